/*
 * Shapes boulders, peaks, ranges and cliffs from flat triangles with random corners. Boulder is
 * complete in itself and fills one solid mesh. Peak and Cliff describe their corners and colours
 * as functions and leave the joining to Facets, which shades each triangle on its own; Range calls
 * Peak along a line. Neighbouring triangles reuse stored corners, because asking for a random
 * corner twice would give two places.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>Rock in big flat facets. Only boulders are solid.</summary>
public static class Rocks
{
    private static readonly Surface Granite = Surface.Concrete.Tinted(0xA4A6A4);

    /// <summary>Half sunk in the ground.</summary>
    public static void Boulder(this Park park, Point at, float radius)
    {
        const int sides = 6;

        RandomSource random = park.Random;
        MeshBuilder mesh = park.At(at, random.Range(0f, 360f)).Solid(Granite.Shaded(random.Range(0.8f, 1)));
        // The random factor scales reach and height together, so a foot corner lies 0.375 to 0.6
        // of the radius below ground and a shoulder corner 0.45 to 0.72 above it.
        Vector3[] foot = Ring(reach: 1.1f, y: -0.5f), shoulder = Ring(reach: 0.8f, y: 0.6f);
        for (int i = 0; i < sides; i++)
        {
            int next = (i + 1) % sides;
            mesh.Face(shoulder[i], foot[i], shoulder[next]);
            mesh.Face(shoulder[next], foot[i], foot[next]);
            // The top is fixed at 0.95 of the radius, above the highest possible shoulder, so the
            // boulder never caves in.
            mesh.Face(Vector3.Up * radius * 0.95f, shoulder[i], shoulder[next]);
        }

        Vector3[] Ring(float reach, float y) => [.. Enumerable.Range(0, sides).Select(i =>
            (Line.Toward(360f * i / sides) * reach + Vector3.Up * y) * radius * random.Range(0.75f, 1.2f))];
    }

    /// <param name="cap">The colour of its upper slopes: snow, or sunlit rock.</param>
    public static void Peak(this Park park, Point at, float radius, float height, uint rock, uint cap)
    {
        const int tiers = 5, sides = 11;

        Park peak = park.At(at, park.Random.Range(0f, 360f));
        float[] ridges = [.. Enumerable.Range(0, sides).Select(_ => park.Random.Range(0.68f, 1.25f))];
        // The colour limit is drawn anew for each triangle, between 0.42 and 0.66 of the height,
        // which makes the edge of the cap ragged. Heights are measured from the peak's own foot.
        Facets(peak, sides, tiers, (side, tier) =>
        {
            float down = (float)tier / tiers, stray = tier == 0 ? 0 : park.Random.Range(-0.07f, 0.07f);
            // Each ring is turned 0.4 of a side further than the one above, about 13 degrees, so
            // the edges wind down the slope.
            Vector3 outward = Line.Toward((side + tier * 0.4f) * 360 / sides) * ridges[side];
            // The power draws the upper rings in: the first tier below the summit has about 0.16
            // of the radius, not 0.2, so the top is steeper than the foot.
            return outward * radius * MathF.Pow(down, 1.15f) + Vector3.Up * height * (1 - down + stray);
        }, y => y > height * park.Random.Range(0.42f, 0.66f) ? cap : rock);
    }

    /// <summary>Peaks along a line, no two alike.</summary>
    public static void Range(this Park park, Line line, float height, uint rock, uint cap)
    {
        // A height of 50 sets points 40 apart with a nominal radius of 47.5, so neighbouring peaks
        // run into one another as a chain.
        foreach ((Point at, _) in line.Every(height * 0.8f))
            park.Peak(park.Near(at, height * 0.35f), height * 0.95f, height * park.Random.Range(0.55f, 1.1f), rock, cap);
    }

    /// <summary>Crags that fall away all round an outline.</summary>
    public static void Cliff(this Park park, Line outline, float depth, uint rock)
    {
        const int tiers = 5;

        // The direction across the rim depends on which way round it runs, and so does the side
        // that the triangles face, so the outline is put in clockwise order first.
        Line rim = outline.Clockwise;
        Facets(park, rim.Points.Length, tiers, (side, tier) =>
        {
            float drop = tier == 0 ? 0 : depth * MathF.Pow((tier + park.Random.Range(-0.3f, 0.3f)) / tiers, 1.4f);
            return rim[side] - rim.Across(side) * drop * park.Random.Range(0.08f, 0.3f) + Vector3.Down * drop;
        }, _ => rock);
    }

    /// <summary>Joins clockwise rings of corners, from the top one down, and colours each triangle by its height.</summary>
    private static void Facets(Park park, int sides, int tiers, Func<int, int, Vector3> corner, Func<float, uint> colorAt)
    {
        Vector3[][] rings = [.. Enumerable.Range(0, tiers + 1).Select(Ring)];
        foreach ((Vector3[] upper, Vector3[] lower) in rings.Zip(rings[1..]))
        {
            for (int side = 0; side < sides; side++)
            {
                // Wraps the last side round to the first, which closes the ring.
                int next = (side + 1) % sides;
                Facet(upper[side], lower[side], upper[next]);
                Facet(upper[next], lower[side], lower[next]);
            }
        }

        Vector3[] Ring(int tier) => [.. Enumerable.Range(0, sides).Select(side => corner(side, tier))];

        void Facet(Vector3 a, Vector3 b, Vector3 c) =>
            park.Flat(Surface.Plain.Tinted(colorAt((a.Y + b.Y + c.Y) / 3)).Shaded(park.Random.Range(0.9f, 1))).Face(a, b, c);
    }
}
