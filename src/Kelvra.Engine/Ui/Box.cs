namespace Kelvra.Engine.Ui;

/// <summary>A node's rectangle in the interface, in the node's own units. A node has one at most.</summary>
public class Box : Component
{
    private Vector2 offset;

    public Vector2 Size
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (Node is null) return;
            foreach (Node child in Node.Children) child.Get<Box>()?.FollowParent();
        }
    } = new(100, 100);

    /// <summary>The point of the rectangle that lies at the node's position.</summary>
    public Vector2 Pivot { get; set; } = Align.Centre;

    /// <summary>The point of the parent's box that this one keeps its distance to. Without one the node is left alone.</summary>
    public Vector2? Anchor
    {
        get;
        set
        {
            field = value;
            if (Node is not null) FollowParent();
        }
    }

    /// <summary>Takes its width, its height or both from the parent's box, less <see cref="Margin"/>.</summary>
    public (bool X, bool Y) Stretch { get; init; }

    public Vector2 Margin
    {
        get;
        set
        {
            field = value;
            if (Node is not null) FollowParent();
        }
    }

    /// <summary>From the anchor to the pivot; without an anchor, the node's local position.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition.XY - AnchorPoint;
        set
        {
            offset = value;
            if (Node is not null) Node.LocalPosition = new Vector3(AnchorPoint + value, 0);
        }
    }

    /// <summary>Fades this box and everything below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>What lies below this node can be seen and touched only inside the box.</summary>
    public bool Clips { get; init; }

    public Rect Area => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The upright rectangle between two opposite corners on the screen.</summary>
    public Rect ScreenArea
    {
        get
        {
            Vector2 a = ToScreen(Area.Min), b = ToScreen(Area.Max);
            return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    private Box? ParentBox => Node.Parent?.Get<Box>();
    private Vector2 AnchorPoint => Anchor is { } anchor && ParentBox is { } parent ? parent.Area.At(anchor) : Vector2.Zero;

    /// <summary>A screen point in the node's own units, measured from the pivot.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) => Node.InverseTransformPoint(new Vector3(screenPoint, 0)).XY;

    public Vector2 ToScreen(Vector2 localPoint) => Node.TransformPoint(new Vector3(localPoint, 0)).XY;

    public bool Contains(Vector2 screenPoint) => Node.Scale is { X: not 0, Y: not 0 } && Area.Contains(ToLocal(screenPoint));

    protected override void OnCreate()
    {
        if (offset != Vector2.Zero) AnchoredPosition = offset;
        FollowParent();
    }

    private void FollowParent()
    {
        if (ParentBox is not { } parent) return;

        Vector2 room = parent.Size - 2 * Margin;
        Size = new Vector2(Stretch.X ? room.X : Size.X, Stretch.Y ? room.Y : Size.Y);
        if (Anchor is not null) AnchoredPosition = offset;
    }
}
