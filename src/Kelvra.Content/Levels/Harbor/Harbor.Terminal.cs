/*
 * Closes the park in with sheds, stacked containers and fences, and fills the land behind with a
 * yard of cranes, tanks and distant stacks. Terminal builds the near walls and then calls Yard for
 * the rest. Container makes one detailed box that Stack piles up, and the ship, cranes and
 * skatepark use them too. FarStacks draws plain boxes instead, for the many piles in the yard.
 * Colors, shades and most stack heights come from a frame's random source.
 */
using Kelvra.Engine.Rendering;
using static Kelvra.Content.Levels.Distance;

namespace Kelvra.Content.Levels;

internal static partial class Harbor
{
    /// <summary>
    /// Shared by the whole harbor: ramps, signs and ropes are placed by these sizes, so a change
    /// here moves more than the boxes.
    /// </summary>
    private const float ContainerWidth = 4.2f, ContainerHeight = 4.2f;

    /// <summary>
    /// Rust and Sky are listed twice, which makes an even pick choose each of them two times in
    /// ten.
    /// </summary>
    private static readonly uint[] Liveries = [Rust, Rust, Orange, Hazard, Navy, Sky, Sky, Green, Chalk, 0x9C3038];

    private static void Terminal(Park park)
    {
        // Sheds and stacks wall the park in to the south and the west.
        Shed(park.At((-60, South)), "PIER 7", 0x6C8CA4);
        Shed(park.At((40, South)), "COLD STORE", 0xB86A50);
        // Turned by 90, the boxes lie along x with their fronts flush on South. Together with the
        // sheds, which cover -90 to -30 and 10 to 70, they form one wall, and the fence fills the
        // gap from -100 to -90. The last box is 10 long, so it starts at 110 where its neighbour
        // ends.
        foreach (float x in new[] { -110f, -20, 0, 80, 100, 115 })
            Stack(park.At((x, South - ContainerWidth / 2), 90), length: x > 110 ? 10 : 20, park.Random.Range(2, 4));
        park.Fence([(-100, South - 0.2f), (-90, South - 0.2f)], height: 5);
        // The step equals the length of a box, so the stacks stand end to end, with their faces
        // flush on West.
        for (float z = South + 10; z < Quay - 10; z += 20)
            Stack(park.At((West - ContainerWidth / 2, z)), length: 20, park.Random.Range(2, 5));
        park.Fence([(West - 0.2f, 48), (West - 0.2f, Quay)], height: 5);
        foreach (float x in new[] { -28f, -26.6f, 72, 73.4f, 74.8f }) park.Drum((x, South + 1.2f), park.Random.Pick(Liveries));

        // Centred where two stacks meet, so the writing crosses both. The one below does the same
        // at x 90.
        park.Graffiti((-10, 0.4f, South), facing: 0, width: 14, "AHOY", Hazard, Orange, cloud: Soot);
        park.Graffiti((90, 0.4f, South), facing: 0, width: 14, "CARGO", Chalk, Sky, cloud: Soot);
        Yard(park);
    }

    /// <summary>The rest of the terminal, out to the oil tanks and the town behind them.</summary>
    private static void Yard(Park park)
    {
        park.FarGround((-Horizon, -Horizon), (East, South), Surface.Asphalt.Shaded(1.35f));
        park.FarGround((-Horizon, South), (West, Quay), Surface.Asphalt.Shaded(1.35f));
        for (float x = -330; x < East - 10; x += 26)
            for (float z = -250; z < 30; z += 34)
                if (x < West - 18 || z < South - 48) FarStacks(park.At((x, z), 90));
        foreach (float x in new[] { -190f, -270 }) Crane(park.At((x, CraneTrack)), hoist: 26);
        // Seven tanks 44 across stand 58 apart, behind the last row of stacks. Each profile goes
        // up the wall at radius 22 and then in to a peak at 31.
        for (float x = -260; x < 100; x += 58)
            park.At((x, -320)).Flat(Surface.Plain.Tinted(Chalk)).Lathe(14, new(22, 0), new(22, 26), new(22, 26), new(0, 31));
        park.Skyline([(-520, 0), (-480, -380), (60, -480)], height: 70, spacing: 36);
    }

    private static void Stack(Park stack, float length, int tiers)
    {
        // Each tier picks its own color and stands on the full height of the one below, so this
        // suits only boxes of the default height.
        for (int tier = 0; tier < tiers; tier++)
            Container(stack.At((0, tier * ContainerHeight, 0)), length, stack.Random.Pick(Liveries));
    }

    /// <summary>It stands on its frame's origin, with doors at both ends of z.</summary>
    private static void Container(Park box, float length, uint livery, float height = ContainerHeight)
    {
        const float Half = ContainerWidth / 2, Proud = 0.04f, Beam = 0.28f;
        // The shade varies a little from box to box, and the frame takes its darker tint from the
        // result, so the two still match.
        Surface steel = Surface.Corrugated.Tinted(livery).Shaded(box.Random.Range(0.82f, 1.06f));
        box.Block(default, (ContainerWidth, height, length), steel);

        MeshBuilder frame = box.Flat(Surface.Plain with { Tint = steel.Tint * 0.68f });
        Line outline = Line.Rect((-Half, -length / 2), (Half, length / 2));
        // The rails run round the foot and the top. A negative offset is outward, so they stand
        // 0.04 proud of the walls.
        foreach (float y in new[] { 0, height - Beam }) frame.Sweep(outline, new(-Proud, y), new Vector2(-Proud, y + Beam));
        for (int i = 0; i < 4; i++)
        {
            // At the first and last corner these indexes are -1 and 4, so the loop relies on the
            // closed outline wrapping round.
            Vector3 corner = outline[i], back = outline[i - 1] - corner, ahead = outline[i + 1] - corner;
            // A post folds round its corner with 0.28 on each wall. Its points go from back to
            // ahead, the same way as the outline, so the negative offset still points outward.
            Line post = [corner + back.Normalized * Beam, corner, corner + ahead.Normalized * Beam];
            frame.Sweep(post, new(-Proud, 0), new Vector2(-Proud, height));
        }

        // Door bars fill the height between the two rails: 4.2 - 0.56 = 3.64 on a full box and
        // 1.54 on one of half height. A half turn puts the same bars on the other end.
        foreach (float end in new[] { 0f, 180 })
            foreach (float x in new[] { -1.2f, -0.35f, 0.35f, 1.2f })
                box.At(default, end).Flat(Surface.Plain.Tinted(0xC8CCD0))
                    .Panel(new Vector3(x, Beam, length / 2 + Proud), new Vector2(0.1f, height - 2 * Beam));
    }

    private static void FarStacks(Park block)
    {
        // Five rows, 4.6 apart. The height is drawn once per row as the top tier and then counted
        // down to 0, so a draw of 2 gives three boxes and a draw of 0 still gives one.
        for (int row = -2; row <= 2; row++)
            for (int tier = block.Random.Range(0, 3); tier >= 0; tier--)
                block.Flat(Surface.Corrugated.Tinted(block.Random.Pick(Liveries)).Shaded(block.Random.Range(0.8f, 1.05f))).Box(
                    new Vector3(row * (ContainerWidth + 0.4f), (tier + 0.5f) * ContainerHeight, 0),
                    new Vector3(ContainerWidth, ContainerHeight, 20));
    }

    /// <summary>Three gables, 60 wide in all, that look along +z.</summary>
    private static void Shed(Park shed, string name, uint color)
    {
        Surface roof = Surface.Corrugated.Tinted(0xD0D2D0);
        foreach (float x in new[] { -20f, 0, 20 })
        {
            Park bay = shed.At((x, 0));
            bay.GabledShed([(0, -32), (0, 0)], width: 20, eaves: 13, ridge: 18, Surface.Corrugated.Tinted(color), roof);
            // The colored panel lies just off the wall, and the door lies twice as far out. Being
            // smaller, the door leaves the color showing as a frame around it.
            bay.Flat(Surface.Plain.Tinted(Hazard)).Panel(Vector3.Forward * Panels.Proud, new Vector2(11, 8.5f));
            bay.Flat(Surface.Planks.Tinted(0x8A929A)).Panel(Vector3.Forward * Panels.Proud * 2, new Vector2(10, 8));
            bay.PoolOfLight((0, 5), radius: 8);
            // The middle bay carries the name, and the outer two carry five windows each, 2.6
            // apart, over the doors.
            if (x == 0) bay.Sign((0, 9.6f, 0), facing: 0, new Vector2(15, 3.2f), name, Chalk, board: Soot);
            else for (int pane = -2; pane <= 2; pane++) Glazing.Sash.Fit(bay, new Vector3(pane * 2.6f, 10, 0), new(2.4f), 0.8f);
        }
    }
}
