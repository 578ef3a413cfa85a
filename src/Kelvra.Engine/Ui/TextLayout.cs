/*
 * Turns words with size mark-up into placed glyphs. Arrange flattens the words into run, where
 * each letter carries its own size, then cuts run into lines and places them downward from zero.
 * Only then is the total height known, so a last pass moves all glyphs to their final height. Both
 * lists are reused, so Glyphs holds only until the next Arrange.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Kelvra.Engine.Ui;

/// <summary>
/// Text arranges its words again only when one of these values or the words differ, so anything
/// else that comes to affect the layout belongs in here.
/// </summary>
internal readonly record struct TextStyle(FontWeight Weight, float Size, Rect Area, Vector2 Alignment, bool Wraps);

internal record struct PlacedGlyph(int Glyph, Vector2 Origin, float Size);

/// <summary>Reads the size mark-up, breaks lines and gives each glyph its place.</summary>
internal sealed class TextLayout
{
    private const string SizeTag = "<size=", SizeEndTag = "</size>";
    private const float LineHeight = 1.24f;

    private readonly List<PlacedGlyph> glyphs = new(capacity: 8);
    private readonly List<(char Letter, float Size)> run = new(capacity: 8);

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);
    public Vector2 Extent { get; private set; }

    public void Arrange(ReadOnlySpan<char> words, TextStyle style)
    {
        ReadMarkup(words, style.Size);
        glyphs.Clear();
        Extent = Vector2.Zero;
        for (int start = 0; start < run.Count;)
        {
            int end = LineEnd(start, style);
            PlaceLine(start, end, style);
            // Steps over the line break or blank that ended the line, which is never placed. A
            // break at the very end of the text therefore adds no empty line.
            start = end + 1;
        }

        // Lines were placed from 0 down to -Extent.Y. With Alignment.Y at 0.5 and a height of 80,
        // the top goes 40 above the aligned point.
        float top = style.Area.At(style.Alignment).Y + Extent.Y * (1 - style.Alignment.Y);
        foreach (ref PlacedGlyph glyph in CollectionsMarshal.AsSpan(glyphs)) glyph.Origin += Vector2.UnitY * top;
    }

    private void ReadMarkup(ReadOnlySpan<char> words, float plainSize)
    {
        run.Clear();
        float size = plainSize;
        while (!words.IsEmpty)
        {
            // Empty unless a '<' here has a '>' after it. An empty or unknown tag falls to the
            // else branch, which shows it letter by letter.
            ReadOnlySpan<char> tag = words[..(words[0] == '<' ? words.IndexOf('>') + 1 : 0)];
            if (TryReadSize(tag, out float tagged) || tag is SizeEndTag)
            {
                // Sizes do not nest: an end tag goes back to the plain size, not to that of an
                // enclosing tag.
                size = tag is SizeEndTag ? plainSize : tagged;
                words = words[tag.Length..];
            }
            else
            {
                run.Add((words[0], size));
                words = words[1..];
            }
        }
    }

    private static bool TryReadSize(ReadOnlySpan<char> tag, out float size)
    {
        size = 0;
        // Cuts "<size=40f>" down to "40f" and then to "40".
        return tag.StartsWith(SizeTag)
            && float.TryParse(tag[SizeTag.Length..^1].TrimEnd('f'), CultureInfo.InvariantCulture, out size);
    }

    /// <summary>The line break or blank that ends a line, or the end of the text.</summary>
    private int LineEnd(int start, TextStyle style)
    {
        // Stays -1 until the line has a blank, so a first word wider than the box is kept whole
        // and the line ends at the blank after it.
        int lastBlank = -1;
        float width = 0;
        for (int i = start; i < run.Count; i++)
        {
            if (run[i].Letter == '\n') return i;
            if (run[i].Letter == ' ') lastBlank = i;
            width += Advance(i, style);
            if (style.Wraps && width > style.Area.Size.X && lastBlank >= 0) return lastBlank;
        }
        return run.Count;
    }

    private void PlaceLine(int start, int end, TextStyle style)
    {
        // An empty line has no letters to measure, so it takes its height from the break that ends
        // it.
        float width = 0, tallest = start == end ? run[start].Size : 0;
        for (int i = start; i < end; i++) (width, tallest) = (width + Advance(i, style), Max(tallest, run[i].Size));

        // Capitals sit in the middle of their line, so that a centred label looks centred.
        float baseline = -Extent.Y - tallest * (LineHeight + Font.CapHeight) / 2;
        float x = style.Area.At(style.Alignment).X - width * style.Alignment.X;
        for (int i = start; i < end; i++)
        {
            (char letter, float size) = run[i];
            if (letter != ' ') glyphs.Add(new PlacedGlyph(Font.GlyphOf(letter), new Vector2(x, baseline), size));
            x += Advance(i, style);
        }
        Extent = new Vector2(Max(Extent.X, width), Extent.Y + tallest * LineHeight);
    }

    private float Advance(int index, TextStyle style) =>
        Font.Of(style.Weight).Advance(Font.GlyphOf(run[index].Letter)) * run[index].Size;
}
