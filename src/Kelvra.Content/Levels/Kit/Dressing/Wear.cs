using Kelvra.Engine.Rendering;
using static Kelvra.Content.Levels.Noise;

namespace Kelvra.Content.Levels;

/// <summary>What years of riding leave on a floor: scuffs, stains and patched cracks. Only paint, nothing to feel.</summary>
public static class Wear
{
    /// <summary>Over the ground's paint, so that a stain shows on a painted lane too.</summary>
    private const float Lift = 0.016f;

    // One small texture for all the blotches: they are tinted dark and blend over whatever lies under them.
    private static readonly Surface Blotch = new(
        new Material("Wear")
        {
            Texture = Texture.Shade("Wear", 64, 64, uv =>
            {
                float edge = 1 - 2 * Vector2.Distance(uv, new(0.5f)) + 0.35f * (Tiling(uv, 5, 5) - 0.5f);
                return Color.White with { A = SmoothStep(Clamp01(edge * 2.4f)) * (0.55f + 0.45f * Tiling(uv, 9, 9)) };
            }),
            Blending = Blending.Transparent,
        },
        Color.Hex(0x3A3834));

    /// <summary>A darker blotch, as oil or rubber leaves, about <paramref name="size"/> across and stretched along x.</summary>
    public static void Stain(this Park park, Point at, float size, float strength = 0.3f, float stretch = 1)
    {
        MeshBuilder mesh = park.At(at, park.Random.Range(0f, 180f)).Flat(Blotch with { Tint = Blotch.Tint with { A = strength } });
        mesh.At(new Vector3(0, Lift, size / 2), Quaternion.Euler(-90, 0, 0),
            () => mesh.Panel(Vector3.Zero, new Vector2(size * stretch, size)));
    }

    /// <summary>A sprinkling of stains over a rectangle, denser where it is ridden most.</summary>
    public static void Scuffs(this Park park, Point from, Point to, int count, float strength = 0.22f)
    {
        for (int i = 0; i < count; i++)
        {
            Point at = (park.Random.Range(from.X, to.X), from.Y, park.Random.Range(from.Z, to.Z));
            park.Stain(at, park.Random.Range(1.2f, 4.5f), strength * park.Random.Range(0.5f, 1), park.Random.Range(1, 2.6f));
        }
    }

    /// <summary>A crack filled with tar: a thin dark line that wanders.</summary>
    public static void Crack(this Park park, Point from, Point to)
    {
        const int Kinks = 5;
        Vector3 start = from, end = to, across = Line.RightOf(end - start) * Vector3.Distance(start, end) * 0.06f;
        Line crack = Line.Through([.. Enumerable.Range(0, Kinks + 1).Select(i =>
            (Point)(Vector3.Lerp(start, end, (float)i / Kinks) + across * (i is 0 or Kinks ? 0 : park.Random.Range(-1f, 1f))))]);
        park.Stripe(crack, width: 0.07f, color: 0x3C3A36);
    }
}
