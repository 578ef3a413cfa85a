namespace Kelvra.Engine.Animation;

/// <summary>What a state plays: a clip, or a blend of motions. Times are normalised, 1 being one play through.</summary>
public abstract class Motion
{
    internal abstract float Duration(Animator animator);

    internal abstract void Sample(Animator animator, float time, float weight, PoseMixer mixer);

    /// <summary>Raises the events that lie after <paramref name="from"/>, up to and including <paramref name="to"/>.</summary>
    internal abstract void RaiseEvents(Animator animator, float from, float to);
}

/// <summary>
/// Blends the two motions whose thresholds lie either side of a float parameter, in step with each other.
/// The thresholds rise; beyond the first and the last, that motion plays alone.
/// </summary>
public sealed class BlendTree(string parameter, params (float Threshold, Motion Motion)[] children) : Motion
{
    internal override float Duration(Animator animator)
    {
        (Motion low, Motion high, float share) = Neighbours(animator);
        return Lerp(low.Duration(animator), high.Duration(animator), share);
    }

    internal override void Sample(Animator animator, float time, float weight, PoseMixer mixer)
    {
        (Motion low, Motion high, float share) = Neighbours(animator);
        if (share < 1) low.Sample(animator, time, weight * (1 - share), mixer);
        if (share > 0) high.Sample(animator, time, weight * share, mixer);
    }

    // Only the stronger motion speaks, or a blend would raise every event twice.
    internal override void RaiseEvents(Animator animator, float from, float to)
    {
        (Motion low, Motion high, float share) = Neighbours(animator);
        (share < 0.5f ? low : high).RaiseEvents(animator, from, to);
    }

    private (Motion Low, Motion High, float Share) Neighbours(Animator animator)
    {
        float value = animator.GetFloat(parameter);
        int next = 1;
        while (next < children.Length - 1 && children[next].Threshold < value) next++;
        var (low, high) = (children[next - 1], children[next]);
        return (low.Motion, high.Motion, InverseLerp(low.Threshold, high.Threshold, value));
    }
}
