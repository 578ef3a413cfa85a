using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens;

/// <summary>The look of every screen: ink and paper, one loud accent, and heavy capitals that lean into the ride.</summary>
public static class Theme
{
    public const float TitleSize = 84, HeadingSize = 44, LabelSize = 30, BodySize = 26, CaptionSize = 22;

    public const float Slant = 0.18f;
    public const float CornerRadius = 18;

    public static Color Ink => Color.Hex(0x0F1118);
    public static Color Slate => Color.Hex(0x1E2230);
    public static Color Steel => Color.Hex(0x3A4157);
    public static Color Mist => Color.Hex(0xA9B1C7);
    public static Color Paper => Color.Hex(0xF8F6EE);
    public static Color Accent => Color.Hex(0xD6FF38);
    public static Color Coral => Color.Hex(0xFF5A47);

    /// <summary>The accent's dark relation, for what must carry white marks.</summary>
    public static Color Pine => Color.Hex(0x0B5A14);

    /// <summary>Ink that lets a little of the game through.</summary>
    public static Color Glass => Ink with { A = 0.86f };

    /// <summary>For words that stand directly over the game.</summary>
    public static Color Shadow => Ink with { A = 0.9f };

    public static Text Heading(string words, float size = HeadingSize, Color? color = null) =>
        new() { Value = words, FontSize = size, Weight = FontWeight.Heavy, Slant = Slant, Color = color ?? Paper };

    public static Text Label(string words, float size = LabelSize, Color? color = null) =>
        new() { Value = words, FontSize = size, Weight = FontWeight.Bold, Color = color ?? Paper };

    /// <summary>Words that stand straight over the game, with a soft shadow that reads on the brightest sky or paving.</summary>
    public static Text OverGame(this Text text)
    {
        text.Shadow = Shadow;
        return text;
    }

    /// <summary>Running text, which wraps at the width of its box.</summary>
    public static Text Body(string words, float size = BodySize, Color? color = null) =>
        new() { Value = words, FontSize = size, Wraps = true, Color = color ?? Mist };
}
