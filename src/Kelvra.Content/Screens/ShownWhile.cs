using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens;

/// <summary>Fades its node's box in while something holds, and out again afterwards.</summary>
public sealed class ShownWhile(Func<bool> holds) : Component
{
    private const float FadeRate = 14;

    /// <summary>What is left of the box for the rest of the time.</summary>
    public float HiddenOpacity { get; init; }

    private Box Box => field ??= Node.Require<Box>();

    protected override void OnEnable() => Box.Opacity = HiddenOpacity;

    protected override void OnAfterFrame() => Box.Opacity = Ease(Box.Opacity, holds() ? 1 : HiddenOpacity, FadeRate);
}
