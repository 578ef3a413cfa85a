/*
 * Holds the resort's shared bounds, colours and surfaces, and the entry point that lays it all
 * out. LayOut sets weather and sky, puts one base ground under the whole rectangle, then calls the
 * builder of each strip, which adds its own paving and obstacles within or beyond it. The pier
 * alone is handed a shifted frame; the other strips work in world coordinates. Swell, Breaker,
 * Surfboard and PalmBed are helpers that several strips draw on.
 */
namespace Kelvra.Content.Levels;

/// <summary>
/// A seaside resort in strips that run east and west: a parade of shops, the skatepark, the promenade, the beach and the
/// sea, with a pier across the last two. North is +z, where the sun sets.
/// </summary>
internal static partial class OceanFront
{
    /// <summary>
    /// Strips in the other builders are measured from these, but many single props use plain
    /// numbers, so changing a bound doesn't carry everything with it.
    /// </summary>
    private const float West = -132, East = 132, Parade = -54, Shore = 44;
    private const uint Aqua = 0x45C8CC, Ocean = 0x2B8FD0, Flamingo = 0xFF8FA6, Lemon = 0xFFD95A, Peach = 0xFFB080;
    private const uint Mint = 0x9CE0BC, Lilac = 0xC4AEEA, Shell = 0xFFF6E6;

    /// <summary>
    /// Several places index this directly, up to Brights[3], or cycle through the first four with i
    /// % 4, so it needs at least four entries and reordering it recolours props across the resort.
    /// </summary>
    private static readonly uint[] Brights = [Aqua, Flamingo, Lemon, Ocean, Peach, Mint];
    private static readonly Surface Stucco = Surface.Concrete.Tinted(Shell), Deck = Surface.Concrete.Tinted(0xF0DFC4);
    private static readonly Surface PinkRail = Surface.Metal.Tinted(0xFF5C8A), BlueRail = Surface.Metal.Tinted(Ocean);

    public static void LayOut(Park park)
    {
        park.Weather(chanceOfRain: 0.02f);
        park.DaySky(zenith: 0x2A92E6, horizon: 0xD4F0F4);
        park.Fog(start: 220, end: 1300);
        park.Ground((West, Parade), (East, Shore), Surface.Paving.Tinted(0xF2CDB4));
        Skatepark(park);
        Promenade(park);
        Beach(park);
        Pier(park.At((PierX, Shore)));
        Town(park);

        park.Spawn((-104, 33), facing: 90);
        park.Spawn((-119, -17), facing: 90);
        park.Spawn((28, -24), facing: 90);
        park.Spawn((PierX + 4, 30), facing: 0);
    }

    private static void Promenade(Park park)
    {
        park.Ground((West, 22), (East, Shore), Surface.Paving.Tinted(Shell).Scaled(0.6f));
        foreach ((float z, uint color) in new[] { (26f, Flamingo), (31, Aqua), (36, Ocean) })
            park.Ground(Swell(West, East, z).Widened(2.2f), Surface.Paving.Tinted(color).Scaled(0.6f));

        // The sea wall is one long ledge, broken where paths lead down to the sand.
        foreach ((float from, float to) in new[] { (West, -84f), (-72, -12), (0, PierX - 10), (PierX + 10, 96), (108, East) })
            park.Ledge([(from, Shore - 0.6f), (to, Shore - 0.6f)], height: 0.6f, Stucco, edges: BlueRail);

        park.Bench((-78, 32.5f), facing: 90, length: 11, Surface.Planks.Tinted(Lemon));
        Surfboard(park.At((-42, 33), facing: 90), Flamingo);
        park.Rail(Line.Through((-10, 33), (-3, 33), (2, 34.5f), (7, 34.5f)).Rounded(16), height: 0.5f, PinkRail);
        park.Ledge([(72, 34.5f), (90, 34.5f)], height: 0.55f, Stucco, edges: PinkRail);
        // This lip is listed southward and the western one northward. The side its deck falls on
        // follows from that direction, and both decks must face outwards, ending at x = ±132.
        Breaker(park, [(East - 4, 42.8f), (East - 4, 21)], height: 2.4f);
        Breaker(park, [(West + 4, 23), (West + 4, 42.8f)], height: 2.4f);
        park.Challenge((-42, 0.4f, 33),
            new("Manual along the surfboard", TrickKinds.Manual),
            new("Flip into a manual", TrickKinds.Manual | TrickKinds.FlipTrick));

        foreach (float x in new[] { -112f, -88, -64, -40, -16, 8, 68, 92 })
        {
            park.Lamp((x, 41.6f), facing: 180, reach: 11);
            PalmBed(park, (x + 4, 20), radius: 1.8f);
        }

        // Each string runs from a lamp to the palm set 4 further east by the loop above, so these
        // x values must be among that loop's.
        foreach (float x in new[] { -88f, -64, -16, 8, 68, 92 }) Bunting(park, (x, 8.2f, 41.6f), (x + 4, 8.2f, 20));
        park.Person((-58, 41), facing: 10, look: 2);
        park.Person((-56, 41.3f), facing: 330, look: 7);
        park.Person((80, 41), facing: 190, look: 3);
        park.Birds((-24, 38), gulls: true);
    }

    /// <summary>A line from west to east that rolls like the sea.</summary>
    private static Line Swell(float from, float to, float z) =>
        Line.Through((from, z), (to, z)).Resampled(2).Map(point => point with { Z = z + 1.8f * CosDegrees(point.X * 15) });

    /// <summary>A blue transition with a white crest for its deck.</summary>
    private static void Breaker(Park park, Line lip, float height)
    {
        park.Transition(lip, new Slope(4.5f, height), Surface.Concrete.Tinted(0x48B0E4), deck: 4, sides: Stucco);
        // Centred 2.05 behind the lip and 3.9 wide, the stripe covers the deck from 0.1 to 4,
        // leaving a sliver bare at the lip.
        park.Stripe(lip.Offset(-2.05f).Raised(height), width: 3.9f);
    }

    private static void Surfboard(Park pad, uint color)
    {
        const float Height = 0.35f;
        // Runs from the nose at z = 9 round to the tail at -7, without repeating the first point;
        // Loop joins the ends.
        Line outline = [(0, 9), (1.7f, 6), (2.5f, 2), (2.5f, -3), (1.6f, -7), (-1.6f, -7), (-2.5f, -3), (-2.5f, 2), (-1.7f, 6)];
        pad.Platform(outline.Loop.Rounded(2), Height, Surface.Concrete.Tinted(color), Stucco);
        // Drawn at Height to lie on the top face, and stopped at 8.3 because rounding takes the
        // point off the nose.
        pad.Stripe([(0, Height, -7), (0, Height, 8.3f)], width: 0.7f);
    }

    /// <summary>
    /// Neighbouring flags share a point of the cord, and each hangs its tip 1.1 below the cord's
    /// height half a step on.
    /// </summary>
    private static void Bunting(Park park, Point from, Point to)
    {
        const int Flags = 16;
        for (int i = 0; i < Flags; i++)
            park.Decor(Surface.Lamp.Tinted(Brights[i % 4])).Sheet(Cord(i), Cord(i + 1), Cord(i + 0.5f) + Vector3.Down * 1.1f);

        // The sine is 0 at both ends and 1 at flag 8, so the cord sags 1.3 in the middle. Strung
        // at 8.2, its lowest tips hang at about 8.2 - 1.3 - 1.1 = 5.8.
        Vector3 Cord(float flag) => Lerp((Vector3)from, to, flag / Flags) + Vector3.Down * 1.3f * SinDegrees(180 * flag / Flags);
    }

    /// <summary>
    /// The radius sizes the grass alone; the palm is 17 high in any bed.
    /// </summary>
    private static void PalmBed(Park park, Point at, float radius)
    {
        park.Ground(Line.Circle(at, radius), Surface.Grass.Tinted(0x8CC454));
        park.Palm(at, height: 17);
    }
}
