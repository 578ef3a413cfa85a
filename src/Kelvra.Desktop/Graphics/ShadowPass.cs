using Kelvra.Engine.Physics;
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
    private const float LeastDownwardLook = 0.4f;
    private const float SoftAtNight = 0.5f;
    private const float GroundSearch = 5, LowestLevelledLight = 0.2f;
    private const int NightCoarseness = 4, SmallestMap = 256;

    private static readonly Matrix4x4 ClipToMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    private readonly GL gl = device.Gl;
    private readonly ShaderProgram shader = new(device.Gl, "mesh.vert", "depth.frag");
    private readonly MeshQueue queue = new(device);
    private readonly RenderTarget stillMap = new(device, hasColor: false, hasDepth: true);
    private readonly RenderTarget movingMap = new(device, hasColor: false, hasDepth: true);
    private readonly int largestMovingMap = device.IsSoftware ? 1024 : 2048;
    private Coverage still;
    private int stillCasters;
    private Patch moversBefore;
    private int movingMapSize;

    /// <param name="focus">Where the action is, for a view that looks down on it from afar.</param>
    public void Draw(World world, List<Drawable> drawables, in Viewpoint viewpoint, Node? focus, int size, ref FrameUniforms frame)
    {
        float groundHeight = focus?.Position.Y ?? 0;
        // A small map covers less ground, or its shadows would be mere stains.
        float detail = InverseLerp(256, 2048, size);
        float toGround = Max(viewpoint.Eye.Y - groundHeight, 0) / Max(-viewpoint.Forward.Y, LeastDownwardLook);

        // The moon and the dusk sky throw soft shadows, which coarser maps draw for less.
        if (frame.Night > SoftAtNight) size = Math.Max(size / NightCoarseness, SmallestMap);
        Coverage wanted = Coverage.Ahead(viewpoint, toGround, frame.ToLight, Lerp(56, 130, detail), size);
        int casters = Fingerprint(drawables);
        if (casters != stillCasters || !still.CanStandFor(wanted))
        {
            (still, stillCasters) = (wanted, casters);
            Render(stillMap, still, drawables, viewpoint.Sight, stillOnes: true);
        }

        int movingSize = Math.Min(size, largestMovingMap);
        Vector3 toLight = LevelledLight(world, focus, frame.ToLight);
        Coverage moving = Coverage.Ahead(viewpoint, toGround, toLight, Lerp(12, 22, detail), movingSize);
        Render(movingMap, moving, drawables, viewpoint.Sight, stillOnes: false);

        (frame.ToStillShadow, frame.StillTexel) = (still.ToClip * ClipToMap, still.Texel);
        (frame.ToMovingShadow, frame.MovingTexel) = (moving.ToClip * ClipToMap, moving.Texel);
        frame.ShadowBlur = 0.8f / size;
        device.Bind(Slot.StillShadow, stillMap.Depth);
        device.Bind(Slot.MovingShadow, movingMap.Depth);
    }

    /// <summary>Holds on to nothing from the last picture, and has the wide map drawn afresh with the next.</summary>
    public void Forget()
    {
        queue.Forget();
        still = default;
    }

    /// <summary>
    /// On a slope the sun throws the shadow of what stands on it downhill, a metre or more on a steep run-in. What moves is
    /// shadowed as though the ground under the action were level, so that the skater's shadow stays under the board.
    /// </summary>
    private static Vector3 LevelledLight(World world, Node? focus, Vector3 toLight)
    {
        if (focus is null || !world.Physics.Raycast(
            focus.Position, Vector3.Down, GroundSearch, LayerMask.All, out RayHit ground, focus.GetAbove<RigidBody>()))
            return toLight;

        // High in the air the shadow is far below anyway, and it need not jump when the ground comes.
        float onGround = InverseLerp(GroundSearch, GroundSearch / 2, ground.Distance);
        Vector3 levelled = Quaternion.FromTo(Vector3.Up, ground.Normal) * toLight;
        return levelled.Y > LowestLevelledLight ? Vector3.Lerp(toLight, levelled, onGround).Normalized : toLight;
    }

    private static int Fingerprint(List<Drawable> drawables)
    {
        var hash = new HashCode();
        foreach (Drawable drawable in drawables)
            if (drawable is { IsStill: true, Renderer.CastsShadow: true }) hash.Add(drawable);
        return hash.ToHashCode();
    }

    private void Render(RenderTarget map, in Coverage coverage, List<Drawable> drawables, in Sight sight, bool stillOnes)
    {
        Matrix4x4 toClip = coverage.ToClip;
        // Far casters are drawn as simply as the view draws them.
        queue.Begin(toClip, coverage.Center + coverage.ToLight * DepthReach, sight);
        foreach (Drawable drawable in drawables)
            if (drawable.Renderer.CastsShadow && drawable.IsStill == stillOnes) queue.Add(drawable);

        ReadOnlySpan<MeshQueue.Item> items = queue.Sorted();
        map.Bind(coverage.Size, coverage.Size);
        if (stillOnes) gl.Clear(ClearBufferMask.DepthBufferBit);
        else ClearAroundMovers(items, coverage);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1, 1);
        foreach (MeshQueue.Item item in items)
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

    /// <summary>
    /// What moves covers little of its map, and clearing all of it cost a third of drawing it; only where the movers
    /// stand now or stood the time before is cleared, and the rest still holds nothing.
    /// </summary>
    private void ClearAroundMovers(ReadOnlySpan<MeshQueue.Item> items, in Coverage coverage)
    {
        Matrix4x4 toClip = coverage.ToClip;
        Patch now = default;
        foreach (MeshQueue.Item item in items) now = now.Including(Patch.Covering(item.Bounds.Transformed(toClip), coverage.Size));

        // A map made anew holds whatever its memory held.
        Patch stale = coverage.Size == movingMapSize ? moversBefore : Patch.Whole(coverage.Size);
        (moversBefore, movingMapSize) = (now, coverage.Size);
        Patch cleared = now.Including(stale);
        if (cleared.IsEmpty) return;

        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(cleared.Left, cleared.Bottom, (uint)(cleared.Right - cleared.Left), (uint)(cleared.Top - cleared.Bottom));
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>A rectangle of a map's texels; the default holds none.</summary>
    private readonly record struct Patch(int Left, int Bottom, int Right, int Top)
    {
        // Rasterising may reach a texel past a box's edge.
        private const int Margin = 1;

        public bool IsEmpty => Right <= Left || Top <= Bottom;

        public static Patch Whole(int size) => new(0, 0, size, size);

        public static Patch Covering(in Bounds clipped, int size)
        {
            Vector3 low = (clipped.Min * 0.5f + new Vector3(0.5f)) * size, high = (clipped.Max * 0.5f + new Vector3(0.5f)) * size;
            return new Patch(
                Math.Max((int)MathF.Floor(low.X) - Margin, 0), Math.Max((int)MathF.Floor(low.Y) - Margin, 0),
                Math.Min((int)MathF.Ceiling(high.X) + Margin, size), Math.Min((int)MathF.Ceiling(high.Y) + Margin, size));
        }

        public Patch Including(in Patch other) => IsEmpty ? other : other.IsEmpty ? this : new(
            Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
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

        // From high up the square grows, in steps, so that it need not be redrawn all through a climb.
        public static Coverage Ahead(in Viewpoint viewpoint, float toGround, Vector3 toLight, float metres, int size)
        {
            while (metres < Min(toGround * 2, DepthReach)) metres *= 1.5f;
            return new(viewpoint.Eye + viewpoint.Forward * Max(metres * 0.28f, toGround), toLight, metres, size);
        }

        public bool CanStandFor(in Coverage wanted) => (Size, Metres) == (wanted.Size, wanted.Metres)
            && Vector3.Distance(Center, wanted.Center) < Metres * 0.07f
            && Vector3.Distance(ToLight, wanted.ToLight) < SunStepDegrees * ToRadians;
    }
}
