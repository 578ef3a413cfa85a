namespace Kelvra.Game;

// Keyframes take the camera: outright between transitions, and by degrees within one.
public sealed partial class ActionReplay
{
    /// <summary>Asks for the keyframe at or before the playhead to be applied after this frame.</summary>
    public bool snapKeyframe;

    private readonly ReplayKeyframe blendStart = new();
    private ReplayKeyframe? lastBlendKeyframe;

    /// <summary>
    /// The keyframe whose state the playing camera was last handed. Until another one takes over, pan and zoom are the
    /// player's, who may work them while the replay plays.
    /// </summary>
    private ReplayKeyframe? heldKeyframe;

    public bool camBlendActive => lastBlendKeyframe is not null;

    /// <summary>What may yet turn out to be a tap must not have the camera pulled from under it.</summary>
    private bool FingerHasCamera =>
        actionReplayController.pressed && actionReplayController.heldTime <= ActionReplayController.TAP_TIME;

    public void ApplyKeyframeData(ReplayKeyframe? keyframe)
    {
        if (keyframe is null || FingerHasCamera) return;

        if (keyframe.camMode == CamMode.Static) camera.cameraTarget.Position = keyframe.cameraTargetPosition;
        camera.cameraTarget.Rotation = keyframe.cameraTargetRotation;
        if (keyframe.camMode != CamMode.Follow) PlaceTripod(keyframe.cameraPosition, keyframe.cameraRotation);

        (camera.camMode, camera.pan) = (keyframe.camMode, keyframe.pan);
        (camera.orbitZoom, camera.orbitHeight) = (keyframe.zoom, keyframe.height);
        SetPlaybackSpeed(keyframe.playbackSpeed);
    }

    public void ApplyKeyframeDataLerped(ReplayKeyframe? keyframe, float time)
    {
        if (keyframe is null || FingerHasCamera) return;

        if (GetPreviousKeyframe(keyframe) is not { } previous)
        {
            ApplyKeyframeData(keyframe);
            return;
        }

        float progress = InverseLerp(keyframe.startFrame, keyframe.frameIndex, time);
        if (play && !isScrubbing)
        {
            PlayInto(keyframe, previous, progress);
        }
        else
        {
            // Parked on a keyframe the camera is stored into it, so one without a transition must show itself too.
            camera.camMode = keyframe.camMode;
            Blend(previous, keyframe, time >= keyframe.frameIndex ? 1 : progress, moveFollowPoint: true);
            DropBlend();
        }
    }

    /// <summary>Blends within a transition, and elsewhere holds the last keyframe that was reached.</summary>
    public void ApplyKeyframeAtPlayhead()
    {
        if (GetKeyframeAtFrame(currentReplayIndex) is { } coming) ApplyKeyframeDataLerped(coming, replayTime);
        else if (play && !isScrubbing) KeepLastKeyframe();
        else HoldLastKeyframe();
    }

    // While it plays, a keyframe that has been reached goes on holding the camera, all but what the player has panned or
    // zoomed since.
    private void KeepLastKeyframe()
    {
        DropBlend();
        ReplayKeyframe? last = GetKeyframeAtOrBeforeFrame(currentReplayIndex);
        if (last is null || FingerHasCamera) return;

        (Vector2 pan, float zoom) = (camera.pan, camera.orbitZoom);
        ApplyKeyframeData(last);
        if (last == heldKeyframe) (camera.pan, camera.orbitZoom) = (pan, zoom);
        heldKeyframe = last;
    }

    protected override void OnAfterFrame()
    {
        if (!CanPlay) return;

        if (snapKeyframe) HoldLastKeyframe();
        snapKeyframe = false;
        if (play) ApplyKeyframeAtPlayhead();
        else PauseKeyframes();
    }

    // In play a transition sets out from wherever the camera happens to be, so it never jumps.
    private void PlayInto(ReplayKeyframe keyframe, ReplayKeyframe previous, float progress)
    {
        if (lastBlendKeyframe != keyframe)
        {
            (lastBlendKeyframe, heldKeyframe) = (keyframe, null);
            CaptureCamera(blendStart);
            camera.camMode = keyframe.camMode;
        }

        bool staysOnArm = keyframe.camMode == CamMode.Follow && previous.camMode == CamMode.Follow;
        Blend(blendStart, keyframe, SmoothStep(progress), moveFollowPoint: !staysOnArm);
        if (progress < 1) return;

        DropBlend();
        ApplyKeyframeData(keyframe);
        heldKeyframe = keyframe;
    }

    // The pivot goes first: the follow point may hang from it.
    private void Blend(ReplayKeyframe from, ReplayKeyframe to, float t, bool moveFollowPoint)
    {
        if (to.camMode == CamMode.Static)
            camera.cameraTarget.Position = Lerp(from.cameraTargetPosition, to.cameraTargetPosition, t);
        camera.cameraTarget.Rotation = Lerp(from.cameraTargetRotation, to.cameraTargetRotation, t);
        if (moveFollowPoint) camera.cameraFollow.Position = Lerp(from.cameraPosition, to.cameraPosition, t);
        camera.cameraFollow.Rotation = Lerp(from.cameraRotation, to.cameraRotation, t);

        camera.pan = Vector2.Lerp(from.pan, to.pan, t);
        camera.orbitZoom = Lerp(from.zoom, to.zoom, t);
        camera.orbitHeight = Lerp(from.height, to.height, t);
        SetPlaybackSpeed(Lerp(from.playbackSpeed, to.playbackSpeed, t));
    }

    // Taken off the arm first, or the pivot would drag it along on its way to the skater.
    private void PlaceTripod(Vector3 position, Quaternion rotation)
    {
        camera.cameraFollow.SetParent(null);
        camera.cameraFollow.SetPose(position, rotation);
    }

    private void HoldLastKeyframe()
    {
        DropBlend();
        ApplyKeyframeData(heldKeyframe = GetKeyframeAtOrBeforeFrame(currentReplayIndex));
    }

    private void SetPlaybackSpeed(float percent)
    {
        menu.playbackSpeed = percent;
        actionReplayController.UpdateSlowMoFill();
    }

    private void DropBlend() => lastBlendKeyframe = null;

    // What is panned or zoomed while paused is for the still picture: play takes up the keyframe again as it stands.
    private void PauseKeyframes() => (lastBlendKeyframe, heldKeyframe) = (null, null);
}
