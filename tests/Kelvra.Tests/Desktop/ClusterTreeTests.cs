/*
 * Builds a mesh of balls with a cluster tree over it, and checks how much of it is chosen for
 * drawing. One test collects runs of indices for a view, with an ordinary sight and an exact one;
 * the other asks for the whole mesh at growing distances. The constructor's order matters: the
 * details are made from the tree, then given back to it, and their cells go into each query.
 */
using Kelvra.Desktop.Graphics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

/// <summary>A row of fine balls, one every ten metres along +z, looked at from before the first.</summary>
public sealed class ClusterTreeTests
{
    private const int Balls = 30;

    private readonly Mesh row;
    private readonly int[] indices;
    private readonly ClusterTree tree;
    private readonly float[] cells;

    public ClusterTreeTests()
    {
        var builder = new MeshBuilder(new Material("Paint"));
        for (int i = 0; i < Balls; i++) builder.Ellipsoid(new Vector3(0, 1, i * 10), new Vector3(1), sides: 24, rings: 16);
        row = builder.Build("Row").Mesh;
        indices = [.. row.Indices];
        tree = new ClusterTree(row.Positions, indices, row.Submeshes[0]);
        MeshDetails details = MeshDetails.Of(row, indices, [tree]);
        details.GiveTo([tree]);
        cells = [.. details.Cells];
    }

    [Fact]
    public void Near_balls_are_drawn_whole_and_far_ones_simpler_and_a_view_that_wants_all_detail_gets_it()
    {
        var viewpoint = new Viewpoint(new View { Position = new(0, 1, -5) }, 16 / 9f, 1, pixelsHigh: 720);
        var frustum = new Frustum(viewpoint.ToClip);

        List<Submesh> seen = [], exact = [];
        tree.Collect(frustum, viewpoint.Sight, cells, seen);
        tree.Collect(frustum, Sight.Exact(viewpoint.Eye), cells, exact);

        // The exact sight must yield the full index count, so no ball may be culled from this
        // view.
        Assert.Equal(row.Indices.Length, exact.Sum(run => run.IndexCount));
        Assert.InRange(seen.Sum(run => run.IndexCount), row.Indices.Length / 4, row.Indices.Length * 0.8f);
        Assert.Equal(exact[0], seen[0]);
        // Simpler versions are indexed after the mesh's own indices, so a run that starts at or
        // beyond their count comes from one of them.
        Assert.True(seen[^1].FirstIndex >= row.Indices.Length, "the furthest ball is drawn from a simpler version");
    }

    [Fact]
    public void A_mesh_drawn_whole_is_simpler_the_further_it_is()
    {
        Sight sight = new Viewpoint(new View(), 16 / 9f, 1, pixelsHigh: 720).Sight;
        int[] triangles = [.. new[] { 1f, 200, 400, 800 }.Select(metres => tree.RunSeenFrom(sight, metres, cells).IndexCount)];

        // At one metre nothing may be simplified; each later distance must then give strictly
        // fewer indices than the one before.
        Assert.Equal(row.Indices.Length, triangles[0]);
        for (int i = 1; i < triangles.Length; i++) Assert.True(triangles[i] < triangles[i - 1], $"{triangles[i]} at step {i}");
    }
}
