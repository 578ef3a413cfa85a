using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>The pieces of meshes that one projection can see, in the order in which they are best drawn.</summary>
internal sealed class MeshQueue(Device device)
{
    private const int MaxBones = 128;

    private readonly List<Item> items = [];
    private readonly List<Submesh> runs = [], fadingRuns = [];
    private readonly Matrix4x4[] bones = new Matrix4x4[MaxBones];
    private Matrix4x4 toClip;
    private Frustum frustum;
    private Vector3 eye;
    private Sight sight;

    /// <summary>One submesh of one drawable, with the runs of it that are in sight.</summary>
    /// <param name="Fade">Set where these runs are fading, pixel by pixel.</param>
    public readonly record struct Item(
        Drawable Drawable, GpuMesh Mesh, Material Material, Range Runs, Bounds Bounds, float Distance,
        DistanceFade? Fade = null)
    {
        public bool IsSeeThrough => Material.Blending is Blending.Transparent or Blending.Additive;

        /// <summary>What any shader needs to place it and to cut it out.</summary>
        public Features Shape => (Drawable.Renderer is SkinnedMeshRenderer ? Features.Skinned : 0)
            | (Material is { Blending: Blending.Cutout, Texture: not null } ? Features.Cutout | Features.Textured : 0);
    }

    /// <param name="from">Where the nearest are counted from.</param>
    /// <param name="seen">Where the detail is judged from, which for a shadow is the view that shows it.</param>
    public void Begin(in Matrix4x4 worldToClip, Vector3 from, in Sight seen)
    {
        (toClip, frustum, eye, sight) = (worldToClip, new Frustum(worldToClip), from, seen);
        items.Clear();
        runs.Clear();
    }

    /// <summary>Holds on to nothing from the last picture.</summary>
    public void Forget()
    {
        items.Clear();
        runs.Clear();
    }

    public void Add(Drawable drawable)
    {
        if (!frustum.Shows(drawable.Bounds) || !Matrix4x4.Invert(drawable.ToWorld, out Matrix4x4 toMesh)) return;

        MeshRenderer renderer = drawable.Renderer;
        Bounds placed = drawable.Bounds;
        float nearest = MathF.Sqrt(placed.DistanceSquaredTo(sight.Eye)), furthest = placed.FurthestFrom(sight.Eye);
        DistanceFade? fade = renderer.Fade ?? sight.FadeOfSmall(Max(placed.Size.X, Max(placed.Size.Y, placed.Size.Z)));
        if (fade is { } band && !band.ShowsBetween(nearest, furthest)) return;

        GpuMesh mesh = device.Meshes[renderer.Mesh];
        mesh.Refresh(renderer.Materials);
        bool whole = mesh.IsDeformed || renderer is SkinnedMeshRenderer;
        bool fadesWhole = fade is { } shown && !shown.ShowsWholeBetween(nearest, furthest);
        var meshFrustum = new Frustum(drawable.ToWorld * toClip);
        Sight meshSight = sight.In(toMesh);
        for (int i = 0; i < Math.Min(renderer.Mesh.Submeshes.Length, renderer.Materials.Length); i++)
        {
            ClusterTree clusters = mesh.Clusters(i);
            int first = runs.Count;
            fadingRuns.Clear();
            if (!whole) clusters.Collect(meshFrustum, meshSight, mesh.Cells, runs, fade, fadingRuns);
            else if (clusters.RunSeenFrom(sight, nearest, mesh.Cells) is { IndexCount: > 0 } run) (fadesWhole ? fadingRuns : runs).Add(run);

            // By the far corner, so that the ground, which everything else stands in front of, comes late.
            Bounds bounds = whole ? placed : clusters.Bounds.Transformed(drawable.ToWorld);
            float distance = bounds.FurthestFrom(eye);
            if (runs.Count > first) items.Add(new Item(drawable, mesh, renderer.Materials[i], first..runs.Count, bounds, distance));
            if (fadingRuns.Count == 0) continue;
            first = runs.Count;
            runs.AddRange(fadingRuns);
            items.Add(new Item(drawable, mesh, renderer.Materials[i], first..runs.Count, bounds, distance, fade));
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
