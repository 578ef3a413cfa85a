/*
 * Builds the touch surface at the lower right with its buttons, strokes, grab pad, speed text and
 * idle guide, and passes them all to one MicroController, which Build returns. Most parts are
 * tinted through Light or Dark with the stack's two shared materials. The controller gets those
 * materials too, so a change to one reaches all the parts that use it.
 */
using Kelvra.Content.Levels;
using Kelvra.Content.Props;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens.TouchControls;

/// <summary>The trick pad with its three buttons, the drawn stroke, the grab pad and the speed.</summary>
public sealed class TrickPad(ScreenStack screens)
{
    private static readonly Texture Skateboard = Icons.Draw(
        "Skateboard", "M1.5 8.5c1.2 2 2.3 2.5 4 2.5h13c1.7 0 2.8-.5 4-2.5", Icons.Dot(7, 15.2, 0.9) + Icons.Dot(17, 15.2, 0.9));

    private static readonly Texture Hand = Icons.Draw(
        "Hand", "M8 14V5.5M11.7 11V3M15.4 11V4.5M19 7.5V15c0 4-2.5 6.5-6 6.5-3.2 0-4.8-1.5-9-8 1.5-1 2.7-.7 4 .5");

    public MicroController Build()
    {
        Box surface = screens.Pad.Show(new Box().At(Align.BottomRight), "MicroController");
        Node pad = surface.Node;
        // The label and the walk icon are kept in variables because the controller needs the same
        // objects that the buttons carry as marks.
        Text pushLabel = Theme.Heading("Push", size: 23, Color.White);
        Image walkIcon = Widgets.Icon(Icons.Walk, 56, Color.White);
        Node grabPad = GrabPad(pad);

        // Mind the names: the fields ending in Mat take the tints that the menu can make
        // invisible, while UImain and UIbackground take the fixed ones, UImain2 and UIbackground2.
        return pad.Add(new MicroController
        {
            swipeDetectBounds = 30,
            holdTime = 0.15f,
            focusPressReset = 0.25f,
            bgImg = surface,
            UImainMat = screens.UImain,
            UIbackgroundMat = screens.UIbackground,
            UImain = screens.UImain2,
            UIbackground = screens.UIbackground2,
            lineRenP0 = Stroke(pad, points: 2, screens.UIbackground),
            lineRen = Stroke(pad, points: 3, screens.UImain),
            pushButton = Button(pad, "PushButton", pushLabel),
            pushButtonTxt = pushLabel,
            SMobj = Button(pad, "SpotMarkerButton", Widgets.Icon(Icons.Pin, 54, Color.White)),
            walkObj = Button(pad, "WalkButton", walkIcon),
            walkImg = walkIcon,
            footSprite = Icons.Walk,
            skateboardSprite = Skateboard,
            handSprite = Hand,
            grabController = grabPad,
            grabControllerKnob = Hidden(grabPad.Show(Light(Widgets.Disc(24, Theme.Accent)), "Knob").Node),
            smBillboard = SpotMarker.Build(pad.World),
            bulletPrefab = (position, rotation) => PaintballKit.Fire(pad.World, position, rotation),
            speedText = Speed(),
            guideMicroController = Hidden(IdleGuide.Build(screens)),
        });
    }

    /// <summary>
    /// Returns the node it was given, so that a part can be switched off and assigned in one
    /// expression.
    /// </summary>
    private static Node Hidden(Node node)
    {
        node.Active = false;
        return node;
    }

    /// <summary>
    /// The number of points is settled here, and they all start at zero: two for lineRenP0, three
    /// for lineRen.
    /// </summary>
    private static Polyline Stroke(Node pad, int points, Material tint) =>
        pad.Show(new Polyline { Points = new Vector2[points], Material = tint });

    private TouchButton Button(Node pad, string name, Graphic mark)
    {
        Image disc = pad.Show(Dark(Widgets.Disc(TouchButton.Diameter - 8, Color.White with { A = 0.72f })), name);
        disc.Show(Light(Widgets.Ring(TouchButton.Diameter - 8, 1.5f, Color.White with { A = 0.6f })));
        // The charge ring is 8 wider than the disc, so it stands out 4 all round. It starts with
        // no fill and stays unseen until that is raised.
        Image charge = disc.Show(Light(Widgets.Ring(TouchButton.Diameter, 6, Theme.Accent)));
        (charge.Fill, charge.FillAmount) = (FillMethod.Radial, 0);
        return new TouchButton { Disc = disc, Mark = disc.Show(Light(mark)), ChargeRing = charge };
    }

    /// <summary>The board from above, with a dot wherever a hand can take it.</summary>
    private Node GrabPad(Node pad)
    {
        Image deck = pad.Show(Dark(new Image { Size = new Vector2(58, 122), CornerRadius = Image.Round }), "GrabPad");
        deck.Show(Light(new Image { Size = deck.Size, CornerRadius = Image.Round, Outline = 1.5f }));
        // Offsets from the deck's middle, clockwise from the top. The deck reaches 29 sideways and
        // 61 up and down, so the outermost dots, at 15 and 45, lie well inside.
        foreach (Vector2 hold in (Vector2[])[new(0, 45), new(15, 15), new(15, -15), new(0, -45), new(-15, -15), new(-15, 15)])
            deck.Show(Light(Widgets.Disc(9, Color.White)).CentredAt(Align.Centre, hold.X, hold.Y));
        return Hidden(deck.Node);
    }

    private Text Speed()
    {
        Text digits = screens.Pad.Show(Light(Theme.Heading("", size: 56).OverGame()).At(Align.TopRight, -190, -16), "Speed");
        Text unit = digits.Show(Light(Theme.Label("m/s", Theme.CaptionSize).OverGame()).At(Align.TopRight, 50, -25));
        // The unit hangs on the digits and fades in only while they have some width, so no lone
        // "m/s" is left when the text is empty.
        unit.Node.Add(new ShownWhile(() => digits.Extent.X > 0));
        return digits;
    }

    /// <summary>
    /// Generic, so that the caller gets its own type back and can go on to set what only an Image
    /// or a Text has.
    /// </summary>
    private T Light<T>(T graphic) where T : Graphic => graphic.Tinted(screens.UImain);

    private T Dark<T>(T graphic) where T : Graphic => graphic.Tinted(screens.UIbackground);
}
