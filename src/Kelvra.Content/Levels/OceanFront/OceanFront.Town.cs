/*
 * Builds the row of shops along the south edge, and the scenery behind it and to either side. Town
 * spaces the buildings from the Shops table, adds palms, fences, a car and people, then hands over
 * to Suburbs. That lays far ground outside the resort's rectangle first, and then covers it with
 * palms, roads and a grid of plots, each of which Villa turns into a house or a tree.
 */
using static Kelvra.Content.Levels.Distance;

namespace Kelvra.Content.Levels;

internal static partial class OceanFront
{
    private const float ShopDepth = 18;

    /// <summary>
    /// Order is west to east. Shops above two storeys get windows on all walls, and here none of
    /// them stand next to each other, so their sides rise clear of their neighbours.
    /// </summary>
    private static readonly (string Name, int Storeys, uint Wall, uint Board)[] Shops =
    [
        ("SURF HIRE", 2, Mint, Ocean), ("GELATO", 1, Shell, 0xF0608C), ("SEA VIEW HOTEL", 4, Flamingo, 0x208C94),
        ("TACOS", 2, Lemon, 0xE8583A), ("ARCADE", 3, Lilac, 0x5A48B0), ("FISH & CHIPS", 1, Shell, Ocean),
        ("SKATE SHOP", 2, Aqua, 0x2C3E70), ("THE PELICAN", 4, Peach, 0x208C94), ("JUICE BAR", 2, Mint, 0xF08A30),
        ("POSTCARDS", 1, Flamingo, Ocean), ("SURF CLUB", 3, Shell, 0xE8583A),
    ];

    private static void Town(Park park)
    {
        // 264 / 11 = 24 for each shop, so adding one narrows them all and the row still fills West
        // to East.
        float width = (East - West) / Shops.Length;
        foreach ((int i, (string name, int storeys, uint wall, uint board)) in Shops.Index())
        {
            park.Building((West + width * (i + 0.5f), Parade), 0, width, ShopDepth, storeys, Surface.Concrete.Tinted(wall),
                trim: 0xFFFFFF, windows: storeys > 2 ? Walls.All : Walls.Front).WithShop(name, board);
            // Palms stand where two shops meet; i = 0 is skipped because it would be the west end.
            if (i > 0) PalmBed(park, (West + width * i, Parade + 4.5f), radius: 1.4f);
        }

        foreach (float x in new[] { West - 0.2f, East + 0.2f }) park.Fence([(x, Parade), (x, Shore)], height: 4.4f, color: Shell);
        park.Car((-20, -45), facing: 90, VehicleType.WhiteCar);
        park.Person((-94, -50), facing: 20, look: 1);
        park.Person((14, -50), facing: 340, look: 8);
        Suburbs(park);
    }

    private static void Suburbs(Park park)
    {
        Surface lawns = Surface.Grass.Tinted(0x9CBC68).Scaled(3);
        park.FarGround((-Horizon, -Horizon), (Horizon, Parade), lawns);
        foreach (float side in new[] { -1f, 1 })
        {
            park.FarGround((side * East, Parade), (side * Horizon, 22), lawns);
            park.FarGround((side * East, 22), (side * Horizon, Shore), Surface.Paving.Tinted(Shell));
            for (float x = East + 8; x < 300; x += 20) park.Palm((side * x, 18), height: 17);
            for (float z = -44; z < 10; z += 14) park.Palm((side * (East + 6), z), height: 13);
        }

        for (float z = -2; z > -290; z -= 46)
        {
            if (z < Parade - ShopDepth) park.FarGround((-420, 0.1f, z + 17), (420, z + 26), Surface.Asphalt.Shaded(1.3f));
            // Rows level with the resort keep only plots beyond x = ±156. From z = -94 on, the row
            // is behind the shops and runs the full width.
            for (float x = -400; x <= 400; x += 32)
                if (Abs(x) > East + 24 || z < Parade - ShopDepth - 14) Villa(park.At((x, z)));
        }

        park.Hills([(-900, -330), (-400, -500), (400, -500), (900, -330)], height: 105, color: 0xA4AC6C);
    }

    private static void Villa(Park plot)
    {
        if (plot.Random.Value < 0.2f)
        {
            plot.Tree(default, height: 17, plot.Random.Pick([Plants.Green, Plants.Lime]));
            return;
        }

        float height = 5 * plot.Random.Range(1, 4), half = 2.5f * plot.Random.Range(3, 6);
        Line walls = Line.Rect((-half, -7.5f), (half, 7.5f));
        plot.Tower(default, (2 * half, height, 15));
        // The roof overhangs by 1 and climbs 7.4 inwards, just short of the 7.5 at which the long
        // sides would meet. A smaller half depth would make it cross itself.
        plot.Flat(Surface.Plain.Tinted(0xD87850)).Sweep(walls, new Vector2(-1, height), new Vector2(7.4f, height + 5));
    }
}
