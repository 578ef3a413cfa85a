using System.Runtime.InteropServices;
using Kelvra.Engine.Physics.Collision;

namespace Kelvra.Engine.Physics;

// Casts skip triggers, back faces, and a box, sphere or capsule that their origin lies in.
public sealed partial class PhysicsWorld
{
    private const float LongestCast = 2000;

    private readonly List<Collider> candidates = new(Room.Colliders);
    private readonly List<Triangle> faces = new(Room.Faces);
    private readonly Vector3[] castOrigin = new Vector3[1];

    /// <param name="passing">A body whose colliders the ray goes through.</param>
    public bool Raycast(
        Vector3 origin, Vector3 direction, float distance, LayerMask mask, out RayHit hit, RigidBody? passing = null) =>
        Run(Ball(origin, 0), direction, distance, mask, passing, out hit);

    public bool Raycast(Vector3 origin, Vector3 direction, float distance, LayerMask mask) =>
        Raycast(origin, direction, distance, mask, out _);

    /// <summary>A sphere that starts on a face hits it, at distance 0, only when it moves into it.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float distance, LayerMask mask, out RayHit hit) =>
        Run(Ball(origin, radius), direction, distance, mask, null, out hit);

    /// <summary>The colliders, triggers included, that reach into a sphere. The answer lasts until the next query.</summary>
    public ReadOnlySpan<Collider> OverlapSphere(Vector3 center, float radius, LayerMask mask)
    {
        Convex ball = Ball(center, radius);
        Bounds region = new Bounds(center, center).Grown(radius);
        Colliders.Gather(region, mask, candidates);

        int count = 0;
        for (int i = 0; i < candidates.Count; i++)
            if (Approach.Overlaps(ball, region, candidates[i], faces)) candidates[count++] = candidates[i];
        return CollectionsMarshal.AsSpan(candidates)[..count];
    }

    private bool Run(in Convex ball, Vector3 direction, float distance, LayerMask mask, RigidBody? passing, out RayHit hit)
    {
        var cast = new Cast(ball, direction.Normalized * Min(distance, LongestCast));
        if (cast.Travel != Vector3.Zero)
        {
            Colliders.Gather(cast.Region, mask, candidates);
            foreach (Collider collider in candidates)
                if (!collider.IsTrigger && (passing is null || collider.Body != passing)) cast.Try(collider, faces);
        }
        hit = cast.Hit;
        return hit.Collider is not null;
    }

    private Convex Ball(Vector3 center, float radius)
    {
        castOrigin[0] = center;
        return new Convex(castOrigin, radius, center);
    }
}
