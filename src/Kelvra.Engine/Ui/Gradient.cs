namespace Kelvra.Engine.Ui;

/// <summary>
/// Its colour over all of its area, more opaque or less from the top down. It is drawn as bands of plain triangles:
/// a software renderer fills the screen with them several times faster than with a stretched picture. Drawn first and
/// over the whole screen, with a curve of opacity of second degree, it is noted as the interface's backdrop as well, which
/// a renderer may draw more cheaply still.
/// </summary>
public sealed class Gradient : Graphic
{
    /// <summary>Enough that a smooth curve of opacity shows no bends.</summary>
    public const int Bands = 16;

    // Off by less than this at every band's edge, a curve of second degree is taken for the opacity's own.
    private const float CloseEnough = 0.5f / 255;

    /// <summary>How opaque it is at a share of the way down, from 0 at the top to 1 at the bottom.</summary>
    public required Func<float, float> OpacityAt { get; init; }

    internal override void Draw(DrawList list, in Pen pen)
    {
        bool underAll = list.IsEmpty;
        list.Use(null);
        Vector4 color = UiVertex.Premultiply(pen.Color);
        (UiVertex Left, UiVertex Right) above = Edge(pen, color, 0);
        for (int band = 1; band <= Bands; band++)
        {
            (UiVertex Left, UiVertex Right) below = Edge(pen, color, (float)band / Bands);
            list.AddTriangle(above.Left, above.Right, below.Right);
            list.AddTriangle(above.Left, below.Right, below.Left);
            above = below;
        }
        if (underAll && CoversScreen(list, pen) && Curve() is { } curve)
            list.AddBackdrop(color, pen.Place(Area.Max).Y / list.Screen.Max.Y, pen.Place(Area.Min).Y / list.Screen.Max.Y, curve);
    }

    // The curve through the opacities at the top, halfway and the bottom, if it meets them at every band's edge.
    private Vector3? Curve()
    {
        (float top, float half, float bottom) = (OpacityAt(0), OpacityAt(0.5f), OpacityAt(1));
        var curve = new Vector3(top, 4 * half - 3 * top - bottom, 2 * (top + bottom) - 4 * half);
        for (int edge = 1; edge < Bands; edge++)
        {
            float down = (float)edge / Bands;
            if (Abs(curve.X + down * (curve.Y + down * curve.Z) - OpacityAt(down)) > CloseEnough) return null;
        }
        return curve;
    }

    // Upright and unclipped, with its top above the bottom, wider and taller than the screen.
    private bool CoversScreen(DrawList list, in Pen pen)
    {
        Matrix3x2 m = pen.ToScreen;
        if (m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0 || list.Clip != list.Screen) return false;
        Vector2 low = pen.Place(Area.Min), high = pen.Place(Area.Max);
        return low.X <= list.Screen.Min.X && low.Y <= list.Screen.Min.Y
            && high.X >= list.Screen.Max.X && high.Y >= list.Screen.Max.Y;
    }

    private (UiVertex Left, UiVertex Right) Edge(in Pen pen, Vector4 color, float down)
    {
        float y = Lerp(Area.Max.Y, Area.Min.Y, down);
        Vector4 shade = color * OpacityAt(down);
        return (new UiVertex(pen.Place(new Vector2(Area.Min.X, y)), Vector2.Zero, shade),
            new UiVertex(pen.Place(new Vector2(Area.Max.X, y)), Vector2.Zero, shade));
    }
}
