/*
 * Builds woodland structures out of simple shapes, mostly in bark. Each method moves to a local
 * frame at the given point, turned to its facing if it has one, and measures everything from
 * there. Trunks, walls and tent canvas go into the solid mesh, while braces, logs, roofs and
 * glowing panes are only drawn. Lantern and Campfire also add a pool of light.
 */
using Kelvra.Engine.Rendering;
using static Kelvra.Content.Levels.Timberwork;

namespace Kelvra.Content.Levels;

/// <summary>What rangers and campers put up.</summary>
public static class Backwoods
{
    private static readonly Surface Roofing = Surface.Corrugated.Tinted(0xB8402E), Flame = Surface.Lamp.Tinted(0xFF9428);

    /// <inheritdoc cref="Furniture.Lamp"/>
    public static void Lantern(this Park park, Point at, float facing, float reach = 9)
    {
        // The post starts 1 m below the ground, so uneven land does not show its end. The
        // lantern's cap peaks at 4.5 + 1.1 = 5.6 m, the centre line of the arm it hangs from.
        Park post = park.At(at, facing);
        post.Solid(Bark).Cylinder(Vector3.Down, Vector3.Up * 6, 0.2f, sides: 5);
        post.Decor(Bark).Box(new Vector3(0, 5.6f, 0.6f), new Vector3(0.16f, 0.16f, 1.6f));
        Park lantern = post.At((0, 4.5f, 1.2f));
        lantern.Flat(Surface.Lamp.Tinted(0xFFD488)).Lathe(5, Vector2.Zero, new(0.24f, 0), new(0.34f, 0.7f));
        lantern.Decor(Roofing).Lathe(5, new(0, 0.7f), new(0.48f, 0.7f), new(0, 1.1f));
        // PoolOfLight caps the height at 0.8 of the radius: the default reach of 9 keeps the light
        // at 4.5 m, but a reach of 5 lowers it to 4 m.
        if (reach > 0) post.PoolOfLight((0, 1.2f), reach, height: 4.5f);
    }

    /// <summary>Two trunks and a lintel across a trail that runs along z, with a board that reads from both sides.</summary>
    public static void Gateway(this Park park, Point at, float width, string words)
    {
        // Width is measured between the trunks' centres, so the gap at the foot is about 1.2 m
        // less. The board is 4 m narrower than that width, which must therefore be more than 4.
        Park gate = park.At(at);
        foreach (float x in new[] { -width / 2, width / 2 })
            gate.Solid(Bark).Cylinder(new Vector3(x, -1, 0), new Vector3(x, 9.6f, 0), 0.6f, 0.45f, sides: 8);
        gate.Decor(Bark).Tube([(-width / 2 - 1.5f, 8.6f, 0), (width / 2 + 1.5f, 8.6f, 0)], 0.42f);
        foreach (float facing in new[] { 0f, 180 })
            gate.Sign((0, 6.3f, 0), facing, new Vector2(width - 4, 1.9f), words, ink: 0xFFE6A8, board: 0x4A2E1C);
    }

    /// <summary>A fire watcher's hut on legs, high over the treetops.</summary>
    public static void Lookout(this Park park, Point at)
    {
        const float height = 27, storey = height / 3;

        Park tower = park.At(at);
        // Each turn adds only the right-hand leg, since the left-hand one is the next side's. The
        // braces do run to both, and cross.
        for (int side = 0; side < 4; side++)
        {
            Park face = tower.At(default, side * 90);
            face.Solid(Bark).Cylinder(Leg(1, -1), Leg(1, height), 0.4f, sides: 5);
            // The braces climb from 3 to 12, 12 to 21 and 21 to 27 m; Min stops the last pair at
            // the platform.
            for (float y = 0; y < height; y += storey)
                foreach (int hand in new[] { -1, 1 })
                    face.Decor(Bark).Cylinder(Leg(hand, y + 3), Leg(-hand, Min(y + 3 + storey, height)), 0.17f, sides: 4);
            face.Flat(Surface.Lamp).Box(new Vector3(0, height + 2.9f, 3.5f), new Vector3(5.8f, 1.8f, 0.2f));
        }

        tower.Decor(Bark).Box(Vector3.Up * height, new Vector3(10, 0.5f, 10));
        tower.Decor(Surface.Planks).Box(Vector3.Up * (height + 2.3f), new Vector3(7, 4.6f, 7));
        // A four-sided lathe has its corners on the axes, so the 45 degree turn brings them over
        // the hut's corners.
        tower.At((0, height + 4.5f, 0), 45).Decor(Roofing).Lathe(4, Vector2.Zero, new(7, 0), new(7, 0), new(0, 3.4f));

        // The legs lean inward, from 5 m off each axis at the ground to 3 m at the top; halfway
        // up, at 13.5 m, they are 4 m out.
        static Vector3 Leg(int hand, float y) => new Vector3(hand, 0, 1) * Lerp(5, 3, y / height) + Vector3.Up * y;
    }

    /// <summary>A log cabin with the middle of its front at <paramref name="at"/>.</summary>
    public static void Cabin(this Park park, Point at, float facing)
    {
        const float width = 14, depth = 10, log = 0.42f, eaves = 14 * log;

        // The second move shifts the origin to the middle of the cabin, which puts the front at z
        // = 5.
        Park cabin = park.At(at, facing).At((0, -depth / 2));
        cabin.Block(default, (width, eaves, depth), Bark);
        // Log is a radius, so courses are 0.84 m apart. Seven fit, centred from 0.42 to 5.46 m,
        // and the last one's top meets the eaves at 5.88. Keep eaves an even multiple of log.
        for (float y = log; y < eaves; y += 2 * log)
        {
            foreach (float side in new[] { -0.5f, 0.5f })
            {
                MeshBuilder logs = cabin.Decor(Bark.Shaded(1.25f));
                logs.Tube([(-width / 2 - 1, y, side * depth), (width / 2 + 1, y, side * depth)], log, 6);
                logs.Tube([(side * width, y, -depth / 2 - 1), (side * width, y, depth / 2 + 1)], log, 6);
            }
        }

        cabin.Gable((0, eaves, 0), facing: 0, width + 1, depth + 1, rise: 4, Roofing, Bark);
        // The logs bulge 0.42 m out from the wall. The door reaches 0.6 m and the windows 0.55 m,
        // so neither is buried.
        cabin.Block((0, depth / 2), (2.2f, 4.2f, 1.2f), Surface.Planks.Tinted(0x2F6B55));
        foreach (float x in new[] { -4f, 4 })
            cabin.Flat(Surface.Lamp).Box(new Vector3(x, 3, depth / 2), new Vector3(2.4f, 1.7f, 1.1f));
    }

    public static void Tent(this Park park, Point at, float facing, uint color)
    {
        Park tent = park.At(at, facing);
        tent.Solid(Surface.Plain.Tinted(color)).Prism([(0, -3), (0, 3)], new(-2.6f, 0), new(0, 3.3f), new(2.6f, 0));
        // The dark opening stands 3 cm in front of the tent's end, as two faces in one plane would
        // flicker.
        tent.Flat(Surface.Plain.Tinted(color).Shaded(0.3f)).Face(new(1.1f, 0, 3.03f), new(0, 2.7f, 3.03f), new(-1.1f, 0, 3.03f));
    }

    public static void Campfire(this Park park, Point at)
    {
        Park fire = park.At(at);
        fire.PoolOfLight(default, radius: 11);
        foreach ((Point stone, _) in Line.Circle(default, 1.5f).Every(1)) fire.Boulder(stone, 0.5f);
        // One ring of points serves both sticks and flames: doubled, it starts the sticks 1.1 m
        // out, leaning to a shared tip, and at 0.6 it sets the flames 0.33 m out.
        foreach ((Point foot, _) in Line.Circle(default, 0.55f).Every(0.7f))
        {
            fire.Decor(Bark.Shaded(0.5f)).Cylinder((Vector3)foot * 2, Vector3.Up * 0.8f, 0.14f, sides: 4);
            MeshBuilder flame = fire.At((Vector3)foot * 0.6f).Flat(Flame);
            flame.Lathe(5, new(0.2f, 0), new(0.4f, 0.5f), new(0, fire.Random.Range(1.3f, 2.2f)));
        }
    }
}
