/*
 * Checks that MeshSimplifier thins out meshes by merging vertices that share a grid cell, without
 * losing what matters to their look or movement. Each test builds a mesh with MeshBuilder,
 * simplifies it with a given cell size and compares the result with the source. The ball test also
 * looks at the clustering behind the result, to follow single vertices.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public sealed class MeshSimplifierTests
{
    private static readonly Material Paint = new("Paint"), Trim = new("Trim");

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void A_ball_loses_triangles_but_no_vertex_strays_further_than_its_cell(float cell)
    {
        var builder = new MeshBuilder(Paint);
        builder.Ellipsoid(new Vector3(0.3f, 1, -0.2f), new Vector3(1), sides: 80, rings: 60);
        Mesh ball = builder.Build("Ball").Mesh;

        var simplifier = new MeshSimplifier(ball);
        MeshSimplifier.Clustering clustering = simplifier.Cluster(cell);
        Mesh simpler = simplifier.Simplified(cell);

        Assert.InRange(simpler.TriangleCount, 8, ball.TriangleCount * 0.9f);
        // Kept counts the surviving triangles from the clustering alone, and must agree with the
        // mesh that is really built.
        Assert.Equal(simpler.TriangleCount, MeshSimplifier.Kept(clustering, ball.Indices));
        for (int i = 0; i < ball.Positions.Length; i++)
        {
            // Representative maps a source vertex to the merged one that replaces it. Both lie in
            // one cell, so they are at most its diagonal apart: 0.6 * 1.732 = 1.04 for the largest
            // cell.
            Vector3 moved = clustering.Vertices.Positions[clustering.Representative[i]] - ball.Positions[i];
            Assert.InRange(moved.Length(), 0, cell * MathF.Sqrt(3));
        }
        Assert.All(simpler.Normals, normal => Assert.Equal(1, normal.Length(), 1e-4f));
    }

    [Fact]
    public void Sharp_edges_paint_seams_and_materials_stay_apart_and_what_is_smaller_than_a_cell_goes()
    {
        var builder = new MeshBuilder(Paint);
        builder.Box(Vector3.Zero, new Vector3(2, 1, 2));
        // Two differently painted faces lie on the crate's top and meet at x = 0, so vertices
        // there share a place and a normal but not a colour.
        builder.With(Color.Hex(0x2040C0)).Face(new(-1, 0.5f, -1), new(-1, 0.5f, 1), new(0, 0.5f, 1), new(0, 0.5f, -1));
        builder.With(Color.Hex(0xF0F0F0)).Face(new(0, 0.5f, -1), new(0, 0.5f, 1), new(1, 0.5f, 1), new(1, 0.5f, -1));
        builder.With(Trim).Box(new Vector3(0.2f, 0.6f, 0.2f), new Vector3(0.05f, 0.05f, 0.05f));
        Model model = builder.Build("Crate");

        Mesh simpler = new MeshSimplifier(model.Mesh).Simplified(0.4f);

        // A largest component of 1 means that the normal still points along an axis; merging
        // across an edge of the crate would have tilted it.
        Assert.All(simpler.Normals, normal => Assert.Equal(1, MathF.Max(MathF.Abs(normal.X), MathF.Max(MathF.Abs(normal.Y), MathF.Abs(normal.Z))), 1e-4f));
        Assert.Contains(simpler.Colors, color => color == Color.Hex(0x2040C0));
        Assert.Contains(simpler.Colors, color => color == Color.Hex(0xF0F0F0));
        // The trim, 0.05 across, collapses within a cell of 0.4. Its submesh stays in the list,
        // empty, so the submesh numbers do not shift.
        Assert.Equal(0, simpler.Submeshes[1].IndexCount);
        Assert.Equal(model.Mesh.Submeshes[0].IndexCount, simpler.Submeshes[0].IndexCount);
    }

    [Fact]
    public void A_bent_mesh_keeps_bones_that_it_had()
    {
        var builder = new MeshBuilder(Paint);
        builder.Cylinder(Vector3.Zero, Vector3.Up * 2, 0.3f, sides: 24);
        Mesh arm = builder.Build("Arm").Mesh;
        // The upper half follows bone 1 and the lower half bone 0, with full weight.
        var skin = arm.Positions.Select(at => new BoneWeights((byte)(at.Y > 1 ? 1 : 0), 0, 0, 0, Vector4.UnitX)).ToArray();
        Mesh bent = new()
        {
            Name = arm.Name,
            Positions = arm.Positions,
            Normals = arm.Normals,
            Uvs = arm.Uvs,
            Colors = arm.Colors,
            Indices = arm.Indices,
            Submeshes = arm.Submeshes,
            Skin = skin,
        };

        Mesh simpler = new MeshSimplifier(bent).Simplified(0.25f);

        Assert.NotNull(simpler.Skin);
        Assert.Equal(simpler.Positions.Length, simpler.Skin.Length);
        for (int i = 0; i < simpler.Positions.Length; i++)
            Assert.Equal(simpler.Positions[i].Y > 1.25f ? 1 : simpler.Positions[i].Y < 0.75f ? 0 : simpler.Skin[i].Bone0, simpler.Skin[i].Bone0);
    }
}
