/*
 * Dresses the training ground with two independent steps that LayOut calls once the features are
 * placed. LaneMarks paints and wears the floor, taking its lanes from the shared Lanes array,
 * while Yard puts the fence, signs, lamps, benches and club house along the edges. Both measure
 * from the slab's bounds, so they follow if those change, apart from the positions written as
 * plain numbers.
 */
namespace Kelvra.Content.Levels;

internal static partial class TestMap
{
    private const float FenceHeight = 3.5f, SlabDepth = 5, Rim = 4;

    /// <summary>
    /// Kept by hand beside Lanes: every lane there has a sign at the same x, and PROPS, GRASS and
    /// FLAT are signs for strips without lane paint. Moving a lane means moving its sign too.
    /// </summary>
    private static readonly (float X, string Words)[] LaneSigns =
    [
        (-84, "PROPS"), (-60, "GRASS"), (-40, "WALL"), (-20, "STAIRS"), (0, "FLAT"),
        (20, "RAIL"), (41, "LEDGE"), (60, "HALF PIPE"), (80, "SPINE"), (100, "CHALLENGE"),
    ];

    /// <summary>Edge lines and a start line for each lane, and the marks that years of practice leave.</summary>
    private static void LaneMarks(Park park)
    {
        foreach (float lane in Lanes)
        {
            // The lines run 0.4 inside the lane's edge, so lane 20, which spans 11 to 29, gets
            // them at 11.4 and 28.6.
            foreach (float side in new[] { -1f, 1 })
                park.Stripe([(lane + side * (LaneHalf - 0.4f), LaneStart), (lane + side * (LaneHalf - 0.4f), LaneEnd)], width: 0.2f);
            park.Stripe([(lane - LaneHalf + 0.4f, LaneStart + 1), (lane + LaneHalf - 0.4f, LaneStart + 1)], width: 0.4f);
        }

        park.Scuffs((West + 4, South + 4), (East - 4, North - 4), count: 30, strength: 0.16f);
        foreach (float lane in Lanes) park.Scuffs((lane - 5, LaneStart), (lane + 5, LaneEnd), count: 5, strength: 0.2f);
        for (int i = 0; i < 14; i++)
        {
            Point from = (park.Random.Range(West + 6, East - 6), park.Random.Range(South + 6, North - 6));
            park.Crack(from, (from.X + park.Random.Range(-9f, 9f), from.Z + park.Random.Range(-9f, 9f)));
        }
    }

    /// <summary>A fence round the slab, a sign at the end of each lane, lamps, benches and a club house on the rim.</summary>
    private static void Yard(Park park)
    {
        Line edge = Line.Rect((West, South), (East, North));
        park.WireFence(edge.Offset(-0.15f).Loop, FenceHeight, foot: 0.3f, color: 0x3A5E50);

        foreach ((float x, string words) in LaneSigns)
            park.Sign((x, 0.6f, North), facing: 180, new(9, 2.2f), words, ink: 0xFFFFFF, board: 0x27455E);
        park.Sign((10, FenceHeight + 0.4f, North + 0.2f), facing: 180, new(40, 5), "KELVRA TRAINING GROUND", ink: 0x1E2A36,
            board: 0xF2B92E);
        // The posts stand half a metre in from the ends of the 40 wide board, which spans -10 to
        // 30, and 0.3 behind it. They start at the foot of the slab, since z = North + 0.5 is
        // already past its edge.
        foreach (float x in new[] { -9.5f, 29.5f })
            park.Decor(Surface.Metal.Tinted(0x394149)).Cylinder(new(x, -SlabDepth, North + 0.5f), new(x, FenceHeight + 5.4f, North + 0.5f), 0.22f);

        foreach (float z in new[] { -75f, -25, 25, 75 }) park.Lamp((West + Rim, z), facing: 90);
        // The last lamp is at 92 and not 75, which would put it in the club house at (115, 70).
        foreach (float z in new[] { -75f, -25, 25, 92 }) park.Lamp((East - Rim, z), facing: 270);
        foreach (float x in new[] { -95f, -51, -30, 30, 70, 90, 115 }) park.Lamp((x, South + Rim), facing: 0);

        foreach ((float x, float z) in new[] { (-94f, -86f), (114f, -86f), (-94f, -56f), (114f, 52f) })
        {
            park.Bench((x, z), facing: 0);
            park.Bin((x, z + 4.5f));
        }

        park.Building((115, 70), facing: 180, width: 9, depth: 14, storeys: 1, Surface.Brick.Tinted(0xB86A50), windows: Walls.Left)
            .WithShop("CLUB", 0x27455E);
    }
}
