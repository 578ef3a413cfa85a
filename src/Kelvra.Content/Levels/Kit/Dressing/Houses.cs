/*
 * Builds pitched-roof buildings from the meshes of a park. House puts walls, roof, chimney,
 * portico and windows into the frame of one Building, whose front lies on z = 0 with the body
 * behind it. Gable is the roof shared by House, WithPitchedRoof and WithPortico; the last two
 * return the hall they were given, so calls can be chained. GabledShed stands apart and makes its
 * own walls and roof along a line. House draws its choices from the park's random source in
 * sequence, so a draw added or moved changes those that follow.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>Homes, halls and sheds: what has a pitched roof.</summary>
public static class Houses
{
    /// <summary>
    /// Added to the roof at both front and back, but only once to the whole length of the ridge.
    /// </summary>
    private const float Eaves = 0.9f;

    private static readonly Surface Whitewash = Surface.Plain.Floodlit(0.2f).Tinted(0xF8F4EA);
    private static readonly uint[] Boards = [0xF6E7B4, 0xA8CDE6, 0xF2B8A0, 0xF4F1E8, 0xB4D8B0, 0xD86C58, 0xC8BCE0];
    private static readonly uint[] Shingles = [0xB85A44, 0x5E6878, 0x8A6450, 0x4E7A78], Doors = [0xC83C32, 0x2C5C9C, 0xF0B83A];

    /// <summary>A weatherboarded house in colours of its own, with the middle of its front at <paramref name="at"/>.</summary>
    public static void House(this Park park, Point at, float facing)
    {
        RandomSource random = park.Random;
        bool upstairs = random.Value < 0.5f;
        var house = new Building(park.At(at, facing), Width: 17, Depth: 13, Height: upstairs ? 11 : 6.5f);
        Surface boards = Surface.Planks.Tinted(random.Pick(Boards)).Scaled(1.6f);
        Surface roof = Surface.Brick.Tinted(random.Pick(Shingles)).Scaled(2);

        house.Frame.Block((0, -house.Depth / 2), (house.Width, house.Height, house.Depth), boards);
        house.Frame.Gable((0, house.Height, -house.Depth / 2), facing: 0, house.Width, house.Depth, rise: 5, roof, boards);
        // Five tall and centred 4 above the walls, the chimney runs from 1.5 to 6.5 above them:
        // its foot is hidden under the slope, and its top clears the ridge at 5.
        house.Frame.Decor(Surface.Brick).Box(new Vector3(random.Range(-6f, 6f), house.Height + 4, -9),
            new Vector3(1.6f, 5, 1.6f));
        house.WithEntrance(random.Pick(Doors)).WithPortico(columns: 2, width: 5.6f, height: 5.4f, depth: 3, roof);

        // Sills climb in steps of 5 while a window 2.9 high still fits under the wall's top. At
        // height 11 the front gets a row at 7 and the other sides rows at 2 and 7; at 6.5 the
        // front gets none and the others one at 2.
        foreach ((Walls side, Park face, float length) in house.Faces)
            for (float sill = side == Walls.Front ? 7 : 2; sill < house.Height - 3; sill += 5)
                foreach (float x in new[] { -0.29f, 0.29f })
                    Glazing.Sash.Fit(face, new Vector3(x * length, sill, 0), new Vector2(2.3f, 2.9f));
    }

    /// <summary>A pitched roof centred on <paramref name="at"/>. Its slopes look along and against the heading.</summary>
    public static void Gable(
        this Park park, Point at, float facing, float width, float depth, float rise, Surface roof, Surface ends)
    {
        Park frame = park.At(at, facing);
        Line ridge = Ramps.Behind(0, width + Eaves);
        // Points of the cross-section are (forward, up) from the middle of the roof's foot. A
        // depth of 13 puts front at 7.4 and back at -7.4.
        Vector2 peak = new(0, rise), front = new(depth / 2 + Eaves, 0), back = new(-front.X, 0), thick = new(0, 0.4f);
        frame.Decor(ends, foot: -1).Cap(Ramps.Behind(0, width), back, peak, front);
        foreach ((Vector2 from, Vector2 to) in new[] { (back, peak), (peak, front) })
        {
            frame.Decor(roof, foot: -1).Sweep(ridge, from + thick, to + thick);
            frame.Decor(Whitewash, foot: -1).Cap(ridge, from, from + thick, to + thick, to);
        }
        // Closes the roof from below in one strip: down the front edge, back along the underside
        // and up the rear edge.
        frame.Decor(Whitewash, foot: -1).Sweep(ridge, front + thick, front, back, back + thick);
    }

    /// <summary>Solid walls under a pitched roof whose ridge follows the line: a beach hut, or a bay of a warehouse.</summary>
    public static void GabledShed(this Park park, Line line, float width, float eaves, float ridge, Surface walls, Surface roof)
    {
        const float Overhang = 0.5f, RoofThickness = 0.35f;

        // Carries the slope on past the wall, so the roof's underside lies flush with the wall's
        // top. With width 6, eaves 3 and ridge 5, the edge is at 3.5 and drips to about 2.67.
        float half = width / 2, edge = half + Overhang, drip = ridge - (ridge - eaves) * edge / half;
        park.Solid(walls).Prism(line, new(-half, 0), new(-half, eaves), new(0, ridge), new(half, eaves), new(half, 0));

        // The roof spans just the first two points of the line, which must differ to give a
        // direction.
        Vector3 beyond = (line[1] - line[0]).Normalized * Overhang;
        park.Decor(roof).Prism([line[0] - beyond, line[1] + beyond],
            new(0, ridge), new(-edge, drip), new(-edge, drip + RoofThickness), new(0, ridge + RoofThickness),
            new(edge, drip + RoofThickness), new(edge, drip), new(0, ridge));
    }

    public static Building WithPitchedRoof(this Building hall, Surface roof, Surface ends)
    {
        hall.Frame.Gable((0, hall.Height + Buildings.Parapet, -hall.Depth / 2), facing: 0,
            hall.Width, hall.Depth, hall.Depth / 3, roof, ends);
        return hall;
    }

    /// <summary>A pediment on white columns before the door.</summary>
    public static Building WithPortico(this Building hall, int columns, float width, float height, float depth, Surface roof)
    {
        // The span is measured between column centres, and the 3 radii taken off keep the flared
        // feet within the width. Height 5.4 and width 5.6 give a radius of 0.3 and centres at
        // -2.35 and 2.35. It takes at least two columns, as the spacing divides by one less than
        // their number.
        float radius = height / 18, beam = height / 8, span = width - 3 * radius;
        for (int i = 0; i < columns; i++)
        {
            MeshBuilder column = hall.Frame.At((span * i / (columns - 1) - span / 2, depth - 1.5f * radius)).Solid(Whitewash);
            column.Lathe(columns > 2 ? 10 : 5, new(radius * 1.4f, 0), new(radius, radius),
                new(radius * 0.8f, height - radius), new(radius * 1.3f, height));
        }

        hall.Frame.Decor(Whitewash).Box(new Vector3(0, height + beam / 2, depth / 2), new Vector3(width, beam, depth));
        // Turned by 90 with depth and width swapped, so the ridge runs out from the wall and a
        // gable end faces forward.
        hall.Frame.Gable((0, height + beam, depth / 2), facing: 90, depth, width, rise: width / 5, roof, Whitewash);
        return hall;
    }
}
