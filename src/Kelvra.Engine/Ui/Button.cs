namespace Kelvra.Engine.Ui;

/// <summary>Clicks when a finger lands and lifts on its node's box.</summary>
public sealed class Button : Component, IPointerHandler
{
    public event Action? Clicked;

    /// <summary>A finger is on it now.</summary>
    public bool Pressed { get; private set; }

    public bool Hovered => World.Ui.Hovered == Node;

    /// <summary>A controller points at it.</summary>
    public bool Selected { get; set; }

    public void Click() => Clicked?.Invoke();

    public void OnPointerDown(Vector2 position) => Pressed = true;

    public void OnDrag(Vector2 position) => Pressed = Node.Require<Box>().Contains(position);

    public void OnPointerUp(Vector2 position)
    {
        bool clicked = Pressed && IsActive;
        Pressed = false;
        if (clicked) Click();
    }

    public void OnPointerCancel() => Pressed = false;

    protected override void OnDisable() => Pressed = false;
}
