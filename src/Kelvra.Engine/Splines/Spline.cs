namespace Kelvra.Engine.Splines;

/// <summary>A Bezier curve that goes where its node goes. All positions in and out are in world space.</summary>
public sealed class Spline : Component
{
    private readonly Polyline line = new();
    private SplinePoint[] localPoints = [];
    private uint? linePoseVersion;

    public IReadOnlyList<SplinePoint> Points
    {
        get => Array.ConvertAll(localPoints, point => point.Transformed(ToWorld));
        set =>
            (localPoints, linePoseVersion) = ([.. value.Select(point => point.Transformed(Node.InverseTransformPoint))], null);
    }

    public float Length => Line.Length;
    public Bounds Bounds => Line.Bounds;

    private Func<Vector3, Vector3> ToWorld => field ??= Node.TransformPoint;

    private Polyline Line
    {
        get
        {
            if (linePoseVersion != Node.PoseVersion) line.Lay(localPoints, ToWorld);
            linePoseVersion = Node.PoseVersion;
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
