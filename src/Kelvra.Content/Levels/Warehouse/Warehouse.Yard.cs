/*
 * Builds what lies outside the hall. Yard lays the fenced ground east of the building, with its
 * obstacles lined up on the door, and District puts the canal, road, works and horizon round both.
 * Shed and Chimney each build one piece at the origin of the park they are given, so District only
 * chooses places and colours. Sizes and colours are drawn from park.Random, while positions are
 * fixed.
 */
namespace Kelvra.Content.Levels;

internal static partial class Warehouse
{
    private const float YardEnd = 136;

    /// <summary>The reward: a gap straight out of the door, a loading dock, long barriers and a car.</summary>
    private static void Yard(Park park)
    {
        Surface concrete = Surface.Concrete;
        park.Ground((East, South), (YardEnd, North), Surface.Asphalt.Tinted(0x767880));
        park.Ground((East, Door - 6), (YardEnd, Door + 6), Surface.Paving);
        // Open on the west side, where the hall's own wall closes the yard.
        park.Fence([(East, North), (YardEnd, North), (YardEnd, South), (East, South)], height: 5, Petrol);

        // Here facing points downhill and the position is the foot. The kicker thus rises from x =
        // 80 to its lip at 85, and the landing climbs from 100 back to 93 with a deck on to 91,
        // which leaves a gap of 6 round the stripe at 88.
        park.Kicker((80, Door), facing: 270, width: 7, height: 1.3f, length: 5, Ply, Sides);
        park.Bank((100, Door), facing: 90, width: 9, height: 1.3f, length: 7, Ply, deck: 2, Sides);
        park.Stripe([(88, Door - 3.5f), (88, Door + 3.5f)], width: 4, Amber);
        park.Challenge((88, 2, Door), new("Grab over the gap", TrickKinds.Grab), new("Flip over the gap", TrickKinds.FlipTrick));
        // Set 3 in from the fence, which the deck of 2.9 just fits behind the lip.
        park.Transition([(YardEnd - 3, 20), (YardEnd - 3, -30)], new Slope(Radius: 5.5f, Height: 3.4f), concrete, deck: 2.9f);

        park.Platform(Line.Rect((84, 24), (108, North - 0.1f)), Stage, concrete, Brickwork);
        park.Bank((76, 30), facing: 270, width: 11.8f, Stage, length: 8, concrete, sides: Brickwork);
        // The position is the foot of the stairs. Six rises need five treads, as the last step up
        // lands on the platform, and Stage is six rises high to match.
        park.Stairs((108 + 5 * Stairways.Tread, 30), steps: 6, width: 11.8f, facing: 90).WithHandrail(surface: AmberRail);
        park.Ledge([(82, -8), (104, -8)], height: 0.6f, concrete, width: 0.9f, edges: concrete.Tinted(Amber));
        park.Rail(Line.Through((80, -20), (96, -20), (110, -16)).Rounded(20), height: 0.55f, RustRail);

        // Lines every 6 from x = 62 make parking bays; the cars at 65 and 77 stand midway between
        // two of them.
        park.Rungs([(62, -31), (86, -31)], length: 9, width: 0.2f, spacing: 6);
        park.Car((65, -30), facing: 0, VehicleType.WhiteCar);
        park.Car((77, -30), facing: 0, VehicleType.BlackCar);
        park.PaintballMarker((60, 20), facing: 40);
        park.Birds((112, -26));
        foreach (float x in new[] { 96f, 108 }) Rack(park.At((x, South + 1.7f)));
        foreach (Point at in new Point[] { (130, 33), (131.6f, 32.4f), (130.4f, 31.2f), (58, 32) }) park.Drum(at, Rust);
        park.Graffiti((East + HalfWall, 0.5f, -12), facing: 90, width: 16, "FREE", 0xFFFFFF, 0x60D0FF, cloud: 0xF04868);
        foreach (float x in new[] { 71f, 88, 120 }) park.Lamp((x, South + 1), facing: 0, reach: 15);
        foreach (float x in new[] { 66f, 120 }) park.Lamp((x, North - 1), facing: 180, reach: 15);
        park.PoolOfLight((88, Door), radius: 16);
    }

    private static void District(Park park)
    {
        park.Outskirts((West, South), (YardEnd, North), Surface.Asphalt.Tinted(0x84807A).Scaled(2));
        park.FarGround((-700, 0.1f, -84), (700, -64), Surface.Water.Tinted(0x4C8C94));
        // Each wall is 2 wide, so centres at -85 and -63 put the inner faces right on the water's
        // edges at -84 and -64.
        foreach (float z in new[] { -85f, -63 })
            park.Flat(Surface.Concrete).Box(new Vector3(0, 0.3f, z), new Vector3(1400, 0.6f, 2));
        park.Dashes([(-300, 0.05f, -50), (380, 0.05f, -50)], width: 0.4f, dash: 6);
        for (float x = -110; x < 200; x += 22) park.Poplar((x, -59), leaves: Plants.Autumn);

        uint[] cladding = [0x8FA4B0, 0xB86A4C, 0xD8C8A8, 0x6C8C88, 0xA89888];
        for (float x = -330; x < 420; x += 74)
            foreach (float z in new[] { -238f, -178, -118, 0, 78, 140, 202 })
                if (z != 0 || x is < -100 or > 170) Shed(park.At((x, z)), park.Random.Pick(cladding));

        foreach (Point at in new Point[] { (150, 50), (164, 50), (-30, 47), (-145, -92) }) Chimney(park.At(at));
        // Both arcs are centred on x = 40, the middle of hall and yard together. The hills run
        // from 120 to 300 and the skyline from -70, which is 290, to 130, so they overlap by 10
        // degrees at both ends and close the horizon.
        park.Skyline(Line.Arc((40, 0), 460, -70, 130), height: 110);
        park.Hills(Line.Arc((40, 0), 620, 120, 300), color: 0x8C9C78);
    }

    /// <summary>A works with a saw-tooth roof.</summary>
    private static void Shed(Park park, uint cladding)
    {
        const float tooth = 14;

        // The depth is half the building's length along z, as the box and the line run from -depth
        // to depth.
        float height = park.Random.Range(8f, 15f), depth = park.Random.Range(17f, 24f);
        Surface walls = Surface.Corrugated.Tinted(cladding).Scaled(2);
        Line length = [(0, -depth), (0, depth)];
        park.Flat(walls).Box(Vector3.Up * height / 2, new Vector3(4 * tooth, height, 2 * depth));
        for (float x = -2 * tooth; x < 2 * tooth; x += tooth)
        {
            // One tooth: a steep face that climbs 4 within 1, then a long slope back down over the
            // other 13 to where the next tooth starts.
            Vector2 foot = new(x, height), top = new(x + 1, height + 4), gutter = new(x + tooth, height);
            park.Flat(Surface.Plain.Tinted(0xA8BCC8)).Sweep(length, foot, top);
            park.Flat(Surface.Corrugated.Tinted(0x6C7078).Scaled(3)).Sweep(length, top, gutter);
            park.Flat(walls).Cap(length, foot, top, gutter);
            Glazing.Sash.Fit(park, new Vector3(x + tooth / 2, 3, depth), new Vector2(7, 4));
            Glazing.Sash.Fit(park.At((0, 0), facing: 180), new Vector3(x + tooth / 2, 3, depth), new Vector2(7, 4));
        }
    }

    private static void Chimney(Park park)
    {
        // Each section begins at the radius and height where the one below ends, so the stack has
        // no gaps; change such a pair together.
        park.Decor(Surface.Plain.Tinted(0xA85C44)).Lathe(10, new(3.2f, 0), new(2.1f, 44));
        park.Decor(Surface.Plain.Tinted(Chalk)).Lathe(10, new(2.1f, 44), new(2, 48));
        park.Decor(Surface.Plain.Tinted(Soot)).Lathe(10, new(2, 48), new(2.4f, 50), new(2.4f, 50), new(0, 50));
    }
}
