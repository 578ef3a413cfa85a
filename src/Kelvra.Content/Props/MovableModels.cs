/*
 * Builds the meshes of a crate, a launch ramp and a rail once and holds them, so that all the
 * nodes PropPlacer makes can share them. Each builder feeds one MeshBuilder, whose colour and
 * material stay set from one With to the next, so the order of the calls matters. PropPlacer takes
 * its colliders from these same meshes, so a change of shape here also changes what the skater
 * rides and bumps into.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

/// <summary>The obstacles that the skater can carry about. Each stands on y 0.</summary>
internal static class MovableModels
{
    private const float BarHeight = 0.55f, BarHalfLength = 3;

    /// <summary>
    /// Must stay above the three models: static initializers run from top to bottom, and the
    /// builders read these colours.
    /// </summary>
    private static readonly Color Plank = Color.Hex(0xD2A565), Batten = Color.Hex(0xA87840);

    /// <summary>
    /// The rail's ends in the model's own space, which PropPlacer.FlatBar turns into world points.
    /// The bar's box is centred 0.08 below BarHeight and is 0.16 high, so its top face lies on this
    /// line.
    /// </summary>
    public static Vector3[] FlatBarTop => [new(0, BarHeight, -BarHalfLength), new(0, BarHeight, BarHalfLength)];

    public static Model Crate { get; } = BuildCrate();
    public static Model Kicker { get; } = BuildKicker();
    public static Model FlatBar { get; } = BuildFlatBar();

    private static Model BuildCrate()
    {
        const float half = 1.2f, height = 1;

        var mesh = new MeshBuilder(PropMaterials.Wood);
        // The dark core reaches 0.95 up and 1.1 out, just past the inner faces of the planks at
        // 0.94 and 1.09, so it shows in the 0.02 gaps between them.
        mesh.With(Batten * 0.45f).Box(new(0, height / 2, 0), new(2 * half - 0.2f, height - 0.1f, 2 * half - 0.2f));
        for (int i = 0; i < 6; i++)
            mesh.With(Plank * Grain(i)).Box(new((i - 2.5f) * 0.4f, height - 0.03f, 0), new(0.38f, 0.06f, 2 * half));
        // Each quarter turn adds one corner post, which makes four. The lambda captures the loop's
        // single variable, so it relies on At running it before the next turn.
        for (int side = 0; side < 4; side++) mesh.At(default, Quaternion.Euler(0, 90 * side, 0), () => Side(side));
        return mesh.Build("Crate");

        void Side(int side)
        {
            for (int i = 0; i < 3; i++)
                mesh.With(Plank * Grain(i + 2 * side)).Box(new(0, 0.16f + 0.31f * i, half - 0.08f), new(2.2f, 0.29f, 0.06f));
            mesh.With(Batten).Box(new(half - 0.11f, 0.47f, half - 0.11f), new(0.22f, 0.94f, 0.22f));
            mesh.At(new(0, 0.47f, half - 0.04f), Quaternion.Euler(0, 0, 19), () => mesh.Box(default, new(2.15f, 0.18f, 0.05f)));
        }
    }

    private static Model BuildKicker()
    {
        const int sheets = 10;
        const float half = 1.5f, radius = 7.8f, degrees = 31;

        var mesh = new MeshBuilder(PropMaterials.Wood);
        for (int i = 0; i < sheets; i++)
        {
            // The division by 3 is whole, so sheets 1 and 2 share a shade, then 3 to 5, then 6 to
            // 8, and read as broad boards.
            if (i == 0) mesh.With(PropMaterials.Metal, Color.Hex(0x9099A3));
            else mesh.With(PropMaterials.Wood, i == sheets - 1 ? Color.Hex(0xE0592A) : Plank * Grain(i / 3));
            mesh.Face(Top(-half, i), Top(-half, i + 1), Top(half, i + 1), Top(half, i));

            mesh.With(PropMaterials.Wood, Color.Hex(0x1F8F96));
            mesh.Face(Top(half, i), Top(half, i + 1), Foot(half, i + 1), Foot(half, i));
            mesh.Face(Top(-half, i + 1), Top(-half, i), Foot(-half, i), Foot(-half, i + 1));
        }
        mesh.With(Batten).Face(Top(half, sheets), Top(-half, sheets), Foot(-half, sheets), Foot(half, sheets));
        mesh.Face(Foot(half, 0), Foot(half, sheets), Foot(-half, sheets), Foot(-half, 0));
        return mesh.Build("Kicker");

        // A point on an arc that starts level and steepens by 3.1 degrees a sheet. Sheet edge 0 is
        // at y 0, z -2; edge 10 is at about y 1.11, z 2.02.
        static Vector3 Top(float x, int i) =>
            new(x, radius - radius * CosDegrees(degrees * i / sheets), radius * SinDegrees(degrees * i / sheets) - 2);

        static Vector3 Foot(float x, int i) => Top(x, i).Horizontal;
    }

    private static Model BuildFlatBar()
    {
        var mesh = new MeshBuilder(PropMaterials.Metal);
        mesh.With(Color.Hex(0xF5C02B)).Box(new(0, BarHeight - 0.08f, 0), new(0.14f, 0.16f, 2 * BarHalfLength));

        foreach (float z in (float[])[-2.4f, 0, 2.4f])
        {
            mesh.With(Color.Hex(0x30343C)).Box(new(0, 0.22f, z), new(0.1f, 0.36f, 0.14f));
            mesh.Box(new(0, 0.025f, z), new(1.1f, 0.05f, 0.2f));
        }
        return mesh.Build("Flat bar");
    }

    /// <summary>
    /// Gives 0.9, 1.02, 0.94, 1.06, 0.98 for planks 0 to 4 and then repeats, so neighbours differ
    /// in shade.
    /// </summary>
    private static float Grain(int plank) => 0.9f + 0.04f * (plank * 3 % 5);
}
