using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>A buffer for vertices that are made anew for every picture.</summary>
internal sealed unsafe class VertexStream<TVertex> where TVertex : unmanaged
{
    private readonly GL gl;
    private readonly uint vertexArray, buffer;

    /// <param name="layout">The vertex's fields in order, each with its number of floats.</param>
    public VertexStream(GL gl, params ReadOnlySpan<(Attribute Attribute, int Floats)> layout)
    {
        this.gl = gl;
        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer = gl.GenBuffer());
        int offset = 0;
        foreach ((Attribute attribute, int floats) in layout)
        {
            gl.EnableVertexAttribArray((uint)attribute);
            gl.VertexAttribPointer((uint)attribute, floats, GLEnum.Float, false, (uint)sizeof(TVertex), (void*)offset);
            offset += floats * sizeof(float);
        }
    }

    /// <summary>Makes these the vertices that the next draw calls read.</summary>
    public void Send(ReadOnlySpan<TVertex> vertices)
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
    }
}
