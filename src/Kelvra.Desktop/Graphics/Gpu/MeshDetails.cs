namespace Kelvra.Desktop.Graphics;

/// <summary>
/// A mesh's indices as the graphics card holds them once its simpler versions are made: the mesh itself, then each
/// version. The versions draw from the mesh's own vertices, so they cost the card indices alone. Made away from the drawing
/// thread, and only read by it.
/// </summary>
internal sealed class MeshDetails
{
    // From a few centimetres, which a skater's face needs at a few metres, doubling up to where a house is a box.
    private const float FinestCell = 0.04f;
    private const int Doublings = 8;

    // A version is kept only where it draws at most these shares of the triangles or vertices of the one before it.
    private const float FewerTriangles = 0.8f, FewerVertices = 0.7f;

    private readonly List<Submesh>[][] leafRuns;
    private readonly List<Submesh>[] wholeRuns;
    private Submesh[][] wholeArrays = [];
    private Submesh[][][] leafArrays = [];

    private MeshDetails(Mesh mesh, int[] indices, ClusterTree[] trees)
    {
        Indices = [.. indices];
        leafRuns = [.. trees.Select(tree => tree.Leaves.Select(_ => new List<Submesh>()).ToArray())];
        wholeRuns = [.. trees.Select(_ => new List<Submesh>())];
    }

    /// <summary>The grid cells of the simpler versions, finest first.</summary>
    public List<float> Cells { get; } = [];

    public List<int> Indices { get; }

    /// <param name="indices">The mesh's indices as its cluster trees have ordered them.</param>
    /// <param name="textured">For each submesh, whether its material shows a picture.</param>
    public static MeshDetails Of(Mesh mesh, int[] indices, ClusterTree[] trees, IReadOnlyList<bool>? textured = null)
    {
        var details = new MeshDetails(mesh, indices, trees);
        var simplifier = new MeshSimplifier(mesh, textured);
        float largest = Math.Max(mesh.Bounds.Size.X, Math.Max(mesh.Bounds.Size.Y, mesh.Bounds.Size.Z));
        (int triangles, int vertices) = (mesh.TriangleCount, mesh.Positions.Length);
        float cell = FinestCell;
        for (int i = 0; i <= Doublings && cell < largest && triangles > 0; i++, cell *= 2)
        {
            MeshSimplifier.Clustering clustering = simplifier.Cluster(cell);
            int left = MeshSimplifier.Kept(clustering, indices);
            int corners = clustering.Cells;
            if (left > triangles * FewerTriangles && corners > vertices * FewerVertices) continue;
            details.Add(clustering, cell, indices, trees);
            (triangles, vertices) = (left, corners);
        }
        details.wholeArrays = [.. details.wholeRuns.Select(runs => runs.ToArray())];
        details.leafArrays = [.. details.leafRuns.Select(leaves => leaves.Select(runs => runs.ToArray()).ToArray())];
        details.CellArray = [.. details.Cells];
        return details;
    }

    /// <summary>The grid cells of the simpler versions, finest first, ready to be handed over.</summary>
    public float[] CellArray { get; private set; } = [];

    /// <summary>Hands each tree the runs of its simpler versions. This allocates nothing, so that it can come in any picture.</summary>
    public void GiveTo(ClusterTree[] trees)
    {
        for (int i = 0; i < trees.Length; i++) trees[i].TakeDetails(wholeArrays[i], leafArrays[i]);
    }

    private void Add(MeshSimplifier.Clustering clustering, float cell, int[] indices, ClusterTree[] trees)
    {
        for (int t = 0; t < trees.Length; t++)
        {
            int first = Indices.Count, leaf = 0;
            foreach (ClusterTree piece in trees[t].Leaves)
            {
                int start = Indices.Count;
                MeshSimplifier.RemapOntoMembers(clustering, indices.AsSpan(piece.Run.FirstIndex, piece.Run.IndexCount), Indices);
                leafRuns[t][leaf++].Add(new Submesh(start, Indices.Count - start));
            }
            wholeRuns[t].Add(new Submesh(first, Indices.Count - first));
        }
        Cells.Add(cell);
    }
}
