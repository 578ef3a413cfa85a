namespace Kelvra.Engine.Physics;

/// <summary>Two solid colliders have just met, as one of them sees it.</summary>
public readonly ref struct Contact(Collider other, ReadOnlySpan<Vector3> points, Vector3 normal, Vector3 relativeVelocity)
{
    public Collider Other { get; } = other;

    /// <summary>One to four places where they touch.</summary>
    public ReadOnlySpan<Vector3> Points { get; } = points;

    public Vector3 Point => Points[0];

    /// <summary>Out of the other's surface.</summary>
    public Vector3 Normal { get; } = normal;

    /// <summary>The other's velocity less our own, before the impact.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}

/// <summary>For a component on a collider's node or on its body's.</summary>
public interface IContactListener
{
    void OnContact(in Contact contact);
}

/// <summary>For a component on the node of a trigger or of what enters it, or on the node of either's body.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
}
