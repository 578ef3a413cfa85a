namespace Kelvra.Game;

/// <summary>Where a stick has been in the last third of a second, oldest first.</summary>
public sealed class StickPath
{
    private const int MaxSamples = 20;

    private readonly List<Vector2> samples = new(MaxSamples);

    public int Count => samples.Count;
    public Vector2 Oldest => samples[0];

    /// <summary>The last move went from the upper half to the lower one, or the other way.</summary>
    public bool JustCrossedCentre => Count >= 2 && Sign(samples[^1].Y) != Sign(samples[^2].Y);

    public void Add(Vector2 stick)
    {
        if (Count == MaxSamples) samples.RemoveAt(0);
        samples.Add(stick);
    }

    public void Clear() => samples.Clear();

    /// <summary>How far the stick swept to the right before it first left one half; 0 when it mostly moved up or down.</summary>
    public float WindUpSweep(float half)
    {
        int left = 0, right = 0;
        for (int i = 0; i < Count && Sign(samples[i].Y) == Sign(half); i++)
        {
            if (samples[i].X < samples[left].X) left = i;
            if (samples[i].X > samples[right].X) right = i;
        }
        if (left == right) return 0;

        Vector2 sweep = samples[Math.Max(left, right)] - samples[Math.Min(left, right)];
        return Abs(sweep.X) > Abs(sweep.Y) ? sweep.X : 0;
    }

    /// <summary>The furthest that the stick went into the other half, if it got there.</summary>
    public Vector2? DeepestBeyondCentre(float half)
    {
        Vector2? deepest = null;
        foreach (Vector2 sample in samples)
            if (Sign(sample.Y) != Sign(half) && Abs(sample.Y) > Abs(deepest?.Y ?? 0)) deepest = sample;
        return deepest;
    }
}
