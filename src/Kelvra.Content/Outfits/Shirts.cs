/*
 * Models three shirts as meshes lofted through rings. Cut gives the body once: Torso lofts it,
 * Sleeves adds a mirrored pair of arms, and each shirt lays its details just off the cloth with
 * OnTorso. The sculptor carries state: the binding and the material hold until they are set again,
 * so the order of calls decides what a piece is made of and which skinning it follows.
 */
using Kelvra.Content.Skater.Figure;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Outfits;

/// <summary>
/// Static initialisers run in textual order and All builds the shirts at once, so it has to stay
/// below Emblem and Cut, which the builders read.
/// </summary>
public static class Shirts
{
    private const uint Cord = 0xF4F1E8;

    private static readonly Material Emblem = new("Emblem") { Texture = Fabrics.Emblem, Blending = Blending.Transparent };

    /// <summary>The cut that all shirts share, from the hem to the neck.</summary>
    private static readonly Ring[] Cut =
    [
        Ring.Trunk(1.58f, 0.345f, 0.238f, -0.005f) with { Squareness = 0.35f },
        Ring.Trunk(1.68f, 0.326f, 0.224f, -0.005f) with { Squareness = 0.35f },
        Ring.Trunk(1.8f, 0.303f, 0.206f) with { Squareness = 0.35f },
        Ring.Trunk(1.92f, 0.292f, 0.198f) with { Squareness = 0.35f },
        Ring.Trunk(2.05f, 0.295f, 0.2f) with { Squareness = 0.35f },
        Ring.Trunk(2.2f, 0.306f, 0.21f, -0.005f) with { Squareness = 0.35f },
        Ring.Trunk(2.34f, 0.318f, 0.2f, -0.012f) with { Squareness = 0.35f },
        Ring.Trunk(2.44f, 0.3f, 0.168f, -0.022f, dip: 4) with { Squareness = 0.3f },
        Ring.Trunk(2.505f, 0.215f, 0.136f, -0.028f, dip: 11),
        Ring.Trunk(2.54f, 0.128f, 0.12f, -0.022f, dip: 18),
    ];

    /// <summary>The first is what a new player wears.</summary>
    public static Model[] All { get; } = [Tee(), Hoodie(), ButtonUp()];

    private static Model Tee()
    {
        Sculptor sculptor = Torso(ease: 0);
        Ring neck = Cut[^1], cuff = Ring.Arm(0.35f, 0.112f, 0.118f).Shaded(0.85f);
        sculptor.Dyed(0.8f).Loft(
            16, neck.Grown(0.01f).Moved(-0.008f), neck.Moved(0.014f), neck.Grown(-0.02f).Moved(0.016f), neck.Inside(-0.1f));
        // The rings run from shoulder to hand. Two cuff rings 0.005 apart take the shade from 1 to
        // 0.85, which keeps the seam sharp, and the last two darken and turn inward at the
        // opening.
        Sleeves(
            sculptor, shoulder: 0.11f,
            Ring.Arm(0.22f, 0.112f, 0.118f),
            cuff.Moved(-0.04f).Shaded(1), cuff.Moved(-0.035f), cuff, cuff.Shaded(0.4f), cuff.Inside(-0.05f));
        PrintEmblem(sculptor, facing: 0, size: 0.27f);
        PrintEmblem(sculptor, facing: 180, size: 0.38f);
        return sculptor.Build("T-Shirt");
    }

    /// <summary>A film on the same grid as the cloth beneath, so that the two bend alike.</summary>
    private static void PrintEmblem(Sculptor sculptor, float facing, float size)
    {
        const float height = 2.22f;
        sculptor.Bind(Skinning.Shirt).With(Emblem, Color.White);
        // Centres the picture at height 2.22 and makes it one size wide: on the 0.27 print, x =
        // -0.135 and 0.135 are its side edges. The sign of Z mirrors the back, so that it too
        // reads the right way round.
        sculptor.Projection = point => new(0.5f - Sign(point.Z) * point.X / size, 0.5f + (height - point.Y) / size);
        // Takes rows 3 to 7 of Cut, and 90 degrees in 6 columns of 15, the same step as the
        // torso's 24 sides.
        sculptor.Sheet(5, 6, (row, across) => OnTorso(3 + row, facing + across * 45, lift: 0.004f));
        // Cleared so that pieces made later with this sculptor aren't mapped by it too.
        sculptor.Projection = null;
    }

    private static Model Hoodie()
    {
        const float ease = 0.016f;
        Sculptor sculptor = Torso(ease);
        Ring cuff = Ring.Arm(0.98f, 0.056f, 0.064f).Shaded(0.8f);
        Sleeves(
            sculptor, shoulder: 0.118f,
            Ring.Arm(0.24f, 0.118f, 0.124f),
            Ring.Arm(0.39f, 0.112f, 0.118f),
            Ring.Arm(0.46f, 0.104f, 0.11f).Shaded(0.92f),
            Ring.Arm(0.52f, 0.108f, 0.114f),
            Ring.Arm(0.58f, 0.101f, 0.107f).Shaded(0.92f),
            Ring.Arm(0.66f, 0.105f, 0.11f),
            Ring.Arm(0.84f, 0.092f, 0.098f),
            Ring.Arm(0.9f, 0.08f, 0.086f),
            cuff.Moved(-0.07f).Shaded(0.65f), cuff, cuff.Inside(-0.01f));

        Hood(sculptor);
        // OnTorso starts from the bare Cut, so the ease has to be added, or the pouch would sink
        // into the looser body.
        Pouch(sculptor, lift: ease + 0.01f);
        return sculptor.Build("Hoodie");
    }

    private static void Pouch(Sculptor sculptor, float lift) =>
        sculptor.Bind(Skinning.Shirt).Dyed(0.88f).Sheet(3, 6, (row, across) =>
            OnTorso(1 + row, across * (45 - 7.5f * row), lift));

    private static void Hood(Sculptor sculptor)
    {
        sculptor.Bind(Skinning.Trunk).Dyed(0.92f);
        sculptor.Strand(8, [.. Enumerable.Range(0, 15).Select(i =>
        {
            // Fifteen points make 14 steps, so the last lands on the first and the ring closes.
            // The roll thickens from 0.026 in front to 0.062 behind.
            float degrees = 360f * i / 14, behind = (1 - CosDegrees(degrees)) / 2;
            return new Vector4(Ring.Trunk(2.545f, 0.15f, 0.165f, -0.035f, dip: 20).At(degrees), Lerp(0.026f, 0.062f, behind));
        })], flatSide: Vector3.Up);
        sculptor.Blob(new(0, 2.44f, -0.22f), new(0.175f, 0.17f, 0.085f), Quaternion.Euler(14, 0, 0), sides: 12);
        sculptor.Trim(Cord).BothSides(() => sculptor.Strand(4,
        [
            new(0.045f, 2.49f, 0.125f, 0.008f), new(0.052f, 2.43f, 0.175f, 0.008f), new(0.06f, 2.34f, 0.212f, 0.008f),
            new(0.058f, 2.22f, 0.23f, 0.009f), new(0.058f, 2.2f, 0.23f, 0),
        ]));
    }

    private static Model ButtonUp()
    {
        Sculptor sculptor = Torso(ease: 0);
        Ring roll = Ring.Arm(0.68f, 0.098f, 0.104f).Shaded(0.85f);
        Sleeves(
            sculptor, shoulder: 0.108f,
            Ring.Arm(0.24f, 0.108f, 0.113f),
            Ring.Arm(0.39f, 0.102f, 0.107f),
            Ring.Arm(0.46f, 0.097f, 0.101f),
            Ring.Arm(0.52f, 0.097f, 0.101f),
            Ring.Arm(0.6f, 0.09f, 0.094f).Shaded(0.7f),
            roll.Moved(-0.07f), roll, roll.Grown(-0.015f).Moved(0.012f), roll.Inside(0));

        Collar(sculptor);
        // Sleeves and Collar have changed the binding, so it goes back to the shirt here. The
        // lifts stack the layers: this strip at 0.005, the buttons at 0.006 and the pockets at
        // 0.007.
        sculptor.Bind(Skinning.Shirt).Dyed(0.8f).Sheet(Cut.Length, 1, (row, across) => OnTorso(row, across * 4.5f, 0.005f));
        sculptor.BothSides(() => sculptor.Sheet(2, 2, (row, across) => OnTorso(5 + row, 30 + across * 12, 0.007f)));
        for (int row = 1; row < 8; row++)
            sculptor.Trim(Cord).Blob(OnTorso(row, 0, 0.006f), new(0.012f, 0.005f, 0.012f), Quaternion.Euler(90, 0, 0), sides: 5);
        return sculptor.Build("Button-Up");
    }

    private static void Collar(Sculptor sculptor)
    {
        Ring tips = Ring.Trunk(2.505f, 0.185f, 0.165f, -0.018f, dip: 22), crest = Cut[^1].Moved(0.05f);
        Ring[] fold = [tips, crest, crest.Grown(-0.012f), crest.Grown(-0.02f).Moved(-0.07f).Shaded(0.5f)];
        // Angles count from the back, so the collar stays open in front: 48 degrees between the
        // tips and 24 at the crest. The rows go from the tips up over the crest and down inside.
        sculptor.Bind(Skinning.Trunk).Dyed(0.9f).Sheet(
            fold.Length, 14, (row, around) => fold[row].At(180 + around * (row == 0 ? 156 : 168)), row => fold[row].Shade);
    }

    private static Vector3 OnTorso(int row, float degrees, float lift) => Cut[row].Grown(lift).At(degrees);

    private static Sculptor Torso(float ease)
    {
        Ring[] rings = Array.ConvertAll(Cut, ring => ring.Grown(ease));
        Ring hem = rings[0].Shaded(0.85f);
        Sculptor sculptor = new Sculptor().Bind(Skinning.Shirt);
        // Starts inside the shirt, dark, comes down to the hem and then climbs to the neck. The
        // hem rings stand in for rings[0], so the rest starts at 1.
        sculptor.Loft(24,
        [
            hem.Grown(-0.08f).Moved(0.04f).Shaded(0.3f), hem.Shaded(0.4f), hem,
            hem.Moved(0.035f).Grown(-0.004f), hem.Moved(0.04f).Grown(-0.006f).Shaded(1),
            .. rings[1..],
        ]);
        return sculptor;
    }

    private static void Sleeves(Sculptor sculptor, float shoulder, params Ring[] rings) =>
        sculptor.Bind(Skinning.Arm).Dyed().BothSides(() => sculptor.Loft(14, [.. Ring.Shoulder(shoulder), .. rings]));
}
