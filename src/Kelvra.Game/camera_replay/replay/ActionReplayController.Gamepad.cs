/*
 * Turns the gamepad's state into replay editing, once per call of ReadController. Pan, zoom and
 * pause are read first, and playback ends the read there. Otherwise the buttons come next and the
 * triggers last, because the time the keyframe button has been held decides whether the triggers
 * scrub the playhead or move a transition's start. Both paths go through ActionReplay, which poses
 * the skater and applies the keyframes.
 */
using Kelvra.Engine.Input;

namespace Kelvra.Game;

// The editor by controller. While the replay plays, only pause, pan and zoom are live.
public sealed partial class ActionReplayController
{
    /// <summary>With the keyframe button held longer than this, the triggers move the transition's start.</summary>
    private const float KeyframeHoldTime = 0.25f;

    /// <summary>
    /// Speed at a full pull. Half a pull over a step of 0.02 s moves the playhead 2.5 records.
    /// </summary>
    private const float RecordsPerSecond = 250;
    private const float LetGo = -0.001f;

    /// <summary>Seconds that the keyframe button has been held; negative once it is let go.</summary>
    public float keyframeButtonHeld;

    private bool wasResizingLastFrame;

    private void ReadController()
    {
        rotInput = Gamepad.LeftStick * 2;
        panInput = Gamepad.RightStick.Length() < 0.1f ? Vector2.Zero : Gamepad.RightStick * Dt * 2;
        camera.pan += panInput;
        zoomInput = ((Gamepad.Held(PadButton.Up) ? 10 : 0) - (Gamepad.Held(PadButton.Down) ? 10 : 0)) * zoomSensitivity;

        if (Gamepad.Pressed(PadButton.South)) actionReplay.TogglePlayPause();
        if (actionReplay.play)
        {
            // A release during playback goes unseen, and must not count as a hold ever after.
            keyframeButtonHeld = LetGo;
            return;
        }

        ReadEditingButtons();
        if (actionReplay.CanPlay) ReadTriggers();
    }

    private void ReadEditingButtons()
    {
        // Counting restarts just above zero after a release, and stops at 1.
        if (Gamepad.Held(PadButton.North))
            keyframeButtonHeld = Min((keyframeButtonHeld < 0 ? 0.001f : keyframeButtonHeld) + Dt, 1);
        if (Gamepad.Released(PadButton.North))
        {
            // A short press adds or removes a keyframe; a longer one was for the triggers and
            // changes nothing here. The reset below comes before ReadTriggers, so the frame of the
            // release no longer resizes.
            if (keyframeButtonHeld < KeyframeHoldTime) KeyFrameAddOrRemove();
            keyframeButtonHeld = LetGo;
        }

        if (Gamepad.Pressed(PadButton.LeftShoulder)) KeyFramePrevious();
        if (Gamepad.Pressed(PadButton.RightShoulder)) KeyFrameNext();
        if (Gamepad.Pressed(PadButton.Left)) camera.CameraMenuButtonPrevious();
        if (Gamepad.Pressed(PadButton.Right)) camera.CameraMenuButtonNext();
        if (Gamepad.Pressed(PadButton.West)) menu.SlowMo();
        if (Gamepad.Pressed(PadButton.East)) menu.MenuSwitch();
        if (Gamepad.Pressed(PadButton.RightStick)) camera.pan = Vector2.Zero;
        if (Gamepad.Pressed(PadButton.LeftStick)) (camera.orbitZoom, camera.cameraTarget.Rotation) = (0, player.Node.Rotation);
    }

    private void ReadTriggers()
    {
        // Looked up anew on each read. Resizing leaves the playhead on the transition's start,
        // which still belongs to the same keyframe, so the next read finds it again.
        ReplayKeyframe? resized =
            keyframeButtonHeld > KeyframeHoldTime ? actionReplay.GetKeyframeAtFrame(actionReplay.currentReplayIndex) : null;
        // A new hold first moves the playhead to the transition's start, so that the pull counts
        // from there. For a keyframe on 60 with its start at 40, pulling from 60 would otherwise
        // make the start leap to about 59.
        if (resized is not null && !wasResizingLastFrame) ShowTransitionStart(resized);
        wasResizingLastFrame = resized is not null;

        float pull = Gamepad.RightTrigger - Gamepad.LeftTrigger;
        // Equal pulls on both triggers cancel out, and a difference below 0.05 counts as none,
        // which ends the scrub.
        actionReplay.isScrubbing = Abs(pull) >= 0.05f;
        actionReplay.activeResizeKeyframe = actionReplay.isScrubbing ? resized : null;
        actionReplay.resizingKeyframe = actionReplay.activeResizeKeyframe is not null;
        if (!actionReplay.isScrubbing) return;

        float time = Clamp(actionReplay.replayTime + pull * RecordsPerSecond * Dt, 0, actionReplay.LastIndex);
        if (resized is null)
        {
            // Moves the playhead first, since ApplyKeyframeAtPlayhead reads its position.
            actionReplay.ShowMoment(time);
            actionReplay.ApplyKeyframeAtPlayhead();
        }
        else
        {
            // The time is limited there: for a keyframe on 60, a time of 75 gives a start of 59.
            actionReplay.MoveTransitionStart(resized, time);
            ShowTransitionStart(resized);
        }
    }

    private void ShowTransitionStart(ReplayKeyframe keyframe)
    {
        // Poses the skater at the start of the transition but gives the camera the keyframe's
        // finished state, not a blend.
        actionReplay.ShowMoment(keyframe.startFrame);
        actionReplay.ApplyKeyframeData(keyframe);
    }
}
