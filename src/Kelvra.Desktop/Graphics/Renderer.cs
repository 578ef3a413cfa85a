using System.Collections.Concurrent;
using Kelvra.Desktop.Platform;
using Kelvra.Engine.Ui;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>Draws a world: shadows, the scene at its quality's size, post effects, then the interface at full size.</summary>
internal sealed class Renderer(Device device)
{
    private static readonly Vector3 PlainSky = new(0.45f, 0.62f, 0.82f);

    private readonly GL gl = device.Gl;
    private readonly ShadowPass shadows = new(device);
    private readonly ScenePass scene = new(device);
    private readonly PostPass post = new(device);
    private readonly InterfacePass ui = new(device);
    private readonly RenderTarget sceneTarget = new(device, hasDepth: true);
    private readonly Stock stock = new(device);
    private readonly Lamps lamps = new();
    private Task? warming;
    private IReadOnlyList<ILentContext> lent = [];

    /// <summary>How many meshes and textures the graphics card holds.</summary>
    public int ObjectCount => device.Meshes.Count + device.Textures.Count;

    /// <summary>Draws the world as the motion has placed it, from its view or from another.</summary>
    public void Draw(World world, Motion motion, Canvas screen, View? view = null, bool withInterface = true)
    {
        if (warming is { IsCompleted: true }) FinishWarmingUp();
        List<Drawable> drawn = motion.Drawn;
        view ??= motion.View;
        stock.Update(world, drawn);

        Cover hidden = ui.Hides;
        if (withInterface) ui.Lay(world, screen);
        else hidden.Clear(screen);

        GraphicsQuality quality = world.Graphics;
        PostEffects? effects = world.Find<PostEffects>();
        var viewpoint = new Viewpoint(view, screen.Aspect, effects is { LensDistortion: true } ? PostPass.FishEyeBulge : 1,
            screen.Height * quality.RenderScale);
        FrameUniforms frame = Atmosphere.Of(world, viewpoint.Eye) with { ViewProjection = viewpoint.ToClip, Eye = viewpoint.Eye };
        lamps.Choose(world, viewpoint, ref frame);

        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.DepthTest);
        shadows.Draw(world, drawn, viewpoint, effects?.Focus, quality.ShadowMapSize, ref frame);
        device.Fill(Block.Frame, [frame]);

        // Where the driver would give more samples than asked for, and so cost more, a filter smooths the edges instead.
        int samples = Math.Clamp(quality.Samples, 1, device.MaxSamples);
        bool smoothEdges = samples > 1 && device.SamplesGivenFor(samples) > samples;
        if (smoothEdges) samples = 1;
        sceneTarget.Bind((int)(screen.Width * quality.RenderScale), (int)(screen.Height * quality.RenderScale), samples);
        // What the interface hides goes into the depths first, so that the scene's passes skip it.
        gl.Clear(ClearBufferMask.DepthBufferBit);
        if (PostPass.ReadsInPlace(effects)) hidden.HideFromScene(sceneTarget.Canvas);
        scene.Draw(world, drawn, viewpoint, frame, motion.Share);
        gl.Disable(EnableCap.DepthTest);

        // The interface's backdrop is laid over the picture as it is finished, which costs less than its own triangles.
        Backdrop? backdrop = withInterface ? ui.Backdrop : null;
        post.Draw(sceneTarget, samples > 1, smoothEdges, hidden, effects, viewpoint, backdrop);
        if (withInterface) ui.Draw(world, withBackdrop: false);
    }

    /// <summary>Readies ahead, while the game boots, what the first pictures would otherwise wait for.</summary>
    public void Prepare()
    {
        ui.Prepare();
        SkyPass.PaintAhead();
    }

    /// <summary>
    /// Has the shaders that the world's first picture needs compiled on the lent contexts, where the software renderer would
    /// otherwise compile them one by one as that picture is drawn. The picture is rehearsed without drawing, and each kind of
    /// draw call in it redone on one of them, ahead of the picture, which finds in the driver's disk cache what they have
    /// compiled by then. It returns at once; <see cref="FinishWarmingUp"/> waits for them.
    /// </summary>
    public void WarmUp(World world, Canvas screen, IReadOnlyList<ILentContext> contexts)
    {
        var motion = new Motion();
        motion.Capture(world);
        motion.Place(world, share: 1);
        var rehearsal = new Rehearsal(gl);
        device.Rehearsal = rehearsal;
        Draw(world, motion, screen, withInterface: false);
        device.Rehearsal = null;
        shadows.Forget();

        // Each context takes the next draw as it is done with one, the costliest first, so that they all end about together.
        var draws = new ConcurrentQueue<DrawState>(rehearsal.Draws.OrderByDescending(Rehearsal.CostOf));
        lent = contexts;
        warming = Task.WhenAll(contexts.Select(context => Task.Factory.StartNew(
            () => Replay(context, draws), TaskCreationOptions.LongRunning)));
    }

    private static void Replay(ILentContext context, ConcurrentQueue<DrawState> draws)
    {
        GL other = context.Bind();
        try
        {
            using var replay = new Replay(other);
            while (draws.TryDequeue(out DrawState? draw)) replay.Draw(draw);
        }
        finally
        {
            context.Release();
        }
    }

    /// <summary>Waits for a warm-up to end and gives its contexts back, which must happen before the window goes.</summary>
    public void FinishWarmingUp()
    {
        if (warming is null) return;
        try
        {
            warming!.Wait();
        }
        catch (AggregateException)
        {
            // A warm-up that failed only leaves the compiling to this picture.
        }
        foreach (ILentContext context in lent) context.Dispose();
        (warming, lent) = (null, []);

        // What the driver held for them would otherwise stay resident with glibc until the first level change.
        ProcessMemory.HandBack();
    }

    /// <inheritdoc cref="Stock.SendAhead"/>
    public void SendAhead(IEnumerable<Model> models) => stock.SendAhead(models);

    /// <inheritdoc cref="ShadowPass.Forget"/>
    public void DrawShadowsAfresh() => shadows.Forget();

    /// <summary>
    /// Frees all that the card, the passes and the driver hold of a level just left, keeping what is still to be drawn.
    /// </summary>
    public void LetGoOfLevel(List<Drawable> stillDrawn)
    {
        scene.Forget();
        shadows.Forget();
        stock.LetGoOfAllBut(stillDrawn);
        device.ForgetShaders();
    }

    /// <summary>Draws the interface over a plain sky, which needs none of the scene's shaders, meshes or textures.</summary>
    public void DrawInterfaceAlone(World world, Canvas screen)
    {
        screen.Bind(gl);
        gl.ClearColor(PlainSky.X, PlainSky.Y, PlainSky.Z, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.CullFace);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        ui.Lay(world, screen);
        ui.Draw(world, withBackdrop: true);
    }
}
