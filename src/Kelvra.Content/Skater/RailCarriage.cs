using Kelvra.Engine.Splines;

namespace Kelvra.Content.Skater;

public static class RailCarriage
{
    public static SplineParent Build(World world)
    {
        Node node = world.CreateNode("SplineParent");
        node.Layer = Layers.SplineParent;
        node.Keep();
        return node.Add(new SplineParent { splineProjector = node.Add<SplineProjector>() });
    }
}
