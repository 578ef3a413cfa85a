using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>
/// A chequered spinning top adrift in a sunset, under a small sun that swallows asteroids. Round its hollow middle lie
/// a rolling rainbow floor (west), a giant's toys (east), a curved wall (north, +z) and a cup (south).
/// </summary>
internal static partial class SampleScene
{
    /// <summary>Asteroids make for the world's origin, so the floor lies well below it and they pass overhead.</summary>
    private const float Floor = -26;

    private const float Radius = 92, Well = 13;
    private const int DegreesPerSide = 3;
    private const uint Pink = 0xFF7EB6, Peach = 0xFFA868, Lemon = 0xFFE470, Mint = 0x6CE8B8, Sky = 0x62C4FF, Violet = 0x9A7CF4;
    private const uint Cream = 0xFFF6EC, Ink = 0x3A2C6C;

    private static readonly uint[] Rainbow = [Pink, Peach, Lemon, Mint, Sky, Violet];
    private static readonly Surface Glowing = Surface.Concrete.Floodlit(0.22f);
    private static readonly Surface Chequers =
        Pattern("Tile Chequers", 6, uv => uv.X < 0.5f == uv.Y < 0.5f ? 0x8C7CD0u : 0x6454AC);
    private static readonly Surface Stripes = Pattern("Tile Stripes", 18, uv => Rainbow[(int)(uv.Y * Rainbow.Length)]);

    public static void LayOut(Park world)
    {
        world.Weather(chanceOfRain: 0);
        world.DaySky(zenith: 0x4A34B8, horizon: 0xFFB4C4);
        world.NightSky(zenith: 0x120830, horizon: 0x54287C);
        world.Fog(start: 140, end: 2400);
        SmallSun(world);
        world.Asteroids(count: 64, range: 125);

        Park park = world.At((0, Floor, 0));
        Island(park);
        Swell(park);
        Toys(park);
        Transitions(park);
        Heavens(park);

        park.Spawn((-46, -66), facing: 0);
        park.Spawn((36, 44), facing: 180);
        park.Spawn((52, -46), facing: 0);
        park.Spawn((0, 28), facing: 0);
    }

    /// <summary>An arc about the island's middle. At this size it needs more sides than usual to ride as a curve.</summary>
    private static Line Round(float radius, int from, int to) =>
        [.. Enumerable.Range(0, (to - from) / DegreesPerSide + 1)
            .Select(i => (Point)(Line.Toward(from + i * DegreesPerSide) * radius))];

    private static Surface Paint(uint color) => Glowing.Tinted(color);

    private static Surface Neon(uint color) => Surface.Lamp.Tinted(color);

    private static Surface Pattern(string name, float tileSize, Func<Vector2, uint> colorAt)
    {
        var texture = Texture.Shade(name, 384, 384, uv => Color.Hex(colorAt(uv)) * Grout(uv * 6), repeats: true);
        return new Surface(new Material(name) { Texture = texture, NightGlow = 0.25f }, Color.White, tileSize) { Mottle = 0 };

        static float Grout(Vector2 tile) => Min(Repeat(tile.X, 1), Repeat(tile.Y, 1)) < 0.025f ? 0.88f : 1;
    }

    private static void Island(Park park)
    {
        Line rim = Round(Radius, 0, 360).Loop, well = Line.Circle(default, Well);
        park.Ground(rim, Paint(Mint));
        park.Ground(rim.Offset(5), Chequers);
        foreach ((int i, uint color) in Rainbow.Index()) park.Ground(well.Offset(2 * i - 12), Paint(color));
        park.Hole(well);
        foreach (Line edge in new[] { rim.Offset(0.6f), well.Offset(-0.6f) })
        {
            park.Ledge(edge, height: edge.Length > Radius ? 0.9f : 0.6f, Paint(Cream), edges: Paint(Pink));
            foreach (float side in new[] { -0.62f, 0.62f }) park.Flat(Neon(Sky)).Tube(edge.Offset(side).Raised(0.3f), 0.07f, 4);
        }

        // Solid, so that the asteroids from below break on it and never come up through the floor.
        Vector2[] hull =
            [new(Well, 0), new(Well, -58), new(24, -44), new(40, -31), new(72, -14), new(Radius, -6), new(Radius, 0)];
        for (int i = 1; i < hull.Length; i++)
            park.Solid(Paint(Rainbow[^(i % 6 + 1)]), foot: -99).Lathe(360 / DegreesPerSide, hull[i - 1], hull[i]);
    }

    /// <summary>The waves lap up the banks of a basin, so that there is never a step onto them.</summary>
    private static void Swell(Park park)
    {
        const float depth = 1.7f;

        Line basin = Line.Rect((-66, -52), (-27, 52));
        park.Hole(basin);
        park.Solid(Paint(Cream), foot: -9).Sweep(basin, Vector2.Zero, new Vector2(11, -depth));
        park.Hull(Glowing).Face(basin.Offset(11).Raised(-depth).Points);
        park.Flat(Neon(Pink)).Sweep(basin, new Vector2(-0.4f, 0.012f), new Vector2(0, 0.012f));
        park.WavyGround((-46.5f, -0.72f, 0), facing: 0, width: 39, length: 104, Stripes, height: 0.68f);
        park.Challenge((-46, 0), new("Flip on the waves", TrickKinds.FlipTrick), new("Manual on the waves", TrickKinds.Manual));
        for (int i = 0; i < Rainbow.Length; i++) Hoop(park.At((-46.5f, -1, 16 * i - 40)), 20.5f, 0.55f, Rainbow[i], arc: 180);
    }

    private static void Transitions(Park park)
    {
        park.Transition(Round(Radius - 5, -30, 30), new Slope(5, 3.4f), Paint(Sky), sides: Paint(Violet));
        park.Pyramid(Line.Circle((0, 52), 4), Slope.Bank(height: 1.4f, length: 7), Paint(Peach), top: Paint(Lemon));
        park.Bowl(Line.Rect((-20, -78), (20, -44)).Rounded(16), depth: 3, radius: 4.5f, Paint(Pink), Lip.Pool);
        park.Challenge((0, 3, 85),
            new("Air out of the blue wall", TrickKinds.Air),
            new("Grab on the blue wall", TrickKinds.Grab));
        park.At((-34, 66), 115).Spine([(-6, 0), (6, 0)], Slope.UpTo(radius: 4, degrees: 65), Paint(Mint), sides: Paint(Pink));
        park.Transition(Round(Radius - 5, 129, 150), new Slope(4.5f, 2.5f), Paint(Lemon), sides: Paint(Peach));
        park.Transition(Round(Radius - 5, 222, 240), new Slope(4.5f, 2.5f), Paint(Lemon), sides: Paint(Peach));
    }
}
