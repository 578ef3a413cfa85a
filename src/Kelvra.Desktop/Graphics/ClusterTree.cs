using System.Runtime.InteropServices;

namespace Kelvra.Desktop.Graphics;

/// <summary>
/// A submesh halved again and again by place, so that a whole street in one mesh is still culled piece by piece and
/// drawn from near to far.
/// </summary>
internal sealed class ClusterTree
{
    private const int LeafTriangles = 192;

    private readonly ClusterTree? low, high;

    /// <summary>Reorders the run's triangles in <paramref name="indices"/>.</summary>
    public ClusterTree(Vector3[] positions, int[] indices, Submesh run)
    {
        Run = run;
        Span<int> corners = indices.AsSpan(run.FirstIndex, run.IndexCount);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (int corner in corners) (min, max) = (Vector3.Min(min, positions[corner]), Vector3.Max(max, positions[corner]));
        Bounds = corners.IsEmpty ? default : new Bounds(min, max);
        if (run.IndexCount <= LeafTriangles * 3) return;

        int lowCount = Split(positions, MemoryMarshal.Cast<int, Triangle>(corners)) * 3;
        if (lowCount == 0 || lowCount == run.IndexCount) return;
        low = new ClusterTree(positions, indices, run with { IndexCount = lowCount });
        high = new ClusterTree(positions, indices, new Submesh(run.FirstIndex + lowCount, run.IndexCount - lowCount));
    }

    public Submesh Run { get; }
    public Bounds Bounds { get; }

    /// <summary>Adds the runs that can be seen, the nearest first. Frustum and eye are in the mesh's space.</summary>
    public void Collect(in Frustum frustum, Vector3 eye, List<Submesh> runs)
    {
        if (!frustum.Shows(Bounds)) return;
        if (low is null || high is null)
        {
            runs.Add(Run);
            return;
        }

        bool lowIsNearer = low.Bounds.DistanceSquaredTo(eye) <= high.Bounds.DistanceSquaredTo(eye);
        (lowIsNearer ? low : high).Collect(frustum, eye, runs);
        (lowIsNearer ? high : low).Collect(frustum, eye, runs);
    }

    // Each side keeps its order, so that triangles which share vertices stay together.
    private static int Split(Vector3[] positions, Span<Triangle> triangles)
    {
        var centers = new Vector3[triangles.Length];
        for (int i = 0; i < centers.Length; i++)
            centers[i] = positions[triangles[i].A] + positions[triangles[i].B] + positions[triangles[i].C];
        Bounds spread = Bounds.Around(centers);
        Vector3 size = spread.Size;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        float middle = spread.Center[axis];

        var beyond = new List<Triangle>();
        int before = 0;
        for (int i = 0; i < centers.Length; i++)
        {
            if (centers[i][axis] < middle) triangles[before++] = triangles[i];
            else beyond.Add(triangles[i]);
        }
        beyond.CopyTo(triangles[before..]);
        return before;
    }

    private readonly record struct Triangle(int A, int B, int C);
}
