/*
 * Assembles the rider under the rig's stand node, all of it in one constructor call. The skeleton
 * comes first, then a limb rig for each side, then the ragdoll, and AddCharacter last, because
 * each stage takes nodes or rigs made by those before it. AddCharacter ties them together: one
 * spine rig and one get-up pose are shared by the animator's constraints and the Character
 * component. Afterwards the object serves as a set of handles, such as the hips and hands that
 * RidingSetup passes to Player.
 */
using Kelvra.Content.Skater.Motions;
using Kelvra.Engine.Animation;
using Kelvra.Engine.Physics;

namespace Kelvra.Content.Skater;

/// <summary>The rider: skeleton, animator, inverse kinematics and ragdoll, and the component that poses them.</summary>
public sealed class SkaterBody
{
    /// <summary>How far the stance anchor lies below the soles.</summary>
    private const float AnchorDepth = 0.7f;

    /// <summary>Metres that each joint keeps from the ground while the body gets up: about its flesh's thickness.</summary>
    private static readonly (Bone Bone, float Clearance)[] ClearOfTheGround =
    [
        (Bone.Hips, 0.15f), (Bone.Chest, 0.15f), (Bone.Head, 0.12f),
        (Bone.LeftForearm, 0.06f), (Bone.LeftHand, 0.04f), (Bone.LeftFingers, 0.03f),
        (Bone.RightForearm, 0.06f), (Bone.RightHand, 0.04f), (Bone.RightFingers, 0.03f),
        (Bone.LeftShin, 0.09f), (Bone.LeftFoot, 0.07f), (Bone.RightShin, 0.09f), (Bone.RightFoot, 0.07f),
    ];

    private readonly LimbRig left, right;

    public SkaterBody(SkaterRig rig)
    {
        // Down 0.7 and up 0.7 cancel, so the body starts exactly at the stand's origin. The detour
        // gives a pivot below the soles: tilting the anchor by 10 degrees carries the soles about
        // 0.12 sideways (0.7 × sin 10°) instead of turning them on the spot.
        StanceAnchor = rig.Stand.CreateChild("StanceOnBoard", Vector3.Down * AnchorDepth);
        Node = StanceAnchor.CreateChild("Body", Vector3.Up * AnchorDepth);
        Skeleton = new Skeleton(Node);

        // The feet's animated points ride on the deck. What the legs reach for does not, so that a foot can stay on the ground.
        Node handFrame = Node.CreateChild("HandControllers", Skeleton[Bone.Chest].Position);
        Node footFrame = rig.Tilt.CreateChild("FootControllers");
        // The sign is the side's direction along x, as in the skeleton's bind pose, where left
        // bones lie at negative x.
        left = new LimbRig(-1, Skeleton, Node, handFrame, footFrame, rig.Stand);
        right = new LimbRig(+1, Skeleton, Node, handFrame, footFrame, rig.Stand);

        Ragdoll ragdoll = RagdollSetup.Build(Skeleton);
        // Despite the property's name this is the limb on the Ribs bone, not on Bone.Chest. First
        // throws if the ragdoll has no limb there, so RagdollSetup must keep one.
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

    /// <summary>Parents first. With the pose of <see cref="StanceAnchor"/>, they are all that a replay needs.</summary>
    public Node[] ReplayBones => Skeleton.Nodes;

    /// <summary>
    /// The Bend shares add up to 1 (0.45 + 0.25 + 0.2 + 0.1), and so do the Twist shares (0 + 0.3 +
    /// 0.35 + 0.35). Keep both sums when changing a link. The hips take no twist, which leaves the
    /// legs' root out of the rider's turning.
    /// </summary>
    private SpineRig BuildSpineRig(Node aim) => new()
    {
        Frame = Node,
        Eye = Vector3.Up * Skeleton.ChestHeight,
        Aim = aim,
        Links =
        [
            new(Hips, Bend: 0.45f, Twist: 0),
            new(Skeleton[Bone.Spine], Bend: 0.25f, Twist: 0.3f),
            new(Skeleton[Bone.Ribs], Bend: 0.2f, Twist: 0.35f),
            new(Skeleton[Bone.Chest], Bend: 0.1f, Twist: 0.35f),
        ],
    };

    private GetUpPose BuildGetUp(SkaterRig rig, SpineRig spine) => new()
    {
        Bones = Skeleton.Nodes,
        Body = Node,
        Walker = rig.Root,
        Spine = spine,
        StandingSink = OnFoot.Sink,
        Ground = Layers.GroundMask,
        Extremities = [.. ClearOfTheGround.Select(point => (Skeleton[point.Bone], point.Clearance))],
    };

    private Animator AddAnimator(SpineRig spine, Follower aim, GetUpPose getUp)
    {
        // The constraints are listed by dependency: the aim precedes the spine that reads it, the
        // spine precedes the arms that hang from it, and the foot guards precede the legs that
        // reach for the guarded targets. The get-up pose appears at both ends, easing the spine
        // first and working on the finished pose last.
        Animator animator = Node.Add(new Animator
        {
            Controller = SkaterController.Layers,
            Channels = PoseChannels.Bind(Skeleton, left, right),
            Constraints =
            [
                getUp.EasingSpine, aim, spine,
                left.HandGoal, right.HandGoal,
                GuardWalkingFoot(left), GuardWalkingFoot(right),
                left.ArmReach, right.ArmReach, left.LegReach, right.LegReach,
                .. left.Constraints, .. right.Constraints,
                getUp,
            ],
        });
        Pushing pushing = Node.Add<Pushing>();
        // Events are matched by the method's name, so renaming PushForce also changes the event
        // name that the animation must raise. Other events pass without effect.
        animator.EventReached += name =>
        {
            if (name == nameof(Pushing.PushForce)) pushing.PushForce();
        };
        return animator;
    }

    /// <summary>
    /// Player is looked up when the condition is evaluated, not here: RidingSetup needs the
    /// finished body to create it, so it doesn't exist yet while this constructor runs.
    /// </summary>
    private FootGuard GuardWalkingFoot(LimbRig limbs) => new()
    {
        Ankle = limbs.FootTarget,
        AnkleHeight = Skeleton.AnkleHeight,
        Ground = Layers.GroundMask,
        Applies = () => Node.World.Require<Player>().Walking,
    };

    private void AddCharacter(SkaterRig rig, Ragdoll ragdoll, Node handFrame, Node footFrame)
    {
        var aim = new Follower(Node.CreateChild("SpineAim", new Vector3(-1, 2.2f, 0)), metresPerSecond: 10);
        SpineRig spine = BuildSpineRig(aim.Node);
        GetUpPose getUp = BuildGetUp(rig, spine);
        // The initializer runs before Node.Add, so the animator and Pushing are attached to the
        // node ahead of Character. Followed points are handed over as their Leader, while the
        // constraints use the follower's own node, as the spine does with aim.Node. The truck
        // points hang from the board node, 0.4 either side of its middle, and so turn with its
        // flips.
        Node.Add(new Character
        {
            anim = AddAnimator(spine, aim, getUp),
            ragdoll = ragdoll,
            getUp = getUp,
            stanceOnBoardTrans = StanceAnchor,
            tilt = rig.Tilt,
            fTruck = rig.BoardNode.CreateChild("FrontTruckPoint", Vector3.Forward * SkaterRig.TruckOffset),
            bTruck = rig.BoardNode.CreateChild("BackTruckPoint", -Vector3.Forward * SkaterRig.TruckOffset),

            hips = Hips,
            chest = Skeleton[Bone.Chest],
            headTrans = Skeleton[Bone.Head],
            spineRig = spine,
            spineLocalPos = aim.Leader,
            IKhandControllers = handFrame,
            IKfootControllers = footFrame,

            leftArmIK = left.ArmIk,
            leftArm = left.HandGoal.Leader,
            leftArmHint = left.ElbowHint.Leader,
            leftForeArm_trans = left.ArmIk.Mid,
            leftHand = left.Hand,
            leftElbow = left.Elbow,
            leftLegIK = left.LegIk,
            leftFoot = left.LegIk.Target,
            leftKnee = left.KneeHint.Leader,
            leftFootTarget = left.FootTarget,
            leftKneeTarget = left.KneeTarget,

            rightArmIK = right.ArmIk,
            rightArm = right.HandGoal.Leader,
            rightArmHint = right.ElbowHint.Leader,
            rightForeArm_trans = right.ArmIk.Mid,
            rightHand = right.Hand,
            rightElbow = right.Elbow,
            rightLegIK = right.LegIk,
            rightFoot = right.LegIk.Target,
            rightKnee = right.KneeHint.Leader,
            rightFootTarget = right.FootTarget,
            rightKneeTarget = right.KneeTarget,
        });
    }
}
