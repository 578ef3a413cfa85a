using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>
/// Keeps a truck's wheels flat on the ground while the deck leans over them, and turns a loose board's trucks into the
/// curve that it rolls along.
/// </summary>
public sealed class TruckHanger : GameComponent
{
    private const float FurthestLean = 30;

    /// <summary>Degrees. A truck turns no further before its bushings stop it.</summary>
    private const float FurthestSteer = 18;

    /// <summary>Slower than this, metres per second, a loose board's curve means nothing.</summary>
    private const float SteeringSpeed = 0.3f;

    protected override void OnAfterFrame()
    {
        bool loaded = player.onGround > 0 && !splineParent.Grinding
            && microTricks.BoardUnderfoot && microTricks.RollWithin(FurthestLean);
        float roll = loaded ? -microTricks.BoardRoll : 0;
        Node.LocalRotation = TurnToward(Node.LocalRotation, Quaternion.Euler(0, LooseSteer(), roll), 300);
    }

    // The front truck turns into the curve and the back one out of it, each by the angle that puts its axle across it.
    private float LooseSteer()
    {
        Node board = player.skateboard;
        if (board.Parent is not null || board.Get<RigidBody>() is not { } body) return 0;
        if (board.Get<IndependentSkateboard>() is not { bottomHit: true }) return 0;

        float rolling = Vector3.Dot(body.Velocity, board.Forward);
        if (Abs(rolling) < SteeringSpeed) return 0;

        float curve = Vector3.Dot(body.AngularVelocity, board.Up) / rolling;
        float axleAhead = Vector3.Dot(Node.Position - board.Position, board.Forward);
        return Clamp(MathF.Atan(curve * axleAhead) * ToDegrees, -FurthestSteer, FurthestSteer);
    }
}
