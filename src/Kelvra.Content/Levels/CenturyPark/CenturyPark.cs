/*
 * Lays out the level through LayOut, which paves the square, builds the court and its sphere, sets
 * out ledges, daises, terrace and pool, and finishes with borders, city, wear, sky and spawn
 * points. Pieces that appear more than once or have a centre of their own are drawn in a frame
 * from park.At; the rest use park coordinates with the court's middle as the origin. The surfaces
 * and the heights CourtDepth and Terrace are shared by the whole class.
 */
namespace Kelvra.Content.Levels;

/// <summary>
/// A downtown square in blue and white tile. A golden armillary sphere stands in a sunken court, with curved ledges
/// round it, long ones down both sides, a terrace to the north and a reflecting pool to the south (-z).
/// </summary>
internal static partial class CenturyPark
{
    private const float HalfWidth = 84, South = -78, North = 80;
    /// <summary>
    /// Whole numbers of stair rises: the flights into the court and up to the terrace are built
    /// with 4 and 5 steps, so change both together.
    /// </summary>
    private const float CourtRadius = 25, CourtDepth = 4 * Stairways.Rise, Terrace = 5 * Stairways.Rise;

    private static readonly Surface Ivory = Tile(0xDCD8CE), Rose = Tile(0xE8B4AC);
    private static readonly Surface Azure = Tile(0x78B8DC), Cobalt = Tile(0x3864B0);
    /// <summary>
    /// Basalt, and Water below, are made from Marble. Static fields are set in the order they are
    /// written, so Marble has to stay ahead of them.
    /// </summary>
    private static readonly Surface Marble = Surface.Concrete.Floodlit(0.2f).Tinted(0xFFFDF8), Basalt = Marble.Tinted(0x3E4658);
    private static readonly Surface Gold = Surface.Metal.Floodlit(0.6f).Tinted(0xFFC23C), Water = Marble.Tinted(0x40C8F0);

    public static void LayOut(Park park)
    {
        Mosaic(park);
        Court(park);
        Armillary(park.At((0, -CourtDepth, 0)));
        LongLedges(park);
        foreach (float side in new[] { -1f, 1 }) Dais(park.At((29 * side, -38)));
        MuseumTerrace(park);
        ReflectingPool(park.At((0, -58)));
        Borders(park);
        Downtown(park);
        Weathering(park);

        park.DaySky(zenith: 0x4878D8, horizon: 0xF2DEE4);
        // The first spawn lines up with the edge of the long ledge at x = -50. The third looks
        // south along x = 64, over the manual pad and on to the rail.
        park.Spawn((-49.25f, -46), facing: 0);
        park.Spawn((8, Terrace, 72), facing: 180);
        park.Spawn((64, 34), facing: 180);
        park.Spawn((-46, -50.5f), facing: 90);
    }

    // Mosaic is matt: a shine over the whole square would be dear to draw.
    private static Surface Tile(uint color) => Surface.Paving.Tinted(color).Scaled(0.75f);

    /// <summary>A line from south to north that swings from side to side.</summary>
    private static Line Wave(float x, float from, float to, float swing, float length)
    {
        // Splits the stretch into pieces of about 2.2: from -34 to 18 gives 23 pieces of 2.26. The
        // result is a divisor below, so to must be at least 2.2 beyond from.
        int steps = (int)((to - from) / 2.2f);
        return Line.Through([.. Enumerable.Range(0, steps + 1)
            .Select(i => Lerp(from, to, (float)i / steps))
            .Select(z => new Point(x + swing * SinDegrees(360 * z / length), 0, z))]);
    }

    private static void Mosaic(Park park)
    {
        park.Ground((-HalfWidth, South), (HalfWidth, North), Ivory);
        // swing takes the sign of side as x does, so the bands on the two sides mirror each other.
        foreach (float side in new[] { -1f, 1 })
            foreach ((float x, Surface band) in new[] { (44f, Azure), (57, Cobalt), (70, Azure) })
                park.Ground(Wave(x * side, South + 4, 46, swing: 2.5f * side, length: 34).Widened(4.5f), band);

        // Drawn from large to small, with the later disc on top: what stays in view is a cobalt
        // ring 1.5 wide, a rose one of 10.5 and an ivory edge of 2 round the court. Another order
        // would bury the smaller discs.
        park.Ground(Line.Circle((0, 0), 39), Cobalt);
        park.Ground(Line.Circle((0, 0), 37.5f), Rose);
        park.Ground(Line.Circle((0, 0), CourtRadius + 2), Ivory);
    }

    private static void LongLedges(Park park)
    {
        park.Ledge([(-50, -24), (-50, 10)], height: 0.55f, Marble, width: 1.6f, edges: Basalt);
        park.Challenge((-50, -6),
            new("Grind the long ledge", TrickKinds.Grind),
            new("Flip onto the long ledge", TrickKinds.Grind | TrickKinds.FlipTrick));
        // The length equals the distance from -34 to 18, so the ledge makes one full swing; the
        // marble one below does the same over 42.
        park.Ledge(Wave(-64, -34, 18, swing: 2, length: 52), height: 0.5f, Basalt, width: 1.4f, edges: Gold);

        park.Ledge(Wave(50, -26, 16, swing: 1.6f, length: 42), height: 0.55f, Marble, width: 1.4f, edges: Cobalt);
        park.ManualPad((64, 10), facing: 0, width: 5, length: 14, Basalt, edges: Gold);
        park.Challenge((64, 10),
            new("Manual across the black pad", TrickKinds.Manual),
            new("Flip into a manual", TrickKinds.Manual | TrickKinds.FlipTrick));
        park.Rail([(64, -20), (64, -38)], height: 0.5f, Gold);

        foreach (float x in new[] { -58f, 58 })
            park.QuarterPipe((x, South + 7), facing: 0, width: 26, radius: 4.5f, Cobalt, height: 2.4f, deck: 3, sides: Marble);
    }

    /// <summary>Two round tiers, each a ledge, under a cherry tree.</summary>
    private static void Dais(Park dais)
    {
        // The planter's 0.45 is this tier's height, so that it stands on top.
        dais.Platform(Line.Circle((0, 0), 6), height: 0.45f, Azure, sides: Basalt);
        dais.Planter(Line.Circle((0, 0.45f, 0), 2.4f), Marble, height: 0.5f, edges: Gold);
        dais.Tree((0, 0.5f, 0), leaves: Plants.Blossom);
    }

    /// <summary>Its front follows the curve of the court. The side lanes end on its banks.</summary>
    private static void MuseumTerrace(Park park)
    {
        Line front = Line.Arc((0, 0), 56, -30, 30);
        // The arc's ends lie at 56 × cos 30, about 48.5. It is symmetrical, so one value serves
        // for both straight fronts and for the banks below.
        float corner = front[0].Z;
        // The outline runs from the west corner along the arc, which goes west to east, and back
        // round the north. Reversing front would make it cross itself.
        park.Platform([(-HalfWidth, corner), .. front, (HalfWidth, corner), (HalfWidth, North), (-HalfWidth, North)],
            Terrace, Ivory, sides: Basalt);
        park.Ground((-HalfWidth, Terrace, 62), (HalfWidth, 70), Rose);
        park.Ground(Line.Arc((0, Terrace, 0), 57.2f, -29, 29).Widened(1.6f), Cobalt);
        park.ManualPad((-32, Terrace, 66), facing: 90, width: 4.5f, length: 13, Marble, edges: Cobalt);
        park.Rail([(24, Terrace, 66), (38, Terrace, 66)], height: 0.5f, Gold);
        park.Steps(front, steps: 5, Terrace, Marble, tread: 0.8f);
        // The steps take up 5 × 0.8 = 4, so the rails run from their top at 56 to their foot at
        // 52. Turning them about the court's middle keeps them square to the curve.
        foreach (float heading in new[] { -20f, 0, 20 })
            park.At((0, 0), heading).Rail([(0, Terrace, 56), (0, 0, 52)], height: 0.65f, Gold);

        foreach (float side in new[] { -1f, 1 })
        {
            // Set 8 out from the front and 8 long, so that it meets the terrace's edge at full
            // height.
            park.Bank((57 * side, corner - 8), facing: 180, width: 32, Terrace, length: 8, Azure, sides: Basalt);
            park.Ledge([(18 * side, Terrace, 74), (40 * side, Terrace, 74)], height: 0.55f, Basalt, width: 1.4f, edges: Gold);
            park.Pyramid(Line.Rect((68 * side, Terrace, 64), (72 * side, 68)),
                Slope.Bank(height: 1, length: 4.5f), Cobalt, top: Marble);
            park.Planter(Line.Circle((34.5f * side, Terrace, 55), 3), Marble, edges: Basalt);
            park.Tree((34.5f * side, Terrace, 55), leaves: Plants.Blossom);
            foreach (float x in new[] { 16f, 50 }) park.Lamp((x * side, Terrace, 78), facing: 180, reach: 14);
        }
    }

    /// <summary>Scuffs and tarred cracks round the court, and seats and bins where nobody rides.</summary>
    private static void Weathering(Park park)
    {
        // Three areas, west, east and south, chosen to miss the court, whose radius is 25.
        foreach ((Point from, Point to) in new (Point, Point)[] { ((-82, -76), (-30, 44)), ((30, -76), (82, 44)), ((-30, -76), (30, -30)) })
        {
            park.Scuffs(from, to, count: 24);
            for (int i = 0; i < 4; i++)
            {
                // Only the start is held to the area; the far end may lie up to 6 beyond it in x
                // and in z.
                Point start = (park.Random.Range(from.X, to.X), park.Random.Range(from.Z, to.Z));
                park.Crack(start, (start.X + park.Random.Range(-6f, 6f), start.Z + park.Random.Range(-6f, 6f)));
            }
        }

        foreach (float side in new[] { -1f, 1 })
        {
            park.Bench((30 * side, -40), facing: 90, length: 5, seat: Basalt);
            park.Bin((23.5f * side, -40), color: 0x3864B0);
            park.Bin((20 * side, 30), color: 0x3864B0);
        }
    }

    private static void ReflectingPool(Park pool)
    {
        pool.Ground(Line.Rect((-36, -11), (36, 11)).Rounded(11), Cobalt);
        // The corner radius is half the width of 10, which makes the ends half circles.
        Line rim = Line.Rect((-30, -5), (30, 5)).Rounded(5);
        pool.Ledge(rim, height: 0.55f, Marble, width: 1, edges: Basalt);
        // Water lies at 0.4, below the ledge's top at 0.55, and the jets start at that same
        // height.
        pool.Ground(rim.Raised(0.4f), Water);
        foreach ((Point jet, _) in Line.Through((-22, 0), (22, 0)).Every(8.8f))
            pool.At(jet).Flat(Surface.Lamp.Tinted(0xD8F4FF)).Lathe(6, new(0.9f, 0.4f),
                new(0.2f, 0.8f), new(0.14f, 2.6f), new(0.42f, 3.5f), new(0, 4));
    }
}
