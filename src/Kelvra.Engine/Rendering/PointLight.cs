namespace Kelvra.Engine.Rendering;

/// <summary>
/// A light that is switched on after dark, such as a street lamp, a floodlight or a fire. It shines from its node in
/// every direction, but not upward, and fades out smoothly at its reach.
/// </summary>
public sealed class PointLight : Component
{
    /// <summary>Linear light on a surface that faces it from close by; more than 1 is brighter than the noon sun.</summary>
    public Vector3 Color { get; set; } = new(1, 0.8f, 0.55f);

    /// <summary>Metres from the light to where it lights nothing.</summary>
    public float Reach { get; set; } = 12;
}
