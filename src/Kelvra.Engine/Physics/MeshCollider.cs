using Kelvra.Engine.Physics.Collision;
using Kelvra.Engine.Rendering;

namespace Kelvra.Engine.Physics;

/// <summary>
/// A mesh's triangles, solid from the front. On a moving body it still meets casts and other moving bodies' boxes, spheres
/// and capsules with its true shape, so a movable ramp can be ridden; it stands on the level with its convex hull.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Matrix4x4 toWorld, toLocal;
    private Vector3[] hull = [];
    private int hullVersion = -1;

    public required Mesh Mesh { get; init; }

    internal override Convex Shape
    {
        get
        {
            FollowNode();
            if (hullVersion != Version) PlaceHull();
            return new Convex(hull, Convex.Rounding, Bounds.Center);
        }
    }

    private TriangleTree Tree => field ??= TriangleTree.Of(Mesh);

    /// <summary>Takes over the mesh's vertices as they are now. The mesh must be a copy of this collider's own.</summary>
    public void Rebuild()
    {
        Tree.Refit(Mesh.Positions);
        Reshape();
    }

    /// <summary>Adds the triangles that may reach into a box, in world space.</summary>
    internal void Gather(in Bounds region, List<Triangle> triangles)
    {
        FollowNode();
        int first = triangles.Count;
        Tree.Gather(region.Transformed(toLocal), triangles);
        for (int i = first; i < triangles.Count; i++) triangles[i] = triangles[i].Placed(this, toWorld);
    }

    /// <summary>The first front face along a way, and the share of the way at which it lies.</summary>
    internal bool Raycast(Vector3 origin, Vector3 travel, out Triangle face, out float share)
    {
        FollowNode();
        (origin, travel) = (Vector3.Transform(origin, toLocal), Vector3.TransformNormal(travel, toLocal));
        bool hit = Tree.Raycast(origin, travel, out face, out share);
        if (hit) face = face.Placed(this, toWorld);
        return hit;
    }

    private protected override Bounds Place()
    {
        toWorld = Node.Matrix;
        if (!Matrix4x4.Invert(toWorld, out toLocal)) toLocal = default;
        return Tree.Bounds.Transformed(toWorld);
    }

    private void PlaceHull()
    {
        Vector3[] corners = Tree.HullCorners;
        if (hull.Length != corners.Length) hull = new Vector3[corners.Length];
        Vector3 center = Tree.Bounds.Center, inset = new Vector3(Convex.Rounding) / Vector3.Abs(Node.Scale);
        for (int i = 0; i < hull.Length; i++)
            hull[i] = Vector3.Transform(corners[i] - Vector3.Clamp(corners[i] - center, -inset, inset), toWorld);
        hullVersion = Version;
    }
}
