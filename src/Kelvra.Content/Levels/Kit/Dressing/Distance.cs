using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>The world beyond the level. None of it is solid: whoever gets out there falls, and is put back.</summary>
public static class Distance
{
    public const float Horizon = 1400;

    private static readonly uint[] Masonry = [0xD8C8B0, 0xC89078, 0xB8C0C8, 0xE0D8C8, 0xA8B8C8, 0xD0A888, 0x98A4B4];

    /// <summary>Level land from all round a rectangle out to the horizon, at the height of its first corner.</summary>
    public static void Outskirts(this Park park, Point from, Point to, Surface surface)
    {
        park.FarGround((-Horizon, from.Y, -Horizon), (Horizon, from.Z), surface);
        park.FarGround((-Horizon, from.Y, to.Z), (Horizon, Horizon), surface);
        park.FarGround((-Horizon, from.Y, from.Z), (from.X, to.Z), surface);
        park.FarGround((to.X, from.Y, from.Z), (Horizon, to.Z), surface);
    }

    /// <summary>A rectangle of land or water of any size.</summary>
    public static void FarGround(this Park park, Point from, Point to, Surface surface) =>
        park.Flat(surface).Face(Line.Rect(from, to).Points);

    /// <summary>Rolling ground, not solid, from an outline out to <paramref name="reach"/> from the origin.</summary>
    public static void FarTerrain(this Park park, float reach, Line around, Surface surface, Relief relief)
    {
        MeshBuilder mesh = park.Flat(surface);
        float cell = relief.CellSize;
        for (float x = -reach; x < reach; x += cell)
            for (float z = -reach; z < reach; z += cell)
                if (!around.Contains(x + cell / 2, z + cell / 2))
                    mesh.Quad(Corner(x, z), Corner(x, z + cell), Corner(x + cell, z + cell), Corner(x + cell, z));

        int Corner(float x, float z) =>
            mesh.Vertex(relief.On((x, z)), relief.NormalAt(x, z), new Vector2(x, z) / surface.TileSize);
    }

    /// <summary>A plain block with windows all over, a few triangles in all, for beyond the first row of buildings.</summary>
    public static void Tower(this Park park, Point at, Point size, float facing = 0)
    {
        RandomSource random = park.Random;
        Park tower = park.At(at, facing);
        Color masonry = Color.Hex(random.Pick(Masonry)) * random.Range(0.86f, 1.06f);
        bool setBack = size.Y > 40 && random.Value < 0.45f;
        float shoulder = setBack ? MathF.Round(size.Y * random.Range(0.55f, 0.75f) / Buildings.Storey) * Buildings.Storey : size.Y;
        Block(tower, new Vector2(size.X, size.Z), 0, shoulder, masonry);
        if (setBack) Block(tower, new Vector2(size.X, size.Z) * random.Range(0.55f, 0.75f), shoulder, size.Y, masonry);

        MeshBuilder roof = tower.Flat(Surface.Plain.Shaded(0.72f) with { Tint = masonry * 0.72f });
        if (size.Y > 70 && random.Value < 0.3f)
            roof.Cylinder(Vector3.Up * size.Y, Vector3.Up * (size.Y + random.Range(10f, 22f)), radius: 0.5f, sides: 4);
        else
            roof.Box(new Vector3(size.X * random.Range(-0.2f, 0.2f), size.Y + 1.5f, 0), new Vector3(size.X * 0.35f, 3, size.Z * 0.4f));
    }

    private static void Block(Park tower, Vector2 size, float from, float to, Color masonry)
    {
        Line outline = Line.Rect((-size.X / 2, from, -size.Y / 2), (size.X / 2, size.Y / 2));
        Vector2 top = new(0, to - from), clear = new(-0.6f, 0);
        tower.Flat(Glazing.Distant.Glass with { Tint = masonry }).Sweep(outline, Vector2.Zero, top);
        tower.Flat(Glazing.Distant.Light).Sweep(outline, clear, top + clear);
        tower.Flat(Surface.Plain with { Tint = masonry * 0.72f }).Face(outline.Raised(to - from).Points);
    }

    /// <summary>Towers scattered along a line, such as an arc 400 m out; the tallest stand about its middle.</summary>
    public static void Skyline(this Park park, Line line, float height = 120, float spacing = 45)
    {
        (Point At, float Heading)[] plots = [.. line.Every(spacing)];
        foreach ((int i, (Point at, _)) in plots.Index())
        {
            float downtown = Lerp(0.45f, 1, SinDegrees(180f * i / plots.Length));
            float storeys = MathF.Round(height * downtown * park.Random.Range(0.45f, 1) / 5);
            park.Tower(park.Near(at, spacing), (park.Random.Range(5, 9) * 5, storeys * 5, park.Random.Range(5, 9) * 5));
        }
    }

    /// <summary>A range of hills whose crest follows a line, such as a circle 500 m out.</summary>
    public static void Hills(this Park park, Line line, float height = 110, uint color = 0x6C9C68)
    {
        Line crest = line.Resampled(height * 0.45f);
        park.Flat(Surface.Plain.Tinted(color)).Sweep(crest, i =>
        {
            bool isEnd = !line.Closed && (i == 0 || i == crest.SegmentCount);
            float x = crest[i].X / height, z = crest[i].Z / height, foot = height * 1.8f;
            float peak =
                isEnd ? 0 : height * (0.2f + 0.6f * Noise.Smooth(x * 0.5f, z * 0.5f) + 0.25f * Noise.Smooth(x * 1.4f, z * 1.4f));
            return [new(-foot, -1), new(-foot * 0.35f, peak * 0.7f), new(0, peak), new(foot * 0.35f, peak * 0.7f), new(foot, -1)];
        });
    }

    /// <summary>A belt of treetops, a few triangles each, for beyond the level's bounds.</summary>
    public static void Woods(this Park park, Line line, float spacing, params uint[] leaves)
    {
        foreach ((Point at, _) in line.Every(spacing))
        {
            Point foot = park.Near(at, spacing * 0.7f);
            float size = park.Random.Range(6f, 10.5f);
            park.At(foot, park.Random.Range(0f, 360f))
                .Flat(Surface.Leaves.Tinted(park.Random.Pick(leaves)).Scaled(2).Shaded(park.Random.Range(0.85f, 1.05f)))
                .Ellipsoid(Vector3.Up * size * 0.8f, new Vector3(size, size * 1.1f, size), sides: 7, rings: 5);
        }
    }

    /// <summary>Two cones and no trunk, for hillsides full of trees.</summary>
    public static void FarFir(this Park park, Point at, float height, uint leaves)
    {
        MeshBuilder mesh = park.At(at, park.Random.Range(0f, 360f)).Flat(Surface.Plain.Tinted(leaves).Shaded(0.88f));
        mesh.Lathe(5, new(height * 0.28f, -1), new(0, height * 0.7f));
        mesh.Lathe(5, new(height * 0.19f, height * 0.4f), new(0, height));
    }
}
