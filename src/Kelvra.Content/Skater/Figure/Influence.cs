/*
 * Describes how bones share the movement of a point, from blending to packed vertex weights. Mix
 * and Along make new blends without changing their inputs, so an influence can be reused freely. A
 * bone may appear more than once in a blend; ToWeights adds up its shares.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Skater.Figure;

/// <summary>The bones of a <see cref="SkinRig"/> that move one point, each with its share.</summary>
public sealed class Influence
{
    private readonly (int Bone, float Share)[] shares;

    private Influence((int, float)[] shares) => this.shares = shares;

    public Influence Mirrored => new(Array.ConvertAll(shares, part => (SkinRig.Opposite(part.Bone), part.Share)));

    public static implicit operator Influence(Bone bone) => Of((int)bone);

    public static Influence Of(int bone) => new([(bone, 1)]);

    public static Influence Mix(Influence a, Influence b, float t) =>
        t <= 0 ? a : t >= 1 ? b : new([.. a.Scaled(1 - t), .. b.Scaled(t)]);

    /// <summary>Passes from one influence to the next at rising places along a limb.</summary>
    public static Influence Along(float place, params ReadOnlySpan<(float Place, Influence Influence)> stops)
    {
        // At least two stops are needed. With stops at 0, 1 and 3, place 2 mixes the last two half
        // and half; places beyond either end take the end stop whole, through the limits in Mix.
        int next = 1;
        while (next < stops.Length - 1 && place > stops[next].Place) next++;
        var (from, to) = (stops[next - 1], stops[next]);
        return Mix(from.Influence, to.Influence, InverseLerp(from.Place, to.Place, place));
    }

    /// <summary>Keeps the four greatest shares.</summary>
    public BoneWeights ToWeights()
    {
        Span<float> totals = stackalloc float[SkinRig.Hem(0) + SkinRig.HemBones];
        foreach ((int bone, float share) in shares) totals[bone] += share;

        Span<byte> bones = stackalloc byte[4];
        Vector4 weights = default;
        // Each round takes the greatest total left, then clears it so that the next slot finds
        // another bone. The final division makes up for dropped shares: if the four kept add up to
        // 0.92, a share of 0.4 becomes 0.435.
        for (int slot = 0; slot < bones.Length; slot++)
        {
            foreach ((int bone, _) in shares)
                if (totals[bone] > weights[slot]) (bones[slot], weights[slot]) = ((byte)bone, totals[bone]);
            if (weights[slot] > 0) totals[bones[slot]] = 0;
        }
        return new BoneWeights(bones[0], bones[1], bones[2], bones[3], weights / Vector4.Sum(weights));
    }

    private (int, float)[] Scaled(float factor) => Array.ConvertAll(shares, part => (part.Bone, part.Share * factor));
}
