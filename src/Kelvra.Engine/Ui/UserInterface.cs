namespace Kelvra.Engine.Ui;

/// <summary>All that lies flat on the screen: canvases of ordinary nodes, one over the other, measured in screen units.</summary>
public sealed partial class UserInterface(World world)
{
    private const float Invisible = 1 / 255f;

    private readonly List<Node> canvases = [];
    private readonly DrawList list = new();

    /// <summary>Where a text is formatted before it is compared with what is shown.</summary>
    internal List<char> Scratch { get; } = new(Text.UsualLength);

    /// <summary>A kept node whose box covers the screen, on top of those made before it.</summary>
    public Node CreateCanvas(string name)
    {
        Node canvas = world.CreateNode(name);
        canvas.Keep();
        canvas.Add<ScreenFrame>();
        canvases.Add(canvas);
        return canvas;
    }

    /// <summary>The interface for a window with this many pixels to a screen unit. Valid until the next call.</summary>
    public DrawList Draw(float pixelsPerUnit)
    {
        list.Clear();
        list.Clip = list.Screen = new Rect(Vector2.Zero, world.Screen.Size);
        foreach (Node canvas in canvases) Draw(canvas, opacity: 1, pixelsPerUnit);
        list.EndBatch();
        return list;
    }

    private void Draw(Node node, float opacity, float pixelsPerUnit)
    {
        if (!node.IsActive) return;

        Box? box = node.Get<Box>();
        opacity *= box?.Opacity ?? 1;
        if (opacity < Invisible) return;
        if (box is Graphic { Enabled: true } graphic) Draw(graphic, opacity, pixelsPerUnit);

        Rect outerClip = list.Clip;
        if (box is { Clips: true }) list.Clip = outerClip.Intersect(box.ScreenArea);
        foreach (Node child in node.Children) Draw(child, opacity, pixelsPerUnit);
        list.Clip = outerClip;
    }

    private void Draw(Graphic graphic, float opacity, float pixelsPerUnit)
    {
        Color tint = graphic.Tint * new Color(Vector3.One, opacity);
        float zoom = Min(Abs(graphic.Node.Scale.X), Abs(graphic.Node.Scale.Y));
        if (tint.A < Invisible || zoom == 0) return;

        Matrix4x4 pose = graphic.Node.Matrix;
        var lean = new Matrix3x2(1, 0, graphic.Slant, 1, 0, 0);
        var flat = new Matrix3x2(pose.M11, pose.M12, pose.M21, pose.M22, pose.M41, pose.M42);
        graphic.Draw(list, new Pen(lean * flat, tint, zoom * pixelsPerUnit));
    }
}
