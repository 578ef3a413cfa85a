/*
 * Keeps the keyframes sorted by frame, answers which one governs a given frame, and copies the
 * camera's state into them. The lookups rely on that order and on transitions not overlapping, so
 * new keyframes go in through AddKeyframe, and MoveTransitionStart keeps each start behind the
 * previous keyframe. CaptureCamera does the storing for new keyframes, for edits while paused and
 * for the start of a blend.
 */
namespace Kelvra.Game;

// The list of keyframes, and storing the camera into them.
public sealed partial class ActionReplay
{
    /// <summary>In the order of their <see cref="ReplayKeyframe.frameIndex"/>; their transitions never overlap.</summary>
    public readonly List<ReplayKeyframe> keyframes = [];

    public ReplayKeyframe? GetKeyframeAtOrBeforeFrame(int frame)
    {
        for (int i = keyframes.Count - 1; i >= 0; i--)
            if (keyframes[i].frameIndex <= frame) return keyframes[i];
        return null;
    }

    /// <summary>The keyframe that is on the frame, or whose transition is.</summary>
    public ReplayKeyframe? GetKeyframeAtFrame(int frame)
    {
        // The last keyframe to have started decides. With one on 60 whose transition starts at 40,
        // frame 50 gives that keyframe and frame 70 gives null. Where a transition starts right on
        // the previous keyframe, the later one wins.
        for (int i = keyframes.Count - 1; i >= 0; i--)
            if (keyframes[i].startFrame <= frame) return frame <= keyframes[i].frameIndex ? keyframes[i] : null;
        return null;
    }

    public ReplayKeyframe? GetExactKeyframe(int frame) =>
        GetKeyframeAtOrBeforeFrame(frame) is { } last && last.frameIndex == frame ? last : null;

    /// <summary>
    /// Null for the first keyframe and for one that is not in the list, whose index is -1.
    /// </summary>
    public ReplayKeyframe? GetPreviousKeyframe(ReplayKeyframe current) =>
        keyframes.IndexOf(current) is var i and > 0 ? keyframes[i - 1] : null;

    public bool IsInsideAnyKeyframeTransition(int frame, ReplayKeyframe? ignore = null)
    {
        foreach (ReplayKeyframe keyframe in keyframes)
            if (keyframe != ignore && keyframe.LeadsThrough(frame)) return true;
        return false;
    }

    /// <summary>A new keyframe of the camera as it stands, without a transition.</summary>
    public ReplayKeyframe AddKeyframe(int frame)
    {
        var added = new ReplayKeyframe { frameIndex = frame, startFrame = frame };
        CaptureCamera(added);
        // The number of earlier keyframes is the place to insert: with 0, 60 and 90 in the list,
        // 75 goes in at index 2. A keyframe already on that frame is not replaced.
        keyframes.Insert(keyframes.Count(keyframe => keyframe.frameIndex < frame), added);
        return added;
    }

    public void EnsureStartKeyframe()
    {
        if (GetExactKeyframe(0) is not null) return;

        ReplayKeyframe start = AddKeyframe(0);
        (start.camMode, start.playbackSpeed) = (CamMode.Follow, 100);
    }

    /// <summary>
    /// Stores the camera into the keyframe under the playhead. All before the first transition is the start keyframe's.
    /// </summary>
    public void UpdateActiveKeyframeFromCurrentState()
    {
        // During playback and scrubbing the keyframes drive the camera, so storing it would write
        // blended values back into them.
        if (play || isScrubbing) return;

        ReplayKeyframe? active = GetExactKeyframe(currentReplayIndex);
        if (IsInsideAnyKeyframeTransition(currentReplayIndex, ignore: active)) return;

        // With keyframes on 0 and 60 and a transition from 40, an edit at 30 goes into the start
        // keyframe. At 70 the lookup finds 60 instead, and nothing is stored.
        if (active is null && !resizingKeyframe && GetKeyframeAtOrBeforeFrame(currentReplayIndex) is { IsStart: true } start)
            active = start;
        if (active is not null) CaptureCamera(active);
    }

    public void SnapToKeyframe(ReplayKeyframe? keyframe)
    {
        if (keyframe is null) return;

        DropBlend();
        // Cleared before ShowMoment, which cuts the view only when not playing.
        play = isScrubbing = false;
        playbackScrollbar.SetQuietly(InverseLerp(0, LastIndex, keyframe.frameIndex));
        ShowMoment(keyframe.frameIndex);
        ApplyKeyframeData(keyframe);
    }

    /// <summary>
    /// Leaves frameIndex and startFrame alone, so a stored keyframe keeps its place in the list.
    /// </summary>
    private void CaptureCamera(ReplayKeyframe keyframe)
    {
        (keyframe.cameraPosition, keyframe.cameraRotation) = (camera.cameraFollow.Position, camera.cameraFollow.Rotation);
        keyframe.cameraTargetPosition = camera.cameraTarget.Position;
        keyframe.cameraTargetRotation = camera.cameraTarget.Rotation;
        (keyframe.camMode, keyframe.pan) = (camera.camMode, camera.pan);
        (keyframe.zoom, keyframe.height) = (camera.orbitZoom, camera.orbitHeight);
        keyframe.playbackSpeed = menu.playbackSpeed;
    }
}
