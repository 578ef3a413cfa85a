/*
 * Adds a shopfront, an entrance or a water tower to a building whose walls already stand. Each
 * With method draws into Frame at once and returns the same record, so calls can be chained.
 * WithShop and WithEntrance both fill the middle of the ground-floor front, and Buildings walks
 * Faces to put windows in the upper walls.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>A building to add to. Its frame stands at the foot of its front, with +z toward the street.</summary>
public sealed record Building(Park Frame, float Width, float Depth, float Height)
{
    private const float ShopWindowTop = 4.6f, AwningStripe = 1.1f;

    /// <summary>
    /// Each face has its origin at the middle of its wall's foot and +z pointing outward, so the
    /// same window code fits all four. For a 20 by 12 building the right face stands at (10, -6),
    /// turned 90 degrees, with length 12.
    /// </summary>
    internal (Walls Side, Park Face, float Length)[] Faces =>
    [
        (Walls.Front, Frame, Width),
        (Walls.Right, Frame.At((Width / 2, -Depth / 2), 90), Depth),
        (Walls.Back, Frame.At((0, -Depth), 180), Width),
        (Walls.Left, Frame.At((-Width / 2, -Depth / 2), 270), Depth),
    ];

    /// <summary>A glazed ground floor under a lit name board.</summary>
    public Building WithShop(string name, uint color, bool awning = true, uint ink = 0xFFF8E8)
    {
        // Setting the lowest bit makes the count odd, so one pane is central: a width of 22 gives
        // 6, then 7. It also keeps the count at 1 or more on a narrow front.
        int panes = (int)((Width - 2) / 3.2f) | 1;
        float pitch = (Width - 2) / panes;
        // Integer division drops the fraction toward zero, so 5 panes run from -2 to 2.
        for (int pane = -panes / 2; pane <= panes / 2; pane++)
        {
            // The middle pane reaches the ground as the door.
            float sill = pane == 0 ? 0 : 1;
            Glazing.Plate.Fit(Frame, new Vector3(pane * pitch, sill, 0), new Vector2(pitch, ShopWindowTop - sill),
                chanceOfLight: 1);
        }

        Frame.Flat(Surface.Plain.Tinted(color)).Panel(new Vector3(0, ShopWindowTop, Panels.Proud), new Vector2(Width - 2, 1.9f));
        // The board spans the front, but the sign on it stops growing at 13 m.
        Frame.Sign((0, ShopWindowTop + 0.2f, 0), 0, new Vector2(Min(Width - 3, 13), 1.7f), name, ink, color);
        if (awning) Awning(color);
        return this;
    }

    /// <summary>A door between tall windows, for a house or a hall.</summary>
    public Building WithEntrance(uint color = 0x3C5A50)
    {
        // The surround and the door stand at one and two steps from the wall, so the door shows in
        // front.
        Frame.Flat(Surface.Plain.Tinted(0xEDE6D6)).Panel(Vector3.Forward * Panels.Proud, new Vector2(4, 5.2f));
        Frame.Flat(Surface.Planks.Tinted(color)).Panel(Vector3.Forward * Panels.Proud * 2, new Vector2(3, 4.6f));
        // Windows come in mirrored pairs clear of the door. A width of 24 gets them at 5 and 9.6
        // m; 14 or less gets none.
        for (float x = 5; x < Width / 2 - 2; x += 4.6f)
        {
            Glazing.Sash.Fit(Frame, new Vector3(x, 1.7f, 0), new Vector2(2.3f, 3.5f));
            Glazing.Sash.Fit(Frame, new Vector3(-x, 1.7f, 0), new Vector2(2.3f, 3.5f));
        }
        return this;
    }

    public Building WithWaterTower()
    {
        Park tower = Frame.At((Width / 5, Height, -Depth / 4));
        // The spacing equals the side of the square, which puts one leg at each corner; change
        // both together.
        foreach ((Vector3 leg, _) in Line.Rect((-1.4f, -1.4f), (1.4f, 1.4f)).Every(2.8f))
            tower.Decor(Surface.Plain.Tinted(0x33363C)).Box(leg + Vector3.Up * 1.75f, new Vector3(0.25f, 3.5f, 0.25f));
        tower.Decor(Surface.Planks).Cylinder(Vector3.Up * 3.5f, Vector3.Up * 8, radius: 2.3f);
        tower.Decor(Surface.Plain.Tinted(0x55504C)).Cylinder(Vector3.Up * 8, Vector3.Up * 9.8f, radius: 2.6f, farRadius: 0);
        return this;
    }

    private void Awning(uint color)
    {
        // An odd number of stripes ends in the main colour on both sides. A width of 20 gives 17,
        // each about 1.06 m.
        int stripes = (int)((Width - 2) / AwningStripe) | 1;
        float pitch = (Width - 2) / stripes;
        // In these sections x is the distance out from the wall and y the height.
        Vector2 wall = new(0.1f, ShopWindowTop + 0.2f), edge = new(2.2f, ShopWindowTop - 0.5f),
            hem = new(2.2f, ShopWindowTop - 0.85f);
        for (int i = 0; i < stripes; i++)
        {
            float left = Width / 2 - 1 - i * pitch;
            MeshBuilder canvas = Frame.Decor(Surface.Plain.Tinted(i % 2 == 0 ? color : 0xF6F0E2));
            canvas.Sweep([(left, 0), (left - pitch, 0)], wall, edge, hem);
        }
        // This sheet closes the underside, from the hem back to the wall.
        Frame.Decor(Surface.Plain.Tinted(color)).Sweep(Ramps.Behind(0, Width - 2), hem, wall);
    }
}
