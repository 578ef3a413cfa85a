using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>Puts a body that has fallen out of the level back where it began. A car comes back with its driver.</summary>
public sealed class ReturnsWhenLost : Component
{
    private const float LostFallSpeed = 25;

    private RigidBody rb = null!;
    private Vector3 home;
    private Quaternion homeRotation;

    protected override void OnStart() => (rb, home, homeRotation) = (Node.Require<RigidBody>(), Node.Position, Node.Rotation);

    protected override void OnFrame()
    {
        if (rb.Velocity.Y > -LostFallSpeed || HasGroundBelow()) return;
        Node.SetPose(home, homeRotation);
        rb.Velocity = rb.AngularVelocity = Vector3.Zero;
    }

    private bool HasGroundBelow() =>
        World.Physics.Raycast(rb.WorldCenterOfMass, Vector3.Down, float.PositiveInfinity, Layers.GroundMask, out _, passing: rb);
}
