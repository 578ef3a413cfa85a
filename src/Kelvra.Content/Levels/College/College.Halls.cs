/*
 * Walls in the campus and fills the land beyond it. Halls sets buildings along the north, east and
 * west edges and puts stone blocks under those that stand on the raised levels, while OldMain,
 * BellTower and SideDoor add the landmarks in frames of their own. Beyond closes the south with a
 * fence and piers, then adds the playing field, woods and hills. The levels Upper and Middle must
 * match the ground that the doors open onto.
 */
namespace Kelvra.Content.Levels;

internal static partial class College
{
    private const float Deep = 24;

    /// <summary>
    /// Plants.Autumn is listed twice, so an even pick from the list gives it double weight.
    /// </summary>
    private static readonly uint[] Autumn = [Plants.Autumn, Plants.Maple, 0xF4C840, 0xC8402C, Plants.Autumn, 0xA8B040];
    private static readonly Surface Ashlar = Surface.Brick.Tinted(0xF0DCB4).Scaled(2.5f);
    private static readonly Surface Roof = Surface.Brick.Tinted(0x66707E).Scaled(2);

    /// <summary>
    /// Worked out on use, so it doesn't depend on Limestone being set before this class's other
    /// static fields.
    /// </summary>
    private static Surface Copper => Limestone.Tinted(0x60C4AA);

    /// <summary>The buildings that wall the campus in on three sides.</summary>
    private static void Halls(Park park)
    {
        OldMain(park.At((0, Upper, North), 180));
        // The facing of -90 * side turns the halls on both edges toward the middle.
        foreach (float side in new[] { -1f, 1 })
        {
            Hall(park, (47 * side, Upper, North), 180, width: 42, storeys: 2).WithEntrance(Maroon);
            Hall(park, (HalfWidth * side, Upper, 62), -90 * side, width: 40, storeys: 2).WithEntrance(Maroon);
            Hall(park, (HalfWidth * side, Middle, 19), -90 * side, width: 46, storeys: 3);
            park.Building((HalfWidth * side, -18), -90 * side, width: 28, Deep, storeys: 4, Ashlar, Cream)
                .Frame.Sign((0, 4.6f, 0), 0, new(16, 1.7f), side < 0 ? "SCIENCE" : "HISTORY", ink: Maroon);
            Hall(park, (HalfWidth * side, -64), -90 * side, width: 64, storeys: 2);
            // Fills the space under the raised hall. Its 40, like the 46 below, repeats that
            // hall's width, and half of Deep beyond the edge puts it right under the hall, so move
            // and resize them together.
            park.Block(((HalfWidth + Deep / 2) * side, 62), (Deep, Upper, 40), Limestone);
            park.Block(((HalfWidth + Deep / 2) * side, 19), (Deep, Middle, 46), Limestone);
            SideDoor(park.At((HalfWidth * side, Middle, 4), -90 * side));
        }

        // Deep + 4 is Old Main's depth. Half of that past North brings the block's face flush with
        // the building fronts.
        park.Block((0, North + Deep / 2 + 2), (2 * HalfWidth, Upper, Deep + 4), Limestone);
        park.Sign((HalfWidth, 4.6f, -64), 270, new(18, 1.9f), "LIBRARY", ink: Cream);
        // Stands in the middle of the history hall's depth, so the shaft comes up through its
        // roof.
        BellTower(park.At((HalfWidth + Deep / 2, -18)));
    }

    private static Building Hall(Park park, Point at, float facing, float width, int storeys) =>
        park.Building(at, facing, width, Deep, storeys, Brick, Cream).WithPitchedRoof(Roof, Brick);

    private static void OldMain(Park front)
    {
        Building hall = front.Building((0, 0), 0, width: 52, Deep + 4, storeys: 3, Brick, Cream)
            .WithEntrance(Maroon).WithPortico(columns: 6, width: 28, height: 14, depth: 6, Roof);
        // Hung at the portico's depth of 6, just above the columns' height of 14.
        front.Sign((0, 14.1f, 6), 0, new(20, 1.6f), "KELVRA COLLEGE", ink: 0x5C4A38);

        // Half of the hall's depth of 28 back, so the dome sits in the middle of the roof.
        Park dome = front.At((0, hall.Height, -14));
        dome.Decor(Limestone).Cylinder(Vector3.Zero, Vector3.Up * 11, radius: 10.5f, sides: 24);
        dome.Decor(Limestone).Cylinder(Vector3.Up * 11, Vector3.Up * 12, radius: 11.4f, sides: 24);
        for (int bay = 0; bay < 360; bay += 30)
            Glazing.Sash.Fit(dome.At((0, 0), bay), new Vector3(0, 6, 10.5f), new Vector2(2.2f, 4), chanceOfLight: 1);
        // A quarter circle from the drum's edge at (10.3, 12) to the crown at (0, 22.3). The
        // lantern starts at 22, a little inside the crown, so no gap shows.
        dome.Decor(Copper).Lathe(24, Line.Arc((0, 12), 10.3f, 90, 0).AsSection());
        dome.Decor(Surface.Lamp.Tinted(Cream)).Cylinder(Vector3.Up * 22, Vector3.Up * 26, radius: 1.7f);
        dome.Decor(AmberRail).Lathe(10, new(2.3f, 26), new(0.5f, 28), new(0, 33));
    }

    private static void BellTower(Park tower)
    {
        // The parts are stacked by hand: shaft to 40, slab to 41, piers to 48, slab to 49.2, then
        // the spire. A change to one height has to be carried up through the rest.
        tower.Block((0, 0), (10, 40, 10), Brick);
        tower.Block((0, 40, 0), (11.4f, 1, 11.4f), Limestone);
        foreach (Vector3 pier in Line.Rect((-4, 41, -4), (4, 4)).Points) tower.Block(pier, (1.8f, 7, 1.8f), Limestone);
        tower.Decor(AmberRail).Lathe(10, new(2.2f, 43), new(1.4f, 44), new(1.1f, 46.5f), new(0, 47.5f));
        tower.Block((0, 48, 0), (11.4f, 1.2f, 11.4f), Limestone);
        // Four sides turn the lathe into a pyramid, and the 45 degrees square it with the tower. A
        // radius of 7.4 to the corners is about 5.2 to the flats, inside the slab's 5.7.
        tower.At((0, 49.2f, 0), 45).Decor(Copper).Lathe(4, new(7.4f, 0), new(0, 13));
    }

    private static void SideDoor(Park wall)
    {
        // Made directly with no depth or height, only to give the entrance a frame and a width;
        // the hall at z = 19 already supplies the wall.
        new Building(wall, Width: 8, Depth: 0, Height: 0).WithEntrance(Maroon);
        foreach (float x in new[] { -4.5f, 4.5f }) wall.Sign((x, 1.8f, 0), 0, new(3, 4.4f), "K", ink: Amber, board: Maroon);
    }

    /// <summary>The gate, the playing field outside it, and wooded hills.</summary>
    private static void Beyond(Park park)
    {
        park.Fence([(-HalfWidth, South + 0.5f), (HalfWidth, South + 0.5f)], height: 4.5f, color: 0x24282C);
        // From -63 to 63 in steps of 18 puts the nearest piers at -9 and 9, so the middle stays
        // free.
        foreach ((Point pier, _) in Line.Through((-63, South + 0.5f), (63, South + 0.5f)).Every(18))
        {
            park.Block(pier, (1.8f, 5.5f, 1.8f), Brick);
            park.At(pier).Decor(Surface.Lamp).Ellipsoid(Vector3.Up * 6.2f, new Vector3(0.8f), sides: 8, rings: 5);
        }

        park.Outskirts((-HalfWidth, South), (HalfWidth, North), Lawn.Shaded(0.92f).Scaled(4));
        PlayingField(park.At((0, 0.1f, South - 46)));
        // Three belts follow this outline, with trees farther apart from one to the next: 13, 17
        // and 20.
        Line campus = Line.Rect((-112, -196), (112, 130)).Rounded(40);
        park.Woods(campus, spacing: 13, Autumn);
        park.Woods(campus.Offset(-30), spacing: 17, Autumn);
        park.Woods(campus.Offset(-85), spacing: 20, Autumn);
        park.Hills(Line.Circle((0, 0), 560), height: 110, color: 0xB88848);
    }

    private static void PlayingField(Park field)
    {
        field.FarGround((-70, -30), (70, 30), Surface.Concrete.Tinted(0xB8543C));
        // Track, grass and lines lie 0.1 above one another so that the upper one shows.
        field.FarGround((-60, 0.1f, -22), (60, 22), Surface.Grass.Tinted(0x5CA048));
        field.At((0, 0.2f, 0)).Rungs([(-50, 0), (50, 0)], length: 44, width: 0.5f, spacing: 10);
        // Rows are 2 deep and 1.3 higher each time, from 1.3 to 7.8. The last ends at z = -45,
        // where the sign hangs on the slate wall's face.
        for (int row = 0; row < 6; row++)
            field.Block((0, -34 - 2 * row), (80, 1.3f * (row + 1), 2), Surface.Plain.Tinted(row % 2 == 0 ? Maroon : Cream));
        field.Sign((0, 8, -45), 0, new(36, 6), "HOME OF THE KESTRELS", ink: Amber, board: Maroon);
        field.Block((0, -45.5f), (37, 14.5f, 1), Slate);
    }
}
