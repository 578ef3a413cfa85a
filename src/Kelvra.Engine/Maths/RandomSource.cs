namespace Kelvra.Engine.Maths;

/// <summary>Random numbers that a seed repeats exactly.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A value in 0..1.</summary>
    public float Value => random.NextSingle();

    /// <summary>A whole number from <paramref name="low"/> up to, but not including, <paramref name="high"/>.</summary>
    public int Range(int low, int high) => high <= low ? low : random.Next(low, high);

    /// <summary>A real number between two bounds, given in either order.</summary>
    public float Range(float a, float b) => a + (b - a) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InsideUnitCircle()
    {
        float angle = Range(0f, 360f);
        return new Vector2(CosDegrees(angle), SinDegrees(angle)) * MathF.Sqrt(Value);
    }
}
