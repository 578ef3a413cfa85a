using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>Things to grind. Their line runs along the floor under them, and may slope, kink and curve.</summary>
public static class Ledges
{
    public const float RailRadius = 0.06f;

    private const float Worn = 0.11f, PostSpacing = 4.5f, PostInset = 0.35f;

    /// <summary>
    /// A rail's curve runs on past its ends, so that it holds the skater for as long as either truck is over it.
    /// </summary>
    private const float LeadIn = 0.55f;

    /// <summary>
    /// A ledge, or when low and wide a manual pad. Its edges are dark with wax unless given a surface of their own.
    /// </summary>
    /// <param name="footing">How far its sides go on below the line, to meet steps or uneven ground.</param>
    public static void Ledge(
        this Park park, Line line, float height, Surface surface, float width = 1.2f, Surface? edges = null, float footing = 0)
    {
        Vector2[] section = Sweeps.Upright(width, height, -footing);
        Vector2 left = section[1], right = section[2], down = new(0, -Worn), inward = new(Worn, 0);
        park.Edges().Prism(line, section);

        MeshBuilder body = park.Solid(surface, line.Lowest);
        body.Sweep(line, section[0], left + down);
        body.Sweep(line, left + inward, right - inward);
        body.Sweep(line, right + down, section[3]);
        body.Cap(line, section);

        MeshBuilder trim = park.Solid(edges ?? surface.Shaded(0.72f), line.Lowest - 1);
        trim.Sweep(line, left + down, left);
        trim.Sweep(line, left, left + inward);
        trim.Sweep(line, right - inward, right);
        trim.Sweep(line, right, right + down);
    }

    public static void ManualPad(
        this Park park, Point at, float facing, float width, float length, Surface surface, float height = 0.35f,
        Surface? edges = null) =>
        park.At(at, facing).Ledge([(0, -length / 2), (0, length / 2)], height, surface, width, edges);

    /// <summary>A round rail on posts, its top <paramref name="height"/> above the line.</summary>
    public static void Rail(
        this Park park, Line line, float height, Surface? surface = null, float radius = RailRadius,
        FrictionSound sound = FrictionSound.Steel)
    {
        // To the board it is square: a skater in the air leans to the slope below, and a pipe's flank is a steep one.
        surface ??= Surface.Metal;
        park.Hull(surface).Prism(line, Sweeps.Upright(1.5f * radius, height, bottom: height - 2 * radius));
        park.Grindable(Inset(line, -LeadIn).Raised(height), sound);

        MeshBuilder mesh = park.Decor(surface, line.Lowest);
        mesh.Tube(line.Raised(height - radius), radius);

        // Posts reach below the line, to meet the tread of a stair.
        foreach ((Vector3 foot, _) in Inset(line, PostInset).Every(PostSpacing))
            mesh.Cylinder(foot + Vector3.Down * 0.3f, foot + Vector3.Up * (height - radius), radius * 0.75f, sides: 5);
    }

    private static Line Inset(Line line, float distance)
    {
        if (line.Closed) return line;

        Point[] points = [.. line];
        points[0] = line[0] + (line[1] - line[0]).Normalized * distance;
        points[^1] = line.Points[^1] + (line.Points[^2] - line.Points[^1]).Normalized * distance;
        return Line.Through(points);
    }
}
