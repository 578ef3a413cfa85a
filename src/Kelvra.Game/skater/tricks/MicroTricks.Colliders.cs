using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// The board rolls on one smooth capsule. In the air and on rails its trucks and deck take over, and turn with it.
public sealed partial class MicroTricks
{
    /// <summary>Carries the four collider nodes.</summary>
    public required Node colliders;

    /// <summary>Holds <see cref="colliders"/> level while the board rolls.</summary>
    public required Node animTrans;

    public required Node rideCollider, frontTruck, backTruck, deck;

    /// <summary>The board rolls on its capsule, rather than resting on its trucks and deck.</summary>
    public bool RollsOnCapsule => rideCollider.Active;

    public void Colliders()
    {
        bool clearOfRail = player.onGround < -0.3f || (player.rb.Velocity.Y < 0 && player.onGround < 0)
            || Between(player.onGround, 0, 0.1f);
        if (clearOfRail && !actionReplay.isInReplayMode) ToggleChildCollidersRecursive(Node, true);

        if (player.Walking || actionReplay.isInReplayMode) SwitchColliders(capsule: false, parts: false);
        else if (player.Driving) return;
        else if (splineParent.grind < -0.1f && player.onGround > 0 && player.DistanceToCarriage > 0.2f) UseRollingCollider();
        else UsePartColliders();
    }

    private void UseRollingCollider()
    {
        // A pop off a rail can land before its colliders have come back.
        if (colliders.Parent != animTrans) ToggleChildCollidersRecursive(Node, true);

        SwitchColliders(capsule: true, parts: false);
        colliders.SetParent(animTrans, keepWorldPose: false);

        bool standsOnEdge = !BoardTurning && (Between(BoardRoll, 45, 135) || Between(BoardRoll, 225, 315));
        Node.LocalPosition = Ease(Node.LocalPosition, Vector3.Up * (standsOnEdge ? 0.1f : 0), 10);
    }

    private void UsePartColliders()
    {
        SwitchColliders(capsule: false, parts: true);
        colliders.SetParent(Node, keepWorldPose: false);
    }

    private void SwitchColliders(bool capsule, bool parts)
    {
        rideCollider.Active = capsule;
        frontTruck.Active = backTruck.Active = deck.Active = parts;
    }

    private static void ToggleChildCollidersRecursive(Node parent, bool enable)
    {
        foreach (Node child in parent.Children)
        {
            if (child.Get<Collider>() is { } collider && collider.Enabled != enable) collider.Enabled = enable;
            ToggleChildCollidersRecursive(child, enable);
        }
    }
}
