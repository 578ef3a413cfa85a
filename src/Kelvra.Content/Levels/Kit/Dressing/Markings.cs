namespace Kelvra.Content.Levels;

/// <summary>Paint on level ground. For broad areas of colour, lay tinted ground instead.</summary>
public static class Markings
{
    public const uint White = 0xF4F2EA, Yellow = 0xF5C842;

    /// <summary>Under the wheels, and yet clear of the ground when seen from the title page.</summary>
    private const float Lift = 0.012f;

    public static void Stripe(this Park park, Line line, float width = 0.3f, uint color = White) =>
        park.Flat(Surface.Concrete.Tinted(color)).Sweep(line, new Vector2(-width / 2, Lift), new Vector2(width / 2, Lift));

    public static void Dashes(this Park park, Line line, float width = 0.3f, uint color = White, float dash = 4)
    {
        foreach ((Point at, float heading) in line.Every(dash * 2.2f))
            park.At(at, heading).Stripe([(0, -dash / 2), (0, dash / 2)], width, color);
    }

    /// <summary>Short stripes across a line: a zebra crossing, or thin and far apart, parking bays.</summary>
    public static void Rungs(this Park park, Line line, float length = 5, float width = 1, float spacing = 2, uint color = White)
    {
        foreach ((Point at, float heading) in line.Every(spacing))
            park.At(at, heading).Stripe([(-length / 2, 0), (length / 2, 0)], width, color);
    }
}
