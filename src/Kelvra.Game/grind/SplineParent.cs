using Kelvra.Engine.Physics;
using Kelvra.Engine.Splines;

namespace Kelvra.Game;

/// <summary>
/// The rail carriage. While the skater is free it waits on the nearest rail, abreast of the board. When the board enters
/// its trigger the skater is hung under it, and it slides along the rail with a body of its own.
/// Its space is the rail's: x across, y out of the rail's top, z along. A "side" is the sign of an x in that space.
/// </summary>
public sealed partial class SplineParent : GameComponent
{
    /// <summary>What a signed timer reads in the moment that its state ends.</summary>
    public const float JustEnded = -0.001f;

    /// <summary>The grind timer of a skater who has left the board altogether.</summary>
    public const float LongEnded = -1;

    private const float JustBegun = 0.001f;
    private const float GrindTimerLimit = 3;
    private const float UpsideDownPull = 100;

    private static readonly Dictionary<FrictionSound, string[]> GrindSounds = Enum.GetValues<FrictionSound>()
        .ToDictionary(sound => sound, sound => new[] { $"grinding{(int)sound}", $"grinding{(int)sound}.5" });

    public required SplineProjector splineProjector { get; init; }
    public required RigidBody splineParentRB { get; init; }
    public required Collider splineCol { get; init; }

    /// <summary>Seconds on the rail, or negative seconds since leaving it.</summary>
    public float grind;

    public GrindType grindType;

    /// <summary>The board's yaw to the rail: near 0 or ±180 along it, near ±90 across. Kept when the grind ends.</summary>
    public float angle;

    /// <summary>The board lies across the rail when it is within this many degrees of square.</summary>
    public float slideBounds = 35;

    /// <summary>The skater's last velocity while free, which the carriage takes over.</summary>
    public Vector3 playerVelocity;

    public bool Grinding => grind > 0;
    public bool AcrossRail => Between(Abs(angle), 90 - slideBounds, 90 + slideBounds);
    public bool TruckGrind => grindType is GrindType.Rear or GrindType.Front;
    public bool BoardSlide => grindType == GrindType.BoardSlide;

    /// <summary>The board's own back truck, or its tail, is what is on the rail.</summary>
    public bool OnBackTruck => grindType == (microTricks.microTricksDir > 0 ? GrindType.Rear : GrindType.Front);

    /// <summary>How far the skater is to the right of the rail.</summary>
    public float SkaterOffset => Node.InverseTransformPoint(Skater.Position).X;

    public bool CarriesSkater => Skater.Parent == Node;

    private Node Skater => player.Node;
    private float SkaterHeight => Skater.Position.Y - Node.Position.Y;
    private float BoardYawToRail => SignedAngle(player.spinTrans.Euler.Y - Node.Euler.Y);
    private bool Resting => actionReplay.isInReplayMode || !player.Riding;

    /// <summary>The rail's frame without its slope or the lean.</summary>
    private Quaternion RailHeading => Quaternion.Euler(0, Node.Euler.Y, 0);

    protected override void OnStart()
    {
        Node.MakeRoomForChild();
        if (World.KeepOnlyInstance(this)) CacheSplines();
    }

    protected override void OnStep()
    {
        DynamicEdgeSideDetetion();
        if (Resting) return;

        // Beyond a rail's end the carriage waits on it, and would snatch back a board that brushed it in passing.
        splineCol.Enabled = BetweenRailEnds;

        if (Between(Node.Euler.Z, 90, 270)) player.rb.AddAcceleration(-Node.Up * UpsideDownPull);
        if (Grinding)
        {
            if (BetweenRailEnds) RideTheRail();
            else LeaveAtRailEnd();
        }
        if (Grinding) return;

        Transition();
        if (microController.pressTimer <= 0 && Between(grind, -0.2f, -0.15f)) microTricks.manual = 0;
    }

    protected override void OnFrame()
    {
        if (!Grinding) ChooseNearestRail();
        if (Resting) return;

        if (Grinding) GrindDecal();
        if (player.onGround > 0 || Grinding) spineTransfer = false;
        if (airLock <= 0) RememberSide();
        if (Grinding) FoldYawIntoRoot();
        if (tapOutOfGrindTimer > 0) tapOutOfGrindTimer -= Dt;
        if (Grinding) FallTriggers();
        GrindTimer();
        PullTowardRail();
        if (Grinding && !RollingOut) DriftLockinPoint();
    }

    protected override void OnAfterFrame()
    {
        if (!Resting) TrackTravel();
    }

    private void GrindTimer()
    {
        if (airLock <= 0) airLock -= Dt;
        airLock = Clamp(airLock, -1, AirLocked);

        RotateOnSpline();
        if (Grinding) CountGrind();
        else CountFreeTime();
        grind = Clamp(grind, -GrindTimerLimit, GrindTimerLimit);
        StiffenHold();
    }

    private void CountGrind()
    {
        grind += Dt;
        ManualOnSpline();
        if (Abs(Skater.LocalPosition.X) >= 0.01f && RollOutOver) leanSide = Sign(Skater.LocalPosition.X);
        if (airLock == Stalled && !joystick.inputVectorLogBool) airLock = AirLocked;
    }

    private void CountFreeTime()
    {
        grind -= Dt;
        foreach (string sound in GrindSounds[obstacleSound]) audioManager.Stop(sound);
        rollIntoSpline = false;
        if (airLock <= 0)
        {
            splineProjector.Target = Skater;
            splineParentRB.Velocity = Vector3.Zero;
        }

        // Not in the moments around a touchdown or a take-off, when contact has already bent the flight.
        if (Abs(player.onGround) > 0.15f && grind < -0.1f && airLock < -0.1f) playerVelocity = player.rb.Velocity;
    }
}
