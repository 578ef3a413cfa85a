using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

/// <summary>A round button on the trick pad that charges while it is held. Places are in the pad's units.</summary>
public sealed class TouchButton
{
    /// <summary>At scale 1; the square that takes a touch is as wide.</summary>
    public const float Diameter = 100;

    /// <summary>Seconds.</summary>
    public const float FullCharge = 0.25f;

    /// <summary>A button let go before its charge is this high was tapped.</summary>
    public const float LongPress = 0.2f;

    public required Image Disc { get; init; }

    /// <summary>The label or icon on the disc.</summary>
    public required Graphic Mark { get; init; }

    public required Image ChargeRing { get; init; }

    public bool Shown
    {
        get => Disc.Node.Active;
        set => Disc.Node.Active = value;
    }

    /// <summary>Whether a point lies on a button that rests at <paramref name="home"/>.</summary>
    public static bool Covers(Vector2 home, float size, Vector2 point) =>
        Abs(point.X - home.X) < Diameter / 2 * size && Abs(point.Y - home.Y) < Diameter / 2 * size;

    public void Place(Vector2 at, float size) =>
        (Disc.Node.LocalPosition, Disc.Node.LocalScale) = (new Vector3(at, 0), new Vector3(size, size, 0));

    /// <summary>Holds a charge to its range, and shows it on the ring.</summary>
    public void ShowCharge(ref float charge)
    {
        charge = Clamp(charge, 0, FullCharge);
        ChargeRing.FillAmount = charge / FullCharge;
    }

    public void Tint(Material disc, Material mark) => (Disc.Material, Mark.Material) = (disc, mark);
}
