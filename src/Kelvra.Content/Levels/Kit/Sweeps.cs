using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>
/// Drags a cross-section along a line, which is how nearly every piece is made. A section's points are
/// (metres to the right, metres up), listed over the top from left to right.
/// </summary>
public static class Sweeps
{
    /// <summary>A sharper turn of the line shows as a crease.</summary>
    private const float SmoothTurn = 25;

    /// <summary>One smooth strip; sweep each side of a crease on its own.</summary>
    public static void Sweep(this MeshBuilder mesh, Line line, params Vector2[] section) => mesh.Sweep(line, _ => section);

    /// <summary>A strip whose section changes from one point of the line to the next, keeping its number of points.</summary>
    public static void Sweep(this MeshBuilder mesh, Line line, Func<int, Vector2[]> sectionAt)
    {
        float distance = 0;
        for (int i = 0; i < line.SegmentCount; i++)
        {
            Vector3 along = line[i + 1] - line[i];
            int near = Column(mesh, line, i, along, sectionAt(i), distance);
            distance += along.Length();
            int far = Column(mesh, line, i + 1, along, sectionAt((i + 1) % line.Points.Length), distance);
            for (int row = 0; row < far - near - 1; row++) mesh.Quad(near + row, far + row, far + row + 1, near + row + 1);
        }
    }

    /// <summary>Closes both ends of an open line. The whole section must be in sight of its first point.</summary>
    public static void Cap(this MeshBuilder mesh, Line line, params Vector2[] section)
    {
        if (line.Closed) return;

        int last = line.Points.Length - 1;
        mesh.Face([.. section.Select(point => Place(line, 0, point))]);
        mesh.Face([.. section.Skip(1).Append(section[0]).Reverse().Select(point => Place(line, last, point))]);
    }

    /// <summary>A closed bar with flat sides.</summary>
    public static void Prism(this MeshBuilder mesh, Line line, params Vector2[] section)
    {
        for (int i = 1; i < section.Length; i++) mesh.Sweep(line, section[i - 1], section[i]);
        mesh.Cap(line, section);
    }

    /// <summary>A round bar centred on the line, with a flat along its top.</summary>
    public static void Tube(this MeshBuilder mesh, Line line, float radius, int sides = 8)
    {
        Vector2[] ring = [.. Enumerable.Range(0, sides + 1)
            .Select(i => 360f * (i + 0.5f) / sides + 180 * (1 - sides % 2))
            .Select(angle => new Vector2(SinDegrees(angle), CosDegrees(angle)) * radius / CosDegrees(180f / sides))];
        mesh.Sweep(line, ring);
        mesh.Cap(line, ring[..^1]);
    }

    /// <summary>The section of a wall or a ledge that stands on the line.</summary>
    public static Vector2[] Upright(float width, float height, float bottom = 0) =>
        [new(-width / 2, bottom), new(-width / 2, height), new(width / 2, height), new(width / 2, bottom)];

    private static Vector3 Place(Line line, int i, Vector2 point) => line[i] + line.Across(i) * point.X + Vector3.Up * point.Y;

    private static int Column(MeshBuilder mesh, Line line, int i, Vector3 along, Vector2[] section, float distance)
    {
        Vector3 arriving = (line[i] - line[i - 1]).Normalized, leaving = (line[i + 1] - line[i]).Normalized;
        Vector3 forward = (Vector3.Angle(arriving, leaving) < SmoothTurn ? arriving + leaving : along).Normalized;
        Vector3 right = Line.RightOf(forward), up = Vector3.Cross(forward, right);

        int first = mesh.VertexCount;
        float across = 0;
        for (int row = 0; row < section.Length; row++)
        {
            Vector2 before = section[row] - section[Math.Max(row - 1, 0)];
            Vector2 slope = before.Normalized + (section[Math.Min(row + 1, section.Length - 1)] - section[row]).Normalized;
            across += before.Length();
            mesh.Vertex(Place(line, i, section[row]), up * slope.X - right * slope.Y,
                new Vector2(distance, across) / mesh.TileSize);
        }
        return first;
    }
}
