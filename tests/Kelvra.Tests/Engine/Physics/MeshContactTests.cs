/*
 * Checks how moving bodies meet mesh colliders: seams, thin poles, ledges, hollow faces and ground
 * that changes shape. Three of the tests run once for each name in Shapes, which PhysicsYard.Shape
 * turns into a collider. Most put Block meshes or a built mesh into the yard, then run it and
 * check positions and velocities, in places after every tick so that a brief bump or slip shows.
 */
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public class MeshContactTests
{
    private readonly PhysicsYard yard = new();

    public static TheoryData<string> Shapes => ["board", "ball", "box", "mesh"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Sliding_over_seams_and_from_slab_to_slab_costs_no_speed_and_makes_no_bump(string shape)
    {
        // Twenty slabs of length 7 lie end to end with their tops at y 1 and reach to z 136.5. At
        // 12 a second the bodies get to about 120, so they stay on the track.
        for (int z = 0; z < 140; z += 7) yard.Fixed(new MeshCollider { Mesh = PhysicsYard.Block(new(0, 0.5f, z), new(9, 1, 7)) });
        foreach (float ground in new[] { 0f, 1f })
        {
            // Each shape reaches 0.15 below its centre, so it starts 0.005 deep in the ground. The
            // second run uses the slabs at x 0, the first the bare floor at x 10, beside them.
            RigidBody body = yard.Body(PhysicsYard.Shape(shape), new(ground > 0 ? 0 : 10, ground + 0.145f, 0));
            (body.Velocity, body.ContinuousCollision) = (new(0.2f, 0, 12), shape == "box");
            yard.Run(600, () => Assert.Equal(ground + 0.145f, body.Node.Position.Y, 0.011f));
            Near.Equal(new(0.2f, 0, 12), body.Velocity, 0.02f);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void With_continuous_collision_no_drop_goes_through_the_floor(string shape)
    {
        // Spacing them 3 apart along z keeps the bodies off each other, and the growing height
        // gives each a different impact speed.
        RigidBody[] bodies = [.. Enumerable.Range(0, 39).Select(i => yard.Body(PhysicsYard.Shape(shape), new(0, 2 + i, 3 * i)))];
        foreach (RigidBody body in bodies)
        {
            // Deriving the angles from the position gives each body its own attitude, the same on
            // each run.
            body.Node.Euler = body.Node.Position * 17;
            (body.ContinuousCollision, body.AngularVelocity) = (true, new(2, 1, 3));
        }
        yard.Run(240, () => Assert.All(bodies, body => Assert.True(body.Node.Position.Y > 0.05f, $"At {body.Node.Position}")));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_fast_body_is_stopped_by_a_thin_pole_and_flies_freely_past_one_that_it_misses(string shape)
    {
        // At 40 a second a body moves 0.67 in a tick, over ten times the pole's thickness, so
        // checking only where each tick ends could miss it.
        yard.Fixed(new MeshCollider { Mesh = PhysicsYard.Block(new(0, 2, 10), new(6, 0.06f, 0.06f)) });
        // The second body's underside passes at 2.2 - 0.15 = 2.05, just 0.02 above the pole's top.
        RigidBody hitting = Throw(new(-2, 2, 0)), missing = Throw(new(2, 2.2f, 0));
        yard.Run(20);
        // In 20 ticks a free body gets to z 13.3. One that glances over the pole may pass it, but
        // only with a clear loss of speed.
        Assert.True(hitting.Node.Position.Z < 10 || hitting.Velocity.Z < 30, $"At {hitting.Node.Position}");
        // The comparison is exact, so a near miss may not brake the body at all.
        Assert.Equal(new Vector3(0, 0, 40), missing.Velocity);

        RigidBody Throw(Vector3 from) => yard.Body(
            PhysicsYard.Shape(shape), from,
            new RigidBody { UseGravity = false, ContinuousCollision = true, Velocity = new(0, 0, 40) });
    }

    [Fact]
    public void A_crate_that_hangs_over_a_ledge_stays_and_one_that_hangs_too_far_tips_off()
    {
        yard.Fixed(new MeshCollider { Mesh = PhysicsYard.Block(new(-2, 1, 0), new(4, 2, 10)) });
        // The ledge ends at x 0. The first crate's centre lies 0.1 inside it and the second's 0.1
        // beyond, so only the second tips and ends on the floor, half its height up.
        RigidBody safe = Crate(new(-0.1f, 2.5f, 2)), doomed = Crate(new(0.1f, 2.5f, -2));
        yard.Run(300);
        Near.Equal(new(-0.1f, 2.5f, 2), safe.Node.Position, 0.02f);
        Assert.Equal(0.5f, doomed.Node.Position.Y, 0.02f);

        RigidBody Crate(Vector3 at) => yard.Body(new BoxCollider { Material = PhysicsYard.Grippy }, at);
    }

    [Fact]
    public void A_movable_kicker_grips_the_floor_while_a_slick_ball_flies_off_its_hollow_face()
    {
        Mesh kicker = PhysicsYard.MeshOf(mesh =>
        {
            // Eight strips of 4 degrees follow an arc of radius 6 up to 32 degrees, where the lip
            // is 6 - 6 * cos 32° ≈ 0.91 high. The face after the loop drops from the lip to the
            // ground.
            for (int i = 0; i < 8; i++) mesh.Face(Lip(-1, i), Lip(-1, i + 1), Lip(1, i + 1), Lip(1, i));
            mesh.Face(Lip(1, 8), Lip(-1, 8), Lip(-1, 8).Horizontal, Lip(1, 8).Horizontal);
        });
        RigidBody ramp = yard.Body(
            new MeshCollider { Mesh = kicker, Material = PhysicsYard.Grippy }, new(0, 0, 20),
            new RigidBody { Mass = 5000, CenterOfMass = new(0, 0.2f, 2), Inertia = new(5000) });
        RigidBody ball = yard.Body(PhysicsYard.Shape("ball"), new(0, 0.15f, 0));
        ball.Velocity = new(0, 0, 10);

        float highest = 0;
        yard.Run(200, () => highest = Max(highest, ball.Node.Position.Y));
        // With the lip at 0.91, a height of at least 1.6 shows that the ball left it in flight and
        // did not stall or pass through.
        Assert.InRange(highest, 1.6f, 2.3f);
        Near.Equal(new(0, 0, 20), ramp.Node.Position, 0.05f);

        static Vector3 Lip(float x, int i) => new(x, 6 - 6 * CosDegrees(4 * i), 6 * SinDegrees(4 * i));
    }

    [Fact]
    public void Ground_that_is_rebuilt_lifts_what_sleeps_on_it()
    {
        MeshCollider lift = yard.Fixed(new MeshCollider { Mesh = PhysicsYard.Block(default, new(4, 2, 4)) });
        RigidBody crate = yard.Body(new BoxCollider(), new(0, 1.5f, 0));
        // Two seconds let the crate settle, so the rebuilds have to act on a body at rest.
        yard.Run(120);
        yard.Run(100, () =>
        {
            // The vertices are changed in place through the span, and Rebuild then makes the
            // collider take them up. A hundred steps of 0.01 raise the top from 1 to 2. Block
            // built this mesh for this test alone, so no other yard is touched.
            foreach (ref Vector3 vertex in lift.Mesh.Positions.AsSpan()) vertex.Y += 0.01f;
            lift.Rebuild();
        });
        Assert.Equal(2.5f, crate.Node.Position.Y, 0.08f);
        // The ray runs at x 1.5, clear of the crate, and measures the lifted surface itself: 5 - 2
        // = 3.
        Assert.True(yard.Physics.Raycast(new(1.5f, 5, 0), Vector3.Down, 10, LayerMask.All, out RayHit hit));
        Assert.Equal(3, hit.Distance, 0.001f);
    }
}
