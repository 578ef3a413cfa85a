namespace Kelvra.Game;

/// <summary>What the board sounds like.</summary>
public sealed partial class SkateboardSound : GameComponent
{
    public void PopSound() { }

    public void LandSound() { }
}
