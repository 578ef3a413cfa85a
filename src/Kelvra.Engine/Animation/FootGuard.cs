/*
 * Eases a lift toward the depth to which the sole is buried, and raises the ankle by it on top of
 * the pose that it finds.
 */
using Kelvra.Engine.Physics;

namespace Kelvra.Engine.Animation;

/// <summary>Lifts a foot's animated point out of stairs and slopes: clips are made for level ground.</summary>
public sealed class FootGuard : IPoseConstraint
{
    private const float HighestStep = 0.8f;

    private float lift;

    public required Node Ankle { get; init; }
    public required float AnkleHeight { get; init; }
    public required LayerMask Ground { get; init; }
    public required Func<bool> Applies { get; init; }

    public void Solve()
    {
        float needed = Applies() ? DepthInGround() : 0;
        lift = Ease(lift, needed, needed > lift ? 40 : 20);
        Ankle.Position += Vector3.Up * lift;
    }

    private float DepthInGround()
    {
        // The ray ends at the sole, 0.8 below its start, so a hit at a distance of 0.7 means a
        // depth of 0.1.
        Vector3 overSole = Ankle.Position + Vector3.Up * (HighestStep - AnkleHeight);
        bool buried = Ankle.World.Physics.Raycast(overSole, Vector3.Down, HighestStep, Ground, out RayHit hit);
        return buried ? HighestStep - hit.Distance : 0;
    }
}
