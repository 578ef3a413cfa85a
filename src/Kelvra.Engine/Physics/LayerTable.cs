namespace Kelvra.Engine.Physics;

/// <summary>Which layers meet, as solids and as triggers alike. At first all do.</summary>
public sealed class LayerTable
{
    private readonly uint[] rows = [.. Enumerable.Repeat(uint.MaxValue, 32)];

    public LayerMask MetBy(int layer) => new(rows[layer]);

    public void Set(int a, int b, bool meet)
    {
        rows[a] = meet ? rows[a] | 1u << b : rows[a] & ~(1u << b);
        rows[b] = meet ? rows[b] | 1u << a : rows[b] & ~(1u << a);
    }

    /// <summary>Lets a layer meet these layers and no others.</summary>
    public void MeetOnly(int layer, LayerMask others)
    {
        for (int other = 0; other < rows.Length; other++) Set(layer, other, others.Contains(other));
    }
}
