/*
 * Generates three asteroid rocks and a glowing tail as models, once, when the class is first used.
 * Build bends a grid of corners into a rough ball, then passes its triangles to Facet, which
 * colours them and splits some apart to show the ember beneath.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

/// <summary>Faceted lumps of rock with a radius of about 1, veined with embers.</summary>
internal static class AsteroidModels
{
    /// <summary>
    /// Must stay above All, whose Build calls use it.
    /// </summary>
    private static readonly Material Ember = new("Ember") { Unlit = true };

    public static Model[] All { get; } =
        [Build(1, 0x6A5878, 0xFFB040), Build(2, 0x565A84, 0x70F0FF), Build(3, 0x84586A, 0xFFE070)];

    /// <summary>A glow that fades away along +y.</summary>
    public static Model Tail { get; } = BuildTail();

    private static Model BuildTail()
    {
        const float length = 8;

        var mesh = new MeshBuilder(new Material("Asteroid tail") { Unlit = true, Blending = Blending.Additive })
        {
            // Falls with the square of the distance left: 1 at y 0, 0.25 at y 4 and 0 at y 8.
            // Blending is additive, so a shade of 0 adds nothing and the tip vanishes.
            Tint = Color.Hex(0xF0A040),
            Shade = (position, _) => MathF.Pow(Clamp01(1 - position.Y / length), 2),
        };
        mesh.Lathe(8, new(0.8f, 0.2f), new(0.95f, 1), new(0.6f, 3.5f), new(0, length));
        return mesh.Build("Asteroid tail");
    }

    private static Model Build(int seed, uint rock, uint ember)
    {
        const int rings = 6, sides = 9;

        // A rock depends on its seed and on the order of the draws: first the corners, then one
        // per facet. An extra draw changes all that come after it.
        var random = new RandomSource(seed);
        var corners = new Vector3[rings + 1, sides];
        for (int ring = 0; ring <= rings; ring++)
        {
            for (int side = 0; side < sides; side++)
            {
                // The corners of an end ring all lie in one point, the pole, so they need one
                // radius; random ones would tear it into spikes.
                float radius = ring is 0 or rings ? 0.9f : random.Range(0.78f, 1.12f);
                // Pitch runs from 90 through 0 at ring 3 to -90. A ring is turned half a side, 20
                // degrees, from the one before, which staggers the corners.
                Quaternion outward = Quaternion.Euler(90 - 180f * ring / rings, 360f * (side - ring / 2f) / sides, 0);
                corners[ring, side] = outward * Vector3.Forward * radius;
            }
        }

        var mesh = new MeshBuilder(PropMaterials.Matt);
        for (int ring = 0; ring < rings; ring++)
        {
            for (int side = 0; side < sides; side++)
            {
                int next = (side + 1) % sides;
                Facet(corners[ring, side], corners[ring, next], corners[ring + 1, next]);
                Facet(corners[ring, side], corners[ring + 1, next], corners[ring + 1, side]);
            }
        }
        return mesh.Build("Asteroid");

        // Plates of crust float over a glowing core, which shows in the cracks between some of them.
        void Facet(Vector3 a, Vector3 b, Vector3 c)
        {
            Vector3 middle = (a + b + c) / 3;
            // A cracked plate has its corners drawn 22% toward the middle and is lifted by 1 +
            // 0.22 / 8 = 1.0275, so the ember face shows round its edge. With 0 the plate keeps
            // its corners and meets its neighbours.
            float crack = Abs(MathF.Sin(2.5f * middle.X + 2 * middle.Y + seed)) < 0.45f ? 0.22f : 0;
            if (crack > 0) mesh.With(Ember, Color.Hex(ember)).Face(a, b, c);
            mesh.With(PropMaterials.Matt, Color.Hex(rock) * random.Range(0.85f, 1.15f)).Face(Plate(a), Plate(b), Plate(c));

            Vector3 Plate(Vector3 corner) => Lerp(corner, middle, crack) * (1 + crack / 8);
        }
    }
}
