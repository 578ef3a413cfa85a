using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// The board as a rigid body of its own.
public sealed partial class MicroTricks
{
    private const float LooseMass = 700;

    private static Vector3 LooseSize => new(0.4f, 0.2f, 1.4f);

    /// <summary>Lets the board go, with the speed that the skater had.</summary>
    public void DetatchSkateboard()
    {
        Node board = player.skateboard;
        player.skateboardReturn = false;
        board.SetParent(null);
        Node.LocalRotation = Quaternion.Identity;
        if (board.Get<RigidBody>() is not null) return;

        RigidBody body = board.Add(new RigidBody
        {
            Mass = LooseMass,
            Inertia = RigidBody.BoxInertia(LooseMass, LooseSize),
            ContinuousCollision = true,
        });
        board.Add(new BoxCollider { Size = LooseSize });
        body.Velocity = character.playerPreviousVelocity;
        if (player.onGround < 0) KickAway(body);
    }

    /// <summary>Takes the board out of the hand, or off the ground, and puts it under the feet.</summary>
    public void AttachSkateboard()
    {
        Node board = player.skateboard;
        board.Layer = Layers.Player;
        board.Get<BoxCollider>()?.Destroy();
        board.Get<RigidBody>()?.Destroy();
        board.SetParent(Node);
        board.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        Node.LocalRotation = Quaternion.Identity;
        pop = pop1 = 0;
        StopBoardTurning();
    }

    private void KickAway(RigidBody board)
    {
        RandomSource random = World.Random;
        Vector3 aside = (Either() * player.Node.Right + Either() * player.Node.Forward).Normalized * random.Range(1f, 3f);
        board.AddImpulse(Node.Up * -100 + aside);
        board.AddAngularImpulse(new Vector3(Either(), Either(), Either()).Normalized * random.Range(5f, 20f));

        float Either() => random.Range(-1f, 1f);
    }
}
