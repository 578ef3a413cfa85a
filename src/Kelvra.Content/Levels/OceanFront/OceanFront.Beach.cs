/*
 * Lays the sand, the water and the beach furniture, in world coordinates where z grows out to sea.
 * Beach is the entry: it builds the ground through Strand, then the water through Sea, then places
 * the towers, huts and pitches. Sands, a height that depends on z alone, ties these together,
 * because ground and furniture both take their height from it and so meet. Cabin is the shared
 * room that huts, towers and the pier's kiosks are fitted round.
 */
using Kelvra.Content.Props;
using static Kelvra.Content.Levels.Distance;

namespace Kelvra.Content.Levels;

internal static partial class OceanFront
{
    /// <summary>
    /// Sand and sea must be changed together. The slope is down to -0.07 * (76 - 44) = -2.24 at
    /// Tideline, 0.36 above SeaLevel, and would go under at about z = 81.
    /// </summary>
    private const float SeaLevel = -2.6f, BeachFall = 0.07f, Tideline = 76, Offing = 580;

    private static readonly Relief Sands = new((_, z) => -BeachFall * (z - Shore), CellSize: 16);
    private static readonly Surface WetSand = Surface.Sand.Tinted(0xD2B888), Timber = Surface.Planks.Tinted(Shell);

    private static void Beach(Park park)
    {
        Strand(park);
        // At Tideline + 12 the sand is at -3.08, so a ledge 1.6 high still stands clear of the
        // water at -2.6.
        foreach (float x in new[] { West, East })
            park.Ledge(Sands.On([(x, Shore), (x, Tideline + 12)]), height: 1.6f, Surface.Planks.Tinted(0xA88C6C), footing: 1);
        Sea(park);

        LifeguardTower(park.At(Sands.On((-50, 62))), Aqua);
        LifeguardTower(park.At(Sands.On((84, 62))), Flamingo);
        for (int i = 0; i < 4; i++) BeachHut(park.At(Sands.On((-126 + 7 * i, 50))), Brights[i]);
        for (int i = 0; i < 4; i++) BeachHut(park.At(Sands.On((126 - 6 * i, 50))), Brights[^(i + 1)]);
        // The remainder is taken before the sum, and i * 7 % 12 gives twelve different values
        // before it repeats, so the pitches scatter over z = 55 to 66 without a random draw.
        foreach ((int i, float x) in new[] { -92f, -70, -62, -34, -22, -4, 8, 22, 64, 74, 100, 116, 150, -150 }.Index())
            Pitch(park, (x, 55 + i * 7 % 12), Brights[i % Brights.Length]);
        foreach (float x in new[] { -66f, -29, -26, 2, 28, 60, 90 }) park.Palm(Sands.On((x, 48)), height: 14);
        park.Birds(Sands.On((14, 68)), gulls: true);
        park.Person(Sands.On((-40, 69)), facing: 0, look: 9);
    }

    /// <summary>The swell runs up and down a fringe of foam. There is no ground under it, so a swimmer is put back.</summary>
    private static void Strand(Park park)
    {
        Line damp = Swell(West, East, Tideline - 6), surf = Swell(West, East, Tideline);
        park.Terrain([(East, Shore), (West, Shore), .. surf], Surface.Sand, Sands);
        park.Terrain([.. damp, .. surf.Reversed], WetSand, Sands);

        // At x = ±132 the swell's cosine is cos(1980°) = -1 on both sides, so one pair of values
        // serves east and west: 68.2 and 74.2. Moving just one of West and East could leave a step
        // where the flat strips join.
        float dry = damp[0].Z, wet = surf[0].Z;
        foreach ((float left, float right) in new[] { (-Horizon, West), (East, Horizon) })
        {
            park.Flat(Surface.Sand).Face(Sands.On(Line.Rect((left, Shore), (right, dry))).Points);
            park.Flat(WetSand).Face(Sands.On(Line.Rect((left, dry), (right, wet))).Points);
        }

        // The foam's low edge drops 1 below the sand, from -2.24 to -3.24 at Tideline, and so ends
        // under the water.
        park.Flat(Surface.Leaves.Tinted(0xFFFFFF).Shaded(1.1f))
            .Sweep(Sands.On([(-Horizon, wet), .. surf, (Horizon, wet)]), new Vector2(-5, -1), Vector2.Zero);
    }

    private static void Sea(Park park)
    {
        const float Edge = 70;
        // The water starts at z = 70, short of the swell's nearest point at 74.2, so it runs in
        // under the sand and no gap shows along the curve.
        park.Sea((0, SeaLevel, (Edge + Offing) / 2), facing: 0, width: 2 * Horizon, length: Offing - Edge);
        park.FarGround((-Horizon, SeaLevel - 0.5f, Offing - 20), (Horizon, Horizon), new(PropMaterials.Water, Color.White, 20));
        park.Sailboat((-70, SeaLevel, 170), facing: 70, Flamingo);
        park.Sailboat((-190, SeaLevel, 260), facing: 290, Lemon);
        park.Sailboat((170, SeaLevel, 210), facing: 110, Ocean);
        park.Sailboat((-30, SeaLevel, 380), facing: 80, Peach);
        park.Hills([(-620, SeaLevel, 20), (-520, SeaLevel, 250), (-400, SeaLevel, 400)], height: 60, color: 0x8CAC6C);
        park.Hills([(640, SeaLevel, 0), (560, SeaLevel, 220), (480, SeaLevel, 380)], height: 75, color: 0x8CAC6C);
        park.Lighthouse((330, 4, 230), height: 46);
    }

    /// <summary>A parasol, a towel, and a board stuck in the sand.</summary>
    private static void Pitch(Park park, Point at, uint color)
    {
        Park pitch = park.At(Sands.On(at));
        pitch.Parasol(default, color);
        // The towel is laid over the slope itself, while the parasol and board stand in the
        // pitch's own level frame.
        park.Flat(Surface.Plain.Tinted(park.Random.Pick(Brights)))
            .Face(Sands.On(Line.Rect((at.X + 0.8f, 0.04f, at.Z), (at.X + 2.6f, at.Z + 3.6f))).Points);
        // Centred 1.4 up with a half height of 2.2, the board reaches 0.8 into the sand.
        pitch.At((-2.6f, 1), park.Random.Range(-40f, 40f)).Decor(Surface.Plain.Tinted(color))
            .Ellipsoid(Vector3.Up * 1.4f, new Vector3(0.55f, 2.2f, 0.1f), sides: 6, rings: 6);
    }

    private static void BeachHut(Park hut, uint color)
    {
        // Sunk because the hut is level and the sand isn't: from the middle to the seaward wall it
        // falls 2.5 * 0.07 = 0.175.
        Cabin(hut.At((0, -0.4f, 0)), width: 5, color);
        foreach (float facing in new[] { 0f, 180 }) hut.At(default, facing).Flat(Timber).Panel(new(0, 0, 2.56f), new(1.8f, 3.5f));
    }

    private static void LifeguardTower(Park tower, uint color)
    {
        // The legs start at -0.4 and are Floor + 0.4 long, so they end under the deck; the cabin
        // stands at Floor + 0.3, on top of it.
        const float Floor = 3.8f;
        foreach (Point leg in Line.Rect((-2.4f, -0.4f, -2.4f), (2.4f, 2.4f)))
            tower.Block(leg, (0.4f, Floor + 0.4f, 0.4f), Timber);
        tower.Block((0, Floor, 0), (7.5f, 0.3f, 7.5f), Timber);
        tower.Decor(Timber).Tube(Line.Rect((-3.6f, Floor + 1.6f, -3.6f), (3.6f, 3.6f)), radius: 0.1f, sides: 4);
        foreach ((Vector3 post, _) in Line.Rect((-3.6f, Floor, -3.6f), (3.6f, 3.6f)).Every(2.4f))
            tower.Decor(Timber).Cylinder(post, post + Vector3.Up * 1.6f, radius: 0.08f, sides: 4);

        Cabin(tower.At((0, Floor + 0.3f, 0)), width: 4.6f, color);
        // One placement, given quarter turns, fits all four walls only because the cabin is
        // square, with its walls 2.3 out.
        for (int side = 0; side < 4; side++)
            Glazing.Plate.Fit(tower.At(default, 90 * side), new Vector3(0, Floor + 2.2f, 2.3f), new Vector2(3.4f, 1.6f), 1);
        tower.Decor(Timber).Cylinder(new Vector3(3.6f, Floor, 3.6f), new Vector3(3.6f, 13, 3.6f), radius: 0.08f, sides: 4);
        tower.Decor(Surface.Plain.Tinted(0xF0483A)).Sheet(new(3.6f, 13, 3.6f), new(6.4f, 12.2f, 3.9f), new(3.6f, 11.4f, 3.6f));
    }

    /// <summary>A square clapboard room under a gable.</summary>
    private static void Cabin(Park cabin, float width, uint color) =>
        cabin.GabledShed([(0, -width / 2), (0, width / 2)], width, eaves: 4.3f, ridge: 6, Surface.Planks.Tinted(color), Timber);
}
