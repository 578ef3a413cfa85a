/*
 * Extends the skeleton's bones with a halfway bone per big joint and a ring of cloth bones under
 * the hips, so that meshes can be skinned to them all. The constructor creates the extra nodes,
 * and Wear gives each renderer the same bone list and inverse bind poses. Halfway, Hem and
 * Opposite work out indices into that list without a rig. List, poses and index arithmetic must
 * share one order, or vertices follow the wrong bones.
 */
using Kelvra.Engine.Animation;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Skater.Figure;

/// <summary>What skin and clothes follow: the skeleton, a halfway bone in each big joint, and the shirt's hem.</summary>
public sealed class SkinRig
{
    public const int HemBones = 8;

    private const float HemSlack = 0.11f;

    private static readonly Bone[] BigJoints =
    [
        Bone.LeftUpperArm, Bone.LeftForearm, Bone.LeftThigh, Bone.LeftShin,
        Bone.RightUpperArm, Bone.RightForearm, Bone.RightThigh, Bone.RightShin,
    ];

    /// <summary>
    /// Must stay below BigJoints: static fields initialise in textual order, and the method reads
    /// that array.
    /// </summary>
    private static readonly Matrix4x4[] InverseBindPoses = ListInverseBindPoses();

    private readonly Node[] bones;

    public SkinRig(Skeleton skeleton)
    {
        Node hem = skeleton[Bone.Hips].CreateChild("Hem");
        Node[] ring = [.. Enumerable.Range(0, HemBones).Select(i => hem.CreateChild("HemBone", HemPlace(i)))];
        hem.Add(new Cloth { Bones = ring, Slack = HemSlack });
        bones = [.. skeleton.Nodes, .. BigJoints.Select(joint => AddHalfwayBone(skeleton, joint)), .. ring];
    }

    /// <summary>
    /// The joint must be in BigJoints; for another, IndexOf gives −1 and the result is the
    /// skeleton's last bone.
    /// </summary>
    public static int Halfway(Bone joint) => Skeleton.Bind.Length + Array.IndexOf(BigJoints, joint);

    /// <summary>Counted from the front, by way of the right side.</summary>
    public static int Hem(int place) => Skeleton.Bind.Length + BigJoints.Length + place % HemBones;

    /// <summary>The same bone on the other side of the body.</summary>
    public static int Opposite(int bone)
    {
        // Mirrors the ring around its front: place 2 becomes 6, 4 stays, and 0 becomes 8, which
        // Hem wraps to 0.
        if (bone >= Hem(0)) return Hem(HemBones - (bone - Hem(0)));
        if (bone >= Skeleton.Bind.Length) return Halfway((Bone)Opposite((int)BigJoints[bone - Skeleton.Bind.Length]));

        // Tested from the highest block down, so each arm catches only its own limb.
        return (Bone)bone switch
        {
            >= Bone.RightThigh => bone - (Bone.RightThigh - Bone.LeftThigh),
            >= Bone.LeftThigh => bone + (Bone.RightThigh - Bone.LeftThigh),
            >= Bone.RightShoulder => bone - (Bone.RightShoulder - Bone.LeftShoulder),
            >= Bone.LeftShoulder => bone + (Bone.RightShoulder - Bone.LeftShoulder),
            _ => bone,
        };
    }

    /// <summary>Shows a model on a new node that has the name of its mesh.</summary>
    public Node Wear(Model model, Node parent) => parent.CreateChild(model.Mesh.Name).Add(new SkinnedMeshRenderer
    {
        Mesh = model.Mesh,
        Materials = [.. model.Materials],
        Bones = bones,
        InverseBindPoses = InverseBindPoses,
    }).Node;

    private static Vector3 HemPlace(int i) => Quaternion.Euler(0, 360f * i / HemBones, 0) * Vector3.Forward * 0.3f;

    private static Node AddHalfwayBone(Skeleton skeleton, Bone joint)
    {
        BindPose bind = Skeleton.BindOf(joint);
        // The joint's bind rotation relative to its parent.
        Quaternion unbent = Skeleton.BindOf(bind.Parent!.Value).Rotation.Inverted * bind.Rotation;
        return skeleton[joint].CreateChild($"{joint}Halfway").Add(new HalfwayBone { Unbent = unbent }).Node;
    }

    private static Matrix4x4[] ListInverseBindPoses()
    {
        // Halfway bones sit exactly on their joints and reuse their poses; hem bones also subtract
        // their offset from the hips.
        Matrix4x4[] poses = Skeleton.InverseBindPoses();
        return
        [
            .. poses,
            .. BigJoints.Select(joint => poses[(int)joint]),
            .. Enumerable.Range(0, HemBones).Select(i => poses[(int)Bone.Hips] * Matrix4x4.CreateTranslation(-HemPlace(i))),
        ];
    }
}
