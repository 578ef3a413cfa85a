using Kelvra.Engine.Ui;

namespace Kelvra.Game;

// A finger on the timeline scrubs, or, from a marker's left edge, draws out that keyframe's transition.
public sealed partial class ActionReplay
{
    public required Slider playbackScrollbar;

    public bool isScrubbing, resizingKeyframe;
    public ReplayKeyframe? activeResizeKeyframe;

    public void OnScrub(float value)
    {
        if (!CanPlay) return;

        // The playhead comes back from the timeline as a fraction, and must not end up a hair short of the record it was on.
        float time = LastIndex * value, nearestRecord = MathF.Round(time);
        ShowMoment(Abs(time - nearestRecord) < 0.002f ? nearestRecord : time);
        ApplyKeyframeAtPlayhead();
        if (resizingKeyframe && activeResizeKeyframe is { } keyframe) MoveTransitionStart(keyframe, replayTime);
        actionReplayController.UpdateSlowMoFill();
    }

    public void OnTimelinePress()
    {
        if (!CanPlay) return;

        Vector2 press = World.Input.PointerPosition;
        resizingKeyframe = actionReplayController.TryGetKeyframeAtScreenPosition(press, out activeResizeKeyframe);
        isScrubbing = !resizingKeyframe;
        play = false;
    }

    /// <summary>A transition starts no earlier than the keyframe before, and at least a record ahead of its own.</summary>
    public void MoveTransitionStart(ReplayKeyframe keyframe, float time)
    {
        int earliest = GetPreviousKeyframe(keyframe)?.frameIndex ?? 0;
        keyframe.startFrame = Math.Max(earliest, Math.Min((int)MathF.Round(time), keyframe.frameIndex - 1));
        actionReplayController.RefreshKeyframeMarkers();
    }

    private void EndScrub() => (isScrubbing, resizingKeyframe, activeResizeKeyframe) = (false, false, null);

    private void ConnectTimeline()
    {
        playbackScrollbar.ValueChanged += OnScrub;
        PointerEvents pointer = playbackScrollbar.Node.Add<PointerEvents>();
        pointer.Down += _ =>
        {
            (play, isScrubbing) = (false, true);
            OnTimelinePress();
        };
        pointer.Up += _ =>
        {
            EndScrub();
            DropBlend();
        };
    }
}
