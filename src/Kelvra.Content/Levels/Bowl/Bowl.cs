/*
 * Lays out the whole level through LayOut: the terrace, three pools, the obstacles beside them,
 * the motel and the desert, then the spawn points. A pool starts from a rim line, and park.Bowl
 * shapes it and returns a Relief of its floor. That Relief goes on to Terrain, Lane and Sunburst,
 * so that tiles and markings follow the same floor. The pink pool and the lagoon also share an
 * edge, so a change to PinkRim or to the lagoon's west side affects both.
 */
namespace Kelvra.Content.Levels;

/// <summary>
/// The drained pools of a desert motel. The lagoon deepens northward past two hips, and shares a spine with the pink
/// pool, which goes round an island; the kidney is the steep one. North is +z.
/// </summary>
internal static partial class Bowl
{
    private const float West = -72, East = 68, South = -62, North = 58, PinkDepth = 2.6f;
    private const uint Pink = 0xFF8FA8, Aqua = 0x38C4C8, Lemon = 0xFFD860, Cream = 0xFFF4E2;

    /// <summary>So narrow that an air over it can come down on either side.</summary>
    private const float SpineWidth = 0.12f;

    private static readonly Surface Plaster = Surface.Concrete.Floodlit(), Mosaic = Surface.Tile.Floodlit().Scaled(0.7f);
    /// <summary>
    /// The east side stops SpineWidth short of x = 0, where the lagoon's west side runs; that gap
    /// is the spine.
    /// </summary>
    private static readonly Line PinkRim = Line.Rect((-58, -42), (-SpineWidth, 0)).Rounded(13);

    public static void LayOut(Park park)
    {
        Terrace(park);
        PinkPool(park);
        Lagoon(park);
        Kidney(park);
        Poolside(park);
        Motel(park);
        Desert(park);

        // The first two spawns face the roll-ins of the lagoon at (15, -42) and the kidney at
        // (-45, 14). The third stands on the pink pool's floor, hence its negative height, and the
        // last looks along the poolside ledge.
        park.Spawn((15, -50), facing: 0);
        park.Spawn((-45, 6), facing: 0);
        park.Spawn((-30, -PinkDepth, -20), facing: 90);
        park.Spawn((-58, -52), facing: 90);
    }

    private static void Terrace(Park park)
    {
        Line bounds = Line.Rect((West, South), (East, North));
        park.Ground(bounds, Surface.Paving.Tinted(0xEED2B4));
        park.Ground(Line.Rect((-62, -46), (58, 48)).Rounded(14), Surface.Tile.Tinted(0xE8A888).Scaled(1.5f));
        park.Wall(bounds, height: 2.4f, Surface.Concrete.Tinted(0xFFE8D0));
        park.Decor(Surface.Plain.Tinted(Aqua)).Prism(bounds.Raised(2.4f), Sweeps.Upright(1.1f, 0.25f));
    }

    private static void Lagoon(Park park)
    {
        Line plan =
            [(0, -42), (0, 2), (12, 12), (-6, 26), (10, 46), (40, 40), (30, 14), (54, 12), (54, -16), (30, -16), (30, -42)];
        // Going clockwise, right turns are the outer corners and left turns are those that jut
        // into the pool, here (12, 12), (30, 14) and (30, -16). Without a fixed direction the two
        // radii could change places.
        Line rim = plan.Clockwise.Rounded(right: 11, left: 4);
        Relief floor =
            park.Bowl(rim, depth: 1.8f, radius: 5, Plaster.Tinted(0x7CD0DC), Lip.Pool, deepEnd: 4.4f, rollIn: (15, -42));
        park.Terrain(rim, Mosaic.Tinted(0xD4F2F0), floor);
        foreach (float x in new[] { 9f, 15, 21 }) Lane(park, floor, (x, -28), (x, 2));
        foreach (float z in new[] { -6f, 2 }) Lane(park, floor, (28, z), (46, z));
        Sunburst(park, floor, (17, 29), Aqua);

        // The lagoon's coping stones would overhang the far side of the spine.
        park.Hole(Line.Through([.. PinkRim.Points.Where(point => point.X > -3)]));

        park.Challenge(
            (53, 0, -2),
            new("Air over the pool coping", TrickKinds.Air),
            new("Grab over the pool coping", TrickKinds.Grab));
        park.Challenge((0, -20), new("Air above the spine", TrickKinds.Air), new("Grab above the spine", TrickKinds.Grab));
    }

    private static void PinkPool(Park park)
    {
        // A strip from x = -0.2 to 0 that takes in the rim's east side at -0.12, and so tells Bowl
        // which stretch is the spine.
        Line spine = Line.Rect((-0.2f, South), (0, North));
        Relief floor =
            park.Bowl(PinkRim, PinkDepth, radius: 5, Plaster.Tinted(0xFF9CB0), Lip.Pool, rollIn: (-29, 0), spine: spine);
        park.Terrain(PinkRim, Mosaic.Tinted(0xFFE4E0), floor);
        Sunburst(park, floor, (-40, -23), Pink);

        // The island's frame lies on the pool floor, in the middle of the sunburst, so its heights
        // count from there. The palm's 1.3 must match the slope's height.
        Park island = park.At((-40, -PinkDepth, -23));
        island.Pyramid(Line.Circle((0, 0), 1.8f), new Slope(Radius: 5, Height: 1.3f), Plaster.Tinted(Lemon), top: Surface.Sand);
        island.Palm((0, 1.3f, 0));
    }

    private static void Kidney(Park park)
    {
        Line plan = [(-58, 14), (-58, 46), (-18, 46), (-18, 24), (-34, 24), (-34, 14)];
        // The only left turn is at (-34, 24), the kidney's inner bend, which gets the tighter
        // radius.
        Line rim = plan.Clockwise.Rounded(right: 11, left: 6);
        Relief floor =
            park.Bowl(rim, depth: 2.2f, radius: 4.4f, Plaster.Tinted(0xFFD878), Lip.Pool, deepEnd: 4.2f, rollIn: (-45, 14));
        park.Terrain(rim, Mosaic.Tinted(0xFFF6DC), floor);
        Lane(park, floor, (-50, 35), (-26, 35));
    }

    private static void Lane(Park park, Relief floor, Point from, Point to)
    {
        Line lane = [from, to];
        Surface tiles = Mosaic.Tinted(0x24589C);
        park.Terrain(lane.Widened(0.7f), tiles, floor);
        // A spacing as long as the lane itself lands on its two ends. The bar there is 2.4 across
        // and turned to the lane's heading, so the lane ends in a T.
        foreach ((Point end, float heading) in lane.Every(lane.Length))
            park.At(end, heading).Terrain(Line.Rect((-1.2f, -0.35f), (1.2f, 0.35f)), tiles, floor);
    }

    private static void Sunburst(Park park, Relief floor, Point at, uint color)
    {
        // Twelve rays of 30 degrees close the circle, and as the count is even, the two tints
        // still alternate where the last ray meets the first. The rays start 4 out, clear of the
        // disc of 3.4 in the middle.
        for (int ray = 0; ray < 12; ray++)
            park.At(at, ray * 30)
                .Terrain([(-1.2f, 4), (0, 10), (1.2f, 4)], Mosaic.Tinted(ray % 2 == 0 ? color : 0xFFA850), floor);
        park.Terrain(Line.Circle(at, 3.4f), Mosaic.Tinted(Lemon), floor);
    }

    private static void Poolside(Park park)
    {
        Surface terrazzo = Surface.Concrete.Tinted(Cream), trim = Surface.Concrete.Tinted(Pink);
        park.Ledge([(-38, -52.55f), (-22, -52.55f)], height: 0.55f, terrazzo, edges: trim);
        park.ManualPad((-2, -55), facing: 90, width: 4, length: 10, Surface.Concrete.Tinted(Aqua), edges: terrazzo);
        park.Rail(Line.Through((32, -52), (58, -52), (62, -26)).Rounded(20), height: 0.55f, Surface.Metal.Tinted(Pink));
        park.Planter(Line.Circle((42, -30), 5), terrazzo, edges: trim);
        park.Palm((42, 0.4f, -30), height: 17);
        park.Bush((44, 0.4f, -28), leaves: Plants.Blossom);
        // Both kinds are flags of a single step, unlike the pools' challenges, which list two
        // steps.
        park.Challenge((-30, -52), new ChallengeNum("Flip onto the poolside ledge", TrickKinds.FlipTrick | TrickKinds.Grind));
    }
}
