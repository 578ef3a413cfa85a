/*
 * Lays out the campus from LayOut, which builds the quad and the terraces, then sets the stairs
 * against the terrace edges, and adds walls, halls, sky and spawn points. All of it works from the
 * shared edges and heights below, so moving an edge moves the platforms, slopes and stairs
 * together. A two-part point is x and z, and a three-part one has its height in the middle. Most
 * features come in mirrored pairs, made by a loop over side, which is -1 or 1.
 */
namespace Kelvra.Content.Levels;

/// <summary>
/// A red brick campus in autumn, on three levels that step down from Old Main in the north (+z) to the quad.
/// Stairs lead down the middle, and long slopes at both sides lead back up.
/// </summary>
internal static partial class College
{
    private const float HalfWidth = 68, South = -96, North = 82;
    /// <summary>
    /// Heights are whole numbers of stair rises: Middle is 10 and Upper is 10 + 12 = 22. The
    /// flights are built with matching step counts, so change both together.
    /// </summary>
    private const float MiddleEdge = -4, Middle = 10 * Stairways.Rise;
    private const float UpperEdge = 42, BigDrop = 12 * Stairways.Rise, Upper = Middle + BigDrop;
    private const uint Maroon = 0x8C2434, Cream = 0xF4E8C8, Amber = 0xF2B434;

    private static readonly Surface Brick = Surface.Brick.Tinted(0xB45844), Pavers = Surface.Brick.Tinted(0xCC8468).Scaled(1.4f);
    private static readonly Surface Limestone = Surface.Concrete.Floodlit(0.22f).Tinted(0xE8DEC6);
    private static readonly Surface Flags = Surface.Paving.Tinted(0xD4CAB6);
    private static readonly Surface Lawn = Surface.Grass.Tinted(0x94AC4C), Slate = Surface.Concrete.Tinted(0x5C6470);
    private static readonly Surface GreenRail = Surface.Metal.Tinted(0x1E7858), AmberRail = Surface.Metal.Tinted(Amber);

    public static void LayOut(Park park)
    {
        Quad(park);
        Terraces(park);
        // The 180 turn points the frame's +z south, away from the wall, and flips x as well: a
        // flight at x -34 in the frame stands at x 34 here.
        UpperStairs(park.At((0, Middle, UpperEdge), 180));
        LowerStairs(park.At((0, MiddleEdge), 180));
        WallRides(park);
        Halls(park);
        Beyond(park);

        park.DaySky(zenith: 0x5088C8, horizon: 0xF4E2C4);
        park.Fog(start: 200, end: 1000);
        // An x of 6 lines this rider up with a handrail of the upper stairs, as 34 does below with
        // the long rail.
        park.Spawn((6, Upper, 64), facing: 180);
        park.Spawn((-27, Middle, 22), facing: 180);
        park.Spawn((34, Middle, 22), facing: 180);
        // Facing 195 is south and a little toward -x, so this rider rolls at the quarter pipe
        // around x -56.
        park.Spawn((-56, -40), facing: 195);
        park.Spawn((0, -88), facing: 0);
    }

    private static void Terraces(Park park)
    {
        park.Platform(Line.Rect((-HalfWidth, MiddleEdge), (HalfWidth, UpperEdge)), Middle, Flags, sides: Brick);
        // A platform's height counts from its outline. This one starts at Middle and rises by
        // BigDrop, so its top is at Upper.
        park.Platform(Line.Rect((-HalfWidth, Middle, UpperEdge), (HalfWidth, North)), BigDrop, Flags, sides: Brick);
        park.Ground((-13, Middle, MiddleEdge), (13, UpperEdge), Pavers);
        park.Ground((-13, Upper, UpperEdge), (13, North), Pavers);
        park.Ground((-HalfWidth, Upper, 58), (HalfWidth, 66), Pavers);
        // The emblem is laid from the largest disc to the smallest. That leaves a limestone ring 7
        // - 5.8 = 1.2 wide and a maroon one 3.4 wide around the amber centre.
        park.Ground(Line.Circle((0, Middle, 14), 7), Limestone);
        park.Ground(Line.Circle((0, Middle, 14), 5.8f), Surface.Concrete.Tinted(Maroon));
        park.Ground(Line.Circle((0, Middle, 14), 2.4f), Surface.Concrete.Tinted(Amber));

        foreach (float side in new[] { -1f, 1 })
        {
            // Centred at 60 and 16 wide, the slope spans 52 to 68, flush with the campus edge at
            // HalfWidth. The two slopes take 28 for 10 rises and 30 for 12, so they are about
            // equally gentle.
            LongSlope(park.At((60 * side, MiddleEdge), 180), Middle, length: 28, side);
            LongSlope(park.At((60 * side, Middle, UpperEdge), 180), BigDrop, length: 30, side);
            foreach (Point bed in new Point[] { (20 * side, Middle, 4), (20 * side, Upper, 49), (46 * side, Upper, 49) })
                TreeBed(park.At(bed));
            foreach (float x in new[] { 19.5f, 46.5f })
            {
                // The bed reaches 1.5 back from its origin, so setting it 1.5 in front of the wall
                // makes it touch. The beds fill the wall between the stairs and the slopes.
                Shrubs(park.At((x * side, MiddleEdge - 1.5f)));
                Shrubs(park.At((x * side, Middle, UpperEdge - 1.5f)));
            }

            park.Bench((32 * side, Upper, 70), facing: 90, length: 12);
            // A facing of -90 * side turns the lamp in toward the middle on both halves.
            park.Lamp((15 * side, Middle, 22), facing: -90 * side, reach: 15);
            park.Lamp((47 * side, Middle, 14), facing: -90 * side, reach: 14);
            park.Lamp((15 * side, Upper, 56), facing: -90 * side, reach: 13);
            park.Lamp((48 * side, Upper, 72), facing: 180, reach: 14);
        }
    }

    /// <summary>A way up that is gentle enough to push, with a ledge all down its open side.</summary>
    private static void LongSlope(Park edge, float height, float length, float side)
    {
        // A bank is placed by its foot and climbs back to the frame's origin, so its z equals its
        // length.
        edge.Bank((0, length), facing: 0, width: 16, height, length, Pavers, sides: Brick);
        // The frame is turned by 180, so 8.6 * side in it points inward: 60 - 8.6 puts the ledge
        // at 51.4, just off the slope's inner edge at 52. Without side, one of the two ledges
        // would land on the outer edge.
        edge.Ledge([(8.6f * side, height, 0), (8.6f * side, 0, length)], height: 0.55f, Brick, edges: Limestone, footing: height);
    }

    private static void Shrubs(Park bed)
    {
        bed.Ground((-4, -1.8f), (4, 1.5f), Lawn);
        foreach (float x in new[] { -2.4f, 0, 2.4f }) bed.Bush((x, 0), height: 1.9f, x == 0 ? Plants.Maple : Plants.Fir);
    }

    private static void TreeBed(Park bed)
    {
        bed.Planter(Line.Rect((-3, -4), (3, 4)), Brick, edges: Limestone);
        bed.Tree((0, 0), height: 14, bed.Random.Pick(Autumn));
    }

    private static void Quad(Park park)
    {
        // Flags cover the whole quad first; the path and lawns are then laid over them, so the
        // order of these calls counts.
        park.Ground((-HalfWidth, South), (HalfWidth, MiddleEdge), Flags);
        park.Ground((-13, South), (13, MiddleEdge), Pavers);
        foreach (float side in new[] { -1f, 1 })
        {
            // For side -1 the corners swap their order in x, so Rect has to accept them either way
            // round.
            Line lawn = Line.Rect((15 * side, -78), (43 * side, -46)).Rounded(7);
            // A negative offset grows the outline, which leaves a limestone border 0.8 wide around
            // the lawn laid next.
            park.Ground(lawn.Offset(-0.8f), Limestone);
            park.Ground(lawn, Lawn);
            foreach (Point at in new Point[] { (22 * side, -53), (36 * side, -58), (25 * side, -70) })
                park.Tree(at, height: 16, park.Random.Pick(Autumn));
            park.Bush((37 * side, -71), height: 2.2f, Plants.Maple);
            park.Ledge([(10 * side, -70), (10 * side, -54)], height: 0.55f, Brick, width: 1.5f, edges: Limestone);
            park.Bench((29 * side, -82), facing: 90, length: 12);
            // Centred at 56 and 24 wide, it spans 44 to 68 and ends flush with the campus edge.
            park.QuarterPipe((56 * side, South + 8), facing: 0, width: 24, radius: 4.5f,
                Pavers, height: 3, deck: 2.8f, sides: Brick);
            park.Lamp((16 * side, -44), facing: -90 * side, reach: 17);
            park.Lamp((16 * side, -80), facing: -90 * side, reach: 14);
            // Turned outward, unlike the lamps above, to light the way to the quarter pipe.
            park.Lamp((43 * side, -62), facing: 90 * side, reach: 20);
            park.Lamp((20 * side, -10), facing: 180, reach: 12);
        }

        park.ManualPad((0, -62), facing: 0, width: 5, length: 12, Limestone, edges: Slate);
        park.Birds((-22, -36), count: 5);
        park.Person((20, -62), facing: 60, look: 31);
        park.Person((22, -61), facing: 240, look: 32);
        // This person and the next stand on the two terraces, so their heights must follow Middle
        // and Upper.
        park.Person((-16, Middle, 30), facing: 120, look: 33);
        park.Person((-9, Upper, 72), facing: 170, look: 34);
    }

    /// <summary>No rail stands near these walls: the board would level out for it, and not lean to the wall.</summary>
    private static void WallRides(Park park)
    {
        // Both wall frames stand on the campus edge with +z pointing into the quad, so positive z
        // is in front of the wall.
        Park gym = park.At((-HalfWidth, -64), 90);
        // Held 0.04 off the wall so that the two faces don't share a plane and flicker. The strip
        // of ground below has the same width of 52.
        gym.Flat(Surface.Concrete.Tinted(Maroon)).Panel(Vector3.Forward * 0.04f, new Vector2(52, 6.4f));
        gym.Sign((0, 1, -0.05f), 0, new(40, 4.8f), "GO KESTRELS!", ink: Amber);
        gym.Ground((-26, 0), (26, 5), Surface.Concrete.Tinted(Amber));

        Park library = park.At((HalfWidth, -64), 270);
        library.Ramp(Ramps.Behind(0, 44), Slope.UpTo(radius: 2.8f), Limestone, sides: Brick);
        library.Challenge((0, 3, 1),
            new("Flip off the library wall", TrickKinds.FlipTrick), new("Grab off the library wall", TrickKinds.Grab));
    }
}
