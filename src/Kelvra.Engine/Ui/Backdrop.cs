namespace Kelvra.Engine.Ui;

/// <summary>
/// A shade over the whole screen that the interface draws first, under all else of it, whose opacity follows a curve of
/// second degree from the top down: a renderer may lay it over the picture as it finishes that, for less than filling the
/// screen again with its triangles, and then leave those out.
/// </summary>
public sealed class Backdrop
{
    /// <summary>Its colour with the alpha its graphic is drawn with, premultiplied; the curve's opacity multiplies it.</summary>
    public Vector4 Color { get; private set; }

    /// <summary>The heights at which it begins and ends, as shares of the screen's from its bottom.</summary>
    public float Top { get; private set; }

    public float Bottom { get; private set; }

    /// <summary>Its opacity at a share d of the way down from its top is X + Y·d + Z·d².</summary>
    public Vector3 Opacity { get; private set; }

    /// <summary>How many of the interface's first vertices draw it.</summary>
    public int Vertices { get; private set; }

    internal void Take(Vector4 color, float top, float bottom, Vector3 opacity, int vertices) =>
        (Color, Top, Bottom, Opacity, Vertices) = (color, top, bottom, opacity, vertices);
}
