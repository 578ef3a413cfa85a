using Kelvra.Engine.Rendering;
using SkiaSharp;

namespace Kelvra.Engine.Ui;

/// <summary>A font's whole alphabet in white at one size in pixels.</summary>
internal sealed class GlyphAtlas
{
    private const int Padding = 2;
    private const int WidthInEms = 10;

    private readonly SKRectI[] bounds = new SKRectI[Font.Alphabet.Length];
    private readonly SKPointI[] corners = new SKPointI[Font.Alphabet.Length];
    private readonly int size;

    public GlyphAtlas(Font font, int size)
    {
        this.size = size;
        SKPath[] outlines = [.. Font.Alphabet.Select(letter => font.Outline(letter.ToString(), size))];
        int height = Pack(outlines);
        Texture = Texture.Draw($"Glyphs {size}", WidthInEms * size, height, canvas => Paint(canvas, outlines));
    }

    public Texture Texture { get; }

    /// <summary>Where a glyph's picture lies around its origin on the baseline, in fractions of the font size.</summary>
    public Rect Area(int glyph)
    {
        SKRectI box = bounds[glyph];
        return new Rect(new Vector2(box.Left, -box.Bottom) / size, new Vector2(box.Right, -box.Top) / size);
    }

    public Rect Uv(int glyph)
    {
        Vector2 corner = new(corners[glyph].X, corners[glyph].Y), whole = new(Texture.Width, Texture.Height);
        return new Rect(corner / whole, (corner + new Vector2(bounds[glyph].Width, bounds[glyph].Height)) / whole);
    }

    private int Pack(SKPath[] outlines)
    {
        var next = new SKPointI();
        int bottom = 0;
        for (int i = 0; i < outlines.Length; i++)
        {
            bounds[i] = SKRectI.Inflate(SKRectI.Ceiling(outlines[i].Bounds, outwards: true), Padding, Padding);
            if (next.X + bounds[i].Width > WidthInEms * size) next = new SKPointI(0, bottom);
            corners[i] = next;
            next.X += bounds[i].Width;
            bottom = Math.Max(bottom, next.Y + bounds[i].Height);
        }
        return bottom;
    }

    private void Paint(SKCanvas canvas, SKPath[] outlines)
    {
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < outlines.Length; i++)
        {
            using SKPath outline = outlines[i];
            canvas.SetMatrix(SKMatrix.CreateTranslation(corners[i].X - bounds[i].Left, corners[i].Y - bounds[i].Top));
            canvas.DrawPath(outline, white);
        }
    }
}
