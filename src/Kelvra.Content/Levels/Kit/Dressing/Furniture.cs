using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>What stands about in streets and parks, all of it solid.</summary>
public static class Furniture
{
    private const float LampHeight = 9, SeatHeight = 0.65f;

    private static readonly Surface Iron = Surface.Metal.Tinted(0x394149);

    // Sodium-warm, in linear light, at the foot of the lamp.
    private static readonly Vector3 Lamplight = new(0.6f, 0.42f, 0.24f);

    // A lamp hung higher than this over its pool would have to glare near its head to light the rim.
    private const float HighestOverPool = 0.8f;

    private static readonly Surface Railings = new(
        new Material("Metal Railings")
        {
            Texture = Texture.Shade("Railings", 32, 4, uv => Abs(uv.X - 0.5f) < 0.09f ? Color.White : Color.Clear, repeats: true),
            Blending = Blending.Transparent,
        },
        Color.White,
        TileSize: 0.4f);

    /// <summary>A street lamp whose arm reaches toward <paramref name="facing"/>.</summary>
    /// <param name="reach">The radius of its pool of light; 0 for none.</param>
    public static void Lamp(this Park park, Point at, float facing = 0, float reach = 9)
    {
        Park lamp = park.At(at, facing);
        lamp.Solid(Iron).Lathe(6, new(0.26f, 0), new(0.22f, 1.2f), new(0.13f, 1.4f), new(0.09f, LampHeight - 0.6f));
        lamp.Decor(Iron).Tube([(0, LampHeight - 0.7f, -0.02f), (0, LampHeight - 0.1f, 0.8f), (0, LampHeight, 1.8f)], 0.07f,
            sides: 4);
        lamp.Decor(Iron).Box(new Vector3(0, LampHeight, 2.3f), new Vector3(0.7f, 0.16f, 1.4f));
        lamp.Flat(Surface.Lamp).Box(new Vector3(0, LampHeight - 0.2f, 2.3f), new Vector3(0.55f, 0.24f, 1.15f));
        if (reach > 0) lamp.PoolOfLight((0, 2.3f), reach, height: LampHeight - 0.3f);
    }

    /// <summary>Warm light on the ground within <paramref name="radius"/> of a point, after dark, from above.</summary>
    /// <param name="height">Of the light over the point; by default what suits the pool's size.</param>
    public static void PoolOfLight(this Park park, Point at, float radius, float? height = null)
    {
        float above = Min(height ?? radius * 0.6f, radius * HighestOverPool), reach = MathF.Sqrt(above * above + radius * radius);
        float share = radius * radius / (reach * reach), lightAtFoot = share * share;
        Vector3 place = park.ToWorld((Vector3)at + Vector3.Up * above);
        park.Blueprint.Props.Add(world =>
            world.CreateNode("Lamplight").Add(new PointLight { Color = Lamplight / lightAtFoot, Reach = reach }).Node.Position = place);
    }

    /// <summary>A backless bench that runs along <paramref name="facing"/>, and grinds.</summary>
    public static void Bench(this Park park, Point at, float facing = 0, float length = 6, Surface? seat = null)
    {
        Park bench = park.At(at, facing);
        Line line = [(0, -length / 2), (0, length / 2)];
        Vector2[] section = Sweeps.Upright(width: 1.1f, SeatHeight, bottom: SeatHeight - 0.18f);
        bench.Solid(seat ?? Surface.Planks, foot: -1).Prism(line, section);
        bench.Edges().Prism(line, section);
        foreach (float end in new[] { -0.36f, 0.36f })
            bench.Block((0, end * length), (0.9f, SeatHeight - 0.18f, 0.5f), Surface.Concrete);
    }

    public static void Bin(this Park park, Point at, uint color = 0x2F6B55)
    {
        park.At(at).Solid(Surface.Corrugated.Tinted(color)).Lathe(8, new(0.45f, 0), new(0.55f, 1.4f));
        park.At(at).Solid(Iron).Lathe(8, new(0.6f, 1.35f), new(0.6f, 1.55f), new(0.6f, 1.55f), new(0, 1.7f));
    }

    public static void Drum(this Park park, Point at, uint color) =>
        park.At(at).Solid(Surface.Metal.Tinted(color)).Cylinder(Vector3.Zero, Vector3.Up * 1.2f, radius: 0.55f, sides: 8);

    public static void Parasol(this Park park, Point at, uint color)
    {
        Park parasol = park.At(at);
        parasol.Solid(Surface.Metal).Cylinder(Vector3.Zero, Vector3.Up * 5, 0.07f, sides: 5);
        for (int gore = 0; gore < 10; gore++)
            parasol.Decor(Surface.Plain.Tinted(gore % 2 == 0 ? color : 0xFFF4E0))
                .Sheet(Vector3.Up * 5.3f, Rim(gore), Rim(gore + 1));

        static Vector3 Rim(int gore) => Line.Toward(gore * 36) * 3 + Vector3.Up * 4.2f;
    }

    public static void Hydrant(this Park park, Point at)
    {
        MeshBuilder mesh = park.At(at).Solid(Surface.Metal.Tinted(0xE0402E));
        mesh.Lathe(6, new(0.32f, 0), new(0.22f, 0.15f), new(0.22f, 0.95f), new(0.3f, 1), new(0.16f, 1.25f), new(0, 1.32f));
        mesh.Cylinder(new Vector3(-0.4f, 0.72f, 0), new Vector3(0.4f, 0.72f, 0), 0.12f, sides: 5);
    }

    /// <summary>Railings that can be seen through but not passed. The top bar grinds.</summary>
    public static void Fence(this Park park, Line line, float height = 3.5f, uint color = 0x394149)
    {
        Surface frame = Surface.Metal.Tinted(color);
        Vector2 foot = Vector2.Zero, top = new(0, height - 0.1f);
        park.Rail(line, height, frame, radius: 0.08f);
        park.Decor(frame).Tube(line.Raised(0.3f), 0.05f, sides: 4);
        park.Solid(Railings.Tinted(color)).Sweep(line, foot, top);
        park.Solid(Railings.Tinted(color)).Sweep(line, top, foot);
    }
}
