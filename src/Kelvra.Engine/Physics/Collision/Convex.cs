using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kelvra.Engine.Physics.Collision;

/// <summary>A convex core with a radius around it. Jitter2 is shown the core alone.</summary>
internal interface IRounded : ISupportMappable
{
    float Radius { get; }
}

/// <summary>All within a radius of the hull of some points, in world space. One point makes a sphere, two a capsule.</summary>
internal readonly record struct Convex(Vector3[] Points, float Radius, Vector3 Center) : IRounded
{
    /// <summary>Of boxes and hulls. Sharp corners would catch on seams while they rest a hair deep in the ground.</summary>
    public const float Rounding = 0.02f;

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(Points, direction);

    public void GetCenter(out JVector point) => point = Center;

    public static Vector3 Farthest(ReadOnlySpan<Vector3> points, Vector3 direction)
    {
        Vector3 farthest = default;
        float record = float.NegativeInfinity;
        foreach (Vector3 point in points)
        {
            float along = Vector3.Dot(point - points[0], direction);
            if (along > record) (farthest, record) = (point, along);
        }
        return farthest;
    }
}
