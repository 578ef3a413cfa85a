namespace Kelvra.Content.Levels;

/// <summary>A straight border on the ground, from its least x to its greatest. Its y holds the world's z.</summary>
internal readonly record struct Border(Vector2 From, Vector2 To)
{
    public float Slope => (To.Y - From.Y) / (To.X - From.X);

    public float At(float x) => From.Y + (x - From.X) * Slope;

    public bool Spans(float x) => Between(x, From.X, To.X);
}

/// <summary>The part of a patch between two borders and two values of x.</summary>
internal readonly record struct Trapezoid(Patch Patch, Border Low, Border High, float Left, float Right);

/// <summary>
/// Cuts one square of ground into pieces that each show a single patch. It is sliced wherever a border begins, ends
/// or crosses another, so that within a slice the borders lie one above the other.
/// </summary>
/// <param name="folded">Sloping ground is creased along the square's diagonal, which no piece may then cross.</param>
internal sealed class GroundCell(Vector2 min, float size, Patch[] patches, bool folded)
{
    private const float Sliver = 0.002f;

    private readonly Vector2 max = min + new Vector2(size);
    private readonly List<Border> borders = [];
    private readonly List<float> cuts = [];

    private Border Diagonal => new(min, max);

    public List<Trapezoid> Cut()
    {
        GatherBorders();
        CutAtCrossings();
        cuts.Sort();

        List<Trapezoid> pieces = [];
        float left = min.X;
        foreach (float right in cuts)
        {
            if (right - left < Sliver) continue;
            foreach (Trapezoid piece in Slice(left, right)) Join(pieces, piece);
            left = right;
        }
        return pieces;
    }

    private void GatherBorders()
    {
        cuts.Add(max.X);
        borders.Add(new Border(min, min with { X = max.X }));
        borders.Add(new Border(max with { X = min.X }, max));
        if (folded) borders.Add(Diagonal);

        foreach (Patch patch in patches)
            foreach ((Vector3 from, Vector3 to) in patch.Outline.Segments)
                Add(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
    }

    private void Add(Vector2 a, Vector2 b)
    {
        Vector2 low = Vector2.Min(a, b), high = Vector2.Max(a, b);
        if (high.X <= min.X || low.X >= max.X || high.Y <= min.Y || low.Y >= max.Y) return;

        cuts.Add(Max(low.X, min.X));
        cuts.Add(Min(high.X, max.X));
        if (high.X - low.X > Sliver) borders.Add(a.X < b.X ? new Border(a, b) : new Border(b, a));
    }

    private void CutAtCrossings()
    {
        for (int i = 0; i < borders.Count; i++)
        {
            foreach (Border other in borders.Skip(i + 1))
            {
                float x = min.X + (other.At(min.X) - borders[i].At(min.X)) / (borders[i].Slope - other.Slope);
                if (Between(x, min.X, max.X) && borders[i].Spans(x) && other.Spans(x)) cuts.Add(x);
            }
        }
    }

    private List<Trapezoid> Slice(float left, float right)
    {
        float x = (left + right) / 2;
        Border[] stack = [.. borders.Where(border => border.Spans(x) && Between(border.At(x), min.Y - Sliver, max.Y + Sliver))
            .OrderBy(border => border.At(x))];

        List<Trapezoid> pieces = [];
        Patch? below = null;
        for (int i = 1; i < stack.Length; i++)
        {
            float low = stack[i - 1].At(x), high = stack[i].At(x);
            if (folded && stack[i - 1] == Diagonal) below = null;
            if (high - low < Sliver) continue;

            Patch? shown = Array.FindLast(patches, patch => patch.Outline.Contains(x, (low + high) / 2));
            if (shown is not null && ReferenceEquals(shown, below)) pieces[^1] = pieces[^1] with { High = stack[i] };
            else if (shown is not null) pieces.Add(new Trapezoid(shown, stack[i - 1], stack[i], left, right));
            below = shown;
        }
        return pieces;
    }

    private static void Join(List<Trapezoid> pieces, Trapezoid piece)
    {
        int neighbour = pieces.FindIndex(other =>
            other.Right == piece.Left && other.Low == piece.Low && other.High == piece.High
            && ReferenceEquals(other.Patch, piece.Patch));
        if (neighbour < 0) pieces.Add(piece);
        else pieces[neighbour] = pieces[neighbour] with { Right = piece.Right };
    }
}
