/*
 * Links loose edges into the point lists that become rails, growing each chain at both ends until
 * no edge left over fits; the list passed in is emptied on the way.
 */
namespace Kelvra.Game;

// Joining edges end to end.
public sealed partial class AutoGenerateSplines
{
    private const float SnapDistance = 0.1f;

    private List<List<Vector3>> JoinIntoChains(List<Edge> edges)
    {
        List<List<Vector3>> chains = [];
        while (edges.Count > 0)
        {
            List<Vector3> chain = [edges[0].A, edges[0].B];
            // Index 0 removes the edge that began the chain. Each search then stops at the first
            // edge that TryExtend has added, and starts over, since the new end may suit an edge
            // passed over before.
            for (int joined = 0; joined >= 0; joined = edges.FindIndex(edge => TryExtend(chain, edge))) edges.RemoveAt(joined);
            chains.Add(chain);
        }
        return chains;
    }

    private bool TryExtend(List<Vector3> chain, Edge edge)
    {
        if (Continuation(chain[^2], chain[^1], edge) is { } last) chain.Add(last);
        else if (Continuation(chain[1], chain[0], edge) is { } first) chain.Insert(0, first);
        else return false;
        return true;
    }

    /// <summary>The far end of an edge that meets a chain's end and carries on in about its direction.</summary>
    private Vector3? Continuation(Vector3 beforeEnd, Vector3 end, Edge edge)
    {
        Vector3? next = Vector3.Distance(end, edge.A) < SnapDistance ? edge.B
            : Vector3.Distance(end, edge.B) < SnapDistance ? edge.A
            : null;
        return next is { } point && Vector3.Angle(point - end, end - beforeEnd) <= maxCornerAngle ? point : null;
    }
}
