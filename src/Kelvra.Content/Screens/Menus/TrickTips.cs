/*
 * Holds the lessons as plain data: each tip pairs a name with one lesson for touch or mouse and
 * one for a controller, and each lesson pairs its words with a Gesture. TipsPage walks through All
 * and makes a card from each entry, so adding, removing or moving an entry here changes the page
 * with no other edit. The words and the gesture of a lesson describe the same movement and have to
 * be changed together.
 */
using Kelvra.Engine.Input;

namespace Kelvra.Content.Screens.Menus;

/// <summary>How one thing is done: in words and as a drawing.</summary>
public sealed record Lesson(string Words, Gesture Gesture);

/// <param name="Touch">By finger or mouse, which are the same to the game.</param>
public sealed record TrickTip(string Name, Lesson Touch, Lesson Controller);

/// <summary>What the trick tips page teaches, in the order to learn it. The tests play these very gestures.</summary>
public static class TrickTips
{
    /// <summary>
    /// These must stay above All: static fields initialise in written order, and below it they
    /// would still be zero vectors when the gestures copy them. Y points up, and for a stick a
    /// length of 1 is the rim.
    /// </summary>
    private static readonly Vector2 Start = Vector2.Zero, Down = new(0, -1), Up = new(0, 1);

    /// <summary>
    /// Swipe points are offsets from where the finger lands, so (0, 420) is a flick straight up and
    /// (260, 390) one at a slant. Stick points are positions within the rim: the shuvit's (0.75,
    /// -0.66) has a length of about 1, so its path rolls round the edge and does not cut across.
    /// The manual stops at -0.55 because the full pull to -1 is how the ollie begins. Holds marks
    /// the moves that are kept up, such as steering, and is left out where the words say to flick.
    /// Grind and ramp air use the same kind of drawing for both devices.
    /// </summary>
    public static readonly TrickTip[] All =
    [
        new("Push",
            new("Press Push and let go. A short hold kicks harder; a long hold brakes.", new ScreenButton("Push")),
            new("Press the bottom button and let go. Hold the left button to brake.", new FaceButton(PadButton.South))),
        new("Steer",
            new("Drag sideways on the left half of the screen, or use the arrow keys. In the air, this spins you.",
                new Swipe([Start, new(200, 0)], Holds: true, OnLeftHalf: true)),
            new("Lean the left stick. In the air, this spins you.", new StickMove(Stick.Left, [Start, new(1, 0)], Holds: true))),
        new("Ollie",
            new("Flick straight up on the right half of the screen and let go. Longer pops higher; down is a nollie.",
                new Swipe([Start, new(0, 420)])),
            new("Pull the right stick down, flick it up and let go. A longer crouch pops higher.",
                new StickMove(Stick.Right, [Down, Up]))),
        new("Flip",
            new("Flick up at a slant, long and quick. One way is a kickflip, the other a heelflip.",
                new Swipe([Start, new(260, 390)])),
            new("Pull down, then flick into an upper corner. One is a kickflip, the other a heelflip.",
                new StickMove(Stick.Right, [Down, new(0.7f, 0.7f)]))),
        new("Shuvit",
            new("Flick straight to either side.", new Swipe([Start, new(460, 0)])),
            new("Pull down, roll the stick along the rim to one side and let go.",
                new StickMove(Stick.Right, [Down, new(0.4f, -0.92f), new(0.75f, -0.66f), new(0.93f, -0.37f)]))),
        new("Spin and flip",
            new("Scoop a little down and aside, then flick up at a slant without lifting.",
                new Swipe([Start, new(-220, -60), new(40, 380)])),
            new("Pull down, roll along the rim to one side, then flick into the far upper corner.",
                new StickMove(Stick.Right, [Down, new(-0.4f, -0.92f), new(-0.75f, -0.66f), new(0.7f, 0.7f)]))),
        new("Manual",
            new("While rolling, drag down and hold still. Drag up for a nose manual.",
                new Swipe([Start, new(0, -220)], Holds: true)),
            new("While rolling, hold the right stick still, halfway down. Halfway up is a nose manual.",
                new StickMove(Stick.Right, [Start, new(0, -0.55f)], Holds: true))),
        new("Powerslide",
            new("While rolling, drag far to one side and hold still.", new Swipe([Start, new(-420, 0)], Holds: true)),
            new("While rolling, pull the left stick back.", new StickMove(Stick.Left, [Start, Down], Holds: true))),
        new("Grind",
            new("Roll in line with a rail or a ledge, ollie, and land on it. Flick again or tap to get off.", new OntoRail()),
            new("Roll in line with a rail or a ledge, ollie, and land on it. The bottom button gets you off.", new OntoRail())),
        new("Ramp air",
            new("Ride fast up a ramp and ollie in the last 2 m below the lip. With no pop, you roll onto the coping.",
                new OffTheLip()),
            new("Pull down as you ride at a ramp, and flick up in the last 2 m below the lip, or you roll onto the coping.",
                new OffTheLip())),
        new("Grab",
            new("In the air, tap, then at once press beside that spot and hold. Each direction is a grab. Let go to land.",
                new TapThenHold(new(130, 60))),
            new("In the air, hold a trigger: one for each hand. Let go to land.", new Triggers())),
        new("Spot marker",
            new("Hold the pin button to mark where you stand. Tap it to go back there.", new ScreenButton(Icon: Icons.Pin)),
            new("Hold the right button to mark where you stand. Tap it to go back there.", new FaceButton(PadButton.East))),
        new("Walk",
            new("Tap the walk button to step off or on. It also picks things up.", new ScreenButton(Icon: Icons.Walk)),
            new("The top button steps off or on. It also picks things up.", new FaceButton(PadButton.North))),
        new("Drive",
            new("Walk up to a car and tap the walk button. Drag on the left half to drive. Tap it again to get out.",
                new ScreenButton(Icon: Icons.Walk)),
            new("Walk up to a car and press the top button. The left stick drives. The top button gets you out again.",
                new FaceButton(PadButton.North))),
    ];
}
