/*
 * Builds the settings page: a panel with a scrolling list, filled from top to bottom as the
 * constructor runs. Section, Choice and Range each append a row to List and, but for Section,
 * return the widget that shows or changes the value. Those widgets go to the menu through Widgets,
 * while a press on a choice goes back to it through MenuCall. The panel's height is worked out
 * again whenever FitsScreen calls the layout, and its opacity follows the sliders in previewed.
 */
using Kelvra.Engine.Ui;
using static Kelvra.Content.Screens.Widgets;

namespace Kelvra.Content.Screens.Menus;

/// <summary>A panel at the left that leaves the skater, the touch buttons and the score in view.</summary>
internal sealed class SettingsPage
{
    /// <summary>
    /// A row leaves 40 free on each side of the panel. The list's scroll bar needs the right-hand
    /// strip: it is centred at 620 / 2 + 18 = 328 from the middle and is 8 wide, inside the panel's
    /// half width of 350.
    /// </summary>
    private const float PanelWidth = 700, RowWidth = 620, RowHeight = 66, ControlWidth = 270;

    /// <summary>The room under the panel, where the score display stands at first.</summary>
    private const float FloorGap = 300;

    /// <summary>On a tall screen the touch buttons stand beneath the panel's place, so it keeps to this share at the top.</summary>
    private const float TallScreenShare = 0.23f;

    /// <summary>While one of these is dragged the panel fades, since it may be covering what the slider changes.</summary>
    private readonly List<Slider> previewed = [];

    public SettingsPage(Node page)
    {
        Page = page;
        // Page and List must be set before the first row is made, since Row adds to List and
        // Choice calls Page.MenuCall.
        List = new ScrollingList(AddPanel(page), RowWidth, gap: 6);
        Slider swipeSpeed;
        // The assignments run in written order and each call appends its row, so this order is the
        // order on screen. Section returns the page itself, which puts a heading in the list just
        // before the row chained to it. Moving a line that starts with Section moves the heading
        // too.
        Widgets = new SettingsWidgets
        {
            gameModeTxt = Section("RIDING").Choice("Trick mode", menu => menu.GameModeButton()),
            stanceTxt = Choice("Stance", menu => menu.StanceButton()),
            controllerModeTxt = Choice("Controller", menu => menu.ControllerModeButton()),
            grabOnGroundTxt = Choice("Grab on the ground", menu => menu.GrabOnGroundButton()),
            grabOnGrindTxt = Choice("Grab in a grind", menu => menu.GrabOnGrindButton()),

            sliderTurnSensitivity = Section("FEEL").Range("Truck tightness"),
            sliderSwipeSizeSensitivity = Range("Pop per swipe"),
            sliderSwipeSpeedSensitivity = swipeSpeed = Range("Flip weight"),
            sbSize = AddBoardPreview(swipeSpeed),
            sliderFrictionSensitivity = Range("Powerslide length"),
            sliderGrindMagnet = Range("Rail magnet"),

            sliderCameraHeight = Section("CAMERA").PreviewedRange("Height"),
            sliderCameraDistance = PreviewedRange("Distance"),
            sliderCameraAngle = PreviewedRange("Angle"),
            sliderCameraDeadzone = Range("Dead zone"),

            qualityTxt = Section("PICTURE AND SOUND").Choice("Quality", menu => menu.QualityButton()),
            clothPhysicsTxt = Choice("Cloth physics", menu => menu.ClothPhysicsButton()),
            maxRecordFramesTxt = Choice("Replay length", menu => menu.MaxRecordFramesButton()),
            sliderMusicVolume = Range("Music volume"),
            scoreEffectSoundTxt = Choice("Score sounds", menu => menu.ScoreEffectSoundButton()),

            hudTxt = Section("SCORE DISPLAY").Choice("Show", menu => menu.HudButton()),
            sliderScoreSize = PreviewedRange("Size"),
            sliderScoreY = PreviewedRange("Height"),

            sliderUIsize = Section("TOUCH BUTTONS").Range("Size"),
            sliderUIalpha = Range("Opacity"),
            sliderPushButtonX = Range("Push: across"),
            sliderPushButtonY = Range("Push: up"),
            sliderSpotMarkerX = Range("Spot marker: across"),
            sliderSpotMarkerY = Range("Spot marker: up"),
            sliderWalkX = Range("Walk: across"),
            sliderWalkY = Range("Walk: up"),
        };
        // This row has no field in Widgets, so its caption is set here; the other choices start
        // with empty text.
        Section("DEFAULTS").Choice("All settings", menu => menu.ResetSettings()).Value = "Reset";
        // An empty last row adds its 8 and the list's gap of 6 below the reset button, so the
        // content ends a little past it.
        List.Add(new Box(), 8);
    }

    public Node Page { get; }
    public ScrollingList List { get; }
    public SettingsWidgets Widgets { get; }

    private Box AddPanel(Node page)
    {
        const float headHeight = 112, edge = 14, foot = 8;
        var panel = new Image { Color = Theme.Glass, CornerRadius = Theme.CornerRadius, Stretch = (false, true) };
        page.Show(panel.Sized(PanelWidth, 0).At(Align.TopLeft, edge, -edge), "Panel");
        // The condition reads the list each time it runs, so it may be set up here, before any
        // slider has been added. The panel fades to 0.35 and not to nothing, which keeps the
        // dragged slider visible.
        panel.Node.Add(new ShownWhile(() => !previewed.Exists(static slider => slider.Dragged)) { HiddenOpacity = 0.35f });
        page.Show(ScrollingList.PageHeading("SETTINGS"));

        Box view = panel.Show(new Box { Clips = true, Stretch = (true, true) }.CentredAt(Align.Centre));
        var headRoom = new HeadRoom(view, headHeight, foot);
        // The panel hangs edge below the top and must end floor above the bottom, so it gives up
        // floor + edge in height, half of it at each end of the stretch. On a wide screen that is
        // (300 + 14) / 2 = 157. On a tall one with a room 1000 high, floor is 770 and the margin
        // 392, which puts the panel's foot at 230. A square screen counts as wide. The view is
        // laid out last, once the panel has its new margin.
        page.Add(new FitsScreen(() =>
        {
            Vector2 screen = page.World.Screen.Size, room = page.Require<Box>().Size;
            float floor = screen.X < screen.Y ? (1 - TallScreenShare) * room.Y : FloorGap;
            panel.Margin = new Vector2(0, (floor + edge) / 2);
            headRoom.LayOut();
        }));
        return view;
    }

    private SettingsPage Section(string name)
    {
        Box row = List.Add(new Box(), RowHeight, name);
        row.Show(Theme.Heading(name, Theme.LabelSize, Theme.Accent).At(Align.BottomLeft, 0, 10));
        row.Show(new Image { Color = Theme.Steel }.Sized(RowWidth, 2).At(Align.Bottom, 0, 2));
        return this;
    }

    private Box Row(string label)
    {
        Box row = List.Add(new Box(), RowHeight, label);
        row.Show(Theme.Label(label, Theme.BodySize).At(Align.Left));
        return row;
    }

    /// <summary>
    /// The button is 20 wider than a slider but shares its centre: a slider's right edge is at -16
    /// and its width 270, so both are centred 151 in from the row's right edge.
    /// </summary>
    private Text Choice(string label, Action<Menu> step)
    {
        Text value = Theme.Heading("", Theme.BodySize);
        Row(label).Node.TextButton(value, ControlWidth + 20, Page.MenuCall(step)).CentredAt(Align.Right, -ControlWidth / 2 - 16);
        return value;
    }

    private Slider Range(string label) => Row(label).Show(new Box().Sized(ControlWidth, 0).At(Align.Right, -16)).MakeSlider();

    /// <summary>
    /// Registers the slider it has just made, so that dragging it fades the panel, and returns that
    /// same one from the end of the list.
    /// </summary>
    private Slider PreviewedRange(string label)
    {
        previewed.Add(Range(label));
        return previewed[^1];
    }

    /// <summary>
    /// The deck hangs from the slider's own node, to the left of it, so it scrolls with the row.
    /// The wheels are children of the deck, so scaling the returned node scales the whole board.
    /// </summary>
    private static Node AddBoardPreview(Slider beside)
    {
        Image deck = beside.Node.Show(Disc(0, Theme.Mist).Sized(96, 8).CentredAt(Align.Left, -84, 5), "Board");
        foreach (float x in (float[])[-28, 28]) deck.Show(Disc(11, Theme.Mist).CentredAt(Align.Centre, x, -12));
        return deck.Node;
    }
}
