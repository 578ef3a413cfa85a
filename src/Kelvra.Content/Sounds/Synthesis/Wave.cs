using Kelvra.Engine.Audio;

namespace Kelvra.Content.Sounds;

/// <summary>A value that changes over the seconds of a sound.</summary>
public delegate float Curve(float time);

/// <summary>
/// A mono sound in the making. It starts as silence; each call adds a layer or works on all that is there, and returns the wave,
/// so that a recipe reads from top to bottom. Times are seconds, and a decay is the time to fall to about a third.
/// </summary>
public sealed partial class Wave(float seconds, RandomSource random)
{
    private const float SampleTime = 1f / AudioClip.SampleRate;

    /// <summary>Curves are looked up once in this many samples.</summary>
    private const int CurveStride = 16;

    /// <summary>The share of a ceiling below which taming leaves a sound alone.</summary>
    private const float TameKnee = 0.6f;

    public float[] Samples { get; } = new float[AudioClip.Frames(seconds)];
    public float Seconds => seconds;
    public RandomSource Random => random;

    /// <summary>Adds a layer that has a recipe of its own, and at most a given length.</summary>
    public Wave Layer(Func<Wave, Wave> recipe, float level = 1, float at = 0, float length = float.MaxValue)
    {
        int start = AudioClip.Frames(at);
        float[] layer = recipe(new Wave(Min(length, seconds - at), random)).Samples;
        for (int i = 0; i < layer.Length && start + i < Samples.Length; i++) Samples[start + i] += level * layer[i];
        return this;
    }

    public Wave LowPass(float hz, float q = Filter.Flat) => Sweep(Pass.Low, _ => hz, q);

    public Wave HighPass(float hz, float q = Filter.Flat) => Sweep(Pass.High, _ => hz, q);

    public Wave BandPass(float hz, float q) => Sweep(Pass.Band, _ => hz, q);

    public Wave Sweep(Pass pass, Curve hz, float q = Filter.Flat)
    {
        var filter = new Filter();
        float tuned = float.NaN;
        for (int i = 0; i < Samples.Length; i++)
        {
            if (i % CurveStride == 0 && hz(i * SampleTime) is var wanted && wanted != tuned) filter.Tune(tuned = wanted, q);
            Samples[i] = filter.Next(Samples[i], pass);
        }
        return this;
    }

    /// <summary>Lifts one band, as a hollow body does, or with a negative amount scoops it out.</summary>
    public Wave Resonate(float hz, float q, float amount)
    {
        var filter = new Filter();
        filter.Tune(hz, q);
        foreach (ref float sample in Samples.AsSpan()) sample += amount * filter.Next(sample, Pass.Band);
        return this;
    }

    /// <summary>Multiplies the sound by a curve.</summary>
    public Wave Shape(Curve gain)
    {
        float from = gain(0);
        for (int start = 0; start < Samples.Length; start += CurveStride)
        {
            float to = gain((start + CurveStride) * SampleTime), step = (to - from) / CurveStride;
            for (int i = start; i < Math.Min(start + CurveStride, Samples.Length); i++) Samples[i] *= from + step * (i - start);
            from = to;
        }
        return this;
    }

    public Wave Decay(float decay) => Shape(time => Fall(time, decay));

    /// <summary>Rises from silence at the start and sinks into it at the end.</summary>
    public Wave Fade(float rise, float fall) => Shape(time => SmoothStep(time / rise) * SmoothStep((seconds - time) / fall));

    /// <summary>Lets the loudness wander at random, so many times a second: what makes a hiss into a scrape.</summary>
    public Wave Roughen(float rate, float depth)
    {
        Curve wander = Wander(rate);
        return Shape(time => 1 + depth * wander(time));
    }

    /// <summary>Overdrives it: peaks are rounded off toward ±1, and the harder the more they buzz.</summary>
    public Wave Drive(float amount)
    {
        foreach (ref float sample in Samples.AsSpan()) sample = Saturate(amount * sample);
        return this;
    }

    /// <summary>
    /// Rounds off only what rises above a knee, so that no sample reaches the ceiling; the body of the sound keeps its level.
    /// </summary>
    public static void Tame(Span<float> samples, float ceiling)
    {
        float knee = TameKnee * ceiling, room = ceiling - knee;
        foreach (ref float sample in samples)
            if (Abs(sample) > knee) sample = MathF.CopySign(knee + room * Saturate((Abs(sample) - knee) / room), sample);
    }

    /// <summary>Scales it so that its highest sample is this high.</summary>
    public Wave Peak(float peak)
    {
        float highest = 0;
        foreach (float sample in Samples) highest = Max(highest, Abs(sample));
        return Scale(peak, highest);
    }

    /// <summary>Scales it to a root-mean-square level, measured over its beginning or all of it.</summary>
    public Wave Loudness(float level, float over = float.MaxValue)
    {
        ReadOnlySpan<float> measured = Samples.AsSpan(0, AudioClip.Frames(Min(over, seconds)));
        return Scale(level, MathF.Sqrt(Dot(measured, measured) / measured.Length));
    }

    /// <summary>The samples of a shorter loop without a seam: what lies past its end is faded into its beginning.</summary>
    public float[] Looped(float length)
    {
        float[] loop = Samples[..AudioClip.Frames(length)];
        ReadOnlySpan<float> tail = Samples.AsSpan(loop.Length), head = Samples.AsSpan(0, tail.Length);

        // Like signals add up louder than unlike ones, which would be heard as a bump once in every turn.
        float likeness = Max(0, Dot(head, tail) / MathF.Sqrt(Dot(head, head) * Dot(tail, tail)));
        for (int i = 0; i < tail.Length; i++)
        {
            float rising = (float)i / tail.Length, falling = 1 - rising;
            float power = rising * rising + falling * falling + 2 * likeness * rising * falling;
            loop[i] = (rising * head[i] + falling * tail[i]) / MathF.Sqrt(power);
        }
        return loop;
    }

    /// <summary>A smooth random curve within ±1 that turns about so many times a second.</summary>
    public Curve Wander(float rate)
    {
        float[] points = [.. Enumerable.Range(0, (int)((seconds + 0.01f) * rate) + 2).Select(_ => random.Range(-1f, 1f))];
        return time => Lerp(points[(int)(time * rate)], points[(int)(time * rate) + 1], SmoothStep(time * rate % 1));
    }

    /// <summary>From 1 down toward 0, the way a struck thing dies away.</summary>
    public static float Fall(float time, float decay) => MathF.Exp(-Min(time / decay, 30));

    /// <summary>A sine of so many turns.</summary>
    public static float Sine(float turns) => MathF.Sin(MathF.Tau * turns);

    private static float Saturate(float x) => x / MathF.Sqrt(1 + x * x);

    private static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double sum = 0;
        for (int i = 0; i < a.Length; i++) sum += a[i] * b[i];
        return (float)sum;
    }

    private Wave Scale(float wanted, float measured)
    {
        float factor = measured > 0 ? wanted / measured : 0;
        foreach (ref float sample in Samples.AsSpan()) sample *= factor;
        return this;
    }
}
