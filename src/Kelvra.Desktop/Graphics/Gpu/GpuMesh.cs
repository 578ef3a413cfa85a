using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>The attribute locations of mesh.vert.</summary>
internal enum Attribute : uint { Position, Normal, Uv, Color, BoneIndices, BoneWeights }

internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint vertexArray, indexBuffer;
    private readonly uint[] buffers = new uint[(int)Attribute.BoneIndices + 1];
    private readonly ClusterTree[] submeshes;
    private int version;

    public GpuMesh(GL gl, Mesh mesh)
    {
        (this.gl, this.mesh, version) = (gl, mesh, mesh.Version);
        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.GenBuffers(buffers);
        SendShape();
        Send<Vector2>(Attribute.Uv, mesh.Uvs);
        Send<Color>(Attribute.Color, mesh.Colors);
        if (mesh.Skin is { } skin) SendSkin(skin);

        int[] indices = [.. mesh.Indices];
        submeshes = [.. mesh.Submeshes.Select(submesh => new ClusterTree(mesh.Positions, indices, submesh))];
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer = gl.GenBuffer());
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    public ClusterTree Clusters(int submesh) => submeshes[submesh];

    /// <summary>Its vertices were moved after it was sent, so its clusters' bounds no longer hold.</summary>
    public bool IsDeformed { get; private set; }

    public void Refresh()
    {
        if (version == mesh.Version) return;
        (version, IsDeformed) = (mesh.Version, true);
        gl.BindVertexArray(vertexArray);
        SendShape();
    }

    public void BindVertices() => gl.BindVertexArray(vertexArray);

    public void Draw(ReadOnlySpan<Submesh> runs)
    {
        BindVertices();
        foreach ((int first, int count) in runs)
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffers(buffers);
        gl.DeleteBuffer(indexBuffer);
    }

    private void SendShape()
    {
        Send<Vector3>(Attribute.Position, mesh.Positions);
        Send<Vector3>(Attribute.Normal, mesh.Normals);
    }

    private void Send<T>(Attribute attribute, ReadOnlySpan<T> values) where T : unmanaged
    {
        Fill(attribute, values);
        gl.VertexAttribPointer((uint)attribute, sizeof(T) / sizeof(float), GLEnum.Float, false, 0, null);
    }

    private void SendSkin(BoneWeights[] skin)
    {
        uint stride = (uint)sizeof(BoneWeights);
        Fill<BoneWeights>(Attribute.BoneIndices, skin);
        gl.VertexAttribIPointer((uint)Attribute.BoneIndices, 4, GLEnum.UnsignedByte, stride, null);
        gl.EnableVertexAttribArray((uint)Attribute.BoneWeights);
        gl.VertexAttribPointer((uint)Attribute.BoneWeights, 4, GLEnum.Float, false, stride, (void*)(stride - sizeof(Vector4)));
    }

    private void Fill<T>(Attribute attribute, ReadOnlySpan<T> values) where T : unmanaged
    {
        gl.EnableVertexAttribArray((uint)attribute);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[(int)attribute]);
        BufferUsageARB usage = IsDeformed ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        gl.BufferData(BufferTargetARB.ArrayBuffer, MemoryMarshal.AsBytes(values), usage);
    }
}
