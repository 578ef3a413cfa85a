using Kelvra.Engine.Rendering;

namespace Kelvra.Engine.Ui;

public enum FillMethod { None, Horizontal, Radial }

/// <summary>A picture or a plain colour in a rectangle, which rounded corners can turn into a pill, a disc or a ring.</summary>
public sealed class Image : Graphic
{
    /// <summary>As a <see cref="CornerRadius"/>: as round as the rectangle allows.</summary>
    public const float Round = float.MaxValue;

    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that shows; its top left corner is (0, 0).</summary>
    public Rect Uv { get; set; } = new(Vector2.Zero, Vector2.One);

    public float CornerRadius { get; set; }

    /// <summary>Above 0, only a rim of this width is drawn.</summary>
    public float Outline { get; set; }

    /// <summary>How <see cref="FillAmount"/> uncovers it: from the left or around the centre.</summary>
    public FillMethod Fill { get; set; }

    public float FillAmount { get; set => field = Clamp01(value); } = 1;

    /// <summary>Where a radial fill starts, in degrees clockwise from the top. It runs clockwise.</summary>
    public float FillStart { get; set; }

    internal override void Draw(DrawList list, in Pen pen)
    {
        if (Fill != FillMethod.None && FillAmount <= 0) return;

        Vector2 shown = new(Fill == FillMethod.Horizontal ? FillAmount : 1, 1);
        var shape = new Shape(new Rect(Area.Min, Area.At(shown)), CornerRadius)
        {
            Outline = Outline,
            Texture = Texture,
            Uv = new Rect(Uv.Min, Uv.At(shown)),
            Start = Repeat(FillStart, 360),
            Sweep = Fill == FillMethod.Radial ? 360 * FillAmount : 360,
        };
        shape.Draw(list, pen);
    }
}
