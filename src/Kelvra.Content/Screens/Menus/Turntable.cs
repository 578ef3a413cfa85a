using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens.Menus;

/// <summary>A sideways drag pulls the character page's drag box off the middle, and it springs back.</summary>
public sealed class Turntable : Component, IPointerHandler
{
    /// <summary>Against the finger: the camera goes one way round, so that the skater seems to turn the other.</summary>
    private const float Gearing = -0.4f;

    private const float SpringRate = 12;

    private float fingerX;

    public required Node DragBox { get; init; }

    public void OnPointerDown(Vector2 position) => fingerX = position.X;

    public void OnDrag(Vector2 position)
    {
        DragBox.LocalPosition += Vector3.Right * (position.X - fingerX) * Gearing;
        fingerX = position.X;
    }

    public void OnPointerUp(Vector2 position) { }

    protected override void OnStep() => DragBox.LocalPosition = Ease(DragBox.LocalPosition, Vector3.Zero, SpringRate);
}
