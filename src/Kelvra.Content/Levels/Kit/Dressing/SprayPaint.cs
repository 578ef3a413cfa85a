/*
 * Paints a word as graffiti onto a texture and puts it on a panel in the level. Graffiti takes one
 * seed from the park, and its drawing callback paints Cloud first and Letters over it. Both draw
 * from one random source made from that seed, so the order of their draws decides the whole
 * picture. Letter shapes and places one glyph, and Spray makes the round-ended paints.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;
using SkiaSharp;

namespace Kelvra.Content.Levels;

/// <summary>Graffiti: fat, jostling letters on a cloud of colour, with the paint still running.</summary>
public static class SprayPaint
{
    private const int Width = 512, Height = 256;
    private const uint Ink = 0x1C1A2A, Shine = 0xFFFFFF;

    /// <summary>A piece twice as wide as high, placed like a sign. Its letters fade from one colour down to another.</summary>
    public static void Graffiti(
        this Park park, Point at, float facing, float width, string word, uint top, uint bottom, uint cloud)
    {
        // Seeding a separate source costs the park one random number for each piece, however many
        // the picture uses, so changing the drawing does not reshuffle whatever the park lays out
        // next.
        int seed = park.Random.Range(0, 1000);
        var material = new Material("Graffiti")
        {
            Texture = Texture.Draw(word, Width, Height, canvas =>
            {
                var hand = new RandomSource(seed);
                Cloud(canvas, hand, cloud);
                Letters(canvas, hand, word, top, bottom);
            }),
            Blending = Blending.Transparent,
            NightGlow = 0.3f,
        };
        park.At(at, facing).Flat(new Surface(material, Color.White))
            .Panel(Vector3.Forward * Panels.Proud * 2, new(width, width / 2));
    }

    private static void Cloud(SKCanvas canvas, RandomSource hand, uint color)
    {
        using SKPaint fill = Spray(color), run = Spray(color, stroke: 5);
        // The margins keep the cloud from being cut off at the panel's edges: centres run from 76
        // to 436 and radii stay within 68, so the big discs lie between 8 and 504 of 512.
        for (float x = 76; x < Width - 66; x += 30)
        {
            canvas.DrawCircle(x, hand.Range(92f, 146f), hand.Range(44f, 68f), fill);
            canvas.DrawLine(x + 8, 128, x + 8, hand.Range(180f, 250f), run);
            canvas.DrawCircle(x + hand.Range(-50f, 50f), hand.Range(12f, 44f), hand.Range(2f, 8f), fill);
        }
    }

    private static void Letters(SKCanvas canvas, RandomSource hand, string word, uint top, uint bottom)
    {
        using SKPaint halo = Spray(Shine, stroke: 27), ink = Spray(Ink, stroke: 18);
        using SKPaint fill = Spray(top, stroke: 7), glint = Spray(Shine, 4);
        fill.Style = ink.Style = SKPaintStyle.StrokeAndFill;
        using SKShader fade =
            SKShader.CreateLinearGradient(new(0, 100), new(0, 150), [Opaque(top), Opaque(bottom)], SKShaderTileMode.Clamp);
        fill.Shader = fade;

        SKPath[] letters = [.. word.Select((letter, i) => Letter(hand, letter, i, word.Length))];
        // The haloes all go down before any ink, or a letter's halo would paint over its left
        // neighbour.
        foreach (SKPath letter in letters) canvas.DrawPath(letter, halo);
        foreach (SKPath letter in letters)
        {
            canvas.Translate(5, 7);
            canvas.DrawPath(letter, ink);
            canvas.Translate(-5, -7);
            canvas.DrawPath(letter, ink);
            canvas.DrawPath(letter, fill);

            SKPoint corner = letter.Points.MinBy(point => point.X + point.Y);
            canvas.DrawLine(corner.X + 5, corner.Y + 6, corner.X + 14, corner.Y + 4, glint);
            letter.Dispose();
        }
    }

    private static SKPath Letter(RandomSource hand, char letter, int place, int count)
    {
        float pitch = Min(410f / count, 104), bounce = place % 2 == 0 ? 1 : -1;
        SKPath path = Font.Of(FontWeight.Heavy).Outline($"{letter}", 100);
        SKRect box = path.TightBounds;
        // Centred on the origin first, so that the scaling, slant and tilt below turn about the
        // letter's middle and the last step can place that middle.
        path.Transform(SKMatrix.CreateTranslation(-box.MidX, -box.MidY));
        // A glyph narrower than 55 does not fill its pitch, so a thin letter stays thin: with five
        // letters the pitch is 82, and a width of 20 becomes about 29.
        path.Transform(SKMatrix.CreateScale(pitch * 0.98f / Max(box.Width, 55), hand.Range(104f, 136f) / box.Height));
        path.Transform(SKMatrix.CreateSkew(-0.16f, 0).PostConcat(SKMatrix.CreateRotationDegrees(bounce * hand.Range(-11f, 0f))));
        float x = Width / 2f + (place - (count - 1) / 2f) * pitch;
        path.Transform(SKMatrix.CreateTranslation(x, 120 + bounce * hand.Range(2f, 11f)));
        return path;
    }

    private static SKPaint Spray(uint color, float stroke = 0) => new()
    {
        Color = Opaque(color),
        IsAntialias = true,
        IsStroke = stroke > 0,
        StrokeWidth = stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    private static SKColor Opaque(uint rgb) => Color.Hex(rgb).ToSkia();
}
