using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>A bystander, held upright on a spring that is longer than its probe, so it never stands quite still.</summary>
public sealed class NPC : Component
{
    private const float ProbeHeight = 1, ProbeLength = 1.1f, SpringLength = 1.15f;

    public required RigidBody rb;
    public LayerMask ground = Layers.GroundMask;

    /// <summary>Seconds on the ground, or negative seconds without it, up to 1.</summary>
    public float onGround;

    protected override void OnFrame()
    {
        rb.Constraints = Constraints.FreezeRotation;
        Vector3 probe = Node.Position + Vector3.Up * ProbeHeight;
        onGround = Footing.Timer(onGround, World.Physics.Raycast(probe, Vector3.Down, ProbeLength, ground, out RayHit floor));
        if (onGround > 0) Footing.Support(rb, floor, SpringLength);
    }
}
