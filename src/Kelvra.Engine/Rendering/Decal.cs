namespace Kelvra.Engine.Rendering;

/// <summary>A corner of a decal's triangles, in the space of the decal's node.</summary>
public readonly record struct DecalVertex(Vector3 Position, Vector3 Normal);

/// <summary>A picture projected along its node's z axis onto the surfaces inside a box around the node.</summary>
public sealed class Decal : Component
{
    // Surfaces that the projection only grazes would smear the picture.
    private const float LeastFacing = 0.15f;

    private readonly List<DecalVertex> triangles = [];
    private (Node? Parent, Vector3 Position, Quaternion Rotation)? projectedAt;

    /// <summary>Its alpha is the mark's shape.</summary>
    public required Texture Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The box's width, height and depth, before the node's scale.</summary>
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>The marked surface, cut out when first asked for and again after the node has moved on its parent.</summary>
    public List<DecalVertex> Triangles()
    {
        var pose = (Node.Parent, Node.LocalPosition, Node.LocalRotation);
        if (projectedAt != pose) Project();
        projectedAt = pose;
        return triangles;
    }

    private void Project()
    {
        triangles.Clear();
        if (!Matrix4x4.Invert(Node.Matrix, out Matrix4x4 worldToDecal)) return;

        var box = new Bounds(-Size / 2, Size / 2);
        foreach (MeshRenderer renderer in World.All<MeshRenderer>())
        {
            if (!Receives(renderer)) continue;
            Matrix4x4 meshToDecal = renderer.Node.Matrix * worldToDecal;
            if (!Matrix4x4.Invert(meshToDecal, out Matrix4x4 decalToMesh)) continue;

            Bounds reach = box.Transformed(decalToMesh);
            if (reach.Overlaps(renderer.Mesh.Bounds)) CutFrom(renderer.Mesh, reach, meshToDecal);
        }
    }

    // What outlives a level, such as the board, takes no marks.
    private static bool Receives(MeshRenderer renderer) =>
        renderer is { IsActive: true, Node.IsKept: false } and not SkinnedMeshRenderer;

    private void CutFrom(Mesh mesh, in Bounds reach, in Matrix4x4 toDecal)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[i]], b = mesh.Positions[mesh.Indices[i + 1]];
            Vector3 c = mesh.Positions[mesh.Indices[i + 2]];
            if (reach.Overlaps(Bounds.Around(a, b, c)))
                AddClipped(Vector3.Transform(a, toDecal), Vector3.Transform(b, toDecal), Vector3.Transform(c, toDecal));
        }
    }

    private void AddClipped(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a).Normalized;
        if (Abs(normal.Z) < LeastFacing) return;

        // Each of the box's six sides can add one corner.
        Span<Vector3> polygon = stackalloc Vector3[12], spare = stackalloc Vector3[12];
        (polygon[0], polygon[1], polygon[2]) = (a, b, c);
        int corners = 3;
        for (int axis = 0; axis < 3; axis++)
        {
            corners = Clip(polygon[..corners], spare, axis, +1);
            corners = Clip(spare[..corners], polygon, axis, -1);
        }

        for (int i = 2; i < corners; i++)
            triangles.AddRange(new(polygon[0], normal), new(polygon[i - 1], normal), new(polygon[i], normal));
    }

    private int Clip(ReadOnlySpan<Vector3> polygon, Span<Vector3> inside, int axis, float side)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector3 from = polygon[i], to = polygon[(i + 1) % polygon.Length];
            float fromOutside = from[axis] * side - Size[axis] / 2, toOutside = to[axis] * side - Size[axis] / 2;
            if (fromOutside <= 0) inside[count++] = from;
            if (fromOutside <= 0 != toOutside <= 0) inside[count++] = Lerp(from, to, fromOutside / (fromOutside - toOutside));
        }
        return count;
    }
}
