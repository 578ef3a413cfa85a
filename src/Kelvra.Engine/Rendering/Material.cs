namespace Kelvra.Engine.Rendering;

public enum Blending { Opaque, Cutout, Transparent, Additive }

/// <summary>
/// How a surface looks: colour × texture × vertex colour. One that the game changes in play belongs to one world;
/// the others may be shared.
/// </summary>
public sealed class Material(string name)
{
    public string Name { get; } = name;
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public Blending Blending { get; init; }

    /// <summary>0 matt to 1 polished.</summary>
    public float Gloss { get; init; }

    /// <summary>Shows its own colour whatever the light.</summary>
    public bool Unlit { get; init; }

    /// <summary>How brightly it shines by itself once night has fallen, as lamps and windows do.</summary>
    public float NightGlow { get; init; }

    public bool TwoSided { get; init; }
}
