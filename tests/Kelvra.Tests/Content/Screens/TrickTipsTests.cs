/*
 * Looks up tips by name, performs their gestures by touch or controller, and checks what the
 * skater, the board or the car does. Follow picks the gesture for the device and passes swipes and
 * stick moves to the Perform methods. A typical trick test calls RollAt, follows its tips, then
 * calls LetGo, after which AssertLanded searches the trick names gathered since RollAt. Gestures
 * that hold stay held until LetGo, so what they do has to be checked before it.
 */
using System.Text.RegularExpressions;
using Kelvra.Content.Screens;
using Kelvra.Content.Screens.Menus;
using Kelvra.Engine.Input;

namespace Kelvra.Tests;

/// <summary>Plays the gestures that the trick tips page draws, and expects what it promises.</summary>
public sealed class TrickTipsTests : IDisposable
{
    /// <summary>
    /// Lengths of a press in frames. The spot marker button tells the two apart: held it marks the
    /// spot, tapped it returns there.
    /// </summary>
    private const int Tap = 2, Hold = 22;

    private readonly GameSession game = GameSession.In("TestMap");
    private readonly HashSet<string> names = [];

    /// <summary>
    /// The name on show can change from frame to frame, so each one is kept. Trimming lets anchored
    /// patterns such as ^Manual$ match.
    /// </summary>
    public TrickTipsTests() => game.FrameEnded += () => names.Add(game.Score.trickName.Trim());

    public static TheoryData<bool> Devices => [false, true];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Flip", "^Kickflip$")]
    [InlineData("Shuvit", "^(BS|FS) Shuvit$")]
    [InlineData("Spin and flip", "Varial|Hardflip|Inwardheel")]
    [InlineData("Manual", "^Manual$")]
    public void A_trick_from_the_ground_happens_and_is_ridden_away_from(string tip, string name)
    {
        // Both devices share one session; RollAt clears the names, so the second round cannot pass
        // on a trick from the first.
        foreach (bool controller in (bool[])[false, true])
        {
            RollAt(x: 0, z: -40, speed: 9);
            Follow(tip, controller);
            LetGo();
            AssertLanded(name);
        }
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_powerslide_swings_the_board_across_the_ride(bool controller)
    {
        RollAt(x: 0, z: -40, speed: 9);
        Follow("Powerslide", controller);
        Assert.True(game.Score.powerslide && Abs(game.Tricks.shifty) > 45);
        LetGo();
        Assert.True(game.RollingAway);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void An_ollie_leads_into_a_grab_and_onto_a_rail(bool controller)
    {
        RollAt(x: 0, z: -40, speed: 6);
        Follow("Ollie", controller);
        game.Wait(8);
        // Checked before the grab, so that a failed ollie is reported as such and not as a missing
        // grab.
        Assert.True(game.Player.onGround < 0 && game.Tricks is { BoardTurning: false, popSide: < 0 }, "no plain ollie");
        Follow("Grab", controller);
        LetGo();
        AssertLanded("Grab");

        RollAt(x: 20, z: -16, speed: 7);
        // The controller's ollie starts 2 units sooner than the touch one, about 0.29 s of riding
        // at speed 7.
        game.WaitUntil(() => game.Position.Z > (controller ? -6.5f : -4.5f));
        Follow("Ollie", controller);
        Assert.True(game.WaitUntil(() => game.Carriage.grind > 0.3f, 120));
        if (controller) game.Press(PadButton.South);
        else game.Tap(TouchGestures.OpenPad);
        Assert.True(game.WaitUntil(() => !game.Carriage.Grinding, 10));
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_skater_pushes_off_steers_returns_to_the_marked_spot_and_steps_off(bool controller)
    {
        RollAt(x: 3, z: -20, speed: 0);
        // Marks the starting point while the skater stands still, which is why the later tap is
        // expected to lead back to (3, 0, -20).
        Follow("Spot marker", controller, Hold);
        Follow("Push", controller, Hold);
        Assert.True(game.WaitUntil(() => game.Player.Speed > 4, 60));

        Follow("Steer", controller);
        LetGo();
        Assert.True(game.Position.X > 3.5f);

        Follow("Spot marker", controller, Tap);
        Assert.InRange(Vector3.Distance(game.Position, new Vector3(3, 0, -20)), 0, 0.3f);

        game.Wait(30);
        Follow("Walk", controller, Tap);
        Assert.True(game.Player.Walking);
    }

    [Theory]
    [InlineData(false, 1.8f)]
    [InlineData(false, 0.4f)]
    [InlineData(true, 1.8f)]
    [InlineData(true, 0.4f)]
    public void A_pop_just_below_the_lip_airs_where_the_board_would_have_rolled_onto_the_coping(bool controller, float below)
    {
        const float lip = 4.34f;
        RollAt(x: 60, z: -5, speed: 15);
        // A run without a pop first shows that this approach does lock onto the coping; otherwise
        // the second run would prove nothing.
        Assert.True(game.LocksOn());

        RollAt(x: 60, z: -5, speed: 15);
        // The stick is pulled down ahead of time, so the flick needs no wind-up and takes only the
        // 3 frames allowed for below.
        if (controller) game.TiltRightStick(-Vector2.UnitY);
        float flickSeconds = (controller ? 3 : 8) * Dt;
        // Adds the climb during the gesture to the present height, so the pop comes at the wanted
        // height and not 3 or 8 frames late. With 1.8 below the lip it aims at 4.34 - 1.8 = 2.54,
        // and with 0.4 at 3.94.
        Assert.True(game.WaitUntil(() => game.Position.Y + game.Player.rb.Velocity.Y * flickSeconds > lip - below));
        if (controller) game.FlickOllie(windUp: 0);
        else Follow("Ollie", controller);

        Assert.True(game.WaitUntil(() => game.Player.rb.Velocity.Y < 0));
        Assert.True(game.Position.Y > lip + 0.5f && !game.Carriage.Grinding, $"only {game.Position.Y} high");
        Assert.True(game.WaitUntil(() => game.Position.Y < 0.3f) && game.RollingAway);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void One_button_gets_into_a_car_and_out_again_and_the_stick_drives_it(bool controller)
    {
        Vehicle car = game.WalkUpTo("Car").Require<Vehicle>();
        Follow("Drive", controller);
        if (controller) game.Pad.LeftStick = Vector2.UnitY;
        else game.HoldStick(0, 1);
        Assert.True(game.WaitUntil(() => car.speed > 5, 120));

        // The stick is still pushed forward here, so the button has to work while the car is being
        // driven.
        Follow("Drive", controller);
        Assert.True(game.Player.Walking && game.Player.Node.DistanceTo(car.Node) < 5);
    }

    private void RollAt(float x, float z, float speed)
    {
        game.Place(new Vector3(x, 0.02f, z), speed: speed);
        // Lets the skater settle after being placed; names shown meanwhile are then thrown away.
        game.Wait(30);
        names.Clear();
    }

    /// <summary>
    /// The name is a regular expression that may match any frame since RollAt, so "Grab" without
    /// anchors accepts every name that contains it.
    /// </summary>
    private void AssertLanded(string name)
    {
        Assert.True(game.RollingAway);
        Assert.True(names.Any(shown => Regex.IsMatch(shown, name)), string.Join(", ", names));
    }

    private void Follow(string name, bool controller, int pressFrames = Tap)
    {
        // Single throws when no tip or more than one has the name, so renaming a tip breaks the
        // tests that follow it.
        TrickTip tip = TrickTips.All.Single(tip => tip.Name == name);
        // A gesture kind without a case here performs nothing, so a new kind needs its own case.
        switch ((controller ? tip.Controller : tip.Touch).Gesture)
        {
            case Swipe swipe: Perform(swipe); break;
            case StickMove move: Perform(move); break;
            case FaceButton face: game.Press(face.Button, pressFrames); break;
            case ScreenButton { Icon: var icon }:
                Vector2 at = icon == Icons.Pin ? game.SpotMarkerButton : icon == Icons.Walk ? game.WalkButton : game.PushButton;
                game.Tap(at, pressFrames);
                break;
            case TapThenHold grab:
                game.Tap(TouchGestures.OpenPad);
                game.Wait(6);
                game.Touch(TouchGestures.OpenPad + grab.Aside, frames: 15);
                break;
            case Triggers:
                // Stays pulled after the wait; LetGo is what releases it.
                game.Pad.RightTrigger = 1;
                game.Wait(20);
                break;
        }
    }

    private void Perform(Swipe swipe)
    {
        const int frames = 8;
        Vector2 start = swipe.OnLeftHalf ? new Vector2(400, 400) : TouchGestures.OpenPad;
        game.Touch(start);
        // Each leg of the path takes 8 frames, so three points make 16 steps. Step 9 is leg 1,
        // frame 1, at 2/8 of the way; the last frame of a leg reaches 8/8, so the finger touches
        // every point exactly.
        for (int i = 0; i < (swipe.Path.Length - 1) * frames; i++)
        {
            (int leg, int frame) = Math.DivRem(i, frames);
            game.Move(TouchGestures.PadFinger, start + Vector2.Lerp(swipe.Path[leg], swipe.Path[leg + 1], (frame + 1f) / frames));
            game.Wait(1);
        }
        if (swipe.Holds) game.Wait(50);
        else game.Lift();
    }

    private void Perform(StickMove move)
    {
        // A passing move flicks through the whole path, while a holding one goes straight to the
        // last point and stays there until LetGo.
        if (!move.Holds)
        {
            game.Flick(Hold, move.Path);
            return;
        }

        if (move.Stick == Stick.Left) game.Pad.LeftStick = move.Path[^1];
        else game.Pad.RightStick = move.Path[^1];
        game.Wait(50);
    }

    private void LetGo()
    {
        game.Lift();
        (game.Pad.LeftStick, game.Pad.RightStick, game.Pad.RightTrigger) = (Vector2.Zero, Vector2.Zero, 0);
        // Gives the skater time to land and roll on before the result is checked.
        game.Wait(90);
    }
}
