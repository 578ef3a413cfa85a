using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>Somewhere to draw: a framebuffer of our own, or the window's, which is number 0.</summary>
internal readonly record struct Canvas(uint Framebuffer, int Width, int Height)
{
    public float Aspect => (float)Width / Height;

    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }
}

/// <summary>A framebuffer that owns its colour and depth textures and makes them anew when asked for another size.</summary>
/// <param name="wraps">Whether reading past an edge comes round from the other, for a shadow map that scrolls.</param>
internal sealed unsafe class RenderTarget(Device device, bool hasColor = true, bool hasDepth = false, bool wraps = false)
{
    private readonly GL gl = device.Gl;
    private int samples;

    public Canvas Canvas { get; private set; } = new(device.Gl.GenFramebuffer(), 0, 0);
    public uint Color { get; private set; }
    public uint Depth { get; private set; }

    public void Bind(int width, int height, int sampleCount = 1)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        bool fits = (width, height, sampleCount) == (Canvas.Width, Canvas.Height, samples);
        (Canvas, samples) = (Canvas with { Width = width, Height = height }, sampleCount);
        Canvas.Bind(gl);
        if (!fits) Allocate();
    }

    public void CopyTo(RenderTarget other, ClearBufferMask buffers)
    {
        (_, int width, int height) = Canvas;
        other.Bind(width, height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Canvas.Framebuffer);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, buffers, BlitFramebufferFilter.Nearest);
    }

    // A shadow map spans its few hundred metres evenly, so 16 bits part depths some millimetres apart, finer than its
    // bias: half the memory of 32, which on High is some 10 MB.
    private GLEnum DepthFormat => hasColor ? GLEnum.DepthComponent32f : GLEnum.DepthComponent16;

    private void Allocate()
    {
        gl.DeleteTextures([Color, Depth]);
        if (hasColor) Color = Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8, GLEnum.Rgba, GLEnum.Linear);
        if (hasDepth) Depth = Attach(GLEnum.DepthAttachment, DepthFormat, GLEnum.DepthComponent, GLEnum.Nearest);
        if (hasColor) return;

        // Depth alone is a shadow map, read by comparing.
        device.Sample(GLEnum.Linear, GLEnum.Linear, wraps);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    private uint Attach(GLEnum attachment, GLEnum format, GLEnum channels, GLEnum filter)
    {
        (uint width, uint height) = ((uint)Canvas.Width, (uint)Canvas.Height);
        uint texture = gl.GenTexture();
        GLEnum kind = samples > 1 ? GLEnum.Texture2DMultisample : GLEnum.Texture2D;
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(kind, texture);
        if (samples > 1)
        {
            gl.TexImage2DMultisample(kind, (uint)samples, format, width, height, true);
        }
        else
        {
            gl.TexImage2D(kind, 0, (int)format, width, height, 0, channels, GLEnum.UnsignedByte, null);
            device.Sample(filter, filter);
        }
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, kind, texture, 0);
        return texture;
    }
}
