/*
 * Builds the skatepark on the quay: two painted lanes along x, a run over container roofs between
 * them, a wall of containers at the west end, a bowl to the east and a half pipe on a barge beyond
 * the quay. Skatepark lays the floor first and then calls one method for each area. Some areas use
 * the park's own coordinates, while RoofRun, Barge, Buoy and Anchor build around a frame of their
 * own. Ramp heights are tied to container and stair sizes, so those constants shape the riding as
 * well as the looks.
 */
namespace Kelvra.Content.Levels;

internal static partial class Harbor
{
    /// <summary>
    /// Wharf is as high as the seven steps that lead down from it. Gangway is half the width of the
    /// way onto the barge.
    /// </summary>
    private const float Wharf = 7 * Stairways.Rise, Gangway = 7;

    private static void Skatepark(Park park)
    {
        park.Ground((-112, -38), (96, 32), Slab);
        park.Ground((-100, -34), (46, -10), Surface.Concrete.Tinted(0x5A86B4));
        park.Ground((-72, 2), (38, 28), Surface.Concrete.Tinted(0xD8906A));
        park.Rungs([(-110, -40), (96, -40)], length: 1.6f, width: 1.2f, spacing: 2.4f, Markings.Yellow);
        Anchor(park.At((-86, -21), facing: 270));

        FunBoxLane(park);
        LoadingWharf(park);
        ContainerWall(park);
        // Facing 90 lays the run along x. It is 8.4 wide around z -4, so it covers -8.2 to 0.2 and
        // fits between the painted lanes, which stop at -10 and start again at 2.
        RoofRun(park.At((-16, -4), facing: 90));
        DryDock(park);
        Buoy(park.At((46, 26)));
        Buoy(park.At((-80, 24)));
        // The hull reaches 12 back from its centre, so 14 leaves 2 of water between it and the
        // quay.
        Barge(park.At((East + 14, 0)));
        foreach (float x in new[] { -88f, -40, 6, 52, 97 }) Floodlight(park, (x, -40));
        foreach (float x in new[] { -70f, -20, 30, 97 }) Floodlight(park, (x, 33));
        foreach (Point at in new Point[] { (-86, -14), (-52, -20), (22, -20), (-48, 14) }) park.PoolOfLight(at, radius: 13);
    }

    private static void FunBoxLane(Park park)
    {
        park.Ledge([(-58, -21.5f), (-42, -21.5f)], height: 0.55f, Slab, edges: YellowSteel);
        park.Rail([(-58, -30), (-42, -30)], height: 0.5f, RedSteel);
        // The rectangle is the flat top, and the slopes run out around it.
        park.Pyramid(Line.Rect((-16, -27), (-8, -17)), Slope.Bank(height: 1.1f, length: 4.5f), Ply,
            top: Surface.Wood.Tinted(Orange));
        // The 1.1 is the height of the pyramid's top, on which the rail stands, so change both
        // together.
        park.Rail([(-15.5f, 1.1f, -18.5f), (-8.5f, 1.1f, -18.5f)], height: 0.5f, RedSteel);
        park.ManualPad((12, -31), facing: 90, width: 4, length: 12, Slab, edges: RedSteel);
        park.Spine([(34, -33), (34, -11)], new Slope(4.5f, 1.8f), Ply, sides: YellowSteel);
    }

    private static void LoadingWharf(Park park)
    {
        Surface sides = Surface.Brick.Tinted(0xA85A44);
        // Placed by its foot: 22 less a length of 10 puts the head at x 12, the east edge of the
        // platform.
        park.Bank((22, 15), facing: 90, width: 20, Wharf, length: 10, Slab, sides: sides);
        park.Platform(Line.Rect((-14, 5), (12, 25)), Wharf, Surface.Paving, sides);
        // Also placed by the foot. Seven risers have six treads between them, so the foot lies six
        // treads out from the platform's west edge at -14. The width of 20 matches the platform
        // from z 5 to 25.
        park.Stairs((-14 - 6 * Stairways.Tread, 15), steps: 7, width: 20, facing: 270, surface: Slab)
            .WithHandrail(x: -1, YellowSteel)
            .WithHubba(-9.45f, Slab, edges: RedSteel)
            .WithHubba(9.45f, Slab, edges: RedSteel);
        park.Challenge((-16, 2.4f, 15),
            new("Grind the wharf's handrail", TrickKinds.Grind),
            new("Flip down the seven", TrickKinds.FlipTrick),
            new("Flip onto the handrail", TrickKinds.FlipTrick | TrickKinds.Grind));
        park.Ledge(Line.Through((-44, 25), (-54, 21), (-64, 25)).Rounded(8), height: 0.55f, Slab, edges: YellowSteel);
        park.Bench((-54, 7), facing: 90, length: 12);
    }

    /// <summary>The west end of both lanes: ramps built against containers, whose roofs are their decks.</summary>
    private static void ContainerWall(Park park)
    {
        // The x of the top edge of both ramps. Decks, containers and signs are measured from here
        // toward -x.
        const float Lip = -104;
        // The slope rises to ContainerHeight, so its deck, 0.6 deep, runs level onto the container
        // roofs behind.
        park.Transition([(Lip, -36), (Lip, -6)], new Slope(4.5f, ContainerHeight), Ply, deck: 0.6f, sides: RedSteel);
        park.Ramp([(Lip, 2), (Lip, 32)], Slope.Bank(ContainerHeight, length: 11), Surface.Wood.Tinted(Orange),
            deck: 0.6f, sides: BlackSteel);
        // Boxes 10 long at these z cover -36 to -6 and 2 to 32, just the spans of the two ramps.
        // The first two rows are a single tier and extend the decks; the third is three tiers high
        // and closes them off.
        foreach (float z in new[] { -31f, -21, -11, 7, 17, 27 })
            for (int row = 0; row < 3; row++)
                Stack(park.At((Lip - 0.6f - ContainerWidth * (row + 0.5f), z)), length: 10, tiers: row < 2 ? 1 : 3);
        // Fills the gap from z -6 to 2 between the two ramps, in line with the second row.
        Stack(park.At((Lip - 0.6f - ContainerWidth * 1.5f, -2)), length: 8, tiers: 2);

        var sign = new Vector2(28, 5);
        // Two container widths behind the deck is the front of the third row, so the sign hangs on
        // its upper tiers.
        park.Sign((Lip - 0.6f - 2 * ContainerWidth, 6.4f, -21), facing: 90, sign, "HARBOR CITY", Chalk, board: Navy);
        park.Sign((Lip - 0.6f - 2 * ContainerWidth, 6.4f, 17), facing: 90, sign, "SKATEPARK", Soot, board: Hazard);
        park.Challenge((Lip + 0.5f, ContainerHeight, -21),
            new("Air above the containers", TrickKinds.Air),
            new("Grab above the containers", TrickKinds.Grab));
    }

    /// <summary>Up a bank, along the roofs of half-height containers, over a gap and down again.</summary>
    private static void RoofRun(Park run)
    {
        // Gap is the whole distance between the two pairs of containers, and Length and Bank are
        // measured along the run.
        const float Height = ContainerHeight / 2, Gap = 4, Length = 20, Bank = 10;
        foreach ((float facing, uint left, uint right) in new[] { (0f, Sky, Hazard), (180, Green, Rust) })
        {
            // Turning comes first and moving second, so each half moves out along its own +z. Its
            // centre is at (4 + 20) / 2 = 12 and its boxes cover 2 to 22, which leaves 2 + 2 = 4
            // open in the middle.
            Park half = run.At(default, facing).At((0, (Gap + Length) / 2));
            Container(half.At((-ContainerWidth / 2, 0)), Length, left, Height);
            Container(half.At((ContainerWidth / 2, 0)), Length, right, Height);
            // The two boxes stand side by side, so only their outer edges, one container width
            // from the middle, become grindable.
            foreach (float x in new[] { -ContainerWidth, ContainerWidth })
                half.Grindable([(x, Height, -Length / 2), (x, Height, Length / 2)], FrictionSound.Steel);
            // The foot is at 10 + 10 = 20 in this half's frame, and the head meets the end of the
            // containers at 10. Its width covers both boxes.
            half.Bank((0, Length / 2 + Bank), facing: 0, 2 * ContainerWidth, Height, Bank, Ply, sides: BlackSteel);
        }
    }

    /// <summary>A mini ramp afloat, with a gangway onto its flat.</summary>
    private static void Barge(Park barge)
    {
        Line hull = Line.Rect((-12, -17), (12, 17));
        barge.Solid(Surface.Metal.Tinted(Green), WaterLevel).Sweep(hull, new Vector2(0, WaterLevel), Vector2.Zero);
        barge.Ground(hull, Surface.Metal.Tinted(Rust));
        // Reaches from 4 before the hull to 1 over it, which spans the 2 of water and rests on the
        // quay. Its 7 to each side must stay within the 8 of the half pipe's flat, or it would run
        // into the ramps.
        barge.Ground((-16, -Gangway), (-11, Gangway), YellowSteel);
        barge.HalfPipe(default, facing: 0, width: 22, flat: 16, radius: 4.5f, Ply, height: 2.6f, deck: 4.5f, sides: RedSteel);
        barge.Fence([(11.6f, -16), (11.6f, 16)], height: 2, Hazard);
        // A height of 2.6 stands the end fences on the ramps' decks, so it has to match the half
        // pipe's height.
        foreach (float side in new[] { -1f, 1 })
            barge.Fence([(-11, 2.6f, 16.3f * side), (11, 2.6f, 16.3f * side)], height: 2, Hazard);
        barge.PoolOfLight(default, radius: 9);
    }

    /// <summary>A channel marker, ashore on a cone that can be ridden round.</summary>
    private static void Buoy(Park park)
    {
        const float Plinth = 1.1f;
        park.Pyramid(Line.Circle(default, 2.2f), new Slope(4, Plinth), Surface.Concrete.Tinted(Hazard));
        Park buoy = park.At((0, Plinth, 0));
        // Pairs are radius and height. Each lathe starts on the last pair of the one below, so the
        // color bands join, and the final radius of 0 closes the top.
        buoy.Solid(RedSteel).Lathe(10, new(1.2f, 0), new(1.9f, 0.7f), new(1.9f, 1.5f), new(1, 1.9f), new(0.8f, 3.4f));
        buoy.Solid(Surface.Plain).Lathe(10, new(0.8f, 3.4f), new(0.6f, 4.8f));
        buoy.Solid(RedSteel).Lathe(10, new(0.6f, 4.8f), new(0.45f, 6), new(0.9f, 6.1f), new(0, 6.2f));
        buoy.Decor(Surface.Lamp).Cylinder(Vector3.Up * 6.1f, Vector3.Up * 7, radius: 0.4f, sides: 6);
    }

    private static void Anchor(Park floor)
    {
        // Shank, stock, ring and flukes of an anchor, painted flat. The arc from 105 to 255 is
        // centred on 180, which is -z, so it curves round the shank's lower end, and the ring
        // meets the upper one.
        floor.Stripe([(0, -5.4f), (0, 4.5f)], width: 1.2f);
        floor.Stripe([(-3, 2.6f), (3, 2.6f)], width: 1);
        floor.Stripe(Line.Circle((0, 5.7f), 1.3f), width: 0.7f);
        floor.Stripe(Line.Arc(default, radius: 5.8f, from: 105, to: 255), width: 1.2f);
    }

    /// <summary>A bowl in the shape of the ship that was once built in it, deepest at the bow.</summary>
    private static void DryDock(Park park)
    {
        // The bow is the point at z 36, and the stern is the straight side at z -32.
        Line hull = Line.Through((58, -32), (58, 10), (75, 36), (92, 10), (92, -32)).Loop.Rounded(9);
        park.Ground(hull.Offset(-1.5f), Surface.Concrete.Tinted(Hazard));
        Surface lining = Surface.Concrete.Floodlit().Tinted(0x6CA8A4);
        // The bowl returns its floor, which the chevrons below need to follow its depth, so it
        // must be built before them.
        Relief floor = park.Bowl(hull, depth: 1.6f, radius: 5, lining, deepEnd: 3.4f, rollIn: (58, -4));
        // Five chevrons, from z -22 to 10 in steps of 8, each 3 thick with its tip 5 ahead on the
        // centre line x 75, so they all point to the bow.
        for (float z = -22; z < 12; z += 8)
            park.Terrain([(68, z), (75, z + 5), (82, z), (82, z + 3), (75, z + 8), (68, z + 3)], lining.Tinted(Chalk), floor);
    }
}
