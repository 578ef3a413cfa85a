using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

/// <summary>A tool for making levels: lays rails along the sharp, convex, upward edges of a mesh.</summary>
public sealed partial class AutoGenerateSplines : Component
{
    private const string ContainerName = "Splines";

    /// <summary>The least angle between two faces at which their edge counts as sharp.</summary>
    public float edgeThreshold = 20;

    /// <summary>A rail of a single edge is dropped when it is shorter than this.</summary>
    public float minIsolatedEdgeLength = 1.5f;

    /// <summary>Of parallel edges closer together than this only the highest become rails.</summary>
    public float parallelDistanceThreshold = 0.5f;

    /// <summary>The sharpest turn that a rail follows.</summary>
    public float maxCornerAngle = 50;

    /// <summary>Generates the rails of the mesh that the node shows, if it shows one.</summary>
    public void GenerateSplines()
    {
        if (Node.Get<MeshRenderer>() is { } renderer) GenerateSplines(renderer.Mesh);
    }

    /// <summary>Generates the rails of a mesh in the node's space, in place of those generated before.</summary>
    public void GenerateSplines(Mesh mesh)
    {
        List<List<Vector3>> chains = JoinIntoChains(FilterParallelEdges(FindGrindableEdges(mesh)));

        Array.Find(Node.Children.ToArray(), child => child.Name == ContainerName)?.Destroy();
        Node container = Node.CreateChild(ContainerName);
        container.Layer = Layers.Ground;
        for (int i = 0; i < chains.Count; i++)
        {
            bool isStub = chains[i] is [var from, var to] && Vector3.Distance(from, to) < minIsolatedEdgeLength;
            if (!isStub) container.AddRail(chains[i], FrictionSound.Concrete, $"EdgeSpline_{i}");
        }
        World.Log($"Splines created: {chains.Count}");
    }

    private readonly record struct Edge(Vector3 A, Vector3 B)
    {
        public Vector3 Direction => (B - A).Normalized;
        public Vector3 Middle => (A + B) / 2;
    }
}
