/*
 * Builds a roller door's panel, frame and drum to the size of an opening. Each call makes a new
 * model, and the three fit together when they are given the same width, and the panel and frame
 * the same height.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

/// <summary>The parts of a roller door, for an opening that is centred on x 0 and stands on y 0.</summary>
internal static class DoorModels
{
    private static readonly Color Steel = Color.Hex(0x3B414B), Warning = Color.Hex(0xF5C02B);

    public static Model Panel(float width, float height)
    {
        // Rounds down, then stretches the slats to fill the height: 3 gives 7 slats of about 0.43.
        // Below 0.4 there are none, and only the backing is drawn.
        int slats = (int)(height / 0.4f);
        float pitch = height / slats;
        var mesh = new MeshBuilder(PropMaterials.Metal);
        mesh.With(Steel).Box(new(0, height / 2, 0), new(width, height, 0.1f));
        for (int i = 0; i < slats; i++)
        {
            Color color = i == 0 ? Warning : Color.Hex(0xC2472F) * (i % 2 == 0 ? 1 : 0.92f);
            // The 0.05 left between slats shows the thinner steel backing as a groove.
            mesh.With(color).Box(new(0, (i + 0.5f) * pitch, 0), new(width, pitch - 0.05f, 0.2f));
        }
        return mesh.Build("Door");
    }

    public static Model Frame(float width, float height)
    {
        var mesh = new MeshBuilder(PropMaterials.Metal);
        // The posts reach 0.02 into the opening, which hides the panel's edges.
        foreach (float x in (float[])[-width / 2 - 0.15f, width / 2 + 0.15f])
        {
            mesh.With(Steel).Box(new(x, height / 2, 0), new(0.34f, height, 0.6f));
            mesh.Box(new(x, height + 0.5f, -0.55f), new(0.2f, 1.2f, 1.5f));
            for (int band = 0; band < 3; band++) mesh.With(Warning).Box(new(x, 0.3f + 0.6f * band, 0), new(0.36f, 0.3f, 0.62f));
        }
        return mesh.Build("Door frame");
    }

    /// <summary>Its axle lies along z.</summary>
    public static Model Drum(float width)
    {
        var mesh = new MeshBuilder(PropMaterials.Metal);
        for (int i = 0; i < 6; i++)
        {
            // Six boxes, 30 degrees apart, make a twelve-sided drum. Its three repeating tones let
            // the turning be seen.
            mesh.With(Color.Hex(0xC2472F) * (0.75f + 0.12f * (i % 3)));
            mesh.At(default, Quaternion.Euler(0, 0, 30 * i), () => mesh.Box(default, new(0.24f, 0.9f, width + 0.1f)));
        }
        return mesh.Build("Door drum");
    }
}
