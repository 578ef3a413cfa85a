/*
 * Raises peaks, ranges of peaks and cliffs out of flat triangles. Peak and Cliff give Facets one
 * function that places a corner by side and tier, and one that picks a colour by height; Facets
 * works out all the corners, then joins ring to ring. Range only spaces and sizes calls to Peak.
 */
namespace Kelvra.Content.Levels;

/// <summary>Rock in big flat facets. None of it is solid.</summary>
public static class Mountains
{
    /// <param name="cap">The colour of its upper slopes: snow, or sunlit rock.</param>
    public static void Peak(this Park park, Point at, float radius, float height, uint rock, uint cap)
    {
        const int tiers = 5, sides = 11;

        Park peak = park.At(at, park.Random.Range(0f, 360f));
        // One factor per side, kept through all the tiers, so a spur or gully runs from the summit
        // to the foot.
        float[] ridges = [.. Enumerable.Range(0, sides).Select(_ => park.Random.Range(0.68f, 1.25f))];
        Facets(peak, sides, tiers, (side, tier) =>
        {
            // The top ring has no stray and no radius, so its eleven corners meet in a single
            // summit.
            float down = (float)tier / tiers, stray = tier == 0 ? 0 : park.Random.Range(-0.07f, 0.07f);
            Vector3 outward = Line.Toward((side + tier * 0.4f) * 360 / sides) * ridges[side];
            return outward * radius * MathF.Pow(down, 1.15f) + Vector3.Up * height * (1 - down + stray);
        }, y => y > height * park.Random.Range(0.42f, 0.66f) ? cap : rock);
    }

    /// <summary>Peaks along a line, no two alike.</summary>
    public static void Range(this Park park, Line line, float height, uint rock, uint cap)
    {
        foreach ((Point at, _) in line.Every(height * 0.8f))
        {
            Vector2 stray = park.Random.InsideUnitCircle() * height * 0.35f;
            park.Peak((at.X + stray.X, at.Y, at.Z + stray.Y), height * 0.95f, height * park.Random.Range(0.55f, 1.1f), rock, cap);
        }
    }

    /// <summary>Crags that fall away all round an outline.</summary>
    public static void Cliff(this Park park, Line outline, float depth, uint rock)
    {
        const int tiers = 5;

        Line rim = outline.Clockwise;
        Facets(park, rim.Points.Length, tiers, (side, tier) =>
        {
            // The jitter of 0.3 is less than half a tier, so a corner never drops below the one
            // beneath it on its side. The lowest tier ends between about 0.92 and 1.08 of the
            // depth.
            float drop = tier == 0 ? 0 : depth * MathF.Pow((tier + park.Random.Range(-0.3f, 0.3f)) / tiers, 1.4f);
            return rim[side] - rim.Across(side) * drop * park.Random.Range(0.08f, 0.3f) + Vector3.Down * drop;
        }, _ => rock);
    }

    /// <summary>Joins clockwise rings of corners, from the top one down, and colours each triangle by its height.</summary>
    private static void Facets(Park park, int sides, int tiers, Func<int, int, Vector3> corner, Func<float, uint> colorAt)
    {
        // Corners are random, so they are stored before drawing: triangles that share a corner
        // must get the same one, or gaps would open.
        Vector3[][] rings =
            [.. Enumerable.Range(0, tiers + 1).Select(tier => Enumerable.Range(0, sides).Select(side => corner(side, tier)).ToArray())];
        foreach ((Vector3[] upper, Vector3[] lower) in rings.Zip(rings[1..]))
        {
            for (int side = 0; side < sides; side++)
            {
                int next = (side + 1) % sides;
                Facet(upper[side], lower[side], upper[next]);
                Facet(upper[next], lower[side], lower[next]);
            }
        }

        void Facet(Vector3 a, Vector3 b, Vector3 c) =>
            park.Flat(Surface.Plain.Tinted(colorAt((a.Y + b.Y + c.Y) / 3)).Shaded(park.Random.Range(0.9f, 1))).Face(a, b, c);
    }
}
