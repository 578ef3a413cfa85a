namespace Kelvra.Game;

// Over a coping: the air lock that brings an air back into its ramp, stalls, flyouts and spine transfers.
public sealed partial class SplineParent
{
    public const float AirLocked = 2, Stalled = 1;

    /// <summary>An air is held this far out over the ramp.</summary>
    private const float AirHoldOffset = 0.5f;

    /// <summary>The carriage has no hold on a skater further below it than this.</summary>
    private const float LowestAir = -2;

    private const float FlyoutForce = 100_000;

    /// <summary>A finger within this many pad units of its anchor stalls on the middle of the board.</summary>
    private const float PivotDrag = 50;

    /// <summary><see cref="AirLocked"/> or <see cref="Stalled"/> while held, else negative seconds since, to −1.</summary>
    public float airLock;

    /// <summary>A grind came before this air, so it cannot become a stall.</summary>
    public bool airLockOnce;

    /// <summary>The skater popped with the stick forward.</summary>
    public bool ignoreTransition;

    /// <summary>This air has already changed sides over a spine.</summary>
    public bool spineTransfer;

    /// <summary>Which end of the board a stall is aimed at; 0 for its middle.</summary>
    public float pivotSide;

    /// <summary>Zero until this air has had its flyout.</summary>
    public Vector3 flyoutDir;

    private bool AirHeld => airLock > 0;
    private bool StickForward => joystick.inputVector.Z > 0.8f;

    private bool InAirBesideRail =>
        (player.onGround < 0 || microTricks.pop1 != 0) && SkaterHeight > LowestAir && !handplant
        && (BetweenRailEnds || airLock == AirLocked)
        && (magnet || airType == AirType.Coping || AirHeld || flyoutDir != Vector3.Zero)
        && !StickHoldsRail && WithinAirWindow && !JustLetIntoRamp;

    // A skater just let go into the ramp is on its face, even where its wheels cannot yet reach it; holding it over the coping
    // would take back the push into the ramp. The carriage keeps off for as long as it refuses a new grind.
    private bool JustLetIntoRamp => !RollOutOver;

    private bool StickHoldsRail => joystick.inputVectorLogBool && SkaterHeight >= -0.2f
        && (Abs(joystick.inputVectorLog.X) < 0.8f || microTricks.pop1 != 0);

    private bool WithinAirWindow
    {
        get
        {
            (float overDrop, float overTop) = AirHeld ? (6, 3) : (2, 0.1f);
            return Between(SkaterOffset, edgeSide > 0 ? -overTop : -overDrop, edgeSide < 0 ? overTop : overDrop);
        }
    }

    private bool MayStall => obstacleSound != FrictionSound.None && !airLockOnce && microTricks.pop1 == 0 && AirHeld
        && (SkaterHeight > 0 || player.rb.Velocity.Y >= -3);

    private bool AsksForStall => airType == AirType.Coping && microController is { pressTimer: > 0.2f, HeldStill: true }
        && !microController.Grabbing && (microTricks.catchFoot == 0 || microTricks.shifty != 0 || microTricks.manual != 0);

    private void Transition()
    {
        if (player.onGround > 0.3f && grind < -0.3f && airLock < 0) airLockOnce = false;
        if (player.onGround < -0.5f) ignoreTransition = false;

        if (InAirBesideRail)
        {
            if (MayStall && (airLock == Stalled || AsksForStall)) Stall();
            else if (airType == AirType.Coping) LockAir();
        }

        if (player.onGround > 0)
        {
            flyoutDir = Vector3.Zero;
            if (AirHeld && grind < -0.3f) airLock = -0.1f;
        }
        StepHandplant();
    }

    private void Stall()
    {
        airLock = Stalled;
        if (microController.pressTimer > 0) pivotSide = PivotUnderFinger();

        float offset = SinDegrees(BoardYawToRail) * -0.45f * pivotSide * microTricks.playerDir;
        DrawSkaterTo(offset, 3);
    }

    private float PivotUnderFinger()
    {
        Vector2 drag = microController.Drag;
        if (Abs(drag.X) < PivotDrag && Abs(drag.Y) < PivotDrag && microTricks.catchFoot == 0) return 0;
        return Abs(drag.Y) > Abs(drag.X) ? Sign(drag.Y) : -Sign(drag.Y);
    }

    private void LockAir()
    {
        // A weak pop costs height, a full one none.
        if (!AirHeld) player.rb.Velocity *= new Vector3(1, (microTricks.popHeight - 250) / 4000 + 0.9f, 1);
        airLock = AirLocked;

        if (StickForward && OnLedge && player.rb.Velocity.Y > 1) FlyOut();
        else HoldOverRamp();
    }

    private void FlyOut()
    {
        if (flyoutDir != Vector3.Zero || player.onGround >= -0.15f) return;

        flyoutDir = Node.Right.Horizontal.Normalized;
        player.rb.AddForce(flyoutDir * -Sign(lastSide) * FlyoutForce);
    }

    private void HoldOverRamp()
    {
        player.rb.Velocity = player.rb.Velocity.OnPlane(RailHeading * Vector3.Right);
        if (!OnLedge && StickForward && !spineTransfer && !microController.Grabbing && SkaterHeight > 0)
            (spineTransfer, lastSide) = (true, -lastSide);

        DrawSkaterTo(AirHoldOffset * (OnLedge ? edgeSide : lastSide), 3 + Clamp(3 - Skater.DistanceTo(Node), 0, 3));
    }

    /// <summary>Moves the skater straight across the rail, toward a level distance from it.</summary>
    private void DrawSkaterTo(float offset, float rate)
    {
        Vector3 across = RailHeading * Vector3.Right;
        float gap = offset - Vector3.Dot(Skater.Position - Node.Position, across);
        Skater.Position = Ease(Skater.Position, Skater.Position + across * gap, rate);
    }
}
