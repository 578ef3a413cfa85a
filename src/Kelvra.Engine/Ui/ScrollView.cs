namespace Kelvra.Engine.Ui;

/// <summary>Moves a tall box up and down behind its own. It coasts after a flick and springs back from past an end.</summary>
public sealed class ScrollView : Component, IPointerHandler
{
    private const float FurthestOvershoot = 140;
    private const float SpringRate = 16, CoastDecay = 5, SpeedSmoothing = 30;

    private float? fingerY;
    private float speed, lastOffset;

    /// <summary>Lies somewhere below this node, with its pivot on its top edge.</summary>
    public required Box Content { get; init; }

    /// <summary>A bar whose length and place in its parent's box show which part is in view.</summary>
    public Box? Thumb { get; init; }

    /// <summary>How far the content has moved up, in the view's units: 0 shows its top.</summary>
    public float Offset
    {
        get => View.ToLocal(Content.Node.Position.XY).Y - View.Area.Max.Y;
        set => Content.Node.Position =
            Content.Node.Position with { Y = View.ToScreen(Vector2.UnitY * (View.Area.Max.Y + value)).Y };
    }

    public float Range => Max(0, ContentHeight - View.Size.Y);

    private Box View => field ??= Node.Require<Box>();
    private float ContentHeight => Content.Size.Y * Content.Node.Scale.Y / Node.Scale.Y;

    /// <summary>Coasts further down the page by about this far.</summary>
    public void Glide(float distance) => speed += distance * CoastDecay;

    public void OnPointerDown(Vector2 position) => (fingerY, speed, lastOffset) = (View.ToLocal(position).Y, 0, Offset);

    public void OnDrag(Vector2 position)
    {
        float y = View.ToLocal(position).Y;
        Offset += y - (fingerY ?? y);
        fingerY = y;
    }

    public void OnPointerUp(Vector2 position) => fingerY = null;

    protected override void OnDisable() => (fingerY, speed) = (null, 0);

    protected internal override void OnAfterFrame()
    {
        float offset = Clamp(Offset, -FurthestOvershoot, Range + FurthestOvershoot);
        if (fingerY is null) offset = Coast(offset);
        else speed = Ease(speed, (offset - lastOffset) / Dt, SpeedSmoothing);

        Offset = lastOffset = offset;
        PlaceThumb(offset);
    }

    private float Coast(float offset)
    {
        float inside = Clamp(offset, 0, Range);
        bool runningOut = (offset - inside) * speed > 0;
        speed = Ease(speed, 0, runningOut ? 2 * SpringRate : CoastDecay);
        return Ease(offset, inside, SpringRate) + speed * Dt;
    }

    private void PlaceThumb(float offset)
    {
        if (Thumb is null) return;
        Thumb.Size = Thumb.Size with { Y = Thumb.Node.Parent!.Require<Box>().Size.Y * Clamp01(View.Size.Y / ContentHeight) };
        Thumb.Anchor = Thumb.Pivot = new Vector2(0.5f, 1 - InverseLerp(0, Range, offset));
    }
}
