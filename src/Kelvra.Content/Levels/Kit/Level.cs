using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>A level that has been laid out. Its meshes are made once and shared by every world that loads it.</summary>
public sealed class Level
{
    /// <summary>The height at which the wheels rest, so that the ground rays start above the ground.</summary>
    private const float SpawnClearance = 0.02f;

    // Where crowns give way to their stand-ins, which differ from them by about a pixel there.
    private static readonly DistanceFade ToStandIn = new(110, 140), StandInTakesOver = ToStandIn with { FadesIn = true };

    private readonly Blueprint blueprint = new();
    private readonly (Batch Batch, Model Model)[] batches;

    public Level(Action<Park> layOut)
    {
        layOut(new Park(blueprint));
        batches = blueprint.Bake();
    }

    /// <summary>What the level shows, for a renderer that would have it ready before the level is first drawn.</summary>
    public IEnumerable<Model> Shown => batches.Where(pair => IsShown(pair.Batch)).Select(pair => pair.Model);

    public void Load(World world, string name)
    {
        Node root = world.CreateNode(name);
        root.Layer = Layers.Ground;
        foreach ((Batch batch, Model model) in batches) Add(root.CreateChild(model.Mesh.Name), batch, model);
        foreach ((Vector3[] points, FrictionSound sound) in blueprint.Rails) root.AddRail(points, sound);
        foreach (Action<World> make in blueprint.Props) make(world);
        AddSceneStart(world);
    }

    private static void Add(Node node, Batch batch, Model model)
    {
        if (batch == Batch.Edges)
        {
            node.Add<AutoGenerateSplines>().GenerateSplines(model.Mesh);
            return;
        }

        // A hull is not drawn, but the board's sounds still ask its renderer what it is made of.
        MeshRenderer renderer = model.ShowOn(node);
        renderer.Enabled = IsShown(batch);
        renderer.CastsShadow = batch is Batch.Solid or Batch.Decor or Batch.NearDecor or Batch.FarDecor;
        renderer.Fade = batch switch { Batch.NearDecor => ToStandIn, Batch.FarDecor => StandInTakesOver, _ => null };
        if (batch == Batch.Lawn) node.Tag = Tags.Grass;
        if (batch == Batch.Heard) node.Layer = Layers.Heard;
        if (batch is not (Batch.Decor or Batch.NearDecor or Batch.FarDecor or Batch.Flat)) node.Add(new MeshCollider { Mesh = model.Mesh });
    }

    private static bool IsShown(Batch batch) => batch is not (Batch.Hull or Batch.Heard or Batch.Edges);

    private void AddSceneStart(World world)
    {
        Node start = world.CreateNode("SceneStart");
        foreach ((Vector3 position, float yaw) in blueprint.Spawns)
            start.CreateChild("Spawn", position + Vector3.Up * SpawnClearance).LocalEuler = new Vector3(0, yaw, 0);
        start.Add(new SceneStart
        {
            sun = world.CreateNode("Sun").Add<Sunlight>(),
            timeDuration = blueprint.HoursPerSecond,
            chanceOfRain = blueprint.ChanceOfRain,
        });
    }
}
