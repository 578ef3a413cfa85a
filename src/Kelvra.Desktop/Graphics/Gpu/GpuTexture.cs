using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

internal sealed class GpuTexture : IDisposable
{
    private const int Anisotropy = 8;

    private readonly GL gl;

    public GpuTexture(Device device, Texture texture)
    {
        gl = device.Gl;
        device.Bind(Slot.Picture, Handle = gl.GenTexture());
        if (texture.IsShownFullSize) Send(0, texture.Pixels, texture.Width, texture.Height);
        else SendWithSmallerCopies(texture.Pixels, texture.Width, texture.Height);
        GLEnum shrunk = texture.IsShownFullSize ? GLEnum.Linear
            : device.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        device.Sample(shrunk, GLEnum.Linear, texture.Repeats);

        // The ground is seen at a slant, where without anisotropic filtering the proper copy is a blur.
        if (device.HasAnisotropy) gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, Anisotropy);
        else if (texture.Repeats) gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, -1.1f);
    }

    public uint Handle { get; }

    // Halving on the processor takes milliseconds, where the driver's own mipmapping first spends a fifth of a second
    // making shaders for it. Each copy is halved into the array of the one before, so a picture costs one more array, of a
    // quarter of its size.
    private void SendWithSmallerCopies(byte[] pixels, int width, int height)
    {
        Send(0, pixels, width, height);
        byte[] smaller = new byte[Math.Max(width / 2, 1) * Math.Max(height / 2, 1) * 4];
        for (int level = 1; width > 1 || height > 1; level++)
        {
            (int halfWidth, int halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            Halve(pixels, width, height, smaller, halfWidth, halfHeight);
            Send(level, smaller, halfWidth, halfHeight);
            (pixels, width, height) = (smaller, halfWidth, halfHeight);
        }
    }

    private void Send(int level, ReadOnlySpan<byte> pixels, int width, int height) =>
        gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, pixels[..(width * height * 4)]);

    /// <summary>
    /// Each pixel of the smaller copy is the mean of the two by two (or fewer, at an odd edge) below it. The two may be one
    /// array: each pixel is written at or before the first of those it is made of, where no later pixel reads.
    /// </summary>
    internal static void Halve(byte[] from, int width, int height, byte[] to, int halfWidth, int halfHeight)
    {
        int stepX = width > 1 ? 4 : 0, stepY = height > 1 ? width * 4 : 0;
        for (int y = 0; y < halfHeight; y++)
            for (int x = 0; x < halfWidth; x++)
            {
                int source = (y * 2 * width + x * 2) * 4, target = (y * halfWidth + x) * 4;
                for (int channel = 0; channel < 4; channel++)
                {
                    int at = source + channel;
                    to[target + channel] = (byte)((from[at] + from[at + stepX] + from[at + stepY] + from[at + stepX + stepY] + 2) >> 2);
                }
            }
    }

    public void Dispose() => gl.DeleteTexture(Handle);
}
