using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>
/// The edges of platforms. They grind wherever the ground drops away, but not where a stair, a ramp or another
/// platform carries on from them: a rail there would snag whoever rolls across.
/// </summary>
internal sealed class DropEdges
{
    private const float Touching = 0.1f, ShortestEdge = 0.3f;

    private readonly List<(Vector3 From, Vector3 To)> drops = [], joins = [];

    /// <summary>A line in world space with the drop on its right.</summary>
    public void Add(Line edge)
    {
        drops.AddRange(edge.Segments);
        Join(edge);
    }

    /// <summary>The top of something that carries on from an edge, in world space.</summary>
    public void Join(Line top) => joins.AddRange(top.Segments);

    public void Lay(Park park)
    {
        foreach ((Vector3 from, Vector3 to) in drops)
        {
            float length = Vector3.Distance(from, to), open = 0;
            Vector3 along = (to - from) / length;
            foreach ((float start, float end) in JoinedSpans(from, to).Order().Append((length, length)))
            {
                if (Min(start, length) - open > ShortestEdge)
                    Rim(park.Edges(), [from + along * open, from + along * Min(start, length)]);
                open = Max(open, end);
            }
        }
    }

    private IEnumerable<(float Start, float End)> JoinedSpans(Vector3 from, Vector3 to)
    {
        Vector3 along = (to - from).Normalized;
        return joins
            .Where(join => join != (from, to) && InLine(join.From) && InLine(join.To))
            .Select(join => (A: Vector3.Dot(join.From - from, along), B: Vector3.Dot(join.To - from, along)))
            .Select(span => (Min(span.A, span.B), Max(span.A, span.B)));

        bool InLine(Vector3 point) => (point - from).OnPlane(along).Length() < Touching;
    }

    private static void Rim(MeshBuilder edges, Line edge)
    {
        edges.Sweep(edge, new Vector2(-Touching, 0), Vector2.Zero);
        edges.Sweep(edge, Vector2.Zero, new Vector2(0, -Touching));
    }
}
