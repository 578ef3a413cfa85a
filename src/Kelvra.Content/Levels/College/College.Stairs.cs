/*
 * Builds the flights, rails, ledges and challenges on the two drops of the campus. UpperStairs and
 * LowerStairs each take a frame that stands on the ground below a drop, turned by 180, so z grows
 * away from the wall and heights fall from BigDrop or Middle at z 0 down to 0. Step counts must
 * match those drops, which are 12 and 10 rises; DoubleSet splits its 10 into two fives.
 */
namespace Kelvra.Content.Levels;

internal static partial class College
{
    /// <summary>A flight from the edge at the frame's origin, down toward its +z.</summary>
    private static Flight Down(Park edge, float x, int steps, float width, float tread = Stairways.Tread) =>
        edge.Stairs((x, (steps - 1) * tread), steps, width, length: (steps - 1) * tread, surface: Limestone);

    private static void UpperStairs(Park edge)
    {
        // Twelve risers need eleven treads, so the foot lies at z 11 * 0.75 = 8.25. A hubba 1.6
        // wide centred at 12.8 has its inner face at 12, right on the edge of the 24 wide flight.
        Down(edge, x: 0, steps: 12, width: 24, tread: 0.75f)
            .WithHandrail(-6, GreenRail).WithHandrail(6, GreenRail)
            .WithHubba(-12.8f, Limestone, width: 1.6f).WithHubba(12.8f, Limestone, width: 1.6f);
        edge.Challenge((-5, BigDrop, 4),
            new("Grind the Old Main rail", TrickKinds.Grind), new("Flip down the twelve", TrickKinds.FlipTrick));

        // Four great blocks to one side, and a steep bank to the other.
        edge.Stairs((-33, 6), steps: 4, width: 16, height: BigDrop, length: 6, surface: Limestone);
        edge.Bank((33, 9), facing: 0, width: 16, BigDrop, length: 9, Pavers, sides: Brick);
        // Runs down the middle of the bank, which spans x 25 to 41, and stops at z 8, one short of
        // the bank's foot.
        edge.Rail([(33, BigDrop, 0), (33, 0.15f, 8)], height: 0.65f, AmberRail);
    }

    private static void LowerStairs(Park edge)
    {
        DoubleSet(edge);
        // Nine treads of 1.8 end at z 16.2, so the ledges beside it, which run to z 18, carry on
        // past the last step.
        Down(edge, x: -34, steps: 10, width: 14, tread: 1.8f).WithHandrail(0, AmberRail);
        foreach (float x in new[] { -41.6f, -26.4f })
            edge.Ledge([(x, Middle, 0), (x, 0, 18)], height: 0.5f, Brick, edges: Limestone, footing: Middle);
        edge.Challenge((-34, Middle / 2, 9),
            new("Grind the long rail", TrickKinds.Grind),
            new("Flip onto the long rail", TrickKinds.Grind | TrickKinds.FlipTrick));
        Down(edge, x: 34, steps: 10, width: 14)
            .WithHubba(-7.8f, Slate, width: 1.6f, edges: Limestone).WithHubba(7.8f, Slate, width: 1.6f, edges: Limestone);
    }

    /// <summary>Five, flat, five, with rails and ledges that kink over the landing.</summary>
    private static void DoubleSet(Park edge)
    {
        // Run counts five treads where a flight of five has four, so a rail falls one rise per
        // tread, parallel to the steps. It bends at z 4.75 and 8.75 and ends at 13.5.
        const float Tread = 0.95f, Run = 5 * Tread, Landing = Run + 4, Half = Middle / 2;
        // The landing is the top of a block that reaches back to the wall, and the upper flight
        // stands on it, so both must be Half high.
        edge.Block((0, Landing / 2), (24, Half, Landing), Limestone);
        Down(edge.At((0, Half, 0)), x: 0, steps: 5, width: 24, Tread);
        Down(edge.At((0, Landing)), x: 0, steps: 5, width: 24, Tread);

        foreach (float side in new[] { -1f, 1 })
        {
            edge.Rail(Kinked(6 * side), height: 0.65f, GreenRail);
            edge.Ledge(Kinked(12.8f * side), height: 0.5f, Limestone, width: 1.6f, footing: Middle);
        }

        static Line Kinked(float x) =>
            Line.Through((x, Middle, 0), (x, Half, Run), (x, Half, Landing), (x, 0, Landing + Run)).Rounded(4);
    }
}
