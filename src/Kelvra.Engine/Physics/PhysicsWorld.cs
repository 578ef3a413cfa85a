using System.Diagnostics;
using Kelvra.Engine.Physics.Collision;

namespace Kelvra.Engine.Physics;

/// <summary>
/// A world's bodies, colliders and joints. Jitter2 solves contacts and joints and measures between convex shapes. Which
/// shapes touch is found here, so that a mesh is one collider that loads at once and has no seams to trip over.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> bodies = [];
    private readonly List<Joint> joints = [];
    private readonly PriorityQueue<RigidBody, int> carriersFirst = new();
    private readonly ContactSolver contacts;
    private readonly TriggerWatch triggers;

    public PhysicsWorld()
    {
        SolverRoom.MakeIn(Solver);
        contacts = new ContactSolver(Solver);
        triggers = new TriggerWatch(Colliders, Layers);
        var finder = new ContactFinder(Colliders, Layers, contacts);
        Solver.PreStep += _ => finder.FindAll();
    }

    public Vector3 Gravity { get; } = new(0, -9.81f, 0);

    public LayerTable Layers { get; } = new();

    public int BodyCount => bodies.Count;

    /// <summary>How long Jitter2's last step took, its search for contacts included.</summary>
    public TimeSpan LastSolverStep { get; private set; }

    // Contacts are found anew each step and start from nothing, which takes more rounds than the solver's default.
    internal Jitter2.World Solver { get; } = new() { SolverIterations = (12, 4), CcdRelaxationFactor = 1 };

    internal ColliderIndex Colliders { get; } = new();

    /// <summary>Advances by <see cref="Dt"/>, then makes the contact and trigger calls.</summary>
    public void Step()
    {
        Colliders.FollowFixedColliders();
        Colliders.WakeBesideKinematicBodies();
        foreach (RigidBody body in bodies) body.BeforeStep();
        foreach (Joint joint in joints) joint.BeforeStep();

        long start = Stopwatch.GetTimestamp();
        Solver.Step(Dt, multiThread: false);
        LastSolverStep = Stopwatch.GetElapsedTime(start);

        MoveNodes();
        triggers.FindEntries();
        contacts.TellListeners();
        triggers.TellListeners();
    }

    internal void Add(RigidBody body) => bodies.Add(body);

    internal void Remove(RigidBody body) => bodies.Remove(body);

    internal void Add(Joint joint) => joints.Add(joint);

    internal void Remove(Joint joint) => joints.Remove(joint);

    private void MoveNodes()
    {
        foreach (RigidBody body in bodies)
            if (body.Twin is not null) carriersFirst.Enqueue(body, body.Depth);
        while (carriersFirst.TryDequeue(out RigidBody? body, out _)) body.AfterStep();
    }
}
