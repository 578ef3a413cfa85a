using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens.TouchControls;

/// <summary>The floating stick and the meter beside it. The stick sizes them all from the screen.</summary>
public static class SteeringStick
{
    private const float MeterThickness = 34;

    public static Joystick Build(ScreenStack screens)
    {
        Box area = screens.Stick.Show(new Box().At(Align.BottomLeft), "Joystick");
        Image ring = area.Show(Widgets.Disc(0, Color.White with { A = 0.4f }).Tinted(screens.UIbackground), "Ring");
        ring.Show(new Image { CornerRadius = Image.Round, Outline = 5, Stretch = (true, true) }.Tinted(screens.UImain));

        // The knob's box is nearly as large as the ring; what shows of it is a thumb's size.
        Box knob = ring.Show(new Box(), "Knob");
        knob.Show(new Image { CornerRadius = Image.Round, Stretch = (true, true), Margin = new(48) }.Tinted(screens.UImain));

        // The meter stays visible in controller play, which hides the rest.
        Node meter = ring.Node.CreateChild("Meter");
        Image arc = meter.Show(Arc(90, Color.White with { A = 0.7f }).Tinted(screens.UIbackground2), "Arc");
        Image needle = arc.Show(Arc(18, Theme.Accent), "Needle");

        return area.Node.Add(new Joystick
        {
            inputVectorLogTimer = 0.3f,
            bgImg = area,
            joystickBase = ring.Node,
            joystickImg = ring,
            knobImg = knob,
            meter = meter,
            fillBackground = arc,
            fill = needle,
        });
    }

    /// <summary>A piece of a ring that runs clockwise from its node's x axis.</summary>
    private static Image Arc(float degrees, Color color)
    {
        Image arc = Widgets.Ring(0, MeterThickness, color);
        (arc.Fill, arc.FillStart, arc.FillAmount, arc.Enabled) = (FillMethod.Radial, 90, degrees / 360, false);
        return arc;
    }
}
