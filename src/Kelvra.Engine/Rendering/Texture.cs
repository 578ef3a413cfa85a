using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelvra.Engine.Rendering;

/// <summary>A picture that is painted when it is first drawn, so that a game without a window never pays for it.</summary>
public sealed class Texture
{
    private readonly Func<byte[]> paint;
    private Lazy<byte[]> pixels;

    public Texture(string name, int width, int height, Func<byte[]> paint)
    {
        (Name, Width, Height, this.paint) = (name, width, height, paint);
        pixels = new Lazy<byte[]>(paint);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Tiles beyond 0..1, as ground and walls do; otherwise the edge is stretched.</summary>
    public bool Repeats { get; init; }

    /// <summary>Shown at about its own size or larger, as glyphs are, so that it needs no smaller copies.</summary>
    public bool IsShownFullSize { get; init; }

    /// <summary>sRGB with premultiplied alpha, four bytes a pixel. The first row is the top one, at v = 0.</summary>
    public byte[] Pixels => pixels.Value;

    /// <summary>Starts painting on another thread, so that many pictures which are needed at once share the cores.</summary>
    public void PaintAhead()
    {
        // These pixels, even if they are forgotten meanwhile: painting a picture twice at once would share its paths.
        Lazy<byte[]> painting = pixels;
        if (!painting.IsValueCreated) Task.Run(() => painting.Value);
    }

    /// <summary>Frees the pixels. They are painted again if they are asked for.</summary>
    public void ForgetPixels()
    {
        if (pixels.IsValueCreated) pixels = new Lazy<byte[]>(paint);
    }

    public static Texture Draw(
        string name, int width, int height, Action<SKCanvas> draw, bool repeats = false, bool shownFullSize = false) =>
        new(name, width, height, () =>
        {
            // Painted straight into the array that is kept, so that no second copy of the pixels is ever made. It is
            // pinned only while painting: the pinned heap is never compacted, and a level's forgotten pixels would leave
            // it full of holes.
            byte[] pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
            var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            try
            {
                using var surface = SKSurface.Create(layout, pin.AddrOfPinnedObject(), width * 4);
                surface.Canvas.Clear();
                draw(surface.Canvas);
                surface.Canvas.Flush();
            }
            finally
            {
                pin.Free();
            }
            return pixels;
        })
        { Repeats = repeats, IsShownFullSize = shownFullSize };

    /// <summary>Asks for the colour at each pixel's (u, v).</summary>
    public static Texture Shade(string name, int width, int height, Func<Vector2, Color> shade, bool repeats = false) =>
        new(name, width, height, () =>
        {
            var bytes = new byte[width * height * 4];
            for (int i = 0; i < width * height; i++)
            {
                Color color = shade(new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height));
                var premultiplied = new Vector4(color.Rgb * color.A, color.A);
                for (int channel = 0; channel < 4; channel++)
                    bytes[i * 4 + channel] = (byte)(Clamp01(premultiplied[channel]) * 255 + 0.5f);
            }
            return bytes;
        })
        { Repeats = repeats };
}
