namespace Kelvra.Game;

/// <summary>Sits on the animated body, so that a push lands when the foot meets the ground.</summary>
public sealed class Pushing : GameComponent
{
    /// <summary>The push clip's event.</summary>
    public void PushForce() => microController.Push();
}
