using Kelvra.Content.Levels;
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

public sealed partial class PropPlacer
{
    /// <summary>
    /// Fills an opening and rolls up when all the challenges' nodes are gone, or for a skater who comes from the side it
    /// faces. It slides into the wall above the opening, which must be as high again and at least 0.3 thick.
    /// </summary>
    public RollerDoor RollerDoor(Vector3 at, float facing, float width, float height, params Node[] challenges)
    {
        Node node = Place("Roller door", at, facing, Layers.LevelTrigger);
        node.Add(new BoxCollider { IsTrigger = true, Center = new(0, 1, 4), Size = new(width, 2, 3) });

        Node frame = node.CreateChild("Frame");
        frame.Layer = Layers.Ground;
        DoorModels.Frame(width, height).ShowOn(frame);
        Node drum = frame.CreateChild("Drum", new Vector3(0, height + 0.5f, -0.75f));
        drum.LocalEuler = new Vector3(0, 90, 0);
        DoorModels.Drum(width).ShowOn(drum);

        // The door rises by a fixed local height, so its track is scaled to make that the height of the opening.
        Node track = frame.CreateChild("Track");
        track.LocalScale = new Vector3(height / Game.RollerDoor.OpenHeight);
        Node panel = track.CreateChild("Panel");
        panel.LocalScale = Vector3.One / track.LocalScale;
        AddSolid(panel, DoorModels.Panel(width, height));
        return node.Add(new RollerDoor { door = panel, roller = drum, challenges = challenges });
    }

    /// <summary>Ground to ride, centred on a spot. Its crests travel against <paramref name="facing"/>.</summary>
    public Node WavyGround(Vector3 at, float facing, Vector2 size, Surface surface, float height = 0.5f, float wavelength = 18)
    {
        Node node = Waves(at, facing, Strips(size, surface, wavelength / 24), height, wavelength, speed: 1);
        node.Add(new MeshCollider { Mesh = node.Require<MeshRenderer>().Mesh });
        return node;
    }

    /// <summary>Water centred on a spot, its swell rolling in against <paramref name="facing"/>. It carries nobody.</summary>
    public Node Sea(Vector3 at, float facing, Vector2 size, float height = 0.45f)
    {
        const float wavelength = 20;

        var water = new Surface(PropMaterials.Water, Color.White, TileSize: wavelength);
        return Waves(at, facing, Strips(size, water, wavelength / 8), height, wavelength, speed: 1.2f);
    }

    // The waves are straight, so each strip can run the whole width.
    private static Model Strips(Vector2 size, Surface surface, float stripLength)
    {
        int rows = (int)MathF.Ceiling(size.Y / stripLength);
        var mesh = new MeshBuilder(surface.Material) { Tint = surface.Tint };
        for (int row = 0; row <= rows; row++)
        {
            float z = size.Y * ((float)row / rows - 0.5f), x = size.X / 2;
            int left = mesh.Vertex(new(-x, 0, z), Vector3.Up, new Vector2(-x, z) / surface.TileSize);
            int right = mesh.Vertex(new(x, 0, z), Vector3.Up, new Vector2(x, z) / surface.TileSize);
            if (row > 0) mesh.Quad(left - 2, left, right, right - 2);
        }
        return mesh.Build("Waves");
    }

    private Node Waves(Vector3 at, float facing, Model strips, float height, float wavelength, float speed)
    {
        Node node = Solid("Waves", at, facing);
        strips.ShowOn(node).CastsShadow = false;
        node.Add(new WavyGround { waveHeight = height, waveFrequency = MathF.Tau / wavelength, waveSpeed = speed });
        return node;
    }
}
