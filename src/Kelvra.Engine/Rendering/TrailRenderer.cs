namespace Kelvra.Engine.Rendering;

/// <summary>A place that a trail passed. <paramref name="Joined"/> is false where a new stroke begins.</summary>
public readonly record struct TrailPoint(Vector3 Position, Vector3 Up, float Time, bool Joined);

/// <summary>A fading ribbon that a node leaves behind, square to the node's up axis: skid marks and wet tracks.</summary>
public sealed class TrailRenderer : Component
{
    private const int Capacity = 512;
    private const float PointSpacing = 0.2f;

    // No wheel rolls this far in a tick: the node was put somewhere else.
    private const float JumpDistance = 3;

    private TrailPoint[] ring = [];
    private int oldest;
    private bool drawing;

    public bool Emitting { get; set; }
    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = new(0, 0, 0, 0.4f);

    /// <summary>Seconds until a mark has faded away.</summary>
    public float Lifetime { get; set; } = 3;

    public int Count { get; private set; }

    /// <summary>How far the newest point came in the last tick, for a picture that shows a moment before it.</summary>
    public Vector3 TipStep { get; private set; }

    /// <summary>The points, oldest first.</summary>
    public TrailPoint this[int index] => ring[(oldest + index) % Capacity];

    public void Clear() => (Count, drawing, TipStep) = (0, false, Vector3.Zero);

    protected override void OnCreate() => ring = new TrailPoint[Capacity];

    protected override void OnDisable() => Clear();

    protected internal override void OnPresent()
    {
        while (Count > 0 && World.Time - this[0].Time > Lifetime) DropOldest();
        TipStep = Vector3.Zero;
        if (Emitting) Extend();
        drawing = Emitting;
    }

    private void Extend()
    {
        bool joined = drawing && Count > 0 && Vector3.Distance(this[Count - 1].Position, Node.Position) < JumpDistance;

        // The tip stays with the node until it is far enough from the point before it to be left there.
        bool tipFollows = joined && Count > 1 && this[Count - 1].Joined
            && Vector3.Distance(this[Count - 1].Position, this[Count - 2].Position) < PointSpacing;
        if (joined) TipStep = Node.Position - this[Count - 1].Position;
        if (tipFollows) Count--;
        if (Count == Capacity) DropOldest();
        ring[(oldest + Count++) % Capacity] = new TrailPoint(Node.Position, Node.Up, World.Time, joined);
    }

    private void DropOldest() => (oldest, Count) = ((oldest + 1) % Capacity, Count - 1);
}
