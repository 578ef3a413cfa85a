/*
 * Tests the mode in which a flip does not stop by itself and a manual has to be balanced. The
 * player must catch the board with a tap, a stick flick or a trigger at the moment it is upright,
 * so the tests wait for a board state and then send the catch. Too late or not at all ends in a
 * bail, and a catch upside down ends on foot.
 */
using Kelvra.Engine.Input;

namespace Kelvra.Tests;

public sealed class RealisticModeTests : TrickTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, and the base constructor runs first, so the
    /// session exists when the mode is set.
    /// </summary>
    public RealisticModeTests() => game.Menu.gameMode = true;

    [Theory]
    [InlineData("tap")]
    [InlineData("stick")]
    [InlineData("trigger")]
    public void A_flip_that_is_caught_as_it_comes_round_is_rolled_away_from(string by)
    {
        if (by == "tap") game.Kickflip();
        else game.FlickOllie(sideways: 0.7f);
        // Upright alone would already be true before the flip begins, so the board must also have
        // been over.
        Assert.True(game.WaitUntil(() => BoardTurnedOver && game.Tricks.BoardUpright, 40));

        if (by == "tap") game.Tap(OpenPad);
        else if (by == "stick") game.Flick(windUp: 2, new Vector2(0, 0.5f));
        else game.Press(PadButton.RightTrigger);
        AssertRollsAway();
    }

    [Fact]
    public void A_flip_that_is_let_go_round_twice_is_a_double()
    {
        game.Kickflip();
        for (int turn = 0; turn < 2; turn++)
        {
            // One full turn is counted as upside down and then upright; waiting for upright alone
            // could count the same moment twice.
            Assert.True(game.WaitUntil(() => game.Tricks.BoardUpsideDown, 20));
            Assert.True(game.WaitUntil(() => game.Tricks.BoardUpright, 20));
        }
        game.Tap(OpenPad);
        AssertRollsAway();
        Assert.Contains("Double Kickflip", Names);
    }

    [Fact]
    public void A_flip_that_nobody_catches_turns_on_into_a_bail()
    {
        game.Kickflip(length: 440);
        Assert.False(game.Land());
        Assert.True(game.Tricks.Bailing);
    }

    [Fact]
    public void A_board_caught_upside_down_stays_so_and_puts_the_skater_on_foot()
    {
        game.Kickflip();
        Assert.True(game.WaitUntil(() => game.Tricks is { pop1: 0, BoardUpsideDown: true }, 40));
        game.Tap(OpenPad);
        game.Wait(10);
        // The roll must still be 180 ten frames after the catch, so catching stops the turn
        // without righting the board.
        Assert.Equal(180, game.Tricks.BoardRoll, tolerance: 1);
        Assert.True(game.WaitUntil(() => game.Player.Walking, 60));
    }

    [Fact]
    public void Left_alone_a_manual_drops_its_wheels_and_a_nose_manual_bails()
    {
        game.Manual();
        // The finger is still down here, so the manual ends for want of balancing and not because
        // of a lift.
        Assert.True(game.WaitUntil(() => game.Tricks.manual == 0, 90));
        Assert.True(game.RollingAway);
        game.Lift();

        game.NoseManual();
        Assert.True(game.WaitUntil(() => game.Tricks.Bailing, 90));
    }

    [Fact]
    public void A_manual_is_held_by_working_the_stick_against_the_needle()
    {
        game.Manual();
        float stick = 0.1f;
        for (int frame = 0; frame < 300; frame++)
        {
            // The needle is centred at -36 degrees, so -20 gives 16 and the stick goes to -0.3.
            // Within 8 degrees of centre the stick keeps its last value, which makes the needle
            // swing from side to side.
            float needle = SignedAngle(game.Joystick.fill.Node.LocalEuler.Z) + 36;
            if (Abs(needle) > 8) stick = -0.3f * Sign(needle);
            game.HoldStick(0, stick);
            game.Wait(1);
            Assert.True(game.Joystick.fill.Enabled);
        }
        Assert.InRange(NosePitch, 8, 22);
    }
}
