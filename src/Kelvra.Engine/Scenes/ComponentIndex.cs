/*
 * Answers queries by type from a shelf per requested type, so that only the first query for a type
 * searches all components. Add and Remove go to every shelf, which picks out its own type,
 * subclasses included. Removal only counts; a later sweep drops the dead.
 */
using System.Runtime.InteropServices;

namespace Kelvra.Engine.Scenes;

/// <summary>All living components, oldest first, with a ready list for each kind that has been asked for.</summary>
internal sealed class ComponentIndex
{
    private readonly Shelf<Component> everything = new([]);
    private readonly Dictionary<Type, IShelf> shelves = [];

    private interface IShelf
    {
        void Offer(Component component);

        void NoteDestroyed(Component component);
    }

    public ComponentIndex() => shelves[typeof(Component)] = everything;

    public void Add(Component component)
    {
        foreach (IShelf shelf in shelves.Values) shelf.Offer(component);
    }

    public void Remove(Component component)
    {
        foreach (IShelf shelf in shelves.Values) shelf.NoteDestroyed(component);
    }

    public ReadOnlySpan<T> All<T>() where T : Component
    {
        // Seeded from the living in their order; from then on Add keeps the shelf current.
        if (!shelves.TryGetValue(typeof(T), out IShelf? shelf))
            shelves[typeof(T)] = shelf = new Shelf<T>([.. everything.Living.ToArray().OfType<T>()]);
        return ((Shelf<T>)shelf).Living;
    }

    private sealed class Shelf<T>(List<T> items) : IShelf where T : Component
    {
        private int destroyed;

        public ReadOnlySpan<T> Living
        {
            get
            {
                if (destroyed > 0) Sweep();
                // The span's length is fixed here, so a caller walking it won't meet components
                // added meanwhile.
                return CollectionsMarshal.AsSpan(items);
            }
        }

        public void Offer(Component component)
        {
            if (component is T item) items.Add(item);
        }

        public void NoteDestroyed(Component component)
        {
            // Bounds the dead on a shelf nobody reads: of 4 items, the third destroyed sweeps, as
            // 3 > 2.
            if (component is T && ++destroyed > items.Count / 2) Sweep();
        }

        // Into a new list, since a caller may still be walking the old one.
        private void Sweep()
        {
            // Relies on IsDestroyed being set before Remove is called.
            items = items.FindAll(static item => !item.IsDestroyed);
            destroyed = 0;
        }
    }
}
