using Kelvra.Engine.Physics.Collision;

namespace Kelvra.Engine.Physics;

/// <summary>A solid or a trigger volume that follows its node. It belongs to the nearest body on or above that node.</summary>
public abstract class Collider : Component
{
    private Bounds bounds;
    private uint placedVersion;
    private bool reshaped = true;

    /// <summary>Only reports what enters it; bodies and casts pass through.</summary>
    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    public PhysicMaterial Material { get; set; } = PhysicMaterial.Frictionless;

    public RigidBody? Body { get; private set; }

    /// <summary>In world space.</summary>
    public Bounds Bounds
    {
        get
        {
            FollowNode();
            return bounds;
        }
    }

    /// <summary>Counts up by age within a world.</summary>
    internal uint Id { get; private set; }

    /// <summary>Goes up whenever the collider has changed its place or shape.</summary>
    internal int Version { get; private set; }

    /// <summary>The collider in world space; of a mesh, its convex hull.</summary>
    internal abstract Convex Shape { get; }

    internal void FindBody()
    {
        RigidBody? body = Node.GetAbove<RigidBody>();
        if (body == Body) return;

        if (IsActive) OnDisable();
        Body = body;
        if (IsActive) OnEnable();
    }

    internal void FollowNode()
    {
        if (!reshaped && placedVersion == Node.PoseVersion) return;
        (reshaped, placedVersion) = (false, Node.PoseVersion);
        bounds = Place();
        Version++;
    }

    protected override void OnCreate()
    {
        Id = World.Physics.Colliders.NextId();
        FindBody();
    }

    protected override void OnReparent() => FindBody();

    protected override void OnEnable() => World.Physics.Colliders.Add(this);

    protected override void OnDisable() => World.Physics.Colliders.Remove(this);

    /// <summary>Works the shape out anew in world space and gives its bounds.</summary>
    private protected abstract Bounds Place();

    private protected void Reshape<T>(ref T measure, T value)
    {
        if (EqualityComparer<T>.Default.Equals(measure, value)) return;
        measure = value;
        Reshape();
    }

    private protected void Reshape()
    {
        reshaped = true;
        Body?.Wake();
    }
}
