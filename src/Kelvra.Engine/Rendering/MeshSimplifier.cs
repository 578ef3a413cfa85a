namespace Kelvra.Engine.Rendering;

/// <summary>
/// Makes simpler versions of a mesh for where it is seen from afar, by vertex clustering: the vertices that fall in one
/// cell of a grid and look alike there (the same material, paint, part of the picture and side of a crease) become one,
/// and triangles left without area go. No vertex moves further than a cell's diagonal, so a cell the size of a pixel
/// where the version is drawn keeps its outline.
/// </summary>
public sealed class MeshSimplifier
{
    private readonly Mesh mesh;
    private readonly int[] looks;
    private readonly float[] texturePerMetre;

    // One table for every cell size: made anew for each, a large mesh's tables were most of what its versions cost.
    private readonly Dictionary<Key, int> cells = [];

    /// <summary>Takes note of what each vertex looks like, which is the same at every cell size.</summary>
    /// <param name="textured">For each submesh, whether it shows a picture; by default all do.</param>
    public MeshSimplifier(Mesh mesh, IReadOnlyList<bool>? textured = null)
    {
        this.mesh = mesh;
        int[] submeshOf = SubmeshOfVertices(mesh);
        bool[] onCrease = OnCreases(mesh);
        var kinds = new Dictionary<(int Facing, (int, int, int, int) Shade, int Submesh), int>();
        looks = new int[mesh.Positions.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            var look = (Facing(mesh.Normals[i], onCrease[i]), Shade(mesh.Colors[i]), submeshOf[i]);
            if (!kinds.TryGetValue(look, out looks[i])) kinds[look] = looks[i] = kinds.Count;
        }
        texturePerMetre = TexturePerMetre(mesh);

        // Where there is no picture, texture coordinates change nothing that is seen.
        for (int i = 0; i < looks.Length; i++)
            if (textured is not null && (submeshOf[i] < 0 || submeshOf[i] >= textured.Count || !textured[submeshOf[i]]))
                texturePerMetre[i] = 0;
    }

    /// <summary>Which cell each vertex of the mesh fell in, and the first vertex of the mesh in each cell.</summary>
    public sealed class Clustering(Mesh mesh, int[] representative, int[] firstMember)
    {
        private Mesh? vertices;

        public int[] Representative => representative;

        /// <summary>For each cell, the mesh's first vertex in it, which may stand for the cell in the mesh's own buffer.</summary>
        public int[] FirstMember => firstMember;

        public int Cells => firstMember.Length;

        /// <summary>The cells as vertices of their own, each at the mean of its members.</summary>
        public Mesh Vertices => vertices ??= Averaged(mesh, representative, firstMember);
    }

    /// <summary>Clusters all the mesh's vertices on one grid, so that every part of it simplified alike still fits its neighbours.</summary>
    public Clustering Cluster(float cell)
    {
        cells.Clear();
        cells.EnsureCapacity(mesh.Positions.Length);
        int[] representative = new int[mesh.Positions.Length];
        List<int> firstMember = [];
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Vector3 at = mesh.Positions[i] / cell;
            Vector2 tile = Tile(mesh.Uvs[i], texturePerMetre[i] * cell);
            var key = new Key((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y), (int)MathF.Floor(at.Z),
                (int)tile.X, (int)tile.Y, looks[i]);
            if (!cells.TryGetValue(key, out int index))
            {
                cells[key] = index = firstMember.Count;
                firstMember.Add(i);
            }
            representative[i] = index;
        }
        return new Clustering(mesh, representative, [.. firstMember]);
    }

    /// <summary>The triangles of <paramref name="indices"/> as the clustering leaves them, those without area dropped.</summary>
    /// <param name="offset">Where the simpler mesh's vertices start in the buffer that the indices point into.</param>
    public static int Remap(Clustering clustering, ReadOnlySpan<int> indices, List<int> into, int offset = 0)
    {
        int before = into.Count;
        int[] map = clustering.Representative;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = map[indices[i]], b = map[indices[i + 1]], c = map[indices[i + 2]];
            if (a == b || b == c || c == a) continue;
            into.AddRange(a + offset, b + offset, c + offset);
        }
        return into.Count - before;
    }

    /// <summary>
    /// The triangles of <paramref name="indices"/> as the clustering leaves them, each cell standing at its first member, so
    /// that a version needs no vertices of its own: its corners stay within a cell of where they were, as they do at the
    /// cell's mean.
    /// </summary>
    public static int RemapOntoMembers(Clustering clustering, ReadOnlySpan<int> indices, List<int> into)
    {
        int before = into.Count;
        (int[] map, int[] first) = (clustering.Representative, clustering.FirstMember);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = map[indices[i]], b = map[indices[i + 1]], c = map[indices[i + 2]];
            if (a == b || b == c || c == a) continue;
            into.AddRange(first[a], first[b], first[c]);
        }
        return into.Count - before;
    }

    /// <summary>How many of the triangles of <paramref name="indices"/> the clustering leaves.</summary>
    public static int Kept(Clustering clustering, ReadOnlySpan<int> indices)
    {
        int kept = 0;
        int[] map = clustering.Representative;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = map[indices[i]], b = map[indices[i + 1]], c = map[indices[i + 2]];
            if (a != b && b != c && c != a) kept++;
        }
        return kept;
    }

    /// <summary>The whole mesh clustered at one cell size, with the same submeshes.</summary>
    public Mesh Simplified(float cell)
    {
        Clustering clustering = Cluster(cell);
        List<int> indices = [];
        var submeshes = new Submesh[mesh.Submeshes.Length];
        for (int i = 0; i < submeshes.Length; i++)
        {
            Submesh run = mesh.Submeshes[i];
            int first = indices.Count;
            submeshes[i] = new Submesh(first, Remap(clustering, mesh.Indices.AsSpan(run.FirstIndex, run.IndexCount), indices));
        }

        Mesh vertices = clustering.Vertices;
        var simplified = new Mesh
        {
            Name = mesh.Name,
            Positions = vertices.Positions,
            Normals = vertices.Normals,
            Uvs = vertices.Uvs,
            Colors = vertices.Colors,
            Indices = [.. indices],
            Submeshes = submeshes,
            Skin = vertices.Skin,
        };
        simplified.MarkChanged();
        return simplified;
    }

    // A rounded surface may be smoothed, but each face of a crease keeps its own shading, and a thin wall both its faces.
    private static int Facing(Vector3 normal, bool onCrease)
    {
        const int Steps = 16, Span = 2 * Steps + 1;
        if (onCrease)
        {
            Vector3 step = Vector3.Round(normal * Steps) + new Vector3(Steps);
            return Span * Span * Span + (int)step.X + Span * ((int)step.Y + Span * (int)step.Z);
        }
        Vector3 size = Vector3.Abs(normal);
        if (size.X >= size.Y && size.X >= size.Z) return normal.X >= 0 ? 0 : 1;
        if (size.Y >= size.Z) return normal.Y >= 0 ? 2 : 3;
        return normal.Z >= 0 ? 4 : 5;
    }

    // Where two faces meet at an edge and each has vertices of its own, their normals tell the crease.
    private static bool[] OnCreases(Mesh mesh)
    {
        const float SameWay = 0.99f;
        var firstAt = new Dictionary<Vector3, int>();
        var creased = new HashSet<Vector3>();
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Vector3 at = mesh.Positions[i];
            if (!firstAt.TryAdd(at, i) && Vector3.Dot(mesh.Normals[firstAt[at]], mesh.Normals[i]) < SameWay) creased.Add(at);
        }
        return [.. mesh.Positions.Select(creased.Contains)];
    }

    private readonly record struct Key(int X, int Y, int Z, int U, int V, int Look)
    {
        public override int GetHashCode() => ((((X * 73856093) ^ (Y * 19349663) ^ (Z * 83492791)) * 31 + U) * 31 + V) * 31 + Look;
    }

    // A picture may change fast across a surface, and wrap round at a seam: vertices meet only where the picture
    // would move no further than the vertices do.
    private static Vector2 Tile(Vector2 uv, float withinCell)
    {
        if (withinCell <= 0) return default;
        Vector2 tile = Vector2.Clamp(uv / withinCell, new Vector2(-1e6f), new Vector2(1e6f));
        return new Vector2(MathF.Floor(tile.X), MathF.Floor(tile.Y));
    }

    // Paint of two colours side by side keeps its edge; a gentle shading may be merged.
    private static (int, int, int, int) Shade(Color color)
    {
        const float Steps = 6;
        return ((int)MathF.Round(color.R * Steps), (int)MathF.Round(color.G * Steps), (int)MathF.Round(color.B * Steps),
            (int)MathF.Round(color.A * Steps));
    }

    // How fast each vertex's texture coordinates change along its edges, per metre, at most.
    private static float[] TexturePerMetre(Mesh mesh)
    {
        float[] fastest = new float[mesh.Positions.Length];
        for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                int a = mesh.Indices[i + corner], b = mesh.Indices[i + (corner + 1) % 3];
                float length = Vector3.Distance(mesh.Positions[a], mesh.Positions[b]);
                if (length <= 0) continue;
                float change = Vector2.Distance(mesh.Uvs[a], mesh.Uvs[b]) / length;
                (fastest[a], fastest[b]) = (Max(fastest[a], change), Max(fastest[b], change));
            }
        }
        return fastest;
    }

    // A vertex that two materials share goes with the first, so that a colour is not smeared over its neighbour's.
    private static int[] SubmeshOfVertices(Mesh mesh)
    {
        int[] submeshOf = new int[mesh.Positions.Length];
        Array.Fill(submeshOf, -1);
        for (int s = 0; s < mesh.Submeshes.Length; s++)
        {
            Submesh run = mesh.Submeshes[s];
            foreach (int corner in mesh.Indices.AsSpan(run.FirstIndex, run.IndexCount))
                if (submeshOf[corner] < 0) submeshOf[corner] = s;
        }
        return submeshOf;
    }

    // Each cell's vertex stands at the mean of its members; a skinned one follows the bones of its first member.
    private static Mesh Averaged(Mesh mesh, int[] representative, int[] firstMember)
    {
        int count = firstMember.Length;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        var colors = new Vector4[count];
        int[] members = new int[count];
        for (int i = 0; i < representative.Length; i++)
        {
            int r = representative[i];
            positions[r] += mesh.Positions[i];
            normals[r] += mesh.Normals[i];
            uvs[r] += mesh.Uvs[i];
            Color color = mesh.Colors[i];
            colors[r] += new Vector4(color.R, color.G, color.B, color.A);
            members[r]++;
        }

        var vertices = new Mesh
        {
            Name = mesh.Name,
            Positions = positions,
            Normals = normals,
            Uvs = uvs,
            Colors = new Color[count],
            Indices = [],
            Submeshes = [],
            Skin = mesh.Skin is { } skin ? [.. firstMember.Select(member => skin[member])] : null,
        };
        for (int r = 0; r < count; r++)
        {
            positions[r] /= members[r];
            normals[r] = normals[r].LengthSquared() > 0 ? Vector3.Normalize(normals[r]) : mesh.Normals[firstMember[r]];
            uvs[r] /= members[r];
            Vector4 color = colors[r] / members[r];
            vertices.Colors[r] = new Color(color.X, color.Y, color.Z, color.W);
        }
        return vertices;
    }
}
