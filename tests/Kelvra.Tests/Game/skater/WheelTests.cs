/*
 * Checks the board's visible wheels against its physical speed in a windowless session that each
 * test opens and Dispose closes. A test places the skater, waits for the motion to settle, then
 * calls one of two helpers, which run the measured ticks themselves: one demands rolling without
 * slipping, the other a turn that never grows from tick to tick.
 */
using Kelvra.Content.Skater;
using Kelvra.Engine.Physics;

namespace Kelvra.Tests;

public sealed class WheelTests : IDisposable
{
    private readonly GameSession game = GameSession.In();

    private Node Board => game.Player.skateboard;
    private Node[] Wheels => [.. Board.Subtree().Where(node => node.Name == "Wheels")];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 5)]
    [InlineData(0, -5)] // tail first
    [InlineData(180, 6.5f)]
    [InlineData(180, -3)]
    public void Wheels_on_the_ground_turn_as_far_as_the_board_rolls(float yaw, float speed)
    {
        game.Place(new Vector3(0, 0.02f, -60), yaw, speed);
        game.Wait(40);

        // The speed is read anew before each tick. It is negative when the tail leads, and the
        // wheels must then turn backward.
        for (int tick = 0; tick < 30; tick++) AssertRollsWithoutSlipping(RidingSpeed);
    }

    [Fact]
    public void Wheels_spin_down_in_the_air_and_on_a_rail_and_turn_again_on_landing()
    {
        game.Place(new Vector3(0, 0.02f, -60), speed: 7);
        game.Wait(30);
        game.Ollie();
        // The measuring has to start in the air, as wheels on the ground follow the board's speed.
        Assert.True(game.WaitUntil(() => game.Player.onGround < -0.1f, 30));
        AssertSpinsDown(frames: 20, from: 60);
        Assert.True(game.WaitUntil(() => game.Player.onGround > 0.2f, 120));
        AssertRollsWithoutSlipping(RidingSpeed);

        game.Grind("rail", "straight");
        Assert.True(game.Carriage.Grinding);
        AssertSpinsDown(frames: 40, from: 5);
    }

    [Fact]
    public void The_loose_board_turns_its_wheels_as_it_rolls_and_comes_to_rest_still()
    {
        game.Place(new Vector3(0, 0.02f, -60), speed: 6);
        game.Wait(30);
        game.Tricks.TriggerFall();
        Assert.True(game.WaitUntil(() => Board.Get<IndependentSkateboard>()!.bottomHit, 60));

        game.Wait(5);
        RigidBody body = Board.Require<RigidBody>();
        for (int tick = 0; tick < 20; tick++) AssertRollsWithoutSlipping(Vector3.Dot(body.Velocity, Board.Forward));

        Assert.True(game.WaitUntil(() => body.Velocity.Length() < 0.01f, 1200));
        game.Wait(30);
        Quaternion resting = Wheels[0].LocalRotation;
        game.Wait(120);
        Assert.Equal(resting, Wheels[0].LocalRotation);
    }

    private float RidingSpeed => Vector3.Dot(game.Player.rb.Velocity, Board.Forward.OnPlane(game.Player.Node.Up).Normalized);

    // Over one tick each wheel turns, about its axle, the way and as far as rolling without slipping takes it.
    private void AssertRollsWithoutSlipping(float rollingSpeed)
    {
        Vector3[] before = [.. Wheels.Select(wheel => wheel.Up)];
        game.Wait(1);
        float expected = rollingSpeed * Dt / BoardModel.WheelRadius * ToDegrees;
        // A board at rest would pass without turning its wheels, and beyond 180 degrees the angle
        // between two directions no longer gives the size of the turn.
        Assert.InRange(Abs(expected), 10, 110);
        foreach ((Node wheel, Vector3 up) in Wheels.Zip(before))
        {
            Vector3 axle = wheel.Right;
            // An axle may point to either side of the board. If a quarter turn about it carries
            // the board's up toward the nose, positive angles roll forward; otherwise the sign
            // flips.
            float noseward = Vector3.Dot(Quaternion.AngleAxis(90, axle) * Board.Up, Board.Forward) > 0 ? 1 : -1;
            Vector3 rolled = Quaternion.AngleAxis(noseward * expected, axle) * up;
            // With 40 degrees expected, the wheel may be 2 degrees off.
            Assert.InRange(Vector3.Angle(rolled, wheel.Up), 0, 0.05f * Abs(expected));
        }
    }

    /// <param name="from">Degrees that the wheels turn in the first tick at least.</param>
    private void AssertSpinsDown(int frames, float from)
    {
        // Infinity lets the first turn pass; after that none may exceed the one before.
        float first = 0, last = float.PositiveInfinity;
        for (int tick = 0; tick < frames; tick++)
        {
            Quaternion turning = Wheels[0].LocalRotation;
            game.Wait(1);
            float turned = Quaternion.Angle(turning, Wheels[0].LocalRotation);
            Assert.InRange(turned, 0, last);
            (first, last) = (tick == 0 ? turned : first, turned);
        }
        Assert.InRange(first, from, 180);
        // A first turn of 80 degrees must have shrunk to 72 or less.
        Assert.InRange(last, 0, 0.9f * first);
    }
}
