using Kelvra.Content.Skater.Motions;
using Kelvra.Engine.Animation;
using Kelvra.Engine.Physics;

namespace Kelvra.Content.Skater;

/// <summary>The rider on the rig: skeleton, animator, inverse kinematics and ragdoll, and the component that poses them.</summary>
public sealed class SkaterBody
{
    /// <summary>How far the stance anchor lies below the soles.</summary>
    private const float AnchorDepth = 0.7f;

    private readonly LimbRig left, right;

    public SkaterBody(SkaterRig rig)
    {
        StanceAnchor = rig.Stand.CreateChild("StanceOnBoard", Vector3.Down * AnchorDepth);
        Node = StanceAnchor.CreateChild("Body", Vector3.Up * AnchorDepth);
        Skeleton = new Skeleton(Node);

        // The feet's animated points ride on the deck. What the legs reach for does not, so that a foot can stay on the ground.
        Node handFrame = Node.CreateChild("HandControllers", Skeleton[Bone.Chest].Position);
        Node footFrame = rig.Tilt.CreateChild("FootControllers");
        left = new LimbRig(-1, Skeleton, Node, handFrame, footFrame, rig.Stand);
        right = new LimbRig(+1, Skeleton, Node, handFrame, footFrame, rig.Stand);

        Ragdoll ragdoll = RagdollSetup.Build(Skeleton);
        ChestBody = ragdoll.Limbs.First(limb => limb.Bone == Skeleton[Bone.Ribs]).Body;
        AddCharacter(rig, ragdoll, handFrame, footFrame);
    }

    /// <summary>The space that the body is modelled in.</summary>
    public Node Node { get; }

    public Node StanceAnchor { get; }
    public Skeleton Skeleton { get; }
    public Node Hips => Skeleton[Bone.Hips];
    public Node LeftHand => Skeleton[Bone.LeftHand];
    public Node RightHand => Skeleton[Bone.RightHand];

    /// <summary>The ragdoll's chest, which moves only during a bail.</summary>
    public RigidBody ChestBody { get; }

    /// <summary>Parents first. With the pose of <see cref="StanceAnchor"/>, they are all that a replay needs of the body.</summary>
    public Node[] ReplayBones => Skeleton.Nodes;

    private SpineRig BuildSpineRig() => new()
    {
        Frame = Node,
        Eye = Vector3.Up * Skeleton.ChestHeight,
        Aim = Node.CreateChild("SpineAim", new Vector3(-1, 2.2f, 0)),
        Links =
        [
            new(Hips, Bend: 0.45f, Twist: 0),
            new(Skeleton[Bone.Spine], Bend: 0.25f, Twist: 0.3f),
            new(Skeleton[Bone.Ribs], Bend: 0.2f, Twist: 0.35f),
            new(Skeleton[Bone.Chest], Bend: 0.1f, Twist: 0.35f),
        ],
    };

    private Animator AddAnimator(SpineRig spine)
    {
        Animator animator = Node.Add(new Animator
        {
            Controller = SkaterController.Layers,
            Channels = PoseChannels.Bind(Skeleton, left, right),
            Constraints =
            [
                spine,
                GuardWalkingFoot(left), GuardWalkingFoot(right),
                left.ArmReach, right.ArmReach, left.LegReach, right.LegReach,
                .. left.Constraints, .. right.Constraints,
            ],
        });
        Pushing pushing = Node.Add<Pushing>();
        animator.EventReached += name =>
        {
            if (name == nameof(Pushing.PushForce)) pushing.PushForce();
        };
        return animator;
    }

    private FootGuard GuardWalkingFoot(LimbRig limbs) => new()
    {
        Ankle = limbs.FootTarget,
        AnkleHeight = Skeleton.AnkleHeight,
        Ground = Layers.GroundMask,
        Applies = () => Node.World.Require<Player>().Walking,
    };

    private void AddCharacter(SkaterRig rig, Ragdoll ragdoll, Node handFrame, Node footFrame)
    {
        SpineRig spine = BuildSpineRig();
        Node.Add(new Character
        {
            anim = AddAnimator(spine),
            ragdoll = ragdoll,
            stanceOnBoardTrans = StanceAnchor,
            tilt = rig.Tilt,
            fTruck = rig.BoardNode.CreateChild("FrontTruckPoint", Vector3.Forward * SkaterRig.TruckOffset),
            bTruck = rig.BoardNode.CreateChild("BackTruckPoint", -Vector3.Forward * SkaterRig.TruckOffset),

            hips = Hips,
            chest = Skeleton[Bone.Chest],
            headTrans = Skeleton[Bone.Head],
            spineRig = spine,
            spineLocalPos = spine.Aim,
            IKhandControllers = handFrame,
            IKfootControllers = footFrame,

            leftArmIK = left.ArmIk,
            leftArm = left.ArmIk.Target,
            leftArmHint = left.ArmIk.Hint,
            leftForeArm_trans = left.ArmIk.Mid,
            leftHand = left.Hand,
            leftElbow = left.Elbow,
            leftLegIK = left.LegIk,
            leftFoot = left.LegIk.Target,
            leftKnee = left.LegIk.Hint,
            leftFootTarget = left.FootTarget,
            leftKneeTarget = left.KneeTarget,

            rightArmIK = right.ArmIk,
            rightArm = right.ArmIk.Target,
            rightArmHint = right.ArmIk.Hint,
            rightForeArm_trans = right.ArmIk.Mid,
            rightHand = right.Hand,
            rightElbow = right.Elbow,
            rightLegIK = right.LegIk,
            rightFoot = right.LegIk.Target,
            rightKnee = right.LegIk.Hint,
            rightFootTarget = right.FootTarget,
            rightKneeTarget = right.KneeTarget,
        });
    }
}
