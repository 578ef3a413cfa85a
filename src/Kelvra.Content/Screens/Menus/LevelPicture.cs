/*
 * Produces a level's texture at one fixed size. Of looks for an embedded picture by the level's
 * name and hands it to PaintPhoto; without one, PaintSkyline paints from the sky colour and a
 * random source.
 */
using Kelvra.Engine.Rendering;
using SkiaSharp;

namespace Kelvra.Content.Screens.Menus;

/// <summary>A level's picture: the middle of <c>Pictures/NAME.jpg</c>, or a painted skyline for a level that has none.</summary>
internal static class LevelPicture
{
    /// <summary>
    /// 720 / 300 = 2.4, for callers that size a box to fit.
    /// </summary>
    public const float Aspect = (float)Width / Height;

    private const int Width = 720, Height = 300;

    public static Texture Of(string level, Color sky) => Texture.Draw(level, Width, Height, canvas =>
    {
        using Stream? file = typeof(LevelPicture).Assembly.GetManifestResourceStream($"Pictures/{level}.jpg");
        // The seed is the sum of the name's letters, 404 for "Bowl", so a level gets the same
        // skyline each time.
        if (file is null) PaintSkyline(canvas, sky, new RandomSource(level.Sum(letter => letter)));
        else PaintPhoto(canvas, file);
    });

    private static void PaintPhoto(SKCanvas canvas, Stream file)
    {
        using SKImage photo = SKImage.FromEncodedData(file);
        // Fits the width and centres the rest: a 1440 by 960 photo becomes 480 high and loses 90
        // at top and bottom.
        float height = (float)Width * photo.Height / photo.Width;
        var place = SKRect.Create(0, (Height - height) / 2, Width, height);
        canvas.DrawImage(photo, place, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private static void PaintSkyline(SKCanvas canvas, Color sky, RandomSource random)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Color.Mix(sky, Theme.Paper, 0.7f).ToSkia() };
        canvas.Clear(sky.ToSkia());
        canvas.DrawCircle(random.Range(200f, 520f), 120, 80, paint);

        // The paler, taller row goes first so that the darker, lower one covers it.
        foreach (float nearness in (float[])[0.3f, 0.55f])
        {
            paint.Color = Color.Mix(sky, Theme.Ink, nearness).ToSkia();
            for (float x = 0, width; x < Width; x += width)
            {
                width = random.Range(30, 80);
                canvas.DrawRect(x, random.Range(40f, 130f) + 200 * nearness, width, Height, paint);
            }
        }

        using SKPath halfPipe = SKPath.ParseSvgPathData("M0 150H70Q70 272 200 272H520Q650 272 650 150H720V300H0z");
        paint.Color = Theme.Ink.ToSkia();
        canvas.DrawPath(halfPipe, paint);
    }
}
