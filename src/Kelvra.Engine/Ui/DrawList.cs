using System.Runtime.InteropServices;
using Kelvra.Engine.Rendering;

namespace Kelvra.Engine.Ui;

/// <summary>A corner of a triangle in screen units. The colour is sRGB with premultiplied alpha, as textures are.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Vector4 Color)
{
    internal static Vector4 Premultiply(Color color)
    {
        float alpha = Clamp01(color.A);
        return new Vector4(Vector3.Clamp(color.Rgb, Vector3.Zero, Vector3.One) * alpha, alpha);
    }
}

/// <summary>A run of vertices, three to a triangle, cut to a rectangle of the screen. No texture means plain white.</summary>
public readonly record struct UiBatch(Texture? Texture, Rect Clip, int First, int Count);

/// <summary>The interface as triangles, back to front, wound either way. Its buffers are reused for each picture.</summary>
public sealed class DrawList
{
    private readonly List<UiVertex> vertices = [];
    private readonly List<UiBatch> batches = [];
    private readonly List<Rect> covers = [];
    private readonly Backdrop backdrop = new();
    private bool hasBackdrop;
    private UiBatch open;

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Upright rectangles of the screen that something opaque hides wholly, whatever is drawn before it.</summary>
    public ReadOnlySpan<Rect> Covers => CollectionsMarshal.AsSpan(covers);

    /// <summary>The shade over the whole screen that is drawn before all else, if there is one.</summary>
    public Backdrop? Backdrop => hasBackdrop ? backdrop : null;

    internal Rect Clip { get; set; }

    /// <summary>The screen, in its units.</summary>
    internal Rect Screen { get; set; }

    /// <summary>Whether nothing has been drawn yet, so that what comes next lies under all the rest.</summary>
    internal bool IsEmpty => vertices.Count == 0;

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
        covers.Clear();
        hasBackdrop = false;
        open = default;
    }

    /// <summary>Notes that the vertices drawn so far are a shade over the whole screen, from the top down.</summary>
    internal void AddBackdrop(Vector4 color, float top, float bottom, Vector3 opacity)
    {
        backdrop.Take(color, top, bottom, opacity, vertices.Count);
        hasBackdrop = true;
    }

    internal void Use(Texture? texture)
    {
        if (texture == open.Texture && Clip == open.Clip) return;
        EndBatch();
        open = new UiBatch(texture, Clip, vertices.Count, 0);
    }

    internal void EndBatch()
    {
        if (vertices.Count > open.First) batches.Add(open with { Count = vertices.Count - open.First });
    }

    /// <summary>
    /// Notes that an opaque graphic fills this rectangle of its own, where the pen may lean it, scale it or mirror it but
    /// not turn it, as the screen's upright rectangle that lies within it and the clip.
    /// </summary>
    internal void AddCover(in Pen pen, Rect area)
    {
        Matrix3x2 m = pen.ToScreen;
        if (m.M12 != 0) return;

        // Its top and bottom stay level, so it lies between them and between the nearer of the two ends on either side.
        Vector2 lowLeft = pen.Place(area.Min), lowRight = pen.Place(area.At(Align.BottomRight));
        Vector2 highLeft = pen.Place(area.At(Align.TopLeft)), highRight = pen.Place(area.Max);
        (float lowFrom, float lowTo) = (Min(lowLeft.X, lowRight.X), Max(lowLeft.X, lowRight.X));
        (float highFrom, float highTo) = (Min(highLeft.X, highRight.X), Max(highLeft.X, highRight.X));
        var inside = new Rect(new Vector2(Max(lowFrom, highFrom), Min(lowLeft.Y, highLeft.Y)),
            new Vector2(Min(lowTo, highTo), Max(lowLeft.Y, highLeft.Y)));
        if (inside.Size.X <= 0 || inside.Size.Y <= 0) return;

        Rect shown = inside.Intersect(Clip);
        if (shown.Size.X > 0 && shown.Size.Y > 0) covers.Add(shown);
    }

    internal void AddTriangle(UiVertex a, UiVertex b, UiVertex c) => vertices.AddRange(a, b, c);

    internal void AddPicture(in Pen pen, Rect area, Rect uv)
    {
        Vector4 color = UiVertex.Premultiply(pen.Color);
        var lowerLeft = new UiVertex(pen.Place(area.Min), uv.At(Align.TopLeft), color);
        var upperRight = new UiVertex(pen.Place(area.Max), uv.At(Align.BottomRight), color);
        AddTriangle(lowerLeft, new UiVertex(pen.Place(area.At(Align.TopLeft)), uv.Min, color), upperRight);
        AddTriangle(lowerLeft, upperRight, new UiVertex(pen.Place(area.At(Align.BottomRight)), uv.Max, color));
    }
}
