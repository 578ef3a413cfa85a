/*
 * Finds the TerrainProfile for what the board is on from the name of the material there.
 * ReadGroundMaterial uses the hit that player holds, while ReadRailMaterial casts a ray of its own
 * from the rail carriage. Both end in ChangeMaterial, and a hit without a material name leaves the
 * last material and profile in force.
 */
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

public sealed partial class SkateboardSound
{
    private static readonly LayerMask AllButTheSkater = new(~LayerMask.Of(Layers.Player, Layers.Skateboard).Bits);

    /// <summary>The first that matches a material wins.</summary>
    public required List<TerrainProfile> terrainProfiles;

    /// <summary>Ground that matches no profile keeps the sounds of the last that did.</summary>
    private TerrainProfile? currentTerrainProfile;

    private string currentMaterialName = "";

    /// <summary>A free-standing one: the metal edge of a ledge is damped by what is behind it.</summary>
    private bool OnMetalRail => MaterialIs("metal") && splineParent.edgeSide == 0;

    private static string? MaterialNameAt(in RayHit hit)
    {
        if (hit.Collider is not MeshCollider collider || collider.Node.Get<MeshRenderer>() is not { } renderer) return null;
        // A submesh and its material share an index; one beyond the renderer's materials gives
        // null.
        int submesh = collider.Mesh.SubmeshOfTriangle(hit.TriangleIndex);
        return submesh >= 0 && submesh < renderer.Materials.Length ? renderer.Materials[submesh].Name : null;
    }

    private bool MaterialIs(string keyword) => currentMaterialName.Contains(keyword, StringComparison.OrdinalIgnoreCase);

    private void ReadGroundMaterial()
    {
        if (MaterialNameAt(player.onGroundHit) is { } name) ChangeMaterial(name);
    }

    private void ReadRailMaterial()
    {
        Node carriage = splineParent.Node;
        // Starts slightly above the carriage and follows the carriage's own down, so a tilted rail
        // is met too.
        World.Physics.Raycast(carriage.Position + 0.05f * Vector3.Up, -carriage.Up, 0.2f, AllButTheSkater, out RayHit hit);
        if (MaterialNameAt(hit) is { Length: > 0 } name) ChangeMaterial(name);
    }

    private void ChangeMaterial(string name)
    {
        if (name == currentMaterialName) return;
        // Must be set before MatchingProfile, which compares its keywords with this field through
        // MaterialIs.
        currentMaterialName = name;
        currentTerrainProfile = MatchingProfile() ?? currentTerrainProfile;
    }

    private TerrainProfile? MatchingProfile()
    {
        // The order of profiles decides, not that of keywords across them: "WoodMetal" goes to a
        // "wood" profile listed before a "metal" one.
        foreach (TerrainProfile profile in terrainProfiles)
            foreach (string keyword in profile.materialKeywords)
                if (MaterialIs(keyword)) return profile;
        return null;
    }
}
