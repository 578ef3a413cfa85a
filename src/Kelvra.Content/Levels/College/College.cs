namespace Kelvra.Content.Levels;

/// <summary>
/// A red brick campus in autumn, on three levels that step down from Old Main in the north (+z) to the quad.
/// Stairs lead down the middle, and long slopes at both sides lead back up.
/// </summary>
internal static partial class College
{
    private const float HalfWidth = 68, South = -96, North = 82;
    private const float MiddleEdge = -4, Middle = 10 * Stairways.Rise, UpperEdge = 42, BigDrop = 12 * Stairways.Rise, Upper = Middle + BigDrop;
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
        UpperStairs(park.At((0, Middle, UpperEdge), 180));
        LowerStairs(park.At((0, MiddleEdge), 180));
        WallRides(park);
        Halls(park);
        Beyond(park);

        park.Air(air => (air.Sky.DayZenith, air.Sky.DayHorizon) = (Color.Hex(0x5088C8), Color.Hex(0xF4E2C4)));
        park.Air(air => (air.FogStart, air.FogEnd) = (200, 1000));
        park.Spawn((6, Upper, 64), facing: 180);
        park.Spawn((-6, Middle, 22), facing: 180);
        park.Spawn((34, Middle, 22), facing: 180);
        park.Spawn((-56, -40), facing: 195);
        park.Spawn((0, -88), facing: 0);
    }

    private static void Terraces(Park park)
    {
        park.Platform(Line.Rect((-HalfWidth, MiddleEdge), (HalfWidth, UpperEdge)), Middle, Flags, sides: Brick);
        park.Platform(Line.Rect((-HalfWidth, Middle, UpperEdge), (HalfWidth, North)), BigDrop, Flags, sides: Brick);
        park.Ground((-13, Middle, MiddleEdge), (13, UpperEdge), Pavers);
        park.Ground((-13, Upper, UpperEdge), (13, North), Pavers);
        park.Ground((-HalfWidth, Upper, 58), (HalfWidth, 66), Pavers);
        park.Ground(Line.Circle((0, Middle, 14), 7), Limestone);
        park.Ground(Line.Circle((0, Middle, 14), 5.8f), Surface.Concrete.Tinted(Maroon));
        park.Ground(Line.Circle((0, Middle, 14), 2.4f), Surface.Concrete.Tinted(Amber));

        foreach (float side in new[] { -1f, 1 })
        {
            LongSlope(park.At((60 * side, MiddleEdge), 180), Middle, length: 28, side);
            LongSlope(park.At((60 * side, Middle, UpperEdge), 180), BigDrop, length: 30, side);
            foreach (Point bed in new Point[] { (20 * side, Middle, 4), (20 * side, Upper, 49), (46 * side, Upper, 49) }) TreeBed(park.At(bed));
            foreach (Point foot in new Point[] { (20 * side, -5.5f), (47 * side, -5.5f), (19 * side, Middle, 40.5f), (46 * side, Middle, 40.5f) })
                Shrubs(park.At(foot));
            park.Bench((32 * side, Upper, 70), facing: 90, length: 12);
            park.Lamp((15 * side, Middle, 22), facing: -90 * side, reach: 15);
            park.Lamp((47 * side, Middle, 14), facing: -90 * side, reach: 14);
            park.Lamp((15 * side, Upper, 56), facing: -90 * side, reach: 13);
            park.Lamp((48 * side, Upper, 72), facing: 180, reach: 14);
        }
    }

    /// <summary>A way up that is gentle enough to push, with a ledge all down its open side.</summary>
    private static void LongSlope(Park edge, float height, float length, float side)
    {
        edge.Bank((0, length), facing: 0, width: 16, height, length, Pavers, sides: Brick);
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

    /// <summary>A flight from the edge at the frame's origin, down toward its +z.</summary>
    private static Flight Down(Park edge, float x, int steps, float width, float tread = Stairways.Tread) =>
        edge.Stairs((x, (steps - 1) * tread), steps, width, length: (steps - 1) * tread, surface: Limestone);

    private static void UpperStairs(Park edge)
    {
        Down(edge, x: 0, steps: 12, width: 24, tread: 0.75f)
            .WithHandrail(-6, GreenRail).WithHandrail(6, GreenRail)
            .WithHubba(-12.8f, Limestone, width: 1.6f).WithHubba(12.8f, Limestone, width: 1.6f);
        edge.Challenge((-6, BigDrop / 2, 4), new("Grind the Old Main rail", TrickKinds.Grind), new("Flip down the twelve", TrickKinds.FlipTrick));

        // Four great blocks to one side, and a steep bank to the other.
        edge.Stairs((-33, 6), steps: 4, width: 16, height: BigDrop, length: 6, surface: Limestone);
        edge.Bank((33, 9), facing: 0, width: 16, BigDrop, length: 9, Pavers, sides: Brick);
        edge.Rail([(33, BigDrop, 0), (33, 0.15f, 8)], height: 0.65f, AmberRail);
    }

    private static void LowerStairs(Park edge)
    {
        DoubleSet(edge);
        Down(edge, x: -34, steps: 10, width: 14, tread: 1.8f).WithHandrail(0, AmberRail);
        foreach (float x in new[] { -41.6f, -26.4f })
            edge.Ledge([(x, Middle, 0), (x, 0, 18)], height: 0.5f, Brick, edges: Limestone, footing: Middle);
        edge.Challenge((-34, Middle / 2, 9), new("Grind the long rail", TrickKinds.Grind), new("Flip onto the long rail", TrickKinds.Grind | TrickKinds.FlipTrick));
        Down(edge, x: 34, steps: 10, width: 14).WithHubba(-7.8f, Slate, width: 1.6f, edges: Limestone).WithHubba(7.8f, Slate, width: 1.6f, edges: Limestone);
    }

    /// <summary>Five, flat, five, with rails and ledges that kink over the landing.</summary>
    private static void DoubleSet(Park edge)
    {
        const float Tread = 0.95f, Run = 5 * Tread, Landing = Run + 4, Half = Middle / 2;
        edge.Block((0, Landing / 2), (24, Half, Landing), Limestone);
        Down(edge.At((0, Half, 0)), x: 0, steps: 5, width: 24, Tread);
        Down(edge.At((0, Landing)), x: 0, steps: 5, width: 24, Tread);

        foreach (float side in new[] { -1f, 1 })
        {
            edge.Rail(Kinked(6 * side), height: 0.65f, GreenRail);
            edge.Ledge(Kinked(12.8f * side), height: 0.5f, Limestone, width: 1.6f, footing: Middle);
        }

        static Line Kinked(float x) => Line.Through((x, Middle, 0), (x, Half, Run), (x, Half, Landing), (x, 0, Landing + Run)).Rounded(4);
    }

    private static void Quad(Park park)
    {
        park.Ground((-HalfWidth, South), (HalfWidth, MiddleEdge), Flags);
        park.Ground((-13, South), (13, MiddleEdge), Pavers);
        foreach (float side in new[] { -1f, 1 })
        {
            Line lawn = Line.Rect((15 * side, -78), (43 * side, -46)).Rounded(7);
            park.Ground(lawn.Offset(-0.8f), Limestone);
            park.Ground(lawn, Lawn);
            foreach (Point at in new Point[] { (22 * side, -53), (36 * side, -58), (25 * side, -70) }) park.Tree(at, height: 16, park.Random.Pick(Autumn));
            park.Bush((37 * side, -71), height: 2.2f, Plants.Maple);
            park.Ledge([(10 * side, -70), (10 * side, -54)], height: 0.55f, Brick, width: 1.5f, edges: Limestone);
            park.Bench((29 * side, -82), facing: 90, length: 12);
            park.QuarterPipe((56 * side, South + 8), facing: 0, width: 24, radius: 4.5f, Pavers, height: 3, deck: 2.8f, sides: Brick);
            park.Lamp((16 * side, -44), facing: -90 * side, reach: 17);
            park.Lamp((16 * side, -80), facing: -90 * side, reach: 14);
            park.Lamp((43 * side, -62), facing: 90 * side, reach: 20);
            park.Lamp((20 * side, -10), facing: 180, reach: 12);
        }

        park.ManualPad((0, -62), facing: 0, width: 5, length: 12, Limestone, edges: Slate);
        park.Birds((-22, -36), count: 5);
        park.Person((20, -62), facing: 60, look: 31);
        park.Person((22, -61), facing: 240, look: 32);
        park.Person((-16, Middle, 30), facing: 120, look: 33);
        park.Person((-9, Upper, 72), facing: 170, look: 34);
    }

    /// <summary>Nothing that grinds stands near these walls: close to a rail, the board levels out for it and not for the wall.</summary>
    private static void WallRides(Park park)
    {
        Park gym = park.At((-HalfWidth, -64), 90);
        gym.Flat(Surface.Concrete.Tinted(Maroon)).Panel(Vector3.Forward * 0.04f, new Vector2(52, 6.4f));
        gym.Sign((0, 1, 0), 0, new(40, 4.8f), "GO KESTRELS!", ink: Amber);
        gym.Ground((-26, 0), (26, 5), Surface.Concrete.Tinted(Amber));

        Park library = park.At((HalfWidth, -64), 270);
        library.Ramp(Ramps.Behind(0, 44), Slope.UpTo(radius: 2.8f), Limestone, sides: Brick);
        library.Challenge((0, 3, 1), new("Flip off the library wall", TrickKinds.FlipTrick), new("Grab off the library wall", TrickKinds.Grab));
    }
}
