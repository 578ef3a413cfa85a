using Kelvra.Engine.Audio;

namespace Kelvra.Content.Sounds;

public sealed partial class Wave
{
    /// <summary>After this many decays nothing is left to hear.</summary>
    private const float DecaysToSilence = 9;

    public Wave Noise()
    {
        foreach (ref float sample in Samples.AsSpan()) sample += random.Range(-1f, 1f);
        return this;
    }

    /// <summary>A steady band of noise. The higher <paramref name="q"/>, the narrower the band and the more it sings.</summary>
    public Wave Hiss(float hz, float q, float level) =>
        Layer(hiss => hiss.Noise().BandPass(hz, q).LowPass(2.5f * hz).Loudness(level));

    /// <summary>A band of noise that dies away: the crack, slap or puff of an impact.</summary>
    public Wave Burst(float hz, float q, float decay, float level, float at = 0) =>
        Layer(burst => burst.Hiss(hz, q, 0.5f).Decay(decay), level, at, DecaysToSilence * decay);

    /// <summary>So many tiny clicks a second, a few strong and most faint: grains under a wheel, drops on a road.</summary>
    public Wave Grit(float perSecond, float hz, float q, float level) => Layer(grit =>
    {
        for (int i = 0; i < perSecond * grit.Seconds; i++)
            grit.Samples[random.Range(0, grit.Samples.Length)] += random.Range(-1f, 1f) * random.Value;
        return grit.BandPass(hz, q).LowPass(3 * hz).Loudness(level);
    });

    /// <summary>A sine that drops an octave as it dies: weight arriving.</summary>
    public Wave Thump(float hz, float decay, float level, float at = 0) => Layer(
        thump => thump.Tone(Waveform.Sine, time => hz * (1 + Fall(time, 0.3f * decay))).Decay(decay),
        level, at, DecaysToSilence * decay);

    /// <summary>
    /// Strikes a body, whose overtones are these multiples of its lowest. The higher ones are fainter and shorter.
    /// </summary>
    public Wave Strike(ReadOnlySpan<float> overtones, float hz, float decay, float level, float at = 0)
    {
        foreach (float overtone in overtones)
        {
            float thinning = MathF.Sqrt(overtone);
            Ring(hz * overtone, decay / thinning, level * random.Range(0.6f, 1f) / thinning, at);
        }
        return this;
    }

    /// <summary>Rubs a body, so that each of its overtones sings and flutters.</summary>
    public Wave Rub(ReadOnlySpan<float> overtones, float hz, float q, float level)
    {
        foreach (float overtone in overtones)
            Layer(sung => sung.Hiss(hz * overtone, q, 1).Roughen(9, 0.5f), level / MathF.Sqrt(overtone));
        return this;
    }

    /// <summary>One dying sine.</summary>
    public Wave Ring(float hz, float decay, float level, float at = 0)
    {
        if (hz > 0.45f * AudioClip.SampleRate) return this;

        var turn = Complex.FromPolarCoordinates(Math.Exp(-SampleTime / decay), Math.Tau * hz * SampleTime);
        Complex swing = level;
        int end = Math.Min(Samples.Length, AudioClip.Frames(at + DecaysToSilence * decay));
        for (int i = AudioClip.Frames(at); i < end; i++, swing *= turn) Samples[i] += (float)swing.Imaginary;
        return this;
    }

    /// <summary>Repeats something evenly through the sound; it is told each time.</summary>
    public Wave Every(float interval, Action<float> happen)
    {
        for (int i = 0; (i + 0.5f) * interval < seconds; i++) happen(i * interval);
        return this;
    }
}
