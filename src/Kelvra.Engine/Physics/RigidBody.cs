namespace Kelvra.Engine.Physics;

/// <summary>
/// Lets physics move a node, with all colliders below it that have no nearer body. The node stays the truth: moving it,
/// or its parent, moves the body. Pushes are gathered and reach the velocity just before the next step.
/// </summary>
public sealed partial class RigidBody : Component
{
    /// <summary>The inertia of each kilogram of a body that names none: that of a ball some 1.3 m across.</summary>
    private const float DefaultInertiaPerKilogram = 0.16f;

    private Vector3 velocity, angularVelocity, gatheredVelocity, gatheredSpin;
    private Vector3? inertia;

    public float Mass { get; set; } = 1;

    /// <summary>About the node's own axes. Colliders never change it.</summary>
    public Vector3 Inertia
    {
        get => inertia ?? new Vector3(Mass * DefaultInertiaPerKilogram);
        set => inertia = value;
    }

    /// <summary>From the node, along its own axes, in metres.</summary>
    public Vector3 CenterOfMass { get; init; }

    /// <summary>The share of the velocity that is lost per second.</summary>
    public float LinearDamping { get; set; }

    public float AngularDamping { get; set; }

    /// <summary>Radians per second.</summary>
    public float MaxAngularSpeed { get; set; } = 7;

    public bool UseGravity { get; set; } = true;

    /// <summary>Looks a step ahead, so that no speed carries the body through a surface.</summary>
    public bool ContinuousCollision { get; set; }

    /// <summary>Otherwise a body that has lain still for a second costs nothing until it is disturbed.</summary>
    public bool KeepAwake { get; set; }

    public Constraints Constraints
    {
        get;
        set
        {
            disturbed |= field != value;
            field = value;
        }
    }

    /// <summary>Moved by its node alone: it has no velocity and takes no pushes.</summary>
    public bool Kinematic
    {
        get;
        set
        {
            field = value;
            if (value) velocity = angularVelocity = gatheredVelocity = gatheredSpin = Vector3.Zero;
        }
    }

    /// <summary>Of the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => Change(ref velocity, value);
    }

    /// <summary>Radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => Change(ref angularVelocity, value);
    }

    public Vector3 WorldCenterOfMass => Node.Position + Node.Rotation * CenterOfMass;

    /// <summary>The <see cref="Inertia"/> of a solid box.</summary>
    public static Vector3 BoxInertia(float mass, Vector3 size)
    {
        Vector3 squared = size * size;
        return mass / 12 * (new Vector3(Vector3.Sum(squared)) - squared);
    }

    public void AddVelocity(Vector3 change) => Change(ref gatheredVelocity, gatheredVelocity + change);

    /// <summary>Lasts for one step, as does a force.</summary>
    public void AddAcceleration(Vector3 acceleration) => AddVelocity(acceleration * Dt);

    public void AddImpulse(Vector3 impulse) => AddVelocity(impulse / Mass);

    public void AddForce(Vector3 force) => AddImpulse(force * Dt);

    public void AddAngularVelocity(Vector3 change) => Change(ref gatheredSpin, gatheredSpin + change);

    public void AddAngularAcceleration(Vector3 acceleration) => AddAngularVelocity(acceleration * Dt);

    public void AddAngularImpulse(Vector3 impulse) =>
        AddAngularVelocity(Node.TransformDirection(Node.InverseTransformDirection(impulse) / Inertia));

    protected override void OnCreate() => ReassignColliders();

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable()
    {
        LeaveSolver();
        World.Physics.Remove(this);
    }

    protected override void OnDestroy() => ReassignColliders();

    private void ReassignColliders()
    {
        foreach (Collider collider in Node.AllBelow<Collider>()) collider.FindBody();
    }

    private void Change(ref Vector3 motion, Vector3 value)
    {
        if (Kinematic || motion == value) return;
        motion = value;
        disturbed = true;
    }
}
