using Kelvra.Engine.Rendering;

namespace Kelvra.Engine.Ui;

/// <summary>A rounded rectangle as triangles. Its edge fades out over one pixel, so it is smooth and sharp at any size.</summary>
internal readonly record struct Shape(Rect Area, float CornerRadius)
{
    private const int MostCornerSteps = 24;

    // An upright rectangle this share of the radius in from each side lies within a rounded one, even where its corners
    // are drawn in as few as two straight steps.
    private const float CornerClearance = 0.35f;

    public float Outline { get; init; }
    public Texture? Texture { get; init; }
    public Rect Uv { get; init; }

    /// <summary>The sector that is drawn, in degrees clockwise from the top.</summary>
    public float Start { get; init; }

    /// <inheritdoc cref="Start"/>
    public float Sweep { get; init; } = 360;

    public void Draw(DrawList list, in Pen pen)
    {
        float thickest = Min(Area.Size.X, Area.Size.Y) / 2;
        if (thickest <= 0) return;

        list.Use(Texture);
        if (Texture is not null && CornerRadius <= 0 && Sweep >= 360)
        {
            list.AddPicture(pen, Area, Uv);
            return;
        }

        float fade = Min(0.5f / pen.Pixels, thickest);
        float cornerPixels = Min(CornerRadius, thickest) * pen.Pixels;
        int steps = cornerPixels <= 0 ? 0 : (int)Clamp(1.5f * MathF.Sqrt(cornerPixels), 2, MostCornerSteps);
        var band = new Band(pen, steps);
        DrawBand(list, band with { Outer = -fade, Inner = fade, OuterAlpha = 0 });
        if (Outline <= 0)
        {
            DrawBand(list, band with { Outer = fade, Inner = null });
            if (Texture is null && Sweep >= 360 && pen.Color.A >= 1)
                list.AddCover(pen, Inset(Area, fade + Min(CornerRadius, thickest) * CornerClearance));
            return;
        }

        float rim = Max(Outline, 2 * fade);
        DrawBand(list, band with { Outer = fade, Inner = rim - fade });
        DrawBand(list, band with { Outer = rim - fade, Inner = rim + fade, InnerAlpha = 0 });
    }

    private void DrawBand(DrawList list, in Band band)
    {
        int points = 4 * (band.CornerSteps + 1);
        Spoke last = SpokeAt(points - 1, band);
        for (int i = 0; i < points; i++)
        {
            Spoke next = SpokeAt(i, band);
            if (Sweep >= 360) AddPiece(list, band, last, next);
            else AddSweptPart(list, band, last, next);
            last = next;
        }
    }

    private void AddSweptPart(DrawList list, in Band band, Spoke a, Spoke b)
    {
        float from = Bearing(a.Outer), span = DeltaAngle(from, Bearing(b.Outer));
        if (span <= 0) return;

        // The piece may hold the sector's end, its start or both, so look at it on either side of the start.
        for (float turn = Repeat(from - Start, 360); turn + span > 0; turn -= 360)
        {
            float first = Max(turn, 0), last = Min(turn + span, Sweep);
            if (first < last) AddPiece(list, band, Cut(a, b, Start + first), Cut(a, b, Start + last));
        }
    }

    private void AddPiece(DrawList list, in Band band, Spoke a, Spoke b)
    {
        UiVertex outerB = Vertex(band.Pen, b.Outer, band.OuterAlpha), innerA = Vertex(band.Pen, a.Inner, band.InnerAlpha);
        list.AddTriangle(Vertex(band.Pen, a.Outer, band.OuterAlpha), outerB, innerA);
        if (band.Inner is not null) list.AddTriangle(innerA, outerB, Vertex(band.Pen, b.Inner, band.InnerAlpha));
    }

    private Spoke SpokeAt(int index, in Band band)
    {
        (int corner, int step) = Math.DivRem(index, band.CornerSteps + 1);
        Vector2 side = new(corner < 2 ? 1 : -1, corner is 0 or 3 ? 1 : -1);
        Vector2 outward = band.CornerSteps == 0 ? side : Direction(90 * (corner + (float)step / band.CornerSteps));
        return new Spoke(Rim(side, outward, band.Outer), band.Inner is { } inset ? Rim(side, outward, inset) : Area.Centre);
    }

    private Vector2 Rim(Vector2 side, Vector2 outward, float inset)
    {
        Vector2 half = Vector2.Max(Area.Size / 2 - new Vector2(inset), Vector2.Zero);
        float radius = Clamp(CornerRadius - inset, 0, Min(half.X, half.Y));
        return Area.Centre + side * (half - new Vector2(radius)) + outward * radius;
    }

    private Spoke Cut(Spoke a, Spoke b, float bearing)
    {
        Vector2 ray = Direction(bearing);
        float toA = Vector2.Cross(a.Outer - Area.Centre, ray), toB = Vector2.Cross(b.Outer - Area.Centre, ray);
        float t = InverseLerp(toA, toB, 0);
        return new Spoke(Vector2.Lerp(a.Outer, b.Outer, t), Vector2.Lerp(a.Inner, b.Inner, t));
    }

    private UiVertex Vertex(in Pen pen, Vector2 point, float alpha)
    {
        Vector2 fraction = (point - Area.Min) / Area.Size;
        Vector2 uv = Uv.At(new Vector2(fraction.X, 1 - fraction.Y));
        return new UiVertex(pen.Place(point), uv, UiVertex.Premultiply(pen.Color) * alpha);
    }

    private static Rect Inset(Rect area, float by) => new(area.Min + new Vector2(by), area.Max - new Vector2(by));

    private float Bearing(Vector2 point) => MathF.Atan2(point.X - Area.Centre.X, point.Y - Area.Centre.Y) * ToDegrees;

    private static Vector2 Direction(float bearing) => new(SinDegrees(bearing), CosDegrees(bearing));

    /// <summary>A strip all around the shape between two insets from its edge; without an inner one, up to the centre.</summary>
    private readonly record struct Band(
        Pen Pen, int CornerSteps, float Outer = 0, float? Inner = null, float OuterAlpha = 1, float InnerAlpha = 1);

    private readonly record struct Spoke(Vector2 Outer, Vector2 Inner);
}
