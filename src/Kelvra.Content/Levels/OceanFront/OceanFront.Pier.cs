/*
 * Builds the pier and what stands on it, in a frame whose origin is on the shore at PierX and
 * whose +z runs out to sea. Pier lays the deck from a single outline, which the trim, fence and
 * piles then follow, and afterwards places the gateway, obstacles, wheel, lamps and kiosks.
 * Gateway, Kiosk and FerrisWheel each build round the origin of the frame they are given, so their
 * At call alone moves them. Heights count from the boards at 0.
 */
namespace Kelvra.Content.Levels;

internal static partial class OceanFront
{
    /// <summary>
    /// PierX is a world x, but PierHead, where the deck widens, and PierEnd are distances from
    /// Shore: the end is at world z = 176.
    /// </summary>
    private const float PierX = 42, PierHead = 84, PierEnd = 132;

    private static void Pier(Park pier)
    {
        // Comes to 36, which is 4 past Tideline and so beyond the swell's reach of 1.8.
        const float Abutment = Tideline + 4 - Shore;
        Line westSide = [(-10, 0), (-10, PierHead), (-30, PierHead), (-30, PierEnd)];
        // The mirrored half is run backwards, so the outline carries on round the head without
        // crossing itself. It begins and ends at z = 0 unclosed, which leaves the fence open at
        // the shore.
        Line edge = [.. westSide, .. westSide.Reversed.Map(point => point with { X = -point.X })];
        Surface boards = Surface.Planks.Tinted(0xD8B088), piles = Surface.Planks.Tinted(0x6E5A48);
        pier.Ground(edge, boards);
        pier.Decor(Timber, foot: -2).Sweep(edge, new(0.5f, -0.7f), new(0, -0.7f), new(0, 0));
        pier.Fence(edge.Offset(0.2f), height: 1.9f, color: Shell);
        foreach ((Vector3 top, _) in edge.Offset(0.6f).Every(7))
            pier.Decor(piles, SeaLevel).Cylinder(top + Vector3.Down * 4, top + Vector3.Down * 0.1f, radius: 0.5f, sides: 5);

        // Walled in as far as the water, or a skater could wedge under the boards.
        pier.Block((0, -4, Abutment / 2), (19.4f, 3.9f, Abutment), Stucco);

        Gateway(pier.At((0, 2)));
        pier.Bench((4.5f, 26), length: 12, seat: Surface.Planks.Tinted(Aqua));
        pier.Rail([(4, 57), (4, 71)], height: 0.5f, PinkRail);
        pier.Pyramid(Line.Rect((-6, 42), (-3.5f, 48)), Slope.Bank(height: 0.7f, length: 3), Surface.Planks.Tinted(Lemon));
        // With a deck 4 deep behind it, the lip at z = 118 reaches 122, just short of the wheel's
        // feet at 123.6.
        Breaker(pier, Line.Through((-25, 98), (-25, 118), (25, 118), (25, 98)).Rounded(12), height: 2.6f);
        FerrisWheel(pier.At((0, 127)));

        foreach (float z in new[] { 18f, 48, 78 })
        {
            pier.Lamp((-9, z), facing: 90, reach: 7.5f);
            pier.Lamp((9, z - 12), facing: 270, reach: 7.5f);
        }

        foreach (float side in new[] { -1f, 1 }) Kiosk(pier.At((24 * side, 89), -90 * side), side < 0 ? "ICES" : "TICKETS");
        pier.PoolOfLight((0, 100), radius: 16);
        pier.Person((-19, 87), facing: 280, look: 11);
        pier.Birds((14, 92), count: 4, gulls: true);
    }

    private static void Kiosk(Park kiosk, string name)
    {
        Cabin(kiosk, width: 6, kiosk.Random.Pick(Brights));
        Glazing.Plate.Fit(kiosk, new Vector3(0, 1.5f, 3), new Vector2(4.6f, 1.8f), chanceOfLight: 1);
        kiosk.Sign((0, 3.4f, 3), facing: 0, new Vector2(4.6f, 1.1f), name, Ocean, board: Shell);
    }

    private static void Gateway(Park gate)
    {
        foreach (float x in new[] { -10.4f, 10.4f })
        {
            gate.Block((x, -0.5f, 0), (1.8f, 12, 1.8f), Surface.Concrete.Tinted(Flamingo));
            gate.Decor(Surface.Lamp).Ellipsoid(new Vector3(x, 12.4f, 0), Vector3.One, sides: 8, rings: 5);
        }

        // Posts 1.8 wide at ±10.4 have their inner faces at ±9.5, which a board 19 wide exactly
        // spans.
        gate.Decor(Stucco).Box(new Vector3(0, 9.4f, 0), new Vector3(19, 3.2f, 0.6f));
        gate.Sign((0, 8.1f, -0.3f), facing: 180, new Vector2(18, 2.6f), "OCEAN FRONT PIER", Shell, board: Ocean);
        gate.Sign((0, 8.1f, 0.3f), facing: 0, new Vector2(18, 2.6f), "COME BACK SOON", Shell, board: Ocean);
    }

    private static void FerrisWheel(Park wheel)
    {
        const int Cars = 16;
        const float Radius = 21;
        // The rim comes down to 6 and a car hangs 4 below it, which leaves 2 above the boards.
        Vector3 hub = Vector3.Up * (Radius + 6), axle = Vector3.Forward * 1.7f;
        wheel.Decor(Surface.Lamp.Tinted(Lemon)).Cylinder(hub - axle * 1.6f, hub + axle * 1.6f, radius: 2);
        foreach (Vector3 side in new[] { axle, -axle })
        {
            foreach (float x in new[] { -12f, 12 })
                wheel.Solid(Surface.Plain).Cylinder(side * 2 + Vector3.Right * x, hub + side * 1.3f, radius: 0.55f, sides: 6);
            for (int i = 0; i < Cars; i++)
            {
                Strut(hub + side, Rim(i, 1) + side, 0.14f, Shell);
                // Rim(Cars) is a full turn and lands on Rim(0), so the last segment closes the
                // ring.
                Strut(Rim(i, 1) + side, Rim(i + 1, 1) + side, 0.28f, Flamingo);
                Strut(Rim(i, 0.62f) + side, Rim(i + 1, 0.62f) + side, 0.2f, Aqua);
            }
        }

        for (int i = 0; i < Cars; i++)
        {
            // The frame is moved but not turned, so a car hangs upright wherever it is on the
            // wheel.
            Park car = wheel.At(Rim(i, 1));
            Surface paint = Surface.Plain.Tinted(Brights[i % 4]);
            car.Decor(paint, foot: -5).Lathe(6, new(0, -4), new(1.2f, -4), new(1.6f, -2.6f), new(0.1f, -2.6f), new(0.1f, -1.2f),
                new(1.7f, -1.2f), new(0, 0));
        }

        Vector3 Rim(int car, float share) => hub + Quaternion.Euler(0, 0, 360f * car / Cars) * Vector3.Up * Radius * share;

        void Strut(Vector3 from, Vector3 to, float radius, uint color) =>
            wheel.Decor(Surface.Lamp.Tinted(color)).Cylinder(from, to, radius, sides: 4);
    }
}
