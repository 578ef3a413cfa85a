namespace Kelvra.Content.Levels;

/// <summary>Ramps that stand on the floor. <c>at</c> is the middle of the toe, and the ramp rises behind it.</summary>
public static class Ramps
{
    private const float CopingRadius = 0.07f;

    /// <summary>All but a ridge: an air comes down half a metre from the middle, and would catch on anything wider.</summary>
    private const float SpineTop = 0.04f;

    /// <summary>
    /// How far short of a spine's ends its grind stops. A board held at the very end hangs half over the end wall, and a
    /// roll-out from there drops the skater down the wall instead of the face, as a spine's end caps would never let it.
    /// </summary>
    private const float SpineGrindInset = 0.25f;

    /// <summary>
    /// A slope along any line on the floor under its lip. It runs out to the right, and its deck lies to the left.
    /// </summary>
    public static void Ramp(this Park park, Line line, Slope slope, Surface surface, float deck = 0, Surface? sides = null)
    {
        Vector2[] face = slope.Section();
        Vector2 backFoot = new(-deck, 0), backTop = new(-deck, slope.Height);
        park.Solid(surface, line.Lowest - 1).Sweep(line, face);
        if (deck > 0) park.Solid(surface.Shaded(0.94f)).Sweep(line, backTop, face[0]);

        sides ??= surface.Shaded(0.86f);
        park.Solid(sides, line.Lowest).Sweep(line, backFoot, backTop);
        park.Solid(sides, line.Lowest).Cap(line, deck > 0 ? [backFoot, backTop, .. face] : [backFoot, .. face]);
        park.Blueprint.Drops.Join(park.ToWorld(line.Offset(-deck).Raised(slope.Height)));
    }

    /// <summary>A <see cref="Ramp"/> with a coping: corners, hips and curved walls.</summary>
    public static void Transition(this Park park, Line line, Slope slope, Surface surface, float deck = 3, Surface? sides = null)
    {
        park.Ramp(line, slope, surface, deck, sides);
        park.Coping(line.Raised(slope.Height));
    }

    /// <summary>
    /// A steel pipe on a lip that drops to the right. Only the lip is solid: a pipe would kick the board off the wall.
    /// </summary>
    public static void Coping(this Park park, Line lip)
    {
        park.Decor(Surface.Metal, lip.Lowest - 1).Tube(lip.Offset(-0.04f).Raised(-0.05f), CopingRadius);
        park.Grindable(lip, FrictionSound.Coping);
    }

    /// <param name="height">Without one, the arc goes all the way to vert.</param>
    public static void QuarterPipe(
        this Park park, Point at, float facing, float width, float radius, Surface surface,
        float? height = null, float deck = 3, Surface? sides = null)
    {
        Slope slope = height is { } lip ? new Slope(radius, lip) : Slope.UpTo(radius);
        park.At(at, facing).Transition(Behind(slope.Run, width), slope, surface, deck, sides);
    }

    /// <summary>Two quarter pipes across a flat. <c>at</c> is its middle, and it is ridden along <c>facing</c>.</summary>
    public static void HalfPipe(
        this Park park, Point at, float facing, float width, float flat, float radius, Surface surface,
        float? height = null, float deck = 3, Surface? sides = null)
    {
        Park pipe = park.At(at, facing);
        pipe.Ground((-width / 2, -flat / 2), (width / 2, flat / 2), surface);
        pipe.QuarterPipe((0, -flat / 2), facing: 0, width, radius, surface, height, deck, sides);
        pipe.QuarterPipe((0, flat / 2), facing: 180, width, radius, surface, height, deck, sides);
    }

    /// <summary>Two transitions back to back, their shared coping over the line.</summary>
    public static void Spine(this Park park, Line line, Slope slope, Surface surface, Surface? sides = null)
    {
        foreach (Line side in new[] { line, line.Reversed })
        {
            Line lip = side.Offset(SpineTop / 2);
            Vector2[] face = slope.Section();
            park.Solid(surface, line.Lowest - 1).Sweep(lip, face);
            park.Solid(sides ?? surface.Shaded(0.86f), line.Lowest)
                .Cap(lip, [new(-SpineTop / 2, 0), new(-SpineTop / 2, slope.Height), .. face]);
        }

        Line top = line.Raised(slope.Height);
        park.Solid(Surface.Metal).Sweep(top, new Vector2(-SpineTop / 2, 0), new Vector2(SpineTop / 2, 0));
        park.Decor(Surface.Metal).Tube(top.Raised(-0.075f), 0.085f);
        park.Grindable(top.Inset(SpineGrindInset), FrictionSound.Coping);
    }

    public static void Bank(
        this Park park, Point at, float facing, float width, float height, float length, Surface surface,
        float deck = 0, Surface? sides = null) =>
        park.At(at, facing).Ramp(Behind(length, width), Slope.Bank(height, length), surface, deck, sides);

    /// <summary>A curved launch ramp.</summary>
    public static void Kicker(
        this Park park, Point at, float facing, float width, float height, float length, Surface surface,
        Surface? sides = null) =>
        park.At(at, facing).Ramp(Behind(length, width), Slope.Kicker(height, length), surface, deck: 0, sides);

    /// <summary>A flat top over an outline, with a slope down all round it: a pyramid, a fun box, a volcano.</summary>
    public static void Pyramid(this Park park, Line outline, Slope slope, Surface surface, Surface? top = null)
    {
        Line rim = outline.Clockwise.Reversed;
        park.Solid(surface, rim.Lowest - 1).Sweep(rim, slope.Section());
        park.Ground(rim.Raised(slope.Height), top ?? surface.Shaded(0.94f));
    }

    /// <summary>The line across a piece, some way behind its origin, that has the origin on its right.</summary>
    internal static Line Behind(float distance, float width) => [(width / 2, -distance), (-width / 2, -distance)];
}
