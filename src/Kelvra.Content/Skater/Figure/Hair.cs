/*
 * Shapes the hair on the surface that Skull describes. AddShort adds a close cap and locks at the
 * nape to a sculptor that is already at work on the head, while Mop builds a separate model with a
 * thicker cap, five locks at the front and eight round the rest. Lock turns two places on the
 * skull into a tapering strand for both.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Skater.Figure;

/// <summary>Short hair that fits under every hat, and the mop on top that shows without one.</summary>
public static class Hair
{
    private const uint Brown = 0x4A2E20, Sunlit = 0x5A3926;

    /// <summary>The level of the skull at which the hair starts, every 15° from the forehead to the nape.</summary>
    private static readonly float[] Hairline =
        [0.7f, 0.7f, 0.7f, 0.68f, 0.58f, 0.42f, 0.52f, 0.46f, 0.34f, 0.29f, 0.27f, 0.26f, 0.26f];

    public static void AddShort(Sculptor sculptor)
    {
        float[] rises = [0, 0.03f, 0.2f, 0.4f, 0.6f, 0.8f, 1];
        // The 24 columns lie 15° apart, one for each step of Hairline, whose 13 entries reach 180°
        // and serve both sides through Abs. Row 0 sinks below the skin, so the cap's edge shows no
        // gap.
        sculptor.Trim(Brown).Wrap(rises.Length, 24, (row, degrees) =>
            Skull.OnCap(Hairline[(int)MathF.Round(Abs(degrees) / 15)], rises[row], degrees, lift: row == 0 ? -0.006f : 0.014f));

        sculptor.BothSides(() =>
        {
            foreach (float degrees in (float[])[130, 150, 170])
                Lock(sculptor, from: (0.58f, degrees), to: (0.28f, degrees + 2), width: 0.046f, lift: 0.008f, flick: 0.022f);
        });
    }

    public static Model Mop(string name)
    {
        var sculptor = new Sculptor();
        // A lift of 0.036 clears the short hair, which stands off by 0.014, while row 0 comes down
        // to the skull.
        sculptor.Trim(Brown).Wrap(6, 16, (row, degrees) => Skull.OnCap(0.68f, row / 5f, degrees, lift: row == 0 ? 0 : 0.036f));
        for (int i = 0; i < 5; i++)
        {
            float degrees = -52 + 24 * i;
            sculptor.Trim(i % 2 == 0 ? Sunlit : Brown);
            float tip = 0.635f - 0.008f * i;
            Lock(sculptor, from: (0.95f, degrees - 40), to: (tip, degrees + 14), width: 0.062f, lift: 0.05f, flick: 0.03f);
        }
        for (int i = 0; i < 8; i++)
        {
            float degrees = 82 + 28.5f * i;
            sculptor.Trim(i % 2 == 0 ? Brown : Sunlit);
            Lock(sculptor, from: (0.96f, degrees - 20), to: (0.55f, degrees + 4), width: 0.066f, lift: 0.036f, flick: 0.04f);
        }
        return sculptor.Build(name);
    }

    /// <summary>A flat, pointed lock that follows the skull, its tip standing off by <paramref name="flick"/>.</summary>
    private static void Lock(
        Sculptor sculptor, (float Level, float Degrees) from, (float Level, float Degrees) to,
        float width, float lift, float flick)
    {
        Vector4 Point(float t, float height, float girth) =>
            new(Skull.At(Lerp(from.Level, to.Level, t), Lerp(from.Degrees, to.Degrees, t), height), width * girth);

        Vector4[] path =
            [Point(0, 0, 0.4f), Point(0.3f, lift, 0.9f), Point(0.55f, lift, 1), Point(0.8f, lift, 0.7f), Point(1, flick, 0)];
        // The middle point's direction from the skull's centre sets the flat side, so path[2] must
        // stay near the middle of the lock.
        sculptor.Strand(6, path, thickness: 0.42f, flatSide: path[2].AsVector3() - Skull.Center);
    }
}
