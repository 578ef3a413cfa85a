using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>The pieces of meshes that one projection can see, in the order in which they are best drawn.</summary>
internal sealed class MeshQueue(Device device)
{
    private const int MaxBones = 128;

    private readonly List<Item> items = [];
    private readonly List<Submesh> runs = [];
    private readonly Matrix4x4[] bones = new Matrix4x4[MaxBones];
    private Matrix4x4 toClip;
    private Frustum frustum;
    private Vector3 eye;

    /// <summary>One submesh of one drawable, with the runs of it that are in sight.</summary>
    public readonly record struct Item(
        Drawable Drawable, GpuMesh Mesh, Material Material, Range Runs, Bounds Bounds, float Distance)
    {
        public bool IsSeeThrough => Material.Blending is Blending.Transparent or Blending.Additive;

        /// <summary>What any shader needs to place it and to cut it out.</summary>
        public Features Shape => (Drawable.Renderer is SkinnedMeshRenderer ? Features.Skinned : 0)
            | (Material is { Blending: Blending.Cutout, Texture: not null } ? Features.Cutout | Features.Textured : 0);
    }

    public void Begin(in Matrix4x4 worldToClip, Vector3 from)
    {
        (toClip, frustum, eye) = (worldToClip, new Frustum(worldToClip), from);
        items.Clear();
        runs.Clear();
    }

    public void Add(Drawable drawable)
    {
        if (!frustum.Shows(drawable.Bounds) || !Matrix4x4.Invert(drawable.ToWorld, out Matrix4x4 toMesh)) return;

        MeshRenderer renderer = drawable.Renderer;
        GpuMesh mesh = device.Meshes[renderer.Mesh];
        mesh.Refresh();
        bool whole = mesh.IsDeformed || renderer is SkinnedMeshRenderer;
        var meshFrustum = new Frustum(drawable.ToWorld * toClip);
        for (int i = 0; i < Math.Min(renderer.Mesh.Submeshes.Length, renderer.Materials.Length); i++)
        {
            ClusterTree clusters = mesh.Clusters(i);
            int first = runs.Count;
            if (whole) runs.Add(clusters.Run);
            else clusters.Collect(meshFrustum, Vector3.Transform(eye, toMesh), runs);
            if (runs.Count == first) continue;

            // By the far corner, so that the ground, which everything else stands in front of, comes late.
            Bounds bounds = whole ? drawable.Bounds : clusters.Bounds.Transformed(drawable.ToWorld);
            float distance = (Vector3.Abs(bounds.Center - eye) + bounds.Size / 2).Length();
            items.Add(new Item(drawable, mesh, renderer.Materials[i], first..runs.Count, bounds, distance));
        }
    }

    /// <summary>From near to far.</summary>
    public ReadOnlySpan<Item> Sorted()
    {
        // Equals keep the order they were added in, or two faces in one plane would flicker.
        items.Sort(static (a, b) =>
            a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Runs.Start.Value - b.Runs.Start.Value);
        return CollectionsMarshal.AsSpan(items);
    }

    /// <summary>Places an item for the shader in use and draws it.</summary>
    public void Draw(in Item item, ShaderProgram shader)
    {
        if (item.Drawable.Renderer is SkinnedMeshRenderer skinned) SendBones(skinned, item.Drawable.Bones);
        else shader.Set("model", item.Drawable.ToWorld);
        device.Gl.FrontFace(item.Drawable.ToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (device.Rehearsal is { } rehearsal)
        {
            item.Mesh.BindVertices();
            rehearsal.Take(shader, indexed: true);
        }
        else item.Mesh.Draw(CollectionsMarshal.AsSpan(runs)[item.Runs]);
    }

    private void SendBones(SkinnedMeshRenderer skinned, ReadOnlySpan<Matrix4x4> placed)
    {
        for (int i = 0; i < placed.Length; i++) bones[i] = skinned.InverseBindPoses[i] * placed[i];
        device.Fill<Matrix4x4>(Block.Skeleton, bones);
    }
}
