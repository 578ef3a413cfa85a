using Kelvra.Engine.Animation;

namespace Kelvra.Content.Skater;

/// <summary>The arm and the leg of one side: their inverse kinematics, and the points that the clips and the game move.</summary>
internal sealed class LimbRig
{
    /// <summary>An elbow's point lies this far behind the joint, so that even a straight arm knows which way to bend.</summary>
    private const float ElbowLead = 0.5f;

    /// <param name="side">−1 for the left, +1 for the right.</param>
    public LimbRig(float side, Skeleton bones, Node body, Node handFrame, Node footFrame, Node stand)
    {
        (string name, Bone shoulder, Bone thigh) =
            side < 0 ? ("Left", Bone.LeftShoulder, Bone.LeftThigh) : ("Right", Bone.RightShoulder, Bone.RightThigh);
        (Side, Shoulder, Fingers) = (side, bones[shoulder], bones[shoulder + 4]);
        ArmIk = Chain(shoulder + 1, hinge: Vector3.Right, handFrame);
        LegIk = Chain(thigh, hinge: -Vector3.Right, stand);
        (ArmReach, LegReach) = (new HipReach(bones[Bone.Hips], ArmIk), new HipReach(bones[Bone.Hips], LegIk));
        Hand = Marker(body, name + "HandPoint", ArmIk.Tip);
        Elbow = Marker(body, name + "ElbowPoint", ArmIk.Mid);
        FootTarget = Marker(footFrame, name + "FootPoint", LegIk.Tip);
        KneeTarget = body.CreateChild(name + "KneePoint", Vector3.One);

        TwoBoneIk Chain(Bone root, Vector3 hinge, Node frame) => new()
        {
            Root = bones[root],
            Mid = bones[root + 1],
            Tip = bones[root + 2],
            Hinge = hinge,
            Target = Marker(frame, $"{root + 2}Goal", bones[root + 2]),
            Hint = Marker(frame, $"{root + 1}Hint", bones[root + 1]),
        };
    }

    public float Side { get; }
    public Node Shoulder { get; }
    public Node Fingers { get; }
    public TwoBoneIk ArmIk { get; }
    public TwoBoneIk LegIk { get; }
    public HipReach ArmReach { get; }
    public HipReach LegReach { get; }

    public Node Hand { get; }
    public Node Elbow { get; }
    public Node FootTarget { get; }
    public Node KneeTarget { get; }

    /// <summary>The animated arm is noted before it is solved, or the game's arm springs would chase themselves.</summary>
    public IPoseConstraint[] Constraints =>
    [
        new PoseProbe(ArmIk.Tip, Hand),
        new PoseProbe(ArmIk.Root, Elbow, new Vector3(0, Skeleton.UpperArmLength, -ElbowLead)),
        ArmIk,
        LegIk,
    ];

    private static Node Marker(Node parent, string name, Node at)
    {
        Node marker = parent.CreateChild(name);
        marker.SetPose(at.Position, at.Rotation);
        return marker;
    }
}
