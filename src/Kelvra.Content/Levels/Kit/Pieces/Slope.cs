namespace Kelvra.Content.Levels;

/// <summary>
/// The side view of a ramp: an arc that leaves the floor level, then straight on once it is as steep as it gets.
/// </summary>
public readonly record struct Slope(float Radius, float Height, float Steepest = Slope.Vert)
{
    /// <summary>Just short of upright, so that the board comes back down onto the face.</summary>
    public const float Vert = 88;

    private const int TransitionSegments = 18, ToeSegments = 5;
    private const float ToeRadius = 4;

    /// <summary>The distance over the floor from under the lip to the toe.</summary>
    public float Run => Radius * SinDegrees(LipAngle) + StraightRise / MathF.Tan(LipAngle * ToRadians);

    private float LipAngle => Min(Steepest, MathF.Acos(Max(1 - Height / Radius, 0)) * ToDegrees);
    private float StraightRise => Max(Height - Rise(Radius, LipAngle), 0);

    /// <summary>An arc that ends at an angle.</summary>
    public static Slope UpTo(float radius, float degrees = Vert) => new(radius, Rise(radius, degrees), degrees);

    /// <summary>One arc from toe to lip.</summary>
    public static Slope Kicker(float height, float length) => new((length * length + height * height) / (2 * height), height);

    /// <summary>A flat bank whose toe is eased into the floor.</summary>
    public static Slope Bank(float height, float length)
    {
        float radius = Min(ToeRadius, length), angle = MathF.Atan2(height, length);
        for (int i = 0; i < 20; i++) angle = MathF.Atan2(height, length - radius * MathF.Tan(angle / 2));
        return new Slope(radius, height, angle * ToDegrees);
    }

    /// <summary>From the lip, at x = 0, down to the toe. Transitions all have the same number of points.</summary>
    public Vector2[] Section()
    {
        int segments = Steepest < 45 ? ToeSegments : TransitionSegments;
        var section = new Vector2[segments + 2];
        for (int i = 0; i <= segments; i++)
        {
            float angle = LipAngle * (segments - i) / segments;
            section[i + 1] = new Vector2(Run - Radius * SinDegrees(angle), Rise(Radius, angle));
        }

        section[0] = new Vector2(0, Height);
        if (Vector2.Distance(section[0], section[1]) < 0.05f) section[1] = (section[0] + section[2]) / 2;
        return section;
    }

    private static float Rise(float radius, float degrees) => radius * (1 - CosDegrees(degrees));
}
