/*
 * Runs draw calls on a hidden window and checks what a Rehearsal notes of them and what a Replay
 * makes of the notes. The first two tests set up a target and a shader by hand, call Take, and
 * pass the noted states to Replay.Draw. The third sets the device's Rehearsal instead, so that
 * PostPass is noted while it draws. Order matters: target, vertex array, shader and uniforms are
 * set before Take, which is given only the shader and whether the draw is indexed.
 */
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
        // Only the case that draws into a picture also has a texture to read. The other one notes
        // a depth-only target.
        if (intoPicture) device.Bind(Slot.StillShadow, stillShadows.Depth);
        gl.BindVertexArray(gl.GenVertexArray());
        var shader = new ShaderProgram(gl, "interface.vert", "interface.frag");
        shader.Use();
        DrawState noted = Note(gl, shader);

        using var replay = new Replay(gl);
        replay.Draw(noted);
        // Nothing is bound again after the replay, so this second note describes the state that
        // the replay left.
        DrawState redone = Note(gl, shader);

        Assert.Equal(GLEnum.NoError, gl.GetError());
        // Pinned to known formats, so that the comparison below cannot pass with both notes
        // equally wrong: 32-bit float depth beside colour, 16-bit depth alone.
        Assert.Equal(intoPicture ? (int)GLEnum.DepthComponent32f : (int)GLEnum.DepthComponent16, noted.DepthFormat);
        Assert.Equal((noted.HasColor, noted.DepthFormat, noted.Samples, noted.Textures),
            (redone.HasColor, redone.DepthFormat, redone.Samples, redone.Textures));
    }

    /// <summary>
    /// Expected counts come in the order noted: the real one, one fewer, one more. Three lamps give
    /// 3, 2, 4; a single lamp gives 1, 2, as no draw with zero is noted; eight give 8, 7, without a
    /// ninth. With blending off only the real count is noted.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 2, 3, 6 }, new[] { 3, 2, 4 })]
    [InlineData(true, new[] { 5 }, new[] { 1, 2 })]
    [InlineData(true, new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, new[] { 8, 7 })]
    [InlineData(false, new[] { 2, 3, 6 }, new[] { 3 })]
    public void A_see_through_thing_lit_by_lamps_is_rehearsed_with_one_lamp_more_and_one_fewer(
        bool seeThrough, int[] lamps, int[] countsNoted)
    {
        GL gl = window.Device.Gl;
        var target = new RenderTarget(window.Device, hasDepth: true);
        target.Bind(48, 27);
        gl.BindVertexArray(gl.GenVertexArray());
        var shader = new ShaderProgram(gl, "mesh.vert", "lamps.glsl", "puddles.glsl", "surface.frag");
        shader.Use(Features.Lamps);
        shader.Set(SurfaceShader.LampsHere, lamps);
        shader.Set(SurfaceShader.LampsHereCount, lamps.Length);
        window.Device.Switch(EnableCap.Blend, seeThrough);

        var rehearsal = new Rehearsal(gl);
        rehearsal.Take(shader, indexed: true);
        // Taking the same state again must add nothing, since the counts are compared as an exact
        // sequence.
        rehearsal.Take(shader, indexed: true);

        Assert.Equal(countsNoted, rehearsal.Draws.Select(CountOf));
        foreach (DrawState draw in rehearsal.Draws)
        {
            // The lamp added for the larger count must be a valid index that is not in the list
            // yet, hence the checks for duplicates and range.
            int[] here = draw.NumberValues.Single(set => set.Name == SurfaceShader.LampsHere).Values;
            Assert.Equal(here.Length, here.Distinct().Count());
            Assert.All(here, lamp => Assert.InRange(lamp, 0, Lamps.MostInSight - 1));
        }
        using var replay = new Replay(gl);
        foreach (DrawState draw in rehearsal.Draws) replay.Draw(draw);
        Assert.Equal(GLEnum.NoError, gl.GetError());
    }

    private static int CountOf(DrawState draw) =>
        Assert.Single(draw.NumberValues.Single(set => set.Name == SurfaceShader.LampsHereCount).Values);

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

        // Sorted by flag value, because the order of the two draws does not matter here; a third
        // draw would fail the test.
        Assert.Equal([Features.SmoothEdges, Features.SmoothEdges | Features.Backdrop],
            rehearsal.Draws.Select(draw => draw.Features).Order());
    }

    /// <summary>
    /// Uses a new Rehearsal for each note, so the single draw in it is the state at this moment and
    /// not an earlier one.
    /// </summary>
    private static DrawState Note(GL gl, ShaderProgram shader)
    {
        var rehearsal = new Rehearsal(gl);
        rehearsal.Take(shader, indexed: false);
        return Assert.Single(rehearsal.Draws);
    }
}
