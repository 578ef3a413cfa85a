namespace Kelvra.Engine.Scenes;

public sealed partial class World
{
    private readonly List<Node> nodes = [];
    private readonly ComponentIndex index = new();
    private readonly PriorityQueue<Node, long> doomed = new();
    private readonly Dictionary<Type, Component> instances = [];
    private int destroyedNodes;

    public int NodeCount => nodes.Count(node => !node.IsDestroyed);

    /// <summary>A node made without a kept parent belongs to the current level.</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(this, name, parent);
        nodes.Add(node);
        return node;
    }

    /// <summary>Every component of a kind, active or not, oldest first.</summary>
    public ReadOnlySpan<T> All<T>() where T : Component => index.All<T>();

    /// <summary>The oldest component of a kind, active or not.</summary>
    public T? Find<T>() where T : Component => All<T>() is [var first, ..] ? first : null;

    public T Require<T>() where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>
    /// The one-instance rule: the first component of its type to ask is taken off its parent and kept over level
    /// loads; a later one loses its node and is told so.
    /// </summary>
    public bool KeepOnlyInstance(Component component)
    {
        component.Node.SetParent(null);
        if (instances.TryGetValue(component.GetType(), out Component? first) && first != component && !first.IsDestroyed)
        {
            component.Node.Destroy();
            return false;
        }

        instances[component.GetType()] = component;
        component.Node.Keep();
        return true;
    }

    internal void Register(Component component)
    {
        index.Add(component);
        Schedule.LearnKindOf(component);
    }

    internal void Forget(Component component)
    {
        index.Remove(component);
        Schedule.NoteDestroyed();
    }

    internal void NoteNodeDestroyed()
    {
        if (++destroyedNodes <= nodes.Count / 2) return;
        nodes.RemoveAll(static node => node.IsDestroyed);
        destroyedNodes = 0;
    }

    internal void DestroyLater(Node node, float seconds) => doomed.Enqueue(node, FrameAfter(seconds));

    private void DestroyDueNodes()
    {
        while (doomed.TryPeek(out _, out long due) && due <= Frame) doomed.Dequeue().Destroy();
    }
}
