using Kelvra.Engine.Audio;

namespace Kelvra.Tests;

/// <summary>Measures sound in place of an ear.</summary>
internal static class Signals
{
    extension(IEnumerable<float> samples)
    {
        public float Loudness => MathF.Sqrt(samples.Average(sample => sample * sample));

        /// <summary>The largest jump between two samples in a row. A click is a jump far larger than the sound's own.</summary>
        public float Steepest => samples.Zip(samples.Skip(1), (a, b) => Abs(a - b)).Max();
    }

    /// <summary>The left channel of so many ticks.</summary>
    public static float[] Record(this Mixer mixer, int ticks, Action tick)
    {
        var heard = new Vector2[ticks * Mixer.FramesPerTick];
        for (int i = 0; i < ticks; i++)
        {
            tick();
            mixer.Listen();
            mixer.Mix(heard.AsSpan(i * Mixer.FramesPerTick, Mixer.FramesPerTick));
        }
        return [.. heard.Select(frame => frame.X)];
    }
}
