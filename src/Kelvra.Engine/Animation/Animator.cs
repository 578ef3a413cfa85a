namespace Kelvra.Engine.Animation;

/// <summary>
/// Plays a controller's layers, steered by named parameters, and writes the mixed pose to the nodes.
/// While it is disabled it writes nothing and its constraints rest, but it keeps its parameters.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, bool> bools = [];
    private LayerPlayer[] layers = [];
    private PoseMixer mixer = null!;
    private Vector3[] pose = [];

    /// <summary>A clip passed one of its named moments.</summary>
    public event Action<string>? EventReached;

    /// <summary>From the lowest layer up. Layers hold no state, so any number of animators can share them.</summary>
    public required IReadOnlyList<AnimatorLayer> Controller { get; init; }

    /// <summary>For each channel of the clips, what its three numbers do to the nodes.</summary>
    public required Action<Vector3>[] Channels { get; init; }

    /// <summary>Solved in order, on top of the animated pose.</summary>
    public required IPoseConstraint[] Constraints { get; init; }

    /// <summary>0 until it is set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>False until it is set.</summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>The state that a layer is in, or is fading to.</summary>
    public StateInfo CurrentState(int layer) => layers[layer].Current;

    /// <summary>Cuts to the start of a state.</summary>
    public void Play(string state, int layer) => layers[layer].Enter(state, fade: 0);

    protected override void OnCreate()
    {
        layers = [.. Controller.Select(layer => new LayerPlayer(layer, this))];
        mixer = new PoseMixer(Channels.Length);
        pose = new Vector3[Channels.Length];
    }

    protected internal override void OnAnimate()
    {
        Array.Clear(pose);
        foreach (LayerPlayer layer in layers)
        {
            layer.Advance();
            layer.MixInto(pose, mixer);
        }

        for (int channel = 0; channel < pose.Length; channel++) Channels[channel](pose[channel]);
        foreach (IPoseConstraint constraint in Constraints) constraint.Solve();
    }

    internal void Raise(string name) => EventReached?.Invoke(name);
}

/// <summary>A state and how often its motion has played through since it was entered.</summary>
public readonly record struct StateInfo(string Name, float NormalizedTime);

/// <summary>Corrects the animated pose.</summary>
public interface IPoseConstraint
{
    void Solve();
}
