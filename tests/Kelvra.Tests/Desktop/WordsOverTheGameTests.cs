/*
 * Measures how well the speed and the trick name stand out from the game behind them. Letters
 * finds the text's pixels by comparing a capture without the text to one with it in pure red;
 * Contrast then compares the luminance of those pixels with their surroundings in an ordinary
 * capture. The game is not ticked between captures, so that the pictures differ by the text alone.
 * Changes made to the text for a capture are undone before the next one.
 */
using Kelvra.Desktop;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;
using SkiaSharp;

namespace Kelvra.Tests;

/// <summary>
/// Words over the game at noon, measured in the picture: the luminance contrast between the letters' own pixels and those
/// just around them, where a reader's eye tells a letter from its background. The sky is made white, brighter than any.
/// </summary>
[Collection(nameof(NeedsGraphics))]
public sealed class WordsOverTheGameTests : IDisposable
{
    /// <summary>What large print needs to be read comfortably.</summary>
    private const double LeastContrast = 3;

    /// <summary>Pixels around a letter that count as its surroundings.</summary>
    private const int Surround = 3;

    private readonly Offscreen screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData("Ocean Front Park", 28, -24, 0)]
    [InlineData("Bowl", -58, -52, 90)]
    public void The_speed_and_the_trick_name_read_on_a_white_sky_and_the_paving(string level, float x, float z, float yaw)
    {
        using GameSession game = GameSession.In(level);
        SceneStart start = game.World.Require<SceneStart>();
        (start.time, start.timeDuration, start.chanceOfRain) = (12, 0.0001f, 0);
        // With zenith and horizon both white, the sky is equally bright at whatever height the
        // words stand.
        Sky sky = game.World.Scenery.Sky;
        (sky.DayZenith, sky.DayHorizon) = (Color.White, Color.White);
        game.Place(new Vector3(x, 0.02f, z), yaw, speed: 14);
        game.Wait(60);

        Text speed = game.TrickPad.speedText, name = game.Score.nameTxt;
        Assert.NotEmpty(speed.Value);
        double behind = Behind(game, speed);
        // Guards the measurement itself: if the speed stood over something darker, a good contrast
        // would say nothing about the white sky.
        Assert.True(behind > 0.8, $"the speed should stand over the white sky, not over {behind:0.00}");
        // No trick is done here, so the name is filled in by hand; without letters there would be
        // nothing to measure.
        name.Value = "Kickflip";

        foreach (Text words in (Text[])[speed, name])
        {
            double contrast = Contrast(game, words);
            Assert.True(contrast >= LeastContrast, $"\"{words.Value}\" shows at a contrast of {contrast:0.00}");
        }
    }

    private double Behind(GameSession game, Text text)
    {
        (bool[] letters, _) = Letters(game, text);
        using SKBitmap bare = WithoutWords(game, text);
        return Mean(bare, letters);
    }

    private double Contrast(GameSession game, Text text)
    {
        (bool[] letters, bool[] around) = Letters(game, text);
        using SKBitmap picture = screen.Capture(game.World);
        double inside = Mean(picture, letters), outside = Mean(picture, around);
        // The lighter luminance goes on top, so light and dark letters are judged alike. White on
        // black gives 1.05 / 0.05 = 21, equal colours give 1.
        return (Math.Max(inside, outside) + 0.05) / (Math.Min(inside, outside) + 0.05);
    }

    /// <summary>Where the letters cover the pixels wholly, and the pixels near them that they do not touch.</summary>
    private (bool[] Letters, bool[] Around) Letters(GameSession game, Text text)
    {
        using SKBitmap bare = WithoutWords(game, text);
        (Color color, Color shadow) = (text.Color, text.Shadow);
        (text.Color, text.Shadow) = (new Color(1, 0, 0), Color.Clear);
        using SKBitmap red = screen.Capture(game.World);
        (text.Color, text.Shadow) = (color, shadow);

        int width = bare.Width, height = bare.Height;
        var cover = new float[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                cover[y * width + x] = 1 - red.GetPixel(x, y).Green / Math.Max(1f, bare.GetPixel(x, y).Green);

        float full = cover.Max();
        // Measured against the strongest cover, so that translucent text still has letters: with a
        // full cover of 0.8, pixels above 0.72 count.
        bool[] letters = [.. cover.Select(c => c > 0.9f * full)];
        var around = new bool[cover.Length];
        // The margin left at the edges keeps the search below inside the arrays.
        for (int y = Surround; y < height - Surround; y++)
            for (int x = Surround; x < width - Surround; x++)
            {
                // Half-covered edges and the faint rim of a letter belong to neither group, as
                // they would blur the difference.
                if (cover[y * width + x] > 0.02f) continue;
                for (int dy = -Surround; dy <= Surround && !around[y * width + x]; dy++)
                    for (int dx = -Surround; dx <= Surround; dx++)
                        if (letters[(y + dy) * width + x + dx]) around[y * width + x] = true;
            }
        // Too few letters would make the means meaningless, and none at all would make them NaN.
        Assert.True(letters.Count(static l => l) > 50, "the letters should cover some pixels");
        return (letters, around);
    }

    /// <summary>
    /// Expects the text's node to be active, and leaves it so. The caller disposes of the bitmap.
    /// </summary>
    private SKBitmap WithoutWords(GameSession game, Text text)
    {
        text.Node.Active = false;
        SKBitmap bare = screen.Capture(game.World);
        text.Node.Active = true;
        return bare;
    }

    /// <summary>The mean relative luminance of the chosen pixels.</summary>
    private static double Mean(SKBitmap picture, bool[] chosen)
    {
        double sum = 0;
        int count = 0;
        for (int i = 0; i < chosen.Length; i++)
        {
            if (!chosen[i]) continue;
            // Undoes the row-by-row layout in which Letters fills its arrays, so the picture must
            // be as wide as the ones used there.
            SKColor pixel = picture.GetPixel(i % picture.Width, i / picture.Width);
            sum += 0.2126 * Linear(pixel.Red) + 0.7152 * Linear(pixel.Green) + 0.0722 * Linear(pixel.Blue);
            count++;
        }
        return sum / count;
    }

    /// <summary>
    /// Turns an sRGB channel into linear light, which has to happen before averaging. Values up to
    /// 10 take the straight part of the curve; 128 gives about 0.216, not a half.
    /// </summary>
    private static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
