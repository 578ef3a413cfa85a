/*
 * Checks when the skater comes off the board, what the loose board then does and how the ride
 * resumes. TrickTest supplies the rolling start, the Board and LeftTheBoard, which is also true
 * after a step off without a bail. The F key forces a bail in the tests that are about what
 * follows one.
 */
using Kelvra.Engine.Input;
using Kelvra.Engine.Physics;

namespace Kelvra.Tests;

public sealed class BailTests : TrickTest
{
    private const float WallLane = -40, LedgeLane = 41;

    [Theory]
    [InlineData(WallLane, 4, true)]
    [InlineData(WallLane, 14, true)]
    [InlineData(LedgeLane, 8, false)]
    [InlineData(LedgeLane, 12, true)]
    public void A_wall_always_bails_and_a_ledge_at_speed_while_a_slower_rider_steps_off(float lane, float speed, bool bails)
    {
        Roll(speed, lane, z: -10);
        Assert.True(game.WaitUntil(() => LeftTheBoard, 400));
        Assert.Equal(bails, game.Tricks.Bailing);
        Assert.Null(Board.Parent);
    }

    [Fact]
    public void A_bail_waits_for_a_tap_after_which_the_skater_fetches_the_board_and_rides_on()
    {
        Roll(3);
        game.World.Input.PressKey(Key.F);
        game.Wait(20);
        // This tap comes only 20 frames into the fall, too early to end it: 200 frames later the
        // skater is still down.
        game.Tap(OpenPad);
        game.Wait(200);
        Assert.True(game.Tricks.Bailing);

        game.GetUp();
        Assert.True(game.Player.Walking);
        game.HoldStick(0, 0.2f);
        game.Wait(10);
        game.ReleaseStick();
        Assert.True(game.WaitUntil(() => game.Tricks.fall <= MicroTricks.NoBail, 90));
        game.Tap(game.WalkButton);
        AssertCanPushAndPop();
    }

    [Fact]
    public void A_loose_board_rolls_on_its_wheels_swings_into_its_travel_and_comes_to_rest()
    {
        game.World.Input.PressKey(Key.F);
        game.Wait(2);
        RigidBody board = Board.Require<RigidBody>();
        // The push is about 27 degrees off z, as atan(3 / 6) is 26.6, so a board that faces along
        // z has to turn to end within 3 degrees of its travel.
        board.Velocity = new Vector3(3, 0, 6);
        game.Wait(60);
        Assert.True(Vector3.Angle(Board.Forward, board.Velocity) < 3 && board.Velocity.Length() > 4);
        Assert.Equal(0.2f, Board.Position.Y, tolerance: 0.02f);
        Assert.True(game.WaitUntil(() => board.Velocity.Length() < 0.05f, 400));
    }

    [Fact]
    public void A_board_lost_in_a_grab_leaves_from_the_hand_and_tumbles_onto_the_ground()
    {
        game.Ollie();
        game.Wait(8);
        game.Grab(GrabType.Melon);
        game.Wait(20);
        Quaternion held = Board.Rotation;
        game.World.Input.PressKey(Key.F);
        game.Wait(2);
        Assert.InRange(Quaternion.Angle(held, Board.Rotation), 0, 5);

        game.Wait(400);
        // On its wheels the board rides at 0.2. The range reaches lower to allow other ways of
        // lying, as long as the board is level from nose to tail.
        Assert.InRange(Board.Position.Y, 0.08f, 0.22f);
        Assert.InRange(Abs(Board.Forward.Y), 0, 0.05f);
    }

    [Fact]
    public void A_minute_of_pushing_carving_ollies_and_half_pipe_has_no_bail()
    {
        for (int lap = 0; lap < 12; lap++)
        {
            game.Push(frames: 2 + 2 * lap);
            game.HoldStick(lap % 2 == 0 ? 0.4f : -0.4f);
            game.Wait(25);
            game.ReleaseStick();
            if (lap % 3 == 0) game.Nollie(150 + 30 * lap);
            else game.Ollie(150 + 30 * lap);
            Assert.True(game.Land());
            game.Wait(10);
            if (game.Position.Z > -40) Roll(4);
        }

        for (int speed = 6; speed <= 17; speed++)
        {
            game.Place(new Vector3(60, 0.02f, -4), speed: speed);
            // Even speeds pop after 45 frames and odd ones after 200, which spreads the pops over
            // different moments of the ride.
            game.Wait(speed % 2 == 0 ? 45 : 200);
            game.Ollie(300);
            game.Wait(200);
        }
        Assert.False(LeftTheBoard);
    }
}
