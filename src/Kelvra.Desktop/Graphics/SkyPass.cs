using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>Fills in what the solid things left uncovered: gradient, sun or moon, stars and drifting clouds.</summary>
internal sealed class SkyPass(Device device)
{
    private const int CloudOctaves = 4;

    private static readonly Texture Clouds = Texture.Shade("Clouds", 256, 256, ShadeCloud, repeats: true);

    private readonly ShaderProgram shader = new(device, "screen.vert", "sky.frag");

    public static void PaintAhead() => Clouds.PaintAhead();

    public void Draw(in Viewpoint viewpoint, in FrameUniforms frame)
    {
        shader.Use(frame.Stars > 0 ? Features.Stars : Features.None);
        shader.Set("screenToRay", viewpoint.ScreenToRay);
        device.Bind(Clouds);

        // Clouds are only ever magnified, and sampling is cheaper without the smaller copies.
        device.Sample(GLEnum.Linear, GLEnum.Linear, repeats: true);
        device.CoverTarget(shader);
    }

    private static Color ShadeCloud(Vector2 uv)
    {
        float thickness = Thickness(uv), towardLight = Thickness(uv + new Vector2(0.012f, 0.006f));
        return new Color(thickness, Clamp01(0.75f + (thickness - towardLight) * 5 - Max(thickness - 0.62f, 0) * 2.5f), 0);
    }

    /// <summary>Noise that tiles, in cells of many sizes, about 0.5 on the whole.</summary>
    internal static float Thickness(Vector2 uv)
    {
        float sum = 0.5f, weight = 0.56f;
        for (int octave = 0, cells = 7; octave < CloudOctaves; octave++, cells = cells * 2 + 1, weight *= 0.48f)
            sum += (TilingNoise(uv, cells) - 0.5f) * weight;
        return sum;
    }

    private static float TilingNoise(Vector2 uv, int cells)
    {
        Vector2 at = uv * cells;
        int x = (int)at.X, y = (int)at.Y;
        float across = SmoothStep(at.X - x);
        return Lerp(Lerp(Corner(0, 0), Corner(1, 0), across), Lerp(Corner(0, 1), Corner(1, 1), across), SmoothStep(at.Y - y));

        float Corner(int dx, int dy) => Scatter.At((x + dx) % cells + (y + dy) % cells * 101 + cells * 7919);
    }
}
