namespace Kelvra.Game;

// The playhead, and posing the skater from the records on either side of it.
public sealed partial class ActionReplay
{
    /// <summary>A longer step than this between two records was a jump, not a ride.</summary>
    private const float LongestStep = 0.6f;

    public bool play = true;

    /// <summary>The playhead: a record's index with a fraction.</summary>
    public float replayTime;

    public int currentReplayIndex;

    private bool lastPopFrame, lastScoopFrame;

    public int LastIndex => recordCount - 1;

    /// <summary>The editor is open on at least two records.</summary>
    public bool CanPlay => isInReplayMode && recordCount > 1;

    public void TogglePlayPause()
    {
        play = !play;

        // Playing hides the timeline and ignores the triggers, so nothing else would end a scrub that is under way.
        if (play) EndScrub();
        actionReplayController.UpdateSlowMoFill();
    }

    /// <summary>Moves the playhead and poses the skater there.</summary>
    public void ShowMoment(float time)
    {
        if (recordCount == 0) return;

        replayTime = Clamp(time, 0, LastIndex);
        currentReplayIndex = (int)replayTime;
        ApplyFrame(currentReplayIndex, replayTime - currentReplayIndex);

        // Only playing moves the skater on smoothly; a scrub or a jump to a keyframe is seen at once.
        if (!play || isScrubbing) World.View.Cut();
    }

    public void ApplyFrame(int index, float t)
    {
        ActionReplayRecord a = GetRecord(index), b = GetRecord(Math.Min(index + 1, LastIndex));
        RepeatSounds(a);
        splineParent.grind = a.grinding || b.grinding ? 1 : 0;

        PoseRoot(a, b, t);
        (SkateboardFrame from, SkateboardFrame to) = (a.skateboard, b.skateboard);
        stanceOnBoard.SetPose(Lerp(from.stancePos, to.stancePos, t), Lerp(from.stanceRot, to.stanceRot, t));
        deck.SetPose(Lerp(from.deckPos, to.deckPos, t), Lerp(from.deckRot, to.deckRot, t));

        // Across a bail's first and last step the next record holds no bones of this mode.
        PoseBones(a, b.poseMode == a.poseMode ? b : a, t);
    }

    protected override void OnFrame()
    {
        if (isInReplayMode && !microTricks.BoardUnderfoot) RecallBoard();
        if (!CanPlay || (!play && !isScrubbing)) return;

        playbackScrollbar.Value = replayTime / LastIndex;
        if (play && !isScrubbing)
        {
            replayTime += menu.playbackSpeed / 100;
            if (replayTime >= LastIndex) Loop();
        }
        ShowMoment(replayTime);
    }

    // A bail that reaches the skater after the editor has opened must not outlast it.
    private void RecallBoard()
    {
        microController.MakeSkaterWhole();
        ShowMoment(replayTime);
    }

    private void Loop()
    {
        ShowMoment(0);
        HoldLastKeyframe();
        camera.regularCamera.Cut();
    }

    private void RepeatSounds(ActionReplayRecord record)
    {
        if (record.popSound && !lastPopFrame) audioManager.Play("pop001");
        if (record.scoopSound && !lastScoopFrame) audioManager.Play("scoop001");
        (lastPopFrame, lastScoopFrame) = (record.popSound, record.scoopSound);
    }

    private void PoseRoot(ActionReplayRecord a, ActionReplayRecord b, float t)
    {
        Vector3 step = b.rootPosition - a.rootPosition;
        bool backward = step.Length() > 0.0001f && Vector3.Dot(step.Normalized, Node.Forward) < -0.3f;
        if (step.Length() > LongestStep || backward || float.IsNaN(step.X)) Node.SetPose(b.rootPosition, b.rootRotation);
        else Node.SetPose(Lerp(a.rootPosition, b.rootPosition, t), Lerp(a.rootRotation, b.rootRotation, t));
    }

    private void PoseBones(ActionReplayRecord a, ActionReplayRecord b, float t)
    {
        for (int i = 0; i < replayBones.Length; i++)
        {
            if (a.poseMode == ReplayPoseMode.Ragdoll)
            {
                (RagdollBoneFrame from, RagdollBoneFrame to) = (a.ragdollBones[i], b.ragdollBones[i]);
                replayBones[i].SetPose(Lerp(from.position, to.position, t), Lerp(from.rotation, to.rotation, t));
            }
            else
            {
                (AnimatedBoneFrame from, AnimatedBoneFrame to) = (a.animatedBones[i], b.animatedBones[i]);
                replayBones[i].SetLocalPose(
                    Lerp(from.localPosition, to.localPosition, t), Lerp(from.localRotation, to.localRotation, t));
            }
        }
    }
}
