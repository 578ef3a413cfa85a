/*
 * Builds what surrounds the pools: two wings of rooms, the sign pylon, sunbeds, palms and lamps,
 * then the sky, road and desert beyond the walls. Motel and Desert are called from LayOut and work
 * in park coordinates. The helpers draw round their own origin, and the caller places and turns
 * them by passing a frame from park.At. Bounds and tints come from the constants shared across the
 * class.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

internal static partial class Bowl
{
    private const float RoomWidth = 8, Floor = 5.6f;

    private static readonly uint[] Pastels = [Aqua, Lemon, Pink];

    private static void Motel(Park park)
    {
        // A wing is centred on its frame, so 14 rooms of 8 run from x = -66 to 46, and the 9 below
        // from z = -22 to 50. The facings turn both fronts into the park.
        Wing(park.At((-10, North - 0.5f), facing: 180), rooms: 14);
        Wing(park.At((West + 0.5f, 14), facing: 90), rooms: 9);
        Pylon(park.At((East + 6, 30), facing: 245));
        park.Graffiti((East - 0.4f, 0, -6), facing: 270, width: 4.8f, "DRY", Lemon, Pink, cloud: Aqua);

        Point[] sunbeds = [(50, 24), (52, 36), (44, 48), (-10, 49), (-12, 10), (-66, -30), (-66, -16)];
        // The heading of the negated position turns the sunbed toward the origin. Tints repeat
        // after three, so the fourth is aqua again.
        foreach ((int i, Point at) in sunbeds.Index())
            Sunbed(park.At(at, facing: Line.HeadingOf(-(Vector3)at)), Pastels[i % Pastels.Length]);
        // Leaves the ring bare in the west from z = -26 to 58, where the wing stands, and in the
        // east from z = 10 to 58, where the pylon is.
        foreach ((Point at, _) in Line.Rect((West - 4, South - 4), (East + 4, North + 18)).Every(19))
            if (at.Z < -26 || at.Z > North || (at.X > East && at.Z < 10)) park.Palm(at, height: 19);
        foreach (Point at in new Point[] { (62, 50), (-14, 14), (-64, 52), (-66, -44), (-66, 2) }) park.Palm(at, height: 15);

        foreach (float x in new[] { -48f, -14, 26, 52 }) park.Lamp((x, South + 1.2f), facing: 0, reach: 12);
        park.Lamp((East - 1.2f, -24), facing: 270, reach: 11);
        park.Lamp((East - 1.2f, 32), facing: 270, reach: 13);
        park.Person((57, 20), facing: 220, look: 1);
        park.Person((-8, 6), facing: 160, look: 5);
        park.Birds((46, 28));
    }

    /// <summary>Two floors of rooms behind a balcony, looking along +z.</summary>
    private static void Wing(Park park, int rooms)
    {
        const float depth = 12, balcony = 2.6f;

        float length = rooms * RoomWidth;
        // Centred half its depth back, so the front wall lies on z = 0 and the balcony, doors and
        // windows can be measured from there.
        park.Block((0, -depth / 2), (length, 2 * Floor, depth), Surface.Concrete.Tinted(0xFFB0B0));
        park.Decor(Surface.Plain.Tinted(Cream)).Box(new Vector3(0, Floor, balcony / 2), new Vector3(length, 0.4f, balcony));
        park.Decor(Surface.Plain.Tinted(Aqua)).Box(new Vector3(0, Floor + 0.9f, balcony), new Vector3(length, 1, 0.15f));
        for (int room = 0; room < rooms; room++)
        {
            // Middle of the room's bay: with 14 rooms the length is 112, and the centres run from
            // -52 to 52.
            Park front = park.At(((room + 0.5f) * RoomWidth - length / 2, 0));
            Line eaves = [(0, 2 * Floor, -depth - 1), (0, 2 * Floor, balcony + 1)];
            // The left point is repeated at the end to close the gable's triangle.
            Vector2 left = new(-RoomWidth / 2, 0), ridge = new(0, 1.9f), right = new(RoomWidth / 2, 0);
            front.Decor(Surface.Plain.Tinted(Cream)).Prism(eaves, left, ridge, right, left);
            front.PoolOfLight((0, 3), radius: 5);
            // The balcony slab is 0.4 thick and centred on Floor, so its top, where the upper
            // doors stand, is at Floor + 0.2.
            foreach (float y in new[] { 0, Floor + 0.2f })
            {
                front.Flat(Surface.Plain.Tinted(Pastels[room % Pastels.Length]))
                    .Panel(new Vector3(-2, y, Panels.Proud), new Vector2(2, 4));
                Glazing.Plate.Fit(front, new Vector3(1.5f, y + 1.5f, 0), new Vector2(3.4f, 2.5f), chanceOfLight: 0.7f);
            }
        }
    }

    private static void Pylon(Park park)
    {
        // The posts end at 20, inside the top board, which spans 19 to 25.
        foreach (float x in new[] { -4f, 4 })
            park.Decor(Surface.Plain.Tinted(Cream)).Cylinder(new(x, 0, 0), new(x, 20, 0), 0.35f, sides: 6);
        Board(y: 19, new Vector2(22, 6), "MIRAGE", Cream, 0xF0508A);
        Board(y: 15, new Vector2(15, 3.4f), "MOTEL", Cream, 0x18A0B0);
        Board(y: 12, new Vector2(12, 2.2f), "POOLS CLOSED", 0xC03050, Lemon);
        for (int ray = 0; ray < 8; ray++)
        {
            // Eight rays 45 degrees apart, 4 and 2.4 long in turn, taper to a point.
            Vector3 star = new(8, 28, 0), reach = Quaternion.Euler(0, 0, ray * 45) * Vector3.Up * (ray % 2 == 0 ? 4 : 2.4f);
            park.Flat(Surface.Lamp.Tinted(Lemon)).Cylinder(star, star + reach, 0.5f, farRadius: 0, sides: 4);
        }

        void Board(float y, Vector2 size, string words, uint ink, uint color)
        {
            // Here y is the board's lower edge. The lit box is 0.5 larger than the words' panel,
            // which leaves a rim of 0.25, and 0.9 deep, so the signs at 0.45 lie on its two faces.
            park.Decor(Surface.Lamp).Box(Vector3.Up * (y + size.Y / 2), new Vector3(size + new Vector2(0.5f), 0.9f));
            foreach (float facing in new[] { 0f, 180 })
                park.At((0, 0), facing).Sign((0, y, 0.45f), facing: 0, size, words, ink, color);
        }
    }

    /// <summary>A lounger, low enough to ollie onto, beside a parasol.</summary>
    private static void Sunbed(Park park, uint color)
    {
        park.Bench((1.8f, 0), length: 3.4f, seat: Surface.Planks.Tinted(color));
        park.Parasol(default, color);
    }

    private static void Desert(Park park)
    {
        park.Weather(chanceOfRain: 0);
        park.DaySky(zenith: 0x2C9CD8, horizon: 0xFBE0CC);
        park.NightSky(horizon: 0x50366C);
        park.Fog(start: 120, end: 1200);

        park.Outskirts((West, South), (East, North), Surface.Sand.Tinted(0xE8C490).Scaled(3));
        park.FarGround((86, 0.08f, -1200), (102, 1200), Surface.Asphalt);
        // The dashes run down the middle of the road, x = 86 to 102, and 0.06 above it so that the
        // asphalt doesn't hide them.
        park.Dashes([(94, 0.14f, -400), (94, 0.14f, 400)], width: 0.5f, Markings.Yellow, dash: 6);
        park.Range(Line.Circle((0, -6, 0), 520), height: 130, rock: 0xB87C78, cap: 0xD89878);
        for (int i = 0; i < 130; i++)
        {
            // Turning by the golden angle while the radius grows from 110 to about 278 scatters
            // the points evenly without visible rows. Even the park's farthest corner is only
            // about 95 from the origin.
            Vector3 at = Line.Toward(i * 137.5f) * (110 + 1.3f * i);
            // Keeps the road clear with 10 to spare on both sides; move this range along with the
            // road.
            if (Between(at.X, 76, 112)) continue;

            float size = park.Random.Range(6f, 10f);
            if (i % 5 == 0) park.Peak(at + Vector3.Down, radius: size * 1.3f, size, rock: 0xC08868, cap: 0xD8A078);
            else Cactus(park.At(at, facing: i * 50), size);
        }
    }

    private static void Cactus(Park park, float height)
    {
        MeshBuilder flesh = park.Decor(Surface.Plain.Tinted(0x5C9460));
        flesh.Lathe(5, new(0.6f, 0), new(0.6f, height - 0.5f), new(0, height));
        // Heights here are fractions of the cactus: at height 10 the arms cross the trunk at about
        // 4 and end at 8 and 6.6. Their reach of 1.9 doesn't scale.
        Line arms = [(-1.9f, 0.8f, 0), (-1.6f, 0.5f, 0), (0, 0.4f, 0), (1.6f, 0.42f, 0), (1.9f, 0.66f, 0)];
        flesh.Tube(arms.Map(point => point with { Y = point.Y * height }), radius: 0.4f, sides: 4);
    }
}
