namespace Kelvra.Engine.Animation;

public readonly record struct Key(float Time, Vector3 Value);

/// <summary>One channel's keys, in the order of their times.</summary>
public sealed record Track(int Channel, Key[] Keys);

public readonly record struct ClipEvent(float Time, string Name);

/// <summary>
/// Keyed channels, played along smooth curves that never swing past a key: a foot keyed onto the ground stays above it.
/// A looping clip ends on the keys that it starts with.
/// </summary>
public sealed class Clip(float seconds, Track[] tracks) : Motion
{
    public bool Loops { get; init; }
    public ClipEvent[] Events { get; init; } = [];

    internal override float Duration(Animator animator) => seconds;

    internal override void Sample(Animator animator, float time, float weight, PoseMixer mixer)
    {
        time = Loops ? Repeat(time, 1) : time;
        foreach (Track track in tracks) mixer.Add(track.Channel, ValueAt(track.Keys, time), weight);
    }

    internal override void RaiseEvents(Animator animator, float from, float to)
    {
        foreach ((float time, string name) in Events)
        {
            float latest = Loops ? time + MathF.Floor(to - time) : time;
            if (latest > from && latest <= to) animator.Raise(name);
        }
    }

    private Vector3 ValueAt(Key[] keys, float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        int next = 1;
        while (keys[next].Time < time) next++;
        (Key a, Key b) = (keys[next - 1], keys[next]);
        float span = b.Time - a.Time, t = (time - a.Time) / span;
        Vector3 ease = (SlopeAt(keys, next - 1) * (1 - t) - SlopeAt(keys, next) * t) * (span * t * (1 - t));
        return Lerp(a.Value, b.Value, SmoothStep(t)) + ease;
    }

    // The harmonic mean of the slopes on either side, and level where they disagree.
    private Vector3 SlopeAt(Key[] keys, int index)
    {
        int last = keys.Length - 1;
        if (!Loops && (index == 0 || index == last)) return Vector3.Zero;

        Vector3 before = SlopeAfter(index == 0 ? last - 1 : index - 1), after = SlopeAfter(index == last ? 0 : index);
        Vector3 agreeing = Vector3.Max(before * after, Vector3.Zero);
        return Vector3.CopySign(2 * agreeing / (Vector3.Abs(before + after) + new Vector3(1e-9f)), after);

        Vector3 SlopeAfter(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
    }
}
