namespace Kelvra.Engine.Maths;

/// <summary>A colour as an artist picks it: sRGB, 0..1, with straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public Color(Vector3 rgb, float alpha = 1) : this(rgb.X, rgb.Y, rgb.Z, alpha) { }

    public Vector3 Rgb => new(R, G, B);

    /// <summary>From <c>0xRRGGBB</c>.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Grey(float level) => new(level, level, level);

    public static Color Mix(Color a, Color b, float t) => new(Lerp(a.Rgb, b.Rgb, t), Lerp(a.A, b.A, t));

    public static Color operator *(Color a, Color b) => new(a.Rgb * b.Rgb, a.A * b.A);

    /// <summary>Darker below 1 and lighter above; the alpha stays.</summary>
    public static Color operator *(Color color, float brightness) => new(color.Rgb * brightness, color.A);
}
