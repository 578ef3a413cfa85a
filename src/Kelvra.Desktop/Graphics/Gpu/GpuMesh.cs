/*
 * Puts one mesh on the graphics card as a vertex array with its buffers, and draws runs of its
 * indices. The constructor sends the whole mesh. Refresh starts a background task for the simpler
 * versions on its first call, takes the result in once the task has completed, and sends positions
 * and normals again whenever the mesh's version has changed. Vertices lie on the card in the order
 * that VertexOrder gives, so indices must be renumbered by it before they are uploaded.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>The attribute locations of mesh.vert.</summary>
internal enum Attribute : uint { Position, Normal, Uv, Color, BoneIndices, BoneWeights }

internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly TaskFactory detailMaker;
    private readonly Mesh mesh;
    private readonly uint vertexArray, indexBuffer;
    /// <summary>
    /// BoneIndices is 4, so there are five buffers: bone weights have none of their own and are
    /// read from the bone indices' buffer.
    /// </summary>
    private readonly uint[] buffers = new uint[(int)Attribute.BoneIndices + 1];
    private readonly ClusterTree[] submeshes;
    private readonly VertexOrder order;
    private Vector3[]? reshaped;
    private float[] cells = [];
    private Task<MeshDetails>? making;
    /// <summary>
    /// Kept in the mesh's own numbering until the details are started, then null, so that they are
    /// started once.
    /// </summary>
    private int[]? indices;
    private int version;

    public GpuMesh(GL gl, Mesh mesh, TaskFactory detailMaker)
    {
        (this.gl, this.detailMaker, this.mesh, version) = (gl, detailMaker, mesh, mesh.Version);
        int[] indices = [.. mesh.Indices];
        submeshes = [.. mesh.Submeshes.Select(submesh => new ClusterTree(mesh.Positions, indices, submesh))];
        // Comes after the trees, which put the copied indices into their own order.
        order = new VertexOrder(indices, mesh.Positions.Length);

        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.GenBuffers(buffers);
        SendShape();
        Send(Attribute.Uv, mesh.Uvs, new Vector2[order.Count]);
        Send(Attribute.Color, mesh.Colors, new Color[order.Count]);
        if (mesh.Skin is { } skin) SendSkin(skin);

        // Renumbers a second copy, since the simplifier later needs the indices as the mesh
        // numbers them.
        int[] numbered = [.. indices];
        order.Renumber(numbered);
        // The vertex array records this binding, so it has to be bound already.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer = gl.GenBuffer());
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, numbered, BufferUsageARB.StaticDraw);
        this.indices = indices;
    }

    /// <summary>The grid cells, finest first, of the simpler versions that every cluster tree holds.</summary>
    public ReadOnlySpan<float> Cells => IsDeformed ? [] : cells;

    public ClusterTree Clusters(int submesh) => submeshes[submesh];

    /// <summary>Its vertices were moved after it was sent, so its clusters' bounds no longer hold.</summary>
    public bool IsDeformed { get; private set; }

    /// <summary>Sends what has changed, and has its simpler versions made for these materials once.</summary>
    public void Refresh(ReadOnlySpan<Material> materials)
    {
        if (indices is not null) MakeDetails(materials);
        if (making is { IsCompleted: true }) TakeDetails();
        if (version == mesh.Version) return;
        (version, IsDeformed) = (mesh.Version, true);
        gl.BindVertexArray(vertexArray);
        SendShape();
    }

    public void BindVertices() => gl.BindVertexArray(vertexArray);

    public void Draw(ReadOnlySpan<Submesh> runs)
    {
        BindVertices();
        // A run counts in indices but GL wants a byte offset: a run from index 300 starts at byte
        // 1200.
        foreach ((int first, int count) in runs)
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffers(buffers);
        gl.DeleteBuffer(indexBuffer);
    }

    // Until they are ready it is drawn as it is, so that a level shows as soon as it can.
    private void MakeDetails(ReadOnlySpan<Material> materials)
    {
        (int[] ordered, ClusterTree[] trees, Mesh shape, VertexOrder numbering) = (indices!, submeshes, mesh, order);
        bool[] textured = new bool[mesh.Submeshes.Length];
        // Submeshes beyond the last material stay untextured. The answers are copied out because a
        // lambda cannot capture a span.
        for (int i = 0; i < Math.Min(textured.Length, materials.Length); i++) textured[i] = materials[i].Texture is not null;
        making = detailMaker.StartNew(() =>
        {
            MeshDetails details = MeshDetails.Of(shape, ordered, trees, textured);
            numbering.Renumber(CollectionsMarshal.AsSpan(details.Indices));
            return details;
        });
        indices = null;
    }

    private void TakeDetails()
    {
        // The task has completed, so this does not block, but it rethrows an exception from the
        // task here.
        MeshDetails details = making!.GetAwaiter().GetResult();
        making = null;
        order.ForgetRenumbering();
        if (IsDeformed || details.Cells.Count == 0) return;

        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(details.Indices), BufferUsageARB.StaticDraw);
        // The new runs point past the mesh's own indices, so the longer buffer is uploaded first.
        // It begins with those same indices, which keeps the older runs valid.
        details.GiveTo(submeshes);
        cells = details.CellArray;
    }

    private void SendShape()
    {
        // A mesh that changes its shape is sent again and again, through one spare array.
        Vector3[] ordered = IsDeformed ? reshaped ??= new Vector3[order.Count] : new Vector3[order.Count];
        // Both sends may share one array because BufferData has copied the positions before the
        // normals overwrite them.
        Send(Attribute.Position, mesh.Positions, ordered);
        Send(Attribute.Normal, mesh.Normals, ordered);
    }

    /// <param name="ordered">Where the values are put in the card's order of vertices.</param>
    private void Send<T>(Attribute attribute, ReadOnlySpan<T> values, T[] ordered) where T : unmanaged
    {
        order.Gather(values, ordered);
        Fill<T>(attribute, ordered);
        // Counts the floats in a value, so a Vector3 of 12 bytes gives 3. The pointer refers to
        // the buffer that Fill left bound.
        gl.VertexAttribPointer((uint)attribute, sizeof(T) / sizeof(float), GLEnum.Float, false, 0, null);
    }

    private void SendSkin(BoneWeights[] skin)
    {
        uint stride = (uint)sizeof(BoneWeights);
        var ordered = new BoneWeights[order.Count];
        order.Gather<BoneWeights>(skin, ordered);
        Fill<BoneWeights>(Attribute.BoneIndices, ordered);
        gl.VertexAttribIPointer((uint)Attribute.BoneIndices, 4, GLEnum.UnsignedByte, stride, null);
        gl.EnableVertexAttribArray((uint)Attribute.BoneWeights);
        // The weights are the last 16 bytes of each BoneWeights, hence the offset counted back
        // from its end.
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
