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

    private float pixelsPerFrame => timelineRect.Size.X / Math.Max(actionReplay.LastIndex, 1);

    public void KeyFrameAddOrRemove()
    {
        if (!actionReplay.isInReplayMode || actionReplay.recordCount == 0) return;

        int frame = actionReplay.currentReplayIndex;
        ReplayKeyframe? existing = actionReplay.GetExactKeyframe(frame);
        if (existing is { IsStart: false })
        {
            actionReplay.keyframes.Remove(existing);
            actionReplay.snapKeyframe = true;
            FinishEdit("menuPrevious", guideSeconds: 1);
        }
        else if (existing is null && !actionReplay.IsInsideAnyKeyframeTransition(frame))
        {
            actionReplay.AddKeyframe(frame);
            FinishEdit("menuNext", DragHintTime);
        }
    }

    public void KeyFramePrevious() =>
        StepTo(actionReplay.keyframes.FindLast(keyframe => keyframe.frameIndex < PlayheadFrame) ?? actionReplay.keyframes.FirstOrDefault(), "menuPrevious");

    public void KeyFrameNext() =>
        StepTo(actionReplay.keyframes.Find(keyframe => keyframe.frameIndex > PlayheadFrame) ?? actionReplay.keyframes.LastOrDefault(), "menuNext");

    public void ClearAllKeyframes()
    {
        actionReplay.keyframes.Clear();
        foreach (Box marker in markerPool) marker.Node.Destroy();
        markerPool.Clear();
    }

    /// <summary>Each marker is a bar from its transition's start to its keyframe.</summary>
    public void RefreshKeyframeMarkers()
    {
        if (actionReplay.recordCount < 2) return;

        List<ReplayKeyframe> keyframes = actionReplay.keyframes;
        while (markerPool.Count < keyframes.Count) markerPool.Add(keyframeMarkerPrefab());
        for (int i = 0; i < markerPool.Count; i++) markerPool[i].Node.Active = i < keyframes.Count;
        for (int i = 1; i < keyframes.Count; i++)
        {
            float start = keyframes[i].startFrame * pixelsPerFrame, end = keyframes[i].frameIndex * pixelsPerFrame;
            markerPool[i].AnchoredPosition = new Vector2(start, 0);
            markerPool[i].Size = markerPool[i].Size with { X = Max(end - start, MIN_KEYFRAME_UI_WIDTH) };
        }
    }

    /// <summary>Finds the keyframe whose marker has its left edge under a point.</summary>
    public bool TryGetKeyframeAtScreenPosition(Vector2 screenPos, [NotNullWhen(true)] out ReplayKeyframe? found)
    {
        found = timelineRect.Contains(screenPos)
            ? actionReplay.keyframes.Find(keyframe => Abs(TimelineX(screenPos) - keyframe.startFrame * pixelsPerFrame) <= resizeHitPadding)
            : null;
        return found is not null;
    }

    private int PlayheadFrame => (int)(actionReplay.replayTime + 0.0001f);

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
