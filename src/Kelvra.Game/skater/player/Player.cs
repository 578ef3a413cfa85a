using Kelvra.Engine.Physics;

namespace Kelvra.Game;

public enum PlayerMode { Riding = 0, Walking = 1, Driving = 3 }

/// <summary>The one rigid body that skater and board ride as, and the state of the ride that everything else reads.</summary>
public sealed partial class Player : GameComponent
{
    /// <summary>Any slower and a mishap only puts the skater on foot.</summary>
    private const float BailSpeed = 15;

    private const float FellOutOfLevelSpeed = -25;
    private const float SettleTime = 0.25f;
    private const float TunnellingSpeed = 20;

    public required RigidBody rb;

    /// <summary>The yaw of rider and board against the root: air spins, shifties, reverts.</summary>
    public required Node spinTrans;

    /// <summary>The node that body flips turn.</summary>
    public required Node flipTrans;

    public required Node skateboard;
    public required Node hips, leftHand, rightHand;
    public required LayerMask ground;
    public required float maxPushSpeed;

    public PlayerMode playerMode;

    /// <summary>The velocity in the root's frame.</summary>
    public Vector3 localVelocity;

    /// <summary>The last riding direction, ±1: the stance to come back to after a walk.</summary>
    public float stanceRem;

    /// <summary>The stick's spin on a rail, −1..1.</summary>
    public float spin;

    /// <summary>The handbrake, while driving.</summary>
    public bool drift;

    public bool Riding => playerMode == PlayerMode.Riding;
    public bool Walking => playerMode == PlayerMode.Walking;
    public bool Driving => playerMode == PlayerMode.Driving;

    public float Speed => rb.Velocity.Length();

    /// <summary>On a rail it is the carriage that moves.</summary>
    public Vector3 TravelVelocity => splineParent.Grinding ? splineParent.splineParentRB.Velocity : rb.Velocity;

    public float DistanceToCarriage => Node.DistanceTo(splineParent.Node);

    // A rolling board may dip into what it hits, so that the bail volumes reach it. The ground rays report a landing
    // before the board has stopped falling, though, and at great speed it would pass right through. Off a rail the
    // contact time runs on from the grind while the thin trucks still carry the board: they must not pass through a face.
    private bool MayDipIntoObstacles => Riding && onGround >= SettleTime && !splineParent.Grinding && Speed <= TunnellingSpeed
        && microTricks.RollsOnCapsule;

    /// <summary>Steps off the board when slow enough, and bails otherwise.</summary>
    public void Fall()
    {
        microController.CancelGesture();
        if (Speed < BailSpeed && !splineParent.Grinding) playerMode = PlayerMode.Walking;
        else microTricks.TriggerFall();
    }

    public IEnumerable<float> FallAfterDelay(float delay)
    {
        yield return delay;
        Fall();
    }

    public void ClearMemory()
    {
        GC.Collect();
        World.Log("memory cleared");
    }

    protected override void OnStart()
    {
        if (World.KeepOnlyInstance(this)) predictedRayHitObj.SetParent(null);
    }

    protected override void OnStep()
    {
        if (Riding) ProbeGround();
        if (actionReplay.isInReplayMode) return;

        if (Riding)
        {
            Orientation();
            Friction();
            WallRide();
            stanceRem = microTricks.playerDirTrue;
        }
        else if (Walking)
        {
            Walk();
        }

        rb.ContinuousCollision = !MayDipIntoObstacles;
    }

    protected override void OnFrame()
    {
        if (actionReplay.isInReplayMode) return;
        if (FellOutOfLevel()) microController.JumpToSpotMarker();
        if (!Riding) return;

        if (onGround < 0) PredictLanding();
        if (targetedObject is not null || selectedObject is not null) ForgetReach();
    }

    private bool FellOutOfLevel() =>
        rb.Velocity.Y < FellOutOfLevelSpeed && !CastDown(Node.Position + Vector3.Up, float.PositiveInfinity, out _);

    private bool CastDown(Vector3 origin, float length, out RayHit hit) =>
        World.Physics.Raycast(origin, Vector3.Down, length, ground, out hit);

    private void ReadLocalVelocity() => localVelocity = Node.InverseTransformDirection(rb.Velocity);

    private void WriteLocalVelocity() => rb.Velocity = Node.TransformDirection(localVelocity);
}
