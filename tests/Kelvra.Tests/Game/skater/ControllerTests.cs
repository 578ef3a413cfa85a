/*
 * Plays the skater with a game pad and checks what the sticks, triggers and face buttons do in the
 * default scheme, in the dual-stick scheme, on foot and in the menu. A test sends a gesture
 * through the shared session, lets frames run while the input is held, and then reads height,
 * trick names, pitch, speed or menu state. A value written straight to the pad stays in force
 * until it is written again, so the order of tilt, trigger and release is part of what is tested.
 * Frame counts decide the results: a longer wind-up pops higher and a longer press pushes harder.
 */
using Kelvra.Engine.Input;

namespace Kelvra.Tests;

public sealed class ControllerTests : TrickTest
{
    [Theory]
    [InlineData(3, 0.36f)]
    [InlineData(14, 0.7f)]
    [InlineData(40, 1.36f)]
    public void A_longer_wind_up_pops_higher(int frames, float height)
    {
        game.FlickOllie(windUp: frames);
        AssertRollsAway();
        Assert.Equal(height, Highest, tolerance: 0.06f);
    }

    [Theory]
    [InlineData("Nollie", 0f, 1f, 0f, -1f)]
    [InlineData("Kickflip", 0f, -1f, 0.6f, 0.8f)]
    [InlineData("Heelflip", 0f, -1f, -0.6f, 0.8f)]
    [InlineData("BS Shuvit", 0f, -1f, 0.8f, -0.6f, 0f, 0.7f)]
    [InlineData("FS Shuvit", 0f, -1f, -0.8f, -0.6f, 0f, 0.7f)]
    [InlineData("Varialflip", 0f, -1f, 0.8f, -0.6f, -0.6f, 0.8f)]
    [InlineData("360 Kickflip", -0.7f, -0.7f, 0.7f, -0.7f, 0.6f, 0.8f)]
    public void Each_flick_has_its_trick(string name, params float[] path)
    {
        // The flat list of numbers is read in pairs as stick positions, so the BS Shuvit row
        // becomes (0, -1), (0.8, -0.6) and (0, 0.7). A new row needs an even count.
        game.Flick(ControllerGestures.FullWindUp, [.. path.Chunk(2).Select(point => new Vector2(point))]);
        AssertRollsAway();
        Assert.Contains(name, Names);
    }

    [Fact]
    public void A_wind_up_that_springs_straight_back_does_not_pop()
    {
        // The path has one point only, with no position on the far side after it, so Land has to
        // report that no pop came.
        game.Flick(windUp: 20, new Vector2(0, -1));
        Assert.False(game.Land());
    }

    [Theory]
    [InlineData(-0.5f, +15)]
    [InlineData(+0.5f, -15)]
    public void Half_a_tilt_holds_a_manual(float tilt, float pitch)
    {
        // Pulling back gives a positive pitch, which is nose up, and pushing forward a negative
        // one. The stick stays over for 60 frames so that the pitch has settled when it is read.
        game.TiltRightStick(new Vector2(0, tilt), frames: 60);
        Assert.Equal(pitch, NosePitch, tolerance: 0.5f);
        game.TiltRightStick(Vector2.Zero, frames: 40);
        Assert.Equal(0, NosePitch, tolerance: 0.5f);
    }

    [Theory]
    [InlineData(PadButton.LeftTrigger, 0, 0, "Indy Grab")]
    [InlineData(PadButton.LeftTrigger, 0, 1, "Tail Grab")]
    [InlineData(PadButton.LeftTrigger, 1, 0, "StaleFish Grab")]
    [InlineData(PadButton.RightTrigger, 0, 0, "Melon Grab")]
    [InlineData(PadButton.RightTrigger, 0, -1, "Nose Grab")]
    [InlineData(PadButton.RightTrigger, 1, 0, "Mute Grab")]
    public void The_triggers_grab_where_the_right_stick_has_put_the_board(PadButton trigger, float x, float y, string name)
    {
        game.FlickOllie();
        game.Wait(8);
        // Halving turns (0, 1) into (0, 0.5). The stick has to be over before the trigger closes,
        // and centring it while the trigger is still held must not cost the grab its name.
        game.TiltRightStick(new Vector2(x, y) / 2, frames: 3);
        game.Pad.Set(trigger, true);
        game.TiltRightStick(Vector2.Zero, frames: 20);
        game.Pad.Set(trigger, false);
        AssertRollsAway();
        Assert.Contains(name, Names);
    }

    [Fact]
    public void Grabbing_a_board_that_is_upside_down_bails_and_any_button_gets_up()
    {
        game.FlickOllie(sideways: 0.7f);
        // The grab has to meet the board upside down; pressed at a fixed frame it could find the
        // deck upright and pass as a plain grab.
        Assert.True(game.WaitUntil(() => game.Tricks.BoardUpsideDown, 30));
        game.Press(PadButton.LeftTrigger);
        game.Wait(120);
        Assert.True(game.Tricks.Bailing);

        // West normally brakes, so it stands here for any button. North then puts the skater back
        // on the board, which RollingAway needs.
        game.Press(PadButton.West);
        game.Wait(30);
        game.Press(PadButton.North);
        game.Wait(30);
        Assert.True(game.RollingAway);
    }

    [Fact]
    public void South_pushes_west_brakes_and_the_left_stick_pulled_back_powerslides()
    {
        // Braking to a near stop first means that the speed read later comes from the 22-frame
        // push alone.
        game.Press(PadButton.West, frames: 150);
        Assert.InRange(game.Player.Speed, 0, 0.2f);
        game.Press(PadButton.South, frames: 22);
        game.Wait(40);
        Assert.InRange(game.Player.Speed, 6, 6.3f);

        game.Pad.LeftStick = new Vector2(0, -1);
        game.Wait(30);
        // The skater travels along Z, so a forward X near 1 or -1 means that the board lies across
        // the path. The speed was at least 6 before the slide.
        Assert.True(Abs(Board.Forward.X) > 0.9f && game.Player.Speed < 5);
    }

    [Fact]
    public void In_the_dual_stick_scheme_the_triggers_steer_and_nothing_pops()
    {
        game.Menu.controllerMode = false;
        // The same flick pops in the default scheme, so only the switch of controllerMode can make
        // Land return false.
        game.FlickOllie();
        Assert.False(game.Land());

        game.Pad.RightTrigger = 1;
        game.Wait(20);
        Assert.True(game.Player.rb.Velocity.X > 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_input_chooses_the_controls_even_once_the_controller_is_gone(bool unplugged)
    {
        game.Press(PadButton.LeftShoulder);
        Assert.True(game.Menu.touchOrController);
        game.TiltRightStick(new Vector2(0, -0.5f), frames: 20);
        Assert.True(game.Menu is { icon.IsActive: false, UImain.Color.A: 0 });

        // The unplugged case leaves the stick at half tilt when the pad goes, so a remembered tilt
        // would show up as a manual in the pitch check below.
        if (unplugged) game.Pad.Disconnect();
        else game.Pad.RightStick = Vector2.Zero;
        game.Wait(1);
        game.Tap(OpenPad);
        game.Wait(40);
        Assert.True(game.Menu is { icon.IsActive: true, UImain.Color.A: > 0.7f });
        Assert.Equal(0, NosePitch, tolerance: 1);
        AssertCanPushAndPop();
    }

    [Fact]
    public void Backing_out_of_the_menu_is_no_jump_to_the_spot_marker()
    {
        game.Press(PadButton.Start);
        game.Wait(90);
        Vector3 paused = game.Position;
        // East also returns to the spot marker during play. The position is taken while paused so
        // that such a jump would show as a distance.
        game.Press(PadButton.East);
        Assert.False(game.Menu.PageOpen);
        Assert.InRange(Vector3.Distance(paused, game.Position), 0, 0.1f);
    }

    [Fact]
    public void A_flick_on_foot_starts_no_trick_to_be_bailed_on_later()
    {
        Roll(0);
        game.Press(PadButton.North);
        game.Wait(60);
        game.FlickOllie(sideways: 0.7f);
        // Turning is checked straight after the flick and height only 30 frames later, to catch a
        // pop that starts late.
        Assert.False(game.Tricks.BoardTurning);
        game.Wait(30);
        Assert.InRange(Highest, 0, 0.1f);
    }
}
