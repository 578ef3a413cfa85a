using Kelvra.Content.Outfits;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Skater.Figure;

/// <summary>Builds a skinned model out of smooth surfaces. It starts in the material that the player dyes.</summary>
/// <param name="detail">Scales the number of sides of everything round.</param>
public sealed class Sculptor(float detail = 1)
{
    /// <summary>Metres of cloth covered by one repeat of its print.</summary>
    private const float PrintSize = 0.44f;

    private readonly MeshBuilder mesh = new(Fabrics.Dyed);
    private readonly List<BoneWeights> skin = [];
    private Color tint = Color.White;
    private Binding binding = Skinning.Head;
    private Half half = Half.Whole;

    private enum Half { Whole, Right, Left }

    /// <summary>Lays out the texture by a point's place, instead of wrapping it around the surface.</summary>
    public Func<Vector3, Vector2>? Projection { get; set; }

    public Sculptor Bind(Binding to)
    {
        binding = to;
        return this;
    }

    public Sculptor With(Material material, Color color)
    {
        (mesh.Material, tint) = (material, color);
        return this;
    }

    public Sculptor Dyed(float shade = 1) => With(Fabrics.Dyed, Color.Grey(shade));

    public Sculptor Trim(uint color) => With(Fabrics.Trim, Color.Hex(color));

    public int Steps(int atFullDetail) => Math.Max(3, (int)MathF.Round(atFullDetail * detail));

    /// <summary>Adds shapes on the right side, cut off at the middle of the body, and their mirror image.</summary>
    public void BothSides(Action add)
    {
        foreach (Half side in (Half[])[Half.Right, Half.Left])
        {
            half = side;
            add();
        }
        half = Half.Whole;
    }

    /// <summary>Stretches a skin over rings that follow one another along their y axes. Repeat a ring for a crease.</summary>
    public void Loft(int sides, params Ring[] rings) =>
        Wrap(rings.Length, Steps(sides), (row, degrees) => rings[row].At(degrees), row => rings[row].Shade);

    /// <summary>A strand through points (x, y, z, radius). A thickness below 1 flattens it.</summary>
    public void Strand(int sides, Vector4[] path, float thickness = 1, Vector3? flatSide = null)
    {
        Vector3 Place(int i) => path[Math.Clamp(i, 0, path.Length - 1)].AsVector3();

        Loft(sides, [.. path.Select((point, i) =>
        {
            Quaternion heading = Quaternion.Look(Place(i + 1) - Place(i - 1), flatSide ?? Vector3.Forward);
            return new Ring(Place(i), heading * Quaternion.Euler(90, 0, 0), point.W, point.W * thickness);
        })]);
    }

    public void Blob(Vector3 center, Vector3 radii, Quaternion rotation, int sides = 8)
    {
        int rows = Steps(sides * 2 / 3);
        Loft(sides, [.. Enumerable.Range(0, rows + 1).Select(row =>
        {
            float girth = SinDegrees(180f * row / rows);
            return new Ring(center, rotation, radii.X * girth, radii.Z * girth).Moved(-radii.Y * CosDegrees(180f * row / rows));
        })]);
    }

    /// <summary>A surface that closes on itself, by row and by degrees around, with its seam at the back.</summary>
    public void Wrap(int rows, int sides, Func<int, float, Vector3> point, Func<int, float>? shade = null) =>
        Add(new Patch(rows, sides, closed: true, (row, column) => point(row, 360f * column / sides - 180)), shade);

    /// <summary>An open surface. Seen from its front, rows go up and columns go left, from −1 to 1.</summary>
    public void Sheet(int rows, int columns, Func<int, float, Vector3> point, Func<int, float>? shade = null) =>
        Add(new Patch(rows, columns, closed: false, (row, column) => point(row, 2f * column / columns - 1)), shade);

    public Model Build(string name) => mesh.Build(name, [.. skin]);

    private void Add(Patch patch, Func<int, float>? shade)
    {
        float repeats = patch.Closed ? Max(1, MathF.Round(patch.Breadth / PrintSize)) : patch.Breadth / PrintSize;
        float length = 0;
        for (int row = 0; row < patch.Rows; row++)
        {
            length += patch.StepTo(row);
            mesh.Tint = tint * (shade?.Invoke(row) ?? 1);
            for (int column = 0; column <= patch.Columns; column++)
            {
                Vector3 point = patch[row, column];
                Vector2 uv = Projection?.Invoke(point) ?? new(repeats * column / patch.Columns, -length / PrintSize);
                int vertex = AddVertex(point, patch.Normal(row, column), uv), below = vertex - patch.Columns - 1;
                if (row == 0 || column == 0 || point.IsAt(patch[row - 1, column])) continue;

                if (!patch.IsPole(row - 1)) AddTriangle(below - 1, below, vertex);
                if (!patch.IsPole(row)) AddTriangle(below - 1, vertex, vertex - 1);
            }
        }
    }

    private int AddVertex(Vector3 point, Vector3 normal, Vector2 uv)
    {
        if (half != Half.Whole) point.X = Max(point.X, 0);
        if (half == Half.Left) (point.X, normal.X) = (-point.X, -normal.X);

        Influence influence = binding(point with { X = Abs(point.X) });
        skin.Add((half == Half.Left || point.X < 0 ? influence.Mirrored : influence).ToWeights());
        return mesh.Vertex(point, normal, uv);
    }

    private void AddTriangle(int a, int b, int c)
    {
        if (half == Half.Left) mesh.Triangle(a, c, b);
        else mesh.Triangle(a, b, c);
    }
}
