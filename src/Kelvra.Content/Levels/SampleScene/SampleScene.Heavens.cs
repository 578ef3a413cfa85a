/*
 * Builds the sky scenery of the scene: a small sun with coloured orbits, and a backdrop of
 * planets, islets and clouds. Heavens places the backdrop round the origin, the planets at fixed
 * points and the rest on circles with random shifts, and gives each piece its own frame. Planet,
 * Islet and Cloud then build about the origin of that frame. SmallSun stands apart from this and
 * takes its place from its caller.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

internal static partial class SampleScene
{
    private static readonly Surface Sunshine = new(new Material("Concrete Sunshine") { Unlit = true }, Color.Hex(0xFFF0A0));
    /// <summary>
    /// TwoSided matters for the planets' rings, which are single sheets without thickness and can
    /// be seen from above or below.
    /// </summary>
    private static readonly Surface Moonstone =
        new(new Material("Moonstone") { NightGlow = 0.35f, TwoSided = true }, Color.White);

    /// <summary>Solid, so that each asteroid ends in it.</summary>
    private static void SmallSun(Park origin)
    {
        MeshBuilder ball = origin.Flat(Sunshine);
        ball.Ellipsoid(default, new Vector3(6), sides: 20, rings: 12);
        // The hull has half the radius of the visible ball, so whatever meets it is already inside
        // the glow.
        origin.Hull(Sunshine).Ellipsoid(default, new Vector3(3), sides: 6, rings: 4);
        foreach ((int i, uint color) in new[] { Pink, Peach, Sky }.Index())
        {
            MeshBuilder mesh = origin.Flat(Sunshine.Tinted(color));
            Line orbit = Line.Circle(default, 9 + 1.5f * i);
            mesh.At(default, Quaternion.Euler(28, 120 * i, 0), () => mesh.Tube(orbit, 0.22f, sides: 5));
        }
    }

    private static void Heavens(Park park)
    {
        RandomSource random = park.Random;
        Planet(park.At((-170, 150, 640)), radius: 130, Peach, Cream, ringed: true);
        Planet(park.At((420, 90, -520)), radius: 90, Sky, Mint, ringed: true);
        Planet(park.At((520, 170, 260)), radius: 40, Pink, Violet, ringed: false);
        Planet(park.At((-600, 110, -240)), radius: 60, Mint, Lemon, ringed: false);

        // The factor of 0.75 to 1.4 spreads the islets from about 172 to 322 out from the centre.
        foreach ((int i, (Point at, _)) in Line.Circle(default, 230).Every(95).Index())
            Islet(park.At((Vector3)at * random.Range(0.75f, 1.4f) + Vector3.Up * random.Range(-25f, 35f), i * 70), i);

        // Spacing and size both grow with distance: at 150 the clouds are 87.5 apart and about 27
        // in size, at 620 they are 205 apart and about 60.
        foreach (float distance in new[] { 150f, 270, 420, 620 })
            foreach ((Point at, _) in Line.Circle(default, distance).Every(50 + distance / 4))
                Cloud(park.At((Vector3)at * random.Range(0.85f, 1.15f) + Vector3.Down * random.Range(70f, 100f),
                    random.Range(0f, 180f)), size: 16 + distance / 14);
    }

    private static void Planet(Park at, float radius, uint color, uint bands, bool ringed)
    {
        const int belts = 14;

        var tilt = Quaternion.Euler(-32, 0, 20);
        // A band has a point at its middle as well as its edges, which rounds it, and shares its
        // edge latitudes with its neighbours. Belts 1, 4, 7, 10 and 13 take the second colour.
        for (int belt = 0; belt < belts; belt++)
            Band(belt % 3 == 1 ? bands : color, Latitude(belt), Latitude(belt + 0.5f), Latitude(belt + 1));
        if (!ringed) return;

        // Both points are at height 0, which makes a flat ring. The next ring starts at 1.66, so a
        // gap of 0.06 of the radius separates them.
        Band(bands, new(radius * 1.6f, 0), new(radius * 1.3f, 0));
        Band(Violet, new(radius * 1.95f, 0), new(radius * 1.66f, 0));

        // Runs from the bottom pole at 0 to the top at 14, with the full radius at 7.
        Vector2 Latitude(float belt) => new Vector2(SinDegrees(180 * belt / belts), -CosDegrees(180 * belt / belts)) * radius;

        void Band(uint tint, params Vector2[] outline)
        {
            MeshBuilder mesh = at.Flat(Moonstone.Tinted(tint));
            mesh.At(default, tilt, () => mesh.Lathe(ringed ? 36 : 20, outline));
        }
    }

    /// <summary>A chip off the island, with one toy on it.</summary>
    private static void Islet(Park at, int index)
    {
        const float radius = 15;

        // The step of 2 keeps the toy's colour different from the rock's while Rainbow has more
        // than two entries.
        uint color = Rainbow[index % Rainbow.Length], other = Rainbow[(index + 2) % Rainbow.Length];
        at.Flat(Chequers).Face(Line.Circle(default, radius).Points);
        at.Flat(Moonstone.Tinted(color))
            .Lathe(18, new(0, -22), new(5, -11), new(radius, -2.5f), new(radius, -2.5f), new(radius, 0));
        MeshBuilder toy = at.Flat(Moonstone.Tinted(other));
        if (index % 3 == 0) toy.Lathe(14, new(7, 0), new(0, 24));
        else if (index % 3 == 1) toy.Ellipsoid(Vector3.Up * 11, new Vector3(8), sides: 14);
        else toy.At(Vector3.Up * 11, Quaternion.Euler(45, 0, 35), () => toy.Box(default, new Vector3(11)));
    }

    private static void Cloud(Park at, float size)
    {
        MeshBuilder mesh = at.Flat(Moonstone.Tinted(0xFFE4F0));
        // The outer puffs are 0.7 of the middle one and set back by a quarter of the size. They
        // reach 0.7 of the size into it, so the three read as one cloud.
        foreach (float x in new[] { -1f, 0, 1 })
            mesh.Ellipsoid(new Vector3(x * size, 0, Abs(x) * size / 4),
                new Vector3(1, 0.55f, 0.9f) * size * (1 - Abs(x) * 0.3f), 10, 5);
    }
}
