/*
 * Gathers the pieces of an interpolated string in the interface's one shared list, from which
 * Text.Write passes them on to Text.Set. Constructing a draft empties that list, so the letters of
 * a draft hold only until the next one is made.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Kelvra.Engine.Ui;

/// <summary>What <see cref="Text.Write"/> formats into. The default handler boxes numbers until it is optimised.</summary>
[InterpolatedStringHandler]
public readonly struct TextDraft
{
    private readonly List<char> letters;

    public TextDraft(int literalLength, int formattedCount, Text text)
    {
        letters = text.World.Ui.Scratch;
        letters.Clear();
    }

    internal ReadOnlySpan<char> Letters => CollectionsMarshal.AsSpan(letters);

    public void AppendLiteral(string words) => letters.AddRange(words.AsSpan());

    public void AppendFormatted(string words) => AppendLiteral(words);

    public void AppendFormatted(StringBuilder words)
    {
        foreach (ReadOnlyMemory<char> chunk in words.GetChunks()) letters.AddRange(chunk.Span);
    }

    public void AppendFormatted<T>(T number, string? format = null) where T : ISpanFormattable
    {
        // The digits go through the stack, so no string is made, and the invariant culture writes
        // 1.5 with a point whatever the device's language.
        Span<char> digits = stackalloc char[64];
        number.TryFormat(digits, out int length, format, CultureInfo.InvariantCulture);
        letters.AddRange(digits[..length]);
    }
}
