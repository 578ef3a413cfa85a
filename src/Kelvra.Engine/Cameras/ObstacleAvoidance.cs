using Kelvra.Engine.Physics;

namespace Kelvra.Engine.Cameras;

/// <summary>
/// Keeps a camera out of the scenery. It first cranes up over what is in the way, which keeps the subject the same
/// size on a ramp, and moves in closer only where that does not help, as with a wall at its back.
/// </summary>
public sealed class ObstacleAvoidance
{
    private const float Radius = 0.3f;
    private const float CraneStep = 4;
    private const float HighestCrane = 64;
    private const float CraneUpRate = 12;
    private const float RelaxRate = 4;

    /// <summary>Poles and rails thinner than about twice this may pass through the picture without moving the camera.</summary>
    private const float ThinObstacle = 0.45f;

    private float crane, pulledIn;

    public required LayerMask Obstacles { get; init; }

    /// <summary>How far above the subject's origin the line of sight is kept clear to.</summary>
    public required float SubjectHeight { get; init; }

    internal void Forget() => crane = pulledIn = 0;

    internal Vector3 Place(PhysicsWorld physics, Vector3 subject, Vector3 eye)
    {
        Vector3 pivot = subject + Vector3.Up * SubjectHeight, arm = eye - pivot;
        float length = arm.Length();
        if (length < Radius) return eye;

        Vector3 hinge = Vector3.Cross(arm, Vector3.Up);
        float wanted = LowestClearCrane(physics, pivot, arm, hinge);
        crane = Ease(crane, wanted, wanted > crane ? CraneUpRate : RelaxRate);
        arm = Quaternion.AngleAxis(crane, hinge) * arm;

        pulledIn = Max(length - FreeLength(physics, pivot, arm), Ease(pulledIn, 0, RelaxRate));
        return pivot + arm * (Max(length - pulledIn, 0) / length);
    }

    private float LowestClearCrane(PhysicsWorld physics, Vector3 pivot, Vector3 arm, Vector3 hinge)
    {
        float highest = HighestCrane - (90 - Vector3.Angle(arm, Vector3.Up));
        for (float degrees = 0; degrees <= highest; degrees += CraneStep)
        {
            Vector3 raised = Quaternion.AngleAxis(degrees, hinge) * arm;
            if (FreeLength(physics, pivot, raised) >= raised.Length()) return degrees;
        }
        return 0;
    }

    private float FreeLength(PhysicsWorld physics, Vector3 pivot, Vector3 arm)
    {
        float length = arm.Length();
        if (!physics.SphereCast(pivot, Radius, arm / length, length, Obstacles, out RayHit hit)) return length;

        // Any broad surface that stops the sphere also stops one of two rays that pass it on opposite corners.
        Vector3 corner = Quaternion.Look(arm) * new Vector3(ThinObstacle, ThinObstacle, 0);
        return Blocked(corner) || Blocked(-corner) ? hit.Distance : length;

        bool Blocked(Vector3 offset) =>
            physics.Raycast(pivot + offset / 2, (arm + offset / 2).Normalized, length + 2 * Radius, Obstacles, out _);
    }
}
