namespace Kelvra.Game;

/// <summary>
/// Records the skater once a step into a ring, and plays that back in the replay editor. It sits on the skater's root.
/// </summary>
public sealed partial class ActionReplay : GameComponent
{
    /// <summary>The longest replay that the settings offer. The ring always has room for it.</summary>
    private const int RingSize = 5400;

    public required Node stanceOnBoard, deck;

    /// <summary>Parents come before their children.</summary>
    public required Node[] replayBones;

    public ActionReplayRecord[] records = [];
    public int recordCount;

    private int startIndex;
    private bool popTriggered, scoopTriggered;
    private (Vector3 Position, Quaternion Rotation) lastGrindPose;
    private bool wasGrinding;

    /// <summary>How many records are kept. Lowering it drops the oldest.</summary>
    public int MAX_RECORDED_FRAMES
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, RingSize);
            DropOldest(recordCount - field);
        }
    } = 3600;

    /// <summary>Index 0 is the oldest.</summary>
    public ActionReplayRecord GetRecord(int index) => records[(startIndex + index) % RingSize];

    public void Clear() => recordCount = startIndex = 0;

    public void TriggerPopSound() => popTriggered = true;

    public void TriggerScoopSound() => scoopTriggered = true;

    protected override void OnCreate()
    {
        records = [.. Enumerable.Range(0, RingSize).Select(_ => new ActionReplayRecord(replayBones.Length))];
        ConnectTimeline();
    }

    protected override void OnStep()
    {
        if (isInReplayMode || menu.PageOpen) return;

        if (MAX_RECORDED_FRAMES > 0)
        {
            DropOldest(recordCount + 1 - MAX_RECORDED_FRAMES);
            Capture(GetRecord(recordCount++));
        }
        popTriggered = scoopTriggered = false;
    }

    private void Capture(ActionReplayRecord record)
    {
        // On a rail, and for the step that leaves it, the carriage stands in for the root: it runs without a wobble.
        record.grinding = splineParent.Grinding;
        if (record.grinding) lastGrindPose = (splineParent.Node.Position, splineParent.Node.Rotation);
        (record.rootPosition, record.rootRotation) =
            record.grinding || wasGrinding ? lastGrindPose : (Node.Position, Node.Rotation);
        wasGrinding = record.grinding;

        record.poseMode = character.isRagdoll ? ReplayPoseMode.Ragdoll : ReplayPoseMode.Animated;
        record.skateboard = new SkateboardFrame(stanceOnBoard.Position, stanceOnBoard.Rotation, deck.Position, deck.Rotation);
        (record.popSound, record.scoopSound) = (popTriggered, scoopTriggered);

        for (int i = 0; i < replayBones.Length; i++)
        {
            Node bone = replayBones[i];
            if (character.isRagdoll) record.ragdollBones[i] = new RagdollBoneFrame(bone.Position, bone.Rotation);
            else record.animatedBones[i] = new AnimatedBoneFrame(bone.LocalPosition, bone.LocalRotation);
        }
    }

    // Keyframes stay on their moment of play, and go when it does.
    private void DropOldest(int count)
    {
        if (count <= 0) return;

        startIndex = (startIndex + count) % RingSize;
        recordCount -= count;
        foreach (ReplayKeyframe keyframe in keyframes)
        {
            keyframe.frameIndex -= count;
            keyframe.startFrame -= count;
        }
        keyframes.RemoveAll(static keyframe => keyframe.frameIndex < 0);
    }
}
