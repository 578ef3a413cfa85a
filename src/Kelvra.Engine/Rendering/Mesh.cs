namespace Kelvra.Engine.Rendering;

/// <summary>A run of a mesh's indices that is drawn with one material.</summary>
public readonly record struct Submesh(int FirstIndex, int IndexCount);

/// <summary>Up to four bones that move a vertex, and their shares, which add up to 1.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights);

/// <summary>Triangles; a face's normal is (b − a) × (c − a). Take a <see cref="Copy"/> before changing a shared mesh.</summary>
public sealed class Mesh
{
    private Bounds? bounds;

    public required string Name { get; init; }
    public required Vector3[] Positions { get; init; }
    public required Vector3[] Normals { get; init; }
    public required Vector2[] Uvs { get; init; }
    public required Color[] Colors { get; init; }
    public required int[] Indices { get; init; }
    public required Submesh[] Submeshes { get; init; }
    public BoneWeights[]? Skin { get; init; }

    public int TriangleCount => Indices.Length / 3;
    public Bounds Bounds => bounds ?? Bounds.Around(Positions);

    /// <summary>Goes up when the vertices have been written to.</summary>
    public int Version { get; private set; }

    /// <summary>Call after writing to the vertices: takes the bounds anew and has the renderer send them again.</summary>
    public void MarkChanged()
    {
        bounds = Bounds.Around(Positions);
        Version++;
    }

    public int SubmeshOfTriangle(int triangle)
    {
        for (int i = 0; i < Submeshes.Length; i++)
            if ((uint)(triangle * 3 - Submeshes[i].FirstIndex) < Submeshes[i].IndexCount) return i;
        return -1;
    }

    /// <summary>Smooths across the triangles that share a vertex, each by its area.</summary>
    public void RecalculateNormals()
    {
        Array.Clear(Normals);
        for (int i = 0; i < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            Vector3 face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            Normals[a] += face;
            Normals[b] += face;
            Normals[c] += face;
        }
        foreach (ref Vector3 normal in Normals.AsSpan())
            normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.Up;
    }

    /// <summary>A mesh with positions and normals of its own.</summary>
    public Mesh Copy() => new()
    {
        Name = Name,
        Positions = [.. Positions],
        Normals = [.. Normals],
        Uvs = Uvs,
        Colors = Colors,
        Indices = Indices,
        Submeshes = Submeshes,
        Skin = Skin,
        bounds = Bounds,
    };
}
