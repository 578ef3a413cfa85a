using System.Collections.Concurrent;
using SkiaSharp;

namespace Kelvra.Engine.Ui;

public enum FontWeight { Medium, Bold, Heavy }

/// <summary>One weight of the game's typeface, Inter. Lengths are fractions of the font size.</summary>
public sealed class Font
{
    public const float CapHeight = 0.727f;

    /// <summary>What a text can show; anything else turns into a question mark.</summary>
    internal const string Alphabet =
        "? !\"#$%&'()*+,-./0123456789:;<=>@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~°×·–—’“”…é";

    // The family ends at Bold, so Heavy is Bold with a stroke around it.
    private const float HeavyStroke = 0.04f;
    private const float MeasuringSize = 256;
    private const int SmallestAtlas = 10, LargestAtlas = 160, AtlasesPerOctave = 4;

    private static readonly Lazy<Font>[] Family =
        [.. Enum.GetValues<FontWeight>().Select(weight => new Lazy<Font>(() => new Font(weight)))];

    private readonly ConcurrentDictionary<int, GlyphAtlas> atlases = [], halos = [];
    private readonly float stroke;
    private readonly float[] advances;

    private Font(FontWeight weight)
    {
        Typeface = FontArchive.Load(weight == FontWeight.Medium ? "Inter-Medium.ttf" : "Inter-Bold.ttf");
        stroke = weight == FontWeight.Heavy ? HeavyStroke : 0;
        using SKFont font = AtSize(MeasuringSize);
        advances = [.. font.GetGlyphWidths(Alphabet).Select(width => width / MeasuringSize + stroke / 2)];
    }

    public SKTypeface Typeface { get; }

    public static Font Of(FontWeight weight) => Family[(int)weight].Value;

    /// <summary>The outline of words, to paint into a texture. It starts at the origin, on the baseline, y down.</summary>
    public SKPath Outline(string words, float size)
    {
        using SKFont font = AtSize(size);
        using SKPath letters = font.GetTextPath(words);
        using var paint = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeWidth = stroke * size };
        return paint.GetFillPath(letters) ?? new SKPath();
    }

    internal static int GlyphOf(char letter) => Math.Max(Alphabet.IndexOf(letter), 0);

    internal float Advance(int glyph) => advances[glyph];

    /// <summary>The glyphs, or their halos, painted at this size in pixels or a little larger, which keeps them sharp.</summary>
    internal GlyphAtlas AtlasFor(float pixels, bool halo = false)
    {
        float steps = MathF.Ceiling(MathF.Log2(Clamp(pixels, SmallestAtlas, LargestAtlas) / SmallestAtlas) * AtlasesPerOctave);
        int size = (int)MathF.Round(SmallestAtlas * MathF.Pow(2, steps / AtlasesPerOctave));
        return halo
            ? halos.GetOrAdd(size, static (size, font) => new GlyphAtlas(font, size, halo: true), this)
            : atlases.GetOrAdd(size, static (size, font) => new GlyphAtlas(font, size, halo: false), this);
    }

    private SKFont AtSize(float size) =>
        new(Typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}
