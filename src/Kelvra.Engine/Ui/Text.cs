using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kelvra.Engine.Ui;

/// <summary>
/// Words in a box, which they may overflow. <c>&lt;size=40&gt;…&lt;/size&gt;</c> sets a part in another size. They are laid
/// out only when they are drawn after a change.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>Room for this many letters is set aside, so that words which change in play need no more.</summary>
    internal const int UsualLength = 128;

    private readonly List<char> letters = new(UsualLength);
    private readonly TextLayout layout = new();
    private string? value = "";
    private TextStyle? laidOutIn;

    public string Value
    {
        get => value ??= new string(Letters);
        set
        {
            Set(value);
            this.value = value;
        }
    }

    public float FontSize { get; set; } = 32;
    public FontWeight Weight { get; set; } = FontWeight.Medium;
    public Vector2 Alignment { get; set; } = Align.Centre;

    /// <summary>Breaks lines between words to stay within the box's width.</summary>
    public bool Wraps { get; set; }

    /// <summary>The colour of a soft shadow around every letter, which keeps words readable over the game.</summary>
    public Color Shadow { get; set; } = Color.Clear;

    /// <summary>The room that the words take up.</summary>
    public Vector2 Extent => Layout.Extent;

    private ReadOnlySpan<char> Letters => CollectionsMarshal.AsSpan(letters);

    private TextLayout Layout
    {
        get
        {
            var style = new TextStyle(Weight, FontSize, Area, Alignment, Wraps);
            if (laidOutIn != style) layout.Arrange(Letters, style);
            laidOutIn = style;
            return layout;
        }
    }

    /// <summary>Sets <see cref="Value"/> without making a string, for words that change in every frame.</summary>
    public void Set(ReadOnlySpan<char> words)
    {
        if (words.SequenceEqual(Letters)) return;
        letters.Clear();
        letters.AddRange(words);
        (value, laidOutIn) = (null, null);
    }

    /// <summary>Formats straight into the text, without making a string: <c>text.Write($"{metres:F1} m")</c>.</summary>
    public void Write([InterpolatedStringHandlerArgument("")] TextDraft words) => Set(words.Letters);

    internal override void Draw(DrawList list, in Pen pen)
    {
        if (Shadow.A > 0) DrawGlyphs(list, pen with { Color = Shadow with { A = Shadow.A * pen.Color.A } }, halo: true);
        DrawGlyphs(list, pen, halo: false);
    }

    private void DrawGlyphs(DrawList list, in Pen pen, bool halo)
    {
        Font font = Font.Of(Weight);
        foreach ((int glyph, Vector2 origin, float size) in Layout.Glyphs)
        {
            // Each line leans from its own baseline, not from the middle of the box.
            Vector2 place = origin - new Vector2(Slant * (origin.Y + size * Font.CapHeight / 2), 0);
            GlyphAtlas atlas = font.AtlasFor(size * pen.Pixels, halo);
            Rect area = atlas.Area(glyph);
            list.Use(atlas.Texture);
            list.AddPicture(pen, new Rect(place + area.Min * size, place + area.Max * size), atlas.Uv(glyph));
        }
    }
}
