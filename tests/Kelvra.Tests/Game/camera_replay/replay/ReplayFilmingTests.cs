/*
 * Works the replay camera by finger and controller, and checks what it films. A test records a
 * roll through Editing, sets up views, keyframes and transitions in the paused editor, then often
 * plays on and reads the view at chosen records. The editor starts with a keyframe at record 0, so
 * one added by a test is at index 1. Play runs on while a test waits, so the order of gestures and
 * waits decides which records they fall on.
 */
using Kelvra.Engine.Input;
using static Kelvra.Tests.ReplayEditorHands;

namespace Kelvra.Tests;

public class ReplayFilmingTests
{
    [Theory]
    [InlineData(0, "Follow")]
    [InlineData(1, "Tripod")]
    [InlineData(2, "Static")]
    public void Fingers_orbit_zoom_and_pan_in_every_camera_mode(int presses, string mode)
    {
        using GameSession game = Editing();
        for (int i = 0; i < presses; i++) game.TapEditorButton("Right");
        Assert.Equal(mode, game.Camera.camModeTxt.Value);

        float yaw = ViewYaw(game);
        game.DragFinger(OpenScreen, OpenScreen + new Vector2(400, 0));
        // 400 to the right turns the view by about -72 degrees, or some 0.18 a unit. The other
        // tests rely on this rate when they drag by 470 for roughly a right angle.
        Assert.InRange(DeltaAngle(yaw, ViewYaw(game)), -80, -65);

        float distance = ViewDistance(game);
        game.TwoFingers(secondAfter: 2, new Vector2(-150, 0), new Vector2(150, 0));
        // Spreading the fingers brings the camera closer, so the old distance minus the new one is
        // positive.
        Assert.InRange(distance - ViewDistance(game), 1.4f, 2.6f);

        yaw = ViewYaw(game);
        game.TwoFingers(secondAfter: 20, new Vector2(100, 0), new Vector2(100, 0));
        Assert.InRange(DeltaAngle(yaw, ViewYaw(game)), 15, 45);
        // None of the gestures may pass for a tap, which would have started play.
        Assert.False(game.Replay.play);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void Follow_travels_a_tripod_turns_and_a_static_camera_does_neither(int presses, bool travels, bool turns)
    {
        using GameSession game = Editing();
        // Turns the view to the side, so the skater rolls across the picture. Seen from behind, he
        // would barely make a tripod turn.
        game.DragFinger(OpenScreen, OpenScreen + new Vector2(470, 0));
        for (int i = 0; i < presses; i++) game.TapEditorButton("Right");
        (Vector3 from, float yaw) = (game.World.View.Position, ViewYaw(game));

        game.Tap(OpenScreen);
        game.Wait(120);

        // Moving over 1 m counts as travelling and over 10 degrees as turning, and a mode has to
        // match in both the yes and the no.
        Assert.Equal(travels, Vector3.Distance(from, game.World.View.Position) > 1);
        Assert.Equal(turns, Abs(DeltaAngle(yaw, ViewYaw(game))) > 10);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Coming_back_to_a_keyframe_shows_exactly_the_view_that_was_set_there(int presses)
    {
        using GameSession game = Editing();
        for (int i = 0; i < presses; i++) game.TapEditorButton("Right");
        game.ScrubTo(200);
        game.DragFinger(OpenScreen, OpenScreen + new Vector2(470, 120));
        game.TapEditorButton("AddKeyframe");
        (Vector3 eye, Quaternion turn) = (game.World.View.Position, game.World.View.Rotation);

        // Leaves the keyframe and spoils the view elsewhere, so coming back has to restore it
        // rather than find it unchanged.
        game.ScrubTo(100);
        game.DragFinger(OpenScreen, OpenScreen + new Vector2(-300, -200));
        game.ScrubTo(200);
        // The position has to be equal to the last bit, while the angle gets a hundredth of a
        // degree because working it out rounds.
        Assert.Equal(eye, game.World.View.Position);
        Assert.Equal(0, Quaternion.Angle(turn, game.World.View.Rotation), 0.01f);
    }

    [Fact]
    public void Camera_and_speed_blend_into_a_keyframe_over_the_transition_that_was_dragged_out()
    {
        using GameSession game = Editing();
        game.ScrubTo(200);
        game.TapEditorButton("AddKeyframe");
        // The keyframe was added first and is still the current record, so this drag and the two
        // taps on slow motion, from 100 to 75 to 50, go into it.
        game.DragFinger(OpenScreen, OpenScreen + new Vector2(-470, 0));
        game.TapEditorButton("SlowMotion");
        game.TapEditorButton("SlowMotion");
        float keyedYaw = ViewYaw(game);
        // Dragging a keyframe back along the timeline leaves it at record 200 and starts its
        // transition at 100.
        game.DragFinger(game.OnTimeline(200), game.OnTimeline(100));
        Assert.Equal((100, 200), (game.Replay.keyframes[1].startFrame, game.Replay.keyframes[1].frameIndex));

        game.TapEditorButton("PreviousKeyframe");
        game.Tap(OpenScreen);
        List<(float Yaw, float Speed)> seen = [];
        // One moment before the transition, one halfway and one past the keyframe. They have to be
        // in rising order, as play only goes forward here.
        foreach (int record in new[] { 95, 150, 210 })
        {
            Assert.True(game.WaitUntil(() => game.Replay.replayTime >= record));
            // The yaw is read between 0 and 360, so a view a little left of straight ahead would
            // be 359; the signed angle makes it -1.
            seen.Add((SignedAngle(ViewYaw(game)), game.Menu.playbackSpeed));
        }

        Assert.Equal(0, seen[0].Yaw, 2f);
        Assert.Equal(keyedYaw / 2, seen[1].Yaw, 8f);
        Assert.Equal(keyedYaw, seen[2].Yaw, 3f);
        // Waiting stops at the first frame at or past the record, so the speed may be slightly
        // beyond the halfway value: 74.7 rounds to 15 fives, which is 75.
        Assert.Equal([100, 75, 50], seen.Select(moment => MathF.Round(moment.Speed / 5) * 5));

        game.Tap(OpenScreen);
        game.Wait(2);
        game.TapEditorButton("PreviousKeyframe");
        // On a record that already has a keyframe the button removes it, which leaves the opening
        // one at full speed.
        game.TapEditorButton("AddKeyframe");
        Assert.Equal(100, Assert.Single(game.Replay.keyframes).playbackSpeed);
    }

    [Fact]
    public void A_controller_scrubs_both_ways_sets_a_keyframe_with_its_transition_and_works_the_camera()
    {
        using GameSession game = Editing();
        // Forward for 60 frames and back for 12 is 48 net. Ending at 200 means about 4.2 records a
        // frame.
        Hold(() => game.Pad.RightTrigger = 1, 60);
        Hold(() => game.Pad.LeftTrigger = 1, 12);
        Assert.Equal(200, game.Replay.replayTime, 1f);

        game.Press(PadButton.North);
        Hold(() => game.Pad.LeftStick = Vector2.UnitX, 30);
        Hold(() => game.Pad.RightStick = Vector2.UnitY, 30);
        game.Press(PadButton.Down, frames: 60);
        // North is kept down while the trigger scrubs back, which drags out the transition instead
        // of moving the playhead. Twelve frames at 4.2 records make about 50.
        game.Pad.Set(PadButton.North, true);
        game.Wait(20);
        Hold(() => game.Pad.LeftTrigger = 1, 12);
        game.Pad.Set(PadButton.North, false);

        ReplayKeyframe keyframe = game.Replay.keyframes[1];
        Assert.InRange(keyframe.frameIndex - keyframe.startFrame, 46, 52);
        // 300 is 60 degrees to the left: 30 frames of full stick at 2 degrees each.
        Assert.Equal(300, keyframe.cameraTargetRotation.EulerAngles.Y, 3f);
        Assert.Equal(1, keyframe.pan.Y, 0.05f);
        Assert.Equal(-5, keyframe.zoom, 0.2f);

        game.Press(PadButton.LeftShoulder);
        // The shoulders step between keyframes, and the zoom has to follow: none at the opening
        // one, then the keyframe's own.
        Assert.Equal((0, 0), (game.Replay.currentReplayIndex, game.Camera.orbitZoom));
        game.Press(PadButton.RightShoulder);
        Assert.Equal((keyframe.frameIndex, keyframe.zoom), (game.Replay.currentReplayIndex, game.Camera.orbitZoom));

        // Holds an input for some frames, then centres both sticks and triggers, so that one hold
        // doesn't run on into the next.
        void Hold(Action input, int frames)
        {
            input();
            game.Wait(frames);
            (game.Pad.LeftTrigger, game.Pad.RightTrigger, game.Pad.LeftStick, game.Pad.RightStick) = (0, 0, default, default);
            game.Wait(2);
        }
    }

    [Fact]
    public void What_is_panned_and_zoomed_during_play_stays_until_the_next_transition_takes_the_camera_over()
    {
        using GameSession game = Editing(400);
        game.ScrubTo(360);
        game.TapEditorButton("AddKeyframe");
        // The transition covers records 320 to 360. Everything up to there is free for the camera
        // to be moved by hand.
        game.DragFinger(game.OnTimeline(360), game.OnTimeline(320));
        game.TapEditorButton("PreviousKeyframe");
        game.Tap(OpenScreen);

        game.Pad.RightStick = Vector2.UnitY;
        game.Wait(30);
        game.Pad.RightStick = Vector2.Zero;
        game.Press(PadButton.Down, frames: 30);
        (Vector2 Pan, float Zoom) byController = (game.Camera.pan, game.Camera.orbitZoom);
        // Play goes on for 60 frames with no input, so a camera that drifted back to its keyframe
        // would show in the equality below.
        game.Wait(60);
        Assert.Equal(1, byController.Pan.Y, 0.1f);
        Assert.InRange(byController.Zoom, -3, -2);
        Assert.Equal(byController, (game.Camera.pan, game.Camera.orbitZoom));

        float distance = ViewDistance(game);
        game.TwoFingers(secondAfter: 2, new Vector2(-150, 0), new Vector2(150, 0));
        game.Wait(30);
        // A pinch must not pause play, and the playhead has to be short of 320, as past it the
        // transition would change the zoom as well.
        Assert.True(game.Replay.play);
        Assert.InRange(game.Replay.replayTime, 150, 310);
        Assert.InRange(game.Camera.orbitZoom - byController.Zoom, 1.4f, 2.6f);
        Assert.InRange(distance - ViewDistance(game), 1, 3);
        Assert.Equal(byController.Pan, game.Camera.pan);

        Assert.True(game.WaitUntil(() => game.Replay.replayTime >= 340));
        // At 340 the blend is halfway, so the pan must have left 1 without having reached 0.
        Assert.InRange(game.Camera.pan.Y, 0.05f, 0.95f);
        Assert.True(game.WaitUntil(() => game.Replay.replayTime >= 362));
        // The keyframe was set before any pan or zoom, so it takes both back to zero.
        Assert.Equal((Vector2.Zero, 0), (game.Camera.pan, game.Camera.orbitZoom));
    }

    [Fact]
    public void Keyframes_stay_on_their_moment_when_a_shorter_length_drops_the_oldest_records()
    {
        using GameSession game = Editing(1000);
        foreach (int record in new[] { 60, 500 })
        {
            game.ScrubTo(record);
            game.TapEditorButton("AddKeyframe");
        }
        Vector3 moment = game.Position;

        game.TapExitButton();
        // The setting is changed from the menu between two visits to the editor. It cuts the 1000
        // records to 900.
        game.Menu.maxRecordFrames = 1;
        game.Menu.UITextUpdate();
        game.Menu.OpenReplay();
        game.Wait(2);
        game.TapEditorButton("NextKeyframe");

        // The 100 oldest records go, so 500 becomes 400 and the keyframe at 60 goes with its
        // record. The 0 is the opening keyframe.
        Assert.Equal([0, 400], game.Replay.keyframes.Select(keyframe => keyframe.frameIndex));
        Assert.InRange(Vector3.Distance(moment, game.Position), 0, 0.1f);
    }

    [Fact]
    public void The_lens_effects_go_off_on_leaving()
    {
        using GameSession game = Editing();
        game.TapEditorButton("Focus");
        game.TapEditorButton("FishEye");
        Assert.True(game.Menu.volume is { DepthOfField: true, LensDistortion: true });

        game.TapExitButton();
        Assert.True(game.Menu.volume is { DepthOfField: false, LensDistortion: false });
    }

    private static float ViewYaw(GameSession game) => game.World.View.Rotation.EulerAngles.Y;

    /// <summary>
    /// Measured to the skater, so it stays comparable while he moves during play.
    /// </summary>
    private static float ViewDistance(GameSession game) => Vector3.Distance(game.World.View.Position, game.Position);
}
