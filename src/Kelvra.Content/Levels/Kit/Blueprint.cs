using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>A level's still geometry is merged into one mesh for each of these.</summary>
internal enum Batch { Floor, Lawn, Solid, Decor, NearDecor, FarDecor, Flat, Hull, Heard, Edges }

/// <summary>All that a level's pieces have laid down so far, in world space.</summary>
internal sealed class Blueprint
{
    private readonly SortedDictionary<Batch, MeshBuilder> batches = [];

    public RandomSource Random { get; } = new(seed: 7);
    public GroundPlan Ground { get; } = new();
    public DropEdges Drops { get; } = new();
    public List<(Vector3[] Points, FrictionSound Sound)> Rails { get; } = [];
    public List<(Vector3 Position, float Yaw)> Spawns { get; } = [];
    public List<Action<World>> Props { get; } = [];
    public float HoursPerSecond { get; set; } = SceneStart.UsualClockSpeed;
    public float ChanceOfRain { get; set; } = SceneStart.UsualChanceOfRain;

    public MeshBuilder Draw(Batch batch, Surface surface)
    {
        if (!batches.TryGetValue(batch, out MeshBuilder? builder)) batches[batch] = builder = new MeshBuilder(surface.Material);
        (builder.TileSize, builder.Transform, builder.Shade) = (surface.TileSize, Matrix4x4.Identity, null);
        return builder.With(surface.Material, surface.Tint);
    }

    /// <summary>Settles what depends on the whole plan, and merges the meshes.</summary>
    public (Batch Batch, Model Model)[] Bake()
    {
        Ground.Lay(this);
        Drops.Lay(new Park(this));
        return [.. batches.Select(pair => (pair.Key, pair.Value.Build(pair.Key.ToString())))];
    }
}
