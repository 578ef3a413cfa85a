namespace Kelvra.Game;

/// <summary>Carries its node, and all below it, over level loads.</summary>
public sealed class TransportToNextScene : Component
{
    protected override void OnCreate() => World.KeepOnlyInstance(this);
}
