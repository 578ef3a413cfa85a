using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>Keeps a number of asteroids flying in through the faces of a cube, toward the world's origin at its centre.</summary>
public sealed class AsteroidSpawner : Component
{
    /// <summary>Radians per second.</summary>
    private const float FastestSpin = 1.5f;

    /// <summary>Makes an asteroid with a rigid body, and its tail along +y.</summary>
    public required Func<AsteroidSpawner, Asteroid> asteroidPrefab;

    public required int maxAsteroids;

    /// <summary>Half the cube's edge.</summary>
    public required float spawnRange;

    public required float minSpeed, maxSpeed;

    public void Launch(Asteroid asteroid)
    {
        int face = World.Random.Range(0, 6);
        float side = face % 2 == 0 ? -spawnRange : spawnRange;
        Vector3 position = default;
        for (int axis = 0; axis < 3; axis++)
            position[axis] = axis == face / 2 ? side : World.Random.Range(-spawnRange, spawnRange);

        // It spins about its way to the origin, so that its tail always trails behind.
        asteroid.Node.Position = position;
        asteroid.Node.Rotation = Quaternion.FromTo(Vector3.Up, position);
        RigidBody body = asteroid.Node.Require<RigidBody>();
        body.Velocity = -position.Normalized * World.Random.Range(minSpeed, maxSpeed);
        body.AngularVelocity = position.Normalized * World.Random.Range(-FastestSpin, FastestSpin);
    }

    protected override void OnStart()
    {
        for (int i = 0; i < maxAsteroids; i++) Launch(asteroidPrefab(this));
    }
}

/// <summary>Comes in afresh when it touches anything or has left its spawner's cube.</summary>
public sealed class Asteroid : Component, IContactListener
{
    public required AsteroidSpawner spawner;

    private bool hit;

    private bool HasLeft => Vector3.GreaterThanAny(Vector3.Abs(Node.Position), new Vector3(spawner.spawnRange + 1));

    public void OnContact(in Contact contact) => hit = true;

    protected override void OnFrame()
    {
        if (hit || HasLeft) spawner.Launch(this);
        hit = false;
    }
}
