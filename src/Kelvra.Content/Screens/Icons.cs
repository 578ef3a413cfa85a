/*
 * Turns SVG path data into square white textures with Skia. Draw scales the canvas to the grid and
 * has Trace stroke the lines first, then stroke and fill the solids; Dot writes the path text of a
 * circle to pass as a solid. The shared icons are static fields, drawn when the class is
 * initialised, and other classes call Draw for their own.
 */
using Kelvra.Engine.Rendering;
using SkiaSharp;

namespace Kelvra.Content.Screens;

/// <summary>White line icons, as SVG paths on a grid of 24 by 24.</summary>
public static class Icons
{
    private const int Pixels = 128;
    /// <summary>
    /// One grid unit is 128 / 24, about 5.3 pixels, so a line comes out nearly 12 pixels wide.
    /// </summary>
    private const float Grid = 24, LineWidth = 2.2f;

    public static readonly Texture Menu = Draw("Menu", "M5.5 6.5h15M4.5 12h15M3.5 17.5h15");
    public static readonly Texture Back = Draw("Back", "M20 12H4.5M11 5l-7 7 7 7");
    public static readonly Texture Left = Draw("Left", "M15 4.5L7.5 12l7.5 7.5");
    public static readonly Texture Right = Draw("Right", "M9 4.5l7.5 7.5L9 19.5");
    /// <summary>
    /// Dots joined with + form one path. Dot(9, 19.5, 1) gives "M8 19.5a1 1 0 1 0 2 0a1 1 0 1 0 -2
    /// 0z": two half circles from the leftmost point and back.
    /// </summary>
    public static readonly Texture Tips = Draw("Tips",
        "M2.5 15c1 2 2 2.3 4 1.5l12-5.5c2-1 2.7-2 2.5-4M4 9l2-4M9.5 8l2-4.5", Dot(9, 19.5, 1) + Dot(18.5, 15, 1));
    public static readonly Texture Pin = Draw("Pin",
        "M12 21.5c-4.5-5-7-8.5-7-12a7 7 0 0 1 14 0c0 3.5-2.5 7-7 12z", Dot(12, 9.5, 1.5));
    public static readonly Texture Camera = Draw("Camera", "M2.5 7h13v11h-13zM15.5 11l6-3v9l-6-3");
    public static readonly Texture Shirt = Draw("Shirt", "M8.5 4L2 7.5l2 4.5 3-1v9.5h10V11l3 1 2-4.5L15.5 4a3.6 3.6 0 0 1-7 0z");
    public static readonly Texture Sliders = Draw("Sliders",
        "M3 5.5h18M3 12h18M3 18.5h18", Dot(8, 5.5, 1.5) + Dot(16, 12, 1.5) + Dot(10, 18.5, 1.5));
    public static readonly Texture Walk = Draw("Walk",
        "M12.5 8l-1.5 6 3.5 3 1 5M11 14l-1.5 4.5L6.5 22M7 13l1.5-3.7 4-1.3 2.5 3.7 3 1.3", Dot(13.5, 3.7, 1.2));
    public static readonly Texture Finger = Draw("Finger",
        "M9 14V4.5a2 2 0 0 1 4 0V10l5 1c1.5.4 2 1.3 1.8 2.8L18.5 21H10l-5-6.5c1-1.7 2.7-1.5 4-.5z");
    /// <summary>
    /// Solids are stroked too, which adds half a line width: a radius of 0.3 is seen as 1.4.
    /// </summary>
    public static readonly Texture Controller = Draw("Controller",
        "M7 6h10c4 0 5.5 10 4.5 12s-3.5 0-5.5-2.5H8C6 18 3.5 20 2.5 18S3 6 7 6z", Dot(8, 10.7, 0.3) + Dot(16, 10.7, 0.3));

    /// <summary>An icon from a path that is stroked and one that is filled as well.</summary>
    public static Texture Draw(string name, string lines, string solids = "") => Texture.Draw(name, Pixels, Pixels, canvas =>
    {
        // Must come before tracing, so that coordinates and line width both count in grid units.
        canvas.Scale(Pixels / Grid);
        Trace(canvas, lines, SKPaintStyle.Stroke);
        Trace(canvas, solids, SKPaintStyle.StrokeAndFill);
    });

    /// <summary>The path of a circle.</summary>
    public static string Dot(double x, double y, double radius) => FormattableString.Invariant(
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z");

    private static void Trace(SKCanvas canvas, string pathData, SKPaintStyle style)
    {
        // Icons without solids pass an empty string and add nothing here.
        if (pathData.Length == 0) return;

        using SKPath path = SKPath.ParseSvgPathData(pathData);
        // Round caps matter to the shapes: a stroke as short as "h.1" shows as a dot.
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = style,
            StrokeWidth = LineWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }
}
