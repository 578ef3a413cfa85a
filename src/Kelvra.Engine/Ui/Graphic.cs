using Kelvra.Engine.Rendering;

namespace Kelvra.Engine.Ui;

/// <summary>A box that shows something. Parents are drawn before their children, and children in their order.</summary>
public abstract class Graphic : Box
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A tint that many graphics share: its colour multiplies their own.</summary>
    public Material? Material { get; set; }

    /// <summary>Leans it to the right, by this much for each unit of height.</summary>
    public float Slant { get; set; }

    internal Color Tint => Material is null ? Color : Color * Material.Color;

    internal abstract void Draw(DrawList list, in Pen pen);
}

/// <summary>How a graphic gets onto the screen: its transform, its colour and the pixels that one of its units covers.</summary>
internal readonly record struct Pen(Matrix3x2 ToScreen, Color Color, float Pixels)
{
    public Vector2 Place(Vector2 local) => Vector2.Transform(local, ToScreen);
}
