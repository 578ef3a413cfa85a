/*
 * Tests hinge and ball joints on limbs hung one below the other. Chain builds the limbs straight
 * and kinematic, so a test can pose them before it clears Kinematic and lets the joints act. Each
 * limb is a child node of the one above, so its local position shows directly how far a joint has
 * been pulled apart.
 */
using Kelvra.Engine.Physics;

namespace Kelvra.Tests;

public class JointTests
{
    private readonly PhysicsYard yard = new();

    /// <summary>
    /// A positive push must end at 100 degrees and a negative one at 0.
    /// </summary>
    [Theory]
    [InlineData(+1, 100)]
    [InlineData(-1, 0)]
    public void A_hinge_stops_at_limits_that_count_from_the_rest_pose_and_not_from_where_it_went_limp(float way, float limit)
    {
        RigidBody[] leg = Chain(2, (_, above) =>
            new HingeJoint { ConnectedBody = above, Axis = Vector3.Right, MinAngle = 0, MaxAngle = 100 });
        leg[1].UseGravity = false;
        // The hinge was made while the leg was straight. Bending it by 40 before release would
        // shift the stops to 40 and 140 if they counted from here.
        leg[1].Node.LocalEuler = new(40, 0, 0);
        (leg[0].Kinematic, leg[1].Kinematic, leg[0].Constraints) = (false, false, Constraints.FreezeAll);

        // The push is renewed after each tick for three seconds, so the limb is pressed against
        // its stop when it is measured.
        yard.Run(180, () => leg[1].AddAngularAcceleration(Vector3.Right * 20 * way));
        Assert.True(Quaternion.Angle(Quaternion.Euler(limit, 0, 0), leg[1].Node.LocalRotation) < 4, $"{leg[1].Node.LocalEuler}");
    }

    [Fact]
    public void A_chain_thrown_against_a_wall_at_forty_metres_a_second_holds_together_and_comes_to_rest_every_time()
    {
        yard.Fixed(new MeshCollider { Mesh = PhysicsYard.Block(new(0, 10, 12), new(30, 20, 0.2f)) });
        RigidBody[] limbs = Chain(6, (i, above) => i % 2 == 0
            ? new HingeJoint { ConnectedBody = above, Axis = Vector3.Right, MinAngle = 0, MaxAngle = 120 }
            : new BallJoint { ConnectedBody = above, Axis = Vector3.Down, SwingLimit = 50, TwistLimit = 20 });

        // Each round starts from another orientation and throws harder downward, from 0 to 24.
        for (int round = 0; round < 4; round++)
        {
            limbs[0].Node.SetPose(new(0, 6, 0), Quaternion.Euler(35 * round, 50 * round, 10));
            foreach (RigidBody limb in limbs) (limb.Kinematic, limb.Velocity) = (false, new(0, -8 * round, 40));
            // During the impact a joint may give by 0.35; once at rest it must be back within
            // 0.02.
            yard.Run(420, () => Assert.All(limbs[1..], limb => Near.Equal(new(0, -0.6f, 0), limb.Node.LocalPosition, 0.35f)));

            Assert.All(limbs[1..], limb => Near.Equal(new(0, -0.6f, 0), limb.Node.LocalPosition, 0.02f));
            Assert.All(limbs, limb => Near.Equal(default, limb.Velocity, 0.1f));
            Assert.All(limbs, limb => Assert.True(limb.Node.Position is { Y: > 0, Z: < 12 }, $"At {limb.Node.Position}"));
            // Limb 1 hangs on a ball joint with a swing limit of 50, so this allows 4 degrees of
            // slack.
            Assert.InRange(Vector3.Angle(limbs[0].Node.Up, limbs[1].Node.Up), 0, 54);

            // All limbs turn kinematic before any is straightened, so the joints have nothing to
            // pull on. The top one gets its pose when the next round begins.
            foreach (RigidBody limb in limbs) limb.Kinematic = true;
            foreach (RigidBody limb in limbs[1..]) limb.Node.SetLocalPose(new(0, -0.6f, 0), Quaternion.Identity);
            yard.Run(2);
        }
    }

    /// <summary>
    /// Calls join for each limb but the first, once its body exists, and passes the body above as
    /// the one to connect to. The node's origin is the joint's place; collider and centre of mass
    /// sit 0.3 below it.
    /// </summary>
    private RigidBody[] Chain(int count, Func<int, RigidBody, Joint> join)
    {
        var limbs = new RigidBody[count];
        for (int i = 0; i < count; i++)
        {
            Node node = i == 0 ? yard.World.CreateNode("Top") : limbs[i - 1].Node.CreateChild("Limb", new(0, -0.6f, 0));
            if (i == 0) node.Position = new(0, 6, 0);
            node.Add(new CapsuleCollider { Radius = 0.12f, Length = 0.4f, Center = new(0, -0.3f, 0) })
                .Material = PhysicsYard.Grippy;
            limbs[i] = node.Add(new RigidBody
            {
                Mass = 10,
                CenterOfMass = new(0, -0.3f, 0),
                AngularDamping = 2,
                Kinematic = true,
                ContinuousCollision = true,
            });
            if (i > 0) node.Add(join(i, limbs[i - 1]));
        }
        return limbs;
    }
}
