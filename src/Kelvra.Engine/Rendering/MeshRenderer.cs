namespace Kelvra.Engine.Rendering;

/// <summary>Draws a mesh at its node, one material for each submesh.</summary>
public class MeshRenderer : Component
{
    public required Mesh Mesh { get; set; }
    public required Material[] Materials { get; set; }
    public bool CastsShadow { get; set; } = true;

    /// <summary>Glows to show that it is within the skater's reach.</summary>
    public bool Highlighted { get; set; }

    /// <summary>Where, from the view, it gives way to a simpler stand-in, or, for the stand-in, takes over.</summary>
    public DistanceFade? Fade { get; set; }
}

/// <summary>
/// Metres from the view over which something fades, pixel by pixel, never all at once: out, or, for what stands in for
/// it further off, in. A thing and its stand-in with the same distances between them show each pixel exactly once.
/// </summary>
public readonly record struct DistanceFade(float From, float To, bool FadesIn = false)
{
    /// <summary>Whether any of what lies between these distances is shown.</summary>
    public bool ShowsBetween(float nearest, float furthest) => FadesIn ? furthest > From : nearest < To;

    /// <summary>Whether all of what lies between these distances is shown whole.</summary>
    public bool ShowsWholeBetween(float nearest, float furthest) => FadesIn ? nearest >= To : furthest <= From;
}

/// <summary>Draws a mesh that bones bend. Its own node's pose plays no part.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public required Node[] Bones { get; init; }

    /// <summary>From the mesh's space to each bone's, in the pose that the mesh was modelled in.</summary>
    public required Matrix4x4[] InverseBindPoses { get; init; }
}

/// <summary>A mesh with the materials of its submeshes.</summary>
public sealed record Model(Mesh Mesh, Material[] Materials)
{
    public MeshRenderer ShowOn(Node node) => node.Add(new MeshRenderer { Mesh = Mesh, Materials = [.. Materials] });
}
