/*
 * Adds log pieces to a park, each from a line or a place given by the caller. Ridden edges go
 * through Park.Rail, and the rest is dressing or solid shape added round them. Footbridge builds
 * its sides with Log, so a change to Log alters the bridge too.
 */
namespace Kelvra.Content.Levels;

/// <summary>Things made of logs, all of which grind.</summary>
public static class Timberwork
{
    public static readonly Surface Bark = Surface.Planks.Tinted(0x86603E).Scaled(0.5f), Sawn = Surface.Wood.Tinted(0xF0D4A0);

    private const float LogRadius = 0.22f, FenceHeight = 2;

    /// <summary>A trunk on stumps, with its top <paramref name="height"/> above the line.</summary>
    public static void Log(this Park park, Line line, float height = 0.6f)
    {
        park.Rail(line, height, Bark, LogRadius, FrictionSound.Plastic);
        foreach (Line way in new[] { line, line.Reversed })
        {
            // The height is that of the log's top, so its centre lies a radius lower: 0.6 - 0.22 =
            // 0.38. Reversing the line makes way[0] the other end, and way[0] - way[1] points out
            // of the log at both.
            Vector3 end = way[0] + Vector3.Up * (height - LogRadius);
            park.Flat(Sawn).Cylinder(end, end + (way[0] - way[1]).Normalized * 0.04f, LogRadius * 0.85f, sides: 8);
        }
    }

    public static void SplitRailFence(this Park park, Line line)
    {
        park.Rail(line, FenceHeight, Bark, radius: 0.14f, FrictionSound.Plastic);
        // Ends at 1.7, just under the top rail, whose underside is at 2 - 2 * 0.14 = 1.72.
        park.Hull(Bark).Prism(line, Sweeps.Upright(0.2f, FenceHeight - 0.3f, bottom: -0.5f));
        foreach (float height in new[] { 0.5f, 1.15f })
            park.Decor(Bark, line.Lowest - 1).Tube(line.Raised(height), 0.1f, sides: 4);
    }

    /// <summary>A gently humped bridge along z with a log down each side. <paramref name="at"/> is under its middle.</summary>
    public static void Footbridge(this Park park, Point at, float width, float length, Surface deck)
    {
        const int spans = 14;
        const float hump = 0.5f;

        Park bridge = park.At(at);
        // Both ends lie level at height 0, and the middle, i = 7, rises to 0.25 * (1 + 1) = 0.5 at
        // z = 0.
        Line arch = [.. Enumerable.Range(0, spans + 1).Select(i =>
            (Point)(0, hump / 2 * (1 - CosDegrees(360f * i / spans)), length * ((float)i / spans - 0.5f)))];
        bridge.Solid(deck, foot: -2).Prism(arch, Sweeps.Upright(width, height: 0, bottom: -0.35f));
        foreach (float side in new[] { -1f, 1 })
        {
            Line edge = arch.Offset(side * (width / 2 - 0.5f));
            // Drops two of the 15 points at each end, which leaves the first two spans clear of
            // the log.
            bridge.Log([.. edge.Points[2..^2]]);
            foreach (Vector3 pile in new[] { edge[5], edge[spans - 5] })
                bridge.Decor(Bark).Cylinder(pile + Vector3.Down * 2, pile + Vector3.Down * 0.1f, 0.35f, sides: 6);
        }
    }
}
