using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

internal sealed class GpuTexture(Device device, Texture texture) : IDisposable
{
    private const int Anisotropy = 8;

    private readonly GL gl = device.Gl;
    private readonly uint handle = device.Gl.GenTexture();
    private int? version;

    public void Bind()
    {
        device.Bind(Slot.Picture, handle);
        if (version != texture.Version) Upload();
    }

    public void Dispose() => gl.DeleteTexture(handle);

    private void Upload()
    {
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
        version = texture.Version;
        if (!texture.SeenFromAfar)
        {
            device.Sample(GLEnum.Linear, GLEnum.Linear, texture.Repeats);
            return;
        }

        gl.GenerateMipmap(TextureTarget.Texture2D);
        device.Sample(device.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear, GLEnum.Linear, texture.Repeats);

        // The ground is seen at a slant, where without anisotropic filtering the proper copy is a blur.
        if (device.HasAnisotropy) gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, Anisotropy);
        else if (texture.Repeats) gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, -1.1f);
    }
}
