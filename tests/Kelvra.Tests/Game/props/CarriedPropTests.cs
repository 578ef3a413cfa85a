/*
 * Checks what the walk button does at a prop: held, it lifts an obstacle but leaves a car alone;
 * tapped, it gets into the car or picks up the paintball marker. The other concern is the
 * paintball, followed from the shot to a splash that stays on what it hit. Tests reach their prop
 * with WalkUpTo or fire a ball directly, then step the game by frames.
 */
using Kelvra.Content.Props;
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public sealed class CarriedPropTests : IDisposable
{
    private readonly GameSession game = GameSession.In("TestMap");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Crate")]
    [InlineData("Kicker")]
    [InlineData("Flat bar")]
    public void An_obstacle_is_lifted_without_shoving_the_skater_carried_off_and_put_down_upright(string name)
    {
        var props = new PropPlacer(game.World);
        props.Kicker(new(0, 0, 0), facing: 180);
        props.FlatBar(new(8, 0, 0), facing: 90);
        Node obstacle = game.WalkUpTo(name);
        Vector3 standing = game.Position, lying = obstacle.Position;

        // Touch keeps the button down until Lift, and the obstacle is carried for as long as that.
        game.Touch(game.WalkButton);
        game.Wait(90);
        Assert.Equal(0.8f, obstacle.Position.Y, 0.25f);
        Near.Equal(standing, game.Position, 0.1f);

        game.HoldStick(0, 0.5f);
        game.Wait(120);
        game.ReleaseStick();
        game.Wait(60);
        game.Lift();
        game.Wait(120);
        Assert.True(obstacle.Position.Z > lying.Z + 2 && obstacle.Up.Y > 0.999f, $"At {obstacle.Position}");
        Assert.Equal(0, obstacle.Position.Y, 0.02f);
    }

    [Fact]
    public void Holding_the_walk_button_at_a_car_moves_neither_the_car_nor_the_skater_and_a_tap_still_gets_in()
    {
        Node car = game.WalkUpTo("Car");
        Vector3 standing = game.Position, parked = car.Position;

        game.Touch(game.WalkButton);
        game.Wait(60);
        Near.Equal(standing, game.Position, 0.1f);
        Near.Equal(parked, car.Position, 0.02f);
        // Letting go after a long hold must not count as a tap, so the skater is still on foot
        // afterwards.
        game.Lift();
        game.Wait(30);
        Assert.True(game.Player.Walking);

        game.Tap(game.WalkButton);
        Assert.True(game.Player.Driving);
    }

    [Fact]
    public void A_double_tap_with_the_marker_fires_one_ball_that_splashes_the_wall_ahead_and_fades_in_time()
    {
        Node marker = game.WalkUpTo("Paintball marker");
        game.Tap(game.WalkButton);
        Assert.Same(marker, game.Player.item);
        // Puts the skater in front of the wall near z = 10, which the ball has to hit.
        game.Player.Node.Position = new(-40, 0, 0);
        game.Wait(60);

        // The first touch raises the arm.
        game.Tap(TouchGestures.OpenPad, frames: 20);
        Assert.Null(game.World.Find<Paintball>());
        game.Tap(TouchGestures.OpenPad);
        game.Wait(30);

        // The fired ball's node lives on as its splash: the decal has triangles while the ball's
        // own renderer is off.
        Node splash = Assert.Single(game.World.All<Paintball>().ToArray()).Node;
        Assert.Equal(10.1f, splash.Position.Z, 0.02f);
        Near.Equal(-Vector3.Forward, splash.Forward, 0.001f);
        Assert.NotEmpty(splash.Require<Decal>().Triangles());
        Assert.False(splash.Require<MeshRenderer>().Enabled);
        Assert.True(game.WaitUntil(() => splash.IsDestroyed, 15 * 60));

        game.EnterLevel("TestMap");
        Assert.True(marker.IsDestroyed && game.Player.item is null);
    }

    [Fact]
    public void Paint_on_a_crate_goes_where_the_crate_goes()
    {
        Node crate = game.World.FindNode("Crate")!;
        Node ball = PaintballKit.Fire(game.World, crate.Position + new Vector3(0, 0.5f, -8), Quaternion.Identity);
        game.Wait(30);
        crate.Require<RigidBody>().Velocity = new(6, 3, 0);
        game.Wait(120);
        Assert.True(crate.Position.X > -72);
        // The splash is measured in the crate's own axes, so it has to follow the crate's turning
        // as well as its travel.
        Near.Equal(new(0, 0.5f, -1.1f), crate.InverseTransformPoint(ball.Position), 0.02f);
    }
}
