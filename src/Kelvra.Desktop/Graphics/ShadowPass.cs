using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>
/// Two shadow maps. A wide one holds what stands still and is redrawn only when the view has travelled, the sun has
/// crept on or something has come to rest; a close, fine one holds what moves and is redrawn for every picture.
/// </summary>
internal sealed class ShadowPass(Device device)
{
    private const float DepthReach = 300;
    private const float SunStepDegrees = 0.08f;

    private static readonly Matrix4x4 ClipToMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    private readonly GL gl = device.Gl;
    private readonly ShaderProgram shader = new(device.Gl, "mesh.vert", "depth.frag");
    private readonly MeshQueue queue = new(device);
    private readonly RenderTarget stillMap = new(device, hasColor: false, hasDepth: true);
    private readonly RenderTarget movingMap = new(device, hasColor: false, hasDepth: true);
    private readonly int largestMovingMap = device.IsSoftware ? 1024 : 2048;
    private Coverage still;
    private int stillCasters;

    public void Draw(List<Drawable> drawables, in Viewpoint viewpoint, int size, ref FrameUniforms frame)
    {
        // A small map covers less ground, or its shadows would be mere stains.
        float detail = InverseLerp(256, 2048, size);
        Coverage wanted = Coverage.Ahead(viewpoint, frame.ToLight, Lerp(56, 130, detail), size);
        int casters = Fingerprint(drawables);
        if (casters != stillCasters || !still.CanStandFor(wanted))
        {
            (still, stillCasters) = (wanted, casters);
            Render(stillMap, still, drawables, stillOnes: true);
        }

        Coverage moving = Coverage.Ahead(viewpoint, frame.ToLight, Lerp(12, 22, detail), Math.Min(size, largestMovingMap));
        Render(movingMap, moving, drawables, stillOnes: false);

        (frame.ToStillShadow, frame.StillTexel) = (still.ToClip * ClipToMap, still.Texel);
        (frame.ToMovingShadow, frame.MovingTexel) = (moving.ToClip * ClipToMap, moving.Texel);
        frame.ShadowBlur = 0.8f / size;
        device.Bind(Slot.StillShadow, stillMap.Depth);
        device.Bind(Slot.MovingShadow, movingMap.Depth);
    }

    private static int Fingerprint(List<Drawable> drawables)
    {
        var hash = new HashCode();
        foreach (Drawable drawable in drawables)
            if (drawable is { IsStill: true, Renderer.CastsShadow: true }) hash.Add(drawable);
        return hash.ToHashCode();
    }

    private void Render(RenderTarget map, in Coverage coverage, List<Drawable> drawables, bool stillOnes)
    {
        Matrix4x4 toClip = coverage.ToClip;
        queue.Begin(toClip, coverage.Center + coverage.ToLight * DepthReach);
        foreach (Drawable drawable in drawables)
            if (drawable.Renderer.CastsShadow && drawable.IsStill == stillOnes) queue.Add(drawable);

        map.Bind(coverage.Size, coverage.Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1, 1);
        foreach (MeshQueue.Item item in queue.Sorted())
        {
            if (item.IsSeeThrough) continue;
            shader.Use(Features.DepthOnly | item.Shape);
            shader.Set("lightProjection", toClip);
            if ((item.Shape & Features.Textured) != 0) device.Bind(item.Material.Texture!);

            // A roof or a ramp may be a single sheet, and must cast whichever side the sun is on.
            device.Switch(EnableCap.CullFace, !stillOnes && !item.Material.TwoSided);
            queue.Draw(item, shader);
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>The square, seen from the light, that a map covers.</summary>
    private readonly record struct Coverage(Vector3 Center, Vector3 ToLight, float Metres, int Size)
    {
        public float Texel => Metres / Size;

        // Moves by whole texels, so that shadows' edges do not crawl as the view travels.
        public Matrix4x4 ToClip
        {
            get
            {
                Quaternion toLightSpace = Quaternion.Look(-ToLight, Vector3.Forward).Inverted;
                return Matrix4x4.CreateFromQuaternion(toLightSpace)
                    * Matrix4x4.CreateTranslation(-Vector3.Round(toLightSpace * Center / Texel) * Texel)
                    * Matrix4x4.CreateScale(2 / Metres, 2 / Metres, 1 / DepthReach);
            }
        }

        public static Coverage Ahead(in Viewpoint viewpoint, Vector3 toLight, float metres, int size) =>
            new(viewpoint.Eye + viewpoint.Forward * (metres * 0.28f), toLight, metres, size);

        public bool CanStandFor(in Coverage wanted) => Size == wanted.Size
            && Vector3.Distance(Center, wanted.Center) < Metres * 0.07f
            && Vector3.Distance(ToLight, wanted.ToLight) < SunStepDegrees * ToRadians;
    }
}
