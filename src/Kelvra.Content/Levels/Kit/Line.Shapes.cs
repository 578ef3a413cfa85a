namespace Kelvra.Content.Levels;

public sealed partial class Line
{
    /// <summary>Gentle enough for a rail to round off and for a carve not to feel the facets.</summary>
    private const float DegreesPerSegment = 10;

    /// <summary>The rectangle between two opposite corners, at the height of the first.</summary>
    public static Line Rect(Point from, Point to) =>
        Through(from, (from.X, from.Y, to.Z), (to.X, from.Y, to.Z), (to.X, from.Y, from.Z)).Clockwise;

    public static Line Circle(Point center, float radius) => Arc(center, radius, 0, 360).Loop;

    /// <summary>
    /// Round a centre from one heading to another: clockwise, with the centre on the right, when the heading grows.
    /// </summary>
    /// <param name="step">Degrees for each segment. A wide ledge needs fewer, or its rail's curve bulges past its edge.</param>
    public static Line Arc(Point center, float radius, float from, float to, float step = DegreesPerSegment)
    {
        int segments = Math.Max(1, (int)MathF.Ceiling(Abs(to - from) / step));
        IEnumerable<float> headings = Enumerable.Range(0, segments + 1).Select(i => Lerp(from, to, (float)i / segments));
        return new(headings.Select(heading => center + Toward(heading) * radius), closed: false);
    }

    /// <summary>Every corner turned into an arc of the radius, or of as much of it as its sides leave room for.</summary>
    public Line Rounded(float radius) => new(Points.SelectMany((_, i) => RoundCorner(i, radius)), Closed);

    /// <summary>With a radius for each way of turning. On a clockwise outline, the left turns are a bowl's hips.</summary>
    public Line Rounded(float right, float left) =>
        new(Points.SelectMany((_, i) => RoundCorner(i, TurnsRightAt(i) ? right : left)), Closed);

    /// <summary>The same line with its long sides cut up, about <paramref name="spacing"/> to a piece.</summary>
    public Line Divided(float spacing) =>
        new(Segments.SelectMany(side => Through(side.From, side.To).Every(spacing), (_, place) => (Vector3)place.At), Closed);

    /// <summary>Evenly spaced points along it in place of its own, which cuts its corners.</summary>
    public Line Resampled(float spacing) => new(Every(spacing).Select(place => (Vector3)place.At), Closed);

    /// <summary>Stood upright, with its z for the height, as a section to sweep or to turn on a lathe.</summary>
    public Vector2[] AsSection() => Array.ConvertAll(Points, point => new Vector2(point.X, point.Z));

    /// <summary>The outline of a strip along the path: a road, or with <see cref="Rounded"/> a snake run.</summary>
    public Line Widened(float width) => new([.. Offset(-width / 2).Points, .. Offset(width / 2).Reversed.Points], closed: true);

    private bool TurnsRightAt(int i) => Vector3.Cross(this[i] - this[i - 1], this[i + 1] - this[i]).Y > 0;

    private IEnumerable<Vector3> RoundCorner(int i, float radius)
    {
        Vector3 corner = this[i], back = this[i - 1] - corner, ahead = this[i + 1] - corner;
        float turn = Vector3.Angle(-back, ahead);
        if (turn < 1) return [corner];

        float room = Min(back.Length() * ShareOfSide(i - 1), ahead.Length() * ShareOfSide(i + 1));
        float halfTangent = MathF.Tan(turn / 2 * ToRadians), reach = Min(radius * halfTangent, room);
        Vector3 axis = Vector3.Cross(-back, ahead).Normalized, start = corner + back.Normalized * reach;
        Vector3 center = start + Vector3.Cross(axis, -back.Normalized) * (reach / halfTangent);
        int segments = (int)MathF.Ceiling(turn / DegreesPerSegment);
        return Enumerable.Range(0, segments + 1)
            .Select(k => center + Quaternion.AngleAxis(turn * k / segments, axis) * (start - center));
    }

    // A side between two corners is shared by their arcs; one that runs to an end is not.
    private float ShareOfSide(int neighbour) => !Closed && (neighbour == 0 || neighbour == Points.Length - 1) ? 1 : 0.5f;
}
