namespace Kelvra.Engine.Ui;

/// <summary>A value from 0 to 1 that a finger sets along the width of the node's box. It serves as a timeline too.</summary>
public sealed class Slider : Component, IPointerHandler
{
    private float value;
    private bool undecided;

    public event Action<float>? ValueChanged;

    /// <summary>An image with a horizontal fill that follows the value.</summary>
    public Image? Fill { get; init; }

    /// <summary>A child that is anchored at the value.</summary>
    public Box? Handle { get; init; }

    /// <summary>Setting another value tells the listeners, as dragging does.</summary>
    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetQuietly(value);
            if (this.value != before) ValueChanged?.Invoke(this.value);
        }
    }

    public bool Pressed { get; private set; }

    /// <summary>A finger is moving the value, and not just resting on a page that it may yet scroll.</summary>
    public bool Dragged => Pressed && !undecided;

    public void SetQuietly(float newValue)
    {
        value = Clamp01(newValue);
        Fill?.FillAmount = value;
        Handle?.Anchor = new Vector2(value, 0.5f);
    }

    // On a scrolling page the finger may mean to scroll, so there the value waits for a sideways drag or a tap.
    public void OnPointerDown(Vector2 position)
    {
        Pressed = true;
        undecided = Node.GetAbove<ScrollView>() is not null;
        if (!undecided) Follow(position);
    }

    public void OnDrag(Vector2 position) => Follow(position);

    public void OnPointerUp(Vector2 position)
    {
        Pressed = false;
        if (undecided && IsActive) Follow(position);
    }

    public void OnPointerCancel() => Pressed = false;

    protected override void OnCreate() => SetQuietly(value);

    private void Follow(Vector2 position)
    {
        undecided = false;
        Box box = Node.Require<Box>();
        Value = InverseLerp(box.Area.Min.X, box.Area.Max.X, box.ToLocal(position).X);
    }
}
