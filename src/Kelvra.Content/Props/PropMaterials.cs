/*
 * Holds the materials that props share, and draws the two textures that need code. The textures
 * are made once, when the fields are set up: DrawLivery paints a whole canvas, and ShadeWater
 * gives the colour at one texture coordinate. Several materials carry the name Metal but differ in
 * gloss, colour or glow, so the name alone does not tell them apart.
 */
using Kelvra.Engine.Rendering;
using SkiaSharp;

namespace Kelvra.Content.Props;

/// <summary>Most props are coloured by their vertices. What can be ridden has a name that the board's sounds know.</summary>
internal static class PropMaterials
{
    public static readonly Material Matt = new("Matt");
    public static readonly Material Wood = new("Wood");
    public static readonly Material Metal = new("Metal") { Gloss = 0.4f };
    public static readonly Material Glass = new("Metal") { Gloss = 0.9f };
    public static readonly Material Lamp = new("Metal") { Gloss = 0.6f, NightGlow = 1 };

    public static readonly Material WhitePaint = new("Metal") { Color = Color.Hex(0xEEF0F2), Gloss = 0.6f };
    public static readonly Material BlackPaint = new("Metal") { Color = Color.Hex(0x2A2D36), Gloss = 0.7f };
    public static readonly Material PolicePaint =
        new("Metal") { Texture = Texture.Draw("Livery", 512, 256, DrawLivery), Gloss = 0.6f };

    public static readonly Material Water =
        new("Water") { Texture = Texture.Shade("Water", 256, 256, ShadeWater, repeats: true), Gloss = 0.5f };

    // The side of a car from tail to nose, and from its roof down to the road.
    private static void DrawLivery(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xF2, 0xF4, 0xF6) };
        canvas.Clear(new SKColor(0x1C, 0x2A, 0x52));
        // The later shapes are painted over this white panel, so it has to come first.
        canvas.DrawRect(150, 0, 206, 218, paint);
        paint.Color = new SKColor(0x2F, 0x6F, 0xE0);
        // Twenty squares of 10.3 span the panel's 206 exactly. Odd ones sit 13 lower, which makes
        // two rows of a chequered band.
        for (int i = 0; i < 20; i++) canvas.DrawRect(150 + i * 10.3f, 186 + i % 2 * 13, 10.3f, 13, paint);

        paint.Color = new SKColor(0xE8, 0xB0, 0x28);
        canvas.DrawOval(300, 156, 15, 22, paint);
        paint.Color = new SKColor(0x1C, 0x2A, 0x52);
        canvas.DrawOval(300, 156, 8, 12, paint);
    }

    private static Color ShadeWater(Vector2 uv)
    {
        // Every multiplier of turn below is a whole number, so the waves meet at the texture's
        // edges. One such as 2.5 would leave a seam; the factors outside the sines are free.
        Vector2 turn = uv * MathF.Tau;
        float ripple = MathF.Sin(5 * turn.Y + 1.3f * MathF.Sin(2 * turn.X + turn.Y) + 0.6f * MathF.Sin(5 * turn.X - 2 * turn.Y));
        float patch = MathF.Sin(3 * turn.X + 2 * MathF.Sin(2 * turn.Y));
        Color water = Color.Mix(Color.Hex(0x17739C), Color.Hex(0x2597B5), 0.5f + 0.35f * ripple);
        // Foam lies on the crests, where ripple nears 1, and only within patches. With ripple at 1
        // and patch at 0.8 the mix reaches its full 0.7.
        return Color.Mix(water, Color.Hex(0xCDEFF4), 0.7f * InverseLerp(0.93f, 1, ripple) * InverseLerp(0.1f, 0.8f, patch));
    }
}
