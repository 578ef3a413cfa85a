using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>Keeps a number of asteroids flying in through the faces of a cube, toward the world's origin at its centre.</summary>
public sealed class AsteroidSpawner : Component
{
    /// <summary>Makes an asteroid at a position.</summary>
    public required Func<Vector3, Asteroid> asteroidPrefab;

    public required int maxAsteroids;

    /// <summary>Half the cube's edge.</summary>
    public required float spawnRange;

    public required float minSpeed, maxSpeed;

    public void Spawn()
    {
        int face = World.Random.Range(0, 6);
        float side = face % 2 == 0 ? -spawnRange : spawnRange;
        Vector3 position = default;
        for (int axis = 0; axis < 3; axis++)
            position[axis] = axis == face / 2 ? side : World.Random.Range(-spawnRange, spawnRange);

        Asteroid asteroid = asteroidPrefab(position);
        asteroid.spawner = this;
        if (asteroid.Node.Get<RigidBody>() is { } body)
            body.Velocity = -position.Normalized * World.Random.Range(minSpeed, maxSpeed);
    }

    protected override void OnStart()
    {
        for (int i = 0; i < maxAsteroids; i++) Spawn();
    }
}

/// <summary>Is replaced by a new one when it touches anything or has left its spawner's cube.</summary>
public sealed class Asteroid : Component, IContactListener
{
    public AsteroidSpawner? spawner;

    public void OnContact(in Contact contact) => Remove();

    protected override void OnFrame()
    {
        if (spawner is not null && Vector3.GreaterThanAny(Vector3.Abs(Node.Position), new Vector3(spawner.spawnRange + 1)))
            Remove();
    }

    private void Remove()
    {
        spawner?.Spawn();
        Node.Destroy();
    }
}
