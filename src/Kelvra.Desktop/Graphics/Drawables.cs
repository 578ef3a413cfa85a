namespace Kelvra.Desktop.Graphics;

/// <summary>A mesh renderer as the passes need it, remembered between pictures to tell whether it stands still.</summary>
internal sealed class Drawable(MeshRenderer renderer)
{
    // Clothes and hair reach this far from the nearest bone.
    private const float FleshMargin = 0.7f;
    private const float SettleSeconds = 1;
    private const float LeastMovement = 0.004f;

    private (Mesh Mesh, int Version, Matrix4x4 ToWorld)? rest;
    private float movedAt = float.NegativeInfinity;

    public MeshRenderer Renderer => renderer;
    public Matrix4x4 ToWorld { get; private set; } = Matrix4x4.Identity;
    public Bounds Bounds { get; private set; }

    /// <summary>Its shadow can be drawn once and kept.</summary>
    public bool IsStill { get; private set; }

    public void Update()
    {
        if (renderer is SkinnedMeshRenderer skinned)
        {
            Bounds = AroundBones(skinned.Bones);
            return;
        }

        Mesh mesh = renderer.Mesh;
        ToWorld = renderer.Node.Matrix;
        Bounds = mesh.Bounds.Transformed(ToWorld);
        rest ??= (mesh, mesh.Version, ToWorld);
        if (rest.Value.Mesh != mesh || rest.Value.Version != mesh.Version || Moved(ToWorld - rest.Value.ToWorld))
            (rest, movedAt) = ((mesh, mesh.Version, ToWorld), renderer.World.Time);
        IsStill = !renderer.Node.IsKept && renderer.World.Time - movedAt > SettleSeconds;
    }

    // A parked car trembles on its springs, which is not worth a new shadow.
    private static bool Moved(in Matrix4x4 change) =>
        change.X.Length() + change.Y.Length() + change.Z.Length() + change.W.Length() > LeastMovement;

    private static Bounds AroundBones(Node[] bones)
    {
        Vector3 min = bones[0].Position, max = min;
        foreach (Node bone in bones) (min, max) = (Vector3.Min(min, bone.Position), Vector3.Max(max, bone.Position));
        return new Bounds(min, max).Grown(FleshMargin);
    }
}

/// <summary>Everything in the world that shows a mesh.</summary>
internal sealed class Drawables
{
    private readonly Dictionary<MeshRenderer, Drawable> known = [];

    public List<Drawable> Active { get; } = [];

    public void Gather(World world)
    {
        Active.Clear();
        ReadOnlySpan<MeshRenderer> renderers = world.All<MeshRenderer>();
        foreach (MeshRenderer renderer in renderers)
        {
            if (!renderer.IsActive) continue;
            if (!known.TryGetValue(renderer, out Drawable? drawable)) known[renderer] = drawable = new Drawable(renderer);
            drawable.Update();
            Active.Add(drawable);
        }

        if (known.Count == Active.Count) return;
        foreach (MeshRenderer renderer in known.Keys)
            if (!renderer.IsActive || renderer.World != world) known.Remove(renderer);
    }
}
