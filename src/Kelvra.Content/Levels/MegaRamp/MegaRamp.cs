/*
 * Lays out the ramps along z: tower, roll-ins, the jump over z = 0, landings and the quarter pipe.
 * LayOut fills the park it is given, and LevelList hands it to a Level as the way to build this
 * one. The parts meet through shared constants rather than by measuring each other, so a change to
 * Top, TowerFront or QuarterPipeToe moves several at once. Run, Gate and Flag build round the
 * origin of a park that the caller has moved and turned. A Runway's points are read as (z,
 * height), so End.X is a place along z.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>
/// Two summits above the clouds. A high run and a low one drop from a tower on the first, jump the chasm at z = 0,
/// and end at a giant quarter pipe on the second. Every spawn is up the tower, so the spot marker is the lift back.
/// </summary>
internal static partial class MegaRamp
{
    /// <summary>
    /// BigRun and SmallRun are the x of the runs' middles. With a width of 12 they cover -14 to -2
    /// and 2 to 14, which fits the tower's half width of 14 and leaves 4 metres between them.
    /// </summary>
    private const float Top = 24, TowerBack = -134, TowerFront = -98, BigRun = -8, SmallRun = 8, RunWidth = 12;
    private const float DeckRail = -11, QuarterPipeToe = 104, QuarterPipeRadius = 12;
    private const uint Red = 0xE8402E, Blue = 0x2878D8, Gold = 0xFFC53A, Navy = 0x1C2848, White = 0xFFFFFF;

    /// <summary>
    /// Floodlit makes a new material, so it is called once here, and later tints of Ply and Canvas
    /// share the result.
    /// </summary>
    private static readonly Surface Ply = Surface.Wood.Floodlit().Tinted(0xE8BE84), Canvas = Surface.Plain.Floodlit();

    public static void LayOut(Park park)
    {
        Summits(park);
        Tower(park);
        Runs(park);
        GiantQuarterPipe(park);
        BaseCamp(park);
        Alps(park);

        // Starts 9 metres behind the tower's front edge, in the middle of the run and facing down
        // it.
        park.Spawn((BigRun, Top, -107), facing: 0);
        park.Spawn((SmallRun, Top, -107), facing: 0);
        // In line with the rail on the deck, with 17 metres of run-up before it begins at z =
        // -114.
        park.Spawn((DeckRail, Top, -131), facing: 0);
    }

    private static void Runs(Park park)
    {
        // The level stretch at height 7 is where the bank at z = -48 joins the run's side: its 15
        // metres of length end at x = -8 - 6 = -14. Change both heights together.
        Runway bigRollIn = new Runway(TowerFront, Top).Bend(radius: 12, to: -42).LevelOut(radius: 26, height: 7)
            .Straight(28).Bend(radius: 28, to: 26).Straight(1);
        // Starts at z = 17, past the chasm's far edge at about 14, and levels out at 0 to meet the
        // ground that Run lays after it.
        Runway bigLanding = new Runway(17, 11).Straight(3).Bend(radius: 14, to: -20).LevelOut(radius: 45, height: 0);
        Run(park.At((BigRun, 0)), bigRollIn, bigLanding, Red);

        Runway smallRollIn = new Runway(TowerFront, Top).Bend(radius: 30, to: -14).LevelOut(radius: 40, height: 7)
            .Straight(4).Bend(radius: 30, to: 11).Straight(1);
        Runway smallLanding = new Runway(5, 7).Straight(5).Bend(radius: 14, to: -10).LevelOut(radius: 45, height: 0);
        Run(park.At((SmallRun, 0)), smallRollIn, smallLanding, Blue);

        // The long way back to the top, on foot.
        park.Bank((BigRun - RunWidth / 2 - 15, -48), facing: 270, width: 5, height: 7, length: 15, Surface.Planks);

        // Between the flight of a skater who only rolls off the lip and that of one who pops.
        park.Challenge(
            (BigRun, 18.4f, -2),
            new("Grab over the big gap", TrickKinds.Grab),
            new("Flip over the big gap", TrickKinds.FlipTrick));
    }

    private static void Run(Park park, Runway rollIn, Runway landing, uint color)
    {
        foreach (Runway runway in new[] { rollIn, landing })
        {
            runway.Build(park, RunWidth, Ply, Ply.Tinted(color));
            foreach (float side in new[] { -1f, 1 })
                foreach ((Point at, _) in runway.Along(side * (RunWidth / 2 + 0.15f)).Every(8))
                    park.Flat(Surface.Lamp).Box(at, new Vector3(0.3f));
        }

        foreach (float side in new[] { -6.2f, 6.2f })
        {
            // Marks the lip of the jump, with the foot of the pole a metre below it. The gold
            // flags stand the same way at the start of the landing.
            Flag(park.At((side, rollIn.End.Y - 1, rollIn.End.X - 0.5f)), color);
            Flag(park.At(landing.Along(side)[0] + Vector3.Down), Gold);
        }

        // Fills what the landing leaves before the quarter pipe, so the landing has to end short
        // of QuarterPipeToe.
        park.Ground((-RunWidth / 2, landing.End.X), (RunWidth / 2, QuarterPipeToe), Ply);
        foreach (float x in new[] { -5.6f, 5.6f }) park.Stripe([(x, landing.End.X), (x, QuarterPipeToe)], width: 0.8f, color);
    }

    private static void Tower(Park park)
    {
        const float half = 14;

        new Runway(TowerBack, Top).Straight(TowerFront - TowerBack).Build(park, 2 * half, Ply, Ply.Tinted(Navy));
        Park deck = park.At((0, Top, 0));
        // Goes round three sides and leaves the front open for the runs. The short fence at the
        // front closes the 4 metres between them, where there is no ramp to roll onto.
        Line edge = [(-half, TowerFront), (-half, TowerBack), (half, TowerBack), (half, TowerFront)];
        deck.Fence(edge.Offset(-0.2f), height: 1.8f, Gold);
        deck.Fence([(-2, TowerFront - 0.2f), (2, TowerFront - 0.2f)], height: 1.8f, Gold);
        // Turned by 180 so that the sign faces the skaters on the deck. In the gate's own space,
        // negative z is therefore out over the run.
        Gate(deck.At((BigRun, TowerFront - 1), facing: 180), "BIG AIR", Red);
        Gate(deck.At((SmallRun, TowerFront - 1), facing: 180), "WARM UP", Blue);
        deck.Rail([(DeckRail, -114), (DeckRail, -105)], height: 0.5f, Surface.Metal.Tinted(Red));
        deck.Bench((1, -124));
        deck.Person((0, -102), facing: 200, look: 3);

        // Lamps along the fence light the skater from behind the camera, clear of the rail's lane.
        foreach (float z in new[] { -128f, -117 })
        {
            deck.Lamp((-half + 0.7f, z), facing: 90, reach: 13);
            deck.Lamp((half - 0.7f, z), facing: 270, reach: 13);
        }
    }

    private static void Gate(Park park, string words, uint color)
    {
        MeshBuilder frame = park.Decor(Canvas.Tinted(color));
        // The posts' inner faces are at 6.3 - 0.25 = 6.05, just clear of the 12 metre run, and
        // their feet are sunk a metre into the deck.
        foreach (float x in new[] { -6.3f, 6.3f }) frame.Box(new Vector3(x, 3.5f, 0), new Vector3(0.5f, 9, 0.5f));
        frame.Box(Vector3.Up * 7.4f, new Vector3(12.2f, 1.9f, 0.2f));

        // A floodlight under the crossbar lights the drop into the run.
        park.Flat(Surface.Lamp).Box(new Vector3(0, 6.3f, -0.3f), new Vector3(3, 0.25f, 0.6f));
        // Falls 3 metres ahead of the gate, at z = -99 + 3 = -96, which is already on the roll-in.
        // The height is that of the floodlight's underside.
        park.PoolOfLight((0, -3), radius: 10, height: 6.2f);
        park.Sign((0, 6.6f, 0.05f), facing: 0, new Vector2(10, 1.6f), words, White, color);
    }

    private static void GiantQuarterPipe(Park park)
    {
        const float width = 44;

        // Measures the curve so that the challenge and the board can be placed at its lip. It must
        // use the radius given to QuarterPipe, or they would float or sink.
        Slope slope = Slope.UpTo(QuarterPipeRadius);
        float lip = QuarterPipeToe + slope.Run;
        Surface sides = Surface.Corrugated.Tinted(Red);
        park.QuarterPipe((0, QuarterPipeToe), facing: 180, width, QuarterPipeRadius, Ply, deck: 7, sides: sides);
        park.Challenge(
            (BigRun, slope.Height, lip - 1),
            new("Air out of the giant quarter pipe", TrickKinds.Air),
            new("Grab above the coping", TrickKinds.Grab));

        // Puts the board half a metre in from the back of the 7 metre deck.
        Park deck = park.At((0, slope.Height, lip + 6.5f), facing: 180);
        deck.Block((0, 0), (width, 10, 0.6f), Surface.Corrugated.Tinted(Navy));
        deck.Sign((0, 3.5f, 0.3f), facing: 0, new Vector2(38, 6), "KELVRA SUMMIT", Gold, Navy);
        // Seven flags, from -21 to 21, stand on the board's top at 10. The half turn swaps left
        // and right, so the blue ones end up on the small run's side and the red ones on the big
        // run's.
        foreach ((Point at, _) in Line.Through((-21, 10, 0), (21, 10, 0)).Every(7)) Flag(deck.At(at), at.X < 0 ? Blue : Red);
    }

    private static void Flag(Park park, uint color)
    {
        park.Decor(Surface.Metal).Cylinder(Vector3.Zero, Vector3.Up * 7, 0.07f, sides: 4);
        Line cloth = [(0, 0), (0.9f, 0.25f), (1.8f, -0.1f)];
        park.Decor(Canvas.Tinted(color)).Sweep(cloth, new(0, 3), new(0, 7));
        // A swept strip shows from one side only, so the cloth is swept again with its section
        // reversed to give it a back.
        park.Decor(Canvas.Tinted(color)).Sweep(cloth, new(0, 7), new(0, 3));
    }
}
