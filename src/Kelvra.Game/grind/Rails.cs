using Kelvra.Engine.Splines;

namespace Kelvra.Game;

/// <summary>Makes the curves that can be ground. The solid rail under a curve is the level's business.</summary>
public static class Rails
{
    private const float MinTangentLength = 0.01f;

    /// <summary>A sharper turn at a point stays a kink; a gentler one is rounded off.</summary>
    private const float SmoothTurn = 15;

    /// <summary>Adds a rail through world positions along a rail's top. Points that span no length give no rail.</summary>
    public static SplineProperties? AddRail(
        this Node parent, IReadOnlyList<Vector3> points, FrictionSound sound, string name = "Rail")
    {
        if (!points.All(point => point.HasFiniteParts) || points.All(point => point.IsAt(points[0]))) return null;

        Node node = parent.CreateChild(name);
        node.Tag = Tags.Grindable;
        node.Layer = Layers.Ground;
        node.Add<Spline>().Points =
            [.. points.Select((point, i) => Shape(points[Math.Max(i - 1, 0)], point, points[Math.Min(i + 1, points.Count - 1)]))];
        return node.Add(new SplineProperties { frictionSound = sound });
    }

    private static SplinePoint Shape(Vector3 before, Vector3 point, Vector3 after)
    {
        Vector3 arriving = point - before, leaving = after - point;
        if (Vector3.Angle(arriving.Normalized, leaving.Normalized) > SmoothTurn)
            return new(point, point - arriving.Normalized * MinTangentLength, point + leaving.Normalized * MinTangentLength);

        Vector3 tangent = (after - before).Normalized * Max(Min(arriving.Length(), leaving.Length()) / 2, MinTangentLength);
        return new(point, point - tangent, point + tangent);
    }
}
