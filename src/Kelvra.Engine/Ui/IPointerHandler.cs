namespace Kelvra.Engine.Ui;

/// <summary>
/// A component that takes the fingers landing on its node's box, unless another lies on top. It keeps each finger until
/// that lifts, or until the component is hidden or switched off, which cancels the finger. Positions are screen units.
/// </summary>
public interface IPointerHandler
{
    /// <summary>While it holds a finger, others that land on it are ignored.</summary>
    bool TakesOneFinger => false;

    void OnPointerDown(Vector2 position);

    void OnDrag(Vector2 position) { }

    void OnPointerUp(Vector2 position) { }

    /// <summary>The finger was taken away, by a page that began to scroll under it or by the component being hidden.</summary>
    void OnPointerCancel() { }
}

/// <summary>Passes presses and releases on as events. With no listener it simply shields what lies beneath.</summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    public event Action<Vector2>? Down, Up;

    public void OnPointerDown(Vector2 position) => Down?.Invoke(position);

    public void OnPointerUp(Vector2 position) => Up?.Invoke(position);
}
