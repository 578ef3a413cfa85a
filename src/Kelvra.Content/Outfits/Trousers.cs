/*
 * Builds the legwear models once, when the class is first used. A style supplies only its leg
 * rings, from the hem's lining round the edge and upward; Legs adds the shared Seat rings, lofts
 * the whole on both sides and hands back the open Sculptor. The style can then add its own
 * details, such as socks or pockets, before it calls Build.
 */
using Kelvra.Content.Skater.Figure;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Outfits;

/// <summary>Each pair is two legs, cut from the hem up, that widen until they meet in the middle seam.</summary>
public static class Trousers
{
    /// <summary>
    /// The rings' x falls from 0.172 to 0 while they climb from 1.25 to 1.76, which brings the two
    /// legs together. A style's own rings have to end below 1.25, where these take over. It must
    /// also stay above All, whose initialiser reads it.
    /// </summary>
    private static readonly Ring[] Seat =
    [
        Ring.Leg(1.25f, 0.155f, 0.17f, x: 0.172f),
        Ring.Leg(1.36f, 0.174f, 0.18f, -0.003f, x: 0.155f),
        Ring.Leg(1.45f, 0.22f, 0.194f, -0.008f, x: 0.106f),
        Ring.Leg(1.55f, 0.262f, 0.202f, -0.01f, x: 0.055f),
        Ring.Leg(1.65f, 0.27f, 0.184f, -0.008f, x: 0.02f),
        Ring.Leg(1.76f, 0.235f, 0.15f, x: 0).Shaded(0.7f),
    ];

    /// <summary>The second is what a new player wears.</summary>
    public static Model[] All { get; } = [Shorts(), Jeans(), Cargos()];

    private static Model Shorts()
    {
        Ring hem = Ring.Leg(1.02f, 0.148f, 0.16f).Shaded(0.85f);
        Sculptor sculptor = Legs(hem.Inside(0.1f), hem.Shaded(0.4f), hem, hem.Moved(0.045f), hem.Moved(0.05f).Shaded(1));
        // The socks are part of the shorts' model, so they come and go with it.
        sculptor.BothSides(() => Sock(sculptor));
        return sculptor.Build("Shorts");
    }

    private static void Sock(Sculptor sculptor)
    {
        const uint white = 0xF2F0EA, navy = 0x2A2F3A;
        Ring top = Ring.Leg(0.5f, 0.085f, 0.095f, -0.011f);
        // The stripe runs from 0.44 to 0.47, just below the sock's top at 0.5. Neighbouring lofts
        // share these rings, so the colours meet without a gap.
        Ring overStripe = top.Moved(-0.03f).Grown(-0.003f), underStripe = top.Moved(-0.06f).Grown(-0.006f);
        sculptor.Trim(white).Loft(10, Ring.Leg(0.2f, 0.06f, 0.07f), Ring.Leg(0.34f, 0.066f, 0.074f), underStripe);
        sculptor.Trim(navy).Loft(10, underStripe, overStripe);
        sculptor.Trim(white).Loft(10, overStripe, top, top.Grown(-0.02f));
    }

    private static Model Jeans()
    {
        Ring hem = Ring.Leg(0.235f, 0.115f, 0.135f, 0.005f, dip: -8).Shaded(1.25f);
        // The hem band ends at 0.295, and a ring 0.01 narrower follows at 0.297. So small a rise
        // makes a sharp step, and the band stands out from the leg.
        return Legs(
            hem.Inside(0.03f), hem.Shaded(0.4f), hem, hem.Moved(0.06f), hem.Moved(0.062f).Grown(-0.01f).Shaded(0.75f),
            Ring.Leg(0.37f, 0.118f, 0.132f, dip: 10),
            Ring.Leg(0.44f, 0.112f, 0.122f, dip: -8).Shaded(0.9f),
            Ring.Leg(0.54f, 0.122f, 0.134f, -0.006f),
            Ring.Leg(0.74f, 0.13f, 0.142f, -0.008f),
            Ring.Leg(0.83f, 0.128f, 0.137f).Shaded(0.94f),
            Ring.Leg(0.92f, 0.134f, 0.146f, 0.004f).Shaded(1.06f),
            Ring.Leg(1.01f, 0.137f, 0.147f),
            Ring.Leg(1.1f, 0.145f, 0.157f).Shaded(1.04f)).Build("Jeans");
    }

    private static Model Cargos()
    {
        // The cuff is narrow, 0.08 against 0.122 for the ring that follows only 0.015 above its
        // top, so the leg bulges out over it.
        Ring cuff = Ring.Leg(0.27f, 0.08f, 0.09f).Shaded(0.75f);
        Sculptor sculptor = Legs(
            cuff.Inside(0), cuff, cuff.Moved(0.06f).Shaded(0.6f),
            Ring.Leg(0.345f, 0.122f, 0.134f, dip: 6).Shaded(0.9f),
            Ring.Leg(0.43f, 0.146f, 0.16f, dip: -6),
            Ring.Leg(0.56f, 0.148f, 0.162f, dip: 8).Shaded(0.92f),
            Ring.Leg(0.74f, 0.156f, 0.172f),
            Ring.Leg(0.83f, 0.15f, 0.163f).Shaded(0.9f),
            Ring.Leg(0.92f, 0.156f, 0.17f),
            Ring.Leg(1.01f, 0.153f, 0.165f).Shaded(0.92f),
            Ring.Leg(1.1f, 0.157f, 0.172f));

        Ring pocket = Ring.Leg(1.08f, 0.04f, 0.095f, x: 0.315f) with { Squareness = 0.9f };
        // The flap starts at 1.08 + 0.17 = 1.25, where the pocket ends, and is 0.008 larger so
        // that it overhangs.
        Ring flap = pocket.Moved(0.17f).Grown(0.008f);
        sculptor.BothSides(() => sculptor.Dyed(0.9f).Loft(
            8,
            pocket.Inside(-0.01f).Shaded(0.7f), pocket, pocket.Moved(0.17f).Shaded(0.75f),
            flap, flap.Moved(0.06f), flap.Inside(0.075f).Shaded(1)));
        return sculptor.Build("Cargo Pants");
    }

    /// <summary>
    /// Returned unbuilt, and still bound to Skinning.Leg, so that what a caller adds bends with the
    /// legs too.
    /// </summary>
    private static Sculptor Legs(params Ring[] rings)
    {
        Sculptor sculptor = new Sculptor().Bind(Skinning.Leg);
        sculptor.BothSides(() => sculptor.Loft(16, [.. rings, .. Seat]));
        return sculptor;
    }
}
