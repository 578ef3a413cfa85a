namespace Kelvra.Engine.Audio;

/// <summary>Turns the mix down just ahead of a peak that would clip, and lets it come back slowly.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const int LookAhead = 64;
    private const float Attack = 0.1f, Release = 0.9998f;

    private readonly Vector2[] delayed = new Vector2[LookAhead];
    private float peak = Ceiling, gain = 1;
    private int cursor;

    public void Apply(Span<Vector2> block)
    {
        foreach (ref Vector2 frame in block)
        {
            peak = Max(Max(peak * Release, Ceiling), Max(Abs(frame.X), Abs(frame.Y)));
            gain += (Ceiling / peak - gain) * Attack;
            (frame, delayed[cursor]) = (delayed[cursor] * gain, frame);
            cursor = (cursor + 1) % LookAhead;
        }
    }
}
