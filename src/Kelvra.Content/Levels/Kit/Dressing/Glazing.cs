using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>A kind of window: how it looks by day, and the light that is laid over its panes at night.</summary>
public sealed record Glazing(Surface Glass, Surface Light)
{
    private static readonly uint[] Lamplight = [0xFFC266, 0xFFD592, 0xF2A04A, 0xBFD8E6];

    /// <summary>Four panes in a white frame.</summary>
    public static Glazing Sash { get; } =
        Of("Sash", Color.Hex(0xF2EFE6), uv => Inside(uv, 0.09f, 0.06f) && Inside(Halves(uv), 0.04f, 0.03f));

    /// <summary>One sheet in a thin dark frame, for offices and shops.</summary>
    public static Glazing Plate { get; } = Of("Plate", Color.Hex(0x2B3038), uv => Inside(uv, 0.03f, 0.03f));

    /// <summary>A whole wall of windows, eight by eight to a repeat, for buildings too far off to be given their own.</summary>
    internal static Glazing Distant { get; } = new(
        new Surface(new Material("Distant Windows") { Texture = Grid(DistantByDay) }, Color.White, 8 * Buildings.Storey),
        new Surface(NightLight(Grid(DistantByNight)), Color.Hex(0xE6B468), 8 * Buildings.Storey));

    /// <summary>A window in a wall that looks along +z.</summary>
    public void Fit(Park wall, Vector3 sill, Vector2 size, float chanceOfLight = 0.45f)
    {
        wall.Flat(Glass.Shaded(wall.Random.Range(0.86f, 1))).Panel(sill + Vector3.Forward * Panels.Proud, size);
        if (wall.Random.Value < chanceOfLight)
            wall.Flat(Light.Tinted(wall.Random.Pick(Lamplight)).Shaded(0.8f))
                .Panel(sill + Vector3.Forward * Panels.Proud * 2, size);
    }

    /// <summary>Light that is added to whatever lies behind it, and only after dark.</summary>
    internal static Material NightLight(Texture texture) =>
        new("Night Light") { Texture = texture, Blending = Blending.Additive, NightGlow = 1 };

    private static Glazing Of(string name, Color frame, Func<Vector2, bool> isPane)
    {
        var glass = Texture.Shade(name, 64, 64, uv => isPane(uv) ? Reflection(uv) : frame);
        var light = Texture.Shade($"{name} Light", 64, 64, uv => Color.Grey(isPane(uv) ? 1 - 0.35f * uv.Y : 0));
        return new Glazing(new Surface(new Material(name) { Texture = glass }, Color.White),
            new Surface(NightLight(light), Color.White));
    }

    private static Color Reflection(Vector2 uv) =>
        Color.Mix(Color.Hex(0x8FBBDD), Color.Hex(0x2F4A68), uv.Y + 0.1f) * (Between(uv.X + uv.Y * 0.6f, 0.5f, 0.72f) ? 1.12f : 1);

    private static Color DistantByDay(bool isPane, float lot) => isPane ? Color.Hex(0x7F93AC) * Lerp(0.85f, 1, lot) : Color.White;

    private static Color DistantByNight(bool isPane, float lot) => isPane && lot > 0.62f ? Color.Grey(lot) : Color.Black;

    private static Texture Grid(Func<bool, float, Color> shade) => Texture.Shade("Window Grid", 128, 128, uv =>
    {
        var within = new Vector2(Repeat(uv.X * 8, 1), Repeat(uv.Y * 8, 1));
        return shade(Inside(within, 0.22f, 0.24f), Noise.Speck((int)(uv.X * 8), (int)(uv.Y * 8)));
    }, repeats: true);

    private static Vector2 Halves(Vector2 uv) => new(Repeat(uv.X * 2, 1), Repeat(uv.Y * 2, 1));

    private static bool Inside(Vector2 uv, float side, float top) => Between(uv.X, side, 1 - side) && Between(uv.Y, top, 1 - top);
}
