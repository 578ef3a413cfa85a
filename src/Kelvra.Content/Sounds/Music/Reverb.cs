using Kelvra.Engine.Audio;

namespace Kelvra.Content.Sounds;

/// <summary>Hands back what was put in a fixed time ago.</summary>
internal sealed class DelayLine(float seconds)
{
    private readonly float[] samples = new float[AudioClip.Frames(seconds)];
    private int cursor;

    public float Oldest => samples[cursor];

    public void Push(float sample)
    {
        // The tiny offset keeps a dying tail out of the denormal numbers, which are very slow.
        samples[cursor] = sample + 1e-15f;
        if (++cursor == samples.Length) cursor = 0;
    }

    /// <summary>Smears a sound in time and leaves its colour alone.</summary>
    public float Diffuse(float sample)
    {
        float fed = sample + 0.6f * Oldest, smeared = Oldest - 0.6f * fed;
        Push(fed);
        return smeared;
    }
}

/// <summary>A hall: four delays of unrelated lengths that feed one another, losing a little treble each time round.</summary>
internal sealed class Reverb
{
    private const float Feedback = 0.8f, Brightness = 0.45f, BassCut = 0.025f;

    private readonly DelayLine[] diffusers = [new(0.0047f), new(0.0083f), new(0.0127f), new(0.0211f)];
    private readonly DelayLine a = new(0.0431f), b = new(0.0539f), c = new(0.0677f), d = new(0.0793f);
    private Vector4 dulled;
    private float bass;

    public Vector2 Next(float input)
    {
        bass += (input - bass) * BassCut + 1e-15f;
        input -= bass;
        foreach (DelayLine diffuser in diffusers) input = diffuser.Diffuse(input);

        dulled += (new Vector4(a.Oldest, b.Oldest, c.Oldest, d.Oldest) - dulled) * Brightness;
        Vector4 back = 0.5f * Feedback * dulled;
        a.Push(input + back.X + back.Y + back.Z + back.W);
        b.Push(input + back.X - back.Y + back.Z - back.W);
        c.Push(input + back.X + back.Y - back.Z - back.W);
        d.Push(input + back.X - back.Y - back.Z + back.W);
        return 0.55f * new Vector2(dulled.X - dulled.Z, dulled.Y - dulled.W);
    }
}

/// <summary>Repeats that bounce from left to right and grow duller.</summary>
internal sealed class Echo(float seconds)
{
    private const float Feedback = 0.5f, Brightness = 0.3f;

    private readonly DelayLine left = new(seconds), right = new(seconds);
    private float dulled;

    public Vector2 Next(float input)
    {
        var heard = new Vector2(left.Oldest, right.Oldest);
        dulled += (input + Feedback * heard.Y - dulled) * Brightness;
        left.Push(dulled);
        right.Push(Feedback * heard.X);
        return heard;
    }
}
