namespace Kelvra.Content.Levels;

/// <summary>Stairs. The top riser is the side of the platform that they lean on.</summary>
public static class Stairways
{
    public const float Rise = 0.28f, Tread = 0.66f;

    /// <summary>A straight flight whose lowest riser has its middle at <paramref name="at"/>.</summary>
    /// <param name="height">Without one, <see cref="Rise"/> for each step.</param>
    /// <param name="length">
    /// From the lowest riser back to the platform; without one, <see cref="Tread"/> for each step but one.
    /// </param>
    public static Flight Stairs(
        this Park park, Point at, int steps, float width, float facing = 0, float? height = null, float? length = null,
        Surface? surface = null)
    {
        var flight = new Flight(park.At(at, facing), steps, height ?? steps * Rise, length ?? (steps - 1) * Tread);
        flight.Frame.Steps(Ramps.Behind(flight.Length, width), steps, flight.Height, surface ?? Surface.Concrete, flight.Tread);
        return flight;
    }

    /// <summary>Steps along any line on the floor under a platform's edge. They go down to the right.</summary>
    public static void Steps(this Park park, Line line, int steps, float height, Surface surface, float tread = Tread)
    {
        List<Vector2> side = [Vector2.Zero];
        for (int step = 1; step < steps; step++)
        {
            float top = height * (steps - step) / steps, bottom = top - height / steps;
            Vector2 back = new((step - 1) * tread, top), nose = new(step * tread, top);
            park.Solid(surface).Sweep(line, back, nose);
            park.Solid(surface.Shaded(0.8f), line.Lowest - 1).Sweep(line, nose, nose with { Y = bottom });
            side.AddRange(back, nose);
        }

        // The top riser is faced to match, whatever the platform is made of.
        park.Flat(surface.Shaded(0.8f)).Sweep(line, new Vector2(0.02f, height), new Vector2(0.02f, height - height / steps));
        park.Solid(surface.Shaded(0.9f), line.Lowest).Cap(line, [.. side, side[^1] with { Y = 0 }]);
        park.Blueprint.Drops.Join(park.ToWorld(line.Raised(height)));
    }
}

/// <summary>A flight of stairs to add to. <c>x</c> is measured from its middle, to the right of someone going down.</summary>
public sealed record Flight(Park Frame, int Steps, float Height, float Length)
{
    internal float Tread => Length / (Steps - 1);

    public Flight WithHandrail(float x = 0, Surface? surface = null, float height = 0.65f)
    {
        Frame.Rail(OverTheNoses(x), height, surface);
        return this;
    }

    /// <summary>A sloped ledge down the stairs, with a level start on the platform.</summary>
    public Flight WithHubba(float x, Surface? surface = null, float width = 1.2f, float height = 0.5f, Surface? edges = null)
    {
        Line line = [(x, Height, -Length - 1.5f), .. OverTheNoses(x)];
        Frame.Ledge(line, height, surface ?? Surface.Concrete, width, edges, footing: Height);
        return this;
    }

    private Line OverTheNoses(float x) => [(x, Height, -Length), (x, 0, Tread)];
}
