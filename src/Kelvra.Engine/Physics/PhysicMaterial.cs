namespace Kelvra.Engine.Physics;

/// <summary>
/// How a collider of a moving body grips and bounces. Ground that does not move has no say; of two moving bodies the
/// slicker and the bouncier decide, so a frictionless board rolls over a crate that itself grips the floor.
/// </summary>
public sealed record PhysicMaterial(float Friction, float Bounciness = 0)
{
    public static PhysicMaterial Frictionless { get; } = new(0);
}
