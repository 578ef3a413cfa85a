/*
 * Raises the warehouse building round the floor that other steps fill. Hall puts up the walls with
 * a gap for the door, paints them, and then repeats parts along the length: a truss at each bay
 * line and a pair of half bays between the lines. Each part is written once in its own local
 * frame, and park.At moves and turns it into place, so opposite sides share the same code. This
 * relies on the hall being centred on the origin, with South = -North and West = -East.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

internal static partial class Warehouse
{
    /// <summary>
    /// HalfWall is half the wall's thickness, and pictures and windows use it to reach the wall's
    /// face. The length of 112 is eight times Bay, which lets the loops in Hall end evenly at the
    /// east wall.
    /// </summary>
    private const float Eaves = 16, Ridge = 24, Bay = 14, HalfWall = 0.4f;
    private const float Door = 9.5f, DoorWidth = 10, DoorHeight = 7;

    private static readonly Surface Brickwork = Surface.Brick.Tinted(0xB86A4C), Girder = Surface.Plain.Tinted(0xA8452C);
    private static readonly Surface Boarding = Surface.Planks.Tinted(0xE4D4B8).Scaled(2);
    private static readonly Surface Roofing = Surface.Corrugated.Tinted(0x3C98A4).Scaled(3);
    private static readonly Surface LitSkylight =
        new(new Material("Skylight") { Blending = Blending.Additive, NightGlow = 1 }, Color.Hex(0xC8903C));
    private static readonly Surface Bulb = new(new Material("Bulb") { Unlit = true }, Color.Hex(0xFFF6DC));

    private static void Hall(Park park)
    {
        // An open line from one door jamb round to the other, leaving z = 4.5 to 14.5 free for the
        // door. The direction matters: Paint shifts its bands to one side of this line, so
        // reversing the points would move them to the other face.
        Line walls =
        [
            (East, Door - DoorWidth / 2), (East, South), (West, South), (West, North), (East, North),
            (East, Door + DoorWidth / 2),
        ];
        park.Wall(walls, Eaves, Brickwork);
        // The lintel: it starts at DoorHeight and is 16 - 7 = 9 tall, so it closes the gap up to
        // the eaves.
        park.Block((East, DoorHeight, Door), (2 * HalfWall, Eaves - DoorHeight, DoorWidth), Brickwork);
        Paint(park, walls, Surface.Brick.Tinted(Chalk), from: 1.2f, to: 7.4f);
        Paint(park, walls, Surface.Brick.Tinted(Petrol), from: 0, to: 1.2f);
        Paint(park, walls, Surface.Brick.Tinted(Amber), from: 7.4f, to: 7.9f);

        Gable(park.At((West, 0), facing: 90));
        Gable(park.At((East, 0), facing: 270));
        // Trusses stand at -42, -28 and so on to 42, leaving out both ends, where the gables are.
        // The half bays start half a bay in, at -49, and so fall between them.
        for (float x = West + Bay; x < East; x += Bay) Truss(park.At((x, 0), facing: 90));
        for (float x = West + Bay / 2; x < East; x += Bay)
        {
            HalfBay(park.At((x, South)));
            HalfBay(park.At((x, North), facing: 180));
        }

        WallArt(park);
        Billboard(park.At((0, Ridge, 0), facing: 90));
    }

    private static void Paint(Park park, Line walls, Surface paint, float from, float to) =>
        park.Flat(paint).Sweep(walls, new Vector2(HalfWall + 0.03f, to), new Vector2(HalfWall + 0.03f, from));

    /// <summary>
    /// The frame is turned to look into the hall, so its x runs along the end wall and South and
    /// North serve as x here. The peak is one higher than Ridge, which keeps the brick above the
    /// roof.
    /// </summary>
    private static void Gable(Park park)
    {
        Vector2[] triangle = [new(South, Eaves), new(0, Ridge + 1), new(North, Eaves)];
        park.Decor(Brickwork).Cap([(0, -HalfWall), (0, HalfWall)], triangle);
        Line verge = [(South - 0.6f, Eaves, 0), (0, Ridge + 1, 0), (North + 0.6f, Eaves, 0)];
        park.Decor(Surface.Concrete).Prism(verge, Sweeps.Upright(1.3f, 0.5f, -0.1f));
        foreach (float x in new[] { -28f, -21, 21, 28 }) Window(park, x);
    }

    /// <summary>Spans the hall along its x. Like the roof it is not solid, so neither an air nor the camera hits it.</summary>
    private static void Truss(Park park)
    {
        const int panels = 6;

        MeshBuilder steel = park.Decor(Girder);
        steel.Box(new Vector3(0, Eaves - 0.6f, 0), new Vector3(North - South, 0.5f, 0.4f));
        foreach (float wall in new[] { South, North })
        {
            steel.Box(new Vector3(wall, Eaves / 2, 0), new Vector3(1.2f, Eaves - 0.1f, 0.9f));
            steel.Cylinder(Rafter(wall, 0), Rafter(wall, panels), 0.3f, sides: 4);
            // Each inner joint on the tie sends one strut straight up and one on to the next
            // rafter joint; the last, from i = 5, reaches the ridge.
            for (int i = 1; i < panels; i++)
            {
                steel.Cylinder(Tie(wall, i), Rafter(wall, i), 0.14f, sides: 3);
                steel.Cylinder(Tie(wall, i), Rafter(wall, i + 1), 0.14f, sides: 3);
            }
        }

        foreach (float x in new[] { -24f, -8, 8, 24 }) Pendant(park.At((x, 0)));

        static Vector3 Tie(float wall, int i) => new(wall * (panels - i) / panels, Eaves - 0.6f, 0);
        // Joint 0 is at the wall and joint 6 under the ridge. For wall = 36 and i = 3 the tie
        // joint is at x = 18, y = 15.4, and the rafter joint 8 * 3 / 6 = 4 above it. The product
        // is a vector before it is divided, so no integer division cuts it short.
        static Vector3 Rafter(float wall, int i) => Tie(wall, i) + Vector3.Up * (Ridge - Eaves) * i / panels;
    }

    // Pools this wide under pendants a bay apart leave darker floor between them at night.
    private const float PoolRadius = 7.5f;

    private static void Pendant(Park park)
    {
        const float height = Eaves - 3;

        park.Flat(Surface.Plain.Tinted(Petrol))
            .Lathe(8, new(1.1f, height), new(0.5f, height + 0.7f), new(0.04f, height + 0.9f), new(0.04f, Eaves - 0.6f));
        park.Flat(Bulb).Lathe(8, new(0, height - 0.35f), new(1.05f, height));
        park.PoolOfLight(default, radius: PoolRadius, height: height - 0.5f);
    }

    /// <summary>From a side wall, which looks along +z, up to the ridge: windows, and the roof with a skylight in it.</summary>
    private static void HalfBay(Park park)
    {
        const float half = Bay / 2, light = 4, sill = 9, head = 29;

        foreach (float x in new[] { -3.2f, 3.2f }) Window(park, x);
        // Four sheets frame the skylight's opening: one on each side over the full slope, one
        // below the sill and one above the head. North doubles as the distance from wall to ridge.
        Sheet(-half, -light, 0, North);
        Sheet(light, half, 0, North);
        Sheet(-light, light, 0, sill);
        Sheet(-light, light, head, North);

        MeshBuilder bars = park.Decor(Surface.Plain.Tinted(Chalk));
        for (float x = -light; x <= light; x += light) bars.Cylinder(OnRoof(x, sill), OnRoof(x, head), 0.12f, sides: 3);
        for (float z = sill; z <= head; z += 4) bars.Cylinder(OnRoof(-light, z), OnRoof(light, z), 0.12f, sides: 3);

        park.Flat(LitSkylight).Face(Pane(-light, light, sill, head, lift: 0.2f));
        park.Decor(Surface.Metal)
            .Cylinder(OnRoof(0, North - 3), OnRoof(0, North - 3) + Vector3.Up * 1.8f, radius: 0.9f, sides: 6);

        void Sheet(float left, float right, float low, float high)
        {
            // Reversing the corners turns the face over, so the boarding is seen from below and
            // the roofing, 0.1 higher, from above.
            park.Decor(Boarding, foot: -1).Face([.. Enumerable.Reverse(Pane(left, right, low, high, lift: 0))]);
            park.Flat(Roofing).Face(Pane(left, right, low, high, lift: 0.1f));
        }

        static Vector3[] Pane(float left, float right, float low, float high, float lift) =>
            [.. Line.Rect((left, low), (right, high)).Points.Select(corner => OnRoof(corner.X, corner.Z) + Vector3.Up * lift)];

        // Height on the slope at z from the wall: z = 9 gives 15.9 + 8.1 * 9 / 36, or about 17.9,
        // and z = 36 gives the ridge at 24.
        static Vector3 OnRoof(float x, float z) => new(x, Lerp(Eaves - 0.1f, Ridge, z / North), z);
    }

    private static void Window(Park wall, float x)
    {
        var size = new Vector2(4.2f, 5.4f);
        Glazing.Sash.Fit(wall, new Vector3(x, 9, HalfWall), size, chanceOfLight: 0);
        // The second sash is for the outer face. The frame moves to x before it turns, because
        // after a half turn a local x would count the other way and the two sashes would part.
        Glazing.Sash.Fit(wall.At((x, 0), facing: 180), new Vector3(0, 9, HalfWall), size, chanceOfLight: 1);
    }

    private static void Billboard(Park park)
    {
        var size = new Vector2(36, 15);
        // Half of each post goes below the ridge. The outer ones stand 14 down the slope, where
        // the roof has dropped about 3.15, so their 3.5 still reaches through it.
        foreach (float x in new[] { -14f, 0, 14 }) park.Decor(Girder).Box(Vector3.Right * x, new Vector3(0.6f, 7, 0.6f));
        park.Decor(Surface.Lamp.Tinted(Chalk).Shaded(0.85f)).Box(Vector3.Up * (2 + size.Y / 2), new Vector3(size, 0.8f));
        foreach (float facing in new[] { 0f, 180 })
            park.At((0, 0), facing).Graffiti((0, 1.6f, 0.5f), facing: 0, width: 32, "SKATE", 0xFFE14A, 0xFF5A3C, cloud: 0x1FA8B8);
    }

    private static void WallArt(Park park)
    {
        park.Graffiti((East - HalfWall, 3.2f, -10), facing: 270, width: 25, "KELVRA", 0xFFE14A, 0xFF6A2A, cloud: 0x1FA8B8);
        park.Graffiti((West + HalfWall, 3.2f, -5), facing: 90, width: 24, "SHRED", 0xFF9AD0, 0xC838C8, cloud: 0xFFC83A);
        park.Graffiti((-21, 1, South + HalfWall), facing: 0, width: 13, "ROLL", 0x9CF0FF, 0x2A78F0, cloud: 0xFF6A8A);
        park.Graffiti((7, 2, South + HalfWall), facing: 0, width: 12, "POP", 0xD8FF50, 0x30B850, cloud: 0x6A40B0);
        park.Graffiti((49, 2.9f, South + HalfWall), facing: 0, width: 11, "GRIND", 0xFFFFFF, 0xA8B4C8, cloud: 0xE8402E);
        park.Graffiti((7, 1, North - HalfWall), facing: 180, width: 13, "FAKIE", 0xFFD060, 0xF04868, cloud: 0x2C4CA8);
        park.Graffiti((-35, 1, North - HalfWall), facing: 180, width: 13, "VERT", 0x80FFD8, 0x18A8B8, cloud: 0xFF8A30);
        park.Mural((East - HalfWall, 2.6f, 26), facing: 270, new Vector2(11, 5.5f), "Shapes");
        // The count is plain text. It matches the challenges set by EndRamps, FunBox and
        // LedgeLane, and must be changed by hand with them.
        park.Sign((East - HalfWall, 9, Door), facing: 270, new Vector2(10, 1.8f), "3 CHALLENGES TO OPEN", Soot, Amber);
        park.Sign((West - HalfWall, 9, 0), facing: 270, new Vector2(34, 8), "KELVRA", Chalk, Petrol);
        park.Sign((East + HalfWall, 11, 0), facing: 90, new Vector2(34, 8), "KELVRA", Chalk, Petrol);
    }
}
