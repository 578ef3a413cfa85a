namespace Kelvra.Engine.Scenes;

/// <summary>Behaviour or data on a node. The world calls the overrides while the component is active.</summary>
public abstract class Component
{
    private bool startQueued;

    public Node Node { get; private set; } = null!;
    public World World => Node.World;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null) RefreshActive();
        }
    } = true;

    /// <summary>Enabled, on an active node.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Takes the component off its node at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;

        IsDestroyed = true;
        RefreshActive();
        Node.Remove(this);
        World.Forget(this);
        OnDestroy();
    }

    /// <summary>As it is added to its node, when the rest of the scene may not stand yet.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>The node, or one above it, got another parent.</summary>
    protected virtual void OnReparent() { }

    protected virtual void OnDestroy() { }

    /// <summary>Once, before the first of the calls below, with the scene complete.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Before each physics step.</summary>
    protected internal virtual void OnStep() { }

    /// <summary>After each physics step and its contact and trigger calls.</summary>
    protected internal virtual void OnAfterStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>The turn of the animator and of inverse kinematics, after the frame calls and routines.</summary>
    protected internal virtual void OnAnimate() { }

    protected internal virtual void OnAfterFrame() { }

    /// <summary>Last of all, when everything stands where it will be drawn: the camera rig, trails, cloth.</summary>
    protected internal virtual void OnPresent() { }

    /// <summary>
    /// Runs a routine up to its first <c>yield</c>. Each yielded number is a wait in seconds, 0 meaning the next frame.
    /// The routine ends early when the node is switched off.
    /// </summary>
    protected void StartRoutine(IEnumerable<float> routine) => World.Routines.Start(this, routine);

    internal void Attach(Node node)
    {
        Node = node;
        World.Register(this);
        OnCreate();
        RefreshActive();
    }

    internal void Reparented() => OnReparent();

    internal void RefreshActive()
    {
        bool active = Enabled && !IsDestroyed && Node.IsActive;
        if (active == IsActive) return;

        IsActive = active;
        if (!active)
        {
            if (this is Ui.IPointerHandler) World.Ui.LetGo(Node);
            OnDisable();
            return;
        }

        if (!startQueued) World.Schedule.QueueStart(this);
        startQueued = true;
        OnEnable();
    }

    /// <summary>Switched off again before it could start: it starts when it is next switched on.</summary>
    internal void PostponeStart() => startQueued = false;
}
