/*
 * Answers box and ray queries against a mesh's triangles without testing them one by one. The
 * constructor sorts the triangle numbers into small runs with Split, which lays the branches out
 * in one flat array, and Refit then fills in the boxes. Gather and Raycast walk that array in a
 * loop: one step on goes down into a branch, a jump to its Next skips everything below it. Of
 * hands out one tree per mesh, so a Refit is seen by all who hold that tree.
 */
using System.Runtime.CompilerServices;
using Kelvra.Engine.Rendering;

namespace Kelvra.Engine.Physics.Collision;

/// <summary>Boxes within boxes around a mesh's triangles, in the mesh's space. Built once and shared by all worlds.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    /// <summary>Gives the boxes of flat ground a thickness.</summary>
    private const float Padding = 1e-3f;

    /// <summary>
    /// Keyed weakly by the mesh object, so a cached tree does not keep its mesh alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Built = [];

    /// <summary>
    /// A copy, which Refit overwrites without touching the mesh.
    /// </summary>
    private readonly Vector3[] positions;
    private readonly int[] indices;
    /// <summary>
    /// Triangle numbers, permuted by Split so that each leaf owns an unbroken run of them.
    /// </summary>
    private readonly int[] order;

    // Depth first: a branch's first child follows it, and its `Next` is whatever comes after all below it.
    private readonly Branch[] branches;
    private Vector3[]? hullCorners;

    private TriangleTree(Mesh mesh)
    {
        (positions, indices) = ([.. mesh.Positions], mesh.Indices);
        order = [.. Enumerable.Range(0, mesh.TriangleCount)];
        var grown = new List<Branch>(order.Length);
        Split(grown, Array.ConvertAll(order, triangle => BoundsOf(triangle).Center), 0, order.Length);
        branches = [.. grown];
        // Split leaves the boxes unset, so the tree is not usable before this.
        Refit(positions);
    }

    public Bounds Bounds => branches[0].Bounds;

    /// <summary>The outermost vertices in a few dozen directions: enough of the convex hull for a body to stand on.</summary>
    public Vector3[] HullCorners => hullCorners ??= [.. Directions().Select(way => Convex.Farthest(positions, way)).Distinct()];

    public static TriangleTree Of(Mesh mesh) => Built.GetValue(mesh, static mesh => new TriangleTree(mesh));

    /// <summary>
    /// Takes moved vertices but keeps the grouping. Boxes stay right, though they overlap more, and
    /// queries slow down, if triangles drift far from their old neighbours. Throws if given more
    /// vertices than the tree holds.
    /// </summary>
    public void Refit(ReadOnlySpan<Vector3> moved)
    {
        moved.CopyTo(positions);
        hullCorners = null;
        // Children stand after their parent, so going backwards has their boxes ready when the
        // parent needs them.
        for (int i = branches.Length - 1; i >= 0; i--)
        {
            ref Branch branch = ref branches[i];
            // With five triangles split into two and three, the root's Next is 3 and the leaves'
            // are 2 and 3. The root finds its first child at 1 and its second at that child's
            // Next, 2.
            branch.Bounds = branch.Next == i + 1
                ? LeafBounds(branch)
                : branches[i + 1].Bounds.Including(branches[branches[i + 1].Next].Bounds);
        }
    }

    /// <summary>
    /// Appends without clearing the list, and the triangles are still in the mesh's space.
    /// </summary>
    public void Gather(in Bounds region, List<Triangle> found)
    {
        for (int i = 0; i < branches.Length;)
        {
            ref Branch branch = ref branches[i];
            if (!branch.Bounds.Overlaps(region))
            {
                i = branch.Next;
                continue;
            }

            // An inner branch has a Count of 0, so this does nothing there and the step below
            // enters its first child.
            foreach (int triangle in order.AsSpan(branch.First, branch.Count))
                if (BoundsOf(triangle).Overlaps(region)) found.Add(At(triangle));
            i++;
        }
    }

    public bool Raycast(Vector3 origin, Vector3 travel, out Triangle nearest, out float share)
    {
        (nearest, share) = (default, float.PositiveInfinity);
        // Keeps zero components from dividing to infinity, which could turn into NaN in the box
        // test. A travel of (0, -2, 0) gives (1e12, -0.5, 1e12).
        Vector3 inverse = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(travel), new Vector3(1e-12f)), travel);
        for (int i = 0; i < branches.Length;)
        {
            ref Branch branch = ref branches[i];
            // Boxes that begin beyond the nearest hit so far, or beyond the end of the way, are
            // skipped.
            if (!Crosses(branch.Bounds, origin, inverse, Min(share, 1)))
            {
                i = branch.Next;
                continue;
            }

            foreach (int triangle in order.AsSpan(branch.First, branch.Count))
                if (At(triangle).Entry(origin, travel) is var entry && entry < share) (nearest, share) = (At(triangle), entry);
            i++;
        }
        // Entry also reports faces past the end of the way, so nearest can be set even when this
        // is false.
        return share <= 1;
    }

    private static bool Crosses(in Bounds box, Vector3 origin, Vector3 inverseTravel, float limit)
    {
        // Shares of the way at which each pair of sides is crossed. From 0 with a travel of 4, a
        // side at 2 is crossed at 0.5 and one at 3 at 0.75.
        Vector3 a = (box.Min - origin) * inverseTravel, b = (box.Max - origin) * inverseTravel;
        Vector3 enter = Vector3.MinNative(a, b), leave = Vector3.MaxNative(a, b);
        return Max(Max(enter.X, enter.Y), Max(enter.Z, 0)) <= Min(Min(leave.X, leave.Y), Min(leave.Z, limit));
    }

    private static IEnumerable<Vector3> Directions()
    {
        // No step is zero, so a flat side square to the axes yields one definite corner instead of
        // a tie.
        float[] steps = [-1, -0.1f, 0.1f, 1];
        return from x in steps from y in steps from z in steps select new Vector3(x, y, z);
    }

    private void Split(List<Branch> grown, Vector3[] centers, int first, int count)
    {
        int self = grown.Count;
        // Holds the parent's place ahead of its children; Next is known only once they have been
        // added.
        grown.Add(default);
        if (count > LeafSize)
        {
            int lower = Partition(centers.AsSpan(first, count), order.AsSpan(first, count));
            Split(grown, centers, first, lower);
            Split(grown, centers, first + lower, count - lower);
        }
        grown[self] = new Branch { First = first, Count = count > LeafSize ? 0 : count, Next = grown.Count };
    }

    /// <summary>Moves the triangles below the middle of the longest side to the front, and counts them.</summary>
    private static int Partition(Span<Vector3> centers, Span<int> triangles)
    {
        Bounds spread = Bounds.Around(centers);
        Vector3 size = spread.Size;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2, lower = 0;
        float middle = spread.Center[axis];
        for (int i = 0; i < centers.Length; i++)
        {
            if (centers[i][axis] >= middle) continue;
            (centers[i], centers[lower]) = (centers[lower], centers[i]);
            (triangles[i], triangles[lower]) = (triangles[lower], triangles[i]);
            lower++;
        }
        // If all centres fall on one side, as when they coincide, the run is halved by count. Both
        // parts must be non-empty or Split would never end.
        return lower == 0 || lower == centers.Length ? centers.Length / 2 : lower;
    }

    private Triangle At(int triangle)
    {
        ReadOnlySpan<int> corners = indices.AsSpan(3 * triangle, 3);
        return new Triangle(positions[corners[0]], positions[corners[1]], positions[corners[2]], triangle);
    }

    private Bounds BoundsOf(int triangle)
    {
        (Vector3 a, Vector3 b, Vector3 c, _) = At(triangle);
        return Bounds.Around(a, b, c);
    }

    private Bounds LeafBounds(in Branch leaf)
    {
        // Only a mesh without triangles has an empty leaf, its root.
        Bounds bounds = leaf.Count > 0 ? BoundsOf(order[leaf.First]) : default;
        for (int i = 1; i < leaf.Count; i++) bounds = bounds.Including(BoundsOf(order[leaf.First + i]));
        return bounds.Grown(Padding);
    }

    private struct Branch
    {
        public Bounds Bounds;
        public int First, Count, Next;
    }
}
