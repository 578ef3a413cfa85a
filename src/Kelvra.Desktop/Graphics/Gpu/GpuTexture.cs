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
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        device.Sample(device.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear, GLEnum.Linear, texture.Repeats);

        // The ground is seen at a slant, where without anisotropic filtering the proper copy is a blur.
        if (device.HasAnisotropy) gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, Anisotropy);
        else if (texture.Repeats) gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, -1.1f);
    }

    public uint Handle { get; }

    public void Dispose() => gl.DeleteTexture(Handle);
}
