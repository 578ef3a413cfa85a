namespace Kelvra.Engine.Rendering;

/// <summary>
/// What is done to the finished 3D picture. It is graded and vignetted while this is active; the two lens effects have
/// switches of their own, so that the replay editor's buttons work on every quality.
/// </summary>
public sealed class PostEffects : Component
{
    /// <summary>Blurs what lies behind <see cref="Focus"/>.</summary>
    public bool DepthOfField { get; set; }

    /// <summary>How wide the blur gets in the distance: 0.5 is slight and 1.5 strong.</summary>
    public float BlurRadius { get; set; } = 1;

    /// <summary>What stays sharp; without it, the first few metres.</summary>
    public Node? Focus { get; set; }

    /// <summary>The fish-eye.</summary>
    public bool LensDistortion { get; set; }
}
