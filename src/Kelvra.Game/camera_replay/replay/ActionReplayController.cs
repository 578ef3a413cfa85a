namespace Kelvra.Game;

/// <summary>
/// The replay editor's front end: a touch surface over the whole screen and a controller mapping that work the camera.
/// </summary>
public sealed partial class ActionReplayController : GameComponent
{
    // What fingers and sticks have asked of the camera in this frame.
    private Vector2 rotInput, panInput;
    private float zoomInput;

    public float zoomSensitivity { private get; init; } = 0.01f;

    protected override void OnFrame()
    {
        LayOut();
        if (!actionReplay.isInReplayMode || menu.PageOpen) return;

        // The button that opened the editor is not meant for it.
        if (menu.touchOrController) ReadFingers();
        else if (Gamepad.Connected && World.Frame > actionReplay.OpenedFrame) ReadController();

        if (!actionReplay.isInReplayMode) return;
        DriveCamera();
        ShowControls();
        ShowGuide();
    }

    private void DriveCamera()
    {
        bool paused = !actionReplay.play;
        camera.camZoom = zoomInput;
        camera.camRot = paused && touchMode == TouchMode.Orbit ? rotInput : Vector2.Zero;
        camera.camPos = paused && touchMode == TouchMode.Pan ? panInput * 100 : Vector2.Zero;

        // A keyframe is edited by moving the camera while parked on it; a removed one leaves its camera to no other.
        if (paused && !resizingKeyframe && !actionReplay.snapKeyframe) actionReplay.UpdateActiveKeyframeFromCurrentState();
        (rotInput, panInput, zoomInput) = (Vector2.Zero, Vector2.Zero, 0);
    }
}
