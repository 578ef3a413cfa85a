/*
 * Turns a sphere's, capsule's or box's settings into world-space points with a radius. Place has
 * the subclass write scaled offsets through Outline, then turns and moves them in the same array
 * and derives the bounds. Shape calls FollowNode before it hands out the result.
 */
using Kelvra.Engine.Physics.Collision;

namespace Kelvra.Engine.Physics;

/// <summary>A collider that is a few points with a radius around them.</summary>
public abstract class ConvexCollider(int pointCount) : Collider
{
    /// <summary>
    /// Reused by each placement and shared with the Convex handed out, so a shape kept from earlier
    /// changes with the next Place.
    /// </summary>
    private readonly Vector3[] points = new Vector3[pointCount];
    private Convex shape;

    /// <summary>In the node's space.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    internal override Convex Shape
    {
        get
        {
            FollowNode();
            return shape;
        }
    }

    /// <summary>Gives the points about the centre, scaled but not yet turned, and returns the radius.</summary>
    private protected abstract float Outline(Span<Vector3> offsets, Vector3 scale);

    private protected override Bounds Place()
    {
        // Absolute scale keeps radii and extents from turning negative on a mirrored node.
        float radius = Outline(points, Vector3.Abs(Node.Scale));
        (Vector3 center, Quaternion rotation) = (Node.TransformPoint(Center), Node.Rotation);
        foreach (ref Vector3 point in points.AsSpan()) point = center + rotation * point;
        shape = new Convex(points, radius, center);
        return Bounds.Around(points).Grown(radius);
    }
}

public sealed class SphereCollider() : ConvexCollider(1)
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override float Outline(Span<Vector3> offsets, Vector3 scale)
    {
        offsets[0] = Vector3.Zero;
        // A sphere cannot stretch, so the largest scale wins: (1, 2, 3) makes a radius of 0.5 into
        // 1.5.
        return Radius * Max(scale.X, Max(scale.Y, scale.Z));
    }
}

public sealed class CapsuleCollider() : ConvexCollider(2)
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>Between the centres of the two caps.</summary>
    public float Length
    {
        get;
        set => Reshape(ref field, value);
    } = 1;

    /// <summary>A unit vector in the node's space.</summary>
    public Vector3 Axis { get; init; } = Vector3.Up;

    private protected override float Outline(Span<Vector3> offsets, Vector3 scale)
    {
        // The length follows the scale along the axis while the radius takes the smallest one.
        // With a scale of (1, 2, 1) and an upright axis, the defaults give centres 2 apart and a
        // radius of 0.5.
        offsets[0] = Axis * scale * (Length / 2);
        offsets[1] = -offsets[0];
        return Radius * Min(scale.X, Min(scale.Y, scale.Z));
    }
}

public sealed class BoxCollider() : ConvexCollider(8)
{
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    private protected override float Outline(Span<Vector3> offsets, Vector3 scale)
    {
        Vector3 half = Size * scale / 2;
        // Capped at the thinnest half side, so the inset below never goes negative. The points
        // move in by the radius, which keeps the outer faces at the set size: a unit box has
        // points at 0.48 and a radius of 0.02.
        float radius = Min(Min(Convex.Rounding, half.X), Min(half.Y, half.Z));
        half -= new Vector3(radius);
        // The three bits of i choose the signs of x, y and z; 5 is binary 101 and gives (+, -, +).
        for (int i = 0; i < offsets.Length; i++) offsets[i] = half * (new Vector3(i & 1, i >> 1 & 1, i >> 2) * 2 - Vector3.One);
        return radius;
    }
}
