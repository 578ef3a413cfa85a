namespace Kelvra.Content.Sounds;

public enum Waveform { Sine, Triangle, Saw, Square }

public sealed partial class Wave
{
    public Wave Tone(Waveform form, float hz, float level = 1) => Tone(form, _ => hz, level);

    public Wave Tone(Waveform form, Curve hz, float level = 1)
    {
        float phase = 0, step = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            if (i % CurveStride == 0) step = hz(i * SampleTime) * SampleTime;
            Samples[i] += level * form switch
            {
                Waveform.Sine => Sine(phase),
                Waveform.Triangle => 1 - 4 * Abs(Wrap(phase + 0.25f) - 0.5f),
                Waveform.Saw => Saw(phase, step),
                _ => Saw(phase, step) - Saw(Wrap(phase + 0.5f), step),
            };
            phase = Wrap(phase + step);
        }
        return this;
    }

    /// <summary>A sine bent by another at a multiple of its frequency. The deeper the bend, the brighter the tone.</summary>
    public Wave Bent(float hz, float multiple, Curve depth, float level = 1)
    {
        float phase = 0, benderPhase = 0, bend = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            if (i % CurveStride == 0) bend = depth(i * SampleTime) / MathF.Tau;
            Samples[i] += level * Sine(phase + bend * Sine(benderPhase));
            (phase, benderPhase) = (Wrap(phase + hz * SampleTime), Wrap(benderPhase + multiple * hz * SampleTime));
        }
        return this;
    }

    /// <summary>A plucked string, as the sum of its harmonics up to a brightness in hertz.</summary>
    public Wave Pluck(float hz, float decay, float brightness, float level = 1, float at = 0)
    {
        float pickedAt = random.Range(0.11f, 0.15f);
        for (int harmonic = 1; harmonic * hz < 2 * brightness; harmonic++)
        {
            float height = harmonic * hz / brightness;
            float strength = Sine(harmonic * pickedAt / 2) / harmonic / (1 + height * height);
            Ring(harmonic * hz, decay / (1 + 3 * height), 2 * level * strength, at);
        }
        return this;
    }

    /// <summary>A pitch that begins to sway as it is held, and may be scooped up from below. Both are shares of it.</summary>
    public static Curve Vibrato(float hz, float depth, float scoop = 0) =>
        time => hz * (1 - scoop * Fall(time, 0.022f) + depth * SmoothStep(time / 0.4f) * Sine(5.5f * time));

    private static float Wrap(float phase) => phase - (int)phase;

    // The jump is rounded over a sample to either side; a sharp one would fold back as out-of-tune whistles.
    private static float Saw(float phase, float step)
    {
        float after = Max(0, 1 - phase / step), before = Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }
}
