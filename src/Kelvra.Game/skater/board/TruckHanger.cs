namespace Kelvra.Game;

/// <summary>Keeps a truck's wheels flat on the ground while the deck leans over them.</summary>
public sealed class TruckHanger : GameComponent
{
    private const float FurthestLean = 30;

    protected override void OnAfterFrame()
    {
        bool loaded = player.onGround > 0 && !splineParent.Grinding
            && microTricks.BoardUnderfoot && microTricks.RollWithin(FurthestLean);
        Node.LocalRotation = TurnToward(Node.LocalRotation, Quaternion.Euler(0, 0, loaded ? -microTricks.BoardRoll : 0), 300);
    }
}
