using Kelvra.Engine.Animation;

namespace Kelvra.Content.Skater;

/// <summary>The arm and the leg of one side: their inverse kinematics, and the points that the clips and the game move.</summary>
internal sealed class LimbRig
{
    /// <summary>An elbow's point lies this far behind the joint, so that even a straight arm knows which way to bend.</summary>
    private const float ElbowLead = 0.5f;

    /// <summary>Metres per second. The game puts a hand on the board at once, and the arm needs a few frames to follow.</summary>
    private const float FastestSwing = 14;

    /// <param name="side">−1 for the left, +1 for the right.</param>
    public LimbRig(float side, Skeleton bones, Node body, Node handFrame, Node footFrame, Node stand)
    {
        (string name, Bone shoulder, Bone thigh) =
            side < 0 ? ("Left", Bone.LeftShoulder, Bone.LeftThigh) : ("Right", Bone.RightShoulder, Bone.RightThigh);
        (Side, Shoulder, Fingers) = (side, bones[shoulder], bones[shoulder + 4]);
        Bone upperArm = shoulder + 1;
        HandGoal = new Follower(Marker(handFrame, name + "HandGoal", bones[upperArm + 2]), FastestSwing);
        ElbowHint = new Follower(Marker(handFrame, name + "ElbowHint", bones[upperArm + 1]), FastestSwing);
        KneeHint = new Follower(Marker(stand, name + "KneeHint", bones[thigh + 1]), FastestSwing);
        ArmIk = Chain(upperArm, hinge: Vector3.Right, HandGoal.Node, ElbowHint.Node);
        LegIk = Chain(thigh, hinge: -Vector3.Right, Marker(stand, name + "FootGoal", bones[thigh + 2]), KneeHint.Node);
        (ArmReach, LegReach) = (new HipReach(bones[Bone.Hips], ArmIk), new HipReach(bones[Bone.Hips], LegIk));
        Hand = Marker(body, name + "HandPoint", ArmIk.Tip);
        Elbow = Marker(body, name + "ElbowPoint", ArmIk.Mid);
        FootTarget = Marker(footFrame, name + "FootPoint", LegIk.Tip);
        KneeTarget = body.CreateChild(name + "KneePoint", Vector3.One);

        TwoBoneIk Chain(Bone top, Vector3 hinge, Node target, Node hint) =>
            new() { Root = bones[top], Mid = bones[top + 1], Tip = bones[top + 2], Hinge = hinge, Target = target, Hint = hint };
    }

    public float Side { get; }
    public Node Shoulder { get; }
    public Node Fingers { get; }
    public Follower HandGoal { get; }
    public Follower ElbowHint { get; }
    public Follower KneeHint { get; }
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
        ElbowHint, ArmIk,
        KneeHint, LegIk,
    ];

    private static Node Marker(Node parent, string name, Node at)
    {
        Node marker = parent.CreateChild(name);
        marker.SetPose(at.Position, at.Rotation);
        return marker;
    }
}
