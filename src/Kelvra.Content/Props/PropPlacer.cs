using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

/// <summary>
/// Puts the things that move into a level, one line each. A position is a point on the ground, and <c>facing</c> is a yaw
/// in degrees, 0 looking along +z.
/// </summary>
public sealed partial class PropPlacer(World world)
{
    private static readonly PhysicMaterial Grippy = new(0.8f);

    // Where a bystander or a wheel gives way to its stand-in, which differs from it by under a pixel there.
    private static readonly DistanceFade ToStandIn = new(110, 140), StandInTakesOver = ToStandIn with { FadesIn = true };

    /// <summary>A low wooden crate, 2.4 wide and 1 high, to carry about and jump on.</summary>
    public Node Crate(Vector3 at, float facing = 0) =>
        Movable("Crate", at, facing, MovableModels.Crate, mass: 900, Box(MovableModels.Crate));

    /// <summary>A launch ramp to carry about, 3 wide, 4 long and 1.1 high, ridden toward <paramref name="facing"/>.</summary>
    public Node Kicker(Vector3 at, float facing = 0) => Movable("Kicker", at, facing, MovableModels.Kicker, mass: 6000);

    /// <summary>A rail to carry about, 6 long along <paramref name="facing"/> and 0.55 high.</summary>
    public Node FlatBar(Vector3 at, float facing = 0)
    {
        Node node = Movable("Flat bar", at, facing, MovableModels.FlatBar, mass: 6000);
        node.AddRail([.. MovableModels.FlatBarTop.Select(node.TransformPoint)], FrictionSound.Steel);
        return node;
    }

    /// <summary>The item that fires paintballs once the skater has picked it up.</summary>
    public Node PaintballMarker(Vector3 at, float facing = 0)
    {
        Model model = PaintballKit.Marker;
        at.Y -= model.Mesh.Bounds.Min.Y;

        // Wider than it looks, so that it stays standing and is easy to aim for.
        Node node = Movable("Paintball marker", at, facing, model, mass: 20, Box(model, leastWidth: 0.7f));
        node.Tag = Tags.Item;
        return node;
    }

    /// <summary>A bystander. Every <paramref name="look"/> is somebody else.</summary>
    public Node Person(Vector3 at, float facing, int look)
    {
        // The spring holds the node this far above the ground.
        const float hover = 0.1f;

        Node node = Solid("Person", at + Vector3.Up * hover, facing);
        ShowWithStandIn(node.CreateChild("Figure", Vector3.Down * hover), PersonModel.Of(look), PersonModel.StandInOf(look));
        node.Add(new CapsuleCollider { Radius = 0.42f, Length = 1.95f, Center = new(0, 1.55f, 0) });
        node.Add(new NPC { rb = node.Add(new RigidBody { Mass = 250, LinearDamping = 3 }) });
        node.Add<ReturnsWhenLost>();
        return node;
    }

    /// <summary>Shows a model near by and its stand-in further off, handing over pixel by pixel as the crowns do.</summary>
    private static void ShowWithStandIn(Node node, Model model, Model standIn)
    {
        model.ShowOn(node).Fade = ToStandIn;
        standIn.ShowOn(node.CreateChild("Stand-in")).Fade = StandInTakesOver;
    }

    private static BoxCollider Box(Model model, float leastWidth = 0)
    {
        Bounds bounds = model.Mesh.Bounds;
        return new BoxCollider { Center = bounds.Center, Size = Vector3.Max(bounds.Size, new(leastWidth, 0, 0)) };
    }

    private Node Movable(string name, Vector3 at, float facing, Model model, float mass, Collider? collider = null)
    {
        Node node = Solid(name, at, facing);
        model.ShowOn(node);
        node.Add(collider ?? new MeshCollider { Mesh = model.Mesh }).Material = Grippy;

        // Weighted low, so that it lands the right way up and stays put under a skater.
        Bounds bounds = model.Mesh.Bounds;
        node.Add(new RigidBody
        {
            Mass = mass,
            Inertia = RigidBody.BoxInertia(mass, bounds.Size + new Vector3(0.5f)),
            CenterOfMass = bounds.Center - Vector3.Up * bounds.Size.Y / 4,
            AngularDamping = 1,
            ContinuousCollision = true,
        });
        node.Add<ReturnsWhenLost>();
        return node;
    }

    private Node Solid(string name, Vector3 at, float facing) => Place(name, at, facing, Layers.Ground);

    private Node Place(string name, Vector3 at, float facing, int layer)
    {
        Node node = world.CreateNode(name);
        node.SetPose(at, Quaternion.Euler(0, facing, 0));
        node.Layer = layer;
        return node;
    }
}
