/*
 * Interrupts the skater in awkward moments and checks that play goes on normally afterwards.
 * GetInto plays the skater into a named state, and the test then loads a level, returns to the
 * spot marker or lets go. Other tests leave extra fingers, held buttons or unfinished swipes
 * behind and check that these neither act later nor block new input. Most end by pushing and
 * popping, because a stuck state often shows only at the next move.
 */
using Kelvra.Engine.Input;

namespace Kelvra.Tests;

public sealed class RecoveryTests : TrickTest
{
    [Theory]
    [InlineData("grind")]
    [InlineData("handplant")]
    [InlineData("bail")]
    [InlineData("bail off a rail")]
    [InlineData("back up after a bail")]
    [InlineData("loose board")]
    [InlineData("item")]
    [InlineData("body flip")]
    public void From_any_state_a_new_level_gets_a_whole_skater(string state)
    {
        GetInto(state);
        game.EnterLevel("TestMap");
        // Some states leave a trigger or a finger held. They are released only after the level has
        // loaded, so the new skater first appears with the old input still active.
        game.Pad.Disconnect();
        game.Lift();

        game.Wait(20);
        // The skater starts at (0, 0, -40), which is also where the marker stands while no other
        // spot has been saved.
        Assert.InRange(Vector3.Distance(game.Position, new Vector3(0, 0, -40)), 0, 0.2f);
        Assert.True(game.RollingAway && !game.Carriage.handplant && game.Player.item is null);
        AssertCanPushAndPop();
    }

    [Fact]
    public void Letting_go_of_the_trigger_ends_a_handplant()
    {
        GetInto("handplant");
        game.Wait(30);
        // The handplant has lasted 30 frames by now, so its end two frames later can be put down
        // to the trigger.
        game.Pad.LeftTrigger = 0;
        game.Wait(2);
        Assert.False(game.Carriage.handplant);
        Assert.True(game.WaitUntil(() => game.Position.Y < 4.2f, 60));
    }

    [Fact]
    public void A_return_to_the_spot_in_the_middle_of_a_trick_keeps_the_skater_on_the_board()
    {
        Roll(5);
        game.Swipe(new Vector2(200, 500));
        Assert.True(game.WaitUntil(() => game.Player.onGround < 0));
        // Six frames after leaving the ground the swiped trick is still under way when the return
        // comes.
        game.Wait(6);

        game.Press(PadButton.East);
        game.Wait(40);
        Assert.InRange(Vector3.Distance(game.Position, new Vector3(0, 0, -40)), 0, 0.2f);
        Assert.True(game.RollingAway);
    }

    [Fact]
    public void A_return_from_a_ramp_leaves_none_of_its_pull_behind()
    {
        game.Place(new Vector3(60, 0.02f, -4), speed: 10);
        // A fall faster than 4 shows that the skater is on the way down the ramp, where its pull
        // is at work.
        Assert.True(game.WaitUntil(() => game.Player.rb.Velocity.Y < -4));
        game.BackToSpot();
        game.Wait(60);
        // The return puts the skater on level ground at rest, so any speed after 60 frames would
        // be left over from the ramp.
        Assert.InRange(game.Player.Speed, 0, 0.1f);
    }

    [Fact]
    public void A_second_finger_neither_steals_nor_ends_a_gesture()
    {
        // This finger id differs from the one that holds the manual, so both are down at once.
        const int palm = 7;
        game.Manual();
        game.Down(palm, game.SpotMarkerButton);
        game.Wait(5);
        // The palm slides from the marker on to the trick pad and lifts there, a path that would
        // be a swipe if it were the only finger.
        game.Move(palm, OpenPad + new Vector2(300, 500));
        game.Up(palm);
        game.Wait(30);
        Assert.Equal(15, NosePitch, tolerance: 1);

        game.Lift();
        AssertCanPushAndPop();
    }

    [Theory]
    [InlineData("trick pad")]
    [InlineData("stick")]
    public void A_finger_left_resting_through_a_bail_takes_nothing_from_the_other_fingers(string rested)
    {
        const int palm = 7;
        game.Down(palm, rested == "stick" ? game.Joystick.joystickBase.Position.XY : OpenPad);
        game.Wait(5);
        // The F key makes the skater bail while the palm still rests on the screen.
        game.World.Input.PressKey(Key.F);
        game.Wait(20);
        game.GetUp();
        Assert.True(game.Player.Walking);

        // A different finger works the stick here, even in the case where the palm rests on the
        // stick itself.
        game.HoldStick(0, 0.8f);
        game.Wait(10);
        Assert.True(game.Joystick.inputVector.Z > 0.7f && game.Player.Speed > 1);
        game.ReleaseStick();
        // The tap on the walk button waits until the fall has worn off, since the skater is to be
        // riding straight after it.
        Assert.True(game.WaitUntil(() => game.Tricks.fall <= MicroTricks.NoBail, 90));
        game.Tap(game.WalkButton);
        Assert.True(game.Player.Riding);

        // Once the controls are back, the finger that rested through the bail does nothing when it lifts.
        game.Up(palm);
        AssertCanPushAndPop();
    }

    [Theory]
    [InlineData("push", 10)]
    [InlineData("push", 40)]
    [InlineData("spot marker", 3)]
    [InlineData("walk", 3)]
    [InlineData("swipe", 3)]
    [InlineData("swipe", 30)]
    public void What_is_held_when_the_menu_opens_is_forgotten(string held, int frames)
    {
        Roll(0);
        // The stick is held in each case as well, so the menu has to forget two fingers at once.
        game.HoldStick(0.1f, 0.9f);
        game.Touch(held switch
        {
            "push" => game.PushButton,
            "spot marker" => game.SpotMarkerButton,
            "walk" => game.WalkButton,
            _ => OpenPad,
        });
        if (held == "swipe") game.Stroke(new Vector2(0, 400));
        game.Wait(frames);

        Vector3 start = game.Position;
        game.Menu.MenuSwitch();
        game.Wait(10);
        // The fingers lift while the menu is open, so play resumes without having seen their
        // release.
        game.World.Input.LiftAllFingers();
        game.Wait(10);
        game.Menu.MenuSwitch();
        game.Wait(60);

        // A push, a walk, a return to the marker or a stick still held would each move the skater
        // from this place.
        Assert.InRange(Vector3.Distance(start, game.Position), 0, 0.1f);
        Assert.True(game.RollingAway && game.Joystick.inputVector == Vector3.Zero);
        Assert.True(game.TrickPad is { pushButton.Shown: true, SMobj.Shown: true, walkObj.Shown: true });
        Assert.Equal("Push", game.TrickPad.pushButtonTxt.Value);
        AssertCanPushAndPop();
    }

    [Fact]
    public void A_swipe_on_foot_does_not_block_the_next_button()
    {
        Roll(0);
        game.Tap(game.WalkButton);
        game.Wait(60);
        // The swipe is made on foot, where there is nothing to pop. It must not linger and swallow
        // the North and South presses that follow.
        game.Ollie();
        game.Wait(40);
        game.Press(PadButton.North);
        game.Wait(30);
        game.Press(PadButton.South);
        Assert.True(game.WaitUntil(() => game.Player.Speed > 1.5f, 60));
    }

    [Fact]
    public void A_finger_that_leaves_the_window_finishes_its_swipe()
    {
        game.Touch(OpenPad);
        // The stroke runs far past the edge of the window, and lifting all fingers then ends the
        // touch out there.
        game.Stroke(new Vector2(0, 5000));
        game.World.Input.LiftAllFingers();
        AssertRollsAway();
        AssertCanPushAndPop();
    }

    /// <summary>
    /// Plays the skater into the named state and returns while it lasts. Combined states call the
    /// method again: back up after a bail runs bail off a rail, which runs grind and then bail.
    /// Input may still be held on return, such as the left trigger in a handplant or the finger of
    /// a grab, and the caller has to release it.
    /// </summary>
    private void GetInto(string state)
    {
        switch (state)
        {
            case "grind":
                Roll(Pace, x: 20, z: -8.5f);
                game.Ollie(400);
                Assert.True(game.WaitUntil(() => game.Carriage.grind > 0.2f, 90));
                break;
            case "handplant":
                game.Place(new Vector3(60, 0.02f, -4), speed: 13);
                // The right stick stays back on the way up the half-pipe, which stores the wind-up
                // for the short flick near the top.
                game.TiltRightStick(-Vector2.UnitY);
                game.WaitUntil(() => game.Position.Y > 2);
                game.FlickOllie(windUp: 1);
                Assert.True(game.WaitUntil(() => game.Carriage.airLock == SplineParent.AirLocked, 120));
                game.Pad.LeftTrigger = 1;
                // The left stick is pulled only once the climb has slowed below 4, near the top of
                // the flight, with the trigger already held.
                game.WaitUntil(() => game.Player.rb.Velocity.Y < 4, 120);
                game.Pad.LeftStick = -Vector2.UnitY;
                Assert.True(game.WaitUntil(() => game.Carriage.handplant, 120));
                game.Pad.LeftStick = Vector2.Zero;
                break;
            case "bail":
                game.World.Input.PressKey(Key.F);
                game.Wait(20);
                break;
            case "bail off a rail":
                GetInto("grind");
                GetInto("bail");
                break;
            case "back up after a bail":
                GetInto("bail off a rail");
                game.GetUp();
                break;
            case "loose board":
                game.Ollie();
                game.Wait(15);
                game.Tap(game.WalkButton);
                Assert.Null(Board.Parent);
                break;
            case "item":
                game.WalkUpTo("Paintball marker");
                game.Tap(game.WalkButton);
                Assert.NotNull(game.Player.item);
                break;
            default:
                // The body flip is the default case, so a name without a case of its own also ends
                // up here.
                game.Place(new Vector3(0, 9, 0));
                game.Wait(4);
                game.Grab(GrabType.Indy);
                game.HoldStick(0, -1);
                game.Wait(25);
                game.ReleaseStick();
                break;
        }
    }
}
