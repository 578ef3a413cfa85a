namespace Kelvra.Engine.Splines;

/// <summary>A Bezier curve that goes where its node goes. All positions in and out are in world space.</summary>
public sealed class Spline : Component
{
    private SplinePoint[] localPoints = [];
    private Polyline? line;
    private uint linePoseVersion;

    public IReadOnlyList<SplinePoint> Points
    {
        get => Array.ConvertAll(localPoints, point => point.Transformed(Node.TransformPoint));
        set => (localPoints, line) = ([.. value.Select(point => point.Transformed(Node.InverseTransformPoint))], null);
    }

    public float Length => Line.Length;
    public Bounds Bounds => Line.Bounds;

    private Polyline Line
    {
        get
        {
            if (line is null || linePoseVersion != Node.PoseVersion)
                (line, linePoseVersion) = (new Polyline(Points, Node.Position), Node.PoseVersion);
            return line;
        }
    }

    /// <summary>The place on the curve nearest to a position.</summary>
    public SplineSample Project(Vector3 position) => Line.Nearest(position);

    public SplineSample Evaluate(double percent) => Line.At((float)(percent * Length));

    /// <summary>The percent reached by going a distance along the curve, stopping at its ends.</summary>
    public double Travel(double fromPercent, float distance) =>
        Length > 0 ? Math.Clamp(fromPercent + distance / Length, 0, 1) : 0;
}
