/*
 * Steps iterators whose yielded values are waits in seconds: Start runs one to its first wait, and
 * ResumeDue, called once per tick, takes those that are due one wait further.
 */
namespace Kelvra.Engine.Scenes;

/// <summary>Timed sequences that wait between frames.</summary>
internal sealed class Routines(World world)
{
    private readonly List<Routine> running = [];

    public void Start(Component owner, IEnumerable<float> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        running.Add(routine);
        Advance(routine);
    }

    public void ResumeDue()
    {
        // By index, since a step may start another routine and so grow the list.
        for (int i = 0; i < running.Count; i++)
        {
            Routine routine = running[i];
            // An owner found switched off at this check ends its routine for good.
            routine.Ended |= routine.Owner.IsDestroyed || !routine.Owner.Node.IsActive;
            if (!routine.Ended && world.Frame >= routine.DueFrame) Advance(routine);
        }
        running.RemoveAll(static routine => routine.Ended);
    }

    private void Advance(Routine routine)
    {
        if (routine.Steps.MoveNext()) routine.DueFrame = world.FrameAfter(routine.Steps.Current);
        else routine.Ended = true;
    }

    private sealed record Routine(Component Owner, IEnumerator<float> Steps)
    {
        public long DueFrame { get; set; }
        public bool Ended { get; set; }
    }
}
