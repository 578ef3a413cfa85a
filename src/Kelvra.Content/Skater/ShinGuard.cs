using Kelvra.Engine.Physics;

namespace Kelvra.Content.Skater;

/// <summary>
/// The shin volume is for what the skater rolls into. It stays over the end of the board that leads, and goes while the
/// board tips off an edge, or creeping off a ledge would clip the floor ahead and the ledge behind.
/// </summary>
internal sealed class ShinGuard(CapsuleCollider shin) : GameComponent
{
    /// <summary>Any slower, the skater only rocks to and fro.</summary>
    private const float RollingSpeed = 0.5f;

    /// <summary>A board that sinks faster than this, along its own up axis, is dropping and not rolling.</summary>
    private const float DropSpeed = 1;

    protected override void OnStep()
    {
        Vector3 velocity = Node.InverseTransformDirection(player.rb.Velocity);
        shin.Enabled = velocity.Y > -DropSpeed;
        if (Abs(velocity.Z) > RollingSpeed) shin.Center = Vector3.Forward * Sign(velocity.Z) * shin.Length / 2;
    }
}
