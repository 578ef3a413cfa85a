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
    private UiBatch open;

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal Rect Clip { get; set; }

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
        open = default;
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
