using Kelvra.Content.Skater.Figure;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Outfits;

public static class Hats
{
    private const int Sides = 24;

    /// <summary>How far a hat stands off the skin, to clear the hair.</summary>
    private const float Fit = 0.03f;

    /// <summary>No hat: all hair, which takes no dye.</summary>
    public static Model None { get; } = Hair.Mop("No Hat");

    public static Model[] All { get; } = [Cap("Cap", facing: 0), Cap("Backwards Cap", facing: 180), Beanie(), Bucket()];

    /// <summary>The level of the skull at which a hat ends: above the brows in front, lower at the back.</summary>
    private static float Rim(float degrees, float slope) => 0.665f + slope * (CosDegrees(degrees) - 1);

    private static Model Cap(string name, float facing)
    {
        var sculptor = new Sculptor();
        const float slope = 0.04f;
        Crown(sculptor, slope, (0, -Fit), (0, 0), (0.25f, 0.004f), (0.5f, 0.012f), (0.75f, 0.012f), (1, 0.008f));
        sculptor.Dyed(0.7f).Blob(Skull.At(1, 0, Fit + 0.01f), new(0.02f, 0.01f, 0.02f), Quaternion.Identity, sides: 6);

        (float Reach, float Height)[] peak =
            [(0, -0.008f), (0.97f, -0.008f), (1, 0), (0.97f, 0.008f), (0.5f, 0.013f), (0, 0.018f)];
        Vector3 ahead = Quaternion.Euler(facing == 0 ? 3 : 8, facing, 0) * Vector3.Forward;
        sculptor.Dyed(0.8f).Sheet(peak.Length, 10, (row, across) =>
        {
            float degrees = facing + across * 66, reach = peak[row].Reach * MathF.Sqrt(1 - across * across * across * across);
            Vector3 root = Skull.At(Rim(degrees, slope), degrees, Fit - 0.008f);
            return root + ahead * reach * 0.17f + Vector3.Up * (peak[row].Height + reach * (0.012f - 0.03f * across * across));
        }, row => row < 2 ? 0.6f : 1);
        return sculptor.Build(name);
    }

    private static Model Beanie()
    {
        var sculptor = new Sculptor();
        const float slope = 0.085f;
        Crown(sculptor, slope, (0.2f, 0), (0.42f, 0.012f), (0.62f, 0.028f), (0.82f, 0.045f), (1, 0.052f));
        Crown(sculptor.Dyed(0.85f), slope, (0, -Fit), (-0.02f, 0), (0.03f, 0.02f), (0.28f, 0.024f), (0.33f, 0));
        return sculptor.Build("Beanie");
    }

    private static Model Bucket()
    {
        var sculptor = new Sculptor();
        Ring band = Ring.Trunk(2.925f, 0.208f, 0.24f, 0.012f, dip: -7) with { Squareness = 0.2f };
        Ring brim = band.Grown(0.085f).Moved(-0.05f), top = band.Moved(0.175f).Grown(-0.035f);
        sculptor.Loft(
            Sides,
            band.Grown(-0.04f).Shaded(0.4f), brim.Moved(-0.008f).Shaded(0.6f), brim.Grown(0.004f), band.Moved(0.008f),
            band.Moved(0.008f).Shaded(0.65f), band.Moved(0.05f).Grown(-0.006f).Shaded(0.65f), band.Moved(0.052f).Grown(-0.008f),
            top, top.Moved(0.016f).Grown(-0.025f), top.Inside(0.024f).Shaded(1));
        return sculptor.Build("Bucket Hat");
    }

    /// <summary>A shell over the skull, by how far each row has risen from rim to crown and how loosely it fits.</summary>
    private static void Crown(Sculptor sculptor, float slope, params (float Rise, float Lift)[] rows) =>
        sculptor.Wrap(rows.Length, Sides, (row, degrees) =>
            Skull.OnCap(Rim(degrees, slope), rows[row].Rise, degrees, Fit + rows[row].Lift));
}
