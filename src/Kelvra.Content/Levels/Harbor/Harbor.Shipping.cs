/*
 * Draws the water side of the harbor: the sea and both quays, the boats and skyline beyond, and
 * the pieces for a crane and a moored freighter. Waters places the freighter itself, while Yard
 * places the cranes along CraneTrack. Crane and Freighter build in their own frames and share
 * Cable for stays, hoist ropes and mooring lines. Both carry boxes made by Container and Stack, so
 * the container sizes reach in here too.
 */
using Kelvra.Engine.Rendering;
using static Kelvra.Content.Levels.Distance;

namespace Kelvra.Content.Levels;

internal static partial class Harbor
{
    /// <summary>
    /// CraneTrack is the z of a crane's centre. Its legs stand half of CraneGauge to each side, at
    /// 48 - 11 = 37 and 48 + 11 = 59.
    /// </summary>
    private const float CraneTrack = 48, CraneGauge = 22, FarShore = 400;

    private static void Waters(Park park)
    {
        Surface water = Surface.Water.Tinted(0x35788C), quay = Surface.Brick.Tinted(0x8A8680).Scaled(2.5f);
        // The sea is an L of two rectangles that meet along z = Quay without overlap: everything
        // beyond the quay, and the channel between East and FarShore.
        park.FarGround((-Horizon, WaterLevel, Quay), (Horizon, Horizon), water);
        park.FarGround((East, WaterLevel, -Horizon), (FarShore, Quay), water);
        // The wall is a profile from ground level to WaterLevel, swept along the quay. This path
        // and the far shore's both keep the water on the same hand, so keep the order of their
        // points.
        park.Flat(quay).Sweep([(East, -Horizon), (East, Quay), (-Horizon, Quay)], Vector2.Zero, new Vector2(0, WaterLevel));
        // The hull is 17 to each side of its centre line, so 19 leaves 2 of open water between
        // ship and quay. Facing 90 turns the bow toward +x.
        Freighter(park.At((0, WaterLevel, Quay + 19), facing: 90));
        park.Boat((134, WaterLevel, 44), facing: 8, Rust);
        park.Boat((210, WaterLevel, 130), facing: 300, Soot);
        park.Sailboat((270, WaterLevel, -50), facing: 20, Orange);
        park.Lighthouse((230, 2, 260), height: 36);

        park.FarGround((FarShore, -Horizon), (Horizon, 330), Surface.Paving);
        park.Flat(quay).Sweep([(Horizon, 330), (FarShore, 330), (FarShore, -Horizon)], Vector2.Zero, new Vector2(0, WaterLevel));
        park.Skyline([(FarShore + 50, 270), (FarShore + 50, -420)], height: 60, spacing: 24);
        park.Skyline([(FarShore + 130, 250), (FarShore + 130, -320)], height: 170, spacing: 30);
        park.Hills([(-900, WaterLevel, 480), (-300, WaterLevel, 680), (250, WaterLevel, 720)], height: 100, color: 0x64887C);
    }

    /// <summary>A gantry that straddles the quay, its boom out over +z and a container <paramref name="hoist"/> up.</summary>
    private static void Crane(Park crane, float hoist)
    {
        // Boom is the height of the boom, not its length. Half and Span are the distances from the
        // centre to the legs in z and x.
        const float Boom = 38, Half = CraneGauge / 2, Span = 9;
        Surface paint = Surface.Plain.Tinted(0xE8552E), white = Surface.Plain.Tinted(Chalk);
        // The apex stands above the legs on the water side, 20 over the boom. The leaning struts
        // and the stays all meet here.
        Vector3 apex = new(0, Boom + 20, Half);
        foreach (float x in new[] { -Span, Span })
        {
            foreach (float z in new[] { -Half, Half })
            {
                crane.Block((x, z), (5, 1.8f, 2.2f), YellowSteel);
                crane.Block((x, 1.8f, z), (1.7f, Boom - 1.8f, 1.7f), paint);
                crane.Decor(paint).Cylinder(new Vector3(x, Boom, z), apex, radius: 0.5f, sides: 5);
            }

            foreach (float y in new[] { 16, Boom - 1 }) crane.Decor(paint).Box(new Vector3(x, y, 0), new(1.4f, 1.8f, CraneGauge));
            // One diagonal braces each side frame, from the lower beam at the back to the upper
            // beam at the front.
            crane.Decor(paint).Cylinder(new Vector3(x, 16, -Half), new Vector3(x, Boom - 1, Half), radius: 0.5f, sides: 5);
            crane.Flat(Surface.Lamp).Box(new Vector3(x, 14.9f, 0), new Vector3(1, 0.4f, 4));
        }

        foreach (float z in new[] { -Half, Half })
            foreach (float y in new[] { 16, Boom - 1 }) crane.Decor(paint).Box(new Vector3(0, y, z), new(2 * Span, 1.8f, 1.4f));
        // Eight sections of 11 in alternating colors, centred from z -22 to 55, join into a boom
        // from -27.5 to 60.5. The stays below end just inside those limits.
        for (int i = 0; i < 8; i++)
            crane.Decor(i % 2 == 0 ? paint : white).Box(new Vector3(0, Boom + 1, -22 + 11 * i), new Vector3(4.4f, 2.4f, 11));
        foreach (float z in new[] { -26f, 34, 57 }) Cable(crane, apex, new Vector3(0, Boom + 2, z));
        crane.Decor(white).Box(new Vector3(0, Boom + 4.7f, -13), new Vector3(8, 5, 13));
        crane.Flat(Surface.Lamp.Tinted(0xFF4030)).Box(apex, new Vector3(1.4f));

        crane.Decor(white).Box(new Vector3(0, Boom - 1.6f, 0), new Vector3(9, 2.8f, 4));
        // Turned by 90, the box lies along x and reaches 5 each way, so the ropes at x -4 and 4
        // meet its roof.
        Container(crane.At((0, hoist, 0), 90), length: 10, crane.Random.Pick(Liveries));
        // The ropes end at the roof of the box, hoist + ContainerHeight. With a hoist of 26 they
        // run from 36 down to 30.2, so hoist must stay well below the boom.
        foreach (float x in new[] { -4f, 4 })
            Cable(crane, new Vector3(x, Boom - 2, 0), new Vector3(x, hoist + ContainerHeight, 0));
        crane.PoolOfLight(default, radius: 15);
    }

    private static void Cable(Park park, Vector3 from, Vector3 to) =>
        park.Decor(Surface.Plain.Tinted(Soot)).Cylinder(from, to, radius: 0.12f, sides: 4);

    /// <summary>Its frame is on the waterline amidships, with the bow toward +z and the quay to starboard, +x.</summary>
    private static void Freighter(Park ship)
    {
        // Beam is half the ship's width, so the hull is 34 across. Boot and Deck are heights above
        // the waterline.
        const float Beam = 17, Deck = 13, Boot = 4.6f;
        Line side = Line.Through((0, 112), (Beam, 72), (Beam, -96), (-Beam, -96), (-Beam, 72)).Loop.Rounded(7);
        // Three bands stacked from the waterline: each starts at the height where the last one
        // ends, and Flare gives both the same offset there, so no gap opens.
        Strake(0, Boot, 0xB03A30);
        Strake(Boot, Deck, Navy);
        Strake(Deck, Deck + 1.2f, Chalk);
        ship.Decor(Surface.Plain.Tinted(0x5C7C6C)).Face(side.Raised(Deck).Points);
        ship.Sign((Beam, 6.2f, -19), facing: 90, new Vector2(36, 5.6f), "KELVRA LINE", Chalk);
        ship.Decor(Surface.Plain).Cylinder(new Vector3(0, Deck, 92), new Vector3(0, Deck + 16, 92), 0.6f, 0.25f, sides: 5);
        // Each pair is the z of a line on the ship and of its bollard. The ship's frame stands at
        // WaterLevel, so 1 - WaterLevel is 1 above the quay, and x 21.2 is 2.2 in from its edge.
        foreach ((float z, float bollard) in new[] { (70f, 80f), (-88, -100) })
            Cable(ship, new Vector3(Beam, Deck, z), new Vector3(21.2f, 1 - WaterLevel, bollard));

        // Six bays 21.5 apart hold boxes 20 long, and the last ends at z 69.5, before the hull
        // narrows at 72. Seven rows at a pitch of 4.4 reach 15.3 to each side, inside the 17 of
        // the hull.
        for (float z = -48; z < 70; z += 21.5f)
            for (int row = -3; row <= 3; row++)
                Stack(ship.At((row * (ContainerWidth + 0.2f), Deck, z)), length: 20, ship.Random.Range(1, 4));

        Building bridge = ship.Building((0, Deck, -64), facing: 0, width: 28, depth: 16, storeys: 4, Surface.Plain, office: true);
        // Placed from the finished building's height, and 37 wide, so that it juts out 1.5 past
        // each side of the hull.
        ship.Decor(Surface.Plain).Box(new Vector3(0, Deck + bridge.Height - 5, -67), new Vector3(2 * Beam + 3, 1, 5));
        Vector3 funnel = new(0, Deck, -87);
        ship.Decor(Surface.Plain.Tinted(Hazard)).Cylinder(funnel, funnel + Vector3.Up * 27, radius: 5, farRadius: 4);
        ship.Decor(BlackSteel).Cylinder(funnel + Vector3.Up * 27, funnel + Vector3.Up * 30, radius: 4, farRadius: 3.8f);

        void Strake(float from, float to, uint color)
        {
            MeshBuilder plates = ship.Decor(Surface.Plain.Tinted(color));
            // The sweep asks for a profile at each point of the outline by its index, which lets
            // the offset change along the hull.
            plates.Sweep(side, i => [new(Flare(i, from), from), new(Flare(i, to), to)]);
        }

        // The sides are upright along the quay, and cut away under the bow.
        float Flare(int i, float height) => InverseLerp(74, 100, side[i].Z) * 2.4f * (1 - height / Deck);
    }
}
