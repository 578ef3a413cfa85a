/*
 * Lays out small parks with the level kit and measures the result from outside, without ticking
 * the world. Build turns a layout into a loaded world, and Below drops a ray on it to read height,
 * slope and tag at a point. Ground is checked at scattered points, ramps along a line of close
 * samples, and rails by their lengths.
 */
using Kelvra.Content.Levels;
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Splines;

namespace Kelvra.Tests;

public sealed class KitTests
{
    private static readonly Line Field = Line.Rect((-30, -30), (30, 30));

    [Fact]
    public void Later_ground_replaces_earlier_ground_and_leaves_no_gaps()
    {
        Line lawn = Line.Through((-20, -20), (-18, 21), (0, -3), (17, 22), (21, -19)).Loop.Rounded(4),
            pit = Line.Circle((3, -9), 6);
        World world = Build(park =>
        {
            park.Ground(Field, Surface.Asphalt);
            park.Ground(lawn, Surface.Grass);
            park.Hole(pit);
        });

        foreach ((float x, float z) in Scatter())
        {
            // Pieces overlap a little at their seams, where either will do.
            Assert.Contains(Below(world, x, z).Collider?.Node.Tag,
                new[] { Shown(x - 0.01f, z - 0.01f), Shown(x + 0.01f, z + 0.01f) });
        }
        // The field covers 3600 and the pit of radius 6 about 113, which leaves some 3487. The
        // upper bound allows roughly 8 more for overlapping seams, so ground left lying under the
        // lawn would show at once.
        Assert.InRange(world.All<MeshRenderer>().ToArray().Sum(renderer => Area(renderer.Mesh)), 3600 - 114, 3600 - 105);

        // Tested from the last piece laid to the first, since the later one wins. Null stands for
        // the hole, where the ray finds no collider.
        string? Shown(float x, float z) => pit.Contains(x, z) ? null : lawn.Contains(x, z) ? Tags.Grass : Node.Untagged;
    }

    [Fact]
    public void A_path_lies_flush_in_its_hillside()
    {
        var hill = new Relief((x, z) => 6 * Noise.Smooth(x / 12, z / 12));
        World world = Build(park =>
        {
            park.Terrain(Field, Surface.Grass, hill);
            park.Terrain(Line.Through((-25, -25), (10, -5), (-5, 25)).Rounded(10).Widened(7), Surface.Dirt, hill);
        });

        foreach ((float x, float z) in Scatter())
            Assert.Equal(hill.HeightAt(x, z), Below(world, x, z).Point.Y, tolerance: 0.005f);
    }

    [Theory]
    [InlineData("quarter pipe", 2.5f)]
    [InlineData("bank", 1.5f)]
    [InlineData("kicker", 1f)]
    [InlineData("pool", 0f)]
    public void A_ramp_leaves_the_floor_without_a_lip_and_reaches_its_height(string ramp, float height)
    {
        World world = Build(park =>
        {
            park.Ground(Field, Surface.Concrete);
            if (ramp == "quarter pipe") park.QuarterPipe((0, 5), facing: 180, width: 8, radius: 4.5f, Surface.Wood, height);
            if (ramp == "bank") park.Bank((0, 5), facing: 180, width: 8, height, length: 5, Surface.Brick);
            if (ramp == "kicker") park.Kicker((0, 5), facing: 180, width: 8, height, length: 4, Surface.Wood);
            if (ramp == "pool")
                park.Bowl(Line.Rect((-9, -12), (9, 12)).Rounded(6), 2, radius: 4.5f, Surface.Concrete, Lip.Pool, deepEnd: 3.5f);
        });

        // Samples every centimetre from z 0 to 13.99. The pool's walk starts inside the bowl and
        // climbs to the deck at height 0.
        RayHit[] walk = [.. Enumerable.Range(0, 1400).Select(cm => Below(world, 0.3f, cm / 100f))];
        int top = Array.FindIndex(walk, hit => hit.Point.Y > height - 0.02f);
        Assert.Equal(height, walk.Max(hit => hit.Point.Y), tolerance: 0.02f);
        foreach ((RayHit from, RayHit to) in walk[..top].Zip(walk[1..top]))
        {
            // From one sample to the next the surface may turn by 8 degrees at most, so the bank,
            // which rises 1.5 over 5 or about 17 degrees, has to ease in at its foot.
            Assert.InRange(Vector3.Angle(from.Normal, to.Normal), 0, 8);
            // The next point must lie within 4 mm of the plane through this one, so a 1 cm step on
            // flat floor fails even though both normals point up.
            Assert.InRange(Vector3.Dot(to.Point - from.Point, from.Normal), -0.004f, 0.004f);
        }
    }

    [Fact]
    public void A_platform_grinds_all_round_except_where_stairs_and_banks_carry_on()
    {
        World world = Build(park =>
        {
            Park turned = park.At((5, 5), facing: 30);
            turned.Platform(Line.Rect((-10, -10), (10, 10)), height: 1.4f, Surface.Tile);
            turned.Stairs((0, 10 + 4 * Stairways.Tread), steps: 5, width: 8);
            turned.Bank((0, -16), facing: 180, width: 20, height: 1.4f, length: 6, Surface.Brick);
        });

        // Stairs 8 wide in the middle of a 20 edge leave 6 on either side, the bank takes the
        // whole opposite edge, and the other two stay at 20. Sorting makes the order of creation
        // irrelevant.
        Assert.Equal([6, 6, 20, 20], world.All<Spline>().ToArray().Select(rail => MathF.Round(rail.Length, 1)).Order());
    }

    private static World Build(Action<Park> layOut)
    {
        var world = new World(new WorldOptions());
        new Level(layOut).Load(world, "Kit");
        return world;
    }

    private static RayHit Below(World world, float x, float z)
    {
        world.Physics.Raycast(new Vector3(x, 20, z), Vector3.Down, 40, Layers.GroundMask, out RayHit hit);
        return hit;
    }

    private static IEnumerable<(float X, float Z)> Scatter()
    {
        // The fixed seed repeats the same points on each run, and 29 keeps them a unit inside the
        // field's edge.
        var random = new RandomSource(3);
        return Enumerable.Range(0, 1500).Select(_ => (random.Range(-29f, 29f), random.Range(-29f, 29f)));
    }

    /// <summary>
    /// Half of the cross product's Y is a triangle's area as seen from above.
    /// </summary>
    private static float Area(Mesh mesh) => mesh.Indices.Chunk(3)
        .Select(corners => Array.ConvertAll(corners, i => mesh.Positions[i]))
        .Sum(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y / 2);
}
