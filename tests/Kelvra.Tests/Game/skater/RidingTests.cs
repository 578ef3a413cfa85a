/*
 * Checks the physics of plain riding with hardly any tricks: rolling, carving, kickturns, ramps,
 * walls, drops, grass and the edge of the world. Each test owns its session and disposes of it at
 * the end. Most get it from Rolling, which sets the board down and lets it settle, and the others
 * build or place what they need themselves. Results are given as ranges, since they come out of a
 * simulation that runs frame by frame.
 */
using Kelvra.Engine.Physics;

namespace Kelvra.Tests;

public class RidingTests
{
    [Fact]
    public void On_the_flat_the_board_rolls_on_straight_and_never_leaves_the_ground()
    {
        using GameSession game = Rolling(0, -80, speed: 12);

        Assert.False(game.WaitUntil(() => game.Player.onGround <= 0, 600));
        Assert.InRange(game.Player.Speed, 12 * 0.98f, 12 * 1.02f);
        Assert.InRange(game.Position.X, -0.02f, 0.02f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Full_stick_carves_about_150_degrees_a_second_and_keeps_the_speed(float side)
    {
        using GameSession game = Rolling(0, -60, speed: 10);
        game.HoldStick(side);
        game.Wait(45);

        // The heading is read after 45 frames, once the carve is steady, and the next 60 frames
        // are measured against it.
        float heading = game.Player.Node.Euler.Y;
        game.Wait(60);

        // DeltaAngle copes with the step from 360 to 0 degrees, and multiplying by side makes a
        // left turn count as positive too.
        Assert.InRange(DeltaAngle(heading, game.Player.Node.Euler.Y) * side, 145, 151);
        Assert.InRange(game.Player.Speed, 9.7f, 10.1f);
    }

    [Fact]
    public void At_a_standstill_the_stick_kickturns_on_the_back_wheels()
    {
        using GameSession game = Rolling(0, -60, speed: 0);
        // This is a point 0.35 behind the middle of the skater, kept in world space. It must stay
        // within 0.1 while the heading turns by 90 degrees or more.
        Vector3 backWheels = game.Player.Node.TransformPoint(Vector3.Forward * -0.35f);
        game.HoldStick(1);
        game.Wait(60);

        Assert.InRange(game.Player.Node.Euler.Y, 90, 150);
        Assert.InRange(Vector3.Distance(backWheels, game.Player.Node.TransformPoint(Vector3.Forward * -0.35f)), 0, 0.1f);
    }

    [Theory]
    [InlineData(8, 1.2f)]
    [InlineData(10, 2f)]
    [InlineData(13, 3.3f)]
    public void The_half_pipe_is_ridden_up_and_back_without_losing_contact(float speed, float leastHeight)
    {
        using GameSession game = Rolling(60, -3, speed);
        float highest = 0;
        // The handler runs at the end of each frame, so a loss of contact fails the test at once
        // and tells where it happened.
        game.FrameEnded += () =>
        {
            highest = Max(highest, game.Position.Y);
            Assert.True(game.Player.onGround > 0, $"airborne at {game.Position}");
        };

        // The run starts at a negative Z, so position alone would be true from the outset; the
        // velocity shows that the skater is on the way back.
        Assert.True(game.WaitUntil(() => game.Position.Z < 0 && game.Player.rb.Velocity.Z < 0, 400));
        Assert.InRange(highest, leastHeight, 4.4f);
        Assert.InRange(game.Position.X, 59.95f, 60.05f);
        Assert.True(game.RollingAway && game.Player.Speed > speed);
    }

    [Fact]
    public void A_wall_met_in_its_top_metre_is_turned_to_and_ridden_on_the_wheels()
    {
        using GameSession game = GameSession.In();
        Node kicker = game.World.CreateNode("Kicker");
        kicker.Layer = Layers.Ground;
        kicker.Add(new MeshCollider
        {
            Mesh = PhysicsYard.MeshOf(mesh => mesh.Face(new(-43, 0, 0.5f), new(-43, 2, 4), new(-37, 2, 4), new(-37, 0, 0.5f))),
        });
        game.Place(new Vector3(-40, 0.02f, -12), speed: 16);

        // The first wait sees the skater leave the ramp, the second sees the wheels touch the
        // wall.
        Assert.True(game.WaitUntil(() => game.Player.onGround < 0, 120));
        Assert.True(game.WaitUntil(() => game.Player.onGround > 0, 120));
        Assert.InRange(game.Position.Y, 3, 4);
        // An up direction along -Z means that the skater stands out from the wall, with the wheels
        // against it.
        Assert.True(game.Player is { orientationGreatest: > 85, Node.Up.Z: < -0.99f } && !game.Tricks.Bailing);
    }

    [Fact]
    public void No_drop_goes_through_the_ground()
    {
        using GameSession game = GameSession.In();
        for (float height = 2; height <= 40; height += 1.9f)
        {
            // The speed varies with the height, so a drop from 9.6 starts at 2.6. All drops share
            // one session.
            game.Place(new Vector3(0, height, -60), speed: height % 7);
            // Two frames let the contact from the landing before pass, so that it is not taken for
            // this one.
            game.Wait(2);
            Assert.True(game.WaitUntil(() => game.Player.onGround > 0.5f), $"no landing from {height} m");
            Assert.InRange(game.Position.Y, -0.02f, 0.06f);
        }
    }

    [Fact]
    public void Grass_slows_the_board()
    {
        using GameSession game = Rolling(-60, 1, speed: 10);
        game.Wait(120);

        Assert.Equal("Grass", game.Player.terrainType);
        Assert.InRange(game.Player.Speed, 6.6f, 7.1f);
    }

    [Fact]
    public void A_skater_who_rolls_off_the_world_comes_back_at_the_spot_marker()
    {
        using GameSession game = Rolling(0, 92, speed: 10);

        Assert.True(game.WaitUntil(() => game.Position.Y < -20));
        // Having sunk below -20, the skater can be above 0 again only by being brought back.
        Assert.True(game.WaitUntil(() => game.Position.Y > 0));
        Assert.InRange(Vector3.Distance(game.Position, new Vector3(0, 0, -40)), 0, 0.3f);
    }

    /// <summary>
    /// Sets the skater 0.03 above the ground and runs 10 frames, so contact is settled and some
    /// distance covered before the test begins. The caller owns the session, hence the using at
    /// each call.
    /// </summary>
    private static GameSession Rolling(float x, float z, float speed)
    {
        GameSession game = GameSession.In();
        game.Place(new Vector3(x, 0.03f, z), speed: speed);
        game.Wait(10);
        return game;
    }
}
