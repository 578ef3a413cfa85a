using Kelvra.Engine.Rendering;

namespace Kelvra.Content;

/// <summary>The ring that lights up on the floor when the spot is saved.</summary>
internal static class SpotMarker
{
    private const float Radius = 1.3f;

    private static readonly Model Ring = BuildRing();

    public static Node Build(World world)
    {
        Node node = world.CreateNode("SpotMarkerBillboard");
        node.Keep();
        node.Active = false;
        Ring.ShowOn(node).CastsShadow = false;
        node.Add(new SpotMarkerBillboard { destructionTime = 0.6f });
        return node;
    }

    // It lies in its node's xy plane, where −x is the way the skater rides.
    private static Model BuildRing()
    {
        var glow = new Material("Spot Marker") { Unlit = true, TwoSided = true, Blending = Blending.Transparent };
        var mesh = new MeshBuilder(glow);
        mesh.At(Vector3.Zero, Quaternion.Euler(90, 0, 0), () =>
        {
            mesh.With(Color.Hex(0xFFC93C, 0.22f)).Lathe(40, new Vector2(Radius * 0.9f, 0), Vector2.Zero);
            mesh.With(Color.Hex(0xFFC93C, 0.95f)).Lathe(40, new Vector2(Radius, 0), new Vector2(Radius * 0.9f, 0));
        });
        mesh.Face(new(-Radius * 1.4f, 0, 0), new(-Radius * 1.05f, 0.35f, 0), new(-Radius * 1.05f, -0.35f, 0));
        return mesh.Build("Spot Marker");
    }
}
