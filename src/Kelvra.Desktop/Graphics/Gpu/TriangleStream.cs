/*
 * Corners gather in a list on the processor through Add and Quad, and Flush sends them all to one
 * buffer and draws them in a single call. The shader and all other state must be set before Flush,
 * which binds only its own vertex array and buffer.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

internal readonly record struct StreamVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);

/// <summary>Triangles that are made anew for every picture.</summary>
internal sealed unsafe class TriangleStream
{
    private readonly GL gl;
    private readonly uint vertexArray, buffer;
    private readonly List<StreamVertex> vertices = [];

    public TriangleStream(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer = gl.GenBuffer());
        int offset = 0;
        // Must follow the field order of StreamVertex, as offsets are summed from the float
        // counts: 0, 12, 24 and 32 bytes.
        foreach ((Attribute attribute, int floats) in
            new[] { (Attribute.Position, 3), (Attribute.Normal, 3), (Attribute.Uv, 2), (Attribute.Color, 4) })
        {
            gl.EnableVertexAttribArray((uint)attribute);
            gl.VertexAttribPointer((uint)attribute, floats, GLEnum.Float, false, (uint)sizeof(StreamVertex), (void*)offset);
            offset += floats * sizeof(float);
        }
    }

    public bool IsEmpty => vertices.Count == 0;

    public void Add(in StreamVertex corner) => vertices.Add(corner);

    /// <summary>
    /// The corners go around the edge, as both triangles share the diagonal from a to c.
    /// </summary>
    public void Quad(in StreamVertex a, in StreamVertex b, in StreamVertex c, in StreamVertex d) =>
        vertices.AddRange(a, b, c, a, c, d);

    /// <summary>Draws what was added and forgets it.</summary>
    public void Flush()
    {
        if (IsEmpty) return;
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // The span looks straight into the list's storage, so the list may change only after this
        // call has copied it.
        gl.BufferData<StreamVertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(vertices), BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)vertices.Count);
        vertices.Clear();
    }
}
