using System.Runtime.InteropServices;

namespace Kelvra.Desktop.Graphics;

/// <summary>
/// A submesh halved again and again by place, so that a whole street in one mesh is still culled piece by piece and
/// drawn from near to far. Each piece also has simpler versions of itself, and each of the smallest pieces is drawn with the
/// simplest one whose error stays under a pixel there.
/// </summary>
internal sealed class ClusterTree
{
    private const int LeafTriangles = 192;

    private readonly ClusterTree? low, high;
    private Submesh[] simpler = [];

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

    /// <summary>The smallest pieces, in the order of their triangles.</summary>
    public IEnumerable<ClusterTree> Leaves =>
        low is null || high is null ? [this] : low.Leaves.Concat(high.Leaves);

    /// <summary>The runs of the simpler versions, finest first: of the whole, and of each of the smallest pieces.</summary>
    public void TakeDetails(Submesh[] whole, Submesh[][] leaves)
    {
        int leaf = 0;
        simpler = whole;
        GiveLeaves(leaves, ref leaf);
    }

    private void GiveLeaves(Submesh[][] leaves, ref int leaf)
    {
        if (low is null || high is null)
        {
            simpler = leaves[leaf++];
            return;
        }
        low.GiveLeaves(leaves, ref leaf);
        high.GiveLeaves(leaves, ref leaf);
    }

    /// <summary>The whole submesh at the simplest detail whose cells <paramref name="sight"/> allows at this distance.</summary>
    public Submesh RunSeenFrom(in Sight sight, float distance, ReadOnlySpan<float> cells) =>
        RunAt(sight.Detail(distance, cells));

    /// <summary>
    /// Adds the runs that can be seen, the nearest first, and those that are fading to <paramref name="fading"/>.
    /// Frustum and sight are in the mesh's space.
    /// </summary>
    public void Collect(in Frustum frustum, in Sight sight, ReadOnlySpan<float> cells, List<Submesh> runs,
        DistanceFade? fade = null, List<Submesh>? fading = null)
    {
        if (!frustum.Shows(Bounds)) return;
        float nearest = MathF.Sqrt(Bounds.DistanceSquaredTo(sight.Eye)), furthest = Bounds.FurthestFrom(sight.Eye);
        if (fade is { } band && !band.ShowsBetween(nearest, furthest)) return;
        if (low is null || high is null)
        {
            if (RunAt(sight.Detail(nearest, cells)) is not { IndexCount: > 0 } run) return;
            bool whole = fade is not { } shown || shown.ShowsWholeBetween(nearest, furthest);
            (whole ? runs : fading ?? runs).Add(run);
            return;
        }

        bool lowIsNearer = low.Bounds.DistanceSquaredTo(sight.Eye) <= high.Bounds.DistanceSquaredTo(sight.Eye);
        (lowIsNearer ? low : high).Collect(frustum, sight, cells, runs, fade, fading);
        (lowIsNearer ? high : low).Collect(frustum, sight, cells, runs, fade, fading);
    }

    private Submesh RunAt(int detail) => detail == 0 || simpler.Length == 0 ? Run : simpler[Math.Min(detail, simpler.Length) - 1];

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

/// <summary>Where detail is judged from, and how much a pixel spans there: metres for each metre of distance.</summary>
internal readonly record struct Sight(Vector3 Eye, float PixelSpan)
{
    // A simpler version of a mesh is drawn where its cells are no bigger than this on the screen.
    private const float LargestErrorPixels = 1;

    // Smaller than this across, something that has no stand-in fades out, and it is gone at half of it.
    private const float FadingPixels = 2;

    /// <summary>Full detail everywhere, and nothing fades for being small.</summary>
    public static Sight Exact(Vector3 eye) => new(eye, 0);

    /// <summary>0 for the mesh itself, else 1 + the index of the coarsest of the cells that stays within the error.</summary>
    public int Detail(float distance, ReadOnlySpan<float> cells)
    {
        float allowed = distance * PixelSpan * LargestErrorPixels;
        int detail = 0;
        while (detail < cells.Length && cells[detail] <= allowed) detail++;
        return detail;
    }

    public Sight In(in Matrix4x4 toMesh) => this with { Eye = Vector3.Transform(Eye, toMesh) };

    /// <summary>Where something of this size becomes too small to see.</summary>
    public DistanceFade? FadeOfSmall(float size) =>
        PixelSpan > 0 ? new DistanceFade(size / (FadingPixels * PixelSpan), size / (FadingPixels / 2 * PixelSpan)) : null;
}
