using System.Runtime.InteropServices;

namespace Kelvra.Engine.Scenes;

/// <summary>A named place in the world's tree that carries components.</summary>
public sealed partial class Node
{
    public const string Untagged = "Untagged";

    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    internal Node(World world, string name, Node? parent)
    {
        World = world;
        Name = name;
        Parent = parent;
        Layer = parent?.Layer ?? 0;
        IsKept = parent?.IsKept ?? false;
        IsActive = parent?.IsActive ?? true;
        parent?.children.Add(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>A new node starts on its parent's layer.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;
    public ReadOnlySpan<Node> Children => CollectionsMarshal.AsSpan(children);
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RefreshActive();
        }
    } = true;

    /// <summary>Switched on, and so is everything above it.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Outlives level loads. Changing parents never changes this, so nothing is kept or lost by being carried.</summary>
    public bool IsKept { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Node CreateChild(string name, Vector3 localPosition = default)
    {
        Node child = World.CreateNode(name, this);
        child.LocalPosition = localPosition;
        return child;
    }

    /// <summary>For a node that takes a passenger in play, so that the first one to come allocates nothing.</summary>
    public void MakeRoomForChild() => children.EnsureCapacity(children.Count + 1);

    /// <summary>A node that went with its level stays gone, whoever still holds on to it.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed) return;

        (Vector3 position, Quaternion rotation) = (Position, Rotation);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        MarkMoved();
        if (keepWorldPose) SetPose(position, rotation);
        RefreshActive();
        TellReparented();
    }

    /// <summary>Makes this node and all below it outlive level loads.</summary>
    public void Keep()
    {
        IsKept = true;
        foreach (Node child in children) child.Keep();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    /// <summary>The node's first component of a kind, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
            if (component is T match) return match;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The nearest component of a kind on this node or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>This node and all below it, depth first, active or not.</summary>
    public IEnumerable<Node> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Every component of a kind on this node and below it, active or not.</summary>
    public IEnumerable<T> AllBelow<T>() => Subtree().SelectMany(node => node.components.OfType<T>());

    /// <summary>Takes the node and all below it out of the world at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;

        IsDestroyed = true;
        RefreshActive();
        while (children.Count > 0) children[^1].Destroy();
        while (components.Count > 0) components[^1].Destroy();
        Parent?.children.RemoveAt(Parent.children.LastIndexOf(this));
        World.NoteNodeDestroyed();
    }

    public void DestroyAfter(float seconds) => World.DestroyLater(this, seconds);

    public override string ToString() => Name;

    internal void Remove(Component component) => components.Remove(component);

    private void RefreshActive()
    {
        bool active = Active && !IsDestroyed && (Parent?.IsActive ?? true);
        if (active == IsActive) return;

        IsActive = active;
        for (int i = 0; i < components.Count; i++) components[i].RefreshActive();
        for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
    }

    private void TellReparented()
    {
        foreach (Component component in components) component.Reparented();
        foreach (Node child in children) child.TellReparented();
    }
}
