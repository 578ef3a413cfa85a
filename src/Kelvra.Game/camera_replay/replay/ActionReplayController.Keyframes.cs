/*
 * Adds, removes and steps between camera keyframes, and draws them as bars on the timeline. Button
 * actions change the keyframe list or the playhead and then end in FinishEdit, which drops the
 * current gesture, restarts the guide and redraws the markers. Markers are pooled and matched to
 * keyframes by list index, so the pool means nothing without the list it was last refreshed from.
 * Timeline pixels and replay frames are converted through pixelsPerFrame, both for drawing and for
 * hit tests.
 */
using System.Diagnostics.CodeAnalysis;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

// The keyframe buttons, and the markers on the timeline.
public sealed partial class ActionReplayController
{
    private const float MIN_KEYFRAME_UI_WIDTH = 10;
    private const float resizeHitPadding = 25;

    public required Box timelineRect;

    /// <summary>Makes one more marker on the timeline.</summary>
    public required Func<Box> keyframeMarkerPrefab;

    public readonly List<Box> markerPool = [];

    /// <summary>
    /// The lower bound of 1 avoids a division by zero in an empty or one-record replay. A timeline
    /// 600 wide with a last index of 300 gives 2 pixels per frame.
    /// </summary>
    public float pixelsPerFrame => timelineRect.Size.X / Math.Max(actionReplay.LastIndex, 1);

    private List<ReplayKeyframe> Keyframes => actionReplay.keyframes;
    /// <summary>
    /// The small addition keeps a time just short of a whole frame from being cut down to the one
    /// before: 41.99995 counts as 42.
    /// </summary>
    private int PlayheadFrame => (int)(actionReplay.replayTime + 0.0001f);

    public void KeyFrameAddOrRemove()
    {
        if (!actionReplay.isInReplayMode || actionReplay.recordCount == 0) return;

        int frame = actionReplay.currentReplayIndex;
        ReplayKeyframe? existing = actionReplay.GetExactKeyframe(frame);
        // The start keyframe matches neither branch, so it can't be removed here; nor can one be
        // added inside another's transition.
        if (existing is { IsStart: false })
        {
            Keyframes.Remove(existing);
            // Keeps DriveCamera from writing the current camera into a keyframe right after the
            // removal.
            actionReplay.snapKeyframe = true;
            FinishEdit("menuPrevious", guideSeconds: 1);
        }
        else if (existing is null && !actionReplay.IsInsideAnyKeyframeTransition(frame))
        {
            actionReplay.AddKeyframe(frame);
            FinishEdit("menuNext", DragHintTime);
        }
    }

    /// <summary>
    /// Relies on the list being in frame order. With keyframes at 0, 40 and 90 and the playhead at
    /// 60, this goes to 40 and KeyFrameNext to 90; beyond either end they settle on the first or
    /// last.
    /// </summary>
    public void KeyFramePrevious() =>
        StepTo(Keyframes.FindLast(keyframe => keyframe.frameIndex < PlayheadFrame) ?? Keyframes.FirstOrDefault(), "menuPrevious");

    public void KeyFrameNext() =>
        StepTo(Keyframes.Find(keyframe => keyframe.frameIndex > PlayheadFrame) ?? Keyframes.LastOrDefault(), "menuNext");

    public void ClearAllKeyframes()
    {
        Keyframes.Clear();
        foreach (Box marker in markerPool) marker.Node.Destroy();
        markerPool.Clear();
    }

    /// <summary>Each marker is a bar from its transition's start to its keyframe.</summary>
    public void RefreshKeyframeMarkers()
    {
        if (actionReplay.recordCount < 2) return;

        while (markerPool.Count < Keyframes.Count) markerPool.Add(keyframeMarkerPrefab());
        // The pool only grows here; surplus markers are hidden and kept for later keyframes.
        for (int i = 0; i < markerPool.Count; i++) markerPool[i].Node.Active = i < Keyframes.Count;
        // Starts at 1, so the first keyframe's marker is never moved or resized here.
        for (int i = 1; i < Keyframes.Count; i++)
        {
            float start = Keyframes[i].startFrame * pixelsPerFrame, end = Keyframes[i].frameIndex * pixelsPerFrame;
            markerPool[i].AnchoredPosition = new Vector2(start, 0);
            markerPool[i].Size = markerPool[i].Size with { X = Max(end - start, MIN_KEYFRAME_UI_WIDTH) };
        }
    }

    /// <summary>Finds the keyframe whose marker has its left edge under a point.</summary>
    public bool TryGetKeyframeAtScreenPosition(Vector2 screenPos, [NotNullWhen(true)] out ReplayKeyframe? found)
    {
        // Where several left edges lie within reach, the earliest in the list wins.
        found = timelineRect.Contains(screenPos)
            ? Keyframes.Find(keyframe => Abs(TimelineX(screenPos) - keyframe.startFrame * pixelsPerFrame) <= resizeHitPadding)
            : null;
        return found is not null;
    }

    /// <summary>
    /// Measured from the timeline's left edge, wherever the box has its origin.
    /// </summary>
    private float TimelineX(Vector2 screenPos) => timelineRect.ToLocal(screenPos).X - timelineRect.Area.Min.X;

    private void StepTo(ReplayKeyframe? keyframe, string sound)
    {
        if (keyframe is null || !actionReplay.isInReplayMode) return;

        actionReplay.snapKeyframe = true;
        actionReplay.SnapToKeyframe(keyframe);
        FinishEdit(sound, DragHintTime);
    }

    // Whatever gesture was under way ends with the edit, so that it does not move the camera that was just set.
    private void FinishEdit(string sound, float guideSeconds)
    {
        rotInput = camera.camRot = Vector2.Zero;
        pressed = isDragging = tapCandidate = false;
        guideTimer = guideSeconds;
        RefreshKeyframeMarkers();
        UpdateSlowMoFill();
        audioManager.Play(sound);
    }
}
