namespace Kelvra.Engine.Animation;

/// <summary>
/// A state machine that starts in its first state. It replaces what the layers below made of the channels that its
/// motions key, and leaves the others alone.
/// </summary>
public sealed record AnimatorLayer(AnimatorState[] States, Transition[] Transitions)
{
    /// <summary>Adds to the layers below instead.</summary>
    public bool Additive { get; init; }
}

/// <summary>A state without a motion lets the layers below show.</summary>
public sealed record AnimatorState(string Name, Motion? Motion = null)
{
    /// <summary>How fast the motion plays; backward when negative.</summary>
    public Func<Animator, float> Speed { get; init; } = _ => 1;
}

/// <summary>
/// A cross-fade of <paramref name="Fade"/> seconds. The first transition of a layer that applies is taken, and one
/// that leads to the current state holds the layer there.
/// </summary>
public sealed record Transition(string To, float Fade, Func<Animator, bool>? When = null)
{
    /// <summary>The state that it leaves; any when there is none.</summary>
    public string? From { get; init; }

    /// <summary>The normalised time that the state must have reached.</summary>
    public float ExitTime { get; init; } = float.NegativeInfinity;
}
