using System.Collections.Immutable;

namespace Kelvra.Content.Skater;

/// <summary>The skater's bones, each after its parent. The number is the bone's index in a skinned mesh.</summary>
public enum Bone
{
    Hips, Spine, Ribs, Chest, Neck, Head,
    LeftShoulder, LeftUpperArm, LeftForearm, LeftHand, LeftFingers,
    RightShoulder, RightUpperArm, RightForearm, RightHand, RightFingers,
    LeftThigh, LeftShin, LeftFoot,
    RightThigh, RightShin, RightFoot,
}

/// <summary>A bone as the body is modelled: standing on the origin, facing +z, arms in an A.</summary>
public sealed record BindPose(Bone Bone, Bone? Parent, Vector3 Position, Quaternion Rotation)
{
    public Vector3 TransformPoint(Vector3 local) => Position + Rotation * local;
}

/// <summary>
/// The skater's bones as nodes. A bone's y axis runs along it. Its z axis points forward, but out of the palm on
/// forearms, hands and fingers, where the thumb is at −x on the right and at +x on the left.
/// </summary>
public sealed class Skeleton
{
    public const float HipHeight = 1.6f;
    public const float ChestHeight = 2.3f;
    public const float AnkleHeight = 0.23f;
    public const float HalfStance = 0.175f;

    public const float UpperArmLength = 0.52f;
    public const float ForearmLength = 0.47f;
    public const float PalmLength = 0.17f;
    public const float FingerLength = 0.15f;

    /// <summary>How far the sole reaches ahead of the ankle, and behind it.</summary>
    public const float ToeReach = 0.36f, HeelReach = 0.13f;

    /// <summary>Degrees between a modelled arm and the vertical. The palms face the thighs.</summary>
    public const float ArmSpread = 40;

    private const float NeckLean = 18;

    private readonly Node[] nodes = new Node[Bind.Length];

    /// <summary>Builds the bones under <paramref name="body"/>, in the pose that they are modelled in.</summary>
    public Skeleton(Node body)
    {
        foreach (BindPose bind in Bind)
        {
            Node node = (bind.Parent is { } parent ? this[parent] : body).CreateChild(bind.Bone.ToString());
            node.SetPose(body.TransformPoint(bind.Position), body.Rotation * bind.Rotation);
            nodes[(int)bind.Bone] = node;
        }
    }

    /// <summary>A foot's rotation when it lies flat with its toes to +z.</summary>
    public static Quaternion FlatFoot => Quaternion.Euler(325, 0, 180);

    /// <summary>A limb's rotation when it hangs straight down.</summary>
    public static Quaternion Hanging => Quaternion.Euler(0, 0, 180);

    public static ImmutableArray<BindPose> Bind { get; } =
    [
        new(Bone.Hips, null, new(0, HipHeight, 0), Quaternion.Identity),
        new(Bone.Spine, Bone.Hips, new(0, 1.8f, -0.02f), Quaternion.Identity),
        new(Bone.Ribs, Bone.Spine, new(0, 2.05f, -0.03f), Quaternion.Identity),
        new(Bone.Chest, Bone.Ribs, new(0, ChestHeight, -0.03f), Quaternion.Identity),
        new(Bone.Neck, Bone.Chest, new(0, 2.53f, -0.04f), Quaternion.Euler(NeckLean, 0, 0)),
        new(Bone.Head, Bone.Neck, new(0, 2.68f, 0.01f), Quaternion.Identity),
        .. Arm(Bone.LeftShoulder, -1),
        .. Arm(Bone.RightShoulder, +1),
        .. Leg(Bone.LeftThigh, -1),
        .. Leg(Bone.RightThigh, +1),
    ];

    /// <summary>In the order of <see cref="Bone"/>: what a skinned mesh follows and a replay records.</summary>
    public Node[] Nodes => [.. nodes];

    public Node this[Bone bone] => nodes[(int)bone];

    public static BindPose BindOf(Bone bone) => Bind[(int)bone];

    /// <summary>From the space that the body is modelled in to each bone's.</summary>
    public static Matrix4x4[] InverseBindPoses() =>
    [
        .. from bind in Bind
           select Matrix4x4.CreateTranslation(-bind.Position) * Matrix4x4.CreateFromQuaternion(bind.Rotation.Inverted),
    ];

    private static BindPose[] Arm(Bone shoulder, float side)
    {
        Quaternion upperArm = Quaternion.Euler(0, 0, side * ArmSpread) * Hanging;
        Quaternion palmIn = upperArm * Quaternion.Euler(0, side * 90, 0);
        Vector3 along = upperArm * Vector3.Up;
        Vector3 armpit = new(side * 0.32f, 2.43f, -0.03f);
        Vector3 elbow = armpit + along * UpperArmLength, wrist = elbow + along * ForearmLength;
        return
        [
            new(shoulder, Bone.Chest, new(side * 0.06f, 2.45f, -0.03f), Quaternion.Euler(0, 0, -side * 90)),
            new(shoulder + 1, shoulder, armpit, upperArm),
            new(shoulder + 2, shoulder + 1, elbow, palmIn),
            new(shoulder + 3, shoulder + 2, wrist, palmIn),
            new(shoulder + 4, shoulder + 3, wrist + along * PalmLength, palmIn),
        ];
    }

    private static BindPose[] Leg(Bone thigh, float side) =>
    [
        new(thigh, Bone.Hips, new(side * HalfStance, 1.58f, 0), Hanging),
        new(thigh + 1, thigh, new(side * HalfStance, 0.92f, 0), Hanging),
        new(thigh + 2, thigh + 1, new(side * HalfStance, AnkleHeight, 0), FlatFoot),
    ];
}
