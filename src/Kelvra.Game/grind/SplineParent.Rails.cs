using Kelvra.Engine.Splines;

namespace Kelvra.Game;

// Which rail the carriage is on, and which way it travels.
public sealed partial class SplineParent
{
    private const float SearchRadius = 4;

    /// <summary>Where the carriage waits for a level's first rail: many rules ask how near the skater is to it.</summary>
    private static readonly Vector3 Depot = new(0, -1000, 0);

    public readonly List<Spline> allSplines = [];

    /// <summary>What the last search found. With none in reach the carriage stays on the rail that it has.</summary>
    public Spline? closestSpline;

    /// <summary>The current rail's settings, which the rail keeps up to date.</summary>
    public FrictionSound obstacleSound;

    /// <inheritdoc cref="obstacleSound"/>
    public bool magnet;

    /// <summary>+1 while travelling along the carriage's forward axis, −1 against it.</summary>
    public float direction;

    public bool movingTowardsSpline;

    public double previousPercent;
    public float lastDis;

    private bool BetweenRailEnds => splineProjector.Percent is > 0 and < 1;

    /// <summary>Collects the level's rails. The carriage outlives levels, so each level calls this as it starts.</summary>
    public void CacheSplines()
    {
        allSplines.Clear();
        foreach (Spline spline in World.All<Spline>())
            if (spline.Node is { IsActive: true, Tag: Tags.Grindable }) allSplines.Add(spline);
        World.Log($"Cached splines: {allSplines.Count}");

        if (splineProjector.Spline is not null) return;
        (obstacleSound, magnet) = (FrictionSound.None, false);
        if (!CarriesSkater) Node.Position = Depot;
    }

    /// <summary>The nearest rail within reach; of two equally near, the older.</summary>
    public Spline? GetClosestSpline()
    {
        // Flying off a ledge, the rail that matters is the one by the landing. Without a prediction the marker still
        // lies where the last air came down, and the coping there would drag the skater across the half pipe.
        bool looksAhead = player is { onGround: < 0, predictedRayHit.Collider: not null } && OnLedge && airLock != Stalled;
        Vector3 point = looksAhead ? player.predictedRayHitObj.Position : Skater.Position;

        Spline? closest = null;
        float closestSquared = float.MaxValue;
        foreach (Spline rail in allSplines)
        {
            if (rail.IsDestroyed || rail.Bounds.DistanceSquaredTo(point) > SearchRadius * SearchRadius) continue;
            if (rail.Node.Get<SplineProperties>() is null) continue;

            float squared = Vector3.DistanceSquared(rail.Project(point).Position, point);
            if (squared <= SearchRadius * SearchRadius && squared < closestSquared) (closest, closestSquared) = (rail, squared);
        }
        return closest;
    }

    private void ChooseNearestRail()
    {
        closestSpline = GetClosestSpline();
        if (closestSpline is not null) splineProjector.Spline = closestSpline;
    }

    private void TrackTravel()
    {
        double percent = splineProjector.Percent;
        if (percent is > 0.01 and < 0.99 && splineParentRB.Velocity.Length() > 0.5f && percent != previousPercent)
            direction = percent > previousPercent ? 1 : -1;
        previousPercent = percent;

        float distance = Skater.DistanceTo(Node);
        movingTowardsSpline = lastDis > distance;
        lastDis = distance;
    }
}
