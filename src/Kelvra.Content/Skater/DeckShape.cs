/*
 * Builds the deck's meshes from one curved surface: Top gives its points, and Height their rise
 * from concave and kicks. Sheet lays grids of these points for the grip, the wooden underside and
 * the wear films, and Edge closes the rim in coloured plies. Plies and Rows are read while Wood
 * and Grip are initialized, so they must stay declared above them.
 */
using Kelvra.Content.Outfits;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Skater;

/// <summary>A pressed maple deck with a concave and two kicks. The middle of its grip lies at y 0, the nose toward +z.</summary>
public static class DeckShape
{
    public const float Length = 1.4f, Width = 0.4f, Thickness = 0.024f;

    private const float Concave = 0.016f;
    private const float KickStart = 0.47f, KickBend = 0.08f, NoseSlope = 0.38f, TailSlope = 0.34f;
    private const float TipLength = 0.21f;
    private const int Columns = 6, TipRows = 8;

    private static readonly Color[] Plies = [Color.Hex(0xE9CB98), Color.Hex(0xD8552F), Color.Hex(0xE9CB98)];

    /// <summary>Where the deck is cut across, from tail to nose: closest together around the tips.</summary>
    private static readonly float[] Rows = [.. HalfRows().Reverse().Select(z => -z), 0, .. HalfRows()];

    public static Model Wood { get; } = BuildWood();
    public static Model Grip { get; } = BuildGrip();

    /// <summary>A film over the underside between two places along the deck, laid out like the graphic.</summary>
    public static Model Underlay(float from, float to)
    {
        var mesh = new MeshBuilder(Fabrics.Dyed);
        Sheet(mesh, -Thickness - 0.002f, Array.FindAll(Rows, z => z >= from && z <= to));
        return mesh.Build("Wear");
    }

    /// <summary>
    /// The last nine cuts, from 0.49 to 0.7, go by even angles round the tip's ellipse, so they
    /// crowd together where the outline turns fastest.
    /// </summary>
    private static IEnumerable<float> HalfRows() =>
    [
        0.2f, 0.4f, 0.45f,
        .. Enumerable.Range(0, TipRows + 1).Select(i => Length / 2 - TipLength * (1 - SinDegrees(90f * i / TipRows))),
    ];

    private static Model BuildWood()
    {
        var mesh = new MeshBuilder(Fabrics.Dyed);
        Sheet(mesh, -Thickness, Rows);
        for (int ply = 0; ply < Plies.Length; ply++) Edge(mesh.With(Fabrics.Trim, Plies[ply]), ply);
        return mesh.Build("Deck");
    }

    private static Model BuildGrip()
    {
        var mesh = new MeshBuilder(Fabrics.Dyed);
        Sheet(mesh, 0, Rows);
        mesh.With(Fabrics.Trim, Color.Grey(0.7f));
        foreach (float z in (float[])[-0.42f, -0.34f, 0.34f, 0.42f])
            foreach (float across in (float[])[-0.18f, 0.18f])
                mesh.Ellipsoid(Top(across, z), new(0.009f, 0.003f, 0.009f), sides: 6, rings: 2);
        return mesh.Build("Grip");
    }

    /// <summary>The top face, or the bottom one when <paramref name="height"/> lies below it.</summary>
    private static void Sheet(MeshBuilder mesh, float height, float[] rows)
    {
        // For the underside, −1 reverses the columns, the normals and u together, so that its
        // faces look down. The grip passes height 0 and needs a side of 1.
        float side = Sign(height);
        for (int row = 0; row < rows.Length; row++)
        {
            for (int column = 0; column <= Columns; column++)
            {
                Vector3 point = Top(side * (2f * column / Columns - 1), rows[row]);
                var uv = new Vector2(0.5f + side * point.X / Width, 0.5f - point.Z / Length);
                int vertex = mesh.Vertex(point + Vector3.Up * height, NormalAt(point) * side, uv);
                if (row > 0 && column > 0) mesh.Quad(vertex - Columns - 2, vertex - 1, vertex, vertex - Columns - 1);
            }
        }
    }

    private static void Edge(MeshBuilder mesh, int ply)
    {
        // Runs along the right edge to the nose and back along the left. Skip drops the nose tip,
        // which both edges share; the tail tip stands at both ends and closes the loop.
        Vector3[] outline = [.. Rows.Select(z => Top(1, z)), .. Rows.Reverse().Select(z => Top(-1, z)).Skip(1)];
        for (int i = 0; i < outline.Length; i++)
        {
            Vector3 point = outline[i];
            // Measured from the nearest point of the middle line within ±0.5, so it points
            // straight out along the sides and fans round the tips.
            Vector3 outward = (point - Vector3.Forward * Clamp(point.Z, -0.5f, 0.5f)).Horizontal.Normalized;
            int upper = Corner(ply), lower = Corner(ply + 1);
            if (i > 0) mesh.Quad(upper - 2, upper, lower, lower - 2);

            int Corner(int layer)
            {
                // Layers 0 to 3 give 0°, 60°, 120° and 180°, so the rim bulges by up to 0.0052 and
                // meets the sheets at top and bottom.
                float angle = 180f * layer / Plies.Length;
                Vector3 place = point + outward * 0.006f * SinDegrees(angle) + Vector3.Down * Thickness * layer / Plies.Length;
                return mesh.Vertex(place, outward + Vector3.Up * 0.6f * CosDegrees(angle), Vector2.Zero);
            }
        }
    }

    /// <summary>A point of the grip; <paramref name="across"/> runs from −1 at the left edge to 1 at the right.</summary>
    private static Vector3 Top(float across, float z)
    {
        // At z 0.595 tip is 0.5 and the half width 0.173; at the very end tip is 1 and the row
        // shrinks to a point.
        float tip = InverseLerp(Length / 2 - TipLength, Length / 2, Abs(z));
        float x = across * Width / 2 * MathF.Sqrt(1 - tip * tip);
        return new(x, Height(x, z), z);
    }

    private static float Height(float x, float z)
    {
        // The bend starts at |z| 0.43. Over 0.08 the rise is a parabola that reaches 0.04 with
        // slope 1, where the straight part takes over without a crease. The nose tip ends at 0.23
        // × 0.38, about 0.087.
        float beyond = Max(0, Abs(z) - KickStart + KickBend / 2);
        float rise = beyond < KickBend ? beyond * beyond / (2 * KickBend) : beyond - KickBend / 2;
        return rise * (z > 0 ? NoseSlope : TailSlope) + Concave * 4 * x * x / (Width * Width);
    }

    private static Vector3 NormalAt(Vector3 point)
    {
        const float step = 0.001f;
        return new(point.Y - Height(point.X + step, point.Z), step, point.Y - Height(point.X, point.Z + step));
    }
}
