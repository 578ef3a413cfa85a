namespace Kelvra.Engine.Ui;

/// <summary>
/// A shade over the whole screen that the interface draws first, under all else of it: a renderer may lay it over the
/// picture as it finishes that, for less than filling the screen again with its triangles, and then leave those out.
/// </summary>
public sealed class Backdrop
{
    private readonly float[] opacities = new float[Gradient.Bands + 1];

    /// <summary>Its colour, premultiplied by the opacity it would have where fully opaque.</summary>
    public Vector4 Color { get; private set; }

    /// <summary>The heights at which its opacity runs from the first to the last, as shares of the screen's from its bottom.</summary>
    public float Top { get; private set; }

    public float Bottom { get; private set; }

    /// <summary>How opaque it is at evenly spaced heights from top to bottom; in between it goes straight from one to the next.</summary>
    public ReadOnlySpan<float> Opacities => opacities;

    /// <summary>How many of the interface's first vertices draw it.</summary>
    public int Vertices { get; private set; }

    internal void Take(Vector4 color, float top, float bottom, Func<float, float> opacityAt, int vertices)
    {
        (Color, Top, Bottom, Vertices) = (color, top, bottom, vertices);
        for (int step = 0; step < opacities.Length; step++) opacities[step] = opacityAt((float)step / Gradient.Bands);
    }
}
