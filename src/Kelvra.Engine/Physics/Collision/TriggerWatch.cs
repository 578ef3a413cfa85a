/*
 * Finds new trigger overlaps and reports them in two separate phases. FindEntries fills the list
 * of entries, and TellListeners later reads it, so listeners run only after the search is done.
 * PhysicsWorld calls both once per step, after the nodes have moved.
 */
namespace Kelvra.Engine.Physics.Collision;

/// <summary>Finds the pairs that overlap now and did not after the last step. At least one of a pair has a body.</summary>
internal sealed class TriggerWatch(ColliderIndex index, LayerTable layers)
{
    /// <summary>
    /// A pair last seen in step 4 is still known in step 5 but forgotten in step 6, where meeting
    /// again counts as an entry.
    /// </summary>
    private readonly Meetings meetings = new(forgetAfterSteps: 1);
    private readonly List<(Collider Trigger, Collider Other)> entries = new(Room.Contacts);
    private readonly List<Collider> neighbours = new(Room.Colliders);
    private readonly List<Triangle> faces = new(Room.Faces);

    public void FindEntries()
    {
        meetings.BeginStep();
        entries.Clear();
        foreach (Collider collider in index.OnBodies)
            if (collider.IsTrigger) Watch(collider);
        foreach (Collider trigger in index.FixedTriggers) Watch(trigger);
    }

    public void TellListeners()
    {
        foreach ((Collider trigger, Collider other) in entries)
        {
            Tell(trigger, other);
            Tell(other, trigger);
        }
    }

    private static void Tell(Collider collider, Collider other)
    {
        // Asked before each call, since an earlier listener may have destroyed the other.
        foreach (ITriggerListener listener in new Listeners<ITriggerListener>(collider))
            if (!other.IsDestroyed) listener.OnTriggerEnter(other);
    }

    private void Watch(Collider trigger)
    {
        Bounds region = trigger.Bounds;
        index.Gather(region, layers.MetBy(trigger.Node.Layer), neighbours);
        foreach (Collider other in neighbours)
        {
            // Unequal bodies also rule out the trigger itself and pairs where neither has a body.
            bool overlaps = other.Body != trigger.Body && Approach.Overlaps(trigger.Shape, region, other, faces);
            if (overlaps && meetings.IsNew(trigger, other)) entries.Add((trigger, other));
        }
    }
}
