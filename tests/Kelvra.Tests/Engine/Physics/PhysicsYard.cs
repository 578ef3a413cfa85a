/*
 * Gives the physics tests a world to build in, a recorder for callbacks and a tolerant vector
 * comparison. Creating a PhysicsYard lays the floor; tests then add scenery with Fixed and movable
 * things with Body, and advance time with Run. A Witness added to a node collects what its
 * listener methods receive, and Near compares the resulting points and velocities.
 */
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

/// <summary>A bare world with a tiled floor at y 0, and short ways to put things in it.</summary>
internal sealed class PhysicsYard
{
    public static readonly PhysicMaterial Grippy = new(0.8f);

    /// <summary>
    /// One mesh is shared by all yards, so a test that changed its vertices would disturb the
    /// others. Each 2 by 2 tile is a face of its own, which gives bodies seams to cross.
    /// </summary>
    private static readonly Mesh Tiles = MeshOf(mesh =>
    {
        for (int x = -20; x < 20; x += 2)
            for (int z = -20; z < 140; z += 2)
                mesh.Face(new(x, 0, z), new(x, 0, z + 2), new(x + 2, 0, z + 2), new(x + 2, 0, z));
    });

    /// <summary>
    /// The World initializer has run by the time this body starts, so Fixed can already create
    /// nodes.
    /// </summary>
    public PhysicsYard() => Floor = Fixed(new MeshCollider { Mesh = Tiles });

    public World World { get; } = new(new WorldOptions());
    public PhysicsWorld Physics => World.Physics;
    public MeshCollider Floor { get; }

    public static Mesh MeshOf(Action<MeshBuilder> draw)
    {
        var builder = new MeshBuilder(new Material("Plain"));
        draw(builder);
        return builder.Build("Test").Mesh;
    }

    public static Mesh Block(Vector3 center, Vector3 size) => MeshOf(mesh => mesh.Box(center, size));

    /// <summary>
    /// Unturned, each shape reaches 0.15 above and below its centre, which the tests use for
    /// resting heights. Any name not listed, "mesh" among them, gets the box-shaped mesh.
    /// </summary>
    public static Collider Shape(string kind) => kind switch
    {
        "board" => new CapsuleCollider { Radius = 0.15f, Length = 0.8f, Axis = Vector3.Forward },
        "ball" => new SphereCollider { Radius = 0.15f },
        "box" => new BoxCollider { Size = new(0.4f, 0.3f, 1.4f) },
        _ => new MeshCollider { Mesh = Block(default, new(0.4f, 0.3f, 1.4f)) },
    };

    public T Fixed<T>(T collider, Vector3 at = default) where T : Collider => NodeAt(at).Add(collider);

    /// <summary>
    /// The collider goes on before the body. The mass of 250 applies only if no body is passed; a
    /// given one keeps its own settings.
    /// </summary>
    public RigidBody Body(Collider? collider, Vector3 at, RigidBody? body = null)
    {
        Node node = NodeAt(at);
        if (collider is not null) node.Add(collider);
        return node.Add(body ?? new RigidBody { Mass = 250 });
    }

    /// <summary>
    /// The callback comes after the tick, so a check in it sees each finished step and a push made
    /// in it acts from the next one.
    /// </summary>
    public void Run(int steps, Action? afterEach = null)
    {
        for (int i = 0; i < steps; i++)
        {
            World.Tick();
            afterEach?.Invoke();
        }
    }

    private Node NodeAt(Vector3 at)
    {
        Node node = World.CreateNode("Thing");
        node.Position = at;
        return node;
    }
}

internal sealed class Witness : Component, ITriggerListener, IContactListener
{
    public List<Collider> Entries { get; } = [];
    public List<(Collider Other, Vector3 Point, Vector3 Normal, float Speed)> Contacts { get; } = [];

    public void OnTriggerEnter(Collider other) => Entries.Add(other);

    /// <summary>
    /// Takes the needed values out of the contact, and keeps only the size of the relative
    /// velocity.
    /// </summary>
    public void OnContact(in Contact contact) =>
        Contacts.Add((contact.Other, contact.Point, contact.Normal, contact.RelativeVelocity.Length()));
}

internal static class Near
{
    /// <summary>
    /// The tolerance bounds the straight distance, not each axis. A NaN in either vector fails,
    /// since the comparison is then false.
    /// </summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");
}
