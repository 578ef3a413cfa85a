using Kelvra.Engine.Physics;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>
/// Two shadow maps. A wide one holds what stands still and is redrawn only when the view has travelled, the sun has
/// crept on or something has come to rest; a close, fine one holds what moves and is redrawn for every picture.
/// When the sun has crept on, the next wide map is drawn beside the one in use, a share of what stands still a picture.
/// </summary>
internal sealed class ShadowPass(Device device)
{
    private const float DepthReach = 300;
    private const float SunStepDegrees = 0.08f;
    private const float LeastDownwardLook = 0.4f;
    private const float SoftAtNight = 0.5f;
    private const float GroundSearch = 5, LowestLevelledLight = 0.2f;
    private const int NightCoarseness = 4, SmallestMap = 256;

    // A sun step is drawn over this many pictures, and a sun that has gone this many steps on is followed at once.
    private const int SunStepShares = 8, MostSunStepsBehind = 4;

    private static readonly Matrix4x4 ClipToMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    private readonly GL gl = device.Gl;
    private readonly ShaderProgram shader = new(device, "mesh.vert", "depth.frag");
    private readonly MeshQueue queue = new(device);
    private RenderTarget stillMap = new(device, hasColor: false, hasDepth: true, wraps: true),
        nextMap = new(device, hasColor: false, hasDepth: true, wraps: true);
    private readonly RenderTarget movingMap = new(device, hasColor: false, hasDepth: true);
    private readonly int largestMovingMap = device.IsSoftware ? 1024 : 2048;
    private Coverage still, next;
    private (int X, int Y) stillBase;
    private int stillCasters, nextSharesDrawn;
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
        bool canKeep = casters == stillCasters && still.CanScrollTo(wanted, MostSunStepsBehind);
        if (canKeep && (nextSharesDrawn > 0 || !still.CanScrollTo(wanted, sunSteps: 1)))
        {
            DrawNextShare(wanted, drawables, viewpoint.Sight);
            // A map just put to use was begun where the view was some pictures ago; a respawn or a cut may have gone far since.
            canKeep = still.CanScrollTo(wanted, MostSunStepsBehind);
        }

        if (!canKeep) DrawStillAfresh(wanted, casters, drawables, viewpoint.Sight);
        // What it keeps was drawn for the sun of its last step, as the strips must be too.
        else if (!still.CanStandFor(wanted))
            ScrollStill(wanted with { ToLight = still.ToLight, Depth = still.Depth }, drawables, viewpoint.Sight);

        int movingSize = Math.Min(size, largestMovingMap);
        Vector3 toLight = LevelledLight(world, focus, frame.ToLight);
        Coverage moving = Coverage.Ahead(viewpoint, toGround, toLight, Lerp(12, 22, detail), movingSize);
        DrawMovers(moving, drawables, viewpoint.Sight);

        (frame.ToStillShadow, frame.StillTexel) = (still.ToClip * ClipToMap, still.Texel);
        (frame.ToMovingShadow, frame.MovingTexel) = (moving.ToClip * ClipToMap, moving.Texel);
        frame.StillShift = still.ShiftFrom(stillBase);
        frame.ShadowBlur = 0.8f / size;
        device.Bind(Slot.StillShadow, stillMap.Depth);
        device.Bind(Slot.MovingShadow, movingMap.Depth);
    }

    /// <summary>Holds on to nothing from the last picture, and has the wide map drawn afresh with the next.</summary>
    public void Forget()
    {
        queue.Forget();
        (still, nextSharesDrawn) = (default, 0);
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

    private void DrawStillAfresh(in Coverage wanted, int casters, List<Drawable> drawables, in Sight sight)
    {
        (still, stillCasters, stillBase, nextSharesDrawn) = (wanted, casters, wanted.Corner, 0);
        stillMap.Bind(still.Size, still.Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        DrawStill(still, still.Window, drawables, sight, share: null);
    }

    /// <summary>
    /// Draws the next share of what stands still, every eighth caster, into the map for the sun as it is now, and puts that
    /// map to use once all are in; the map in use keeps scrolling meanwhile, and the new one follows the view from there.
    /// </summary>
    private void DrawNextShare(in Coverage wanted, List<Drawable> drawables, in Sight sight)
    {
        if (nextSharesDrawn == 0) next = wanted;
        nextMap.Bind(next.Size, next.Size);
        if (nextSharesDrawn == 0) gl.Clear(ClearBufferMask.DepthBufferBit);
        DrawStill(next, next.Window, drawables, sight, share: nextSharesDrawn);
        if (++nextSharesDrawn < SunStepShares) return;

        (stillMap, nextMap, still, stillBase, nextSharesDrawn) = (nextMap, stillMap, next, next.Corner, 0);
    }

    /// <summary>
    /// The wide map wraps round at its edges, each texel holding its own spot of the light's grid: when the view moves on,
    /// what the old and new squares share stays, and only the strips that the new one adds are drawn, where the strips it
    /// leaves behind were.
    /// </summary>
    private void ScrollStill(in Coverage wanted, List<Drawable> drawables, in Sight sight)
    {
        TexelWindow before = still.Window, after = wanted.Window;
        still = wanted;
        stillMap.Bind(still.Size, still.Size);
        gl.Enable(EnableCap.ScissorTest);

        // The new columns, top to bottom, then the new rows across the columns that stay.
        (int keptLeft, int keptRight) = (Math.Max(before.Left, after.Left), Math.Min(before.Right, after.Right));
        DrawWrapped(after with { Left = keptRight }, drawables, sight);
        DrawWrapped(after with { Right = keptLeft }, drawables, sight);
        var keptColumns = after with { Left = keptLeft, Right = keptRight };
        DrawWrapped(keptColumns with { Bottom = Math.Max(before.Top, after.Bottom) }, drawables, sight);
        DrawWrapped(keptColumns with { Top = Math.Min(before.Bottom, after.Top) }, drawables, sight);

        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)still.Size, (uint)still.Size);
    }

    /// <summary>Draws texels of the light's grid where the wide map keeps them, in the pieces that its wrapping cuts.</summary>
    private void DrawWrapped(in TexelWindow window, List<Drawable> drawables, in Sight sight)
    {
        for (int left = window.Left; left < window.Right; left = WrapAfter(left, stillBase.X))
            for (int bottom = window.Bottom; bottom < window.Top; bottom = WrapAfter(bottom, stillBase.Y))
            {
                (int right, int top) = (WrapAfter(left, stillBase.X), WrapAfter(bottom, stillBase.Y));
                var piece = new TexelWindow(left, bottom, Math.Min(window.Right, right), Math.Min(window.Top, top));
                (int x, int y, uint width, uint height) =
                    (Wrapped(left - stillBase.X), Wrapped(bottom - stillBase.Y), (uint)piece.Width, (uint)piece.Height);
                gl.Viewport(x, y, width, height);
                gl.Scissor(x, y, width, height);
                gl.Clear(ClearBufferMask.DepthBufferBit);
                DrawStill(still, piece, drawables, sight, share: null);
            }
    }

    private int Wrapped(int texel) => (texel % still.Size + still.Size) % still.Size;

    // The first texel past this one that the map keeps at its own first column or row again.
    private int WrapAfter(int texel, int baseTexel) => texel + still.Size - Wrapped(texel - baseTexel);

    /// <param name="share">Which of the shares of a sun step to draw, or null for all that stands still.</param>
    private void DrawStill(in Coverage coverage, in TexelWindow window, List<Drawable> drawables, in Sight sight, int? share)
    {
        Matrix4x4 toClip = coverage.ToClipOf(window);
        // Far casters are drawn as simply as the view draws them.
        queue.Begin(toClip, coverage.Center + coverage.ToLight * DepthReach, sight);
        int caster = 0;
        foreach (Drawable drawable in drawables)
        {
            if (drawable is not { IsStill: true, Renderer.CastsShadow: true }) continue;
            bool inShare = share is not { } only || caster++ % SunStepShares == only;
            if (inShare) queue.Add(drawable);
        }

        // A roof or a ramp may be a single sheet, and must cast whichever side the sun is on.
        DrawCasters(queue.Sorted(), toClip, cullsBacks: false);
    }

    private void DrawMovers(in Coverage coverage, List<Drawable> drawables, in Sight sight)
    {
        Matrix4x4 toClip = coverage.ToClip;
        queue.Begin(toClip, coverage.Center + coverage.ToLight * DepthReach, sight);
        foreach (Drawable drawable in drawables)
            if (drawable is { IsStill: false, Renderer.CastsShadow: true }) queue.Add(drawable);

        ReadOnlySpan<MeshQueue.Item> items = queue.Sorted();
        movingMap.Bind(coverage.Size, coverage.Size);
        ClearAroundMovers(items, coverage);
        DrawCasters(items, toClip, cullsBacks: true);
    }

    private void DrawCasters(ReadOnlySpan<MeshQueue.Item> items, in Matrix4x4 toClip, bool cullsBacks)
    {
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1, 1);
        foreach (MeshQueue.Item item in items)
        {
            if (item.IsSeeThrough) continue;
            shader.Use(Features.DepthOnly | item.Shape);
            shader.Set("lightProjection", toClip);
            if ((item.Shape & Features.Textured) != 0) device.Bind(item.Material.Texture!);
            device.Switch(EnableCap.CullFace, cullsBacks && !item.Material.TwoSided);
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

    /// <summary>Texels of the light's grid, from the lower left ones up to but leaving out the upper right.</summary>
    private readonly record struct TexelWindow(int Left, int Bottom, int Right, int Top)
    {
        public int Width => Right - Left;
        public int Height => Top - Bottom;
    }

    /// <summary>
    /// The square, seen from the light, that a map covers, on a grid of texels fixed to the light, so that shadows' edges
    /// do not crawl as the view travels.
    /// </summary>
    /// <param name="Depth">How far along the light the middle of its depths lies.</param>
    private readonly record struct Coverage(Vector3 Center, Vector3 ToLight, float Metres, int Size, float Depth)
    {
        // A wide map that is scrolled keeps its depths, until they are too far off the view's to reach what it sees.
        private const float HeldDepthSlack = 60;

        // Moving on by this share of its width is what a map need not follow.
        private const float StandsForShare = 0.07f;

        public float Texel => Metres / Size;

        private Quaternion ToLightSpace => Quaternion.Look(-ToLight, Vector3.Forward).Inverted;

        /// <summary>The texel of the light's grid at the lower left corner.</summary>
        public (int X, int Y) Corner
        {
            get
            {
                Vector3 middle = ToLightSpace * Center / Texel;
                return ((int)MathF.Round(middle.X) - Size / 2, (int)MathF.Round(middle.Y) - Size / 2);
            }
        }

        public TexelWindow Window => new(Corner.X, Corner.Y, Corner.X + Size, Corner.Y + Size);

        public Matrix4x4 ToClip => ToClipOf(Window);

        /// <summary>Fills the clip square with those texels alone, so that what falls outside them is left out unseen.</summary>
        public Matrix4x4 ToClipOf(in TexelWindow window) => Matrix4x4.CreateFromQuaternion(ToLightSpace)
            * Matrix4x4.CreateTranslation(
                -(window.Left + window.Right) * 0.5f * Texel, -(window.Bottom + window.Top) * 0.5f * Texel, -Depth)
            * Matrix4x4.CreateScale(2 / (window.Width * Texel), 2 / (window.Height * Texel), 1 / DepthReach);

        /// <summary>Where a map that wraps round from the corner it was drawn at keeps its corner, as a share of it.</summary>
        public Vector2 ShiftFrom((int X, int Y) drawnAt) => new(Share(Corner.X - drawnAt.X), Share(Corner.Y - drawnAt.Y));

        private float Share(int texels) => (float)((texels % Size + Size) % Size) / Size;

        // From high up the square grows, in steps, so that it need not be redrawn all through a climb.
        public static Coverage Ahead(in Viewpoint viewpoint, float toGround, Vector3 toLight, float metres, int size)
        {
            while (metres < Min(toGround * 2, DepthReach)) metres *= 1.5f;
            Vector3 center = viewpoint.Eye + viewpoint.Forward * Max(metres * 0.28f, toGround);
            var coverage = new Coverage(center, toLight, metres, size, 0);
            float texel = coverage.Texel;
            return coverage with { Depth = MathF.Round((coverage.ToLightSpace * center).Z / texel) * texel };
        }

        public bool CanStandFor(in Coverage wanted) => Vector3.Distance(Center, wanted.Center) < Metres * StandsForShare;

        /// <summary>
        /// Whether the map can be moved on to cover what is wanted, keeping what the two share, with the sun less than so
        /// many steps on.
        /// </summary>
        public bool CanScrollTo(in Coverage wanted, int sunSteps) => (Size, Metres) == (wanted.Size, wanted.Metres)
            && MathF.Abs(Depth - wanted.Depth) < HeldDepthSlack
            && Math.Abs(Corner.X - wanted.Corner.X) < Size && Math.Abs(Corner.Y - wanted.Corner.Y) < Size
            && Vector3.Distance(ToLight, wanted.ToLight) < sunSteps * SunStepDegrees * ToRadians;
    }
}
