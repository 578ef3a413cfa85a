namespace Kelvra.Content.Skater.Figure;

/// <summary>A cut through a limb or a garment: an oval around its own y axis, by half its width and depth.</summary>
public readonly record struct Ring(Vector3 Center, Quaternion Rotation, float Width, float Depth)
{
    /// <summary>0 for an ellipse; toward 1 its corners fill out.</summary>
    public float Squareness { get; init; }

    /// <summary>Darkens folds, cuffs and insides.</summary>
    public float Shade { get; init; } = 1;

    /// <summary>A level cut through the trunk or the head; <paramref name="dip"/> lowers its front, in degrees.</summary>
    public static Ring Trunk(float y, float width, float depth, float z = 0, float dip = 0) =>
        new(new(0, y, z), Quaternion.Euler(dip, 0, 0), width, depth);

    public static Ring Leg(float y, float width, float depth, float z = 0, float dip = 0, float x = Skeleton.HalfStance) =>
        new(new(x, y, z), Quaternion.Euler(dip, 0, 0), width, depth);

    /// <summary>A cut through the right arm, at a distance from the shoulder joint.</summary>
    public static Ring Arm(float along, float width, float depth, float dip = 0)
    {
        BindPose arm = Skeleton.BindOf(Bone.RightUpperArm);
        return new(arm.TransformPoint(Vector3.Up * along), arm.Rotation * Quaternion.Euler(dip, 0, 0), width, depth);
    }

    /// <summary>The cuts that lead out of the trunk and over the right shoulder into the arm.</summary>
    public static Ring[] Shoulder(float radius) =>
    [
        new(new(0.13f, 2.375f, -0.025f), Quaternion.Euler(0, 0, 270), radius + 0.035f, radius + 0.02f),
        new(new(0.235f, 2.376f, -0.025f), Quaternion.Euler(0, 0, 259), radius + 0.018f, radius + 0.025f),
        new(new(0.295f, 2.37f, -0.028f), Quaternion.Euler(0, 0, 245), radius + 0.012f, radius + 0.02f),
        new(new(0.338f, 2.352f, -0.03f), Quaternion.Euler(0, 0, 232), radius + 0.008f, radius + 0.015f),
        new(new(0.39f, 2.315f, -0.03f), Quaternion.Euler(0, 0, 223), radius + 0.004f, radius + 0.008f),
    ];

    /// <summary>The point at an angle that starts at +z and turns toward +x.</summary>
    public Vector3 At(float degrees)
    {
        float sin = SinDegrees(degrees), cos = CosDegrees(degrees);
        float fullness = 1 + Squareness * sin * sin * cos * cos;
        return Center + Rotation * new Vector3(Width * sin, 0, Depth * cos) * fullness;
    }

    public Ring Grown(float amount) => this with { Width = Width + amount, Depth = Depth + amount };

    public Ring Moved(float along) => this with { Center = Center + Rotation * Vector3.Up * along };

    public Ring Shaded(float shade) => this with { Shade = shade };

    /// <summary>The dark inside of an opening, which keeps the eye from seeing through a sleeve.</summary>
    public Ring Inside(float along) => Moved(along) with { Width = 0, Depth = 0, Shade = 0.15f };
}
