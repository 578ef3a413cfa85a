using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Kelvra.Engine.Physics;

/// <summary>
/// Pins the body of its node, at that node, to another body, whenever neither is kinematic. Limits count from the pose
/// in which the two stood when the joint was added, so add it after the body and in the rest pose.
/// </summary>
public abstract class Joint : Component
{
    private readonly List<Constraint> held = [];
    private RigidBody body = null!;
    private Quaternion restRotation;

    public required RigidBody ConnectedBody { get; init; }

    /// <summary>The solver's limits go soft far from their zero, so a lopsided range is measured from its middle.</summary>
    private protected virtual Quaternion MiddleOfRange => Quaternion.Identity;

    internal void BeforeStep()
    {
        if (held is [{ IsValid: true }, ..] || body.Twin is not { } limb || ConnectedBody.Twin is not { } parent) return;

        held.Clear();
        Hold<BallSocket>().Initialize(Node.Position);

        // The solver takes the pose in which a limit is made as its zero.
        Quaternion present = limb.Orientation, rest = (Quaternion)parent.Orientation * restRotation * MiddleOfRange;
        limb.Orientation = rest;
        Limit(rest);
        limb.Orientation = present;
    }

    protected override void OnCreate()
    {
        body = Node.Require<RigidBody>();
        body.JoinedTo = ConnectedBody;
        restRotation = Quaternion.Normalize(ConnectedBody.Node.Rotation.Inverted * Node.Rotation);
    }

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable()
    {
        World.Physics.Remove(this);
        foreach (Constraint constraint in held)
            if (constraint.IsValid) World.Physics.Solver.Remove(constraint);
    }

    private protected abstract void Limit(Quaternion restInWorld);

    private protected T Hold<T>() where T : Constraint, new()
    {
        (SolverBody parent, SolverBody limb) = (ConnectedBody.Twin!, body.Twin!);
        T constraint = World.Physics.Solver.CreateConstraint<T>(parent, limb);
        held.Add(constraint);
        return constraint;
    }
}

/// <summary>A shoulder, a hip or a spine: swings within a cone and twists about its length.</summary>
public sealed class BallJoint : Joint
{
    /// <summary>Along the limb, in the node's space.</summary>
    public required Vector3 Axis { get; init; }

    /// <summary>Where the middle of the cone lies, in the node's space at rest. Without one it is the axis.</summary>
    public Vector3? ConeCenter { get; init; }

    /// <summary>Degrees from the middle of the cone.</summary>
    public required float SwingLimit { get; init; }

    /// <summary>Degrees to either side.</summary>
    public required float TwistLimit { get; init; }

    private protected override void Limit(Quaternion restInWorld)
    {
        Vector3 axis = restInWorld * Axis;
        Hold<ConeLimit>().Initialize(restInWorld * (ConeCenter ?? Axis), axis, AngularLimit.FromDegree(0, SwingLimit));
        Hold<TwistAngle>().Initialize(axis, axis, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
    }
}

/// <summary>A knee or an elbow. Its angles are degrees as <c>Quaternion.AngleAxis(angle, Axis)</c> turns the node.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>In the node's space.</summary>
    public required Vector3 Axis { get; init; }

    public required float MinAngle { get; init; }
    public required float MaxAngle { get; init; }

    private protected override Quaternion MiddleOfRange => Quaternion.AngleAxis((MinAngle + MaxAngle) / 2, Axis);

    private protected override void Limit(Quaternion restInWorld)
    {
        float half = (MaxAngle - MinAngle) / 2;
        Hold<HingeAngle>().Initialize(restInWorld * Axis, AngularLimit.FromDegree(-half, half));
    }
}
