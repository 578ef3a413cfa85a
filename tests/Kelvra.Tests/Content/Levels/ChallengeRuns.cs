/*
 * Pairs the text of each challenge step with a chain of Rider calls that meets it, grouped by
 * level name. ChallengeRunTests looks up a level's list and plays it from top to bottom with one
 * rider in one session, so progress made by one ride carries over to the next. Before a ride its
 * text must be on offer at some spot, and afterwards no spot may offer it. The lambdas hold no
 * state and do nothing until they are handed a rider. Run-ups that several steps of a level share
 * are kept in the helpers at the bottom.
 */
namespace Kelvra.Tests;

/// <summary>A way to meet each step of each level's challenges, in the order in which they come up.</summary>
internal static class ChallengeRuns
{
    /// <summary>
    /// The test indexes this table with each name in LevelList.Names, so a level without an entry
    /// throws, and a name given twice silently keeps only its later list. Texts must equal the
    /// steps' info exactly, and a step left out fails the final check that nothing is on offer.
    /// Order matters: a later step of a spot is not on offer until the earlier ones are met. Number
    /// pairs are x and z, and facing is in degrees, with 0 toward rising z and 90 toward rising x:
    /// From(22, -46, facing: 0) heads for (22, -20), and From(12, -9, facing: 90) for (46, -9).
    /// </summary>
    public static readonly Dictionary<string, (string Step, Action<Rider> Ride)[]> ByLevel = new()
    {
        ["Street"] =
        [
            ("Grind the plaza ledge", ride => ride.From(-21, -42).Grind(-21.25f, -20)),
            ("Flip onto the ledge", ride => ride.From(-21, -42).Grind(-21.25f, -20, flip: true)),
            ("Manual across the pad", ride => ride.From(22, -46, facing: 0).Manual(22, -20)),
            ("Flip into a manual", ride => ride.From(22, -46, facing: 0).Manual(22, -20, flip: true)),
            ("Grind the town hall rail", ride => ride.From(7, 31).Grind(7, 8, speed: 8)),
            ("Flip down the six", ride => ride.From(5, 31, facing: 180).Kickflip(5, 2)),
            ("Air out of the quarter pipe", ride => ride.From(70, -20).To(130, -20, speed: 13).AirOut()),
            ("Grab above the coping", ride => ride.From(70, -20).To(130, -20, speed: 13).PopOut().AirGrab()),
        ],
        ["Kelvra Warehouse"] =
        [
            ("Flip over the fun box", ride => ride.From(-36, -9).To(-7, -9).AirFlip()),
            ("Air out of the quarter pipe", ride => ride.From(12, -9, facing: 90).To(46, -9, speed: 13).AirOut()),
            ("Grind the red ledge", ride => ride.From(36, -25).Grind(17, -24.95f)),
            ("Grab over the gap", ride => ride.From(30, 9.5f, facing: 90).To(79, 9.5f, speed: 13).AirGrab()),
            ("Flip over the gap", ride => ride.From(30, 9.5f, facing: 90).To(82, 9.5f, speed: 12).AirFlip()),
        ],
        ["Wilson Park"] =
        [
            ("Air out of the blue wall", ride => ride.From(-14, -4, facing: 270).To(-53, -4, speed: 13).AirOut()),
            ("Grab above the coping", ride => ride.From(-14, -4, facing: 270).To(-53, -4, speed: 13).PopOut().AirGrab()),
            ("Manual across the pad", ride => ride.From(-8, -11, facing: 90).Manual(15, -11)),
            ("Flip into a manual", ride => ride.From(-8, -11, facing: 90).Manual(15, -11, flip: true)),
            ("Flip over the fun box", ride => ride.From(32, 2).Kickflip(-2, 2)),
            ("Grind the yellow ledge", ride => ride.From(32, 5.25f, facing: 270).Grind(3, 5.25f, speed: 8)),
        ],
        ["Century Park"] =
        [
            ("Grind the long ledge", ride => ride.From(-49, -44).Grind(-49.25f, -18, speed: 12)),
            ("Flip onto the long ledge", ride => ride.From(-49, -44).Grind(-49.25f, -18, speed: 12, flip: true)),
            ("Manual across the black pad", ride => ride.From(64, 36).Manual(64, 14)),
            ("Flip into a manual", ride => ride.From(64, 36).Manual(64, 14, flip: true)),
            ("Flip down the court steps", ride => ride.From(8, 48, facing: 180).Kickflip(8, 17)),
            ("Grab down the court steps", ride => ride.From(8, 48, facing: 180).Grab(8, 17)),
        ],
        ["Bowl"] =
        [
            ("Air over the pool coping", ride => AcrossLagoon(ride).AirOut()),
            ("Grab over the pool coping", ride => AcrossLagoon(ride).PopOut().AirGrab()),
            ("Air above the spine", ride => ride.From(-30, -20).To(-6, -20, speed: 13).AirOut()),
            ("Grab above the spine", ride => ride.From(-30, -20).To(-6, -20, speed: 13).PopOut().AirGrab()),
            ("Flip onto the poolside ledge", ride => ride.From(-58, -52).Grind(-35, -52, flip: true)),
        ],
        ["College"] =
        [
            ("Grind the Old Main rail", ride => ride.From(6, 64).Grind(6, 40, speed: 8)),
            ("Flip down the twelve", ride => ride.From(6, 64).Kickflip(3, 29)),
            ("Grind the long rail", ride => ride.From(34, 22).Grind(34, -6, speed: 8)),
            ("Flip onto the long rail", ride => ride.From(34, 22).Grind(34, -6, speed: 8, flip: true)),
            ("Flip off the library wall", ride => ride.From(44, -64, facing: 90).To(64, -64).UpRamp().AirFlip()),
            ("Grab off the library wall", ride => ride.From(44, -64, facing: 90).To(64, -64).PopOut().AirGrab()),
        ],
        ["Mega Ramp"] =
        [
            ("Grab over the big gap", ride => DownBigRun(ride).AirGrab(frames: 60)),
            ("Flip over the big gap", ride => DownBigRun(ride).AirFlip()),
            ("Air out of the giant quarter pipe", ride => DownBigRun(ride).Air().To(-8, 102, speed: 0).AirOut()),
            ("Grab above the coping", ride => DownBigRun(ride).Air().To(-8, 102, speed: 0).PopOut().AirGrab()),
            ("Grind the rail at base camp", ride => ride.From(24, 34, facing: 0).Grind(24, 57)),
        ],
        ["Wilderness Park"] =
        [
            ("Grind the fallen pine", ride => ride.From(-40, 94).Grind(-40, 73, speed: 7)),
            ("Flip onto the fallen pine", ride => ride.From(-40, 94).Grind(-40, 73, speed: 7, flip: true)),
            ("Flip over the creek", ride => ride.From(0, 104).To(0, 23).AirFlip()),
            ("Grab over the creek", ride => ride.From(0, 104).To(0, 23).AirGrab()),
            ("Grind the half pipe's coping", ride => ride.From(45, -108, facing: 270).To(35, -108, speed: 11).GrindCoping()),
        ],
        ["Ocean Front Park"] =
        [
            ("Air out of the snake's head", ride => DownSnake(ride).AirOut()),
            ("Grind the snake's coping", ride => DownSnake(ride, speed: 11).GrindCoping()),
            ("Grab above the deep end", ride => DownSnake(ride).PopOut().AirGrab()),
            ("Grind the handrail", ride => ride.From(86, 3, facing: 270).Grind(66.8f, 3, speed: 8)),
            ("Flip down the five", ride => ride.From(87, 1, facing: 270).Kickflip(61, 1)),
            ("Manual along the surfboard", ride => ride.From(-70, 33, facing: 90).Manual(-45, 33)),
            ("Flip into a manual", ride => ride.From(-70, 33, facing: 90).Manual(-45, 33, flip: true)),
        ],
        ["Harbor City Skatepark"] =
        [
            ("Flip off the ramp car", ride => ride.From(-74, -54).To(-30, -54, speed: 13).UpRamp(10).AirFlip()),
            ("Grab off the ramp car", ride => ride.From(-74, -54).To(-30, -54, speed: 13).AirGrab()),
            ("Grind the wharf's handrail", ride => ride.From(44, 14).To(4, 14, speed: 8).Grind(-15.5f, 14, speed: 8)),
            ("Flip down the seven", ride => ride.From(44, 14).To(4, 16).Kickflip(-22, 16)),
            ("Flip onto the handrail", ride => ride.From(44, 14).To(4, 14, speed: 8).Grind(-15.5f, 14, speed: 8, flip: true)),
            ("Air above the containers", ride => ride.From(-60, -21, facing: 270).To(-98, -21, speed: 14).AirOut()),
            ("Grab above the containers", ride => ride.From(-60, -21, facing: 270).To(-98, -21, speed: 14).PopOut().AirGrab()),
        ],
        ["SampleScene"] =
        [
            ("Flip on the waves", ride => ride.From(-46, -68).To(-46, -20).Kickflip(-46, 4)),
            ("Manual on the waves", ride => ride.From(-46, -68).To(-46, -20).Manual(-46, -4)),
            ("Flip through the hoop", ride => ride.From(52, -4, facing: 0).To(52, 16, speed: 12).AirFlip()),
            ("Air out of the blue wall", ride => ride.From(0, 28).To(0, 78, speed: 13).AirOut()),
            ("Grab on the blue wall", ride => ride.From(0, 28).To(0, 78, speed: 13).PopOut().AirGrab()),
        ],
        ["TestMap"] =
        [
            ("Land a flip trick", ride => ride.From(100, -30, facing: 0).Kickflip(100, 4)),
            ("Hold a manual", ride => ride.From(100, -30, facing: 0).Manual(100, -3)),
        ],
    };

    /// <summary>
    /// Bends the run gradually instead of turning it at one corner: the legs head at about 0, 38,
    /// 69 and 90 degrees. The last one keeps z at -2 for 17 units, so the rider comes to x 47
    /// straight along x, and only that leg asks for speed 13. Both coping steps of the Bowl
    /// continue from its end, so moving a waypoint changes the take-off of both.
    /// </summary>
    private static Rider AcrossLagoon(Rider ride) => ride.From(15, -50).To(15, -14).To(22, -5).To(30, -2).To(47, -2, speed: 13);

    /// <summary>
    /// Stays on x -8 throughout: 8 units at speed 5, then 71 more down to z -28 with speed 0. That
    /// end is the mark at which RampLevelTests ollies for the same gap, so whatever is chained on
    /// next happens at the take-off. The two quarter pipe steps cross the gap with Air first and
    /// then ride on to z 102.
    /// </summary>
    private static Rider DownBigRun(Rider ride) => ride.From(-8, -107).To(-8, -99, speed: 5).To(-8, -28, speed: 0);

    /// <summary>
    /// Weaves through the snake on headings of about 73, 52 and 78 degrees, which is why the start
    /// faces 75. The speed applies to the last two legs only, while the first keeps the default of
    /// To. The coping grind passes 11, and the steps that leave the ramp keep 13, so a change to
    /// the default touches the air and the grab but not the grind.
    /// </summary>
    private static Rider DownSnake(Rider ride, float speed = 13) =>
        ride.From(-36, -17, facing: 75).To(-28, -14.5f).To(-12, -2, speed).To(0, 0.5f, speed);
}
