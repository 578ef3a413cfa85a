/*
 * Tests the on-screen buttons for pushing, the spot marker and walking, together with their
 * labels, looks and pad equivalents. One button changes its job with the situation, and its label
 * tells which job is active: Push, Brake, Pump or Jump. How long a button is held matters
 * throughout, since it sets the charge of a push, turns a push into a brake, and tells saving a
 * spot from returning to it. Tests that need both save first, move away and then return.
 */
using Kelvra.Engine.Input;

namespace Kelvra.Tests;

public sealed class PadButtonTests : TrickTest
{
    /// <summary>
    /// The text is read anew at each use, so it can serve as a condition in WaitUntil.
    /// </summary>
    private string Label => game.TrickPad.pushButtonTxt.Value;

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(0, 22, 6.25f)]
    [InlineData(4, 2, 6)]
    [InlineData(12, 22, 14.25f)]
    public void A_push_adds_its_charge_up_to_the_top_speed(float before, int frames, float after)
    {
        Roll(before);
        game.Push(frames);
        game.Wait(1);
        // The charge adds to the speed at hand, so 2 frames turn 4 into 6. In the last row 12 +
        // 6.25 would be 18.25, but the result stops at 14.25.
        Assert.Equal(after, game.Player.rb.Velocity.Z, tolerance: 0.05f);
        // The cast drops the fraction, so 6.25 is shown as 6. The next check has the button hidden
        // once the speed reaches 14.
        Assert.Equal($"{(int)game.Player.Speed}", game.TrickPad.speedText.Value);
        Assert.Equal(after < 14, game.TrickPad.pushButton.Shown);
    }

    [Fact]
    public void The_speed_is_blank_for_a_skater_who_has_stepped_off_a_rail_and_stands_still()
    {
        Roll(Pace, x: 20, z: -8.5f);
        game.Ollie(400);
        // The skater has to be on the rail before stepping off; a tap in the open air would throw
        // the board away instead.
        Assert.True(game.WaitUntil(() => game.Carriage.grind > 0.2f, 90));
        game.Tap(game.WalkButton);
        game.Wait(240);
        Assert.True(game.Player is { Walking: true, Speed: < 0.5f });
        Assert.Equal("", game.TrickPad.speedText.Value);
    }

    [Fact]
    public void A_long_hold_brakes_and_does_not_push_on_release()
    {
        game.Touch(game.PushButton, frames: 120);
        Assert.Equal("Brake", Label);
        game.Lift();
        game.Wait(60);
        // A push on release would leave a speed well above 0.6, as 2 frames of charge already give
        // 2.
        Assert.InRange(game.Player.Speed, 0, 0.6f);
        Assert.Equal("Push", Label);
    }

    [Fact]
    public void A_swipe_that_starts_on_the_push_button_is_only_a_swipe()
    {
        game.Touch(game.PushButton, frames: 4);
        // The finger has not lifted since it touched the button, so the movement has to take the
        // gesture over from the push.
        game.Stroke(new Vector2(0, 300));
        game.Lift();
        AssertRollsAway();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Before_a_transition_the_button_pumps_the_skater_higher(bool byController)
    {
        var inTheHalfPipe = new Vector3(60, 0.02f, -5);
        game.Place(inTheHalfPipe, speed: Pace);
        game.Wait(130);
        // The height of a run without pumping is kept before the second Place, because the same
        // property measures both runs.
        float coasting = Highest;

        game.Place(inTheHalfPipe, speed: Pace);
        game.Wait(30);
        // The press has to wait for the label; earlier on, the same button would push.
        Assert.True(game.WaitUntil(() => Label == "Pump", 60));
        if (byController) game.Press(PadButton.South, frames: 14);
        else game.Tap(game.PushButton, frames: 14);
        game.Wait(80);
        Assert.True(Highest > coasting + 0.5f, $"{Highest} against {coasting}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_spot_marker_saves_on_a_hold_and_returns_on_a_tap(bool byController)
    {
        game.Place(new Vector3(5, 0.02f, 20), yaw: 130);
        game.Wait(30);
        // A press of 20 frames saves the spot, while the one of 2 frames further down returns to
        // it.
        Press(frames: 20);

        Roll(Pace);
        Press(frames: 2);
        game.Wait(30);
        Assert.InRange(Vector3.Distance(game.Position, new Vector3(5, 0, 20)), 0, 0.05f);
        Assert.Equal(130, game.Player.Node.Euler.Y, tolerance: 0.5f);
        // A dot product above 0.9 keeps the view within about 26 degrees of the way the skater
        // faces.
        Assert.True(Vector3.Dot(game.World.View.Rotation * Vector3.Forward, game.Player.Node.Forward) > 0.9f);
        AssertCanPushAndPop();

        void Press(int frames)
        {
            if (byController) game.Press(PadButton.East, frames);
            else game.Tap(game.SpotMarkerButton, frames);
        }
    }

    [Fact]
    public void A_return_from_the_middle_of_a_spin_faces_the_way_that_was_saved()
    {
        game.SaveSpot();
        game.Wait(10);
        game.FlickOllie();
        // The stick spins the skater in the air for 40 frames, so the heading at the return is far
        // from the saved one, which points along +Z.
        game.Pad.LeftStick = Vector2.UnitX;
        game.Wait(40);
        game.Pad.LeftStick = Vector2.Zero;
        game.Press(PadButton.East);
        game.Wait(30);
        Assert.Equal(1, Board.Forward.Z, tolerance: 0.01f);
    }

    [Fact]
    public void The_walk_button_steps_off_and_on_and_on_foot_the_push_button_jumps()
    {
        Roll(0);
        game.Tap(game.WalkButton);
        // The board becomes a child of the right hand when it has been picked up, which marks the
        // end of stepping off.
        Assert.True(game.WaitUntil(() => Board.Parent == game.Player.rightHand, 90));
        game.Wait(30);
        Assert.Equal("Jump", Label);
        game.Tap(game.PushButton);
        game.Wait(120);
        Assert.True(Highest > 0.35f);

        game.Tap(game.WalkButton);
        AssertCanPushAndPop();
    }

    [Fact]
    public void The_walk_button_disc_keeps_its_steady_tint_when_the_controls_are_made_faint_or_a_controller_takes_over()
    {
        game.Menu.MenuSwitch();
        game.PressOn("SETTINGS");
        // Pressing a tenth of the way along the slider sets the opacity of the controls to 0.1,
        // the value that the push button must show below while the walk disc stays at 0.8.
        game.PressOn(game.Menu.settingsWidgets.sliderUIalpha.Node, across: 0.1f);
        while (game.Menu.PageOpen) game.Menu.MenuSwitch();
        Roll(Pace);
        game.Wait(60);

        Assert.Equal(0.1f, game.TrickPad.pushButton.Disc.Material!.Color.A, 0.02f);
        Assert.Equal(0.8f, game.TrickPad.walkObj.Disc.Material!.Color.A, 0.001f);
        Assert.Equal(game.Menu.UIbackground.Color with { A = 0.8f }, game.TrickPad.walkObj.Disc.Material!.Color);
        Assert.Equal(game.TrickPad.UImainMat, game.TrickPad.walkObj.Mark.Material);

        // The other controls fade out for a controller; the walk button stays, and the first touch on it steps off.
        game.NudgeStick(0, 0.5f);
        game.Wait(30);
        Assert.True(game.TrickPad.walkObj.Shown);
        Assert.Equal(0.8f, game.TrickPad.walkObj.Disc.Material!.Color.A, 0.001f);
        game.Tap(game.WalkButton);
        game.Wait(2);
        Assert.True(game.Player.Walking);
    }

    [Fact]
    public void Getting_back_on_the_board_sizes_the_swipe_speed_preview_to_its_setting()
    {
        game.Menu.swipeSpeedSensitivity = 1;
        Roll(0);
        game.Tap(game.WalkButton);
        game.Wait(30);
        game.Tap(game.WalkButton);
        game.Wait(2);
        // The setting was written straight to its field, without the slider, so the preview has to
        // have taken its size from it by the time the skater is back on.
        Assert.Equal(new Vector3(1.125f, 1, 1), game.Menu.settingsWidgets.sbSize.LocalScale);
    }

    [Fact]
    public void In_the_air_the_walk_button_throws_the_board_away()
    {
        game.Ollie();
        game.Wait(15);
        game.Tap(game.WalkButton);
        // A missing parent means that the board is loose, and the check on Bailing tells this from
        // a fall.
        Assert.True(game.Player.Walking && Board.Parent is null && !game.Tricks.Bailing);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(3, +1)]
    public void Pulling_the_stick_back_turns_the_rider_round_only_at_a_standstill(float speed, float stance)
    {
        Roll(speed);
        game.HoldStick(0, -3);
        game.Wait(2);
        // The stick is pulled to three times its range, and the input must still come out with
        // length 1.
        Assert.Equal(-Vector3.UnitZ, game.Joystick.inputVector);
        game.ReleaseStick();
        game.Wait(1);
        // Stance is 1 to begin with; the pull makes it -1 at speed 0 and leaves it alone at speed
        // 3.
        Assert.Equal(stance, game.Tricks.playerDir);
    }
}
