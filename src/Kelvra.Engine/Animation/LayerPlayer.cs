/*
 * Advance takes a due transition, shifts weight toward the current state and moves on the time of
 * each state that still has weight. MixInto then samples those states and pours the sum into the
 * pose, so it has to come second. The weights add up to 1 throughout, which lets a fade begin from
 * whatever mixture an earlier one left.
 */
namespace Kelvra.Engine.Animation;

/// <summary>One animator's progress through one layer. Every state has a weight, so a fade can cut into another.</summary>
internal sealed class LayerPlayer(AnimatorLayer layer, Animator animator)
{
    /// <summary>
    /// Normalised but not wrapped: 2.5 is halfway through the third play.
    /// </summary>
    private readonly float[] times = new float[layer.States.Length];
    private readonly float[] weights = [1, .. new float[layer.States.Length - 1]];
    private int current;
    private float fadeLength, fadeTime;

    public StateInfo Current => new(layer.States[current].Name, times[current]);

    public void Enter(string state, float fade)
    {
        int index = 0;
        while (index < layer.States.Length && layer.States[index].Name != state) index++;
        if (index == layer.States.Length) throw new ArgumentException($"The layer has no state \"{state}\".", nameof(state));

        (current, fadeLength, fadeTime) = (index, fade, 0);
        // A state entered again while it is still fading out jumps to its start but keeps its
        // weight.
        times[current] = 0;
    }

    public void Advance()
    {
        if (DueTransition() is { } transition && transition.To != Current.Name) Enter(transition.To, transition.Fade);
        Fade();
        for (int state = 0; state < weights.Length; state++)
            if (weights[state] > 0) AdvanceTime(state);
    }

    public void MixInto(Vector3[] pose, PoseMixer mixer)
    {
        for (int state = 0; state < weights.Length; state++)
            if (weights[state] > 0) layer.States[state].Motion?.Sample(animator, times[state], weights[state], mixer);
        mixer.PourInto(pose, layer.Additive);
    }

    private Transition? DueTransition()
    {
        (string name, float time) = Current;
        foreach (Transition transition in layer.Transitions)
        {
            bool leavesCurrent = transition.From is null || transition.From == name;
            if (leavesCurrent && time >= transition.ExitTime && transition.When?.Invoke(animator) != false) return transition;
        }
        return null;
    }

    // The other states keep their shares of whatever the fade has left them.
    private void Fade()
    {
        float left = 1 - SmoothStep(InverseLerp(0, fadeLength, fadeTime));
        fadeTime += Dt;
        // The ratio of the others' new share to their old one. When the fade goes from half to
        // three quarters of its length, their share falls from 0.5 to 0.156, so each weight is
        // multiplied by 0.3125. A fade of 0 gives 0 here and is over at once.
        float kept = fadeTime >= fadeLength || left <= 0 ? 0 : (1 - SmoothStep(fadeTime / fadeLength)) / left;
        for (int state = 0; state < weights.Length; state++) weights[state] *= kept;
        weights[current] += 1 - kept;
    }

    private void AdvanceTime(int state)
    {
        if (layer.States[state].Motion is not { } motion) return;

        float before = times[state];
        times[state] += Dt * layer.States[state].Speed(animator) / motion.Duration(animator);
        // A state that is fading out still moves but raises no events.
        if (state == current) motion.RaiseEvents(animator, before, times[state]);
    }
}
