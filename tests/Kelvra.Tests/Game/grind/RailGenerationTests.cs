/*
 * Builds small meshes by hand, lets AutoGenerateSplines turn their edges into rails, and checks
 * which edges qualify and how they join. Tests fill the shared MeshBuilder and call Generate,
 * which builds the mesh, runs the component on the shared node and returns the splines below it.
 * The last two tests call AddRail directly, without a search for edges.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Splines;

namespace Kelvra.Tests;

public class RailGenerationTests
{
    private readonly Node node = new World(new WorldOptions()).CreateNode("obstacle");
    private readonly MeshBuilder mesh = new(new Material("test"));

    [Theory]
    [InlineData(1.5f, 4)]
    [InlineData(1.4f, 2)]
    public void A_box_gets_a_rail_on_each_top_edge_that_is_long_enough(float width, int rails)
    {
        // The box stands on y = 0 and is 1 high, so with the node at 2 its top edges lie at 3. The
        // 6 m edges qualify in both cases; the width decides about the other two, and the limit
        // lies between 1.4 and 1.5.
        mesh.Box(Vector3.Up * 0.5f, new Vector3(width, 1, 6));
        node.Position = Vector3.Up * 2;

        // The second run must replace the rails of the first: if it added to them, the count would
        // double.
        Generate();
        Spline[] found = Generate();

        Assert.Equal(rails, found.Length);
        Assert.All(found, rail => Assert.Equal((3, 3), (rail.Bounds.Min.Y, rail.Bounds.Max.Y)));
        Assert.All(found, rail => Assert.Equal(Tags.Grindable, rail.Node.Tag));
        Assert.All(found, rail => Assert.Equal(FrictionSound.Concrete, rail.Node.Require<SplineProperties>().frictionSound));
    }

    // Each case is a cross-section as x, y pairs, and the heights of the rails that it should get.
    [Theory]
    [InlineData(new[] { -1, 0, 0, 0.84f, 1, 0 }, new[] { 0.84f })] // a roof's ridge
    [InlineData(new[] { -1, 0, 0, 0.17f, 1, 0 }, new float[0])] // a fold too gentle to catch a truck
    [InlineData(new[] { -1, 1, 0, 0, 1, 0f }, new float[0])] // the foot of a bank
    [InlineData(new[] { -1, 1, 0, 1, 0.1f, 0.9f, 0.1f, 0 }, new[] { 1f })] // a chamfered lip
    public void Only_the_highest_sharp_convex_edges_become_rails(float[] section, float[] heights)
    {
        // Each step joins a point to the one before it with a face 4 m long. The roof of 0.84
        // folds by about 80 degrees at its ridge, the one of 0.17 by about 19.
        for (int i = 2; i < section.Length; i += 2)
        {
            Vector3 from = new(section[i - 2], section[i - 1], 0), to = new(section[i], section[i + 1], 0);
            mesh.Face(from, from + Vector3.Forward * 4, to + Vector3.Forward * 4, to);
        }

        Assert.Equal(heights, Generate().Select(rail => rail.Bounds.Max.Y));
    }

    [Fact]
    public void Edges_join_round_gentle_corners_in_whatever_order_they_come()
    {
        Vector3[] lip = [new(0, 1, 0), new(0, 1, 2), new(0.3f, 1, 4), new(1.5f, 1, 6)];
        // The middle segment comes first, so the other two must be attached to opposite ends of
        // it.
        foreach (int i in (int[])[1, 2, 0])
        {
            mesh.Face(lip[i], lip[i + 1], lip[i] + Vector3.Right * 3);
            mesh.Face(lip[i + 1], lip[i], lip[i].Horizontal);
        }

        Spline rail = Assert.Single(Generate());

        Assert.Equal(4, rail.Points.Count);
        Assert.All(lip, point => Assert.True(Vector3.Distance(point, rail.Project(point).Position) < 1e-4f));
    }

    [Fact]
    public void What_has_no_area_or_no_length_gives_no_rail()
    {
        int a = mesh.Vertex(Vector3.Zero, Vector3.Up, default), b = mesh.Vertex(Vector3.Forward * 4, Vector3.Up, default);
        mesh.Triangle(a, b, b);
        mesh.Triangle(a, b, mesh.Vertex(Vector3.Forward * 2, Vector3.Up, default));

        Assert.Empty(Generate());
        Assert.Null(node.AddRail([Vector3.One, Vector3.One], FrictionSound.Steel));
        Assert.Null(node.AddRail([Vector3.One, new Vector3(float.NaN)], FrictionSound.Steel));
    }

    [Fact]
    public void Baking_samples_a_rail_up_to_its_end()
    {
        SplineProperties rail = node.AddRail([Vector3.Zero, Vector3.Forward * 10], FrictionSound.Steel)!;

        rail.BakeSpline();

        // Samples come every 3 m, and the end at 10 is added although it is only 1 m past the
        // last.
        Assert.Equal([0, 3, 6, 9, 10], rail.bakedPoints.Select(point => MathF.Round(point.Z, 3)));
    }

    private Spline[] Generate()
    {
        node.Add<AutoGenerateSplines>().GenerateSplines(mesh.Build("obstacle").Mesh);
        return [.. node.AllBelow<Spline>()];
    }
}
