namespace Kelvra.Desktop.Graphics;

/// <summary>
/// A mesh renderer as the passes need it: where it stood at the last two ticks, so that a picture between them shows it
/// where it was at that moment, and whether it has stood still for a while.
/// </summary>
internal sealed class Drawable(MeshRenderer renderer)
{
    // Clothes and hair reach this far from the nearest bone.
    private const float FleshMargin = 0.7f;
    private const float SettleSeconds = 1;
    private const float LeastMovement = 0.004f;

    // Nothing is drawn moving this far in a tick: it was put somewhere else, and is seen there at once.
    private const float JumpDistance = 3;

    private Pose before, after;
    private Pose[] bonesBefore = [], bonesAfter = [];
    private Matrix4x4[] bones = [];
    private bool moving;
    private long capturedTick = -1;
    private (Mesh Mesh, int Version, Matrix4x4 ToWorld)? rest;
    private float movedAt = float.NegativeInfinity;

    public MeshRenderer Renderer => renderer;
    public Matrix4x4 ToWorld { get; private set; } = Matrix4x4.Identity;

    /// <summary>For a skinned mesh, each bone's own matrix to the world at the picture's moment.</summary>
    public ReadOnlySpan<Matrix4x4> Bones => bones;

    public Bounds Bounds { get; private set; }

    /// <summary>Its shadow can be drawn once and kept.</summary>
    public bool IsStill { get; private set; }

    /// <summary>Takes note of where it stands after a tick. After a cut, or a tick it was not seen in, nothing glides.</summary>
    public void Capture(bool cut)
    {
        long tick = renderer.World.Frame;
        bool continues = !cut && capturedTick == tick - 1;
        capturedTick = tick;
        if (renderer is SkinnedMeshRenderer skinned)
        {
            CaptureBones(skinned.Bones, continues);
            return;
        }

        Pose now = Pose.Of(renderer.Node);
        before = continues && Vector3.Distance(after.Position, now.Position) < JumpDistance ? after : now;
        after = now;
        moving = before != after;
        ToWorld = after.Matrix;
        Bounds = renderer.Mesh.Bounds.Transformed(ToWorld);
        NoteRest();
    }

    /// <summary>Puts it where it was at a share of the way from the tick before the last to the last.</summary>
    public void Place(float share)
    {
        if (!moving) return;
        if (bones.Length > 0)
        {
            for (int i = 0; i < bones.Length; i++) bones[i] = Pose.Between(bonesBefore[i], bonesAfter[i], share).Matrix;
            Bounds = AroundBones(bones);
            return;
        }

        ToWorld = Pose.Between(before, after, share).Matrix;
        Bounds = renderer.Mesh.Bounds.Transformed(ToWorld);
    }

    private void CaptureBones(Node[] nodes, bool continues)
    {
        if (bones.Length != nodes.Length) (bonesBefore, bonesAfter, bones) = (new Pose[nodes.Length], new Pose[nodes.Length], new Matrix4x4[nodes.Length]);

        (bonesBefore, bonesAfter) = (bonesAfter, bonesBefore);
        float furthest = 0;
        for (int i = 0; i < nodes.Length; i++)
        {
            bonesAfter[i] = Pose.Of(nodes[i]);
            furthest = Max(furthest, Vector3.Distance(bonesBefore[i].Position, bonesAfter[i].Position));
            bones[i] = bonesAfter[i].Matrix;
        }
        if (!continues || furthest >= JumpDistance) bonesAfter.CopyTo(bonesBefore.AsSpan());
        moving = !bonesAfter.AsSpan().SequenceEqual(bonesBefore);
        Bounds = AroundBones(bones);
    }

    private void NoteRest()
    {
        Mesh mesh = renderer.Mesh;
        rest ??= (mesh, mesh.Version, ToWorld);
        if (rest.Value.Mesh != mesh || rest.Value.Version != mesh.Version || Moved(ToWorld - rest.Value.ToWorld))
            (rest, movedAt) = ((mesh, mesh.Version, ToWorld), renderer.World.Time);
        IsStill = !renderer.Node.IsKept && renderer.World.Time - movedAt > SettleSeconds;
    }

    // A parked car trembles on its springs, which is not worth a new shadow.
    private static bool Moved(in Matrix4x4 change) =>
        change.X.Length() + change.Y.Length() + change.Z.Length() + change.W.Length() > LeastMovement;

    private static Bounds AroundBones(Matrix4x4[] bones)
    {
        Vector3 min = bones[0].Translation, max = min;
        foreach (Matrix4x4 bone in bones) (min, max) = (Vector3.Min(min, bone.Translation), Vector3.Max(max, bone.Translation));
        return new Bounds(min, max).Grown(FleshMargin);
    }
}

/// <summary>Everything in the world that shows a mesh.</summary>
internal sealed class Drawables
{
    private readonly Dictionary<MeshRenderer, Drawable> known = [];

    public List<Drawable> Active { get; } = [];

    /// <summary>After a tick: what is to be drawn, and where it stands.</summary>
    public void Capture(World world, bool cut)
    {
        Active.Clear();
        ReadOnlySpan<MeshRenderer> renderers = world.All<MeshRenderer>();
        foreach (MeshRenderer renderer in renderers)
        {
            if (!renderer.IsActive) continue;
            if (!known.TryGetValue(renderer, out Drawable? drawable)) known[renderer] = drawable = new Drawable(renderer);
            drawable.Capture(cut);
            Active.Add(drawable);
        }

        if (known.Count == Active.Count) return;
        foreach (MeshRenderer renderer in known.Keys)
            if (!renderer.IsActive || renderer.World != world) known.Remove(renderer);
    }

    public void ForgetInactive()
    {
        Active.RemoveAll(static drawable => !drawable.Renderer.IsActive);
        foreach (MeshRenderer renderer in known.Keys)
            if (!renderer.IsActive) known.Remove(renderer);
    }

    /// <inheritdoc cref="Drawable.Place"/>
    public void Place(float share)
    {
        foreach (Drawable drawable in Active) drawable.Place(share);
    }
}
