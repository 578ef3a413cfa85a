/*
 * Builds the pairs of shoes a player can wear, as finished models made when the class is first
 * used. A shoe is a stack of level rings lofted from the ground up. Pair puts the shared Vamp
 * rings under one style's ankle rings, then lets Upper, Sole and Lace draw in turn on one
 * Sculptor, inside BothSides so that both feet get the same shape.
 */
using Kelvra.Content.Skater;
using Kelvra.Content.Skater.Figure;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Outfits;

public static class Shoes
{
    private const uint Rubber = 0xF5F2EA, Gum = 0xB9814A;
    private const int Sides = 20;
    private const float SoleHeight = 0.055f;
    private const float Toe = Skeleton.ToeReach, Heel = -Skeleton.HeelReach;

    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and the Pair calls in All
    /// read these rings.
    /// </summary>
    private static readonly Ring[] Vamp =
        [Outline(SoleHeight, Toe - 0.008f, 0.094f), Outline(0.1f, Toe - 0.02f, 0.092f), Outline(0.135f, 0.26f, 0.084f)];

    /// <summary>The first is what a new player wears.</summary>
    public static Model[] All { get; } =
    [
        Pair("Low Tops", Outline(0.185f, 0.15f, 0.078f), Outline(0.225f, 0.11f, 0.08f)),
        Pair(
            "High Tops",
            Outline(0.185f, 0.15f, 0.08f), Outline(0.24f, 0.105f, 0.078f, -0.1f), Outline(0.34f, 0.1f, 0.084f, -0.1f)),
    ];

    private static Model Pair(string name, params Ring[] ankle)
    {
        Ring[] upper = [.. Vamp, .. ankle];
        Sculptor sculptor = new Sculptor().Bind(Skinning.Leg);
        sculptor.BothSides(() =>
        {
            Upper(sculptor, upper);
            Sole(sculptor);
            // Laces start at the last Vamp ring and cross the gaps above it. Low Tops have 3 + 2
            // rings, so i is 2 and 3 and they get four laces; High Tops have one ring more and get
            // six.
            for (int i = Vamp.Length - 1; i < upper.Length - 1; i++)
                foreach (float share in (float[])[0.25f, 0.75f])
                    Lace(sculptor, upper[i], upper[i + 1], share);
        });
        return sculptor.Build(name);
    }

    /// <summary>A level cut through the shoe, from its heel to <paramref name="front"/>.</summary>
    private static Ring Outline(float y, float front, float width, float back = Heel + 0.006f) =>
        Ring.Leg(y, width, (front - back) / 2, (front + back) / 2) with { Squareness = 0.4f };

    private static void Upper(Sculptor sculptor, Ring[] rings)
    {
        // A print shows the shoe from the side, toe to the right, and is draped over the instep from both sides.
        sculptor.Dyed().Projection = point => new(
            InverseLerp(Heel - 0.01f, Toe + 0.01f, point.Z),
            InverseLerp(0.36f, -0.06f, point.Y - 0.7f * Abs(point.X - Skeleton.HalfStance)));
        sculptor.Loft(Sides, [.. rings, rings[^1].Moved(0.016f).Grown(-0.012f), rings[^1].Inside(-0.02f)]);
        // The sculptor is shared, so without this the sole and laces drawn next would still carry
        // the print's mapping.
        sculptor.Projection = null;
    }

    private static void Sole(Sculptor sculptor)
    {
        Ring tread = Outline(0, Toe - 0.006f, 0.094f);
        // The top ring ends at 0.014 + (SoleHeight - 0.014) = 0.055, level with the lowest Vamp
        // ring, so the sole still meets the upper if SoleHeight changes.
        Ring wall = tread.Grown(0.008f).Moved(0.014f), top = wall.Moved(SoleHeight - 0.014f);
        sculptor.Trim(Gum).Loft(Sides, tread.Inside(0).Shaded(1), tread, wall);
        sculptor.Trim(Rubber).Loft(Sides, wall, top, top.Grown(-0.014f).Moved(0.006f));
    }

    private static void Lace(Sculptor sculptor, Ring below, Ring above, float share)
    {
        Vector3 middle = Lerp(below.At(0), above.At(0), share) + new Vector3(0, 0.004f, 0.003f);
        // Pulls both ends of the lace down and back, into the shoe, so that no loose ends show.
        Vector3 across = Vector3.Right * 0.045f, sunk = new(0, -0.008f, -0.012f);
        sculptor.Trim(Rubber);
        sculptor.Strand(4, [new(middle - across + sunk, 0.007f), new(middle, 0.009f), new(middle + across + sunk, 0.007f)]);
    }
}
