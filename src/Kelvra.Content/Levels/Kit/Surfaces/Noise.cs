namespace Kelvra.Content.Levels;

/// <summary>Repeatable blotches in 0..1, for textures and for the lie of the land.</summary>
public static class Noise
{
    /// <summary>Unrelated from one whole coordinate to the next.</summary>
    public static float Speck(int x, int y)
    {
        uint hash = (uint)(x * 374761393 + y * 668265263 + 1442695041);
        hash = (hash ^ hash >> 13) * 1274126177;
        return ((hash ^ hash >> 16) & 0xFFFF) / 65535f;
    }

    /// <summary>Rolls smoothly, with blotches about one unit across.</summary>
    public static float Smooth(float x, float y) => Blend(x, y, int.MaxValue, int.MaxValue);

    /// <summary>Tiles over a texture, with so many blotches across and down.</summary>
    public static float Tiling(Vector2 uv, int across, int down) => Blend(uv.X * across, uv.Y * down, across, down);

    /// <summary>Tiling blotches of three sizes, the largest as many to a side as given.</summary>
    public static float Clouds(Vector2 uv, int count) =>
        Tiling(uv, count, count) * 0.5f + Tiling(uv, count * 3, count * 3) * 0.3f + Tiling(uv, count * 8, count * 8) * 0.2f;

    private static float Blend(float x, float y, int width, int height)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y), x1 = (x0 + 1) % width, y1 = (y0 + 1) % height;
        float u = SmoothStep(x - x0), v = SmoothStep(y - y0);
        return Lerp(Lerp(Speck(x0, y0), Speck(x1, y0), u), Lerp(Speck(x0, y1), Speck(x1, y1), u), v);
    }
}
