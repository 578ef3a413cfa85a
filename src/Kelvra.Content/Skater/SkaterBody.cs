using Kelvra.Engine.Animation;
using Kelvra.Engine.Physics;

namespace Kelvra.Content.Skater;

public sealed class SkaterBody
{
    public SkaterBody(SkaterRig rig)
    {
        Node node = Node = rig.Stand.CreateChild("Body");
        Skeleton = new Skeleton(node);
        (Hips, LeftHand, RightHand) = (node.CreateChild("Hips", Vector3.Up), node, node);
        Chest = Hips.Add(new RigidBody { Kinematic = true });
        node.Add(new Character { anim = node.Add(new Animator { Controller = [], Channels = [], Constraints = [] }), hips = Hips });
    }

    public Node Node { get; }
    public Skeleton Skeleton { get; }
    public Node Hips { get; }
    public Node LeftHand { get; }
    public Node RightHand { get; }
    public RigidBody Chest { get; }
}
