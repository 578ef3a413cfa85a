namespace Kelvra.Content.Levels;

/// <summary>Floors. Each replaces what was laid before it at the same height, so lay the broad ones first.</summary>
public static class Grounds
{
    /// <summary>Level ground within an outline, at the outline's height.</summary>
    public static void Ground(this Park park, Line outline, Surface surface) => Lay(park, outline, surface, relief: null);

    /// <summary>A rectangle of ground between two corners.</summary>
    public static void Ground(this Park park, Point from, Point to, Surface surface) => park.Ground(Line.Rect(from, to), surface);

    /// <summary>
    /// Rolling ground. Patches that share a relief replace one another, which is how a path crosses a hillside.
    /// </summary>
    public static void Terrain(this Park park, Line outline, Surface surface, Relief relief) =>
        Lay(park, outline, surface, relief);

    /// <summary>Takes away the ground at the outline's height, or that of a relief.</summary>
    public static void Hole(this Park park, Line outline, Relief? relief = null) => Lay(park, outline, surface: null, relief);

    /// <summary>Raised ground with upright sides. Its edges grind, except where a stair or a ramp carries on from them.</summary>
    public static void Platform(this Park park, Line outline, float height, Surface top, Surface? sides = null)
    {
        Line rim = outline.Clockwise.Reversed;
        park.Solid(sides ?? top, rim.Lowest).Sweep(rim, new Vector2(0, height), Vector2.Zero);
        park.Ground(rim.Raised(height), top);
        park.Blueprint.Drops.Add(park.ToWorld(rim.Raised(height)));
    }

    /// <summary>A plain solid box that stands on <paramref name="at"/>. Nothing on it grinds.</summary>
    public static void Block(this Park park, Point at, Point size, Surface surface, float facing = 0) =>
        park.At(at, facing).Solid(surface).Box(Vector3.Up * size.Y / 2, size);

    /// <summary>A plain solid wall along a line. Nothing on it grinds; a low one wants to be a ledge.</summary>
    public static void Wall(this Park park, Line line, float height, Surface surface, float thickness = 0.8f) =>
        park.Solid(surface, line.Lowest).Prism(line, Sweeps.Upright(thickness, height));

    private static void Lay(Park park, Line outline, Surface? surface, Relief? relief)
    {
        Line inWorld = park.ToWorld(outline.Loop);
        park.Blueprint.Ground.Add(new Patch(inWorld, surface, relief ?? Relief.Level(inWorld[0].Y), park));
    }
}
