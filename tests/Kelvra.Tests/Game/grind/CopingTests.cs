namespace Kelvra.Tests;

public sealed class CopingTests : IDisposable
{
    private const float PipeLip = 4.34f, PipeLipZ = 10.5f, SpineZ = 20, RidgeOfTheHarborSpine = 1.75f;

    private readonly GameSession game = GameSession.In();

    private SplineParent Carriage => game.Carriage;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(200)]
    [InlineData(520)]
    public void Ten_airs_running_are_held_and_come_back_into_the_half_pipe(float swipe)
    {
        RideAtWall(speed: 15);
        for (int air = 0; air < 10; air++)
        {
            PopAtHeight(3.4f, swipe);
            Assert.True(game.WaitUntil(() => game.Player.rb.Velocity.Y < 0));

            Assert.Equal(SplineParent.AirLocked, Carriage.airLock);
            Assert.True(game.Position.Y > PipeLip + 0.5f);
            Assert.Equal((air % 2 == 0 ? 1 : -1) * (PipeLipZ - 0.5f), game.Position.Z, 0.15f);
            AssertBackInTheRamp();
        }
    }

    [Theory]
    [InlineData(0, "Slide")]
    [InlineData(20, "Grind")]
    public void Without_a_pop_the_board_rolls_onto_the_coping_and_a_tap_rolls_it_back_in(float yaw, string trick)
    {
        game.Wait(30);
        game.Place(new Vector3(53, 0.02f, 4), yaw, speed: 15);
        Assert.True(game.LocksOn());
        Assert.True(Carriage.rollIntoSpline);

        game.Wait(8);
        Assert.EndsWith(trick, game.Score.name1);
        game.Tap(TouchGestures.OpenPad);

        Assert.True(Carriage.rollOut > 0);
        AssertBackInTheRamp();
    }

    [Theory]
    [InlineData(0, "Board Slide")]
    [InlineData(120, "Nose Slide")]
    [InlineData(-120, "Blunt Slide")]
    public void A_finger_resting_in_the_air_stalls_on_the_part_of_the_board_it_points_at(float drag, string name)
    {
        RideAtWall(speed: 16);
        PopAtHeight(3.6f, swipe: 250);
        game.Wait(16);
        game.DragAndHold(new Vector2(0, drag));
        Assert.True(game.WaitUntil(() => Carriage.airLock == SplineParent.Stalled, 30));

        Assert.True(game.WaitUntil(() => Carriage.Grinding, 120));
        game.Lift();
        game.Wait(60);
        Assert.EndsWith(name, game.Score.name1);
        Assert.InRange(game.GapToRail(), 0, 0.07f);

        game.Tap(TouchGestures.OpenPad);
        AssertBackInTheRamp();
    }

    [Theory]
    [InlineData(90)]
    [InlineData(70)]
    [InlineData(110)]
    public void A_tap_drops_in_from_a_stall_or_a_slow_slide_on_a_low_spine(float yaw)
    {
        game.EnterLevel("Harbor City Skatepark");
        game.Wait(60);
        game.Place(new Vector3(23, 0.02f, -22), yaw, speed: 11);
        Assert.True(game.LocksOn());
        game.Wait(100);

        game.Tap(TouchGestures.OpenPad);

        Assert.True(game.RidesOn());
    }

    // Tries that used to be held hovering over the ridge until the carriage took the skater back, or, near the spine's end, to
    // be let go a second time after the rail had run out and stopped dead beside it. The long front-truck grinds on the
    // steepest spines used to be pressed through the face while the trucks still carried the board, and those toward the
    // warehouse spine's north end to ride on into the hall's wall. Those let go at a slant, who slide off the spine's end, used
    // to come down leaning as steeply as its face and stay so on the floor.
    [Theory]
    [InlineData("Wilson Park", -49, 0.02f, 38, 100, 9, 25)]
    [InlineData("Wilson Park", -27, 0.02f, 38, 260, 9, 25)]
    [InlineData("TestMap", 80.1f, 0.02f, 6, -20, 11, 23)]
    [InlineData("TestMap", 80, 0.02f, 6, 15, 11, 50)]
    [InlineData("TestMap", 80, 0.02f, 6, 15, 11, 80)]
    [InlineData("SampleScene", -44.9f, -25.98f, 71.1f, 100, 10, 80)]
    [InlineData("SampleScene", -44.9f, -25.98f, 71.1f, 130, 10, 80)]
    [InlineData("Kelvra Warehouse", 2, 0.02f, 14.46f, 295, 11, 15)]
    [InlineData("TestMap", 76.8f, 0.02f, 29.5f, 155, 13, 30)]
    [InlineData("TestMap", 76.8f, 0.02f, 10.5f, 25, 12, 15)]
    public void A_tap_rolls_out_of_a_grind_on_a_spine_and_down_its_face(
        string level, float x, float y, float z, float yaw, float speed, int frames)
    {
        game.EnterLevel(level);
        game.Wait(60);
        game.Place(new Vector3(x, y, z), yaw, speed);
        Assert.True(game.LocksOn());
        game.Wait(frames);
        Assert.True(Carriage.Grinding);

        game.Tap(TouchGestures.OpenPad);

        Assert.True(Carriage.rollOut > 0);
        Assert.True(RollsDownTheFace());
        Assert.True(game.RidesOn());
    }

    // Square at a spine's very end, the board used to be held on the rail's last point half over the end wall, and a tap
    // rolled the skater out down that wall instead of the face.
    [Theory]
    [InlineData(24, -11, 90)]
    [InlineData(44, -11, -90)]
    public void A_tap_at_a_spine_s_very_end_never_drops_the_skater_down_its_end_wall(float x, float z, float yaw)
    {
        game.EnterLevel("Harbor City Skatepark");
        game.Wait(60);
        game.Place(new Vector3(x, 0.02f, z), yaw, speed: 11);
        game.WaitUntil(() => Carriage.grind > 0.2f || game.Position.Y > RidgeOfTheHarborSpine, 120);
        game.Wait(15);

        game.Tap(TouchGestures.OpenPad);

        Assert.True(game.RidesOn());
    }

    [Fact]
    public void The_stick_forward_flies_out_onto_the_deck()
    {
        RideAtWall(speed: 14.5f);
        PopAtHeight(3.6f, swipe: 300);
        game.HoldStick(0, 1);
        game.WaitUntil(() => game.Player.rb.Velocity.Y < 0);

        Assert.True(game.Land());
        Assert.True(game.Position.Z > PipeLipZ + 0.5f);
        Assert.Equal(PipeLip, game.Position.Y, 0.15f);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, +1)]
    public void Over_a_spine_the_stick_forward_changes_sides(float stick, float side)
    {
        game.Place(new Vector3(80, 0.02f, 6), speed: 12);
        game.Wait(20);
        PopAtHeight(2.1f, swipe: 300);
        game.HoldStick(0, stick);

        AssertBackInTheRamp();
        Assert.Equal(side, Sign(game.Position.Z - SpineZ));
        Assert.True(game.Player.rb.Velocity.Z * side > 8);
    }

    [Theory]
    [InlineData(15, 20)]
    [InlineData(13.5f, 40)]
    [InlineData(13.5f, 150)]
    public void A_grab_with_the_stick_back_plants_a_hand_for_as_long_as_it_is_held(float speed, int frames)
    {
        RideAtWall(speed);
        PopAtHeight(3.6f, swipe: 250);
        game.Wait(4);
        game.Grab(GrabType.Indy);
        game.SteerUntil(0, -1, () => Carriage.handplant);

        game.Wait(frames);
        Assert.True(Carriage.handplant);
        Assert.True(game.Player.skateboard.Position.Y > game.Player.hips.Position.Y);

        game.Lift();
        AssertBackInTheRamp();
    }

    /// <summary>Within a second and a half: off the rail, the wheels down and square to the ground under them, and no bail.</summary>
    private bool RollsDownTheFace()
    {
        bool down = game.WaitUntil(() => game.Tricks.Bailing || (Carriage.grind < -0.3f && game.Player.onGround > 0.2f
            && game.RollingAway && Vector3.Angle(game.Player.Node.Up, game.Player.groundAlignmentHit.Normal) < 15), 90);
        return down && !game.Tricks.Bailing;
    }

    private void RideAtWall(float speed)
    {
        game.Place(new Vector3(60, 0.02f, -3), speed: speed);
        game.Wait(20);
    }

    private void PopAtHeight(float height, float swipe)
    {
        const float swipeSeconds = 8 * Dt;
        Assert.True(game.WaitUntil(() => game.Position.Y + game.Player.rb.Velocity.Y * swipeSeconds > height));
        game.Ollie(swipe);
    }

    // A roll-out along the coping can leave the pipe over its open side, a short drop to the floor: the skater is back
    // once the wheels are down below the transition.
    private void AssertBackInTheRamp()
    {
        Assert.True(game.WaitUntil(() => game.Position.Y < 0.3f && game.Player.onGround > 0));
        Assert.True(game.RollingAway);
    }
}
