using Kelvra.Desktop.Graphics;
using Kelvra.Desktop.Platform;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Kelvra.Desktop;

/// <summary>Draws the game without a display, for pictures and timings. Use one at a time, on the thread that made it.</summary>
public sealed unsafe class Offscreen : IDisposable
{
    private readonly GlWindow window = GlWindow.OpenHidden();
    private readonly Renderer renderer;
    private readonly RenderTarget target;
    private readonly Motion motion = new();
    private bool followsTicks;

    public Offscreen()
    {
        renderer = new Renderer(window.Device);
        target = new RenderTarget(window.Device);
    }

    /// <summary>The pictures' size in pixels. For another shape than 16:9, fit the world's screen to it too.</summary>
    public (int Width, int Height) Size { get; set; } = (1280, 720);

    /// <summary>How many meshes and textures the graphics card holds.</summary>
    public int GraphicsObjects => renderer.ObjectCount;

    /// <summary>For pictures between ticks, as the game's window draws them: to be called after each tick.</summary>
    public void AfterTick(World world)
    {
        motion.Capture(world);
        followsTicks = true;
    }

    /// <summary>
    /// Draws what the player sees, or the bare scene from a view of one's own, and waits until that is done. Unless
    /// told of each tick, it shows the world as it is.
    /// </summary>
    /// <param name="share">Of the way from the tick before the last to the last, for one told of each tick.</param>
    public void Draw(World world, View? view = null, float share = 1)
    {
        target.Bind(Size.Width, Size.Height);
        Place(world, share);
        renderer.Draw(world, motion, target.Canvas, view, withInterface: view is null);
        window.Device.Gl.Finish();

        // One driver's forgiveness is another's black picture, so tests and scripts fail on any misuse.
        if (window.Device.Gl.GetError() is var error and not GLEnum.NoError)
            throw new InvalidOperationException($"OpenGL reports {error}.");
    }

    /// <summary>Has the next picture draw the wide shadow map whole, rather than go on with what earlier ones spread out.</summary>
    public void DrawShadowsAfresh() => renderer.DrawShadowsAfresh();

    /// <summary>Lets go of what the last level drew, as the game's window does at a level change.</summary>
    internal void LetGoOfLevel() => renderer.LetGoOfLevel(motion.Drawn);

    /// <summary>Puts everything where the next picture shows it, which drawing does by itself.</summary>
    public void Place(World world, float share = 1)
    {
        if (!followsTicks) motion.Capture(world);
        motion.Place(world, share);
    }

    /// <inheritdoc cref="Draw"/>
    public SKBitmap Capture(World world, View? view = null, float share = 1)
    {
        Draw(world, view, share);
        var bitmap = new SKBitmap(Size.Width, Size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (int row = 0; row < Size.Height; row++)
        {
            void* pixels = (void*)bitmap.GetAddress(0, Size.Height - 1 - row);
            window.Device.Gl.ReadPixels(0, row, (uint)Size.Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }
        return bitmap;
    }

    /// <summary>Draws into a PNG file.</summary>
    public void Save(World world, string path, View? view = null, float share = 1)
    {
        using SKBitmap bitmap = Capture(world, view, share);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => window.Dispose();
}
