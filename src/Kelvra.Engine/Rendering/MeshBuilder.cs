namespace Kelvra.Engine.Rendering;

/// <summary>Gathers triangles into a model, a submesh for each material. The properties apply to what is added next.</summary>
public sealed partial class MeshBuilder(Material material)
{
    private readonly List<Vector3> positions = [], normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly OrderedDictionary<Material, List<int>> submeshes = [];

    public Material Material { get; set; } = material;
    public Color Tint { get; set; } = Color.White;

    /// <summary>Bakes light into the tint: a vertex's brightness from its position and normal, after the transform.</summary>
    public Func<Vector3, Vector3, float>? Shade { get; set; }

    /// <summary>Moves, turns and scales what is added. It must not mirror.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>Metres covered by one repeat of the texture, on shapes that lay out their own texture coordinates.</summary>
    public float TileSize { get; set; } = 1;

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, Transform));
        normals.Add(Vector3.TransformNormal(normal, Transform).Normalized);
        uvs.Add(uv);
        colors.Add(Shade is null ? Tint : Tint * Shade(positions[^1], normals[^1]));
        return positions.Count - 1;
    }

    /// <summary>Corners go clockwise as seen from the front.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (!submeshes.TryGetValue(Material, out List<int>? indices)) submeshes[Material] = indices = [];
        indices.AddRange(a, b, c);
    }

    /// <inheritdoc cref="Triangle"/>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Chooses the material and tint for what follows.</summary>
    public MeshBuilder With(Material material, Color? tint = null)
    {
        (Material, Tint) = (material, tint ?? Color.White);
        return this;
    }

    public MeshBuilder With(Color tint) => With(Material, tint);

    /// <summary>Adds shapes in a frame of their own.</summary>
    public void At(Vector3 position, Quaternion rotation, Action add)
    {
        Matrix4x4 outer = Transform;
        Transform = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * outer;
        add();
        Transform = outer;
    }

    public Model Build(string name, BoneWeights[]? skin = null)
    {
        List<int> indices = [];
        List<Submesh> ranges = [];
        foreach (List<int> submesh in submeshes.Values)
        {
            ranges.Add(new Submesh(indices.Count, submesh.Count));
            indices.AddRange(submesh);
        }

        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Indices = [.. indices],
            Submeshes = [.. ranges],
            Skin = skin,
        };
        mesh.MarkChanged();
        return new Model(mesh, [.. submeshes.Keys]);
    }
}
