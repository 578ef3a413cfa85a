using static Kelvra.Content.Levels.Distance;

namespace Kelvra.Content.Levels;

/// <summary>The calibration ground: one feature to a lane, along +z. Scripts and tests rely on its measures.</summary>
internal static class TestMap
{
    public static void LayOut(Park park)
    {
        Surface floor = Surface.Paving.Scaled(2), blue = Surface.Concrete.Tinted(0x4F86B8),
            yellow = Surface.Metal.Tinted(0xF2B92E);

        park.Weather(hoursPerSecond: 0, chanceOfRain: 0);
        park.Spawn((0, -40));
        park.Ground((-100, -100), (120, 100), floor);
        foreach (float lane in new[] { -40f, -20, 20, 41, 60, 80, 100 })
            park.Ground((lane - 9, -30), (lane + 9, 40), floor.Tinted(lane is -20 or 41 or 80 ? 0xD8BC94u : 0x9CB8C4u));

        park.Rail([(20, 0), (20, 15)], height: 0.5f, yellow);
        park.Ledge([(41, 0), (41, 15)], height: 0.6f, Surface.Concrete, width: 2);
        park.HalfPipe(at: (60, 0), facing: 0, width: 16, flat: 12, radius: 4.5f, Surface.Concrete, sides: blue);
        park.Spine([(72, 20), (88, 20)], Slope.UpTo(radius: 4, degrees: 70), Surface.Concrete, sides: blue);
        park.Challenge(at: (100, 0), new("Land a flip trick", TrickKinds.FlipTrick), new("Hold a manual", TrickKinds.Manual));

        park.Platform(Line.Rect((-26, -20), (-14, 0)), height: 2, Surface.Concrete, sides: blue);
        park.Stairs(at: (-20, 4), steps: 7, width: 12, height: 2, length: 4).WithHandrail(surface: yellow);
        park.Block(at: (-40, 10.5f), size: (12, 4, 1), Surface.Brick);
        park.Ground((-66, 0), (-54, 40), Surface.Grass);

        park.Crate((-75, 10));
        park.Car((-82, 10), facing: 0, VehicleType.WhiteCar);
        park.PaintballMarker((-90, 10));
        Backdrop(park);
    }

    /// <summary>A lake round the slab, only to be seen: past the painted edge there is nothing to land on.</summary>
    private static void Backdrop(Park park)
    {
        const float waterLevel = -5;

        Line edge = Line.Rect((-100, -100), (120, 100));
        park.Stripe(edge.Offset(0.6f), width: 1.2f, Markings.Yellow);
        park.Flat(Surface.Paving.Shaded(0.85f)).Sweep(edge, new Vector2(0, waterLevel), Vector2.Zero);

        Park lake = park.At((10, waterLevel, 0));
        lake.FarGround((-Horizon, -Horizon), (Horizon, Horizon), Surface.Water.Scaled(2));
        lake.Hills(Line.Arc(default, 370, 50, 310), height: 70, color: 0x78A860);
        lake.Hills(Line.Circle(default, 780), height: 170, color: 0x4C8068);
        lake.Skyline(Line.Arc(default, 380, -28, 28), height: 100);
        lake.Flat(Surface.Paving).Prism(Line.Arc(default, 380, -38, 38), Sweeps.Upright(width: 130, height: 2));
        park.Fog(start: 120, end: 1700);
    }
}
