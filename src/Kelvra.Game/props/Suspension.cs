using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>
/// Carries a car on its wheels' springs, so that it takes a kerb without leaping. The springs only hold it up: how the car
/// leans, grips and rolls is up to <see cref="Vehicle"/>.
/// </summary>
public sealed class Suspension : Component
{
    private const float Stiffness = 160, Damping = 18;

    /// <summary>How far a wheel can hang down from where it rests, and be pushed up.</summary>
    private const float Droop = 0.2f, Bump = 0.25f;

    public required RigidBody rb;

    /// <summary>Each wheel's parent marks where its hub rests.</summary>
    public required Node[] wheels;

    public required float wheelRadius;

    protected override void OnStep()
    {
        float compression = 0;
        Vector3 groundNormal = Vector3.Zero;
        foreach (Node wheel in wheels)
        {
            bool touches = World.Physics.Raycast(
                wheel.Parent!.Position, -Node.Up, wheelRadius + Droop, Layers.GroundMask, out RayHit hit, passing: rb);
            float travel = touches ? wheelRadius - hit.Distance : -Droop;
            wheel.LocalPosition = Vector3.Up * Ease(wheel.LocalPosition.Y, Min(travel, Bump), 30);
            compression += travel / wheels.Length;
            groundNormal += hit.Normal;
        }
        if (groundNormal == Vector3.Zero) return;

        // At rest the springs take the whole weight straight up, so a parked car does not creep down a hill.
        Vector3 up = groundNormal.Normalized, weight = World.Physics.Gravity;
        float push = compression * Stiffness - Damping * Vector3.Dot(rb.Velocity, up);
        if (push > Vector3.Dot(weight, up)) rb.AddAcceleration(up * push - weight);
    }
}
