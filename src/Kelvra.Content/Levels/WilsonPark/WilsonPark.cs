/*
 * Builds the concrete park: LayOut lays the green and the slab, then each group of obstacles, then
 * the houses, the sky and the spawn points. Ground pieces are painted over one another, so Green
 * has to come before the slab, and the slab before the loop. FunBox and StageSet work from the
 * origin that At gives them, while Horseshoes, Rollers and Flow use the park's own coordinates.
 * Pieces that join repeat each other's heights and edges, so change them together.
 */
namespace Kelvra.Content.Levels;

/// <summary>
/// A neighbourhood's concrete park, set in a green with houses all round. Its lanes run east and west, between a
/// horseshoe of transition and a horseshoe of bank that send the skater back. North is +z.
/// </summary>
internal static partial class WilsonPark
{
    private const uint Sky = 0x58B4E0, Sun = 0xF8CE48, Tomato = 0xE85840;
    /// <summary>
    /// Stage is five risers, the same count as StageSet's stairs, so the flight ends level with the
    /// platform.
    /// </summary>
    private const float Deck = 4, Stage = 5 * Stairways.Rise;

    private static readonly Surface Slab = Surface.Paving.Tinted(0xD6D4CC);
    private static readonly Surface Smooth = Surface.Concrete.Floodlit(0.16f).Tinted(0xE2E0D8);
    /// <summary>
    /// Static initialisers run from top to bottom, so Smooth has to stay above the colours made
    /// from it.
    /// </summary>
    private static readonly Surface Blue = Smooth.Tinted(Sky), Yellow = Smooth.Tinted(Sun);
    private static readonly Surface Red = Smooth.Tinted(Tomato), Lawn = Surface.Grass.Tinted(0x84C050);
    private static readonly Surface RedRail = Surface.Metal.Tinted(Tomato), YellowRail = Surface.Metal.Tinted(Sun);

    public static void LayOut(Park park)
    {
        Green(park);
        park.Ground(Line.Rect((-62, -46), (62, 50)).Rounded(18), Slab);
        PaintedLoop(park);
        Horseshoes(park);
        StreetLanes(park);
        FunBox(park.At((0, 2)));
        StageSet(park.At((0, -37)));
        Rollers(park);
        Flow(park);
        Neighbourhood(park);

        park.DaySky(zenith: 0x3C94EC, horizon: 0xD8F0F4);
        park.Spawn((-44, -11), facing: 90);
        park.Spawn((32, 2), facing: 270);
        park.Spawn((-38, -37), facing: 90);
        park.Spawn((-1, 35), facing: 90);
    }

    /// <summary>A track painted on the floor, which shows the way round.</summary>
    private static void PaintedLoop(Park park)
    {
        // The corner radius is half the depth of 23, which makes both ends half circles. After the
        // last layer a track 9 wide remains, with a yellow border round the outside.
        Line loop = Line.Rect((-46, -16), (48, 7)).Rounded(11.5f);
        park.Ground(loop.Offset(-1.2f), Yellow);
        park.Ground(loop, Smooth.Tinted(0x74C8B4));
        park.Ground(loop.Offset(9), Slab);
    }

    private static void Horseshoes(Park park)
    {
        // Both horseshoes are listed clockwise, which puts the riding side on the right and the
        // deck on the left. Berm counts on that: it offsets to the left by Deck and reverses the
        // line, so that the lawn falls away from the park. Its height has to equal the ramp's.
        Line west = Line.Through((-46, -27), (-60, -27), (-60, 19), (-46, 19)).Rounded(13);
        park.Transition(west, new Slope(4.5f, 2.5f), Blue, Deck, sides: Smooth);
        Berm(park, west, height: 2.5f);
        park.Block((-63.5f, 2.5f, -4), (1, 8, 17), Smooth);
        park.Mural((-63, 2.8f, -4), facing: 90, new(16, 7.4f), "Shapes");
        park.Challenge((-59, 2, -4),
            new("Air out of the blue wall", TrickKinds.Air), new("Grab above the coping", TrickKinds.Grab));

        Line east = Line.Through((48, 19), (62, 19), (62, -27), (48, -27)).Rounded(13);
        park.Ramp(east, Slope.Bank(height: 2.2f, length: 6), Yellow, Deck, sides: Smooth);
        Berm(park, east, height: 2.2f);
        park.Ledge([(64, 2.2f, 4), (64, 2.2f, -12)], height: 0.45f, Red);
    }

    /// <summary>The lawn rises to the back of a deck.</summary>
    private static void Berm(Park park, Line lip, float height) =>
        park.Ramp(lip.Offset(-Deck).Reversed, Slope.Bank(height, length: 8), Lawn, sides: Smooth);

    private static void StreetLanes(Park park)
    {
        park.Ground(Line.Rect((-30, -25), (32, -17.2f)).Rounded(3), Surface.Brick.Tinted(0xD89878));
        park.Rail([(-24, -11), (-10, -11)], height: 0.5f, YellowRail);
        park.ManualPad((19, -11), facing: 90, width: 4.5f, length: 12, Smooth, edges: Blue);
        park.Challenge((19, -11),
            new("Manual across the pad", TrickKinds.Manual),
            new("Flip into a manual", TrickKinds.Manual | TrickKinds.FlipTrick));

        park.Ledge([(10, -21), (26, -21)], height: 0.55f, Smooth, width: 1.6f, edges: Red);
        // Its slope faces east, so it is ridden westward, to clear the patch of plants at x = -18
        // to -12.
        park.Kicker((-8, -21), facing: 90, width: 5, height: 0.8f, length: 4, Blue, sides: Smooth);
        park.Ground((-18, -23.5f), (-12, -18.5f), Lawn);
        park.Bush((-15, -22), height: 0.9f, Plants.Blossom);
        park.Bush((-15, -19.8f), height: 0.9f, Sun);
    }

    private static void FunBox(Park box)
    {
        box.Pyramid(Line.Rect((-5, -2.5f), (5, 4.5f)), Slope.Bank(height: 1, length: 4.5f), Red, top: Smooth);
        box.Ledge([(-4.5f, 1, 3.8f), (4.5f, 1, 3.8f)], height: 0.45f, Yellow);
        box.Challenge((0, 2, 1.2f),
            new("Flip over the fun box", TrickKinds.FlipTrick), new("Grind the yellow ledge", TrickKinds.Grind));
    }

    /// <summary>Up a bank from the west, and down five stairs to the east.</summary>
    private static void StageSet(Park stage)
    {
        stage.Platform(Line.Rect((-14, -8), (10, 7)), Stage, Smooth.Tinted(0xF0B890), sides: Blue);
        // Its length of 8 runs from x = -22 to the platform's edge at -14, and its width of 15 is
        // the platform's depth.
        stage.Bank((-22, -0.5f), facing: 270, width: 15, Stage, length: 8, Red, sides: Blue);
        // Five steps have four treads between them, so the foot lies four treads out from the edge
        // at x = 10. The hubbas at 6.9 to either side clear the stairs, whose half width is 6.3.
        stage.Stairs((10 + 4 * Stairways.Tread, -0.5f), steps: 5, width: 12.6f, facing: 90, surface: Smooth)
            .WithHandrail(-0.5f, RedRail).WithHubba(-6.9f, Yellow).WithHubba(6.9f, Yellow);
        stage.Sign((-2, 0.1f, 7), 0, new(14, 1.2f), "WILSON PARK", ink: 0xFFFFFF);
    }

    /// <summary>Three swells in the floor, to pump or to jump from one to the next.</summary>
    private static void Rollers(Park park)
    {
        const float West = 13, South = 9, Length = 27, Width = 10, Height = 0.7f;
        Line outline = Line.Rect((West, South), (West + Length, South + Width));
        park.Hole(outline);
        // Three swells along x times one across z. The product is 0 on the whole border, so the
        // edge meets the slab flush, and it peaks at 0.7 where x is 17.5, 26.5 and 35.5.
        var swells = new Relief((x, z) => Height * Swell(3 * (x - West) / Length) * Swell((z - South) / Width), CellSize: 1);
        park.Terrain(outline, Blue, swells);
        for (float crest = 0.5f; crest < 3; crest++)
            park.Terrain(Line.Circle((West + crest * Length / 3, South + Width / 2), 2.6f), Yellow, swells);

        static float Swell(float waves) => (1 - CosDegrees(360 * waves)) / 2;
    }

    /// <summary>The north side: a kidney bowl, and a volcano and a spine to carve.</summary>
    private static void Flow(Park park)
    {
        Line kidney = Line.Through((11, 23), (11, 46), (45, 46), (45, 27), (32, 27), (26, 23)).Loop.Rounded(9);
        park.Ground(kidney.Offset(-1.4f), Yellow);
        park.Bowl(kidney, depth: 2.2f, radius: 4.5f, Smooth.Tinted(0x96CCDE).Scaled(0.5f) with { Mottle = 0.14f });
        park.Stripe(kidney.Clockwise.Offset(-0.3f), width: 0.45f, color: 0x4A5460);

        park.Ground(Line.Circle((-15, 35), 10), Blue);
        park.Pyramid(Line.Circle((-15, 35), 2.2f), new Slope(5, 1.5f), Smooth, top: Red);
        // Sits at 1.5, the volcano's height, and is reversed because this lip is ridden from the
        // outside.
        park.Coping(Line.Circle((-15, 1.5f, 35), 2.2f).Reversed);
        park.Spine([(-38, 31), (-38, 45)], new Slope(4.5f, 1.9f), Yellow, sides: Red);
        park.Ledge(Line.Arc((-26, -8), 24, -20, 20, step: 4), height: 0.55f, Smooth, edges: Blue);
    }
}
