/*
 * Builds the land round the ramps: two snowy summits with a net between them, the camp on the
 * second, and the clouds and peaks beyond. LayOut calls Summits, BaseCamp and Alps, which add to
 * the same park in world coordinates, while Lodge works in a park moved to its own place. The
 * summits' outlines, the net and its fences share corner points, so these must be changed
 * together. Heights below the summits are reckoned from CloudTops.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

internal static partial class MegaRamp
{
    private const float CloudTops = -48;
    private const uint Granite = 0x7C809C, Snow = 0xF6F9FF;

    /// <summary>
    /// Keeps the concrete material, and so the board's concrete sounds, with a repeat of 8 * 2 = 16
    /// metres.
    /// </summary>
    private static readonly Surface Snowfield = Surface.Concrete.Tinted(Snow).Scaled(2) with { Mottle = 0.1f };

    /// <summary>
    /// Draws strings along two edges of each 1.4 metre repeat and leaves the rest clear. The clear
    /// part only shows what is below because the material blends as transparent.
    /// </summary>
    private static readonly Surface Netting = new(
        new Material("Metal Net")
        {
            Texture = Texture.Shade("Net", 32, 32, uv => Min(uv.X, uv.Y) < 0.1f ? Color.White : Color.Clear, repeats: true),
            Blending = Blending.Transparent,
        },
        Color.Hex(0xFF8A30),
        TileSize: 1.4f);

    private static void Summits(Park park)
    {
        // Whoever comes up short lands in the net, and can roll off it to either side.
        park.Ground((-28, -21), (28, 15), Netting);
        // The two fences close the net's sides between the ends of the summits' brinks: z from -21
        // to 15 on one side, from -12 to 4 on the other.
        park.Fence([(-28, -21), (-28, 15)], height: 2.4f);
        park.Fence([(28, -12), (28, 4)], height: 2.4f);
        // The chasm's edges are skewed to suit the runs. Under the big one, at x = -8, it spans
        // about z = -20 to 14, and under the small one, at x = 8, only -12 to 4.
        Summit(
            park,
            brink: [(-28, -21), (-42, -44), (-32, -78), (-34, -122), (-16, -148),
                (24, -144), (38, -100), (32, -60), (40, -34), (28, -12)],
            chasm: [(2, -12), (-4, -20)]);
        Summit(
            park,
            brink: [(28, 4), (52, 18), (74, 48), (78, 96), (52, 132), (0, 140),
                (-44, 130), (-58, 92), (-52, 44), (-40, 24), (-28, 15)],
            chasm: [(-3, 14), (1, 4)]);

        Point[] pines =
        [
            (-30, -34), (-26, -64), (-24, -96), (-26, -112), (-12, -141), (26, -112), (30, -96), (26, -66), (32, -38), (24, -26),
            (-34, 28), (-44, 44), (-50, 100), (-42, 120), (-32, 126), (36, 126), (50, 122), (68, 98),
            (66, 48), (48, 24), (36, 18),
        ];
        foreach (Point at in pines) park.Pine(at, height: 14, leaves: 0x3A7060);
    }

    /// <summary>Its outline is the brink, which is fenced, and then the edge of the chasm.</summary>
    private static void Summit(Park park, Line brink, Line chasm)
    {
        // The chasm must carry on from the brink's last point and lead back to its first, or the
        // outline would cross itself. Only the brink gets a fence, so the way into the gap stays
        // open.
        Line outline = [.. brink, .. chasm];
        park.Ground(outline, Snowfield);
        park.Fence(brink, height: 2.4f);
        // The loop adds the side from the last point to the first, which the cliff would otherwise
        // lack.
        park.Cliff(outline.Loop.Divided(spacing: 10), depth: 80, Granite);
    }

    /// <summary>Round the foot of the runs: something to skate before going back up.</summary>
    private static void BaseCamp(Park park)
    {
        Surface sides = Surface.Planks.Tinted(Blue);
        park.Ground(Line.Rect((16, 40), (66, 104)).Rounded(8), Surface.Paving.Tinted(0x8C94A4));
        park.HalfPipe((44, 92), facing: 90, width: 20, flat: 14, radius: 5.5f, Ply, sides: sides);
        park.Pyramid(Line.Rect((40, 56), (48, 62)), Slope.Bank(height: 1.2f, length: 5), Ply, top: Ply.Tinted(Gold));
        park.Rail([(24, 54), (24, 70)], height: 0.55f, Surface.Metal.Tinted(Red));
        park.Ledge([(60, 52), (60, 68)], height: 0.55f, sides, edges: Surface.Metal);
        park.Challenge((24, 62), new ChallengeNum("Grind the rail at base camp", TrickKinds.Grind));

        Lodge(park.At((-38, 66), facing: 90));
        Park stand = park.At((-24, 96), facing: 90);
        stand.Steps([(9, -6), (-9, -6)], steps: 6, height: 3.6f, Surface.Planks, tread: 1.2f);
        stand.Block((0, -7), (18, 3.6f, 2), sides);
        // Seats follow the steps, each 3.6 / 6 = 0.6 high and 1.2 deep: going 2.4 forward from z =
        // -4.2 to -1.8 takes a seat from 2.4 down to 1.2. The first seat is on the block behind.
        Point[] seats = [(-6, 3.6f, -7), (-1, 2.4f, -4.2f), (1.5f, 2.4f, -4.2f), (6, 1.2f, -1.8f)];
        foreach ((int look, Point seat) in seats.Index()) stand.Person(seat, facing: 340, look);

        foreach (float z in new[] { 60f, 82 }) park.Lamp((-18, z), facing: 90, reach: 13);
        foreach (Point at in new Point[] { (30, 42), (56, 42) }) park.Lamp(at, facing: 0, reach: 15);
        park.Lamp((64, 76), facing: 270, reach: 15);
        park.Birds((-22, 76));
    }

    private static void Lodge(Park park)
    {
        Line ridge = [(0, -14), (0, 0)];
        park.Solid(Surface.Planks.Tinted(0x9A5C38)).Prism(ridge, new(-8, 0), new(-8, 5), new(0, 12), new(8, 5), new(8, 0));
        // Starts under the ridge because Cap needs the whole section in sight of its first point,
        // and in this bent shape the eaves can't see each other.
        Vector2[] roof = [new(0, 12), new(-9.5f, 3.7f), new(-9.5f, 4.5f), new(0, 12.9f), new(9.5f, 4.5f), new(9.5f, 3.7f)];
        // Repeating the first point closes the section. Prism only joins neighbouring points, so
        // the underside on the right would be left open.
        park.Decor(Snowfield).Prism([(0, -15), (0, 1.5f)], [.. roof, roof[0]]);
        foreach (Vector3 sill in new Vector3[] { new(-4.5f, 1.5f, 0), new(4.5f, 1.5f, 0), new(0, 6.5f, 0) })
            Glazing.Sash.Fit(park, sill, new Vector2(2.8f), chanceOfLight: 1);
        // Stands off the front wall by Panels.Proud, as two faces in one plane would flicker.
        park.Flat(Surface.Planks.Tinted(Red)).Panel(Vector3.Forward * Panels.Proud, new Vector2(2.6f, 4.2f));
        park.PoolOfLight((0, 4), radius: 9);
    }

    private static void Alps(Park park)
    {
        park.Weather(chanceOfRain: 0);
        park.DaySky(zenith: 0x1C58C0, horizon: 0xD4E4F8);
        park.Fog(start: 220, end: 1500);

        CloudSea(park);
        // Mountains start at -62, under the lowest cloud at -48 - 8 = -56, so their feet stay
        // hidden.
        Point center = (0, CloudTops - 14, 0);
        park.Range(Line.Circle(center, 620), height: 230, Granite, Snow);
        park.Peak((-70, center.Y, 430), radius: 190, height: 300, Granite, Snow);
        foreach (Point at in new Point[] { (-210, 90), (220, 190), (200, -110), (-190, -170) })
            park.Peak(at with { Y = center.Y }, radius: 85, height: park.Random.Range(85f, 125f), Granite, Snow);
    }

    /// <summary>Billows in widening rings. Lit as if level and shaded by their height, they stay soft.</summary>
    private static void CloudSea(Park park)
    {
        const int rings = 44, spokes = 72;

        MeshBuilder mesh = park.Flat(Surface.Plain);
        for (int ring = 0; ring <= rings; ring++)
        {
            for (int spoke = 0; spoke <= spokes; spoke++)
            {
                // Rings lie 4.3 metres apart at the centre and about 86 at the rim, which is some
                // 1,220 metres out, well past the range at 620.
                Vector3 at = Line.Toward(360f * spoke / spokes) * 60 * (MathF.Pow(1.072f, ring) - 1);
                float billow = 0.6f * Billow(at / 80) + 0.4f * Billow(at / 31);
                mesh.Tint = Color.Mix(Color.Hex(0xB8C8EC), Color.White, billow * 1.9f);
                int vertex = mesh.Vertex(at + Vector3.Up * (CloudTops + 22 * billow - 8), Vector3.Up, Vector2.Zero);
                // Each ring adds 73 vertices, the last at the same place as the first to close the
                // circle. So vertex - 73 is the same spoke one ring in, and vertex - 74 the spoke
                // before it. The first ring and spoke have no such neighbours.
                if (ring > 0 && spoke > 0) mesh.Quad(vertex - spokes - 2, vertex - 1, vertex, vertex - spokes - 1);
            }
        }

        // Folding the noise about 0.5 leaves sharp creases at 0 between rounded swells that reach
        // up to 1.
        static float Billow(Vector3 at) => Abs(2 * Noise.Smooth(at.X, at.Z) - 1);
    }
}
