using System.Runtime.CompilerServices;

namespace Kelvra.Content.Levels;

/// <summary>A path or an outline, written as <c>[(0, 0), (0, 15)]</c>. Angles are headings: 0 is +z and 90 is +x.</summary>
[CollectionBuilder(typeof(Line), nameof(Through))]
public sealed partial class Line
{
    private const float SamePoint = 0.01f;

    private Line(IEnumerable<Vector3> points, bool closed)
    {
        List<Vector3> distinct = [];
        foreach (Vector3 point in points)
            if (distinct.Count == 0 || Vector3.Distance(distinct[^1], point) > SamePoint) distinct.Add(point);
        if (closed && Vector3.Distance(distinct[0], distinct[^1]) <= SamePoint) distinct.RemoveAt(distinct.Count - 1);
        (Points, Closed) = ([.. distinct], closed);
    }

    public Vector3[] Points { get; }
    public bool Closed { get; }
    public int SegmentCount => Closed ? Points.Length : Points.Length - 1;
    public float Lowest => Points.Min(point => point.Y);
    public float Length => Segments.Sum(segment => Vector3.Distance(segment.From, segment.To));

    public IEnumerable<(Vector3 From, Vector3 To)> Segments =>
        Enumerable.Range(0, SegmentCount).Select(i => (this[i], this[i + 1]));

    /// <summary>Counts on round a closed line, and stops at the ends of an open one.</summary>
    public Vector3 this[int i] => Points[Closed ? (i + Points.Length) % Points.Length : Math.Clamp(i, 0, Points.Length - 1)];

    /// <summary>The same points with the last joined to the first.</summary>
    public Line Loop => new(Points, closed: true);

    public Line Reversed => new(Enumerable.Reverse(Points), Closed);

    /// <summary>A loop with its inside on the right.</summary>
    public Line Clockwise => Loop.Segments.Sum(side => Vector3.Cross(side.From, side.To).Y) > 0 ? Loop : Loop.Reversed;

    public static Line Through(params ReadOnlySpan<Point> points) => new(points.ToArray().Select(point => (Vector3)point), false);

    public IEnumerator<Point> GetEnumerator() => Points.Select(point => (Point)point).GetEnumerator();

    public Line Map(Func<Vector3, Vector3> move) => new(Points.Select(move), Closed);

    public Line Raised(float height) => Map(point => point + Vector3.Up * height);

    /// <summary>An open line cut back by a distance at both ends.</summary>
    public Line Inset(float distance) => new(CutStart([.. CutStart(Points, distance).Reverse()], distance).Reverse(), false);

    private static Vector3[] CutStart(Vector3[] points, float distance)
    {
        for (int i = 0; i < points.Length - 1; i++)
        {
            float span = Vector3.Distance(points[i], points[i + 1]);
            if (distance < span) return [Lerp(points[i], points[i + 1], distance / span), .. points[(i + 1)..]];
            distance -= span;
        }
        return [points[^1]];
    }

    /// <summary>The parallel line to the right; to the left for a negative distance.</summary>
    public Line Offset(float distance) => new(Points.Select((point, i) => point + Across(i) * distance), Closed);

    /// <summary>The level step from a point that moves both its segments one metre to the right.</summary>
    public Vector3 Across(int i)
    {
        Vector3 before = RightOf(this[i] - this[i - 1]), after = RightOf(this[i + 1] - this[i]);
        return (before + after) / Max(1 + Vector3.Dot(before, after), 0.2f);
    }

    /// <summary>
    /// Evenly spaced places about <paramref name="spacing"/> apart, both ends included, with the heading there.
    /// </summary>
    public IEnumerable<(Point At, float Heading)> Every(float spacing)
    {
        float length = Length, next = 0, step = length / Max(1, MathF.Round(length / spacing));
        float left = Closed ? length - step / 2 : length + step / 2;
        foreach ((Vector3 from, Vector3 to) in Segments)
        {
            float span = Vector3.Distance(from, to);
            for (; next <= span + SamePoint && left > 0; next += step, left -= step)
                yield return (Lerp(from, to, next / span), HeadingOf(to - from));
            next -= span;
        }
    }

    /// <summary>Whether the outline goes round a place, as seen from above.</summary>
    public bool Contains(float x, float z)
    {
        bool inside = false;
        Vector3 a = Points[^1];
        foreach (Vector3 b in Points)
        {
            if (a.Z > z != b.Z > z && x < a.X + (z - a.Z) / (b.Z - a.Z) * (b.X - a.X)) inside = !inside;
            a = b;
        }
        return inside;
    }

    public float DistanceTo(Vector3 point)
    {
        float least = float.MaxValue;
        for (int i = 0; i < SegmentCount; i++)
        {
            Vector3 offset = point - Points[i], along = this[i + 1] - Points[i];
            least = Min(least, (offset - along * Clamp01(Vector3.Dot(offset, along) / along.LengthSquared())).Length());
        }
        return least;
    }

    public static float HeadingOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * ToDegrees;

    public static Vector3 Toward(float heading) => new(SinDegrees(heading), 0, CosDegrees(heading));

    public static Vector3 RightOf(Vector3 direction) => new Vector3(direction.Z, 0, -direction.X).Normalized;
}
