/*
 * Checks rays, sphere casts and sphere overlaps against colliders placed in a PhysicsYard. No test
 * ticks the world, so each query has to see colliders and moved nodes as they stand at that
 * moment. Expected distances come from plain geometry, with the yard's floor at height 0.
 */
using Kelvra.Engine.Physics;

namespace Kelvra.Tests;

public class CastTests
{
    private readonly PhysicsYard yard = new();

    [Fact]
    public void A_ray_reports_the_nearest_front_face_of_a_moved_turned_and_scaled_mesh()
    {
        // The quarter turn stands the doubled x axis upright, so the block reaches one unit above
        // its centre, to y 4. The ray from y 9 therefore travels 5.
        MeshCollider block = yard.Fixed(new MeshCollider { Mesh = PhysicsYard.Block(default, Vector3.One) }, new(4, 3, 0));
        (block.Node.Euler, block.Node.LocalScale) = (new(0, 0, 90), new(2, 1, 1));

        Vector3 above = new(4.1f, 9, 0.2f);
        // The direction has length 3, yet the distance must come back in world units.
        Assert.True(yard.Physics.Raycast(above, Vector3.Down * 3, float.PositiveInfinity, LayerMask.All, out RayHit hit));
        Assert.Same(block, hit.Collider);
        Assert.Equal(5, hit.Distance, 0.001f);
        Near.Equal(new(4.1f, 4, 0.2f), hit.Point, 0.001f);
        Near.Equal(Vector3.Up, hit.Normal, 0.001f);
        // The mesh keeps its unturned normals, so the face that now points up is stored as facing
        // right. Three indices make a triangle, hence the factor.
        Assert.Equal(Vector3.Right, block.Mesh.Normals[block.Mesh.Indices[3 * hit.TriangleIndex]]);
    }

    [Fact]
    public void Casts_skip_triggers_back_faces_other_layers_and_what_they_start_in()
    {
        yard.Fixed(new BoxCollider { IsTrigger = true }, new(0, 1, 0));
        yard.Fixed(new BoxCollider(), new(0, 3, 0)).Node.Layer = 1;
        yard.Fixed(new MeshCollider { Mesh = PhysicsYard.Block(default, new(2)) }, new(0, 5, 0));
        // The cast starts at y 5, inside both this body and the mesh block, and passes the other
        // layer's box and the trigger on its way to the floor.
        yard.Body(new BoxCollider(), new(0, 5, 0));

        foreach (float radius in new[] { 0, 0.25f })
        {
            Assert.True(yard.Physics.SphereCast(new(0, 5, 0), radius, Vector3.Down, 9, LayerMask.Of(0), out RayHit hit));
            Assert.Same(yard.Floor, hit.Collider);
            Assert.Equal(5 - radius, hit.Distance, 0.001f);

            // From below, the floor shows only its back, so this must miss and clear the hit.
            Assert.False(yard.Physics.SphereCast(new(9, -1, 0), radius, Vector3.Up, 9, LayerMask.All, out hit));
            Assert.Equal(default, hit);
            // The sphere would need 2 - 0.25 = 1.75 to touch and the ray 2, so 1.7 falls short for
            // both.
            Assert.False(yard.Physics.SphereCast(new(9, 2, 0), radius, Vector3.Down, 1.7f, LayerMask.All, out _));
            // Without a direction there is no hit, even for the sphere that already overlaps the
            // floor.
            Assert.False(yard.Physics.SphereCast(new(9, 0.1f, 0), radius, Vector3.Zero, 1, LayerMask.All, out _));
        }
    }

    /// <summary>
    /// In each case the sphere of radius 0.5 already cuts the floor, once with its centre below it.
    /// Only the downward moves count as hits, at distance 0 and with the point straight above or
    /// below the centre on the face.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -0.1f, true)]
    [InlineData(-0.3f, -1, true)]
    [InlineData(0.3f, 0, false)]
    [InlineData(0.3f, 0.1f, false)]
    public void A_sphere_that_starts_on_a_face_hits_it_only_when_it_moves_into_it(float height, float climb, bool hits)
    {
        Vector3 start = new(0.1f, height, 0.2f);
        Assert.Equal(hits, yard.Physics.SphereCast(start, 0.5f, new(0, climb, 1), 0.3f, LayerMask.All, out RayHit hit));
        Assert.Equal(0, hit.Distance);
        Near.Equal(hits ? new(0.1f, 0, 0.2f) : default, hit.Point, 0.001f);
        Near.Equal(hits ? Vector3.Up : default, hit.Normal, 0.001f);
    }

    [Fact]
    public void Casts_find_edges_and_moving_bodies_and_a_sphere_overlap_finds_what_reaches_in()
    {
        Collider ledge = yard.Fixed(new MeshCollider { Mesh = PhysicsYard.Block(new(0, 1, 0), new(2)) });
        Assert.True(yard.Physics.SphereCast(new(1.3f, 5, 0), 0.5f, Vector3.Down, 9, LayerMask.All, out RayHit hit));
        // The edge at (1, 2) is 0.3 to the side, so the centre stops sqrt(0.25 - 0.09) = 0.4 above
        // it, at y 2.4.
        Assert.Equal(2.6f, hit.Distance, 0.005f);
        Near.Equal(new(1, 2, 0), hit.Point, 0.005f);

        RigidBody crate = yard.Body(new BoxCollider(), new(0, 9, 0));
        crate.Node.Position = new(6, 3, 0);
        Assert.True(yard.Physics.Raycast(new(6.2f, 3.1f, -4), Vector3.Forward, 5, LayerMask.All, out hit));
        Assert.Same(crate, hit.Body);
        Assert.Equal(3.5f, hit.Distance, 0.001f);
        Near.Equal(-Vector3.Forward, hit.Normal, 0.001f);

        // The ledge's nearest point, (1, 2, 0), is √2 ≈ 1.41 away, between the two radii.
        Assert.Equal([ledge], yard.Physics.OverlapSphere(new(2, 3, 0), 1.5f, LayerMask.All).ToArray());
        Assert.Empty(yard.Physics.OverlapSphere(new(2, 3, 0), 1.3f, LayerMask.All).ToArray());
    }
}
