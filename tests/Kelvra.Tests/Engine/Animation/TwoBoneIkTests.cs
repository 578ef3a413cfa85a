/*
 * Poses a limb of two bones, 0.6 and 0.4 long, with TwoBoneIk and checks where its tip and joint
 * end up. The constructor builds the shoulder, elbow and wrist as a chain of nodes, with the
 * target and hint beside it under the scene. Each test moves those two, calls Solve and reads the
 * poses back; no world tick is involved.
 */
using Kelvra.Engine.Animation;

namespace Kelvra.Tests.Engine.Animation;

public class TwoBoneIkTests
{
    private readonly TwoBoneIk arm;

    public TwoBoneIkTests()
    {
        Node scene = new World(new WorldOptions()).CreateNode("Scene");
        Node shoulder = scene.CreateChild("Shoulder"), elbow = shoulder.CreateChild("Elbow", Vector3.Up * 0.6f);
        arm = new TwoBoneIk
        {
            Root = shoulder,
            Mid = elbow,
            Tip = elbow.CreateChild("Wrist", Vector3.Up * 0.4f),
            Target = scene.CreateChild("Target"),
            Hint = scene.CreateChild("Hint"),
            Hinge = Vector3.Right,
        };
    }

    [Fact]
    public void The_tip_reaches_any_near_target_with_the_joint_bent_on_its_hinge_toward_the_hint()
    {
        // The fixed seed repeats the same 300 poses on a given runtime, so a failure can be
        // reproduced.
        var random = new Random(1);
        for (int i = 0; i < 300; i++)
        {
            // Distances from 0.3 to 0.95 stay within what the bones can span, 0.6 - 0.4 = 0.2 to
            // 0.6 + 0.4 = 1.
            Vector3 reach = Direction() * (0.3f + 0.65f * random.NextSingle());
            arm.Target.SetPose(reach, Quaternion.Look(Direction()));
            arm.Hint.Position = Direction();

            arm.Solve();

            Assert.InRange(arm.Tip.DistanceTo(arm.Target), 0, 0.002f);
            Assert.InRange(Quaternion.Angle(arm.Tip.Rotation, arm.Target.Rotation), 0, 0.5f);
            // Measured around the line to the target, the elbow must lie within one degree of the
            // hint's side.
            Assert.InRange(arm.Mid.Position.SignedAngleTo(arm.Hint.Position, reach), -1, 1);
            Assert.InRange(Vector3.Dot(arm.Mid.Up, arm.Root.Right), -0.001f, 0.001f);
            Assert.True(Vector3.Dot(arm.Mid.Up, arm.Root.Forward) > 0, "The joint bends backward.");
        }

        Vector3 Direction() =>
            (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One).Normalized;
    }

    [Theory]
    [InlineData(1000, 0.99f, 1)]
    [InlineData(0, 0.2f, 0.3f)]
    public void A_target_out_of_reach_or_on_the_joint_leaves_a_whole_limb(float distance, float leastSpan, float mostSpan)
    {
        // The hint shares the target's place, so it offers no sideways direction to bend toward.
        arm.Target.Position = arm.Hint.Position = Vector3.Down * distance;

        // Solving repeatedly from its own result would expose a pose that drifts or breaks down.
        for (int i = 0; i < 10; i++) arm.Solve();

        Assert.InRange(arm.Tip.DistanceTo(arm.Root), leastSpan, mostSpan);
        Assert.InRange(Vector3.Angle(arm.Tip.Position, arm.Target.Position), 0, 0.1f);
    }
}
