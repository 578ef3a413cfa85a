/*
 * Lays out the test yard. LayOut fixes the weather, lays the floor and the lane strips, sets one
 * group of features on each strip at literal coordinates, and then hands the park to LaneMarks,
 * Yard and Backdrop for the dressing. The constants and Lanes are shared with those steps, but the
 * features are not derived from Lanes, so moving a lane takes an edit in both places.
 */
namespace Kelvra.Content.Levels;

/// <summary>
/// The calibration ground: one feature to a lane, along +z. Scripts and tests rely on its measures, so the dressing keeps
/// to the yard's rim and the far side of the water, clear of every lane.
/// </summary>
internal static partial class TestMap
{
    private const float West = -100, East = 120, South = -100, North = 100, LaneStart = -30, LaneEnd = 40, LaneHalf = 9;
    private const uint Sand = 0xD8BC94, Steel = 0x9CB8C4;

    private static readonly float[] Lanes = [-40, -20, 20, 41, 60, 80, 100];

    public static void LayOut(Park park)
    {
        Surface floor = Surface.Paving.Scaled(1.5f), blue = Surface.Concrete.Tinted(0x4F86B8),
            yellow = Surface.Metal.Tinted(0xF2B92E);

        park.Weather(hoursPerSecond: 0, chanceOfRain: 0);
        park.Spawn((0, -40));
        park.Ground((West, South), (East, North), floor);
        foreach (float lane in Lanes)
            park.Ground((lane - LaneHalf, LaneStart), (lane + LaneHalf, LaneEnd), Surface.Concrete.Tinted(LaneColor(lane)));

        park.Rail([(20, 0), (20, 15)], height: 0.5f, yellow);
        park.Ledge([(41, 0), (41, 15)], height: 0.6f, Surface.Concrete, width: 2);
        park.HalfPipe(at: (60, 0), facing: 0, width: 16, flat: 12, radius: 4.5f, Surface.Concrete, sides: blue);
        park.Spine([(72, 20), (88, 20)], Slope.UpTo(radius: 4, degrees: 70), Surface.Concrete, sides: blue);
        park.Challenge(at: (100, 0), new("Land a flip trick", TrickKinds.FlipTrick), new("Hold a manual", TrickKinds.Manual));

        park.Platform(Line.Rect((-26, -20), (-14, 0)), height: 2, Surface.Concrete, sides: blue);
        // Four long from z = 4, the flight ends at z = 0, where the platform of the same height 2
        // begins.
        park.Stairs(at: (-20, 4), steps: 7, width: 12, height: 2, length: 4).WithHandrail(surface: yellow);
        park.Block(at: (-40, 10.5f), size: (12, 4, 1), Surface.Brick);
        park.Ground((-66, 0), (-54, 40), Surface.Grass);

        park.Crate((-75, 10));
        park.Car((-82, 10), facing: 0, VehicleType.WhiteCar);
        park.PaintballMarker((-90, 10));

        LaneMarks(park);
        Yard(park);
        Backdrop(park);
    }

    /// <summary>
    /// Makes neighbouring lanes differ in colour. The values must equal entries of Lanes exactly: a
    /// lane moved from 41 to 42 would fall through to Steel.
    /// </summary>
    private static uint LaneColor(float lane) => lane is -20 or 41 or 80 ? Sand : Steel;
}
