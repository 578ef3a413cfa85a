using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>Draws the 3D picture: solid things from near to far, the sky behind them, then all that is seen through.</summary>
internal sealed class ScenePass
{
    private readonly GL gl;
    private readonly int samplesForSoftShadows;
    private readonly MeshQueue queue;
    private readonly SurfaceShader surface;
    private readonly SkyPass sky;
    private readonly EffectsPass effects;

    public ScenePass(Device device)
    {
        gl = device.Gl;

        // Soft edges cost a graphics card nothing, and a software renderer milliseconds.
        samplesForSoftShadows = device.IsSoftware ? 4 : 2;
        queue = new MeshQueue(device);
        surface = new SurfaceShader(device);
        sky = new SkyPass(device);
        effects = new EffectsPass(device, surface);
    }

    /// <param name="share">How far into the last tick the picture is, for what moves on its own.</param>
    public void Forget() => queue.Forget();

    public void Draw(World world, List<Drawable> drawables, in Viewpoint viewpoint, in FrameUniforms frame, float share)
    {
        queue.Begin(viewpoint.ToClip, viewpoint.Eye, viewpoint.Sight);
        foreach (Drawable drawable in drawables) queue.Add(drawable);
        ReadOnlySpan<MeshQueue.Item> items = queue.Sorted();

        surface.Begin(frame, softShadows: world.Graphics.Samples >= samplesForSoftShadows);
        foreach (MeshQueue.Item item in items)
            if (!item.IsSeeThrough) Draw(item);

        gl.DepthMask(false);
        sky.Draw(viewpoint, frame);

        // Marks, stains and pools of light lie in the very plane of what they are on.
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(-1, -4);
        for (int i = items.Length - 1; i >= 0; i--)
            if (items[i].IsSeeThrough && surface.Shows(items[i].Material)) Draw(items[i]);
        effects.Draw(world, viewpoint, frame.Wetness, share);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
    }

    private void Draw(in MeshQueue.Item item)
    {
        surface.Use(item.Material, item.Shape, item.Drawable.Renderer.Highlighted, item.Bounds, item.Fade);
        queue.Draw(item, surface.Program);
    }
}
