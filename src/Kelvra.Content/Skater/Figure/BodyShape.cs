/*
 * Builds the skater's skin as one model at three levels of detail. Build binds each part to its
 * bones and shapes it from rings or strands: first the trunk, then an arm, its fingers and a leg
 * inside BothSides, and the head at the end. The limbs are described for the right side only, and
 * BothSides provides the left.
 */
using Kelvra.Content.Outfits;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Skater.Figure;

/// <summary>The skin. Under the shirt it is slim, and under the part that all trousers cover there is none.</summary>
public static class BodyShape
{
    /// <summary>The lightest skin; the player's slider darkens it.</summary>
    public static readonly Color SkinTone = Color.Hex(0xFFC9A3);

    /// <summary>
    /// These initializers run Build, which reads SkinTone, as HeadShape does for its flushed parts,
    /// so SkinTone must stay declared above them.
    /// </summary>
    public static Model High { get; } = Build("BodyHigh", detail: 1.5f);
    public static Model Mid { get; } = Build("BodyMid", detail: 1);
    public static Model Low { get; } = Build("BodyLow", detail: 0.6f);

    private static Model Build(string name, float detail)
    {
        Sculptor sculptor = new Sculptor(detail).With(Fabrics.Dyed, SkinTone);
        Trunk(sculptor);
        sculptor.BothSides(() =>
        {
            Arm(sculptor);
            Fingers(sculptor);
            Leg(sculptor);
        });
        // The head comes last because it leaves the sculptor bound to the head and set to the
        // transparent face film, which any skin added later would take on.
        HeadShape.Add(sculptor);
        return sculptor.Build(name);
    }

    /// <summary>
    /// The rings rise from 1.74, while the legs end at 1.2; the gap between them is the part
    /// without skin. Shade falls to 0.78 at the top of the neck, under the head.
    /// </summary>
    private static void Trunk(Sculptor sculptor) => sculptor.Bind(Skinning.Neck).Loft(
        12,
        Ring.Trunk(1.74f, 0.21f, 0.13f),
        Ring.Trunk(1.92f, 0.21f, 0.13f),
        Ring.Trunk(2.15f, 0.24f, 0.15f),
        Ring.Trunk(2.36f, 0.25f, 0.145f, -0.015f),
        Ring.Trunk(2.47f, 0.16f, 0.112f, -0.025f, dip: 10),
        Ring.Trunk(2.535f, 0.097f, 0.096f, -0.02f, dip: 16),
        Ring.Trunk(2.6f, 0.088f, 0.09f, -0.005f, dip: 16).Shaded(0.94f),
        Ring.Trunk(2.72f, 0.09f, 0.095f, 0.01f, dip: 16).Shaded(0.78f));

    /// <summary>
    /// The first shoulder ring is left out, so the arm starts at x 0.235, with its centre still
    /// inside the trunk, whose half width is 0.25 at that level. From 1.03 the rings flatten into a
    /// palm, and the last one has no size, which closes it.
    /// </summary>
    private static void Arm(Sculptor sculptor) => sculptor.Bind(Skinning.Arm).Loft(
        10,
        [
            .. Ring.Shoulder(0.06f)[1..],
            Ring.Arm(0.24f, 0.082f, 0.088f),
            Ring.Arm(0.39f, 0.075f, 0.08f),
            Ring.Arm(0.46f, 0.069f, 0.072f),
            Ring.Arm(0.52f, 0.067f, 0.07f),
            Ring.Arm(0.58f, 0.07f, 0.074f),
            Ring.Arm(0.66f, 0.071f, 0.077f),
            Ring.Arm(0.82f, 0.053f, 0.062f),
            Ring.Arm(0.96f, 0.04f, 0.05f),
            Ring.Arm(1.03f, 0.04f, 0.066f),
            Ring.Arm(1.1f, 0.034f, 0.08f) with { Squareness = 0.5f },
            Ring.Arm(1.16f, 0.027f, 0.08f) with { Squareness = 0.7f },
            Ring.Arm(1.185f, 0, 0),
        ]);

    private static void Fingers(Sculptor sculptor)
    {
        BindPose hand = Skeleton.BindOf(Bone.RightHand);
        Vector4 Point(float x, float y, float z, float radius) => new(hand.TransformPoint(new(x, y, z)), radius);

        foreach ((float x, float share) in ((float, float)[])[(-0.058f, 0.93f), (-0.019f, 1), (0.02f, 0.95f), (0.058f, 0.76f)])
        {
            const float knuckle = Skeleton.PalmLength;
            // Each finger starts 0.03 behind the knuckle, inside the palm, so no gap shows at its
            // root. The growing factors on x spread the fingers: −0.058 becomes −0.055 at the root
            // and −0.067 at the tip, where radius 0 makes a point.
            float length = Skeleton.FingerLength * share;
            sculptor.Bind(Skinning.Arm).Strand(6,
            [
                Point(x * 0.95f, knuckle - 0.03f, 0, 0.023f),
                Point(x * 1.08f, knuckle + length * 0.45f, 0.006f, 0.0215f),
                Point(x * 1.14f, knuckle + length * 0.9f, 0.03f, 0.018f),
                Point(x * 1.15f, knuckle + length, 0.038f, 0),
            ]);
        }

        sculptor.Bind(Skinning.Thumb).Strand(6,
        [
            Point(-0.02f, 0.02f, 0.005f, 0.03f), Point(-0.07f, 0.075f, 0.022f, 0.031f), Point(-0.105f, 0.125f, 0.04f, 0.023f),
            Point(-0.118f, 0.168f, 0.048f, 0.02f), Point(-0.121f, 0.184f, 0.05f, 0),
        ], flatSide: Vector3.Right);
    }

    /// <summary>
    /// Goes up from a ring of no size that closes the sole. The next ring, 0.18 deep and centred at
    /// z 0.09, makes the foot reach from −0.09 to 0.27.
    /// </summary>
    private static void Leg(Sculptor sculptor) => sculptor.Bind(Skinning.Leg).Loft(
        10,
        Ring.Leg(0.03f, 0, 0, 0.08f),
        Ring.Leg(0.04f, 0.055f, 0.18f, 0.09f),
        Ring.Leg(0.2f, 0.052f, 0.062f),
        Ring.Leg(0.34f, 0.058f, 0.066f),
        Ring.Leg(0.52f, 0.08f, 0.09f, -0.012f),
        Ring.Leg(0.7f, 0.096f, 0.106f, -0.018f),
        Ring.Leg(0.83f, 0.09f, 0.095f),
        Ring.Leg(0.92f, 0.092f, 0.098f, 0.005f),
        Ring.Leg(1.01f, 0.098f, 0.102f),
        Ring.Leg(1.1f, 0.104f, 0.108f),
        Ring.Leg(1.2f, 0.095f, 0.1f));
}
