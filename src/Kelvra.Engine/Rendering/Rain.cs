namespace Kelvra.Engine.Rendering;

/// <summary>While this is active it rains around the view, wherever its node is: drops, a grey sky and wet ground.</summary>
public sealed class Rain : Component
{
    private const float FadeSeconds = 2;

    private float switchedAt, strengthWhenSwitched;

    /// <summary>0 dry to 1 pouring; a shower takes a moment to set in and to pass.</summary>
    public float Strength => StrengthWhile(IsActive);

    protected override void OnEnable() => (strengthWhenSwitched, switchedAt) = (StrengthWhile(raining: false), World.Time);

    protected override void OnDisable() => (strengthWhenSwitched, switchedAt) = (StrengthWhile(raining: true), World.Time);

    private float StrengthWhile(bool raining) =>
        Clamp01(strengthWhenSwitched + (raining ? 1 : -1) * (World.Time - switchedAt) / FadeSeconds);
}
