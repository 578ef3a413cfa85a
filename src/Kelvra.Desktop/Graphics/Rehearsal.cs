/*
 * Builds a world whose one stage node carries post effects and a single mesh, shown both as a
 * model and through a skinned renderer.
 */
namespace Kelvra.Desktop.Graphics;

/// <summary>A scene with one of each common kind of surface. Drawing it unseen has the driver compile their shaders.</summary>
internal static class Rehearsal
{
    public static World Build()
    {
        var world = new World(new WorldOptions());
        Node stage = world.CreateNode("Stage");
        stage.Add<PostEffects>();

        // No texture or a white one, times gloss 0 or 1, makes four boxes, each with its own
        // material.
        var boxes = new MeshBuilder(new Material("Plain"));
        foreach (Texture? texture in new[] { null, Texture.Shade("White", 2, 2, _ => Color.White, repeats: true) })
            foreach (float gloss in new[] { 0, 1 })
                boxes.With(new Material("Sample") { Texture = texture, Gloss = gloss }).Box(Vector3.Forward * 3, Vector3.One);

        // Weights are counted once all boxes are in, one per vertex, each wholly on bone 0, the
        // stage.
        Model model = boxes.Build("Boxes", [.. Enumerable.Repeat(new BoneWeights(0, 0, 0, 0, Vector4.UnitX), boxes.VertexCount)]);
        model.ShowOn(stage);
        stage.Add(new SkinnedMeshRenderer
        {
            Mesh = model.Mesh,
            Materials = model.Materials,
            Bones = [stage],
            InverseBindPoses = [Matrix4x4.Identity],
        });
        return world;
    }
}
