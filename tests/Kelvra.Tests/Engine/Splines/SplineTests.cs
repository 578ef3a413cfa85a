/*
 * Checks measuring, projecting and riding along a spline, using a flat quarter circle of radius 10
 * whose exact values are known. QuarterCircle builds that curve on its own node, which a test may
 * then move, and one test ticks the world to let a body run along it.
 */
using Kelvra.Engine.Physics;
using Kelvra.Engine.Splines;

namespace Kelvra.Tests;

public class SplineTests
{
    private readonly World world = new(new WorldOptions());

    [Fact]
    public void A_quarter_circle_is_measured_travelled_and_projected_onto()
    {
        Spline arc = QuarterCircle();

        Assert.Equal(MathF.PI * 5, arc.Length, 0.01f);
        SplineSample middle = arc.Project(new Vector3(20, 3, 20));
        Assert.Equal(0.5, middle.Percent, 0.01);
        Assert.Equal(10, middle.Position.Length(), 0.01f);
        // Halfway round, the curve heads towards -x and +z alike, which is -45 degrees or 315.
        Assert.Equal(315, middle.Rotation.EulerAngles.Y, 1f);
        // Three units along the arc span a chord of 2.989, hence the tolerance.
        Assert.Equal(3, Vector3.Distance(arc.Evaluate(0).Position, arc.Evaluate(arc.Travel(0, 3)).Position), 0.02f);

        // Points just beyond either end must give exactly 0 or 1.
        Assert.Equal(0, arc.Project(new Vector3(10, 0, -0.001f)).Percent);
        Assert.Equal(1, arc.Project(new Vector3(-0.001f, 0, 10)).Percent);
        Assert.Equal(1, arc.Travel(0.9, 100));
    }

    [Fact]
    public void A_curve_goes_where_its_node_goes()
    {
        Spline arc = QuarterCircle();
        // Reading the bounds first gives the curve a chance to remember values that the move must
        // then replace.
        Assert.Equal(0, arc.Bounds.Max.Y);

        arc.Node.SetPose(Vector3.Up, Quaternion.Euler(0, 180, 0));

        Assert.True(Vector3.Distance(new Vector3(-10, 1, 0), arc.Evaluate(0).Position) < 1e-4f);
    }

    [Fact]
    public void A_body_on_a_level_curve_keeps_its_speed_round_the_bend_and_gains_none_from_gravity()
    {
        Spline arc = QuarterCircle();
        Node bead = world.CreateNode("bead");
        bead.Position = arc.Evaluate(0).Position;
        RigidBody body = bead.Add(new RigidBody { Velocity = Vector3.Forward * 5 });
        SplineProjector projector = bead.Add(new SplineProjector { Spline = arc, Target = bead });

        for (int i = 0; i < 180; i++) world.Tick();

        // 180 ticks at speed 5 cover 15 of about 15.71 units.
        Assert.Equal(15 / arc.Length, projector.Percent, 0.01);
        Assert.Equal(5, body.Velocity.Length(), 0.05f);
        Assert.Equal(0, body.Velocity.Y);
    }

    private Spline QuarterCircle()
    {
        // A cubic curve comes close to a quarter circle when its handles are about 0.5523 of the
        // radius long.
        const float handle = 5.523f;
        Spline spline = world.CreateNode("arc").Add<Spline>();
        spline.Points =
        [
            new(new(10, 0, 0), new(10, 0, -handle), new(10, 0, handle)),
            new(new(0, 0, 10), new(handle, 0, 10), new(-handle, 0, 10)),
        ];
        return spline;
    }
}
