using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>A level's own sky and air. Colours are <c>0xRRGGBB</c>, and whatever is not set stays as usual.</summary>
public static class Atmosphere
{
    public static void DaySky(this Park park, uint zenith, uint horizon) =>
        Set(park, scenery => (scenery.Sky.DayZenith, scenery.Sky.DayHorizon) = (Color.Hex(zenith), Color.Hex(horizon)));

    public static void NightSky(this Park park, uint horizon, uint? zenith = null)
    {
        Set(park, scenery => scenery.Sky.NightHorizon = Color.Hex(horizon));
        if (zenith is { } overhead) Set(park, scenery => scenery.Sky.NightZenith = Color.Hex(overhead));
    }

    /// <summary>In metres from the camera.</summary>
    public static void Fog(this Park park, float start, float end) =>
        Set(park, scenery => (scenery.FogStart, scenery.FogEnd) = (start, end));

    /// <summary>The box between two corners, in world space, is lit as a room.</summary>
    public static void LitRoom(this Park park, Point min, Point max) =>
        Set(park, scenery => scenery.LitRoom = new Bounds(min, max));

    private static void Set(Park park, Action<Scenery> set) => park.Blueprint.Props.Add(world => set(world.Scenery));
}
