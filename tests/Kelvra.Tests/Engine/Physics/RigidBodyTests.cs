/*
 * Checks how rigid bodies take pushes, spin, settle on supports and share colliders with bodies
 * further up the node tree. A test places bodies and fixed colliders in a PhysicsYard, advances it
 * with Run, and compares poses or velocities with values worked out by hand. Run counts ticks of
 * Dt, a sixtieth of a second, so Run(60) is one second. The yard has a floor with its top at
 * height 0, which catches whatever loses its support.
 */
using Kelvra.Engine.Physics;

namespace Kelvra.Tests;

public class RigidBodyTests
{
    private readonly PhysicsYard yard = new();

    [Fact]
    public void Pushes_are_gathered_and_act_in_the_very_next_step()
    {
        RigidBody body = yard.Body(null, new(0, 10, 0), new RigidBody { Mass = 250, Inertia = new(40) });
        body.AddImpulse(new(0, 500, 0));
        body.AddForce(new(15000, 0, 0));
        body.AddAngularImpulse(new(0, 40, 0));
        Assert.Equal(Vector3.Zero, body.Velocity);

        // The impulse gives 500 / 250 = 2 upwards, less one step of gravity, and the force gives
        // 15000 / 250 / 60 = 1 sideways. The angular impulse gives 40 / 40 = 1 radian per second.
        yard.Run(1);
        Near.Equal(new(1, 2 - 9.81f * Dt, 0), body.Velocity, 1e-4f);
        // The position advances by the velocity after the step, not by the one before it.
        Near.Equal(new Vector3(0, 10, 0) + body.Velocity * Dt, body.Node.Position, 1e-4f);
        Assert.Equal(ToDegrees * Dt, body.Node.Euler.Y, 0.01f);

        // The spin would reach 1 + 100 = 101, so the expected 7 is a cap. X staying at 1 shows
        // that the force was spent in the first step.
        body.AddAngularVelocity(new(0, 100, 0));
        yard.Run(1);
        Assert.Equal(1, body.Velocity.X, 1e-4f);
        Assert.Equal(7, body.AngularVelocity.Y, 1e-4f);
    }

    [Fact]
    public void A_body_turns_about_its_centre_of_mass_whatever_colliders_it_has()
    {
        // The centre of mass lies at height 11. Half a turn in one second swings the node from 1
        // below it to 1 above it, to 12. The child collider would drag the centre sideways if it
        // counted.
        RigidBody body = yard.Body(null, new(0, 10, 0), new RigidBody { CenterOfMass = new(0, 1, 0), UseGravity = false });
        body.Node.CreateChild("Far out", new(3, 0, 0)).Add(new BoxCollider());
        body.AngularVelocity = new(MathF.PI, 0, 0);
        yard.Run(60);
        Near.Equal(new(0, 12, 0), body.Node.Position, 0.01f);
    }

    [Fact]
    public void A_body_falls_asleep_and_wakes_when_moved_or_when_its_support_goes()
    {
        BoxCollider shelf = yard.Fixed(new BoxCollider(), new(0, 1, 0));
        RigidBody body = yard.Body(new BoxCollider(), new(0, 2, 0));
        yard.Run(120);
        Near.Equal(new(0, 2, 0), body.Node.Position, 0.02f);

        // Nothing is called on the resting body itself, so it must notice that its support has
        // gone.
        shelf.Enabled = false;
        yard.Run(180);
        Assert.Equal(0.5f, body.Node.Position.Y, 0.02f);

        body.Node.Position = new(5, 3, 0);
        yard.Run(180);
        Near.Equal(new(5, 0.5f, 0), body.Node.Position, 0.03f);

        body.Node.Require<BoxCollider>().Size = new(1, 1.2f, 1);
        yard.Run(180);
        Assert.Equal(0.6f, body.Node.Position.Y, 0.02f);

        // Without a collider the floor no longer holds it: one second of free fall from 0.6 covers
        // about 4.9.
        body.Node.Require<BoxCollider>().Enabled = false;
        yard.Run(60);
        Assert.True(body.Node.Position.Y < -3);
    }

    [Fact]
    public void A_body_that_is_free_only_vertically_is_carried_along_a_round_rail_and_rests_on_it()
    {
        var rail = PhysicsYard.MeshOf(mesh =>
        {
            // Ten pieces laid end to end put the rail's top at 0.5 and give the rider joints to
            // cross.
            for (int z = 0; z < 30; z += 3) mesh.Cylinder(new(0, 0.45f, z), new(0, 0.45f, z + 3), 0.05f, sides: 8);
        });
        yard.Fixed(new MeshCollider { Mesh = rail });
        RigidBody carriage = yard.Body(null, new(0, 0.5f, 1), new RigidBody { UseGravity = false, Velocity = new(0, 0, 8) });
        RigidBody rider = yard.Body(new BoxCollider { Size = new(1.4f, 0.06f, 0.4f) }, new(0.1f, 0.6f, 1));
        rider.Node.SetParent(carriage.Node);
        (rider.Constraints, rider.ContinuousCollision) = (Constraints.OnlyVertical, true);

        yard.Run(30);
        yard.Run(150, () =>
        {
            // The rider rests half its 0.06 thickness above the rail, which is 0.03 above the
            // carriage. Its own velocity stays near zero because its parent carries it forward.
            Near.Equal(new(0.1f, 0.03f, 0), rider.Node.LocalPosition, 0.012f);
            Near.Equal(default, rider.Velocity, 0.2f);
        });
        Assert.Equal(25, rider.Node.Position.Z, 0.01f);
    }

    [Fact]
    public void A_body_that_is_free_only_vertically_rests_on_a_slope_however_nearly_square_that_lies()
    {
        // The skew becomes the sideways part of the slope's normal. Dividing by 3 tries 32 values,
        // down to about 1.6e-18, where rounding could upset the contact.
        for (float skew = 1e-3f; skew > 1e-18f; skew /= 3)
        {
            var place = new PhysicsYard();
            var slope = PhysicsYard.MeshOf(mesh => mesh.Face(new(0, 0, 0), new(0, 0.06f, 1), new(1, skew, 0)));
            place.Fixed(new MeshCollider { Mesh = slope });
            // With no floor below, a rider that slips through the slope falls on and fails the
            // height check.
            place.Floor.Enabled = false;
            RigidBody rider = place.Body(PhysicsYard.Shape("ball"), new(0.3f, 0.2f, 0.3f));
            rider.Constraints = Constraints.OnlyVertical;

            place.Run(20);
            // At z = 0.3 the slope is 0.06 * 0.3 = 0.018 high, and the ball's centre rests 0.15
            // above that.
            Assert.Equal(0.168f, rider.Node.Position.Y, 0.01f);
        }
    }

    [Fact]
    public void A_part_given_a_body_of_its_own_drops_out_and_is_carried_again_without_it()
    {
        RigidBody owner = yard.Body(null, new(0, 2, 0), new RigidBody { UseGravity = false });
        Collider part = owner.Node.CreateChild("Part").Add(PhysicsYard.Shape("box"));
        RigidBody own = part.Node.Add(new RigidBody());
        yard.Run(90);
        Assert.Same(own, part.Body);
        Assert.Equal(0.15f, part.Node.Position.Y, 0.02f);

        own.Destroy();
        // The part now lies on the floor about 1.85 below its owner. Once it belongs to the owner
        // again it props it up at 2, although gravity now pulls.
        owner.UseGravity = true;
        yard.Run(60);
        Assert.Same(owner, part.Body);
        Assert.Equal(2, owner.Node.Position.Y, 0.02f);
        Assert.Equal(1, yard.Physics.BodyCount);
    }

    [Fact]
    public void A_kinematic_body_stands_still_and_is_solid_until_its_node_takes_it_away()
    {
        RigidBody shelf = yard.Body(new BoxCollider(), new(0, 2, 0), new RigidBody { Kinematic = true });
        RigidBody ball = yard.Body(new SphereCollider(), new(0, 3.1f, 0));
        // A kinematic body ignores its velocity, hence the exact comparison of its position below.
        shelf.Velocity = Vector3.One;
        yard.Run(120);
        Assert.Equal(new Vector3(0, 2, 0), shelf.Node.Position);
        Assert.Equal(3, ball.Node.Position.Y, 0.03f);

        shelf.Node.Position = new(5, 2, 0);
        yard.Run(90);
        Assert.Equal(0.5f, ball.Node.Position.Y, 0.03f);
    }

    [Fact]
    public void A_heap_lands_the_same_way_every_time_and_a_rolling_step_allocates_nothing()
    {
        Assert.Equal(Heap(new PhysicsYard()), Heap(new PhysicsYard()));

        RigidBody board = yard.Body(PhysicsYard.Shape("board"), new(0, 0.15f, 0));
        board.Node.Add(new SphereCollider { IsTrigger = true });
        board.Velocity = new(0, 0, 12);
        // Two seconds of rolling come first, so that whatever is set up on first use is not
        // counted as allocation.
        yard.Run(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        yard.Run(300);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static Vector3[] Heap(PhysicsYard yard)
        {
            RigidBody[] boxes =
                [.. Enumerable.Range(0, 8).Select(i => yard.Body(new BoxCollider(), new(0.3f * i, 1 + 1.2f * i, 0.2f * i)))];
            yard.Run(200);
            return [.. boxes.Select(box => box.Node.Position)];
        }
    }
}
