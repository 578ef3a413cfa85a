using Kelvra.Engine.Splines;

namespace Kelvra.Content.Skater;

public static class RailCarriage
{
    public static SplineParent Build(World world)
    {
        Node node = world.CreateNode("SplineParent");
        node.Layer = Layers.SplineParent;
        node.Keep();
        return node.Add(new SplineParent { splineParentRB = node.Add(new Engine.Physics.RigidBody { UseGravity = false }), splineProjector = node.Add<SplineProjector>() });
    }
}
