using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>A buffer for vertices that are made anew for every picture.</summary>
internal sealed unsafe class VertexStream<TVertex> where TVertex : unmanaged
{
    private readonly GL gl;
    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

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

    /// <summary>
    /// Lets it draw up to this many quads of four corners each, two triangles a quad, for a third less work per corner than
    /// six corners a quad.
    /// </summary>
    public VertexStream<TVertex> AsQuads(int quads)
    {
        var corners = new ushort[quads * 6];
        for (int quad = 0; quad < quads; quad++)
            for (int i = 0; i < 6; i++) corners[quad * 6 + i] = (ushort)(quad * 4 + QuadCorners[i]);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (ReadOnlySpan<ushort>)corners, BufferUsageARB.StaticDraw);
        return this;
    }

    /// <summary>Draws the first quads of the vertices sent, four corners each, as <see cref="AsQuads"/> let it.</summary>
    public void DrawQuads(int quads) =>
        gl.DrawElements(PrimitiveType.Triangles, (uint)(quads * 6), DrawElementsType.UnsignedShort, (void*)0);

    /// <summary>Makes these the vertices that the next draw calls read.</summary>
    public void Send(ReadOnlySpan<TVertex> vertices)
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
    }
}
