namespace Kelvra.Content.Levels;

/// <summary>
/// A brick hall full of plywood. Its lanes run east and west between two walls of quarter pipe, and the roller door in
/// the east wall opens on a yard once the three challenges indoors are done. North is +z.
/// </summary>
internal static partial class Warehouse
{
    private const float West = -56, East = 56, South = -36, North = 36, Stage = 6 * Stairways.Rise;
    private const uint Amber = 0xF5B63A, Rust = 0xC8502E, Petrol = 0x1F6F80, Soot = 0x33363F, Chalk = 0xF2EADA;

    private static readonly Surface Ply = Surface.Wood, Sides = Surface.Planks.Tinted(Petrol);
    private static readonly Surface Steel = Surface.Metal.Tinted(0x555B66);
    private static readonly Surface AmberRail = Surface.Metal.Tinted(Amber), RustRail = Surface.Metal.Tinted(0xE8452F);
    private static readonly Slope Mini = new(Radius: 4.8f, Height: 2.7f);

    public static void LayOut(Park park)
    {
        park.Weather(chanceOfRain: 0);
        park.DaySky(zenith: 0x5C94CC, horizon: 0xE6DCC8);
        park.Fog(start: 200, end: 1100);
        park.LitRoom((West, -1, South), (East, Ridge, North));

        Floor(park);
        EndRamps(park);
        FunBox(park.At((0, -7), facing: 90));
        LedgeLane(park);
        VertRamp(park);
        StageAndStairs(park);
        Stores(park);
        Hall(park);
        park.RollerDoor((East, Door), facing: 90, DoorWidth, DoorHeight);
        Yard(park);
        District(park);

        park.Spawn((-36, -9), facing: 90);
        park.Spawn((36, -24.95f), facing: 270);
        park.Spawn((46, Stage, 26), facing: 270);
    }

    private static void Floor(Park park)
    {
        park.Ground((West, South), (East, North), Surface.Paving.Tinted(0xC8C2B8).Scaled(2));
        park.Ground(Line.Rect((-18, -19), (18, 5)).Rounded(3), Surface.Concrete.Tinted(0x4C8C98));
        park.Ground((-30, -33), (34, -22), Surface.Concrete.Tinted(0x8C909A));
        park.Stripe([(-30, -22), (34, -22)], color: Amber);
        foreach (float side in new[] { -4.5f, 4.5f }) park.Stripe([(22, Door + side), (East, Door + side)], color: Amber);
        park.Rungs([(48, Door), (54, Door)], length: 7.6f, width: 0.7f, spacing: 1.5f, Amber);
    }

    private static void EndRamps(Park park)
    {
        Corner(park.At((West, South)), along: 22, up: 48);
        park.Transition([(East - 3, 2), (East - 3, South)], Mini, Ply, sides: Sides);
        park.Bank((2, South + 4.9f), facing: 0, width: 16, height: 2.2f, length: 4.5f, Ply.Tinted(Amber), sides: Sides);
        park.Challenge((East - 4, 2.5f, -9), new ChallengeNum("Air out of the quarter pipe", TrickKinds.Air));
    }

    /// <summary>A quarter pipe that bends round the corner of the hall, with its deck filled in to the walls.</summary>
    private static void Corner(Park park, float along, float up)
    {
        const float deck = 3, bend = 10;

        Point center = (deck + bend, deck + bend);
        park.Transition([(along, deck), .. Line.Arc(center, bend, 180, 270), (deck, up)], Mini, Ply, deck, Sides);
        park.Ground(Line.Through([.. Line.Arc(center, deck + bend, 180, 270), (0, 0)]).Raised(Mini.Height), Ply.Shaded(0.94f));
    }

    /// <summary>Ridden along its z, with a rail down the far slope and a ledge out over it.</summary>
    private static void FunBox(Park park)
    {
        const float height = 1;

        park.Pyramid(Line.Rect((-5.5f, -4), (5.5f, 4)), Slope.Bank(height, length: 5), Ply, top: Ply.Tinted(Amber));
        park.Rail([(-4, height, 3.5f), (-4, 0, 10)], height: 0.5f, RustRail);
        park.Ledge([(5, height, -3), (5, height, 7)], height: 0.45f, Sides, width: 1, edges: Steel, footing: height);
        park.Challenge((1, height + 1, 0), new ChallengeNum("Flip over the fun box", TrickKinds.FlipTrick));
    }

    private static void LedgeLane(Park park)
    {
        park.Ledge([(20, -25.5f), (6, -25.5f)], height: 0.55f, Ply.Tinted(Rust), edges: Steel);
        park.Rail([(-14, -24.95f), (-26, -24.95f)], height: 0.5f, AmberRail);
        park.ManualPad((28, -16.5f), facing: 90, width: 4, length: 10, Ply, edges: Steel);
        park.Challenge((13, -25), new ChallengeNum("Grind the red ledge", TrickKinds.Grind));
        park.Pyramid(Line.Rect((30, -1), (33, 0)), new Slope(Radius: 5, Height: 1.1f), Ply, top: Ply.Tinted(Rust));
        park.MovableKicker((-34, 0), facing: 270);
        park.MovableRail((-28, -17), facing: 90);
    }

    private static void VertRamp(Park park)
    {
        park.HalfPipe((-41.5f, 26), facing: 90, width: 19.2f, flat: 13, radius: 4.6f, Ply, sides: Sides);
        // Ten metres short of the north wall: a roll-out near that end still carries most of the grind's speed, flies off the
        // end of the face and needs the room to land and ride before the bricks.
        park.Spine([(-8, 15), (-8, 26)], new Slope(Radius: 4.5f, Height: 2), Ply, Sides);
        park.QuarterPipe((-19.8f, 26), facing: 90, width: 19.2f, Mini.Radius, Ply, Mini.Height, deck: 3.3f, Sides);
    }

    private static void StageAndStairs(Park park)
    {
        const float front = 28;

        park.Platform(Line.Rect((front, 17), (East, North)), Stage, Surface.Planks.Tinted(0xC89C6C), Sides);
        park.Stairs((front - 5 * Stairways.Tread, 26), steps: 6, width: 8, facing: 270, surface: Ply)
            .WithHandrail(surface: RustRail)
            .WithHubba(x: -4.6f, Sides, edges: Steel);
        park.Bank((front - 8, 32.8f), facing: 270, width: 5.6f, Stage, length: 8, Ply.Tinted(Amber), sides: Sides);
        park.Bench((36, Stage, 34), facing: 90);
        park.Person((41, Stage, 33.5f), facing: 220, look: 2);
        park.Person((-53.5f, 4.44f, 19), facing: 90, look: 7);
        park.Crate((53, Stage, 20), facing: 20);
    }
}
