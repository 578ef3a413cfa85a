/*
 * Walls the street level in with buildings and dresses the pavements in front of them. Frontages
 * lines up the north, west and east rows, each in a park moved to its edge of the level but not
 * turned, then calls EastBlock and Pavements. TownHall fills the gap left for it in the north row.
 * Positions are the middle of a front wall and the widths are chosen to meet, so changing one
 * building means moving its neighbours, and often a lamp, tree or mural too.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

internal static partial class Street
{
    /// <summary>
    /// How far a building reaches back from its front. City's FarBlock adds it to the level's
    /// bounds to keep distant towers off these rows, so both change together.
    /// </summary>
    private const float Deep = 24;

    private static Surface Plaster(uint color) => Surface.Concrete.Tinted(color);

    /// <summary>The buildings that wall the level in, and those of the east block.</summary>
    private static void Frontages(Park park)
    {
        Park north = park.At((0, North)), west = park.At((West, 0)), east = park.At((East, 0));
        north.Building((-72, 0), 180, width: 52, Deep, storeys: 6, Surface.Brick.Tinted(0xA85A48))
            .WithEntrance().WithWaterTower();
        north.Building((-34, 0), 180, width: 24, Deep, storeys: 4, Plaster(0xF0C878)).WithShop("BAKERY", 0xB8482E);
        TownHall(north);
        north.Building((33, 0), 180, width: 22, Deep, storeys: 4, Plaster(0x8CC4BC)).WithShop("BOOKS", Navy);
        // The row breaks off between x = 44 and 72, where the road leaves northward. Pavements
        // closes that gap with a fence 28 wide, centred on 58.
        north.Building((85, 0), 180, width: 26, Deep, storeys: 7, Plaster(0xDCE0E4), office: true)
            .WithShop("METRO", 0x2A6CC0, awning: false);
        north.Building((109, 0), 180, width: 22, Deep, storeys: 4, Surface.Brick).WithShop("LAUNDRY", Teal).WithWaterTower();
        north.Building((133, 0), 180, width: 26, Deep, storeys: 5, Plaster(0xF0A890)).WithEntrance();
        north.Building((170, 0), 180, width: 48, Deep, storeys: 6, Surface.Brick.Tinted(0xD0A070)).WithEntrance();

        // Facing east, this building has its right wall to the south. That wall goes without
        // windows because the mural below hangs on it, at half the building's depth.
        west.Building((0, -22), 90, width: 24, Deep, storeys: 3, Surface.Brick, windows: Walls.All & ~Walls.Right)
            .WithShop("KELVRA SKATE CO.", 0x1E2230, ink: 0xD6FF38);
        west.Mural((-12, 3, -34), 180, new(22, 11), "Shapes");
        west.Building((0, 2), 90, width: 24, Deep, storeys: 5, Plaster(0xF2E4C8)).WithShop("RECORDS", 0x7A3E9C).WithWaterTower();
        west.Building((0, 26), 90, width: 24, Deep, storeys: 4, Plaster(0xE88C70)).WithShop("PIZZA", 0x2E8B50);
        west.Building((0, 51), 90, width: 26, Deep, storeys: 5, Plaster(0x9CB4D8)).WithEntrance();

        east.Building((0, -21), 270, width: 26, Deep, storeys: 4, Plaster(0xF4D060)).WithShop("NOODLES", 0xC83030);
        east.Building((0, 10), 270, width: 36, Deep, storeys: 8, Plaster(0x5C7088), trim: 0xC8D0D8, office: true)
            .WithShop("HOTEL RIVA", Navy, awning: false);
        east.Building((0, 46), 270, width: 36, Deep, storeys: 5, Surface.Brick).WithEntrance();

        EastBlock(park);
        Pavements(park);
    }

    private static void EastBlock(Park park)
    {
        // Facing west, it has its left wall to the south, on the lot's side. Leaving out the
        // windows there makes room for the mural at z = 10.
        park.Building((72, 22), 270, width: 24, Deep, storeys: 3, Plaster(0xF2EADA), windows: Walls.Front | Walls.Right)
            .WithShop("CORNER CAFE", Coral);
        park.Mural((84, 2.6f, 10), 180, new(23, 13), "Sunset");
        park.Building((107, 34), 0, width: 22, Deep, storeys: 2, Surface.Brick.Tinted(0xB86850))
            .WithShop("HARDWARE", 0xD88A1E).WithWaterTower();
        // A shutter whose lower edge is level with the loading dock: it is 4.8 high and centred
        // 2.4 above Dock. LoadingDocks puts the platform in front of it.
        park.Flat(Surface.Corrugated.Tinted(0x5C88B0)).Box(new Vector3(112, Dock + 2.4f, 10), new Vector3(8, 4.8f, 0.3f));
        park.Sign((101.5f, 3, 10), 180, new(9, 3), "THE LOT", ink: 0xFFF4DC);
        park.Building((129, 34), 0, width: 22, Deep, storeys: 3, Plaster(0xA8C8A0), windows: Walls.Front | Walls.Right)
            .WithShop("FLOWERS", 0xD0508C);
        park.Mural((129, 2.6f, 10), 180, new(21, 12), "Koi");
    }

    private static void TownHall(Park north)
    {
        Building hall = north.Building((0, 0), 180, width: 44, Deep, storeys: 3, Stone, trim: 0xFFFAEE).WithEntrance(0x8A3A2C);
        hall.Frame.Sign((0, 5.2f, 0), 0, new(12, 1.4f), "TOWN HALL", ink: 0x6A5A44);

        // The hall's frame has its origin at the front wall and looks outward, so -6 sets the
        // ten-deep tower one unit back from the front.
        Park tower = hall.Frame.At((0, hall.Height, -6));
        Surface copper = Surface.Plain.Tinted(0x52B098);
        tower.Block((0, 0), (10, 18, 10), Surface.Brick);
        tower.Block((0, 18, 0), (11.4f, 1.2f, 11.4f), Stone);
        // Four sides make a pyramid, turned 45 degrees to line up with the square tower. A corner
        // radius of 7.4 gives sides of about 10.5, within the 11.4 of the cornice.
        tower.At((0, 19.2f, 0), 45).Decor(copper).Lathe(4, new(7.4f, 0), new(2.6f, 4), new(0, 13));
        // Turn first, then step 5 forward, half the tower's width, so that each clock lands on its
        // own face.
        for (int side = 0; side < 360; side += 90) Clock(tower.At((0, 12, 0), side).At((0, 5)));
    }

    private static void Clock(Park wall)
    {
        // The dark disc is wider and the lit one stands further out, which leaves a dark rim half
        // a unit wide.
        wall.Flat(Surface.Plain.Tinted(Navy)).Cylinder(Vector3.Zero, Vector3.Forward * 0.2f, radius: 3.9f, sides: 20);
        wall.Flat(Surface.Lamp.Tinted(0xFFF6DC)).Cylinder(Vector3.Zero, Vector3.Forward * 0.35f, radius: 3.4f, sides: 20);
        MeshBuilder hands = wall.Flat(Surface.Plain.Tinted(Navy));
        // Seen from the front, +x lies to the left, so the short hand points to ten and the long
        // one to two: about ten past ten.
        hands.Cylinder(new Vector3(0, 0, 0.5f), new Vector3(1.6f, 1.1f, 0.5f), radius: 0.28f, sides: 4);
        hands.Cylinder(new Vector3(0, 0, 0.5f), new Vector3(-2.4f, 1.7f, 0.5f), radius: 0.2f, sides: 4);
    }

    private static void Pavements(Park park)
    {
        // The lamps stand where two buildings of the north row meet, as the trees at x = -68.5 do
        // along the west row.
        foreach (float x in new[] { -46f, -22, 22, 98, 120, 146 }) park.Lamp((x, 57.5f), facing: 180);
        foreach (float x in new[] { -58f, 42, 74, 134 }) StreetTree(park, (x, 59), Plants.Green);
        foreach (float z in new[] { -10f, 14, 38 })
        {
            StreetTree(park, (-68.5f, z), z == 14 ? Plants.Maple : Plants.Autumn);
            park.Lamp((163.5f, z + 2), facing: 270);
        }

        park.Hydrant((-67.5f, -31));
        park.Hydrant((68, 8));
        park.Bin((70.5f, 35.5f));
        park.Person((-71, -17), facing: 80, look: 7);
        park.Person((69.5f, 27), facing: 250, look: 8);

        // Centred on -55, a width of 42 reaches from z = -76 to -34, where the west and east rows
        // begin.
        RoadClosed(park.At((West, -55), 90), width: 42);
        RoadClosed(park.At((East, -55), 270), width: 42);
        RoadClosed(park.At((58, North), 180), width: 28);
    }

    private static void RoadClosed(Park gap, float width)
    {
        gap.Fence([(-width / 2, 0.2f), (width / 2, 0.2f)], height: 4.5f);
        gap.Sign((0, 1.8f, 0.25f), 0, new(7, 1.6f), "ROAD CLOSED", ink: 0x1E2230, board: Mustard);
    }
}
