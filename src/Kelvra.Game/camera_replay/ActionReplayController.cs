namespace Kelvra.Game;

/// <summary>The replay editor's touch surface and controls.</summary>
public sealed partial class ActionReplayController : GameComponent
{
    public bool pressed;
    public bool tapCandidate;

    public void ClearAllKeyframes() { }

    public void UpdateSlowMoFill() { }
}
