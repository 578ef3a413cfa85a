namespace Kelvra.Game;

public enum ReplayPoseMode { Animated = 0, Ragdoll = 1 }

/// <summary>A bone's pose relative to its parent.</summary>
public readonly record struct AnimatedBoneFrame(Vector3 localPosition, Quaternion localRotation);

/// <summary>A bone's pose in the world.</summary>
public readonly record struct RagdollBoneFrame(Vector3 position, Quaternion rotation);

/// <summary>World poses of the anchor that the body stands on, and of the deck.</summary>
public readonly record struct SkateboardFrame(Vector3 stancePos, Quaternion stanceRot, Vector3 deckPos, Quaternion deckRot);

/// <summary>The skater in one step. Records are reused, so the bones of the other pose mode hold an older step's.</summary>
public sealed class ActionReplayRecord(int boneCount)
{
    public readonly AnimatedBoneFrame[] animatedBones = new AnimatedBoneFrame[boneCount];
    public readonly RagdollBoneFrame[] ragdollBones = new RagdollBoneFrame[boneCount];

    public ReplayPoseMode poseMode;
    public Vector3 rootPosition;
    public Quaternion rootRotation;
    public SkateboardFrame skateboard;
    public bool grinding, popSound, scoopSound;
}
