using Jitter2.LinearMath;

namespace Kelvra.Engine.Physics.Collision;

/// <summary>A face of a mesh. It has its owner and its normal once it has been placed in the world.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, int Index) : IRounded
{
    public MeshCollider Owner { get; private init; } = null!;

    /// <summary>Zero for a face without an area.</summary>
    public Vector3 Normal { get; private init; }

    public float Radius => 0;

    public Triangle Placed(MeshCollider owner, in Matrix4x4 toWorld)
    {
        Vector3 a = Vector3.Transform(A, toWorld), b = Vector3.Transform(B, toWorld), c = Vector3.Transform(C, toWorld);
        Vector3 area = Vector3.Cross(b - a, c - a);
        return new Triangle(a, b, c, Index) { Owner = owner, Normal = area == Vector3.Zero ? area : Vector3.Normalize(area) };
    }

    /// <summary>How far a point lies in front of the face's plane.</summary>
    public float HeightOf(Vector3 point) => Vector3.Dot(point - A, Normal);

    /// <summary>Whether a point lies straight over or under the face, or at most a margin beside it.</summary>
    public bool Covers(Vector3 point, float margin = 1e-4f) =>
        Inside(A, B, point, margin) && Inside(B, C, point, margin) && Inside(C, A, point, margin);

    /// <summary>The share of a way at which it goes in through the front, or infinity.</summary>
    public float Entry(Vector3 origin, Vector3 travel)
    {
        // Neighbours overlap by a hair, so that no ray slips through the seam between them.
        const float overlap = 1e-5f;

        Vector3 ab = B - A, ac = C - A, area = Vector3.Cross(ab, ac), offset = origin - A;
        float closing = -Vector3.Dot(travel, area), height = Vector3.Dot(offset, area);
        if (closing <= 0 || height < 0) return float.PositiveInfinity;

        Vector3 across = Vector3.Cross(offset, travel);
        float u = Vector3.Dot(ac, across) / closing, v = -Vector3.Dot(ab, across) / closing;
        return u >= -overlap && v >= -overlap && u + v <= 1 + overlap ? height / closing : float.PositiveInfinity;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Convex.Farthest([A, B, C], direction);

    public void GetCenter(out JVector point) => point = (A + B + C) / 3;

    private bool Inside(Vector3 from, Vector3 to, Vector3 point, float margin)
    {
        float inward = Vector3.Dot(Vector3.Cross(Normal, to - from), point - from);
        return inward > 0 || inward * inward < margin * margin * Vector3.DistanceSquared(from, to);
    }
}
