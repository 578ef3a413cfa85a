using Kelvra.Content.Props;
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

/// <summary>Bystanders and wheels give way far off to stand-ins that look the same there and cost far less to draw.</summary>
public sealed class StandInTests
{
    // A pixel spans about a fifth of a metre where the hand-over begins; the stand-in's outline keeps within a third of that.
    private const float MostOutline = 0.06f;
    private const int LeastSaving = 5;

    private readonly World world = new(new WorldOptions());

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(-11)]
    public void A_bystander_hands_over_to_a_stand_in_of_the_same_size_and_colours(int look) =>
        AssertHandsOver(new PropPlacer(world).Person(Vector3.Zero, facing: 0, look), expected: 1);

    [Fact]
    public void Each_wheel_of_a_car_hands_over_to_a_stand_in() =>
        AssertHandsOver(new PropPlacer(world).Car(Vector3.Zero, facing: 0, VehicleType.WhiteCar), expected: 4);

    private static void AssertHandsOver(Node thing, int expected)
    {
        MeshRenderer[] fadingOut = [.. thing.AllBelow<MeshRenderer>().Where(renderer => renderer.Fade is { FadesIn: false })];
        Assert.Equal(expected, fadingOut.Length);
        foreach (MeshRenderer near in fadingOut)
        {
            MeshRenderer far = Assert.Single(near.Node.Children.ToArray().SelectMany(child => child.AllBelow<MeshRenderer>()));
            Assert.Equal(near.Fade!.Value with { FadesIn = true }, far.Fade);

            Mesh nearMesh = near.Mesh, farMesh = far.Mesh;
            Assert.InRange(farMesh.TriangleCount * LeastSaving, 1, nearMesh.TriangleCount);
            Assert.InRange(Outline(nearMesh.Bounds.Min - farMesh.Bounds.Min), 0, MostOutline);
            Assert.InRange(Outline(nearMesh.Bounds.Max - farMesh.Bounds.Max), 0, MostOutline);
            Assert.Subset(Colours(nearMesh), Colours(farMesh));
        }
    }

    private static float Outline(Vector3 apart) => Max(Abs(apart.X), Max(Abs(apart.Y), Abs(apart.Z)));

    private static HashSet<Color> Colours(Mesh mesh) => [.. mesh.Colors];
}
