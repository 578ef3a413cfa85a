/*
 * Scatters rocks, ferns and distant firs, and lays the rolling ground beyond the playable outline.
 * The plants and rocks are built from a few faces around a given point, while FarTerrain walks a
 * square grid and takes its heights and normals from a Relief. Only the boulder goes into a solid
 * mesh.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>The forest floor, and the forest beyond the fence.</summary>
public static class Wilds
{
    private static readonly Surface Granite = Surface.Concrete.Tinted(0xA4A6A4);

    /// <summary>A solid, faceted rock, half sunk in the ground.</summary>
    public static void Boulder(this Park park, Point at, float radius)
    {
        const int sides = 6;

        RandomSource random = park.Random;
        MeshBuilder mesh = park.At(at, random.Range(0f, 360f)).Solid(Granite.Shaded(random.Range(0.8f, 1)));
        // The rings are stored as arrays because neighbouring faces reuse their corners; rolling a
        // corner again for each face would tear the rock open. Shoulders reach at most 0.6 * 1.2 =
        // 0.72 of the radius in height, below the peak at 0.95.
        Vector3[] foot = Ring(reach: 1.1f, y: -0.5f), shoulder = Ring(reach: 0.8f, y: 0.6f);
        for (int i = 0; i < sides; i++)
        {
            int next = (i + 1) % sides;
            mesh.Face(shoulder[i], foot[i], shoulder[next]);
            mesh.Face(shoulder[next], foot[i], foot[next]);
            mesh.Face(Vector3.Up * radius * 0.95f, shoulder[i], shoulder[next]);
        }

        Vector3[] Ring(float reach, float y) => [.. Enumerable.Range(0, sides).Select(i =>
            (Line.Toward(360f * i / sides) * reach + Vector3.Up * y) * radius * random.Range(0.75f, 1.2f))];
    }

    /// <summary>Soft: a rider goes through it.</summary>
    public static void Fern(this Park park, Point at, uint leaves)
    {
        for (int frond = 0; frond < 7; frond++)
        {
            float size = park.Random.Range(1.1f, 1.9f);
            Vector3 left = new Vector3(-0.24f, 0.6f, 0.5f) * size, right = left with { X = -left.X };
            // Seven fronds 51 degrees apart make 357, nearly a full turn. The x position turns
            // neighbouring ferns differently without drawing a random number.
            MeshBuilder mesh = park.At(at, frond * 51 + at.X * 40).Flat(Surface.Leaves.Tinted(leaves));
            mesh.Face(Vector3.Zero, left, right);
            mesh.Face(Vector3.Zero, right, left);
            mesh.Face(left, new Vector3(0, 0.55f, 1.3f) * size, right);
        }
    }

    /// <summary>Two cones and no trunk, for hillsides full of trees.</summary>
    public static void FarFir(this Park park, Point at, float height, uint leaves)
    {
        MeshBuilder mesh = park.At(at, park.Random.Range(0f, 360f)).Flat(Surface.Plain.Tinted(leaves).Shaded(0.88f));
        // The skirt starts 1 below the point, so that no gap shows under it on a slope.
        mesh.Lathe(5, new(height * 0.28f, -1), new(0, height * 0.7f));
        mesh.Lathe(5, new(height * 0.19f, height * 0.4f), new(0, height));
    }

    /// <summary>Rolling ground, not solid, from an outline out to <paramref name="reach"/> from the origin.</summary>
    public static void FarTerrain(this Park park, float reach, Line around, Surface surface, Relief relief)
    {
        MeshBuilder mesh = park.Flat(surface);
        float cell = relief.CellSize;
        // Whole cells are kept or dropped by their centre, so the inner edge is stepped and can
        // lie on either side of the outline. The last row may pass the reach: with 100 and cells
        // of 30, it ends at 110.
        for (float x = -reach; x < reach; x += cell)
            for (float z = -reach; z < reach; z += cell)
                if (!around.Contains(x + cell / 2, z + cell / 2))
                    mesh.Quad(Corner(x, z), Corner(x, z + cell), Corner(x + cell, z + cell), Corner(x + cell, z));

        int Corner(float x, float z) =>
            mesh.Vertex(relief.On((x, z)), relief.NormalAt(x, z), new Vector2(x, z) / surface.TileSize);
    }
}
