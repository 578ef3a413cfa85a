/*
 * Puts the skater on foot in the test map, drives him by stick and touch, and reads the leg and
 * arm chains, the soles and the held items against wide limits. The session is a field, and since
 * xUnit makes a new instance of the class for each case, no state carries over between tests. The
 * inputs are held over many frames, so a test lets the gait or stance settle before it measures.
 */
using Kelvra.Engine.Animation;

namespace Kelvra.Tests;

public sealed class WalkingPoseTests : IDisposable
{
    private readonly GameSession game = GameSession.In("TestMap");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0.17f)]
    [InlineData(0.45f)]
    [InlineData(1)]
    [InlineData(-0.3f)]
    public void At_any_pace_the_feet_take_turns_and_one_on_the_ground_hardly_slides(float stick)
    {
        game.StepOffAt(new Vector3(0, 0, -50));
        game.HoldStick(0, stick);
        game.Wait(240);
        TwoBoneIk left = game.Legs[0], right = game.Legs[1];
        // The furthest the left foot gets ahead of and behind the right. Both have to grow large,
        // so a limp that keeps one foot in front fails, and the check holds for the backward pace
        // too.
        float lastZ = left.Tip.Position.Z, lead = 0, lag = 0;
        List<float> slides = [];

        game.Throughout(() => game.Wait(180), () =>
        {
            float ahead = left.Tip.Position.Z - right.Tip.Position.Z;
            (lead, lag) = (Max(lead, ahead), Min(lag, ahead));
            Assert.True(left.Sole.Y > -0.08f, $"The sole is at {left.Sole.Y}.");
            if (left.Sole.Y < 0.03f) slides.Add(Abs(left.Tip.Position.Z - lastZ) / Dt);
            // Kept up to date in the air as well, so the first frame on the ground is compared
            // with the frame just before it.
            lastZ = left.Tip.Position.Z;
        });

        Assert.True(lead > 0.9f && lag < -0.9f, $"Steps of {lead} and {lag}.");
        // The median tolerates a few fast frames at touchdown and push-off: of 90 samples it takes
        // index 45. With no samples ElementAt throws, so feet that stay in the air fail as well.
        Assert.InRange(slides.Order().ElementAt(slides.Count / 2), 0, 0.3f * game.Player.Speed);
    }

    [Fact]
    public void Stairs_are_climbed_and_descended_with_the_feet_on_top_of_the_steps()
    {
        game.StepOffAt(new Vector3(-17, 0, 10), yaw: 180);
        List<float> heights = [];

        game.HoldStick(0, 0.25f);
        game.Throughout(
            () => Assert.True(game.WaitUntil(() => game.Position.Z < -3, 600)),
            () => heights.AddRange(game.Legs.Select(leg => game.OverGround(leg.Tip.Position))));
        Assert.Equal(2, game.Position.Y, 0.15f);
        // Up to one sample in twenty may be lower than 0.1, for instance 60 of 1200, which leaves
        // room for a foot passing an edge.
        Assert.InRange(heights.Count(ankle => ankle < 0.1f), 0, heights.Count / 20);

        game.HoldStick(1);
        // Pushing forward before he faces +z would take him off the line of the stairs.
        Assert.True(game.WaitUntil(() => game.Player.Node.Forward.Z > 0.99f));
        game.HoldStick(0, 0.25f);
        Assert.True(game.WaitUntil(() => game.Position.Z > 8, 600));
        Assert.True(game.Player.Walking && game.Position.Y < 0.1f);
    }

    [Fact]
    public void Standing_on_a_slope_each_sole_is_on_it()
    {
        game.StepOffAt(new Vector3(80, 0, 10));
        game.HoldStick(0, 0.2f);
        Assert.True(game.WaitUntil(() => game.Position.Y > 0.2f, 600));
        game.ReleaseStick();
        game.Wait(120);

        // Checked again after 120 frames at rest, so sliding back down the slope fails.
        Assert.True(game.Position.Y > 0.2f);
        Assert.All(game.Legs, leg => Assert.Equal(0, game.OverGround(leg.Sole), 0.1f));
    }

    [Fact]
    public void The_arms_reach_out_to_a_lifted_crate_which_turns_with_the_finger()
    {
        Node crate = game.WalkUpTo("Crate");

        game.Touch(game.WalkButton, frames: 60);
        // The touch leaves its finger down, so the stroke continues it and turns the crate instead
        // of putting it down.
        game.Stroke(new Vector2(-100, 0));
        game.Wait(10);

        Assert.InRange(Abs(SignedAngle(crate.Euler.Y)), 50, 65);
        Assert.All(game.Arms, arm => Assert.True(game.Character.chest.InverseTransformPoint(arm.Knuckles).Z > 0.5f));
    }

    [Fact]
    public void An_item_is_aimed_straight_ahead_and_dropped_on_getting_back_on_the_board()
    {
        Node marker = game.WalkUpTo("Paintball marker");
        game.Tap(game.WalkButton);

        game.Touch(TouchGestures.OpenPad, frames: 40);
        Assert.InRange(Vector3.Angle(marker.Forward, game.Player.Node.Forward), 0, 12);
        Assert.True(marker.Up.Y > 0.9f);
        game.Lift();
        game.Wait(30);

        game.Tap(game.WalkButton);
        game.Wait(120);
        Assert.True(game.RollingAway && marker.Parent is null && marker.Position.Y < 1);
    }

    [Fact]
    public void A_jump_takes_both_feet_off_the_ground_and_lands_standing()
    {
        game.StepOffAt(new Vector3(0, 0, -50));

        game.Tap(game.PushButton);
        Assert.True(game.WaitUntil(() => game.Legs.All(leg => leg.Sole.Y > 0.6f), 40));

        game.Wait(100);
        Assert.All(game.Legs, leg => Assert.Equal(0, leg.Sole.Y, 0.03f));
    }
}
