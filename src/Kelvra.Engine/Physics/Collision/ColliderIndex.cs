using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Kelvra.Engine.Physics.Collision;

/// <summary>The active colliders by place: the few on bodies in a plain list, the level's many in a tree.</summary>
internal sealed class ColliderIndex
{
    private readonly List<Collider> onBodies = new(Room.Colliders);
    private readonly List<Entry> entries = [];
    private readonly List<Collider> fixedTriggers = [];
    private readonly DynamicTree tree = new(static (_, _) => false);
    private bool holdsNewcomers;
    private uint lastId;

    public ReadOnlySpan<Collider> OnBodies => CollectionsMarshal.AsSpan(onBodies);

    /// <summary>The triggers without a body, as of the start of the step.</summary>
    public ReadOnlySpan<Collider> FixedTriggers => CollectionsMarshal.AsSpan(fixedTriggers);

    public uint NextId() => ++lastId;

    public void Add(Collider collider)
    {
        if (collider.Body is { } body)
        {
            onBodies.Add(collider);
            body.Wake();
            return;
        }

        // It goes into the tree when that is next needed, by when its builder has put it in its place.
        entries.Add(new Entry(collider));
        holdsNewcomers = true;
    }

    public void Remove(Collider collider)
    {
        if (collider.Body is { } body)
        {
            onBodies.Remove(collider);
            body.Wake();
            if (!collider.IsTrigger) WakeAround(collider.Bounds);
            return;
        }

        int index = entries.Count - 1;
        while (entries[index].Collider != collider) index--;
        if (entries[index].IsFiled) Unfile(entries[index]);
        entries.RemoveAt(index);
    }

    /// <summary>Catches up with colliders that have no body and were moved or rebuilt all the same.</summary>
    public void FollowFixedColliders()
    {
        holdsNewcomers = false;
        fixedTriggers.Clear();
        foreach (Entry entry in entries)
        {
            Collider collider = entry.Collider;
            collider.FollowNode();
            if (collider.IsTrigger) fixedTriggers.Add(collider);
            if (entry.Version == collider.Version) continue;

            if (entry.IsFiled) Unfile(entry);
            (entry.Bounds, entry.Version) = (collider.Bounds, collider.Version);
            tree.AddProxy(entry, active: false);
        }
    }

    /// <summary>A kinematic body may be moved at any time without the solver's knowing, so nothing sleeps against one.</summary>
    public void WakeBesideKinematicBodies()
    {
        foreach (Collider collider in OnBodies)
            if (collider is { IsTrigger: false, Body.Kinematic: true }) WakeAround(collider.Bounds);
    }

    /// <summary>Fills a list with the colliders whose bounds reach into a box.</summary>
    public void Gather(in Bounds region, LayerMask mask, List<Collider> found)
    {
        if (holdsNewcomers) FollowFixedColliders();

        found.Clear();
        var sink = new Sink(mask, found);
        tree.Query(ref sink, new JBoundingBox(region.Min, region.Max));
        foreach (Collider collider in OnBodies)
            if (mask.Contains(collider.Node.Layer) && collider.Bounds.Overlaps(region)) found.Add(collider);
    }

    /// <summary>Whatever is asleep on something that moves away has to find out that it is gone.</summary>
    private void WakeAround(in Bounds place)
    {
        Bounds near = place.Grown(Approach.Skin);
        foreach (Collider collider in OnBodies)
            if (collider.Body is { Twin: not null } body && collider.Bounds.Overlaps(near)) body.Wake();
    }

    private void Unfile(Entry entry)
    {
        tree.RemoveProxy(entry);
        WakeAround(entry.Bounds);
    }

    private sealed class Entry(Collider collider) : IDynamicTreeProxy
    {
        public Collider Collider => collider;
        public Bounds Bounds { get; set; }
        public int Version { get; set; }
        public bool IsFiled => SetIndex >= 0;

        public int SetIndex { get; set; } = -1;
        public int NodePtr { get; set; }
        public JVector Velocity => JVector.Zero;
        public JBoundingBox WorldBoundingBox => new(Bounds.Min, Bounds.Max);
    }

    private readonly struct Sink(LayerMask mask, List<Collider> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            Collider collider = ((Entry)item).Collider;
            if (mask.Contains(collider.Node.Layer)) found.Add(collider);
        }
    }
}
