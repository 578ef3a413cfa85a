using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>
/// Turns the wheels as far as the board rolls while they touch the ground, and lets them spin down when they don't: in
/// the air, on a rail, or under a board that lies on its grip or its side.
/// </summary>
public sealed class WheelSpin : GameComponent
{
    /// <summary>Spinning free, a wheel loses this share of its speed each second, and this much more in radians per second.</summary>
    private const float BearingDrag = 0.6f, BearingFriction = 4;

    /// <summary>Slower than this (metres per second) a wheel on the ground stands still, so a board at rest keeps still.</summary>
    private const float CreepSpeed = 0.05f;

    /// <summary>A step longer than this is a jump to another place, not rolling.</summary>
    private const float LongestRoll = 1;

    /// <summary>In a replay, wheels further above the ground than this spin free.</summary>
    private const float ReplayClearance = 0.12f;

    /// <summary>Front pair, back pair; each turns about its own x axis, which is its axle.</summary>
    public required Node[] wheels;

    public required float radius;

    /// <summary>How far the wheels' underside lies below this node.</summary>
    public required float rideHeight;

    /// <summary>Degrees between one printed mark on a wheel and the next, which look alike.</summary>
    public required float markSpacing;

    private Vector3 lastPosition;
    private bool placed;
    private float drawnAngle;

    /// <summary>Radians per second that the wheels turn, positive as the board rolls nose first.</summary>
    public float spin;

    /// <summary>Degrees turned in all, as far as the eye can tell them from the marks.</summary>
    public float Angle => drawnAngle;

    public bool WheelsOnGround => Node.Parent is null ? LooseOnWheels : actionReplay.isInReplayMode ? NearGround : RiddenOnWheels;

    private bool RiddenOnWheels => microTricks.BoardUnderfoot && player.Riding && player.onGround > 0
        && !splineParent.Grinding && microTricks.BoardUpright;

    private bool LooseOnWheels => Node.Get<IndependentSkateboard>() is { bottomHit: true };

    private bool NearGround => World.Physics.Raycast(Node.Position, -Node.Up, rideHeight + ReplayClearance, player.ground);

    /// <summary>Along the ground, the way the nose points: a deck that is tilted up still rolls on the wheels left down.</summary>
    private Vector3 Ahead => Node.Forward.OnPlane(microTricks.BoardUnderfoot ? player.Node.Up : Node.Up).Normalized;

    protected override void OnAfterFrame()
    {
        Vector3 position = Node.Position, step = position - lastPosition;
        bool rolled = placed && step.Length() < LongestRoll;
        (lastPosition, placed) = (position, true);

        float rolling = rolled ? Vector3.Dot(step, Ahead) / Dt : 0;
        if (WheelsOnGround) spin = Abs(rolling) < CreepSpeed ? 0 : rolling / radius;
        else spin = SpinDown(spin);

        Turn(spin * Dt * ToDegrees);
    }

    private static float SpinDown(float spin)
    {
        float slowing = (BearingDrag * Abs(spin) + BearingFriction) * Dt;
        return Abs(spin) <= slowing ? 0 : spin - Sign(spin) * slowing;
    }

    // Only the turn beyond whole mark spacings is drawn: the marks look the same, and a picture drawn between two ticks
    // then turns the wheel the short way round, which is the way that it rolls.
    private void Turn(float degrees)
    {
        if (degrees == 0) return;

        float seen = degrees - markSpacing * MathF.Truncate(degrees / markSpacing);
        drawnAngle = (drawnAngle + seen) % 360;
        Quaternion turned = Quaternion.AngleAxis(drawnAngle, Vector3.Right);
        foreach (Node wheel in wheels) wheel.LocalRotation = turned;
    }
}
