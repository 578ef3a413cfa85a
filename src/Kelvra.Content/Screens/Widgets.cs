using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens;

/// <summary>The parts that screens are made of, in the theme's look. Each returns its box, ready for <c>At</c>.</summary>
public static class Widgets
{
    private const float SliderHeight = 64, TrackHeight = 12, KnobSize = 36;

    public static Image Panel(float width, float height, Color? color = null) =>
        new() { Size = new Vector2(width, height), Color = color ?? Theme.Glass, CornerRadius = Theme.CornerRadius };

    public static Image Disc(float diameter, Color color) =>
        new() { Size = new Vector2(diameter), Color = color, CornerRadius = Image.Round };

    public static Image Ring(float diameter, float thickness, Color color) =>
        new() { Size = new Vector2(diameter), Color = color, CornerRadius = Image.Round, Outline = thickness };

    public static Image Icon(Texture icon, float size, Color? color = null) =>
        new() { Size = new Vector2(size), Texture = icon, Color = color ?? Theme.Paper };

    /// <summary>A leaning strip of colour, as behind a heading.</summary>
    public static Image Tape(float width, float height, Color color) =>
        new() { Size = new Vector2(width, height), Color = color, Slant = Theme.Slant, CornerRadius = 4 };

    /// <summary>Makes a button of an image: it lights up under a finger, and the graphics on it turn to ink.</summary>
    public static Button MakeButton(this Image face, Action onClick, params Graphic[] marks)
    {
        Button button = face.Node.Add<Button>();
        button.Clicked += onClick;
        face.Node.Add(new ButtonLook { Button = button, Face = face, Marks = marks });
        return button;
    }

    public static Image IconButton(this Node parent, Texture icon, float diameter, Action onClick)
    {
        Image face = parent.Show(Disc(diameter, Theme.Slate), icon.Name);
        face.MakeButton(onClick, face.Show(Icon(icon, 0.54f * diameter)));
        return face;
    }

    public static Image TextButton(this Node parent, Text label, float width, Action onClick)
    {
        Image face = parent.Show(Tape(width, 2 * label.FontSize, Theme.Steel), label.Value);
        face.MakeButton(onClick, face.Show(label));
        return face;
    }

    /// <summary>Turns an empty box into a slider as wide as it is.</summary>
    public static Slider MakeSlider(this Box box, Color? color = null)
    {
        box.Size = box.Size with { Y = SliderHeight };
        box.Show(Bar(Theme.Steel, FillMethod.None));
        Image fill = box.Show(Bar(color ?? Theme.Accent, FillMethod.Horizontal));
        Image knob = box.Show(Disc(KnobSize, Theme.Paper));
        Slider slider = box.Node.Add(new Slider { Fill = fill, Handle = knob });
        knob.Node.Add(new KnobLook { Slider = slider });
        return slider;

        static Image Bar(Color color, FillMethod fill) => new Image
        {
            Color = color,
            Fill = fill,
            CornerRadius = Image.Round,
            Stretch = (true, false),
        }.Sized(0, TrackHeight).At(Align.Centre);
    }
}
