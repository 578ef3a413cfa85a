/*
 * Builds the street level into the park handed to LayOut, which sets the fog, passes the same park
 * through one step after another and ends with four spawn points. Roads is the first of those
 * steps and lays the ground in layers: paving from bound to bound, asphalt over it, then two
 * blocks as islands. What stays uncovered between the layers is the streets, each 16 wide.
 */
namespace Kelvra.Content.Levels;

/// <summary>
/// Two city blocks by a river: the town hall's plaza to the west and a painted lot to the east, with a road round both.
/// North is +z. Kerbs are flush, so that every line carries on across the street.
/// </summary>
internal static partial class Street
{
    private const float West = -74, East = 170, South = -76, North = 64;
    private const uint Teal = 0x2FA8A0, Coral = 0xF06A50, Mustard = 0xF5B93A, Navy = 0x2C3E70;

    private static readonly Surface Stone = Surface.Concrete.Tinted(0xEAE2D0), Kerb = Surface.Tile.Tinted(0xE6E2D8).Scaled(1.5f);
    private static readonly Surface RedRail = Surface.Metal.Tinted(0xE8452F), YellowRail = Surface.Metal.Tinted(Mustard);

    public static void LayOut(Park park)
    {
        park.Fog(start: 170, end: 1200);
        Roads(park);
        Plaza(park);
        Lot(park);
        Riverside(park);
        Frontages(park);
        City(park);

        park.Spawn((-21.3f, -40), facing: 0);
        park.Spawn((7, Terrace, 31), facing: 180);
        park.Spawn((70, -20), facing: 90);
        park.Spawn((-46, -66), facing: 90);
    }

    private static void Roads(Park park)
    {
        park.Ground((West, South), (East, North), Surface.Paving);
        // A negative offset grows the outline, so 0.7 of the kerb layer is left showing outside
        // the asphalt laid on it. The blocks' edges at 50 and 66 leave the middle street, whose
        // centre line is x = 58.
        Line ringRoad = Line.Rect((-66, -56), (162, 56)).Rounded(10);
        park.Ground(ringRoad.Offset(-0.7f), Kerb);
        park.Ground(ringRoad, Surface.Asphalt);
        park.Ground((West, -56), (East, -40), Surface.Asphalt);
        park.Ground((50, 56), (66, North), Surface.Asphalt);
        CityBlock(park, Line.Rect((-50, -40), (50, 40)));
        CityBlock(park, Line.Rect((66, -40), (146, 40)));

        foreach (float z in new[] { -48f, 48 })
        {
            park.Dashes([(-40, z), (40, z)], color: Markings.Yellow);
            park.Dashes([(78, z), (138, z)], color: Markings.Yellow);
            foreach (float x in new[] { -46.5f, 46.5f, 69.5f }) park.Rungs([(x, z - 6), (x, z + 6)]);
        }

        foreach (float x in new[] { -58f, 58, 154 })
        {
            park.Dashes([(x, -27), (x, 27)], color: Markings.Yellow);
            park.Rungs([(x - 6, -36), (x + 6, -36)]);
            park.Rungs([(x - 6, 36), (x + 6, 36)]);
        }

        // Each car stands 5.5 to the right of its street's centre line as seen by its driver:
        // facing 180 on the street at x = -58 gives x = -63.5.
        park.Car((-63.5f, 8), facing: 180, VehicleType.WhiteCar);
        park.Car((30, 53.5f), facing: 270, VehicleType.PoliceCar);
        park.Car((63.5f, 18), facing: 0, VehicleType.BlackCar);
        park.Car((112, -42.5f), facing: 270, VehicleType.WhiteCar);
    }

    private static void CityBlock(Park park, Line block)
    {
        park.Ground(block.Rounded(7), Kerb);
        // Shrinking by 0.7 and rounding by 7 - 0.7 = 6.3 keeps both corners on one centre, so the
        // kerb is equally wide round the bend.
        park.Ground(block.Offset(0.7f).Rounded(6.3f), Surface.Paving);
    }
}
