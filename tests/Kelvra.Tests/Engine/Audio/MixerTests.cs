/*
 * Checks audio playback by ticking a world and measuring the samples that a Mixer produces for it.
 * Source puts a clip on a new node, Hear ticks and returns the left channel through Record, and
 * Wait ticks without mixing. A second is 60 ticks or 48000 samples, so one tick is 800 samples;
 * most expected numbers follow from that.
 */
using Kelvra.Engine.Audio;

namespace Kelvra.Tests;

public class MixerTests
{
    /// <summary>One second of 100 Hz that begins at its crest, so that an abrupt start or stop would click.</summary>
    private static readonly SampledClip Hum = new("hum", 1,
        () => [.. Enumerable.Range(0, AudioClip.SampleRate).Select(i => 0.5f * MathF.Cos(MathF.Tau * (i % 480) / 480))]);

    private readonly World world = new(new WorldOptions());
    private readonly Mixer mixer;

    /// <summary>
    /// Waiting for clips keeps recordings independent of how fast a clip is made; the last test
    /// uses a mixer without it.
    /// </summary>
    public MixerTests() => mixer = new Mixer(world) { WaitsForClips = true };

    [Fact]
    public void A_source_keeps_time_by_ticks_alone_without_making_its_clip()
    {
        // The clip's maker throws, so the test would fail if keeping time needed the samples.
        AudioSource source = Source(new SampledClip("unheard", 1, () => throw new InvalidOperationException()));
        source.Play();
        Wait(15);
        source.Pitch = 2;
        Wait(15);
        source.Pause();
        Wait(100);
        Assert.False(source.IsPlaying);
        // 15 ticks at pitch 1 give 0.25 s and 15 at pitch 2 give 0.5 s; the 100 paused ticks add
        // nothing.
        Assert.Equal(0.75f, source.Time, 0.001f);

        source.UnPause();
        // The remaining 0.25 s lasts 7.5 ticks at pitch 2, so the source still plays after seven
        // and ends in the eighth, with its time held at 1.
        Wait(7);
        Assert.True(source.IsPlaying);
        Wait(1);
        Assert.Equal((false, 1), (source.IsPlaying, source.Time));

        source.Stop();
        source.UnPause();
        Assert.Equal((false, 0), (source.IsPlaying, source.Time));
    }

    [Theory]
    [InlineData(0.25f, 50)]
    [InlineData(1, 200)]
    [InlineData(3, 600)]
    public void A_loop_plays_on_at_its_pitch_and_volume(float pitch, int crossingsASecond)
    {
        AudioSource source = Source(Hum, loop: true);
        (source.Pitch, source.Volume) = (pitch, 0.5f);
        source.Play();
        // At pitch 1 this puts the measured second at ticks 70 to 130, across the loop's wrap at
        // 120.
        Hear(70);

        float[] heard = Hear(60);
        // A 100 Hz wave crosses zero 200 times a second, scaled by the pitch.
        Assert.Equal(crossingsASecond, heard.Zip(heard.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0), 1f);
        Assert.Equal(0.25f * MathF.Sqrt(0.5f), heard.Loudness, 0.002f);
    }

    [Fact]
    public void No_order_makes_a_click_and_each_way_of_ending_leaves_silence()
    {
        AudioSource source = Source(Hum, loop: true);
        (Action Order, bool Sounds)[] orders =
        [
            (source.Play, true), (source.Play, true), (source.Pause, false), (source.UnPause, true),
            (() => source.Volume = 0, false), (() => source.Volume = 1, true), (() => source.Pitch = 0, false),
            (() => source.Pitch = 1, true), (source.Stop, false), (source.Play, true), (source.Node.Destroy, false),
        ];

        // The leading zero makes the step from silence into the first sample count as well.
        List<float> heard = [0];
        foreach ((Action order, bool sounds) in orders)
        {
            order();
            heard.AddRange(Hear(7));
            // Only the last of the seven ticks is judged, which leaves the others for fading.
            Assert.Equal(sounds, heard.TakeLast(Mixer.FramesPerTick).Loudness > 0.0001f);
        }
        // The hum's own steepest step is about 0.5 * 2π / 480 = 0.0065, so 0.01 leaves little room
        // for a jump.
        Assert.InRange(heard.Steepest, 0, 0.01f);
    }

    [Fact]
    public void Many_loud_sounds_together_are_turned_down_and_not_clipped()
    {
        // Ten crests of 0.5 coincide and would sum to 5.
        for (int i = 0; i < 10; i++) Source(Hum).Play();

        float[] heard = Hear(30);
        Assert.InRange(heard.Max(Abs), 0.9f, 1);
        // A sine that peaks between 0.9 and 1 has a loudness of 0.64 to 0.71; one clipped flat
        // would come closer to 1.
        Assert.InRange(heard[^9600..].Loudness, 0.6f, 0.72f);
    }

    [Fact]
    public void A_stream_resumes_where_it_was_paused()
    {
        AudioSource source = Source(new StreamedClip("count", 5, () => new Ramp()));
        source.Play();
        Hear(90);
        source.Pause();
        Hear(120);
        source.UnPause();

        // Two stretches of 1.5 s reach second 3 of the ramp. Had the stream run on through the
        // pause, the value would be 0.5.
        Assert.Equal(0.1f * 3, Hear(90)[^1], 0.01f);
        Assert.Equal(0, Hear(130)[^1]);
    }

    [Fact]
    public void A_device_is_never_kept_waiting_for_a_clip()
    {
        var slow = new TaskCompletionSource<float[]>();
        Source(new SampledClip("slow", 1, () => slow.Task.Result)).Play();

        Assert.Equal(0, new Mixer(world).Record(3, world.Tick).Loudness);
        // Completing the task releases whatever thread is blocked on its result.
        slow.SetResult([]);
    }

    private AudioSource Source(AudioClip clip, bool loop = false) =>
        world.CreateNode(clip.Name).Add(new AudioSource { Clip = clip, Loop = loop });

    private float[] Hear(int ticks) => mixer.Record(ticks, world.Tick);

    private void Wait(int ticks)
    {
        for (int i = 0; i < ticks; i++) world.Tick();
    }

    /// <summary>Rises by a tenth each second, so that a sample tells where it is from.</summary>
    private sealed class Ramp : ISoundStream
    {
        private int frame;

        public void Read(Span<Vector2> block)
        {
            foreach (ref Vector2 sample in block) sample = new Vector2(0.1f * frame++ / AudioClip.SampleRate);
        }
    }
}
