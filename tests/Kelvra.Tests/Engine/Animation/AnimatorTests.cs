/*
 * Runs an Animator in a bare World and checks the numbers it writes out. The helpers build clips
 * from keys and wrap a motion in a one-state layer; Play hangs the animator on a node and routes
 * channels 0 and 1 into the shown array. Wait ticks the world, after which a test compares shown,
 * the current state or the raised events. Sixty ticks make one second, which the frame counts rely
 * on. xUnit builds the class anew for each case, so no state carries over.
 */
using Kelvra.Engine.Animation;

namespace Kelvra.Tests.Engine.Animation;

public class AnimatorTests
{
    private readonly World world = new(new WorldOptions());
    private readonly float[] shown = new float[2];

    [Fact]
    public void A_blend_tree_mixes_the_neighbours_of_its_parameter_and_holds_at_its_ends()
    {
        Animator animator = Play(Only(new BlendTree("speed", (0, Still(10)), (2, Still(20)), (6, Still(60)))));

        // Speed 1 lies halfway from 0 to 2 and gives 15; speed 5 lies three quarters of the way
        // from 2 to 6 and gives 20 + 0.75 * 40 = 50. -1 and 9 fall outside the thresholds and take
        // the end clips.
        foreach ((float speed, float expected) in new[] { (-1f, 10f), (1, 15), (2, 20), (5, 50), (9, 60) })
        {
            animator.SetFloat("speed", speed);
            Wait(1);
            Assert.Equal(expected, shown[0], 0.001f);
        }
    }

    [Fact]
    public void A_layer_replaces_only_what_it_keys_and_an_additive_one_adds()
    {
        Clip both = new(1, [Keys(0, (0, 1)), Keys(1, (0, 2))]);
        // Channel 0 goes from 1 to 10 by replacement, then to 15 by addition. Only the first layer
        // keys channel 1, so its 2 must survive.
        Play(Only(both), Only(Still(10)), Only(Still(5)) with { Additive = true });

        Wait(1);

        Assert.Equal([15, 2], shown);
    }

    [Fact]
    public void A_fade_that_is_cut_into_never_jumps_and_ends_on_the_last_state()
    {
        Animator animator = Play(new AnimatorLayer(
            [new("low", Still(0)), new("high", Still(1)), new("deep", Still(-1))],
            [new("deep", 0.5f, a => a.GetBool("dive")), new("high", 0.5f)]));

        // The half-second fade to high takes 30 frames, so setting dive at frame 15 cuts it
        // midway.
        for (int frame = 0; frame < 50; frame++)
        {
            float before = shown[0];
            animator.SetBool("dive", frame >= 15);
            Wait(1);
            // Going from about 0.5 to -1 in 30 frames averages 0.05 a frame; the bound leaves room
            // for easing but not for a restart from a pure state.
            Assert.InRange(shown[0] - before, -0.08f, 0.08f);
        }

        Assert.Equal(("deep", -1), (animator.CurrentState(0).Name, shown[0]));
    }

    [Fact]
    public void A_state_is_left_at_its_exit_time_and_can_be_played_again_by_name()
    {
        Animator animator = Play(new AnimatorLayer(
            [new("swing", Still(1)) { Speed = _ => 2 }, new("rest")],
            [new("rest", 0) { From = "swing", ExitTime = 0.9f }]));

        Wait(15);
        Assert.Equal(0.5f, animator.CurrentState(0).NormalizedTime, 0.001f);
        // At double speed 15 ticks cover half the clip, so these 15 pass the exit time of 0.9, and
        // a fade of 0 switches at once.
        Wait(15);
        Assert.Equal("rest", animator.CurrentState(0).Name);

        animator.Play("swing", 0);
        Assert.Equal(new StateInfo("swing", 0), animator.CurrentState(0));
        Assert.Throws<ArgumentException>(() => animator.Play("dance", 0));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void An_event_is_raised_once_a_play_through_even_from_a_blend(bool loops, int times)
    {
        Clip clip = new(1, []) { Loops = loops, Events = [new(0.25f, "step")] };
        // The same clip sits at both ends, so a blend that let each of them raise events would
        // report a step twice.
        Animator animator = Play(Only(new BlendTree("mix", (-1, clip), (1, clip))));
        List<string> raised = [];
        animator.EventReached += raised.Add;

        Wait(180);

        Assert.Equal(Enumerable.Repeat("step", times), raised);
    }

    [Fact]
    public void A_curve_runs_through_its_keys_and_never_swings_past_them()
    {
        Play(Only(new Clip(1, [Keys(0, (0, 5), (0.1f, 0), (0.5f, 0), (0.6f, 4), (1, 5))]) { Loops = true }));

        for (int frame = 1; frame <= 120; frame++)
        {
            Wait(1);
            // Frames 6 to 30 lie between the two zero keys at 0.1 and 0.5 s, where a loose spline
            // would dip or bulge.
            Assert.InRange(shown[0], -0.001f, frame % 60 is >= 6 and <= 30 ? 0.001f : 5.001f);
            if (frame % 60 == 36) Assert.Equal(4, shown[0], 0.001f);
        }
    }

    private static Track Keys(int channel, params (float Time, float Value)[] keys) =>
        new(channel, [.. keys.Select(key => new Key(key.Time, new Vector3(key.Value)))]);

    private static Clip Still(float value) => new(1, [Keys(0, (0, value))]);

    private static AnimatorLayer Only(Motion motion) => new([new("only", motion)], []);

    private Animator Play(params AnimatorLayer[] layers) => world.CreateNode("Puppet").Add(new Animator
    {
        Controller = layers,
        Channels = [value => shown[0] = value.X, value => shown[1] = value.X],
        Constraints = [],
    });

    private void Wait(int frames)
    {
        for (int i = 0; i < frames; i++) world.Tick();
    }
}
