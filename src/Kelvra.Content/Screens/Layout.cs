using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens;

/// <summary>Lets a screen read like a plan: <c>card.Show(Theme.Heading("OLLIE").At(Align.TopLeft, 24, -20))</c>.</summary>
public static class Layout
{
    /// <summary>Puts a box on a new child node.</summary>
    public static T Show<T>(this Node parent, T box, string? name = null) where T : Box =>
        parent.CreateChild(name ?? typeof(T).Name).Add(box);

    /// <inheritdoc cref="Show{T}(Node, T, string?)"/>
    public static T Show<T>(this Box parent, T box, string? name = null) where T : Box => parent.Node.Show(box, name);

    /// <summary>Lines a point of the box up with the same point of its parent, then shifts it. Words align there too.</summary>
    public static T At<T>(this T box, Vector2 anchor, float x = 0, float y = 0) where T : Box
    {
        (box.Pivot, box.Anchor, box.AnchoredPosition) = (anchor, anchor, new Vector2(x, y));
        if (box is Text text) text.Alignment = anchor;
        return box;
    }

    /// <summary>Puts the middle of the box at a distance from a point of its parent.</summary>
    public static T CentredAt<T>(this T box, Vector2 anchor, float x = 0, float y = 0) where T : Box
    {
        (box.Pivot, box.Anchor, box.AnchoredPosition) = (Align.Centre, anchor, new Vector2(x, y));
        return box;
    }

    public static T Sized<T>(this T box, float width, float height) where T : Box
    {
        box.Size = new Vector2(width, height);
        return box;
    }

    public static T Tinted<T>(this T graphic, Material tint) where T : Graphic
    {
        graphic.Material = tint;
        return graphic;
    }

    /// <summary>A child whose units are this many of its parent's: it undoes a scale that the game puts on the parent.</summary>
    public static Node Zoomed(this Node parent, float zoom)
    {
        Node child = parent.CreateChild("Zoom");
        child.LocalScale = new Vector3(zoom, zoom, 1);
        return child;
    }
}
