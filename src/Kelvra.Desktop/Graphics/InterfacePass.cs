using Kelvra.Engine.Ui;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>Draws the interface's triangles over the finished picture, at the screen's full size.</summary>
internal sealed class InterfacePass(Device device)
{
    private readonly GL gl = device.Gl;
    private readonly ShaderProgram shader = new(device, "interface.vert", "interface.frag");
    private readonly VertexStream<UiVertex> stream =
        new(device.Gl, (Attribute.Position, 2), (Attribute.Uv, 2), (Attribute.Color, 4));
    private DrawList? laid;
    private Vector2 pixelsPerUnit;

    /// <summary>What the interface laid out last hides of the screen.</summary>
    public Cover Hides { get; } = new(device);

    /// <summary>Compiles the shaders ahead of the first picture.</summary>
    public void Prepare()
    {
        shader.Use(Features.Textured);
        shader.Use(Features.None);
    }

    /// <summary>Lays the interface out for the screen ahead of the passes under it, which leave what it hides unfilled.</summary>
    public void Lay(World world, Canvas screen)
    {
        pixelsPerUnit = new Vector2(screen.Width, screen.Height) / world.Screen.Size;
        laid = world.Ui.Draw(pixelsPerUnit.Y);
        Hides.Take(laid.Covers, pixelsPerUnit, screen);
    }

    /// <summary>The shade under all of what was laid out last, if there is one.</summary>
    public Backdrop? Backdrop => laid?.Backdrop;

    /// <summary>Draws what was laid out last, with its backdrop or leaving that to the pass before.</summary>
    public void Draw(World world, bool withBackdrop)
    {
        DrawList list = laid!;
        foreach (UiBatch batch in list.Batches)
            if (batch.Texture is { } texture && !device.Textures.Holds(texture)) texture.PaintAhead();
        int skipped = withBackdrop ? 0 : list.Backdrop?.Vertices ?? 0;
        stream.Send(list.Vertices[skipped..]);

        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.ScissorTest);
        foreach ((Texture? texture, Rect clip, int from, int count) in list.Batches)
        {
            int first = Math.Max(from - skipped, 0), end = from + count - skipped;
            if (end <= first) continue;
            shader.Use(texture is null ? Features.None : Features.Textured);
            shader.Set("screen", new Vector4(world.Screen.Size, 0, 0));
            if (texture is not null) Bind(texture);

            Vector2 corner = Vector2.Round(clip.Min * pixelsPerUnit), size = Vector2.Round(clip.Max * pixelsPerUnit) - corner;
            gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
            gl.DrawArrays(PrimitiveType.Triangles, first, (uint)(end - first));
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
    }

    // The interface lives as long as the game, and so do its pictures on the card, which then has the only copy: the
    // glyphs and the title page's pictures would otherwise hold some 30 MB twice, or be painted again on every return.
    private void Bind(Texture texture)
    {
        device.Bind(texture);
        device.Textures.KeepForGood(texture);
        texture.ForgetPixels();
    }
}
