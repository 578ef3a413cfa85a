/*
 * Lays out the replay editor's interface each frame and decides which controls and which guide are
 * visible. OnFrame calls LayOut even outside replay mode, but ShowControls and ShowGuide only once
 * the camera has been driven. The guide hangs on one countdown, guideTimer: activity resets it,
 * ShowGuide runs it down by Dt, and what is left selects the hint, nothing or the basic guide.
 * FinishEdit sets the same timer after keyframe edits, so the times passed there and the
 * thresholds here belong together.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

// What the editor shows: its controls while paused, and a guide for whoever hesitates.
public sealed partial class ActionReplayController
{
    private const float GuideDelay = 1.25f;
    /// <summary>
    /// Has to exceed GuideDelay, because IdleGuide shows the hint only for the excess: 3 - 1.25
    /// gives 1.75 seconds of hint, then 1.25 seconds of nothing.
    /// </summary>
    private const float DragHintTime = 3;

    private const string BasicGuide =
        "<size=100>Tap   -  Play</size>\n<size=100>Drag  -  Orbit</size>\n<size=100>Pinch -  Zoom</size>";
    private const string OrbitGuide = "<size=150>Orbit</size>\n<size=75>Pan with other thumb</size>";
    private const string PanGuide = "<size=150>Pan</size>";
    private const string ZoomGuide = "<size=150>Zoom</size>";
    private const string DragHint = "<size=75>Drag the</size>\n<size=150>Keyframe</size>\n<size=75>left to transition</size>";

    public required Node controller_obj, keyframeController, timeLine_obj, modeButton_obj, depth_obj, fishEye_obj, slowmo_obj;
    public required Image keyframeAddOrRemoveImg, slowMoFill, GuideText_obj;
    public required Texture keyframeAddSprite, keyframeRemoveSprite, guideBox, guideController;
    public required Material UIbackground;
    public required Text guideText;
    public required Box guideRect;

    public float guideTimer;

    /// <summary>
    /// The speed is a percentage, so 100 fills the gauge and 25 fills a quarter of it.
    /// </summary>
    public void UpdateSlowMoFill() => slowMoFill.FillAmount = menu.playbackSpeed / 100;

    private void LayOut()
    {
        Screen screen = World.Screen;
        float shortSide = Min(screen.Width, screen.Height);
        Node.Position = new Vector3(0, 0.75f * screen.Height, 0);
        Node.LocalScale = new Vector3(0.1f * shortSide);
        controller_obj.Position = new Vector3(0.5f * screen.Width, 0.15f * screen.Height, 0);
        controller_obj.LocalScale = new Vector3(0.000006f * shortSide);
    }

    private void ShowControls()
    {
        timeLine_obj.Active = modeButton_obj.Active = keyframeController.Active = !actionReplay.play;
        depth_obj.Active = fishEye_obj.Active = slowmo_obj.Active = !actionReplay.play;
        bool onKeyframe = actionReplay.GetKeyframeAtFrame(actionReplay.currentReplayIndex) is not null;
        keyframeAddOrRemoveImg.Texture = onKeyframe ? keyframeRemoveSprite : keyframeAddSprite;

        // The timeline is as wide as the window, which can change at any time.
        RefreshKeyframeMarkers();
    }

    private void ShowGuide()
    {
        if (menu.touchOrController) ShowTouchGuide();
        else ShowControllerGuide();
        guideTimer = Max(0, guideTimer - Dt);
    }

    private void ShowTouchGuide()
    {
        (GuideText_obj.Size, GuideText_obj.Texture, GuideText_obj.Material) = (new Vector2(700, 300), guideBox, UIbackground);

        bool watching = actionReplay.play || actionReplay.isScrubbing;
        if (watching || pressed) guideTimer = GuideDelay;

        string? words = watching ? null : pressed ? GestureGuide() : IdleGuide();
        guideRect.Node.Active = words is not null;
        // While the box is hidden it keeps its last text, since null only means that nothing is to
        // be shown.
        guideText.Value = words ?? guideText.Value;
    }

    /// <summary>
    /// Removing a keyframe sets the timer to 1, below GuideDelay, so no hint appears and the basic
    /// guide follows a second later.
    /// </summary>
    private string? IdleGuide() => guideTimer switch { > GuideDelay => DragHint, > 0 => null, _ => BasicGuide };

    /// <summary>
    /// Moving a transition has no words of its own and leaves the text alone.
    /// </summary>
    private string GestureGuide() => touchMode switch
    {
        TouchMode.Orbit => OrbitGuide,
        TouchMode.Pan => PanGuide,
        TouchMode.Zoom => ZoomGuide,
        _ => guideText.Value,
    };

    private void ShowControllerGuide()
    {
        (GuideText_obj.Size, GuideText_obj.Texture, GuideText_obj.Material) = (new Vector2(1050, 450), guideController, null);
        guideText.Value = "";

        // While the countdown runs without input neither branch applies, so the panel keeps the
        // state it had.
        if (actionReplay.play || menu.controllerAnyInput) (guideRect.Node.Active, guideTimer) = (false, GuideDelay);
        else if (guideTimer <= 0) guideRect.Node.Active = true;
    }
}
