using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>An outline of ground in world space, or a hole when it has no surface. Its texture lines up with its frame.</summary>
internal sealed record Patch(Line Outline, Surface? Surface, Relief Relief, Park Frame)
{
    public Bounds Bounds { get; } = Bounds.Around(Outline.Points);
}

/// <summary>
/// The ground as a collage: a patch replaces whatever was laid before it at the same height. So nothing flickers,
/// nothing is drawn twice, and the wheels always find the surface that the eye does.
/// </summary>
internal sealed class GroundPlan
{
    /// <summary>Pieces overlap by this much, or the sky would sparkle through their seams.</summary>
    private const float Seam = 0.002f;

    private readonly List<Patch> patches = [];

    public void Add(Patch patch) => patches.Add(patch);

    public void Lay(Blueprint blueprint)
    {
        foreach (IGrouping<Relief, Patch> storey in patches.GroupBy(patch => patch.Relief))
        {
            float size = storey.Key.CellSize;
            var cells = storey.SelectMany(patch => CellsUnder(patch.Bounds, size), (patch, cell) => (patch, cell));
            foreach (var cell in cells.GroupBy(pair => pair.cell, pair => pair.patch))
                foreach (Trapezoid piece in new GroundCell(cell.Key * size, size, [.. cell], !storey.Key.IsLevel).Cut())
                    Draw(blueprint, piece);
        }
    }

    private static IEnumerable<Vector2> CellsUnder(Bounds bounds, float size)
    {
        for (float x = MathF.Floor(bounds.Min.X / size); x * size < bounds.Max.X; x++)
            for (float z = MathF.Floor(bounds.Min.Z / size); z * size < bounds.Max.Z; z++)
                yield return new Vector2(x, z);
    }

    private static void Draw(Blueprint blueprint, Trapezoid piece)
    {
        (_, Surface? surface, Relief relief, Park frame) = piece.Patch;
        if (surface is null) return;

        MeshBuilder mesh = blueprint.Draw(surface.IsGrass ? Batch.Lawn : Batch.Floor, surface);
        mesh.Shade = (position, _) => 1 - surface.Mottle * Noise.Smooth(position.X / 11, position.Z / 11);
        int first = mesh.VertexCount;
        Side(piece.Left, -Seam, piece.Low, piece.High);
        Side(piece.Right, Seam, piece.High, piece.Low);
        for (int i = first + 2; i < mesh.VertexCount; i++) mesh.Triangle(first, i - 1, i);

        void Side(float x, float outward, Border from, Border to)
        {
            float start = from.At(x), end = to.At(x);
            Corner(x + outward, start + outward);
            if (Abs(end - start) > Seam) Corner(x + outward, end - outward);
        }

        void Corner(float x, float z)
        {
            var position = new Vector3(x, relief.HeightAt(x, z), z);
            Vector3 local = frame.FromWorld(position);
            mesh.Vertex(position, relief.NormalAt(x, z), new Vector2(local.X, -local.Z) / surface.TileSize);
        }
    }
}
