namespace Kelvra.Engine.Animation;

/// <summary>Draws the hips toward a target that a limb could not reach, so that a foot or a hand keeps its hold.</summary>
public sealed class HipReach(Node hips, TwoBoneIk limb) : IPoseConstraint
{
    /// <summary>The share of its length to which the limb stretches before the hips follow.</summary>
    private const float Stretch = 0.99f;

    /// <summary>A target further out of reach than this is no hold.</summary>
    private const float LongestPull = 0.6f;

    public float Weight { get; set; } = 1;

    public void Solve()
    {
        if (Weight <= 0) return;

        Vector3 reach = limb.Target.Position - limb.Root.Position;
        hips.Position += reach.Normalized * (Weight * Clamp(reach.Length() - Stretch * limb.Length, 0, LongestPull));
    }
}
