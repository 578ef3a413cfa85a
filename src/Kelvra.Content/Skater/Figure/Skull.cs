namespace Kelvra.Content.Skater.Figure;

/// <summary>The head's surface, under face, hair and hats. Angles turn from the nose to the right ear.</summary>
public static class Skull
{
    /// <summary>Cuts from the chin up, as (height, half width, front z, back z).</summary>
    private static readonly Vector4[] Cuts =
    [
        new(2.600f, 0.000f, 0.125f, 0.125f),
        new(2.608f, 0.048f, 0.182f, 0.050f),
        new(2.642f, 0.100f, 0.206f, -0.030f),
        new(2.695f, 0.142f, 0.217f, -0.090f),
        new(2.760f, 0.168f, 0.226f, -0.140f),
        new(2.830f, 0.176f, 0.220f, -0.178f),
        new(2.900f, 0.180f, 0.224f, -0.195f),
        new(2.970f, 0.170f, 0.207f, -0.186f),
        new(3.030f, 0.134f, 0.160f, -0.148f),
        new(3.070f, 0.072f, 0.088f, -0.080f),
        new(3.082f, 0.000f, 0.004f, 0.004f),
    ];

    public static Vector3 Center => new(0, 2.86f, 0.01f);

    /// <summary>The point at a <paramref name="level"/> from 0, the chin, to 1, the crown, lifted off the skin.</summary>
    public static Vector3 At(float level, float degrees, float lift = 0)
    {
        Vector4 cut = CutAt(level);
        Ring ring = Ring.Trunk(cut.X, cut.Y, (cut.Z - cut.W) / 2, (cut.Z + cut.W) / 2) with { Squareness = 0.2f };
        Vector3 point = ring.At(degrees);
        return point + (point - Center).Normalized * lift;
    }

    /// <summary>A point of a cap; <paramref name="rise"/> is 0 at the level of its rim and 1 at the crown.</summary>
    public static Vector3 OnCap(float rim, float rise, float degrees, float lift) => At(Lerp(rim, 1, rise), degrees, lift);

    private static Vector4 CutAt(float level)
    {
        float place = Clamp01(level) * (Cuts.Length - 1);
        int i = Math.Min((int)place, Cuts.Length - 2);
        float t = place - i;
        Vector4 from = Cuts[i], to = Cuts[i + 1];
        Vector4 leaving = Tangent(i), arriving = Tangent(i + 1);
        return Vector4.Lerp(from, to, SmoothStep(t)) + (leaving * (1 - t) - arriving * t) * t * (1 - t);
    }

    private static Vector4 Tangent(int i)
    {
        int before = Math.Max(i - 1, 0), after = Math.Min(i + 1, Cuts.Length - 1);
        return (Cuts[after] - Cuts[before]) / (after - before);
    }
}
