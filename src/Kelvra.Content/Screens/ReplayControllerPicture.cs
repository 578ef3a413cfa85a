/*
 * Draws the card into a texture held by a static property: a dark plate, ten controls with their
 * uses in two columns, and a hint below them. Plate and Write share one paint, so each sets the
 * colour before it draws.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;
using SkiaSharp;

namespace Kelvra.Content.Screens;

/// <summary>The card that tells what each of a controller's buttons does in the replay editor.</summary>
internal static class ReplayControllerPicture
{
    private const int Width = 1050, Height = 450;

    /// <summary>
    /// Keep this above Texture: static initialisers run from top to bottom, and the drawing reads
    /// this table.
    /// </summary>
    private static readonly (string Control, string Use)[] Mapping =
    [
        ("L", "Orbit"), ("R", "Pan"), ("↑ ↓", "Zoom"), ("← →", "Camera"), ("LT RT", "Scrub"),
        ("A", "Play / pause"), ("X", "Speed"), ("Y", "Keyframe"), ("LB RB", "Step keyframes"), ("B", "Leave"),
    ];

    public static Texture Texture { get; } = Texture.Draw("ReplayController", Width, Height, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        Plate(SKRect.Create(Width, Height), 32, Theme.Glass);

        foreach ((int i, (string control, string use)) in Mapping.Index())
        {
            // Five rows to a column: "Y" at index 7 falls in column 1, row 2, so its key starts at
            // 506, 164. An eleventh entry would start at 976 and run off the card, which is 1050
            // wide.
            var key = SKRect.Create(36 + i / 5 * 470, 28 + i % 5 * 68, 150, 56);
            Plate(key, 28, Theme.Accent);
            Write(control, key.MidX, key.MidY, 34, Theme.Ink, centred: true);
            Write(use, key.Right + 22, key.MidY, 40, Theme.Paper);
        }
        Write("Hold Y and scrub to draw out a transition", Width / 2f, 402, 36, Theme.Mist, centred: true);

        void Plate(SKRect area, float radius, Color color)
        {
            paint.ColorF = new SKColorF(color.R, color.G, color.B, color.A);
            canvas.DrawRoundRect(area, radius, radius, paint);
        }

        // Text is drawn from its baseline, so half the height of a capital is added to put
        // capitals evenly about the middle.
        void Write(string words, float x, float middle, float size, Color color, bool centred = false)
        {
            using var font = new SKFont(Font.Of(FontWeight.Bold).Typeface, size);
            paint.ColorF = new SKColorF(color.R, color.G, color.B, color.A);
            SKTextAlign align = centred ? SKTextAlign.Center : SKTextAlign.Left;
            canvas.DrawText(words, x, middle + size * Font.CapHeight / 2, align, font, paint);
        }
    });
}
