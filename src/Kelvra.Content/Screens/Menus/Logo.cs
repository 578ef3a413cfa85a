/*
 * Paints the menu's vector art with Skia into textures kept in static fields. Sticker binds three
 * colours to PaintSticker for each logo colourway, and the tape has a painter of its own. Both
 * painters end in Paint, which draws one path in the canvas's current coordinates, so the look
 * depends on the order of the layers, their widths and the shifts made between them.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;
using SkiaSharp;

namespace Kelvra.Content.Screens.Menus;

/// <summary>The game's name as a die-cut sticker riding a skateboard, and the tape that runs across the title page.</summary>
internal static class Logo
{
    private const float LetterSize = 250, ExtrusionDepth = 22;

    /// <summary>
    /// Stands above Colourways because static fields initialise in written order: Sticker reads it,
    /// and would otherwise ask for a texture of 0 by 0.
    /// </summary>
    public static readonly Vector2 Size = new(1280, 480);

    public static readonly Texture[] Colourways =
    [
        Sticker(letters: Theme.Paper, sides: Theme.Coral, board: Theme.Accent),
        Sticker(letters: Theme.Accent, sides: Theme.Steel, board: Theme.Paper),
        Sticker(letters: Theme.Coral, sides: Theme.Paper, board: Theme.Accent),
    ];

    /// <summary>
    /// PaintBanner reads this very field for its width and height, so it must not run until the
    /// assignment is done.
    /// </summary>
    public static readonly Texture Banner = Texture.Draw("Banner", 2048, 96, PaintBanner, repeats: true);

    private static Texture Sticker(Color letters, Color sides, Color board) =>
        Texture.Draw("Logo", (int)Size.X, (int)Size.Y, canvas => PaintSticker(canvas, letters, sides, board));

    private static void PaintSticker(SKCanvas canvas, Color letters, Color sides, Color board)
    {
        canvas.Translate(70, 305);
        canvas.RotateDegrees(-3);
        canvas.Skew(-Theme.Slant, 0);

        using SKPath name = Font.Of(FontWeight.Heavy).Outline("KELVRA", LetterSize);
        using SKPath deck = SKPath.ParseSvgPathData("M20 36Q60 76 130 76H900Q970 76 1010 36");
        using SKPath wheels = SKPath.ParseSvgPathData(Icons.Dot(220, 124, 12) + Icons.Dot(830, 124, 12));
        // Layers go from back to front. A stroke lies half on each side of its path, so the ink of
        // 20 reaches 10 beyond the letters and their own colour of 8 reaches 4, which leaves an
        // ink rim 6 wide.
        Extrude(canvas, name, Theme.Ink, 52);
        Paint(canvas, deck, Theme.Ink, 70, SKPaintStyle.Stroke);
        Paint(canvas, wheels, Theme.Ink, 64);
        Extrude(canvas, name, sides, 8);
        Paint(canvas, name, Theme.Ink, 20);
        Paint(canvas, name, letters, 8);
        Paint(canvas, deck, board, 24, SKPaintStyle.Stroke);
        Paint(canvas, wheels, board, 16, SKPaintStyle.Stroke);
    }

    private static void Extrude(SKCanvas canvas, SKPath path, Color color, float border)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // Twelve copies, at offsets 0 to 22 both across and down, merge into a solid side. The
        // restore then undoes the shifts, so the next layer starts in register.
        for (int step = 0; step <= ExtrusionDepth; step += 2)
        {
            Paint(canvas, path, color, border);
            canvas.Translate(2, 2);
        }
    }

    private static void PaintBanner(SKCanvas canvas)
    {
        string[] words = ["PUSH", "POP", "FLIP", "GRIND", "GRAB", "SLAM", "REPEAT"];
        SKPath[] outlines = [.. words.Select(word => Font.Of(FontWeight.Heavy).Outline(word, 60))];
        // The words share out what they leave of the width, so the words and gaps fill the texture
        // exactly and its repeats keep an even rhythm. If the outlines took 1348 of 2048, the gap
        // would be 100: start at 25, chevrons 50 past each word, the next word 50 after that.
        float gap = (Banner.Width - outlines.Sum(outline => outline.Bounds.Width)) / words.Length;
        using SKPath chevrons = SKPath.ParseSvgPathData("M-6 -40L-22 -22L-6 -4M18 -40L2 -22L18 -4");

        // A clear row above and below lets the tilted tape's edges blend.
        canvas.ClipRect(new SKRect(0, 2, Banner.Width, Banner.Height - 2));
        canvas.Clear(Theme.Accent.ToSkia());
        canvas.Translate(gap / 4, 70);
        canvas.Skew(-Theme.Slant, 0);
        foreach (SKPath outline in outlines)
        {
            Paint(canvas, outline, Theme.Ink, 0, SKPaintStyle.Fill);
            canvas.Translate(outline.Bounds.Width + gap / 2, 0);
            Paint(canvas, chevrons, Theme.Ink, 7, SKPaintStyle.Stroke);
            canvas.Translate(gap / 2, 0);
            outline.Dispose();
        }
    }

    private static void Paint(
        SKCanvas canvas, SKPath path, Color color, float line, SKPaintStyle style = SKPaintStyle.StrokeAndFill)
    {
        using var paint = new SKPaint
        {
            Color = color.ToSkia(),
            IsAntialias = true,
            Style = style,
            StrokeWidth = line,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }
}
