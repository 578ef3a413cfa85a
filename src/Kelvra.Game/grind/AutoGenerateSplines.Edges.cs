/*
 * Picks the edges of a mesh that deserve a rail. FindGrindableEdges welds the corners, gathers the
 * faces that meet at each edge and keeps what IsGrindable accepts. FilterParallelEdges then thins
 * that list before JoinIntoChains links it up. Positions go to world space first, so that Y is
 * height in the level and the thresholds hold whatever the node's scale.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

// Which edges of a mesh a skater would grind.
public sealed partial class AutoGenerateSplines
{
    private const float WeldThreshold = 0.001f;
    private const float ParallelAngleThreshold = 10;
    private const float YEqualityThreshold = 0.01f;

    private List<Edge> FindGrindableEdges(Mesh mesh)
    {
        Vector3[] positions = Array.ConvertAll(mesh.Positions, Node.TransformPoint);
        (List<Vector3> welded, int[] weldedIndex) = Weld(positions);

        OrderedDictionary<(int Low, int High), List<Face>> facesByEdge = [];
        foreach (int[] corners in mesh.Indices.Chunk(3))
        {
            Vector3 a = positions[corners[0]], b = positions[corners[1]], c = positions[corners[2]];
            var face = new Face(Vector3.Cross(b - a, c - a).Normalized, (a + b + c) / 3);

            // A triangle without an area has no side to face, and would hide the real edge that it lies on.
            if (face.Normal == Vector3.Zero) continue;
            for (int i = 0; i < 3; i++) AddEdge(facesByEdge, weldedIndex[corners[i]], weldedIndex[corners[(i + 1) % 3]], face);
        }

        List<Edge> edges = [];
        foreach (((int low, int high), List<Face> faces) in facesByEdge)
        {
            var edge = new Edge(welded[low], welded[high]);
            // An open border has one face and a tangled joint more than two; neither gives a pair
            // of normals to compare.
            if (faces is [var first, var second] && IsGrindable(edge, first, second)) edges.Add(edge);
        }
        return edges;
    }

    /// <summary>
    /// Meshes often repeat a corner for each face. Unless the copies share an index, the two faces
    /// of an edge would land under different keys and the edge would be lost.
    /// </summary>
    private static (List<Vector3> Welded, int[] WeldedIndex) Weld(Vector3[] positions)
    {
        List<Vector3> welded = [];
        var weldedIndex = new int[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            int index = 0;
            while (index < welded.Count && !(Vector3.Distance(welded[index], positions[i]) < WeldThreshold)) index++;
            if (index == welded.Count) welded.Add(positions[i]);
            weldedIndex[i] = index;
        }
        return (welded, weldedIndex);
    }

    private static void AddEdge(OrderedDictionary<(int, int), List<Face>> map, int a, int b, Face face)
    {
        (int, int) key = (Math.Min(a, b), Math.Max(a, b));
        // The smaller index comes first in the key, so faces that run along the edge in opposite
        // directions, 3 to 7 and 7 to 3, meet in one entry.
        if (!map.TryGetValue(key, out List<Face>? faces)) map[key] = faces = [];
        faces.Add(face);
    }

    private bool IsGrindable(Edge edge, Face first, Face second)
    {
        // This also drops the diagonal between two triangles of a flat face, whose normals are 0
        // degrees apart.
        if (Vector3.Angle(first.Normal, second.Normal) < edgeThreshold) return false;

        Vector3 outward = (first.Normal + second.Normal).Normalized;
        // On a convex edge the middle lies further out than the faces' centroids; in an inner
        // corner it lies further in, and the dot product turns negative.
        bool isConcave = Vector3.Dot((edge.Middle - (first.Centroid + second.Centroid) / 2).Normalized, outward) < 0;
        if (isConcave) return false;

        (Vector3 top, Vector3 side) =
            first.Normal.Y > second.Normal.Y ? (first.Normal, second.Normal) : (second.Normal, first.Normal);
        bool isWallTop = top.Y > 0.1f && Abs(Vector3.Dot(edge.Direction, side)) < 0.1f && Abs(side.Y) < 0.2f;
        // The side is the less upward face, so both must slope up: a roof with two 45-degree
        // slopes passes, with Y about 0.71 each.
        bool isRidge = side.Y > 0.2f && outward.Y > 0.5f;
        return isWallTop || isRidge;
    }

    /// <summary>A chamfered or rounded lip has several sharp edges side by side; the board rests on the highest.</summary>
    private List<Edge> FilterParallelEdges(List<Edge> edges)
    {
        List<List<Edge>> groups = [];
        foreach (Edge edge in edges)
        {
            // Only a group's first edge is compared, so a group cannot creep across a wide row of
            // edges.
            if (groups.Find(group => RunSideBySide(edge, group[0])) is { } found) found.Add(edge);
            else groups.Add([edge]);
        }
        return [.. groups.SelectMany(Highest)];

        static IEnumerable<Edge> Highest(List<Edge> group)
        {
            float top = group.Max(edge => edge.Middle.Y);
            // Level pieces of one lip all stay: of middles at 1, 0.995 and 0.95 the first two are
            // kept.
            return group.Where(edge => top - edge.Middle.Y < YEqualityThreshold);
        }
    }

    private bool RunSideBySide(Edge a, Edge b) =>
        Vector3.Angle(a.Direction, b.Direction) < ParallelAngleThreshold
        && Vector3.Distance(a.Middle, b.Middle) < parallelDistanceThreshold;

    private readonly record struct Face(Vector3 Normal, Vector3 Centroid);
}
