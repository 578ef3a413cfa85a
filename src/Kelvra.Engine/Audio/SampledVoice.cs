/*
 * Reads a mono clip at a fractional position, which moves on by the gliding pitch with each output
 * frame, and gives both ears the same value.
 */
namespace Kelvra.Engine.Audio;

internal sealed class SampledVoice(Task<short[]> making, bool loop) : Voice
{
    private double position;
    /// <summary>
    /// Null until the first block has been read, so a sound starts at its own pitch and glides only
    /// to later ones.
    /// </summary>
    private float? speed;

    protected override Task Preparation => making;
    protected override bool FadesIn => loop;

    protected override void Read(Span<Vector2> block)
    {
        short[] samples = making.Result;
        float step = speed ?? Pitch;
        for (int i = 0; i < block.Length; i++)
        {
            block[i] = new Vector2(Interpolate(samples));
            step += (Pitch - step) * Glide;
            position += step;
            if (loop && position >= samples.Length) position %= samples.Length;
        }
        speed = step;
        RanOut = position >= samples.Length;
    }

    // A cubic through four samples: the wheels play far below their own pitch, where straight lines would buzz.
    private float Interpolate(short[] samples)
    {
        int index = (int)position;
        float t = (float)(position - index);
        float a = At(samples, index - 1), b = At(samples, index), c = At(samples, index + 1), d = At(samples, index + 2);
        return (b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)))) / SampledClip.FullScale;
    }

    /// <summary>
    /// As a uint, -1 becomes huge, so one comparison catches both ends. A loop then reads its last
    /// sample for -1, and other sounds read silence.
    /// </summary>
    private float At(short[] samples, int index) =>
        (uint)index < samples.Length ? samples[index] : loop ? samples[(index + samples.Length) % samples.Length] : 0;
}
