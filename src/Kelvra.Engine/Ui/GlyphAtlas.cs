using Kelvra.Engine.Rendering;
using SkiaSharp;

namespace Kelvra.Engine.Ui;

/// <summary>
/// A font's whole alphabet in white at one size in pixels, or each letter's halo: a rim around the letter that fades
/// outwards, which drawn dark under the letters keeps them readable on any background.
/// </summary>
internal sealed class GlyphAtlas
{
    /// <summary>The halo's rim in fractions of the font size, and how far its fading edge reaches beyond it.</summary>
    internal const float HaloRim = 0.07f, HaloFade = 0.5f * HaloRim;

    /// <summary>Below this many pixels a rim would not show.</summary>
    private const float LeastRimPixels = 1.5f;

    private const int Padding = 2;
    private const int WidthInEms = 10;

    private readonly SKRectI[] bounds = new SKRectI[Font.Alphabet.Length];
    private readonly SKPointI[] corners = new SKPointI[Font.Alphabet.Length];
    private readonly int size;
    private readonly float rim;

    public GlyphAtlas(Font font, int size, bool halo)
    {
        this.size = size;
        rim = halo ? Max(HaloRim * size, LeastRimPixels) : 0;
        SKPath[] outlines = [.. Font.Alphabet.Select(letter => font.Outline(letter.ToString(), size))];
        int height = Pack(outlines);
        string name = halo ? $"Halos {size}" : $"Glyphs {size}";
        Texture = Texture.Draw(name, WidthInEms * size + 2 * Reach, height, canvas => Paint(canvas, outlines), shownFullSize: true);
    }

    private int Reach => (int)MathF.Ceiling(rim * (1 + 3 * HaloFade / HaloRim) + (rim > 0 ? 1 : 0));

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
            bounds[i] = SKRectI.Inflate(SKRectI.Ceiling(outlines[i].Bounds, outwards: true), Padding + Reach, Padding + Reach);
            if (next.X + bounds[i].Width > WidthInEms * size + 2 * Reach) next = new SKPointI(0, bottom);
            corners[i] = next;
            next.X += bounds[i].Width;
            bottom = Math.Max(bottom, next.Y + bounds[i].Height);
        }
        return bottom;
    }

    private void Paint(SKCanvas canvas, SKPath[] outlines)
    {
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var cut = new SKPaint { Color = SKColors.White, IsAntialias = true, BlendMode = SKBlendMode.DstOut };
        using var rimPaint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = 2 * rim,
        };
        using SKMaskFilter fade = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Max(rim * HaloFade / HaloRim, 0.5f));
        using SKPaint fadePaint = rimPaint.Clone();
        fadePaint.MaskFilter = fade;
        // The outlines are kept, since a picture whose pixels were forgotten is painted again for a second graphics card.
        for (int i = 0; i < outlines.Length; i++)
        {
            SKPath outline = outlines[i];
            canvas.SetMatrix(SKMatrix.CreateTranslation(corners[i].X - bounds[i].Left, corners[i].Y - bounds[i].Top));
            if (rim > 0)
            {
                // A solid rim right at the letter's edge, where the eye needs it, that fades softly beyond. The letter itself is
                // cut out, so that words drawn see-through over it keep their own colour.
                canvas.DrawPath(outline, fadePaint);
                canvas.DrawPath(outline, rimPaint);
                canvas.DrawPath(outline, cut);
            }
            else canvas.DrawPath(outline, white);
        }
    }
}
