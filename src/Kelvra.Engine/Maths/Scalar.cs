namespace Kelvra.Engine.Maths;

/// <summary>Small formulas on single numbers, in scope everywhere. Angles are in degrees.</summary>
public static class Scalar
{
    /// <summary>The length of a tick in seconds: the physics step and the frame time alike.</summary>
    public const float Dt = 1f / 60f;

    public const float ToRadians = MathF.PI / 180f;
    public const float ToDegrees = 180f / MathF.PI;

    public static float Abs(float x) => MathF.Abs(x);

    public static float Min(float a, float b) => a < b ? a : b;

    public static float Max(float a, float b) => a > b ? a : b;

    public static float Clamp(float x, float low, float high) => x < low ? low : x > high ? high : x;

    public static float Clamp01(float x) => Clamp(x, 0, 1);

    /// <summary>−1 below zero, otherwise +1: zero counts as positive.</summary>
    public static float Sign(float x) => x < 0 ? -1 : 1;

    /// <summary>Strictly between the two bounds.</summary>
    public static bool Between(float x, float low, float high) => x > low && x < high;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    public static float InverseLerp(float a, float b, float x) => a == b ? 0 : Clamp01((x - a) / (b - a));

    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    /// <summary>One tick of closing in on a target, <paramref name="rate"/> times the gap per second.</summary>
    public static float Ease(float x, float target, float rate) => Lerp(x, target, rate * Dt);

    /// <inheritdoc cref="Ease(float, float, float)"/>
    public static Vector3 Ease(Vector3 x, Vector3 target, float rate) => Lerp(x, target, rate * Dt);

    /// <summary>One tick of turning toward a target along the shortest arc.</summary>
    public static Quaternion TurnToward(Quaternion from, Quaternion to, float degreesPerSecond)
    {
        float angle = Quaternion.Angle(from, to);
        return angle == 0 ? to : Slerp(from, to, degreesPerSecond * Dt / angle);
    }

    /// <summary>The spherical blend along the shortest arc, with <paramref name="t"/> held to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, Clamp01(t)));

    /// <summary>Blends two directions along their great circle, and their lengths evenly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        if (a.Normalized == Vector3.Zero || b.Normalized == Vector3.Zero) return Lerp(a, b, t);
        return Slerp(Quaternion.Identity, Quaternion.FromTo(a, b), t) * a.Normalized * Lerp(a.Length(), b.Length(), t);
    }

    /// <summary>The normalised linear blend, with <paramref name="t"/> held to 0..1.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Clamp01(t));

    /// <summary>Wraps into 0 up to, but not including, <paramref name="length"/>.</summary>
    public static float Repeat(float x, float length)
    {
        float wrapped = x - MathF.Floor(x / length) * length;
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    /// <summary>The same angle in (−180, 180].</summary>
    public static float SignedAngle(float degrees)
    {
        float wrapped = Repeat(degrees, 360);
        return wrapped > 180 ? wrapped - 360 : wrapped;
    }

    /// <summary>The shortest signed turn from one angle to another.</summary>
    public static float DeltaAngle(float from, float to) => SignedAngle(to - from);

    public static float SinDegrees(float degrees) => MathF.Sin(degrees * ToRadians);

    public static float CosDegrees(float degrees) => MathF.Cos(degrees * ToRadians);
}
