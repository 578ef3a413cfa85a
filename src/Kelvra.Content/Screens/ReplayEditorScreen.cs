/*
 * Lays out the replay editor in two stages. The constructor makes the surface, the frame and the
 * camera mode button; Connect adds the timeline, keyframe buttons, switches and guide, then puts
 * an ActionReplay on the skater's root and an ActionReplayController on the surface. The buttons
 * look up the menu, the camera and the controller only when pressed, so those must exist by then,
 * not while the screen is built. Connect is meant for one call, since each call adds another set
 * of parts and components.
 */
using Kelvra.Content.Skater;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;
using SkiaSharp;

namespace Kelvra.Content.Screens;

/// <summary>The replay editor: a timeline along the bottom, keyframe buttons above it, the camera's switches on top.</summary>
public sealed class ReplayEditorScreen
{
    /// <summary>The editor scales its button group by this much; the buttons are laid out in screen units within it.</summary>
    private const float GroupScale = 0.1f * Screen.ShortSide * 0.000006f * Screen.ShortSide;

    /// <summary>A pinch across the screen, or a second on the d-pad, moves the camera about five metres.</summary>
    private const float ZoomSensitivity = 0.5f;

    /// <summary>
    /// Corner is the distance from the frame's sides to a corner button's centre: 36 + 52 = 88
    /// leaves the button's rim at the 36 margin.
    /// </summary>
    private const float Edge = 36, ButtonSize = 104, Corner = Edge + ButtonSize / 2, TimelineHeight = 76;

    /// <summary>
    /// This and the next icon share a diamond and differ in one upright stroke, which makes the
    /// plus a minus.
    /// </summary>
    private static readonly Texture AddKey = Icons.Draw("AddKeyframe", "M12 1.5L22.5 12 12 22.5 1.5 12zM12 8.5v7M8.5 12h7");
    private static readonly Texture RemoveKey = Icons.Draw("RemoveKeyframe", "M12 1.5L22.5 12 12 22.5 1.5 12zM8.5 12h7");
    private static readonly Texture PreviousKey = Icons.Draw("PreviousKeyframe", "M5.5 5.5v13", "M18.5 6v12L10 12z");
    private static readonly Texture NextKey = Icons.Draw("NextKeyframe", "M18.5 5.5v13", "M5.5 6v12L14 12z");
    private static readonly Texture Focus = Icons.Draw("Focus", "M3 8V3h5M16 3h5v5M21 16v5h-5M8 21H3v-5", Icons.Dot(12, 12, 2.5));
    private static readonly Texture FishEye =
        Icons.Draw("FishEye", Icons.Dot(12, 12, 9.5) + "M12 2.5c-6 5-6 14 0 19c6-5 6-14 0-19M2.5 12h19");
    private static readonly Texture Clock = Icons.Draw("SlowMotion", Icons.Dot(12, 13.5, 7.5) + "M12 9.5v4l2.5 2M9.5 2.5h5");

    private static readonly Texture GuideBox = Texture.Draw("GuideBox", 350, 150, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(0, 0, 350, 150, 16, 16, paint);
    });

    private readonly ScreenStack screens;
    private readonly Node surface, buttonGroup;
    private readonly Box frame;
    private readonly Image modeButton;

    public ReplayEditorScreen(ScreenStack screens)
    {
        this.screens = screens;
        // The controller is added to this node later, and Editor searches only here, so the two
        // must stay together.
        surface = screens.ReplayEditor.Show(new Box().Sized(400, 400), "ReplaySurface").Node;
        buttonGroup = surface.CreateChild("ButtonGroup");
        frame = screens.ReplayEditor.Show(new ScreenFrame());

        modeButton = frame.Show(Widgets.Panel(420, ButtonSize).At(Align.Top, 0, -Edge), "CameraMode");
        modeButton.CornerRadius = Image.Round;
        // The inset of 52 is half the plate's height, which centres each arrow in a rounded end.
        modeButton.Node.IconButton(Icons.Left, 84, () => Camera.CameraMenuButtonPrevious()).CentredAt(Align.Left, ButtonSize / 2);
        modeButton.Node.IconButton(Icons.Right, 84, () => Camera.CameraMenuButtonNext()).CentredAt(Align.Right, -ButtonSize / 2);
        modeButton.Show(Theme.Label("CAMERA", 18, Theme.Mist).At(Align.Centre, 0, 28));
        ModeLabel = modeButton.Show(Theme.Heading("Follow").At(Align.Centre, 0, -10));
    }

    public Text ModeLabel { get; }

    private Menu Menu => surface.World.Require<Menu>();
    private Camera Camera => surface.World.Require<Camera>();
    private ActionReplayController Editor => surface.Require<ActionReplayController>();

    /// <summary>Puts the recorder on the skater and the editor's input on the screen.</summary>
    public void Connect(SkaterRig rig, SkaterBody body)
    {
        (Box bar, Slider timeline, Box markers) = AddTimeline();
        (Node keyButtons, Image addOrRemove) = AddKeyframeButtons();
        (Box guide, Image guideFace, Text guideText) = AddGuide();
        Image slowMotion = AddSwitch(0, Clock, "SPEED", () => Menu.SlowMo());
        // This switch has no lamp. Its ring goes to the controller as slowMoFill, and a radial
        // fill can show part of a turn rather than just on or off.
        Image speed = slowMotion.Show(Widgets.Ring(ButtonSize, 8, Theme.Accent));
        speed.Fill = FillMethod.Radial;

        // The recorder and the controller sit on different nodes but share one timeline: the
        // recorder gets the slider, the controller the box on the slider's node.
        rig.Root.Add(new ActionReplay
        {
            stanceOnBoard = body.StanceAnchor,
            deck = rig.Skateboard,
            replayBones = body.ReplayBones,
            replayEditorScreen = screens.ReplayEditor,
            playbackScrollbar = timeline,
        });
        // The marker "prefab" is a function, so each call builds a fresh marker in the markers
        // box. The switches take rows 1 and 2 below the speed switch in row 0.
        surface.Add(new ActionReplayController
        {
            zoomSensitivity = ZoomSensitivity,
            controller_obj = buttonGroup,
            keyframeController = keyButtons,
            keyframeAddOrRemoveImg = addOrRemove,
            keyframeAddSprite = AddKey,
            keyframeRemoveSprite = RemoveKey,
            timeLine_obj = bar.Node,
            timelineRect = timeline.Node.Require<Box>(),
            keyframeMarkerPrefab = () => AddMarker(markers),
            modeButton_obj = modeButton.Node,
            slowmo_obj = slowMotion.Node,
            slowMoFill = speed,
            depth_obj = AddSwitch(1, Focus, "FOCUS", () => Menu.ToggleDepthOfField(), () => Menu.dof == 1).Node,
            fishEye_obj = AddSwitch(2, FishEye, "FISH-EYE", () => Menu.ToggleLensDistortion(), () => Menu.fishEye).Node,
            guideRect = guide,
            GuideText_obj = guideFace,
            guideText = guideText,
            guideBox = GuideBox,
            guideController = ReplayControllerPicture.Texture,
            UIbackground = screens.UIbackground2,
        });
    }

    /// <summary>
    /// The solid head is as wide as the faint plate and 20 units taller. It is anchored to the
    /// right, so if the plate is widened the head stays at its right end.
    /// </summary>
    private static Image AddMarker(Box markers)
    {
        Image marker = markers.Show(Widgets.Panel(10, 36, Theme.Coral with { A = 0.6f }).At(Align.Left), "Marker");
        marker.CornerRadius = 5;
        marker.Show(Widgets.Panel(10, 56, Theme.Coral).At(Align.Right)).CornerRadius = 5;
        return marker;
    }

    /// <summary>
    /// The markers box and the slider get the same margin inside the bar, so they cover the same
    /// span and a marker lines up with its place on the timeline. Change one margin and the other
    /// must follow.
    /// </summary>
    private (Box Bar, Slider Timeline, Box Markers) AddTimeline()
    {
        Image bar = frame.Show(Across<Image>(Edge).At(Align.Bottom, 0, 20), "TimelineBar");
        (bar.Color, bar.CornerRadius) = (Theme.Glass, Image.Round);
        Box markers = bar.Show(Across<Box>(Edge), "Markers");
        return (bar, bar.Show(Across<Box>(Edge), "Timeline").MakeSlider(), markers);

        // The width of 0 is no mistake: the box stretches sideways, so its width comes from its
        // parent and the margin. The bar replaces the centre alignment with its own.
        static T Across<T>(float margin) where T : Box, new() =>
            new T { Stretch = (true, false), Margin = new Vector2(margin, 0) }.Sized(0, TimelineHeight).At(Align.Centre);
    }

    /// <summary>
    /// The inverse zoom undoes the scale that the editor puts on the group. With the side buttons
    /// 124 from the middle, the gaps are 124 - 56 - 44 = 24 units.
    /// </summary>
    private (Node Buttons, Image AddOrRemove) AddKeyframeButtons()
    {
        Node buttons = buttonGroup.Zoomed(1 / GroupScale);
        buttons.IconButton(PreviousKey, 88, () => Editor.KeyFramePrevious()).AnchoredPosition = new Vector2(-124, 0);
        buttons.IconButton(NextKey, 88, () => Editor.KeyFrameNext()).AnchoredPosition = new Vector2(124, 0);
        Image middle = buttons.IconButton(AddKey, 112, () => Editor.KeyFrameAddOrRemove());
        // The controller needs the icon, not the button around it, to swap the add and remove
        // sprites. The icon is taken to be the button's first child, so nothing may be put in
        // front of it.
        return (buttons, middle.Node.Children[0].Require<Image>());
    }

    /// <summary>
    /// Centres lie 88, 248 and 408 below the top for rows 0 to 2. A caption plate reaches 93 below
    /// its button's centre and the next button starts at 108, which leaves 15 between them. Without
    /// isOn the button gets no lamp.
    /// </summary>
    private Image AddSwitch(int row, Texture icon, string caption, Action toggle, Func<bool>? isOn = null)
    {
        Image button = frame.Node.IconButton(icon, ButtonSize, toggle).CentredAt(Align.TopRight, -Corner, -Corner - row * 160);
        Image plate = button.Show(Widgets.Panel(124, 34).CentredAt(Align.Bottom, 0, -24));
        plate.CornerRadius = Image.Round;
        plate.Show(Theme.Label(caption, 20).At(Align.Centre));
        if (isOn is not null) button.Show(Widgets.Ring(ButtonSize, 8, Theme.Accent)).Node.Add(new Lamp { IsOn = isOn });
        return button;
    }

    /// <summary>
    /// The guide box has no size and serves as a fixed corner. The face pivots on its top left, so
    /// a larger face grows right and down: 1050 by 450 covers 588 by 252 at 0.56. The words are
    /// zoomed twice, to about 0.37.
    /// </summary>
    private (Box Guide, Image Face, Text Words) AddGuide()
    {
        Box guide = frame.Show(new Box().Sized(0, 0).At(Align.TopLeft, Edge, -176), "Guide");
        Image face = guide.Node.Zoomed(0.56f).Show(new Image { Pivot = Align.TopLeft });
        return (guide, face, face.Show(new Box().At(Align.Centre)).Node.Zoomed(0.66f).Show(Theme.Label("")));
    }

    /// <summary>Shows its image while a switch is on.</summary>
    private sealed class Lamp : Component
    {
        public required Func<bool> IsOn { get; init; }

        /// <summary>
        /// Only the image is switched, not the node, so the check goes on running and can light the
        /// ring again.
        /// </summary>
        protected override void OnFrame() => Node.Require<Image>().Enabled = IsOn();
    }
}
