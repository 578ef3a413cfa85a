/*
 * Checks that a cloth's bones flutter while their wearer moves, stay within the allowed slack and
 * settle afterwards. The constructor hangs eight bones in a ring about one node. Travel then moves
 * that node and ticks the world, and Stir measures how far the bones have left their tailored
 * places.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public class ClothTests
{
    private const float Slack = 0.1f, Radius = 0.3f;

    private readonly World world = new(new WorldOptions { CallOrder = [], BuildLevel = (_, _) => { } });
    private readonly Vector3[] tailored =
        [.. Enumerable.Range(0, 8).Select(i => Quaternion.Euler(0, 45 * i, 0) * Vector3.Forward * Radius)];
    private readonly Cloth cloth;

    public ClothTests()
    {
        Node wearer = world.CreateNode("wearer");
        cloth = wearer.Add(new Cloth { Bones = [.. tailored.Select(place => wearer.CreateChild("hem", place))], Slack = Slack });
    }

    /// <summary>
    /// The bone furthest from its place decides, so a Stir of 0 means that the whole hem lies
    /// exactly as tailored.
    /// </summary>
    private float Stir => cloth.Bones.Zip(tailored, (bone, place) => Vector3.Distance(bone.LocalPosition, place)).Max();

    [Theory]
    [InlineData(5)]
    [InlineData(14)]
    [InlineData(90)]
    public void A_hem_flutters_at_speed_outside_the_body_and_comes_to_rest(float speed)
    {
        Travel(speed, ticks: 120);
        List<float> trailing = [];
        for (int i = 0; i < 60; i++)
        {
            Travel(speed, ticks: 1);
            // Bone 4 sits at 4 * 45 = 180 degrees, directly behind the wearer.
            trailing.Add(cloth.Bones[4].LocalPosition.Z);
            Assert.InRange(Stir, 0.01f, Slack + 1e-4f);
            Assert.All(cloth.Bones, bone => Assert.True(bone.LocalPosition.Horizontal.Length() > Radius - 1e-4f));
        }
        // Slack alone could be a steady lean; a spread over 60 ticks proves movement.
        Assert.True(trailing.Max() - trailing.Min() > 0.02f);

        Travel(0, ticks: 120);
        Assert.True(Stir < 0.001f);
    }

    [Fact]
    public void A_jump_to_another_place_does_not_stir_it()
    {
        Travel(0, ticks: 2);
        // At speed 90 the node moves 1.5 a tick and still stirs the hem, while this leap must
        // count as no movement at all.
        cloth.Node.Position = new Vector3(300, 20, -50);
        Travel(0, ticks: 2);
        Assert.Equal(0, Stir);
    }

    [Fact]
    public void Switched_off_it_lies_as_it_was_tailored()
    {
        Travel(10, ticks: 30);
        cloth.Enabled = false;
        Travel(10, ticks: 5);
        Assert.Equal(0, Stir);
    }

    private void Travel(float speed, int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            cloth.Node.Position += Vector3.Forward * speed * Dt;
            world.Tick();
        }
    }
}
