using Kelvra.Content.Outfits;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Skater.Figure;

/// <summary>The head. Eyes, brows and mouth are drawn on a film over it, which the skin's shade leaves alone.</summary>
public static class HeadShape
{
    /// <summary>The square of the modelled body that the drawing of the face covers.</summary>
    private const float FaceTop = 2.97f, FaceSize = 0.36f;

    private static readonly Material Features = new("Face") { Texture = Fabrics.Face, Blending = Blending.Transparent };
    private static readonly Color Flushed = BodyShape.SkinTone * new Color(1, 0.94f, 0.93f);

    public static void Add(Sculptor sculptor)
    {
        int sixth = Math.Max(2, sculptor.Steps(8) / 2), rows = sculptor.Steps(15);
        sculptor.Bind(Skinning.Head).With(Fabrics.Dyed, BodyShape.SkinTone);
        sculptor.Wrap(rows + 1, 6 * sixth, (row, degrees) => Skull.At((float)row / rows, degrees));
        Nose(sculptor);
        sculptor.BothSides(() => Ear(sculptor));
        Hair.AddShort(sculptor);

        // The film shares the head's grid, so that no facet of the head comes through it.
        sculptor.With(Features, Color.White).Projection = p => new(0.5f - p.X / FaceSize, (FaceTop - p.Y) / FaceSize);
        sculptor.Sheet(rows * 3 / 5, 2 * sixth, (row, across) =>
            Skull.At((float)(row + rows / 6) / rows, 60 * across, lift: 0.002f));
        sculptor.Projection = null;
    }

    private static void Nose(Sculptor sculptor) => sculptor.With(Fabrics.Dyed, Flushed).Loft(
        10,
        Ring.Trunk(2.742f, 0, 0, 0.222f).Shaded(0.8f),
        Ring.Trunk(2.747f, 0.026f, 0.028f, 0.222f).Shaded(0.88f),
        Ring.Trunk(2.762f, 0.036f, 0.044f, 0.222f),
        Ring.Trunk(2.780f, 0.029f, 0.044f, 0.218f),
        Ring.Trunk(2.812f, 0.020f, 0.032f, 0.208f),
        Ring.Trunk(2.860f, 0.018f, 0.020f, 0.198f));

    private static void Ear(Sculptor sculptor)
    {
        var rim = new Ring(new(0.194f, 2.805f, 0.012f), Quaternion.Euler(-12, -42, -98), 0.052f, 0.036f);
        sculptor.With(Fabrics.Dyed, Flushed).Loft(
            10,
            rim.Moved(-0.035f).Grown(-0.016f), rim.Moved(-0.006f), rim.Moved(0.007f).Grown(-0.005f),
            rim.Moved(0.002f).Grown(-0.016f).Shaded(0.85f), rim.Inside(-0.006f).Shaded(0.68f));
    }
}
