namespace Kelvra.Engine.Ui;

/// <summary>A box that covers the screen, its origin lower left, wherever its parent is and however that is scaled.</summary>
public sealed class ScreenFrame : Box
{
    /// <summary>On a narrower screen the frame keeps this width and is drawn smaller.</summary>
    public float LeastWidth { get; init; }

    protected override void OnCreate()
    {
        Pivot = Align.BottomLeft;
        Fit();
    }

    protected override void OnEnable() => Fit();

    protected internal override void OnAfterFrame() => Fit();

    private void Fit()
    {
        Screen screen = World.Screen;
        float zoom = screen.Width / Max(screen.Width, LeastWidth);
        Vector3 inherited = Node.Parent?.Scale ?? Vector3.One;
        Node.LocalScale = new Vector3(zoom / inherited.X, zoom / inherited.Y, 1);
        Node.Position = Vector3.Zero;
        Size = screen.Size / zoom;
    }
}
