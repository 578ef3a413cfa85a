using Kelvra.Engine.Splines;

namespace Kelvra.Game;

/// <summary>What a rail is made of. <see cref="None"/> cannot be ground.</summary>
public enum FrictionSound { None, Plastic, Steel, Aluminium, Concrete, Coping, PoolCoping }

/// <summary>The settings of the rail on the same node.</summary>
public sealed class SplineProperties : GameComponent
{
    public FrictionSound frictionSound;

    /// <summary>Has the carriage look for a coping whenever the skater flies near this rail.</summary>
    public bool magnet;

    /// <summary>Metres between baked points.</summary>
    public float spacing = 3;

    public readonly List<Vector3> bakedPoints = [];

    public Spline? sc => field ??= Node.Get<Spline>();

    protected override void OnFrame() => UpdateProperties();

    /// <summary>Hands the settings to the carriage while it is on this rail.</summary>
    public void UpdateProperties()
    {
        if (sc is null || splineParent.splineProjector.Spline != sc) return;

        splineParent.obstacleSound = frictionSound;
        splineParent.magnet = magnet;
    }

    /// <summary>Samples the rail at even distances, the last point being its end, and makes it grindable.</summary>
    public void BakeSpline()
    {
        if (sc is null)
        {
            World.Log($"\"{Node.Name}\" has no curve component to bake.");
            return;
        }

        bakedPoints.Clear();
        int steps = (int)MathF.Ceiling(sc.Length / spacing);
        for (int i = 0; i <= steps; i++) bakedPoints.Add(sc.Evaluate(sc.Travel(0, spacing * i)).Position);
        Node.Tag = Tags.Grindable;
        World.Log($"Baked {bakedPoints.Count} points on {Node.Name}");
    }
}
