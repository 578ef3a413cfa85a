using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

/// <summary>Sends waves along the z axis of its node's mesh, which must be its own. A collider follows them.</summary>
public sealed class WavyGround : Component
{
    public float waveHeight = 0.5f;

    /// <summary>Radians per metre, and per second.</summary>
    public float waveFrequency = 1, waveSpeed = 1;

    private Mesh mesh = null!;
    private MeshCollider? meshCollider;

    protected override void OnStart() => (mesh, meshCollider) = (Node.Require<MeshRenderer>().Mesh, Node.Get<MeshCollider>());

    protected override void OnFrame()
    {
        float phase = World.Time * waveSpeed;
        foreach (ref Vector3 vertex in mesh.Positions.AsSpan())
            vertex.Y = waveHeight * MathF.Sin(phase + vertex.Z * waveFrequency);
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        meshCollider?.Rebuild();
    }
}
