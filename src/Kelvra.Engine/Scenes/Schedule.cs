/*
 * Keeps one call list per phase and fills it as components start. QueueStart lines a component up,
 * and StartNewComponents later starts it if it is active and enters it in the lists of the phases
 * its type overrides. Run does that first, drops destroyed components, then goes through the
 * phase's list. Rank and overridden phases are worked out once per type and kept in kinds.
 */
using System.Reflection;

namespace Kelvra.Engine.Scenes;

/// <summary>
/// Names are looked up as methods of Component and values index callees, so they must match those
/// methods and count up from 0 without gaps.
/// </summary>
internal enum Phase { OnStep, OnAfterStep, OnFrame, OnAnimate, OnAfterFrame, OnPresent }

/// <summary>Starts components and gives them their calls, ordered by their type's rank and then by age.</summary>
internal sealed class Schedule(Type[] callOrder)
{
    private static readonly Phase[] Phases = Enum.GetValues<Phase>();

    private readonly Dictionary<Type, Kind> kinds = [];
    private readonly List<Entry>[] callees = [.. Phases.Select(_ => new List<Entry>())];
    private readonly PriorityQueue<Component, (int Rank, long Age)> starting = new();
    private long queued;
    private bool holdsDestroyed;

    /// <summary>Looking a type over allocates, so it is done as the scene is built and not when the first shower starts.</summary>
    public void LearnKindOf(Component component) => KindOf(component);

    /// <summary>
    /// PriorityQueue does not keep equal priorities in order, so the running number settles ties.
    /// </summary>
    public void QueueStart(Component component) => starting.Enqueue(component, (KindOf(component).Rank, queued++));

    public void NoteDestroyed() => holdsDestroyed = true;

    public void StartNewComponents()
    {
        // A component queued by an OnStart is still started in this pass.
        while (starting.TryDequeue(out Component? component, out _))
        {
            if (component.IsActive) Start(component);
            else component.PostponeStart();
        }
    }

    public void Run(Phase phase)
    {
        StartNewComponents();
        DropDestroyed();
        // Changing a list while it is enumerated throws, so starts and removals come before this
        // loop.
        foreach ((Component component, _) in callees[(int)phase])
            if (component.IsActive) Call(component, phase);
    }

    private static void Call(Component component, Phase phase)
    {
        switch (phase)
        {
            case Phase.OnStep: component.OnStep(); break;
            case Phase.OnAfterStep: component.OnAfterStep(); break;
            case Phase.OnFrame: component.OnFrame(); break;
            case Phase.OnAnimate: component.OnAnimate(); break;
            case Phase.OnAfterFrame: component.OnAfterFrame(); break;
            case Phase.OnPresent: component.OnPresent(); break;
        }
    }

    private void Start(Component component)
    {
        Kind kind = KindOf(component);
        foreach (Phase phase in kind.Phases)
        {
            List<Entry> entries = callees[(int)phase];
            // Searched from the back, to land behind equal ranks: among ranks 0, 1, 1, 3 a new 1
            // goes in at index 3.
            int index = entries.Count;
            while (index > 0 && entries[index - 1].Rank > kind.Rank) index--;
            entries.Insert(index, new Entry(component, kind.Rank));
        }
        component.OnStart();
    }

    public void DropDestroyed()
    {
        if (!holdsDestroyed) return;
        holdsDestroyed = false;
        foreach (List<Entry> entries in callees) entries.RemoveAll(static entry => entry.Component.IsDestroyed);
    }

    private Kind KindOf(Component component)
    {
        Type type = component.GetType();
        if (!kinds.TryGetValue(type, out Kind? kind)) kinds[type] = kind = Describe(type);
        return kind;
    }

    // A level holds thousands of components that override nothing; they cost nothing per tick.
    private Kind Describe(Type type)
    {
        // The first listed type that fits decides, so a base type listed ahead of a derived one
        // ranks both.
        int rank = Array.FindIndex(callOrder, listed => listed.IsAssignableFrom(type));
        return new Kind(rank < 0 ? callOrder.Length : rank, Array.FindAll(Phases, Overrides));

        bool Overrides(Phase phase) =>
            type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
            != typeof(Component);
    }

    private sealed record Kind(int Rank, Phase[] Phases);

    private readonly record struct Entry(Component Component, int Rank);
}
