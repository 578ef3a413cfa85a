using Kelvra.Engine.Physics;

namespace Kelvra.Engine.Splines;

/// <summary>After each step, puts its node on a curve as near to a target as it gets, looking along the curve.</summary>
public sealed class SplineProjector : Component
{
    public Spline? Spline
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    /// <summary>With its own node as the target, a rigid body runs along the curve like a bead on a wire.</summary>
    public Node? Target { get; set; }

    /// <summary>Pitch, yaw and roll about the curve's own axes.</summary>
    public Vector3 RotationOffset { get; set; }

    /// <summary>Where on the curve the node is: exactly 0 or 1 once the target has reached an end.</summary>
    public double Percent { get; private set; }

    protected internal override void OnAfterStep()
    {
        if (Spline is not { } spline || Target is null) return;

        SplineSample sample = spline.Project(Target.Position);
        Percent = sample.Percent;
        Node.SetPose(sample.Position, sample.Rotation * Quaternion.Euler(RotationOffset));

        // Left alone, what gravity adds would pile up on a flat rail.
        if (Node.Get<RigidBody>() is { } body) body.Velocity = sample.Forward * Vector3.Dot(body.Velocity, sample.Forward);
    }
}
