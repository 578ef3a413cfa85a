/*
 * Drives the test map's car through the game's own input and checks its speed, steering, skids,
 * dents, recovery and exits. The constructor leaves the skater at the wheel, so each test starts
 * with the car already driven. Tests hold the stick, let a number of frames pass and then read the
 * Vehicle; the stick stays where it is until it is released or moved. LeaveBy and Visit serve the
 * test that tries the different ways out.
 */
using Kelvra.Content.Props;
using Kelvra.Engine.Input;
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public sealed class CarTests : IDisposable
{
    private readonly GameSession game = GameSession.In("TestMap");
    private readonly Vehicle car;

    public CarTests()
    {
        car = game.WalkUpTo("Car").Require<Vehicle>();
        game.Tap(game.WalkButton);
    }

    /// <summary>
    /// True only when all the trails emit, so a false result means that at least one is off, not
    /// that none is drawn.
    /// </summary>
    private bool Skidding => car.skidMark.All(trail => trail.Emitting);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_car_pulls_away_brakes_with_skid_marks_and_reverses_only_after_the_stick_is_let_go()
    {
        Node parked = new PropPlacer(game.World).Car(new(-70, 0, -30), 0, VehicleType.PoliceCar);
        game.HoldStick(0, 1);
        game.Wait(120);
        Assert.InRange(car.speed, 15, 22);
        Assert.False(Skidding);
        Assert.InRange(Vector3.Distance(game.World.View.Position, car.Node.Position), 4, 25);
        Near.Equal(new(-70, 0.1f, -30), parked.Position, 0.02f);

        game.HoldStick(0, -1);
        game.Wait(10);
        Assert.True(Skidding);
        // The stick stays back long after the stop, which shows that braking does not run on into
        // reverse. The single released frame below is what makes the next pull count as reversing.
        game.Wait(150);
        Assert.Equal(0, car.speed, 0.05f);

        game.ReleaseStick();
        game.Wait(1);
        game.HoldStick(0, -1);
        game.Wait(120);
        Assert.Equal(-car.maxReverseSpeed, car.speed, 0.5f);
        Assert.Equal(-82, car.Node.Position.X, 0.1f);
    }

    [Fact]
    public void Steering_needs_speed_and_grips_until_the_drift_button_lets_the_tail_out()
    {
        car.Node.Position = new(-40, 0.1f, -90);
        game.HoldStick(1, 0);
        game.Wait(30);
        Assert.Equal(0, SignedAngle(car.Node.Euler.Y), 0.1f);

        game.HoldStick(0, 1);
        game.Wait(90);
        game.HoldStick(0.7f, 0.7f);
        game.Wait(40);
        // The sideways speed in a gripping turn is the yardstick: with the same stick, a drift
        // must slide more than three times as fast.
        float grippingSlide = Abs(car.localVelocity.X);
        Assert.InRange(car.Node.Euler.Y, 33, 40);
        Assert.False(Skidding);

        game.Touch(game.PushButton);
        game.Wait(40);
        Assert.True(Skidding && Abs(car.localVelocity.X) > 3 * grippingSlide);
    }

    [Fact]
    public void A_wall_stops_the_car_and_dents_its_nose_alone_and_no_other_car()
    {
        // The other car's mesh serves as the undented copy, compared vertex by vertex in the same
        // order. If the dent went into a mesh that both cars share, no vertex would differ and the
        // test would fail.
        Mesh other = new PropPlacer(game.World).Car(new(0, 0, 50), 0, VehicleType.WhiteCar).Require<Vehicle>().bodyRend.Mesh;
        car.Node.Position = new(-40, 0.1f, -25);
        game.HoldStick(0, 1);
        game.Wait(240);

        Assert.InRange(car.Node.Position.Z, 5.5f, 7.5f);
        Vector3[] crashed = car.bodyRend.Mesh.Positions;
        // Keeps the undented positions of the vertices that moved, so the checks below tell where
        // on the body they were: on both sides, and only ahead of z = 2.
        Vector3[] dented = [.. crashed.Zip(other.Positions).Where(p => p.First != p.Second).Select(p => p.Second)];
        Assert.True(dented.Any(vertex => vertex.X < -1) && dented.Any(vertex => vertex.X > 1));
        Assert.All(dented, vertex => Assert.True(vertex.Z > 2));
    }

    [Fact]
    public void A_kerb_is_taken_at_speed_without_a_leap_or_a_dent()
    {
        Node pavement = game.World.CreateNode("Pavement");
        pavement.Layer = Layers.Ground;
        pavement.Add(new MeshCollider { Mesh = PhysicsYard.Block(new(-82, 0.125f, 70), new(20, 0.25f, 60)) });
        game.FrameEnded += () => Assert.InRange(car.Node.Position.Y, 0, 0.5f);
        game.HoldStick(0, 1);
        game.Wait(220);
        // The pavement's 0.25 is added to the 0.1 at which a car rests on flat ground.
        Assert.Equal(0.35f, car.Node.Position.Y, 0.02f);
        Assert.True(car.speed > 24 && car.bodyRend.Mesh.Version == 0);
    }

    [Fact]
    public void The_driver_is_neither_seen_nor_run_into_where_the_skater_is_kept_meanwhile()
    {
        Assert.DoesNotContain(game.Player.Node.AllBelow<MeshRenderer>(), renderer => renderer.IsActive);
        // The hidden skater is kept at game.Position. The car starts 20 m short of it and drives
        // through, so a body left solid there would stop it.
        car.Node.Position = game.Position + new Vector3(0, 0.1f, -20);
        game.HoldStick(0, 1);
        game.Wait(150);
        Assert.True(car.Node.Position.Z > 5 && car.speed > 15);
    }

    [Fact]
    public void A_car_on_its_roof_rights_itself_and_one_driven_off_the_edge_comes_back_with_its_driver()
    {
        car.Node.SetPose(new(-82, 3, 60), Quaternion.Euler(0, 0, 180));
        game.Wait(180);
        Assert.True(car.onGround && car.Node.Up.Y > 0.99f);

        // The car may have righted itself facing either way. With its nose towards -z the sign is
        // -1, and reversing then carries it towards +z and the edge just the same.
        game.HoldStick(0, Sign(car.Node.Forward.Z));
        Assert.True(game.WaitUntil(() => car.Node.Position.Y < -10, 900));
        game.ReleaseStick();
        Assert.True(game.WaitUntil(() => car.Node.Position.Y > 0));
        Near.Equal(new(-82, 0.1f, 10), car.Node.Position, 0.1f);
        Assert.True(car.IsDriven);
    }

    [Theory]
    [InlineData("walk button")]
    [InlineData("controller's walk button")]
    [InlineData("spot marker")]
    [InlineData("settings page")]
    [InlineData("character page")]
    [InlineData("replay editor")]
    [InlineData("level change")]
    [InlineData("bail")]
    public void Every_way_out_of_a_moving_car_leaves_a_skater_who_can_move(string way)
    {
        game.HoldStick(0, 1);
        game.Wait(60);
        game.ReleaseStick();
        Assert.True(car.IsDriven);
        LeaveBy(way);
        game.Wait(120);

        Assert.False(game.Player.Driving || game.Player.rb.Kinematic || game.Tricks.Bailing);
        Assert.False(game.Player.audioManager.IsPlaying("engineIdle") || game.Player.audioManager.IsPlaying("vehicleBrake"));
        Assert.InRange(Vector3.Distance(game.World.View.Position, game.Position), 1, 15);
        Assert.Contains(game.Player.Node.AllBelow<SkinnedMeshRenderer>(), renderer => renderer.IsActive);
        Vector3 start = game.Position;
        // Rules out a skater who was left near the world's origin or off the ground.
        Assert.True(start.Length() > 10 && Abs(start.Y) < 0.2f, $"At {start}");

        if (game.Player.Walking) game.HoldStick(0, 1);
        else game.Tap(game.PushButton);
        Assert.True(game.WaitUntil(() => Vector3.Distance(start, game.Position) > 2, 200));
    }

    [Fact]
    public void Getting_out_in_the_middle_of_a_skid_ends_the_squeal()
    {
        AudioManager audio = game.World.Require<AudioManager>();
        game.HoldStick(0, 1);
        game.Wait(120);
        game.HoldStick(0, -1);
        Assert.True(game.WaitUntil(() => audio.IsPlaying("vehicleBrake"), 30));

        // The stick is still held back here, so the squeal has to end through getting out and not
        // through letting go.
        game.Tap(game.WalkButton);
        game.Wait(10);
        Assert.Equal((true, false), (game.Player.Walking, audio.IsPlaying("vehicleBrake")));
    }

    private void LeaveBy(string way)
    {
        switch (way)
        {
            case "walk button": game.Tap(game.WalkButton); break;
            case "controller's walk button": game.Press(PadButton.North); break;
            case "spot marker": game.Press(PadButton.East); break;
            case "settings page": Visit(game.Menu.OpenSettings); break;
            case "character page": Visit(game.Menu.OpenCharacter); break;
            case "replay editor": Visit(game.Menu.OpenReplay); break;
            case "level change": game.EnterLevel("TestMap"); break;
            // Handles "bail" and also a string without a case of its own, so a new way out needs a
            // case above.
            default:
                game.Tricks.TriggerFall();
                game.GetUp();
                break;
        }
    }

    private void Visit(Action openPage)
    {
        game.Menu.MenuSwitch();
        openPage();
        game.Wait(30);
        // Presses until neither a page nor the replay is open, at most three times. The condition
        // is checked before each press because MenuSwitch also opens the menu, as it does above.
        for (int presses = 0; presses < 3 && (game.Menu.PageOpen || game.Replay.isInReplayMode); presses++)
        {
            game.Menu.MenuSwitch();
            game.Wait(2);
        }
    }
}
