/*
 * Takes a pose apart into one vector per channel, and provides the setters that write such vectors
 * to the hips, spine, neck and limb targets. `Pose.Tracks` calls `Of` while a clip is built, and a
 * part that the pose leaves null gets no key. `Bind` returns one action per channel, at the
 * channel's index. The two halves share only the order of `Channel`, so the enum, the list in `Of`
 * and the list in `Bind` must change together.
 */
namespace Kelvra.Content.Skater.Motions;

internal enum Channel
{
    Shift, Hips, Back, Neck,
    LeftShoulder, LeftElbow, LeftHand, LeftAnkle, LeftFoot, LeftKnee,
    RightShoulder, RightElbow, RightHand, RightAnkle, RightFoot, RightKnee,
}

/// <summary>How a pose becomes the animator's channels, and how those move the rig.</summary>
internal static class PoseChannels
{
    /// <summary>The game turns a loose wrist this far back from its forearm, so the forearm is turned as much further.</summary>
    private const float WristTurn = 30;

    private const float KneeHintHeight = 1.2f, KneeHintDistance = 1.6f;

    public static IEnumerable<(Channel Channel, Vector3 Value)> Of(Pose pose)
    {
        // Indexed by channel: four for the trunk, then six for each side, left before right. A
        // missing arm still yields three nulls, which keeps the later entries in their places.
        Vector3?[] values =
        [
            pose.Shift, pose.Hips, pose.Back, pose.Neck,
            .. Of(pose.LeftArm, pose.LeftLeg),
            .. Of(pose.RightArm, pose.RightLeg),
        ];
        return Enum.GetValues<Channel>().Where(channel => values[(int)channel] != null)
            .Select(channel => (channel, values[(int)channel]!.Value));
    }

    /// <summary>In the order of <see cref="Channel"/>.</summary>
    public static Action<Vector3>[] Bind(Skeleton bones, LimbRig left, LimbRig right)
    {
        Node hips = bones[Bone.Hips], neck = bones[Bone.Neck];
        // Read once, at binding, and multiplied into each later neck pose, so the neck has to be
        // at rest when this runs.
        Quaternion neckAtRest = neck.LocalRotation;
        return
        [
            shift => hips.LocalPosition = Skeleton.BindOf(Bone.Hips).Position + shift,
            angles => hips.LocalEuler = angles,
            angles => bones[Bone.Spine].LocalRotation = bones[Bone.Ribs].LocalRotation = bones[Bone.Chest].LocalRotation =
                Quaternion.Euler(angles / 3),
            angles => neck.LocalRotation = Quaternion.Euler(angles) * neckAtRest,
            .. Bind(left),
            .. Bind(right),
        ];
    }

    private static Vector3?[] Of(Arm? arm, Leg? leg) =>
    [
        arm is { } upper ? new(upper.Swing, upper.Raise, upper.Roll) : null,
        arm is { } lower ? new(lower.Elbow, lower.Palm, 0) : null,
        arm is { } hand ? new(hand.Curl, hand.Hold, 0) : null,
        leg?.Ankle,
        leg is { } foot ? new(foot.Tiptoe, foot.Toes, foot.Roll) : null,
        leg is { } knee ? new(knee.KneeLowered, knee.Knee, 0) : null,
    ];

    private static Action<Vector3>[] Bind(LimbRig limbs) =>
    [
        angles => TurnShoulder(limbs, swing: angles.X, raise: angles.Y, roll: angles.Z),
        angles => BendElbow(limbs, bend: angles.X, palm: angles.Y),
        hand => (limbs.Fingers.LocalEuler, limbs.ArmReach.Weight) = (new Vector3(hand.X, 0, 0), hand.Y),
        ankle => limbs.FootTarget.LocalPosition = ankle + Vector3.Down * SkaterRig.BoardHeight,
        angles => limbs.FootTarget.LocalRotation = Quaternion.Euler(angles) * Skeleton.FlatFoot,
        knee => AimKnee(limbs, lowered: knee.X, heading: knee.Y),
    ];

    // Ahead of the ankle, which its own channel has placed just before.
    private static void AimKnee(LimbRig limbs, float lowered, float heading)
    {
        Vector3 ankle = limbs.FootTarget.LocalPosition;
        // The hint stands 1.6 from the ankle along the heading: 0 puts it toward +z, −90 toward
        // −x. Lowering it by 1.2 brings it to height 0.
        var over = new Vector3(ankle.X, KneeHintHeight - lowered, ankle.Z);
        limbs.KneeTarget.LocalPosition = over + new Vector3(SinDegrees(heading), 0, CosDegrees(heading)) * KneeHintDistance;
    }

    // The collar bone goes part of the way with an arm that is raised or reaches forward.
    private static void TurnShoulder(LimbRig limbs, float swing, float raise, float roll)
    {
        float side = limbs.Side;
        // A swing counts only past 30 degrees: with swing 80 and raise 20 the larger is 50. The
        // collar bone takes a fifth of what exceeds `ArmSpread`, and the floor of −15 lets it sink
        // by 3 degrees at most.
        float shrug = 0.2f * Max(Max(raise, swing - 30) - Skeleton.ArmSpread, -15);
        Quaternion collar = Quaternion.Euler(0, -side * 0.15f * swing, side * (shrug - 90));
        Quaternion arm = Quaternion.Euler(-swing, 0, side * raise) * Skeleton.Hanging * Quaternion.Euler(0, side * roll, 0);
        limbs.Shoulder.LocalRotation = collar;
        // Takes the collar bone's turn out again, so that the arm points where the pose says
        // however far the shoulder has moved.
        limbs.ArmIk.Root.LocalRotation = collar.Inverted * arm;
    }

    private static void BendElbow(LimbRig limbs, float bend, float palm)
    {
        float side = limbs.Side;
        limbs.ArmIk.Mid.LocalRotation = Quaternion.Euler(bend, 0, 0) * Quaternion.Euler(0, side * (90 + WristTurn + palm), 0);
        limbs.ArmIk.Tip.LocalEuler = new Vector3(0, -side * WristTurn, 0);
    }
}
