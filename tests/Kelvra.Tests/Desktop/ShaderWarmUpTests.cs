using Kelvra.Desktop.Graphics;
using Kelvra.Desktop.Platform;
using Kelvra.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Kelvra.Tests;

/// <summary>
/// The software renderer compiles a shader for the formats of the target that it draws into and of the pictures that it
/// reads, so a warm-up in other formats compiles only what the game never asks for.
/// </summary>
[Collection(nameof(NeedsGraphics))]
public sealed class ShaderWarmUpTests : IDisposable
{
    private readonly GlWindow window = GlWindow.OpenHidden();

    public void Dispose() => window.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_redone_draw_call_draws_into_and_reads_from_the_formats_of_the_one_noted(bool intoPicture)
    {
        Device device = window.Device;
        GL gl = device.Gl;
        var stillShadows = new RenderTarget(device, hasColor: false, hasDepth: true);
        stillShadows.Bind(64, 64);
        var target = new RenderTarget(device, hasColor: intoPicture, hasDepth: true);
        target.Bind(48, 27);
        if (intoPicture) device.Bind(Slot.StillShadow, stillShadows.Depth);
        gl.BindVertexArray(gl.GenVertexArray());
        var shader = new ShaderProgram(gl, "interface.vert", "interface.frag");
        shader.Use();
        DrawState noted = Note(gl, shader);

        using var replay = new Replay(gl);
        replay.Draw(noted);
        DrawState redone = Note(gl, shader);

        Assert.Equal(GLEnum.NoError, gl.GetError());
        Assert.Equal(intoPicture ? (int)GLEnum.DepthComponent32f : (int)GLEnum.DepthComponent16, noted.DepthFormat);
        Assert.Equal((noted.HasColor, noted.DepthFormat, noted.Samples, noted.Textures),
            (redone.HasColor, redone.DepthFormat, redone.Samples, redone.Textures));
    }

    [Fact]
    public void A_rehearsed_picture_finishes_both_under_the_title_pages_shade_and_without_it()
    {
        Device device = window.Device;
        var scene = new RenderTarget(device, hasDepth: true);
        scene.Bind(48, 27);
        var hidden = new Cover(device);
        hidden.Clear(new Canvas(0, 64, 36));
        var rehearsal = new Rehearsal(device.Gl);
        device.Rehearsal = rehearsal;
        new PostPass(device).Draw(scene, multisampled: false, smoothEdges: true, hidden, effects: null,
            new Viewpoint(new View(), 16 / 9f, 1, 27), backdrop: null);
        device.Rehearsal = null;

        Assert.Equal([Features.SmoothEdges, Features.SmoothEdges | Features.Backdrop],
            rehearsal.Draws.Select(draw => draw.Features).Order());
    }

    private static DrawState Note(GL gl, ShaderProgram shader)
    {
        var rehearsal = new Rehearsal(gl);
        rehearsal.Take(shader, indexed: false);
        return Assert.Single(rehearsal.Draws);
    }
}
