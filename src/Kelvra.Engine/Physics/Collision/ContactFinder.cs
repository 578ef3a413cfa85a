using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kelvra.Engine.Physics.Collision;

/// <summary>Finds where the colliders of waking bodies touch something or, with continuous collision, are about to.</summary>
internal sealed partial class ContactFinder(ColliderIndex index, LayerTable layers, ContactSolver solver)
{
    /// <summary>A mesh that looks for contacts does so with its hull, so it takes that turn only when this much faster.</summary>
    private const float MeshHandicap = 5;

    private readonly List<Collider> neighbours = new(Room.Colliders);
    private readonly List<Triangle> faces = new(Room.Faces);

    public void FindAll()
    {
        solver.BeginStep();
        foreach (Collider collider in index.OnBodies)
            if (collider is { IsTrigger: false, Body: { IsAwake: true, Constraints: not Constraints.FreezeAll } })
                FindAround(collider, collider.Body);
    }

    private void FindAround(Collider collider, RigidBody body)
    {
        Bounds region = Reach(collider, body);
        index.Gather(region, layers.MetBy(collider.Node.Layer), neighbours);
        faces.Clear();
        foreach (Collider other in neighbours)
        {
            if (!IsObstacle(other, body) || Looks(other, collider)) continue;

            if (other is MeshCollider mesh) mesh.Gather(region, faces);
            else MeetConvex(collider, other);
        }

        foreach (ref Triangle face in CollectionsMarshal.AsSpan(faces)) MeetFace(collider, face);
    }

    private void MeetConvex(Collider collider, Collider other)
    {
        Convex shape = collider.Shape;
        if (Approach.Find(shape, other.Shape, Travel(collider, other, shape.Center), out Approach touch))
            AddPatch(collider, other, other.Shape, face: 0, touch);
    }

    private static Bounds Reach(Collider collider, RigidBody body)
    {
        Bounds bounds = collider.Bounds.Grown(Approach.Skin);
        if (!body.ContinuousCollision) return bounds;

        float swing = body.AngularVelocity.Length() * bounds.Size.Length() / 2 * Dt;
        return bounds.Swept(body.VelocityAt(bounds.Center) * Dt).Grown(swing);
    }

    private static bool IsObstacle(Collider other, RigidBody body) => !other.IsTrigger
        && (other.Body is not { } theirs || (theirs != body && theirs != body.JoinedTo && theirs.JoinedTo != body));

    /// <summary>Of two waking colliders only one looks for their contact: the faster, since it has to look farther.</summary>
    private static bool Looks(Collider one, Collider other) =>
        one.Body is { IsAwake: true, Constraints: not Constraints.FreezeAll } && Rank(one).CompareTo(Rank(other)) > 0;

    private static (float, uint) Rank(Collider collider) =>
        (collider.Body!.Velocity.Length() - (collider is MeshCollider ? MeshHandicap : 0), collider.Id);

    /// <summary>How far ahead to look from a point of a collider, as the other sees it move.</summary>
    private static Vector3 Travel(Collider collider, Collider other, Vector3 point) => collider.Body!.ContinuousCollision
        ? (collider.Body.VelocityAt(point) - (other.Body?.VelocityAt(point) ?? Vector3.Zero)) * Dt
        : Vector3.Zero;

    /// <summary>Flat sides or edges that lie on one another would rock on one point, so this adds the corners too.</summary>
    private void AddPatch<T>(Collider collider, Collider other, in T otherShape, int face, in Approach touch)
        where T : struct, IRounded
    {
        Convex shape = collider.Shape;
        solver.Add(collider, other, face, touch);
        if (shape.Points.Length == 1 || touch.Share > 0) return;

        // The cores are pressed together along the normal until they overlap as the surfaces do, and a little more.
        Vector3 toward = -touch.Normal, press = toward * (Max(touch.Gap, 0) + Approach.Skin);
        var patch = new CollisionManifold();
        patch.BuildManifold(
            shape, otherShape, JQuaternion.Identity, JQuaternion.Identity,
            toward * shape.Radius + press, -toward * otherShape.Radius, touch.OnMover + press, touch.OnOther, toward);
        for (int i = 0; i < patch.Count; i++)
        {
            (Vector3 onMover, Vector3 onOther) = (patch.ManifoldA[i], patch.ManifoldB[i]);
            solver.Add(collider, other, face, touch with { OnMover = onMover - press, OnOther = onOther });
        }
    }
}
