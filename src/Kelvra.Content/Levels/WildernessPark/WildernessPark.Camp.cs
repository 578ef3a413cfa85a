/*
 * Furnishes the level clearing at the lake end of the valley with ramps, logs and a camp. LayOut
 * passes it the unshifted park, so heights count from zero here, whereas Top and Crossings count
 * from a raised origin. The boarded deck and the half pipe's floor are first cut out of Land, and
 * the obstacles on z = -84 line up along the bottom leg of the round trail.
 */
namespace Kelvra.Content.Levels;

internal static partial class WildernessPark
{
    /// <summary>The timber park at the bottom, which takes the speed of all three trails, and the camp beside it.</summary>
    private static void Lakeside(Park park)
    {
        Line deck = Line.Rect((-22, -124), (22, -94));
        park.Hole(deck, Land);
        park.Ground(deck, Boards);
        park.QuarterPipe(at: (0, -115), facing: 0, width: 22, radius: 6, Ply, sides: Stained);
        park.Log([(-15, -100), (-15, -114)], height: 0.55f);
        park.Bench((15, -107), length: 12, seat: Stained);

        // The hole matches the half pipe's flat: 10 across in x, from 35 to 45, and 14 along z,
        // about the centre (40, -108). Move or resize the two together.
        Line pipeFloor = Line.Rect((35, -115), (45, -101));
        park.Hole(pipeFloor, Land);
        park.HalfPipe(at: (40, -108), facing: 90, width: 14, flat: 10, radius: 4.5f, Ply, height: 2.5f, deck: 2, sides: Stained);
        park.Challenge((49, 2, -108), new ChallengeNum("Grind the half pipe's coping", TrickKinds.Grind));

        park.Log([(-22, -84), (-9, -84)], height: 0.55f);
        park.ManualPad(at: (20, -84), facing: 90, width: 4, length: 11, Boards, edges: Stained);
        park.QuarterPipe(at: (50, -84), facing: 270, width: 12, radius: 4.5f, Ply, height: 2.5f, deck: 2, sides: Stained);
        park.QuarterPipe(at: (-50, -84), facing: 90, width: 12, radius: 4.5f, Ply, height: 2.5f, deck: 2, sides: Stained);

        park.Campfire((-40, -110));
        park.Tent((-51, -104), facing: 115, color: 0xF07A30);
        park.Tent((-48, -119), facing: 45, color: 0x3C9CD8);
        park.Tent((-31, -120), facing: 320, color: 0xF5C842);
        park.Person((-36, -108), facing: 250, look: 1);
        park.Person((-43, -106.5f), facing: 140, look: 8);
        park.MovableKicker((-28, -98), facing: 90);
        park.Birds((-14, -74), count: 5);
        foreach (float x in new[] { -24f, 24 })
        {
            park.Lantern((x, -122), facing: 0);
            park.Lantern((x, -93), facing: x < 0 ? 90 : 270);
            park.Lantern((x, -72), facing: 180, reach: 6);
        }
    }
}
