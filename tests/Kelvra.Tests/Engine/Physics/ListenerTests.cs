/*
 * Checks what trigger and contact listeners are told, and how often. A Witness on a node records
 * each call; the tests then move, switch or shoot colliders, run the yard and count the records.
 * Since a Witness keeps everything from the start of its test, the counts cover the whole run.
 */
using Kelvra.Engine.Physics;

namespace Kelvra.Tests;

public class ListenerTests
{
    private readonly PhysicsYard yard = new();

    [Fact]
    public void A_trigger_is_entered_once_by_a_whole_mesh_and_again_after_being_switched_or_moved()
    {
        var volume = new SphereCollider { IsTrigger = true };
        RigidBody body = yard.Body(volume, new(0, 0.3f, 0), new RigidBody { UseGravity = false, Velocity = new(0, 0, 10) });
        body.Node.Add(new SphereCollider { Radius = 0.1f });
        Witness witness = body.Node.Add<Witness>();
        // In one second the trigger travels 10 units over several tiles, yet the floor is one
        // collider and must be reported once.
        yard.Run(60);
        Assert.Equal([yard.Floor], witness.Entries);

        // Being off for a tick ends the overlap, so switching on gives the second entry; lifting
        // the body out and back gives the third.
        volume.Enabled = false;
        yard.Run(1);
        volume.Enabled = true;
        yard.Run(1);
        body.Node.Position += Vector3.Up;
        yard.Run(1);
        body.Node.Position -= Vector3.Up;
        yard.Run(1);
        Assert.Equal(3, witness.Entries.Count);
    }

    [Fact]
    public void A_fixed_trigger_sees_a_kinematic_collider_only_where_the_layer_table_lets_it()
    {
        Witness gate = yard.Fixed(new BoxCollider { IsTrigger = true }).Node.Add<Witness>();
        RigidBody seen = Visitor(1), unseen = Visitor(2);
        yard.Physics.Layers.Set(0, 2, meet: false);
        // The visitors first spend two ticks out of reach, so that the entry comes from their move
        // into the gate.
        yard.Run(2);
        seen.Node.Position = unseen.Node.Position = new(0, 0.9f, 0);
        yard.Run(2);
        Assert.Same(seen, Assert.Single(gate.Entries).Body);

        RigidBody Visitor(int layer)
        {
            RigidBody body = yard.Body(new SphereCollider(), new(0, 5, 0), new RigidBody { Kinematic = true });
            body.Node.Layer = layer;
            return body;
        }
    }

    [Fact]
    public void Both_sides_hear_of_an_impact_once_with_its_place_and_its_full_speed()
    {
        Witness floor = yard.Floor.Node.Add<Witness>();
        // Without gravity the speed stays sqrt(30² + 40²) = 50 up to the impact.
        var shot = new RigidBody { UseGravity = false, ContinuousCollision = true, Velocity = new(0, -30, 40) };
        Witness ball = yard.Body(PhysicsYard.Shape("ball"), new(0, 3.25f, 0), shot).Node.Add<Witness>();
        yard.Run(60);

        (Collider other, Vector3 point, Vector3 normal, float speed) = Assert.Single(ball.Contacts);
        Assert.Same(yard.Floor, other);
        // The ball of radius 0.15 touches after falling 3.25 - 0.15 = 3.1, and moves 40 / 30 as
        // far forward meanwhile.
        Near.Equal(new(0, 0, 3.1f * 4 / 3), point, 0.01f);
        Assert.Equal((Vector3.Up, 50), (normal, speed));
        // The normal points toward the listener's own side, so floor and ball get opposite ones.
        Assert.Equal(Vector3.Down, Assert.Single(floor.Contacts).Normal);
    }
}
