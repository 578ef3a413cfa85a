namespace Kelvra.Desktop.Graphics;

/// <summary>Chance that is the same every time, for looks alone: drawing must leave the game's random source untouched.</summary>
internal static class Scatter
{
    /// <summary>A value in 0..1 that has nothing to do with its neighbours'.</summary>
    public static float At(int index)
    {
        uint bits = (uint)index * 0x9E3779B1;
        bits = (bits ^ bits >> 15) * 0x85EBCA6B;
        bits = (bits ^ bits >> 13) * 0xC2B2AE35;
        return (bits >> 8) / (float)(1 << 24);
    }
}
