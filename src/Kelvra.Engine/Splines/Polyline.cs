/*
 * Measures and searches a chain of cubic curves as straight pieces. Lay rebuilds them through
 * AddStretch and AddPiece, which gives each piece its start and end distance along the line.
 * Nearest and At then pick a piece and a share of it, which Sample turns into percent, position
 * and heading. With fewer than two points there are no pieces, and both answer with the start
 * point.
 */
namespace Kelvra.Engine.Splines;

/// <summary>A Bezier curve cut into straight pieces, short enough in bends that nobody feels the joints.</summary>
internal sealed class Polyline
{
    private const float PieceLength = 0.25f;
    private const float ShortestPiece = 1e-4f;

    // A stretch whose tangent points lie this close to its chord is one piece, however long.
    private const float StraightWithin = 1e-3f;

    /// <summary>
    /// In order along the line, each Start equal to the End before it; At relies on this.
    /// </summary>
    private readonly List<Piece> pieces = [];
    private Vector3 start;

    public float Length { get; private set; }
    public Bounds Bounds { get; private set; }

    private SplineSample Nowhere => new(0, start, Vector3.Forward);

    /// <summary>Follows a curve anew in the room that it has, since a rail that is being moved does so in every tick.</summary>
    public void Lay(ReadOnlySpan<SplinePoint> points, Func<Vector3, Vector3> toWorld)
    {
        pieces.Clear();
        start = toWorld(points.IsEmpty ? Vector3.Zero : points[0].Position);
        (Length, Bounds) = (0, new Bounds(start, start));
        for (int i = 1; i < points.Length; i++)
        {
            SplinePoint from = points[i - 1].Transformed(toWorld), to = points[i].Transformed(toWorld);
            AddStretch(new Bezier(from.Position, from.TangentOut, to.TangentIn, to.Position));
        }
    }

    public SplineSample Nearest(Vector3 position)
    {
        (int best, float bestShare, float bestSquared) = (-1, 0, float.MaxValue);
        for (int i = 0; i < pieces.Count; i++)
        {
            Vector3 chord = pieces[i].To - pieces[i].From, offset = position - pieces[i].From;
            // The foot of the perpendicular, held within the piece: offset (3, 1, 0) on chord (2,
            // 0, 0) gives 6 / 4, so 1. AddPiece refuses tiny pieces, which keeps the divisor above
            // zero.
            float share = Clamp01(Vector3.Dot(offset, chord) / chord.LengthSquared());
            float squared = Vector3.DistanceSquared(offset, chord * share);
            // Strictly less, so the earlier of two equally near pieces wins.
            if (squared < bestSquared) (best, bestShare, bestSquared) = (i, share, squared);
        }
        return best < 0 ? Nowhere : Sample(best, bestShare);
    }

    public SplineSample At(float distance)
    {
        if (pieces.Count == 0) return Nowhere;

        int index = 0;
        while (index < pieces.Count - 1 && pieces[index].End < distance) index++;
        return Sample(index, InverseLerp(pieces[index].Start, pieces[index].End, distance));
    }

    private SplineSample Sample(int index, float share)
    {
        Piece piece = pieces[index];
        // In double, so that share 1 of the last piece gives its End, which equals Length, and not
        // a float rounded beside it.
        double distance = piece.Start + ((double)piece.End - piece.Start) * share;
        Vector3 forward = Lerp(piece.FromForward, piece.ToForward, share).Normalized;
        return new SplineSample(Math.Min(distance / Length, 1), Lerp(piece.From, piece.To, share), forward);
    }

    private void AddStretch(Bezier curve)
    {
        Vector3 chord = curve.D - curve.A;
        if ((curve.B - curve.A).OnPlane(chord).Length() < StraightWithin
            && (curve.C - curve.D).OnPlane(chord).Length() < StraightWithin)
        {
            AddPiece(curve.A, curve.D, chord, chord);
            return;
        }

        // The chord can be far shorter than a bent curve, hence the minimum: a chord of 2 gives 8
        // pieces, one of 0.5 gives 2, raised to 4.
        int count = Math.Max(4, (int)MathF.Ceiling(chord.Length() / PieceLength));
        for (int i = 0; i < count; i++)
        {
            float from = (float)i / count, to = (float)(i + 1) / count;
            AddPiece(curve.At(from), curve.At(to), curve.HeadingAt(from), curve.HeadingAt(to));
        }
    }

    private void AddPiece(Vector3 from, Vector3 to, Vector3 fromForward, Vector3 toForward)
    {
        float length = Vector3.Distance(from, to);
        // The negated test refuses a NaN length too. Length stays as it was, so the next piece's
        // distances still join on.
        if (!(length > ShortestPiece)) return;

        pieces.Add(new Piece(from, to, fromForward.Normalized, toForward.Normalized, Length, Length + length));
        Length = pieces[^1].End;
        Bounds = Bounds.Around([Bounds.Min, Bounds.Max, to]);
    }

    private readonly record struct Piece(
        Vector3 From, Vector3 To, Vector3 FromForward, Vector3 ToForward, float Start, float End);

    private readonly record struct Bezier(Vector3 A, Vector3 B, Vector3 C, Vector3 D)
    {
        /// <summary>
        /// De Casteljau's construction, blends of blends: t = 0 gives A and t = 1 gives D.
        /// </summary>
        public Vector3 At(float t) => Lerp(Lerp(Lerp(A, B, t), Lerp(B, C, t), t), Lerp(Lerp(B, C, t), Lerp(C, D, t), t), t);

        // Over a short span, since the derivative vanishes at an end whose tangent point lies on it.
        public Vector3 HeadingAt(float t) => At(t + 0.02f) - At(t - 0.02f);
    }
}
