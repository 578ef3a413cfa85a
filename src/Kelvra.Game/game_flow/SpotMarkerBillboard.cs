namespace Kelvra.Game;

/// <summary>The mark on the floor while the spot is being saved. The trick pad switches it on; it switches itself off.</summary>
public sealed class SpotMarkerBillboard : GameComponent
{
    private const float LiftOnBoard = 0.1f, LiftOnFoot = 0.2f;

    /// <summary>Seconds for which it stays after the button is released.</summary>
    public required float destructionTime;

    public float timer;

    protected override void OnStart() => World.KeepOnlyInstance(this);

    protected override void OnFrame()
    {
        if (microController.smAmount > 0) LieUnderSkater();
        else if (timer < destructionTime) timer += Dt;
        else Node.Active = false;
    }

    private void LieUnderSkater()
    {
        Node.Position = player.Node.Position + Vector3.Up * (player.playerMode == PlayerMode.Riding ? LiftOnBoard : LiftOnFoot);
        Node.Euler = player.Node.Euler + new Vector3(90, microTricks.playerDirTrue * 90, 0);
        timer = 0;
    }
}
