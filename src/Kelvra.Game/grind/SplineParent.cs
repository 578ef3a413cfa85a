using Kelvra.Engine.Splines;

namespace Kelvra.Game;

public sealed partial class SplineParent : GameComponent
{
    /// <summary>What a signed timer reads in the moment that its state ends.</summary>
    public const float JustEnded = -0.001f;

    /// <summary>The grind timer of a skater who has left the board altogether.</summary>
    public const float LongEnded = -1;

    public const float AirLocked = 2, Stalled = 1;

    public required Engine.Physics.RigidBody splineParentRB { get; init; }
    public required SplineProjector splineProjector { get; init; }

    public float grind, airLock, angle, edgeSide, lastSide, leanSide, direction, rollOut, feeble, handplantTimer, pivotSide;
    public float slideBounds = 35, feebleTwistAmount = 0.5f, magnetStregnth, lockinPoint;
    public GrindType grindType;
    public FrictionSound obstacleSound;
    public bool magnet, handplant, ignoreTransition, movingTowardsSpline, rollIntoSpline, spineTransfer;
    public Vector3 playerVelocity, offsetRotation, splineParentLocalVelocity, flyoutDir;

    public bool Grinding => grind > 0;
    public bool AcrossRail => Between(Abs(angle), 90 - slideBounds, 90 + slideBounds);
    public bool TruckGrind => grindType is GrindType.Rear or GrindType.Front;

    /// <summary>The board's own back truck, or its tail, is what is on the rail.</summary>
    public bool OnBackTruck => grindType == (microTricks.microTricksDir > 0 ? GrindType.Rear : GrindType.Front);

    /// <summary>How far the skater is to the right of the rail.</summary>
    public float SkaterOffset => Node.InverseTransformPoint(player.Node.Position).X;

    /// <summary>The side of the rail to leave by when the stick does not choose: a ledge's open side, else where the body hangs.</summary>
    public float OpenSide => edgeSide != 0 ? edgeSide : leanSide;

    /// <summary>Takes the skater off the rail and frees its body.</summary>
    public void EndGrind(float timer = JustEnded)
    {
        grind = timer;
        grindType = GrindType.None;
        player.Node.SetParent(null);
    }

    public void CacheSplines() { }

    public void DynamicEdgeSideDetetion() { }

    public void TapOutOfGrind() { }
}
