using Kelvra.Engine.Ui;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>
/// What the interface's opaque parts hide of the screen, in whole pixels, and what is left open around them: the passes
/// under the interface leave the hidden part unfilled, which a software renderer would otherwise fill for nothing.
/// </summary>
internal sealed class Cover(Device device)
{
    // Smaller parts would cost more in draw calls than they spare in filling.
    private const float LeastShareOfScreen = 0.02f;
    private const int MostParts = 4;

    // To smooth edges the finishing pass reads the scene up to three of its pixels from where it writes; one more rounds.
    private const int ReachOfFinishing = 4;

    private readonly GL gl = device.Gl;
    // In whole pixels of the screen: what is hidden, and pieces that together are all the rest.
    private readonly List<Rect> hidden = [], open = [], cut = [];
    private Canvas screen;

    /// <summary>The screen that it was taken for.</summary>
    public Canvas Screen => screen;

    /// <summary>Takes the largest of the interface's covers, from its units to the screen's pixels, and works out the rest.</summary>
    public void Take(ReadOnlySpan<Rect> covers, Vector2 pixelsPerUnit, Canvas on)
    {
        screen = on;
        hidden.Clear();
        float least = LeastShareOfScreen * on.Width * on.Height;
        foreach (Rect cover in covers)
        {
            var pixels = new Rect(Up(cover.Min * pixelsPerUnit), Down(cover.Max * pixelsPerUnit));
            if (pixels.Size.X > 0 && pixels.Size.Y > 0 && pixels.Size.X * pixels.Size.Y >= least) hidden.Add(pixels);
        }
        hidden.Sort((a, b) => (b.Size.X * b.Size.Y).CompareTo(a.Size.X * a.Size.Y));
        if (hidden.Count > MostParts) hidden.RemoveRange(MostParts, hidden.Count - MostParts);
        CutOpen();
    }

    /// <summary>Forgets all covers, for a picture without an interface.</summary>
    public void Clear(Canvas on)
    {
        screen = on;
        hidden.Clear();
        CutOpen();
    }

    /// <summary>
    /// Marks what is hidden as nearest of all in the scene's cleared depths, so that the driver rejects whatever would be
    /// drawn there before it is shaded; less a margin, for the finishing pass reads past what it writes.
    /// </summary>
    public void HideFromScene(Canvas scene)
    {
        if (hidden.Count == 0) return;

        Vector2 scale = new Vector2(scene.Width, scene.Height) / new Vector2(screen.Width, screen.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.ClearDepth(0);
        foreach (Rect part in hidden)
        {
            Vector2 min = Up(part.Min * scale) + new Vector2(ReachOfFinishing);
            Vector2 max = Down(part.Max * scale) - new Vector2(ReachOfFinishing);
            if (max.X <= min.X || max.Y <= min.Y) continue;
            gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        gl.ClearDepth(1);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Runs the shader in use over all of the screen that is not hidden.</summary>
    public void Fill(ShaderProgram shader)
    {
        if (hidden.Count == 0)
        {
            device.CoverTarget(shader);
            return;
        }

        gl.Enable(EnableCap.ScissorTest);
        foreach (Rect piece in open)
        {
            gl.Scissor((int)piece.Min.X, (int)piece.Min.Y, (uint)piece.Size.X, (uint)piece.Size.Y);
            device.CoverTarget(shader);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    // Each hidden part splits every open piece that it overlaps into up to four: below, above, left and right of it.
    private void CutOpen()
    {
        open.Clear();
        open.Add(new Rect(Vector2.Zero, new Vector2(screen.Width, screen.Height)));
        foreach (Rect part in hidden)
        {
            cut.Clear();
            foreach (Rect piece in open)
            {
                Rect overlap = piece.Intersect(part);
                if (overlap.Size.X <= 0 || overlap.Size.Y <= 0)
                {
                    cut.Add(piece);
                    continue;
                }
                Keep(new Rect(piece.Min, new Vector2(piece.Max.X, overlap.Min.Y)));
                Keep(new Rect(new Vector2(piece.Min.X, overlap.Max.Y), piece.Max));
                Keep(new Rect(new Vector2(piece.Min.X, overlap.Min.Y), new Vector2(overlap.Min.X, overlap.Max.Y)));
                Keep(new Rect(new Vector2(overlap.Max.X, overlap.Min.Y), new Vector2(piece.Max.X, overlap.Max.Y)));
            }
            open.Clear();
            open.AddRange(cut);
        }
    }

    private static Vector2 Up(Vector2 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y));

    private static Vector2 Down(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    private void Keep(Rect piece)
    {
        if (piece.Size.X > 0 && piece.Size.Y > 0) cut.Add(piece);
    }
}
