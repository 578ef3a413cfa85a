namespace Kelvra.Engine.Animation;

/// <summary>
/// Bends an arm or a leg so that its tip lies on a target and is turned like it, the middle joint pointing at a hint.
/// The bones run along their y axes. A target out of reach is pointed at.
/// </summary>
public sealed class TwoBoneIk : IPoseConstraint
{
    // A joint neither locks straight nor folds flat.
    private const float LeastBend = 4, MostBend = 160;

    public required Node Root { get; init; }
    public required Node Mid { get; init; }
    public required Node Tip { get; init; }
    public required Node Target { get; init; }
    public required Node Hint { get; init; }

    /// <summary>The axis, in the root bone's space, about which a positive turn bends the middle joint.</summary>
    public required Vector3 Hinge { get; init; }

    public float Weight { get; set; } = 1;

    public float Length => Mid.LocalPosition.Length() + Tip.LocalPosition.Length();

    public void Solve()
    {
        if (Weight <= 0) return;

        Quaternion tipRotation = Slerp(Tip.Rotation, Target.Rotation, Weight);
        Vector3 reach = Lerp(Tip.Position, Target.Position, Weight) - Root.Position;
        BendTo(reach.Length());
        PointAlong(reach);
        Tip.Rotation = tipRotation;
    }

    private void BendTo(float distance)
    {
        float upper = Mid.LocalPosition.Length(), lower = Tip.LocalPosition.Length();
        float cosine = (distance * distance - upper * upper - lower * lower) / (2 * upper * lower);
        float wanted = Clamp(MathF.Acos(Clamp(cosine, -1, 1)) * ToDegrees, LeastBend, MostBend);
        float bent = Vector3.Up.SignedAngleTo(Mid.LocalRotation * Vector3.Up, Hinge);
        Mid.LocalRotation = Quaternion.AngleAxis(wanted - bent, Hinge) * Mid.LocalRotation;
    }

    private void PointAlong(Vector3 reach)
    {
        Quaternion pointed = Quaternion.FromTo(Tip.Position - Root.Position, reach) * Root.Rotation;
        Vector3 jointPoints = Vector3.Cross(reach, pointed * Hinge);
        float swivel = jointPoints.SignedAngleTo(Hint.Position - Root.Position, reach);
        Root.Rotation = Quaternion.AngleAxis(swivel * Weight, reach) * pointed;
    }
}
