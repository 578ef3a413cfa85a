using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Kelvra.Engine.Physics.Collision;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Kelvra.Engine.Physics;

// The body's twin in the solver. It has no shapes, sits at the centre of mass, and exists only while physics moves the body.
public sealed partial class RigidBody
{
    private const float SleepSpeed = 0.05f;

    private bool disturbed;
    private Vector3 solverPosition, nodePosition;
    private Quaternion nodeRotation;
    private (float Mass, Vector3 Inertia) solverMass;

    internal SolverBody? Twin { get; private set; }

    /// <summary>Takes part in the step under way.</summary>
    internal bool IsAwake { get; private set; }

    /// <summary>The body that a joint of this one holds on to. The two never collide.</summary>
    internal RigidBody? JoinedTo { get; set; }

    /// <summary>How many bodies there are above this one.</summary>
    internal int Depth => Node.Parent?.GetAbove<RigidBody>() is { } carrier ? carrier.Depth + 1 : 0;

    /// <summary>1 for each world axis along which the body may move, 0 for the others.</summary>
    internal Vector3 FreeAxes => AxesFreeOf(Constraints.FreezePositionX);

    internal void Wake() => disturbed = true;

    internal Vector3 VelocityAt(Vector3 point) => velocity + Vector3.Cross(angularVelocity, point - solverPosition);

    internal void BeforeStep()
    {
        if (Kinematic)
        {
            LeaveSolver();
            return;
        }

        bool moved = Twin is null || Node.Position != nodePosition || Node.Rotation != nodeRotation;
        SolverBody twin = Twin ??= CreateTwin();
        if (moved)
        {
            twin.Position = solverPosition = WorldCenterOfMass;
            twin.Orientation = Quaternion.Normalize(Node.Rotation);
        }

        if (moved || disturbed || KeepAwake) Rouse(twin);
        else IsAwake = twin.IsActive;
        if (!IsAwake) return;

        SendMassAndConstraints(twin);
        Accelerate();
        twin.Data.Velocity = velocity;
        twin.Data.AngularVelocity = angularVelocity;
    }

    /// <summary>Call on carriers before the bodies below them.</summary>
    internal void AfterStep()
    {
        ref RigidBodyData solved = ref Twin!.Data;
        if (!solved.IsActive) solved.Velocity = solved.AngularVelocity = JVector.Zero;
        (velocity, angularVelocity) = (solved.Velocity, solved.AngularVelocity);
        if (solved.IsActive) MoveNode(solved.Position, solved.Orientation);
        (nodePosition, nodeRotation) = (Node.Position, Node.Rotation);
    }

    private void MoveNode(Vector3 center, Quaternion rotation)
    {
        if (AxesFreeOf(Constraints.FreezeRotationX) != Vector3.Zero)
        {
            Node.Rotation = rotation;
        }
        else if (FreeAxes != Vector3.One)
        {
            // On a slider. Its own travel comes on top of wherever a carrier has taken it meanwhile.
            if (center != solverPosition) Node.Position += center - solverPosition;
            Twin!.Position = solverPosition = WorldCenterOfMass;
            return;
        }

        Node.Position = center - Node.Rotation * CenterOfMass;
        solverPosition = center;
    }

    private void Accelerate()
    {
        if (UseGravity) velocity += World.Physics.Gravity * Dt;
        velocity = (velocity + gatheredVelocity) * FreeAxes * Clamp01(1 - LinearDamping * Dt);
        angularVelocity += gatheredSpin;
        angularVelocity *= AxesFreeOf(Constraints.FreezeRotationX) * Clamp01(1 - AngularDamping * Dt);
        angularVelocity = angularVelocity.WithinLength(MaxAngularSpeed);
        gatheredVelocity = gatheredSpin = Vector3.Zero;
    }

    private Vector3 AxesFreeOf(Constraints firstAxis)
    {
        int frozen = (int)Constraints / (int)firstAxis;
        return new Vector3(~frozen & 1, ~frozen >> 1 & 1, ~frozen >> 2 & 1);
    }

    private void SendMassAndConstraints(SolverBody twin)
    {
        twin.AllowedMotion = MotionAxes.All & ~(MotionAxes)((int)Constraints >> 1);
        if (solverMass == (Mass, Inertia)) return;

        solverMass = (Mass, Inertia);
        twin.SetMassInertia(JSymmetricMatrix.CreateScale(Inertia), Mass);
    }

    private void Rouse(SolverBody twin)
    {
        twin.ClearContactCache();
        twin.SetActivationState(true);
        (IsAwake, disturbed) = (true, false);
    }

    // The solver applies gravity and forces a step late, so both are added to the velocity here instead.
    private SolverBody CreateTwin()
    {
        SolverBody twin = World.Physics.Solver.CreateRigidBody();
        SolverRoom.MakeIn(twin);
        twin.AffectedByGravity = false;
        twin.Damping = (0, 0);
        twin.DeactivationThreshold = (SleepSpeed, SleepSpeed);
        solverMass = default;
        return twin;
    }

    private void LeaveSolver()
    {
        if (Twin is not null) World.Physics.Solver.Remove(Twin);
        (Twin, IsAwake) = (null, false);
    }
}
