/*
 * Builds one level by calls on a Park, whose Blueprint gathers the pieces until the level is
 * baked. LayOut sets the sky and fog, paves the whole rectangle, runs one method for each district
 * and ends with the spawns. The districts share the bounds and the surface palette, and place
 * things in level coordinates. Small repeated pieces such as bollards and floodlights move to a
 * local frame first, so their own measurements start from their foot.
 */
namespace Kelvra.Content.Levels;

/// <summary>
/// A skatepark on the corner of a container terminal. A freighter lies along the north quay under the cranes, the east
/// quay looks across the harbour to the city, and sheds and stacks close the other two sides. North is +z.
/// </summary>
internal static partial class Harbor
{
    /// <summary>
    /// The ground spans 240 m by 136 m at height 0, which leaves the water 3.5 m below the quay.
    /// </summary>
    private const float West = -120, East = 120, South = -72, Quay = 64, WaterLevel = -3.5f;
    private const uint Rust = 0xC8502E, Orange = 0xF28A24, Hazard = 0xF7C527, Navy = 0x27467C, Sky = 0x3E96CC, Green = 0x35936C;
    private const uint Chalk = 0xEAE8E0, Soot = 0x2E3238;

    private static readonly Surface Slab = Surface.Concrete.Tinted(0xC6CACE), Ply = Surface.Wood;
    private static readonly Surface YellowSteel = Surface.Metal.Tinted(Hazard), RedSteel = Surface.Metal.Tinted(0xE0402E);
    private static readonly Surface BlackSteel = Surface.Metal.Tinted(Soot);

    public static void LayOut(Park park)
    {
        park.DaySky(zenith: 0x4C80BC, horizon: 0xE2E2DC);
        park.NightSky(horizon: 0x54405C);
        park.Fog(start: 140, end: 1100);
        // The asphalt and the quay paving laid later fall inside this rectangle.
        park.Ground((West, South), (East, Quay), Surface.Paving.Tinted(0xB4B6B8).Scaled(2.5f));
        HaulRoad(park);
        Skatepark(park);
        Quayside(park);
        Terminal(park);
        Waters(park);

        // Facing is in degrees, with 0 along +z and 90 along +x, so the first three spawns look
        // east and the last looks back west.
        park.Spawn((-78, -22), facing: 90);
        park.Spawn((-84, 47), facing: 90);
        park.Spawn((-74, -54), facing: 90);
        park.Spawn((44, 14), facing: 270);
    }

    /// <summary>Room to drive, and a long run at the ramp car.</summary>
    private static void HaulRoad(Park park)
    {
        park.Ground((West, -66), (East, -42), Surface.Asphalt);
        park.Ground((100, -66), (116, 36), Surface.Asphalt);
        // Both stripes keep 1 m inside the asphalt, one round the inner corner and one round the
        // outer. The dashes follow the middles, z = -54 and x = 108, so a change to either strip
        // must move all three.
        park.Stripe([(West, -43), (101, -43), (101, 36)], color: Markings.Yellow);
        park.Stripe([(West, -65), (115, -65), (115, 36)], color: Markings.Yellow);
        park.Dashes([(-102, -54), (108, -54), (108, 28)]);

        // Bank, car and challenge share the centre line z = -54. The car stands 90 m east of the
        // bank, and the challenge hangs 5 m past the car at a height of 3.5 m, so they have to
        // move together.
        park.Bank((-110, -54), facing: 90, width: 22, height: 3.4f, length: 8, Slab, deck: 2, sides: YellowSteel);
        park.Car((-20, -54), facing: 90, VehicleType.RampCar);
        park.Challenge((-15, 3.5f, -54),
            new("Flip off the ramp car", TrickKinds.FlipTrick),
            new("Grab off the ramp car", TrickKinds.Grab));
        park.Car((108, -20), facing: 0, VehicleType.BlackCar);
        park.Kicker((48, -54), facing: 270, width: 7, height: 1.3f, length: 5.5f, Ply, sides: YellowSteel);
        // The row of drums is 5.1 m across, within the 7 m width of the kicker.
        foreach (float z in new[] { -56f, -54, -52 }) park.Drum((55.5f, z), Sky);
        park.MovableKicker((80, -62), facing: 270);
        park.MovableRail((-50, -62), facing: 90);
        park.Crate((22, -68), facing: 8);
        park.Crate((26, -68.5f), facing: 350);
    }

    private static void Quayside(Park park)
    {
        park.Ground((West, 36), (East, Quay), Surface.Paving.Tinted(0xCCC2B0).Scaled(1.5f));
        // This ledge follows the north quay and turns down the east side as far as Gangway. The
        // next one starts at -Gangway, which leaves the edge open between them.
        park.Ledge([(West, Quay - 0.6f), (East - 0.6f, Quay - 0.6f), (East - 0.6f, Gangway)], 0.7f, Slab, edges: YellowSteel);
        park.Ledge([(East - 0.6f, -Gangway), (East - 0.6f, South)], 0.7f, Slab, edges: YellowSteel);
        // The two crane rails lie half a gauge either side of CraneTrack, the line the cranes are
        // placed on, so both must use the same constants.
        foreach (float z in new[] { CraneTrack - CraneGauge / 2, CraneTrack + CraneGauge / 2 })
        {
            park.Stripe([(West, z), (East - 2, z)], width: 0.5f, Soot);
            park.Stripe([(West, z - 1.4f), (East - 2, z - 1.4f)], color: Markings.Yellow);
        }

        Pipeline(park, [(-62, 47), (-42, 47)]);
        park.ManualPad((-8, 47), facing: 90, width: 5, length: 16, Surface.Planks, edges: RedSteel);
        park.Ledge([(28, 47.5f), (46, 47.5f)], height: 0.55f, Surface.Metal.Tinted(Rust), edges: BlackSteel);
        Pipeline(park, Line.Through((68, 47), (78, 47), (86, 44.5f)).Rounded(20));
        park.QuarterPipe((-108, 48), facing: 90, width: 20, radius: 4.5f, Ply, height: 2.6f, deck: 8, sides: RedSteel);

        // The middle crane takes 13 and the outer two 22. Comparing with == is exact here, because
        // x comes from the same literal.
        foreach (float x in new[] { -48f, 12, 72 }) Crane(park.At((x, CraneTrack)), x == 12 ? 13 : 22);
        foreach ((Point at, _) in Line.Through((-100, Quay - 2.2f), (110, Quay - 2.2f)).Every(30)) Bollard(park.At(at));
        park.Birds((104, 54), count: 6, gulls: true);
        park.Person((-24, 60), facing: 170, look: 12);
        park.Person((117, 26), facing: 90, look: 13);
    }

    private static void Pipeline(Park park, Line line) => park.Rail(line, height: 0.55f, YellowSteel, radius: 0.11f);

    private static void Bollard(Park bollard) =>
        bollard.Solid(BlackSteel).Lathe(7, new(0.6f, 0), new(0.42f, 0.9f), new(0.7f, 1.1f), new(0.6f, 1.35f), new(0, 1.45f));

    /// <summary>
    /// The foot of the mast is at the given point, and the lamp widens downward to upward, tucked
    /// just under the head.
    /// </summary>
    private static void Floodlight(Park park, Point at)
    {
        const float Height = 24;
        Park mast = park.At(at);
        mast.Solid(YellowSteel).Cylinder(Vector3.Zero, Vector3.Up * 1.4f, radius: 0.7f, sides: 8);
        mast.Solid(Surface.Metal).Cylinder(Vector3.Zero, Vector3.Up * Height, radius: 0.35f, farRadius: 0.18f, sides: 6);
        mast.Decor(BlackSteel).Cylinder(Vector3.Up * Height, Vector3.Up * (Height + 0.4f), radius: 2.2f, sides: 6);
        mast.Flat(Surface.Lamp).Cylinder(Vector3.Up * (Height - 0.7f), Vector3.Up * Height, radius: 1.4f, farRadius: 2, sides: 6);
        // No height is given, so PoolOfLight uses 0.6 of the radius: the light itself sits at 12
        // m, halfway up the mast, and not at the lamp.
        mast.PoolOfLight(default, radius: 20);
    }
}
