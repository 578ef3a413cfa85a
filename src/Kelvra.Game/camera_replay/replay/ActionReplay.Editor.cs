/*
 * Moves the skater between live play and the replay editor. Opening switches off animation, tricks
 * and physics, resets the camera, poses the first record and applies the start keyframe. Closing
 * applies the last record, resets the character and hands it back to animation and physics. While
 * isInReplayMode is set, OnStep records nothing and OnFrame may pose the skater.
 */
namespace Kelvra.Game;

// Opening the editor hands the skater over to playback; closing it hands back one who is ready to ride.
public sealed partial class ActionReplay
{
    public required Node replayEditorScreen;

    public bool isInReplayMode;

    /// <summary>The frame in which the editor was last opened.</summary>
    public long OpenedFrame { get; private set; }

    public void ToggleReplayEditor()
    {
        if (isInReplayMode) ExitReplay();
        else EnterReplay();
    }

    private void EnterReplay()
    {
        World.Screen.Orientation = ScreenOrientation.AutoRotation;
        microController.MakeSkaterWhole();
        menu.ControlsOff();
        replayEditorScreen.Active = true;
        (isInReplayMode, play, isScrubbing, OpenedFrame) = (true, false, false, World.Frame);

        HandOverSkater(toPlayback: true);
        character.localX = character.localZ = 0;
        foreach (Node part in BoardColliders) part.Active = false;

        camera.camTransitionTime = 0;
        (camera.camMode, camera.pan, camera.orbitZoom, camera.orbitHeight) = (CamMode.Follow, Vector2.Zero, 0, 0);
        menu.playbackSpeed = 100;

        DropBlend();
        heldKeyframe = null;
        playbackScrollbar.SetQuietly(0);
        // Does nothing when no record is kept. As play is already false, it also cuts the view to
        // the new pose.
        ShowMoment(0);
        EnsureStartKeyframe();
        // Index 0 is on frame 0: the list is in order, DropOldest removes negative frames, and
        // EnsureStartKeyframe fills frame 0 if it is empty.
        ApplyKeyframeData(keyframes[0]);
        actionReplayController.RefreshKeyframeMarkers();
        actionReplayController.UpdateSlowMoFill();
        // ShowMoment(0) has just copied record 0's sound flags here. Cleared, they let a pop in
        // that record sound again.
        lastPopFrame = lastScoopFrame = false;
    }

    private void ExitReplay()
    {
        World.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        // With no records LastIndex is -1, which GetRecord cannot look up.
        if (recordCount > 0) ApplyFrame(LastIndex, 0);
        DropBlend();
        EndScrub();
        isInReplayMode = play = snapKeyframe = false;

        // The last record may have been a ragdoll, whose limbs no clip would put back.
        character.ResetPositionsAndRotations();
        HandOverSkater(toPlayback: false);
        microController.JumpToSpotMarker();
        menu.ControlsOn();

        menu.ResetReplayEffects();
        replayEditorScreen.Active = false;
        camera.camMode = CamMode.Play;

        foreach (Node part in BoardColliders.Append(player.skateboard).Append(microTricks.Node))
            part.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        lastPopFrame = lastScoopFrame = false;
    }

    private Node[] BoardColliders => [microTricks.rideCollider, microTricks.frontTruck, microTricks.backTruck, microTricks.deck];

    private void HandOverSkater(bool toPlayback)
    {
        character.anim.Enabled = microTricks.Enabled = !toPlayback;
        player.rb.Kinematic = toPlayback;
    }
}
