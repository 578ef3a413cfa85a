namespace Kelvra.Desktop.Graphics;

/// <summary>The graphics card's copies of things, made when they are first drawn and freed once they no longer are.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload) where TSource : class where TCopy : IDisposable
{
    private readonly Dictionary<TSource, TCopy> copies = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<TSource> used = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<TSource> kept = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<TSource> lasting = new(ReferenceEqualityComparer.Instance);

    public int Count => copies.Count;

    public TCopy this[TSource source]
    {
        get
        {
            used.Add(source);
            if (!copies.TryGetValue(source, out TCopy? copy)) copies[source] = copy = upload(source);
            return copy;
        }
    }

    /// <summary>Whether the card has a copy already.</summary>
    public bool Holds(TSource source) => copies.ContainsKey(source);

    /// <summary>Spares a copy from the next sweep.</summary>
    public void Keep(TSource source) => kept.Add(source);

    /// <summary>Spares a copy from every sweep.</summary>
    public void KeepForGood(TSource source) => lasting.Add(source);

    /// <summary>Frees all but what is kept and, if wanted, what was asked for since the last sweep.</summary>
    public void Sweep(bool spareRecent)
    {
        foreach ((TSource source, TCopy copy) in copies)
        {
            if (kept.Contains(source) || lasting.Contains(source) || (spareRecent && used.Contains(source))) continue;
            copy.Dispose();
            copies.Remove(source);
        }
        used.Clear();
        kept.Clear();
    }
}
