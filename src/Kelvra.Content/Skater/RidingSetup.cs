using Kelvra.Engine.Physics;

namespace Kelvra.Content.Skater;

/// <summary>Gives the rig its rigid body, the riding physics and the volumes that end a ride.</summary>
public static class RidingSetup
{
    public static void Build(SkaterRig rig, SkaterBody body)
    {
        RigidBody rb = rig.Root.Add(new RigidBody
        {
            Mass = 250,
            Inertia = new Vector3(40),
            CenterOfMass = Vector3.Up * 0.15f,
            MaxAngularSpeed = 7,
            KeepAwake = true,
        });
        rig.Root.Add(new Player
        {
            rb = rb,
            spinTrans = rig.SpinTrans,
            flipTrans = rig.FlipTrans,
            skateboard = rig.Skateboard,
            hips = body.Hips,
            leftHand = body.LeftHand,
            rightHand = body.RightHand,
            predictedRayHitObj = rig.Root.CreateChild("PredictedLanding"),
            ground = Layers.GroundMask,
            maxPushSpeed = 14,
        });

        AddVolume(rig.Stand, "Torso", 1.55f, FallType.bodyCollision,
            new CapsuleCollider { Radius = 0.3f, Length = 1.3f, Axis = Vector3.Up });

        // The knees reach further than anything below them, so that a wall meets the rider before it meets the board.
        var knees = new CapsuleCollider { Radius = 0.2f, Length = 1.16f, Axis = Vector3.Forward };
        AddVolume(rig.Stand, "Knees", 1.05f, FallType.bodyCollision, knees).onlyWhileRiding = true;

        // Narrower than the deck, so that a board which is still flipping is felt to land before it is felt to be clipped.
        var board = new BoxCollider { Size = new Vector3(0.01f) };
        AddVolume(rig.BoardNode, "Board", 0, FallType.boardCollision, board).Node.LocalScale = new Vector3(0.5f, 1, 1);
    }

    public static FallCollider AddVolume(Node parent, string name, float height, FallType type, Collider shape)
    {
        Node volume = parent.CreateChild(name + "Volume", Vector3.Up * height);
        volume.Layer = Layers.BailVolume;
        shape.IsTrigger = true;
        volume.Add(shape);
        return volume.Add(new FallCollider { fallType = type });
    }
}
