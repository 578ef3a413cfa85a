/*
 * Puts up a flat-roofed building from a width, a depth and a number of storeys. Building stands a
 * solid block, then Trim, Roof and Glaze dress it with meshes that are only seen. They work in the
 * building's frame, where the front is at z = 0 and the back at -depth. The ground floor gets no
 * windows here; the returned Building can add a shop or an entrance.
 */
namespace Kelvra.Content.Levels;

[Flags]
public enum Walls { None = 0, Front = 1, Right = 2, Back = 4, Left = 8, All = Front | Right | Back | Left }

public static class Buildings
{
    /// <summary>
    /// Distance.Tower also rounds its set-backs to Storey, so a change here alters distant towers
    /// too.
    /// </summary>
    public const float GroundFloor = 7, Storey = 5, Parapet = 1.2f;

    private const float Bay = 4.6f, Sill = 1.1f;

    /// <summary>A flat-roofed building whose front has the middle of its foot at <paramref name="at"/>.</summary>
    /// <param name="office">Bands of plate glass in place of sash windows.</param>
    /// <param name="windows">The walls that have them; right is +x when the front looks along +z.</param>
    public static Building Building(
        this Park park, Point at, float facing, float width, float depth, int storeys, Surface wall,
        uint trim = 0xEDE6D6, bool office = false, Walls windows = Walls.All)
    {
        var building = new Building(park.At(at, facing), width, depth, FloorOf(storeys));
        // Reversed makes positive x in a section point out of the wall, which Trim relies on for
        // its overhang and plinth.
        Line outline = Line.Rect((-width / 2, -depth), (width / 2, 0)).Reversed;
        building.Frame.Block((0, -depth / 2), (width, building.Height, depth), wall);
        Trim(building, outline, Surface.Plain.Tinted(trim), wall);
        Roof(building);

        foreach ((Walls side, Park face, float length) in building.Faces)
            if (windows.HasFlag(side)) Glaze(face, length, storeys, office, Surface.Plain.Tinted(trim));
        return building;
    }

    /// <summary>
    /// Storeys count from 0 at the ground, and this holds from 1 up: FloorOf(1) is 7. Given the
    /// number of storeys it returns the roof height, so 3 storeys make 17.
    /// </summary>
    private static float FloorOf(int storey) => GroundFloor + (storey - 1) * Storey;

    private static void Trim(Building building, Line outline, Surface trim, Surface wall)
    {
        float eaves = building.Height, top = eaves + Parapet;
        // The parapet is 0.6 m thick inside the wall line and hangs 0.5 m outside it, sloping back
        // to the wall at the eaves.
        Vector2[] cornice = [new(-0.6f, eaves), new(-0.6f, top), new(0.5f, top), new(0.5f, top - 0.6f), new(0, eaves)];
        building.Frame.Decor(trim).Prism(outline, cornice);

        Surface plinth = Surface.Concrete with { Tint = wall.Tint * 0.6f };
        building.Frame.Flat(plinth).Sweep(outline, new Vector2(0.03f, 0.9f), new Vector2(0.03f, 0));
    }

    private static void Roof(Building building)
    {
        (Park frame, float width, float depth, float height) = building;
        // The roof lies just above the block's top, so the two do not flicker, and below the
        // parapet's rim.
        float roof = height + 0.15f;
        frame.Flat(Surface.Concrete.Tinted(frame.Random.Pick<uint>([0x8C8A88, 0x9C9488, 0x7A7E86, 0xA08C7C])))
            .Face(new(-width / 2, roof, -depth), new(-width / 2, roof, 0), new(width / 2, roof, 0), new(width / 2, roof, -depth));

        // One housing stands in each half, toward the back. At a width of 20 they are centred 5 m
        // either side and at most 5 m wide, so they cannot meet.
        foreach (float quarter in new[] { -0.25f, 0.25f })
        {
            var size =
                new Vector3(frame.Random.Range(2f, width / 4), frame.Random.Range(1.4f, 3.4f), frame.Random.Range(2f, depth / 4));
            var foot = new Vector3(quarter * width, roof, -depth * frame.Random.Range(0.55f, 0.8f));
            frame.Decor(Surface.Corrugated.Tinted(0xC4C8CC), roof).Box(foot + Vector3.Up * size.Y / 2, size);
        }
    }

    /// <summary>
    /// Office panes are as wide as the pitch and join into bands, while sash windows keep their
    /// size and leave wall between them.
    /// </summary>
    private static void Glaze(Park face, float length, int storeys, bool office, Surface trim)
    {
        if (storeys > 1) face.Decor(trim).Box(Vector3.Up * GroundFloor, new Vector3(length + 0.02f, 0.6f, 0.5f));

        // Rounding down keeps bays at least Bay wide: a 20 m wall gets 4, each 4.625 m. Max gives
        // a short wall one bay and avoids dividing by zero.
        int bays = Math.Max(1, (int)((length - 1.5f) / Bay));
        float pitch = (length - 1.5f) / bays;
        (Glazing glazing, Vector2 size) =
            office ? (Glazing.Plate, new Vector2(pitch, 3.1f)) : (Glazing.Sash, new Vector2(2.1f, 3));
        // Starting at 1 skips the ground floor. Bays are centred on the wall, so four sit at -1.5,
        // -0.5, 0.5 and 1.5 pitches.
        for (int storey = 1; storey < storeys; storey++)
            for (int bay = 0; bay < bays; bay++)
                glazing.Fit(face, new Vector3((bay - (bays - 1) / 2f) * pitch, FloorOf(storey) + Sill, 0), size);
    }
}
