/*
 * Holds the plan of the valley and LayOut, which builds it in order: sky, land, trails, the
 * furniture of each level, then trees and spawn points. The centre lines and clearings are shared:
 * Trails paves them, while the forest and the creek's boulders keep off them. Top and Crossings
 * get a park whose origin is raised to their level, so their heights are relative, and Trails sets
 * things down with Land.On. Summit and Meadow also drive the height function, so ground and
 * furniture move together.
 */
namespace Kelvra.Content.Levels;

/// <summary>
/// A wooded valley that falls in two steps from a trailhead in the north (+z), over a creek, to a camp on a lake.
/// Three trails run down it and join at both ends: logs to the west, jumps in the middle, rollers to the east.
/// </summary>
internal static partial class WildernessPark
{
    private const float Summit = 6, Meadow = 3, TrailWidth = 11;

    private static readonly Surface Trail = Surface.Concrete.Tinted(0xB0A088).Scaled(0.6f) with { Mottle = 0.2f };
    private static readonly Surface Ply = Surface.Wood.Tinted(0xF4BC6C), Boards = Surface.Planks.Tinted(0xC8955E);
    private static readonly Surface Stained = Surface.Planks.Tinted(0x8A4A30);

    private static readonly Line JumpTrail = [(0, 108), (0, -80)];

    private static readonly Line RoundTrail =
        Line.Through((-40, 108), (40, 108), (40, 80), (30, 64), (40, 48), (40, -22), (50, -44), (40, -66), (40, -84),
            (-40, -84), (-40, -62), (-30, -42), (-40, -20)).Loop.Rounded(18);

    private static readonly Line Trailhead = Line.Rect((-30, 94), (30, 126)).Rounded(12);
    private static readonly Line Camp = Line.Rect((-58, -126), (58, -68)).Rounded(16);

    public static void LayOut(Park park)
    {
        park.DaySky(zenith: 0x2F7CC8, horizon: 0xCDE6E4);
        park.Fog(start: 70, end: 2000);
        Valley(park);
        Trails(park);
        Top(park.At((0, Summit, 0)));
        Crossings(park.At((0, Meadow, 0)));
        Lakeside(park);
        Forest(park);

        // Spawn heights have to match the land: 6 north of z = 88, 3 on the meadow and 0 at the
        // camp.
        park.Spawn((0, Summit, 104), facing: 180);
        park.Spawn((-40, Summit, 94), facing: 180);
        park.Spawn((44, Meadow, 40), facing: 180);
        park.Spawn((-36, -84), facing: 90);
    }

    private static void Trails(Park park)
    {
        // All the dirt goes down before any of the trail, 6.8 to each side and then 5.5. Laid
        // piece by piece, the verge of one would cover the trail of another where they join.
        foreach ((float verge, Surface surface) in new[] { (1.3f, Surface.Dirt.Tinted(0x8C6A44)), (0, Trail) })
        {
            float half = TrailWidth / 2 + verge;
            foreach (Line stretch in Stretches(RoundTrail.Offset(-half), RoundTrail.Offset(half)))
                park.Terrain(stretch, surface, Land);
            park.Terrain(JumpTrail.Widened(2 * half), surface, Land);
            park.Terrain(Trailhead.Offset(-verge), surface, Land);
            park.Terrain(Camp.Offset(-verge), surface, Land);
        }

        park.Log(Downhill((-40, 76), (-40, 56)));
        park.Log(Downhill((3.5f, -30), (3.5f, -52)));
        park.Log(Downhill((-3.5f, 78), (-3.5f, 60)));
        // The points that pass are joined into one log, so the window has to pick out a single
        // unbroken stretch of the loop.
        park.Log(Bend(at => at is { X: < 0, Z: > -54 and < -30 }));
        park.Log(Bend(at => at is { X: > 0, Z: > 54 and < 74 }));
        park.Challenge(Land.On((-40, 64)), new("Grind the fallen pine", TrickKinds.Grind),
            new("Flip onto the fallen pine", TrickKinds.Grind | TrickKinds.FlipTrick));

        // A negative offset falls outside the loop, here 1.6 beyond the trail's edge, and heading
        // + 90 turns the lantern back towards the trail.
        foreach ((Point at, float heading) in RoundTrail.Offset(-TrailWidth / 2 - 1.6f).Every(30))
            if (!Camp.Contains(at.X, at.Z) && !Trailhead.Contains(at.X, at.Z) && FromCreek(at.X, at.Z) > CreekReach)
                park.Lantern(Land.On(at), heading + 90, reach: 0);
        foreach (float z in new[] { 70f, 36, -14, -46 }) park.Lantern(Land.On((7.2f, z)), facing: 270, reach: 0);

        static Line Bend(Func<Point, bool> within) =>
            Land.On([.. RoundTrail.Offset(3.8f).Every(3).Select(place => place.At).Where(within)]);
        static Line Downhill(Point from, Point to) => Land.On(Line.Through(from, to).Divided(4));
    }

    /// <summary>The band between two loops in short outlines, which are far quicker to lay than one round the valley.</summary>
    private static IEnumerable<Line> Stretches(Line left, Line right) =>
        Enumerable.Range(0, left.SegmentCount).Chunk(6).Select(segments =>
        {
            // Neighbouring chunks share a corner, so no gap opens: 14 segments give corners 0 to
            // 6, 6 to 12 and 12 to 14. The left side runs forward and the right side back, which
            // closes the outline, so both loops need matching corners.
            int[] corners = [.. segments, segments[^1] + 1];
            return Line.Through([.. corners.Select(i => left[i]), .. corners.Reverse().Select(i => right[i])]);
        });

    private static void Top(Park top)
    {
        top.QuarterPipe(at: (0, 118), facing: 180, width: 26, radius: 4.5f, Ply, height: 2.5f, sides: Stained);
        top.Log([(14, 108), (28, 108)], height: 0.55f);
        top.Ledge([(-28, 108), (-14, 108)], height: 0.55f, Boards, width: 2.4f);
        top.Gateway((0, 90), width: 15, "WILDERNESS PARK");
        top.Lookout((-34, 124));
        top.Cabin((38, 122), facing: 200);
        top.Lantern((-16, 118), facing: 180);
        top.Lantern((16, 118), facing: 180);
        top.Person((21, 120), facing: 200, look: 3);
    }

    private static void Crossings(Park meadow)
    {
        // Its slope faces north, towards riders coming down the valley, and sends them over the
        // creek, whose middle is at z = 8 here.
        meadow.Kicker(at: (0, 23), facing: 0, width: 7, height: 1.2f, length: 6, Ply, Stained);
        meadow.Challenge((0, 2.5f, 8), new("Flip over the creek", TrickKinds.FlipTrick),
            new("Grab over the creek", TrickKinds.Grab));
        // Each bridge spans z = -6 to 22, while the creek's bed reaches from -1 to 17, so both
        // ends rest on the meadow.
        foreach (float x in new[] { -40f, 40 }) meadow.Footbridge((x, Creek), width: 9, length: 28, Boards);
        meadow.ManualPad(at: (-42.5f, 34), facing: 0, width: 3, length: 9, Boards, edges: Stained);
        meadow.Birds((16, 30), count: 4);
        meadow.Person((-9, -4), facing: 40, look: 6);
    }
}
