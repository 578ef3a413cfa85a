namespace Kelvra.Content.Levels;

/// <summary>The lie of the land in world space: a height for every (x, z), met exactly at the corners of square cells.</summary>
public sealed record Relief(Func<float, float, float>? Rise, float CellSize = 4, float Base = 0)
{
    internal static Relief Level(float height) => new(Rise: null, CellSize: 8, Base: MathF.Round(height, 3));

    internal bool IsLevel => Rise is null;

    /// <summary>The height of the ground as it is built, each cell being two flat triangles.</summary>
    public float HeightAt(float x, float z)
    {
        if (Rise is null) return Base;

        float x0 = MathF.Floor(x / CellSize) * CellSize, z0 = MathF.Floor(z / CellSize) * CellSize;
        float u = (x - x0) / CellSize, v = (z - z0) / CellSize;
        float side = u > v ? Rise(x0 + CellSize, z0) : Rise(x0, z0 + CellSize);
        return Base + Rise(x0, z0) * (1 - Max(u, v)) + side * Abs(u - v) + Rise(x0 + CellSize, z0 + CellSize) * Min(u, v);
    }

    /// <summary>The place on the ground, for standing something on it.</summary>
    public Point On(Point at) => (at.X, HeightAt(at.X, at.Z) + at.Y, at.Z);

    /// <inheritdoc cref="On(Point)"/>
    public Line On(Line line) => line.Map(point => On((Point)point));

    internal Vector3 NormalAt(float x, float z) =>
        Rise is null ? Vector3.Up : new(Rise(x - 0.5f, z) - Rise(x + 0.5f, z), 1, Rise(x, z - 0.5f) - Rise(x, z + 0.5f));
}
