namespace Kelvra.Engine.Animation;

/// <summary>Draws the hips toward a foot's target that its leg could not reach, so that the foot stays where it belongs.</summary>
public sealed class HipReach(Node hips, TwoBoneIk leg) : IPoseConstraint
{
    /// <summary>The share of its length to which the leg stretches before the hips follow.</summary>
    private const float Stretch = 0.99f;

    /// <summary>A target further out of reach than this is not a foothold.</summary>
    private const float LongestPull = 0.6f;

    public void Solve()
    {
        Vector3 reach = leg.Target.Position - leg.Root.Position;
        hips.Position += reach.Normalized * Clamp(reach.Length() - Stretch * leg.Length, 0, LongestPull);
    }
}
