/*
 * Lays out the car park behind the east block's shops, whose rear walls stand along its north edge
 * at z = 10. Lot paints the ground, adds the ramps, has LoadingDocks build the raised part against
 * those walls, and then sets out movable things, lamps and trees. The painted areas overlap at one
 * height, so the floor comes first and the patches after it.
 */
namespace Kelvra.Content.Levels;

internal static partial class Street
{
    /// <summary>
    /// Five steps high. EastBlock also stands its shutter on this height.
    /// </summary>
    private const float Dock = 5 * Stairways.Rise;

    /// <summary>A car park that the skaters have painted and taken over, behind the shops of the east block.</summary>
    private static void Lot(Park park)
    {
        Surface court = Surface.Concrete.Tinted(0x4AA8A8), coral = Surface.Concrete.Tinted(0xF08468);
        Line floor = Line.Rect((72, -34), (140, 10));
        park.Ground(floor, court);
        park.Ground(Line.Circle((102, -20), 12.5f), Surface.Concrete.Tinted(0xF2E6CC));
        park.Ground([(72, -34), (72, -25), (92, -34)], coral);
        park.Ground((122, -32), (140, -8), Surface.Concrete.Tinted(0x44649C));
        park.Stripe(Line.Circle((102, -20), 14));
        park.Stripe([(72, -6), (140, -6)]);

        // The rectangle is the flat top. With slopes 4.5 long the foot is 15 across, which keeps
        // it inside the pale circle.
        park.Pyramid(Line.Rect((99, -23), (105, -17)), Slope.Bank(height: 1, length: 4.5f), coral,
            top: Surface.Concrete.Tinted(Mustard));
        // As wide as the blue patch beneath it. At radius 4.5, a height of 2.6 ends the curve at
        // about 65 degrees, short of vertical.
        park.QuarterPipe((132, -20), facing: 270, width: 24, radius: 4.5f, Surface.Wood, height: 2.6f,
            sides: Surface.Planks.Tinted(Coral));
        park.Challenge((135, 2, -20),
            new("Air out of the quarter pipe", TrickKinds.Air),
            new("Grab above the coping", TrickKinds.Grab));
        park.Bank((84, 5), facing: 180, width: 22, height: 2, length: 5, Surface.Concrete.Tinted(Mustard));
        LoadingDocks(park);

        park.MovableKicker((84, -11), facing: 270);
        park.MovableRail((114, -31), facing: 90);
        park.Crate((138, -3), facing: 12);
        park.PaintballMarker((75, -1), facing: 60);
        park.Person((127, -35.5f), facing: 330, look: 4);
        foreach (float x in new[] { 80f, 104, 128 }) park.Lamp((x, -36), facing: 0, reach: 13);
        foreach (float x in new[] { 92f, 116, 141 }) StreetTree(park, (x, -37), Plants.Lime);
        park.Lamp((143, -6), facing: 270, reach: 12);
        park.Lamp((96.5f, 8.5f), facing: 180);
    }

    private static void LoadingDocks(Park park)
    {
        Surface sides = Surface.Concrete.Tinted(0x8A8F98);
        // A bank is placed by its foot: 99 plus a length of 7 meets the platform at 106.
        park.Bank((99, 5), facing: 270, width: 10, Dock, length: 7, Surface.Concrete, sides: sides);
        park.Platform(Line.Rect((106, 0), (120, 10)), Dock, Surface.Concrete, sides);
        // Two steps lower than the first platform and 3.5 away from it, which leaves a gap to
        // jump.
        park.Platform(Line.Rect((123.5f, 0), (138, 10)), height: 3 * Stairways.Rise, Surface.Concrete, sides);
        // The platform's edge serves as the third step, so only two treads stick out beyond 138.
        park.Stairs((138 + 2 * Stairways.Tread, 5), steps: 3, width: 10, facing: 90);
        park.Stripe([(119.6f, Dock, 0), (119.6f, Dock, 10)], width: 0.8f, Markings.Yellow);
    }
}
