/*
 * Places flocks of birds and sets up the spawner for asteroids. Birds puts down one roost and then
 * hands each bird's node to AddBird, which adds the physics and the Bird behaviour and builds a
 * small tree of model nodes for BirdPose. Asteroids creates only the spawner; the rocks are built
 * by CreateAsteroid, which the spawner receives as a delegate.
 */
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

public sealed partial class PropPlacer
{
    /// <summary>Pigeons, or gulls, that keep to some 5 m of level ground around a spot and scatter before the skater.</summary>
    public void Birds(Vector3 at, int count = 5, bool gulls = false)
    {
        // A bird keeps near the closest node on its layers and flees any volume on them, so this one's volume is buried.
        Vector3 middle = at + Vector3.Up * BirdModel.StandingHeight;
        Place("Roost", middle, 0, Layers.Roost).Add(new SphereCollider { IsTrigger = true, Center = Vector3.Down * 30 });
        for (int i = 0; i < count; i++)
        {
            // Spreads the birds in a sunflower spiral: the angle keeps them from lining up, and
            // the root keeps them evenly dense. Bird 0 starts 1 from the middle, bird 4 at 3 and
            // bird 12 at 5, so a flock of more than 13 starts beyond the 5 m.
            Vector3 offset = Quaternion.Euler(0, 137.5f * i, 0) * Vector3.Forward * MathF.Sqrt(1 + 2 * i);
            AddBird(Place("Bird", middle + offset, 77 * i, Layers.Default), gulls ? BirdModel.Gull : BirdModel.Pigeon);
        }
    }

    /// <summary>Rocks that fly toward the world's origin from <paramref name="range"/> away on every side.</summary>
    public void Asteroids(int count, float range, float minSpeed = 4, float maxSpeed = 12) =>
        world.CreateNode("Asteroids").Add(new AsteroidSpawner
        {
            asteroidPrefab = CreateAsteroid,
            maxAsteroids = count,
            spawnRange = range,
            minSpeed = minSpeed,
            maxSpeed = maxSpeed,
        });

    private static void AddBird(Node node, BirdModel model)
    {
        // The radius is the height at which Birds places the node, so the sphere starts out just
        // touching the ground.
        node.Add(new SphereCollider { Radius = BirdModel.StandingHeight, Material = Grippy });
        node.Add(new RigidBody { ContinuousCollision = true, LinearDamping = 1, AngularDamping = 10 });
        Bird bird = node.Add(new Bird
        {
            playerLayer = LayerMask.Of(Layers.BailVolume, Layers.Roost),
            walkSpeed = 0.9f,
            flySpeed = 7,
            flyRadius = 13,
            flyHeight = 5,
        });

        // The head, wings and legs hang from the body rather than the node, so they follow when
        // the body is moved, and their positions are relative to it.
        Node body = Part(node, "Body", default, model.Body);
        node.Add(new BirdPose
        {
            bird = bird,
            body = body,
            head = Part(body, "Head", new(0, 0.2f, 0.22f), model.Head),
            leftWing = Part(body, "Wing", new(-0.13f, 0.08f, 0.13f), model.LeftWing),
            rightWing = Part(body, "Wing", new(0.13f, 0.08f, 0.13f), model.RightWing),
            leftLeg = Part(body, "Leg", new(-0.06f, -0.1f, 0), model.Leg),
            rightLeg = Part(body, "Leg", new(0.06f, -0.1f, 0), model.Leg),
        });
    }

    private static Node Part(Node parent, string name, Vector3 at, Model model)
    {
        Node part = parent.CreateChild(name, at);
        model.ShowOn(part);
        return part;
    }

    /// <summary>
    /// Makes one rock at the world's origin and returns its Asteroid, which keeps a reference to
    /// the spawner that asked for it.
    /// </summary>
    private Asteroid CreateAsteroid(AsteroidSpawner spawner)
    {
        RandomSource random = world.Random;
        Node node = Solid("Asteroid", default, 0);
        // Set on the node so that the rock and its tail grow together. The mass stays 400 whatever
        // the size.
        node.LocalScale = new Vector3(random.Range(1.4f, 3.8f));
        Part(node, "Rock", default, random.Pick(AsteroidModels.All));
        AsteroidModels.Tail.ShowOn(node.CreateChild("Tail")).CastsShadow = false;
        node.Add(new SphereCollider { Radius = 0.9f });
        node.Add(new RigidBody { Mass = 400, UseGravity = false });
        return node.Add(new Asteroid { spawner = spawner });
    }
}
