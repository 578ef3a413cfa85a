namespace Kelvra.Engine.Rendering;

/// <summary>Draws a mesh at its node, one material for each submesh.</summary>
public class MeshRenderer : Component
{
    public required Mesh Mesh { get; set; }
    public required Material[] Materials { get; set; }
    public bool CastsShadow { get; set; } = true;

    /// <summary>Glows to show that it is within the skater's reach.</summary>
    public bool Highlighted { get; set; }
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
