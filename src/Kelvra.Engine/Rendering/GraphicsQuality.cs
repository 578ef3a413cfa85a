namespace Kelvra.Engine.Rendering;

/// <summary>How much work the renderer puts into the 3D picture.</summary>
public sealed class GraphicsQuality
{
    public float RenderScale { get; set; } = 0.8f;
    public int Samples { get; set; } = 2;
    public int ShadowMapSize { get; set; } = 2048;
}
