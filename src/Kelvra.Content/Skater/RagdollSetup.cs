/*
 * Builds a rigid body for each main limb and joins them into a tree that hangs from the hips.
 * `Limb` creates a node at the bone's present pose and records its body in `bodies`, where `Ball`
 * and `Hinge` look the parent up. A parent therefore has to be added before its children, and the
 * trunk before arms and legs. At the end `Build` pairs each body with its bone in the `Ragdoll`.
 */
using Kelvra.Engine.Physics;

namespace Kelvra.Content.Skater;

/// <summary>The limp body: a capsule for each limb, joined within what a human joint allows.</summary>
internal sealed class RagdollSetup
{
    private static readonly PhysicMaterial Clothes = new(0.7f);

    private readonly Skeleton skeleton;
    private readonly Node root;
    private readonly Dictionary<Bone, RigidBody> bodies = [];

    private RagdollSetup(Skeleton skeleton)
    {
        this.skeleton = skeleton;
        root = skeleton[Bone.Hips].World.CreateNode("Ragdoll");
        root.Layer = Layers.Ragdoll;
        root.Keep();
    }

    /// <summary>Call while the skeleton stands as it is modelled: the joints' limits count from there.</summary>
    public static Ragdoll Build(Skeleton skeleton)
    {
        var setup = new RagdollSetup(skeleton);
        setup.AddTrunk();
        setup.AddArm(Bone.LeftUpperArm, side: -1);
        setup.AddArm(Bone.RightUpperArm, side: +1);
        setup.AddLeg(Bone.LeftThigh);
        setup.AddLeg(Bone.RightThigh);
        return setup.root.Add(new Ragdoll { Limbs = [.. setup.bodies.Select(limb => (limb.Value, skeleton[limb.Key]))] });
    }

    // The trunk's capsules lie across it, so that the body comes to rest on its back or front instead of rolling on.
    private void AddTrunk()
    {
        Limb(Bone.Hips, mass: 14, middle: 0.08f, radius: 0.2f, length: 0.2f, Vector3.Right);
        Limb(Bone.Ribs, mass: 16, middle: 0.22f, radius: 0.21f, length: 0.26f, Vector3.Right)
            .Add(Ball(Bone.Hips, lean: new(0, 1, 0.25f), swing: 30, twist: 30));
        Limb(Bone.Neck, mass: 5, middle: 0.3f, radius: 0.2f, length: 0.05f, Vector3.Up)
            .Add(Ball(Bone.Ribs, lean: Vector3.Up, swing: 30, twist: 35));
    }

    /// <summary>
    /// `upperArm + 1` takes the next member of `Bone` for the forearm, so the enum's order matters
    /// here, as it does for the shin. `side` mirrors the shoulder's lean and the elbow's axis: the
    /// lean's x is 0.6 on the left and −0.6 on the right before it is normalised.
    /// </summary>
    private void AddArm(Bone upperArm, float side)
    {
        Limb(upperArm, mass: 3.5f, middle: 0.28f, radius: 0.1f, length: 0.35f, Vector3.Up)
            .Add(Ball(Bone.Ribs, lean: new(-side * 0.6f, 1, 0.6f), swing: 80, twist: 50));
        Limb(upperArm + 1, mass: 3, middle: 0.35f, radius: 0.085f, length: 0.6f, Vector3.Up)
            .Add(Hinge(upperArm, side * Vector3.Forward));
    }

    private void AddLeg(Bone thigh)
    {
        Limb(thigh, mass: 8, middle: 0.33f, radius: 0.15f, length: 0.45f, Vector3.Up)
            .Add(Ball(Bone.Hips, lean: new(0, 1, 0.8f), swing: 58, twist: 25));
        Node shin = Limb(thigh + 1, mass: 5.5f, middle: 0.4f, radius: 0.12f, length: 0.65f, Vector3.Up);
        shin.Add(Hinge(thigh, -Vector3.Right));
        // The foot has no body or joint of its own: this ball, set forward near the shin's end,
        // belongs to the shin and moves rigidly with it.
        shin.Add(new SphereCollider { Center = new Vector3(0, 0.84f, 0.26f), Radius = 0.09f, Material = Clothes });
    }

    private Node Limb(Bone bone, float mass, float middle, float radius, float length, Vector3 axis)
    {
        Vector3 center = Vector3.Up * middle;
        Node node = root.CreateChild($"{bone}Body");
        node.SetPose(skeleton[bone].Position, skeleton[bone].Rotation);
        // Starts kinematic, so gravity and contacts do not move it until that flag is cleared. The
        // inertia is a tenth of the mass about each axis: 1.4 for the hips' 14.
        bodies[bone] = node.Add(new RigidBody
        {
            Kinematic = true,
            ContinuousCollision = true,
            Mass = mass,
            Inertia = new Vector3(mass * 0.1f),
            CenterOfMass = center,
            MaxAngularSpeed = 20,
        });
        node.Add(new CapsuleCollider { Center = center, Radius = radius, Length = length, Axis = axis, Material = Clothes });
        return node;
    }

    /// <summary>
    /// Bends one way only: the lower limit of 4 degrees keeps an elbow or knee just short of its
    /// modelled angle, and its sign depends on the axis the caller passes.
    /// </summary>
    private HingeJoint Hinge(Bone parent, Vector3 axis) =>
        new() { ConnectedBody = bodies[parent], Axis = axis, MinAngle = 4, MaxAngle = 130 };

    /// <param name="lean">The middle of the joint's range, in the limb's space.</param>
    private BallJoint Ball(Bone parent, Vector3 lean, float swing, float twist) => new()
    {
        ConnectedBody = bodies[parent],
        Axis = Vector3.Up,
        ConeCenter = lean.Normalized,
        SwingLimit = swing,
        TwistLimit = twist,
    };
}
