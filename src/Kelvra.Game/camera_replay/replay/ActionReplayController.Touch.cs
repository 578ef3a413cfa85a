/*
 * Turns touches into camera input, taps and transition edits. Pointer events track one press: its
 * start, whether it is still a tap, and whether it grabbed a marker. Separately, OnFrame calls
 * ReadFingers, which picks the touch mode from the number of fingers and their timing and fills in
 * pan or zoom. Both sides share touchMode and the input fields, which DriveCamera applies and then
 * zeroes in the same frame.
 */
using Kelvra.Engine.Input;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

public enum TouchMode { Orbit = 0, Pan = 1, Zoom = 2, MoveTransition = 3 }

// Tap to play, drag to orbit; two fingers together pinch, and a second one that comes late pans.
public sealed partial class ActionReplayController : IPointerHandler
{
    public const float TAP_TIME = 0.25f;
    private const float TAP_MOVE_THRESHOLD = 20;
    private const float PinchWindow = 0.2f;
    private const float rotateSensitivity = 0.2f, panSensitivity = 0.01f;

    public bool pressed, isDragging, tapCandidate, resizingKeyframe;
    public TouchMode touchMode;

    /// <summary>How long the last press lasted.</summary>
    public float heldTime;

    public float pointerDownTime;

    private Vector2 pointerDownPos, lastDragPos;
    private bool orbitActivated, firstTouchActive;
    private float touchTime;
    private int lastTouchCount;
    private ReplayKeyframe? activeResizeKeyframe;

    public void OnPointerDown(Vector2 position)
    {
        HoldAt(position);
        (pointerDownTime, tapCandidate, orbitActivated) = (World.Time, true, false);
        // A miss sets activeResizeKeyframe to null, so no keyframe from an earlier press can be
        // dragged.
        if (TryGetKeyframeAtScreenPosition(position, out activeResizeKeyframe))
            (resizingKeyframe, touchMode) = (true, TouchMode.MoveTransition);
    }

    public void OnDrag(Vector2 position)
    {
        if (!isDragging) return;
        if (touchMode == TouchMode.MoveTransition && activeResizeKeyframe is { } keyframe)
        {
            DragTransitionStart(keyframe, position);
            return;
        }

        // Tested before the threshold below, so the movement that crosses it only switches
        // orbiting on. With positions 0, 15, 25 and 35, only the last step turns the camera, by 10
        // * 0.2 = 2.
        if (touchMode == TouchMode.Orbit && GetTouchCount() <= 1 && orbitActivated)
            rotInput += (position - lastDragPos) * rotateSensitivity;
        if (Vector2.Distance(position, pointerDownPos) > TAP_MOVE_THRESHOLD) (tapCandidate, orbitActivated) = (false, true);
        lastDragPos = position;
    }

    public void OnPointerUp(Vector2 position)
    {
        pressed = isDragging = resizingKeyframe = false;
        activeResizeKeyframe = null;
        heldTime = World.Time - pointerDownTime;
        if (tapCandidate && heldTime <= TAP_TIME && actionReplay.isInReplayMode) actionReplay.TogglePlayPause();
        tapCandidate = orbitActivated = false;
    }

    public int GetTouchCount()
    {
        int count = 0;
        while (PressedTouch(count) is not null) count++;
        return count;
    }

    public Touch? GetFirstTouch() => PressedTouch(0);

    private Touch? PressedTouch(int index)
    {
        // The index drops only for touches that have not ended, so index 1 means the second finger
        // still down, wherever it stands in the list.
        foreach (Touch touch in World.Input.Touches)
            if (touch.Phase != TouchPhase.Ended && index-- == 0) return touch;
        return null;
    }

    private void HoldAt(Vector2 position)
    {
        pressed = isDragging = true;
        // Both positions start here, so the next drag measures from this point and the camera
        // doesn't jump.
        lastDragPos = pointerDownPos = position;
    }

    private void DragTransitionStart(ReplayKeyframe keyframe, Vector2 position)
    {
        int earliest = actionReplay.GetPreviousKeyframe(keyframe)?.frameIndex ?? 0;
        // A transition can't begin before the previous keyframe or after its own. At 2 pixels per
        // frame, x = 50 means frame 25, which becomes 40 if the previous keyframe is there. Clamp
        // throws if the bounds are reversed, so keyframes must be in order.
        keyframe.startFrame = Math.Clamp((int)MathF.Round(TimelineX(position) / pixelsPerFrame), earliest, keyframe.frameIndex);
        RefreshKeyframeMarkers();
    }

    private void ReadFingers()
    {
        int touches = GetTouchCount();
        // A grabbed marker locks the mode, so further fingers can't turn the edit into a pan or
        // pinch.
        if (resizingKeyframe) touchMode = TouchMode.MoveTransition;
        else ChooseTouchMode(touches);
        // Stored after the choice, which compares it with the new count.
        lastTouchCount = touches;

        if (PressedTouch(0) is not { } a || PressedTouch(1) is not { } b) return;

        Vector2 spread = a.Position - b.Position;
        if (touchMode == TouchMode.Pan) panInput = (a.Delta + b.Delta) / 2 * panSensitivity;
        // Taking back both deltas gives the previous finger distance. Spreading from 200 to 230
        // yields 30 * 0.01 = 0.3 at the default sensitivity.
        if (touchMode == TouchMode.Zoom) zoomInput = (spread.Length() - (spread - a.Delta + b.Delta).Length()) * zoomSensitivity;
    }

    private void ChooseTouchMode(int touches)
    {
        // The finger that is left of two orbits on without a new press.
        if (lastTouchCount == 2 && touches == 1)
        {
            (touchMode, rotInput) = (TouchMode.Orbit, Vector2.Zero);
            HoldAt(GetFirstTouch()!.Value.Position);
        }

        if (touches == 0)
        {
            // That finger may never have landed on the surface, and then no release comes for it.
            (touchMode, activeResizeKeyframe, firstTouchActive) = (TouchMode.Orbit, null, false);
            pressed = isDragging = false;
        }
        else if (touchMode is TouchMode.Orbit or TouchMode.Pan)
        {
            touchTime = (firstTouchActive ? touchTime : 0) + Dt;
            firstTouchActive = true;
            // A second finger after 0.1 seconds pinches, after 0.5 it pans. Zoom doesn't enter
            // this branch again, so a pinch that outlasts the window stays a pinch.
            touchMode = touches == 1 ? TouchMode.Orbit : touchTime < PinchWindow ? TouchMode.Zoom : TouchMode.Pan;
            if (touches > 1) rotInput = Vector2.Zero;
        }
    }
}
