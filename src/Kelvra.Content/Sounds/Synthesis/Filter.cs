using Kelvra.Engine.Audio;

namespace Kelvra.Content.Sounds;

public enum Pass { Low, Band, High }

/// <summary>A two-pole state-variable filter, which stays calm while its frequency is swept.</summary>
internal struct Filter
{
    /// <summary>The sharpest cut that has no peak at the corner.</summary>
    public const float Flat = 0.707f;

    private float slope, damping, scale, bandState, lowState;

    public void Tune(float hz, float q)
    {
        slope = MathF.Tan(MathF.PI * Clamp(hz / AudioClip.SampleRate, 0.0002f, 0.47f));
        damping = 1 / q;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public float Next(float input, Pass pass)
    {
        // The tiny offset keeps a dying tail out of the denormal numbers, which are very slow.
        float high = (input + 1e-15f - (damping + slope) * bandState - lowState) * scale;
        float band = slope * high + bandState;
        float low = slope * band + lowState;
        (bandState, lowState) = (slope * high + band + 1e-20f, slope * band + low);
        return pass switch { Pass.Low => low, Pass.Band => band * damping, _ => high };
    }
}
