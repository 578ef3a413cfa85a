namespace Kelvra.Engine.Rendering;

/// <summary>The directional light. It shines along its node's forward axis.</summary>
public sealed class Sunlight : Component
{
    public float Intensity { get; set; } = 1;
}
