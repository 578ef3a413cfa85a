namespace Kelvra.Engine.Audio;

/// <summary>
/// A sound of known length, shared by all worlds. Its samples are made only when a <see cref="Mixer"/> wants them, so a game
/// that nobody listens to never pays for them.
/// </summary>
public abstract class AudioClip(string name, float length)
{
    public const int SampleRate = 48000;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public static int Frames(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    internal abstract Voice Open(bool loop);
}

/// <summary>
/// A short mono sound, made once on a worker thread and kept as 16-bit samples, which is all that the ear can tell and half
/// the memory of floats. It can loop and play at any pitch.
/// </summary>
public sealed class SampledClip(string name, float length, Func<float[]> make) : AudioClip(name, length)
{
    /// <summary>The sample that stands for 1.</summary>
    public const float FullScale = short.MaxValue;

    private readonly Lazy<Task<short[]>> making = new(() => Task.Run(() => Quantised(make())));

    /// <summary>Asking for them starts the work.</summary>
    public Task<short[]> Samples => making.Value;

    internal override Voice Open(bool loop) => new SampledVoice(Samples, loop);

    private static short[] Quantised(float[] samples)
    {
        var quantised = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) quantised[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * FullScale);
        return quantised;
    }
}

/// <summary>Stereo sound that is made as it goes: left in X, right in Y.</summary>
public interface ISoundStream
{
    /// <summary>Fills the block with what comes next.</summary>
    void Read(Span<Vector2> block);
}

/// <summary>A long sound, of which only the next moments are ever in memory. It plays once through, at its own pitch.</summary>
public sealed class StreamedClip(string name, float length, Func<ISoundStream> begin) : AudioClip(name, length)
{
    internal override Voice Open(bool loop) => new StreamedVoice(begin, Frames(Length));
}
