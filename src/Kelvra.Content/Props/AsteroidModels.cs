using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

/// <summary>Faceted lumps of rock with a radius of about 1.</summary>
internal static class AsteroidModels
{
    public static Model[] All { get; } = [Build(1, 0x8A7F78), Build(2, 0x77707F), Build(3, 0x99765E)];

    private static Model Build(int seed, uint rock)
    {
        const int rings = 6, sides = 9;

        var random = new RandomSource(seed);
        var corners = new Vector3[rings + 1, sides];
        for (int ring = 0; ring <= rings; ring++)
        {
            for (int side = 0; side < sides; side++)
            {
                float radius = ring is 0 or rings ? 0.9f : random.Range(0.78f, 1.12f);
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

        void Facet(Vector3 a, Vector3 b, Vector3 c) => mesh.With(Color.Hex(rock) * random.Range(0.85f, 1.1f)).Face(a, b, c);
    }
}
