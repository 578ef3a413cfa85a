namespace Kelvra.Desktop.Graphics;

/// <summary>Turns the hour and the weather into light and colour: day, a warm dusk, a moonlit night, and rain.</summary>
internal static class Atmosphere
{
    // The sun's node swings straight overhead; leaning its path gives every wall and ramp a light and a dark side.
    private const float SunLean = 34;

    // The sky's blend at which the sun has set and the moon takes over the shadows.
    private const float Sunset = 0.72f;
    private const float LowestSun = 0.12f;

    private static readonly Vector3 ToMoon = new Vector3(-0.45f, 0.62f, 0.64f).Normalized;
    private static readonly Vector3 Moonlight = new(0.05f, 0.065f, 0.11f);
    private static readonly Vector3 HighSunlight = new(0.82f, 0.745f, 0.62f), LowSunlight = new(1.15f, 0.56f, 0.24f);

    // Carried along with the view after dark, so that the way ahead can always be read.
    private static readonly Vector3 NightLantern = new(0.1f, 0.095f, 0.09f);

    // The eye gets used to the light outside a lit room over this many metres.
    private const float LampSpill = 6;

    // After dark the room's light comes from its lamps, in pools; this much is left for the space between them.
    private const float LampsAtNight = 0.16f;

    // The light carried with the view, kept in a dark room so that the skater reads between the pools.
    private const float LanternIndoors = 0.6f;

    private static readonly Vector3 LampsAbove = new(0.82f, 0.78f, 0.7f), LampsBelow = new(0.6f, 0.55f, 0.49f);

    public static FrameUniforms Of(World world, Vector3 eye)
    {
        Sky sky = world.Scenery.Sky;
        float blend = Clamp01(sky.Blend), night = SmoothStep(InverseLerp(0.45f, 0.9f, blend));
        var frame = new FrameUniforms
        {
            Time = world.Time,
            Night = night,
            Stars = InverseLerp(0.65f, 1, blend),
            NearLight = NightLantern * night,
            FogStart = world.Scenery.FogStart,
            FogPerMetre = 1 / Max(world.Scenery.FogEnd - world.Scenery.FogStart, 1),
            CloudCover = Lerp(0.48f, 0.42f, night),
            Zenith = ByHour(sky.DayZenith.Rgb, Rgb(0x45559E), sky.NightZenith.Rgb),
            Horizon = ByHour(sky.DayHorizon.Rgb, Rgb(0xE9A58A), sky.NightHorizon.Rgb),
            Glow = ByHour(Rgb(0x24221A), Rgb(0x9A5810), Rgb(0x0C1220)),
            CloudLit = ByHour(Rgb(0xFFFFFF), Rgb(0xFFB596), Rgb(0x3C4870)),
            CloudShade = ByHour(Rgb(0xC2D2E8), Rgb(0x8A6890), Rgb(0x1B2344)),
            SkyLight = ByHour(new(0.36f, 0.42f, 0.54f), new(0.33f, 0.29f, 0.4f), new(0.03f, 0.04f, 0.075f)),
            GroundLight = ByHour(new(0.4f, 0.37f, 0.32f), new(0.27f, 0.2f, 0.19f), new(0.018f, 0.02f, 0.035f)),
        };

        if (blend < Sunset) ShineSun(ref frame, FindSun(world), blend / Sunset);
        else ShineMoon(ref frame, InverseLerp(Sunset, 1, blend));
        Overcast(ref frame, world.Find<Rain>()?.Strength ?? 0);
        if (world.Scenery.LitRoom is { } room)
            LightLamps(ref frame, SmoothStep(1 - MathF.Sqrt(room.DistanceSquaredTo(eye)) / LampSpill));
        return frame;

        Vector3 ByHour(Vector3 day, Vector3 dusk, Vector3 dark) =>
            blend < 0.5f ? Lerp(day, dusk, SmoothStep(blend * 2)) : Lerp(dusk, dark, SmoothStep(blend * 2 - 1));
    }

    private static Sunlight? FindSun(World world)
    {
        foreach (Sunlight sun in world.All<Sunlight>())
            if (sun.IsActive) return sun;
        return null;
    }

    private static void ShineSun(ref FrameUniforms frame, Sunlight? sun, float sinking)
    {
        Vector3 toSun = Quaternion.Euler(0, 0, -SunLean) * -(sun?.Node.Forward ?? Vector3.Down);
        frame.ToLight = (toSun with { Y = Lerp(Max(toSun.Y, LowestSun), LowestSun, sinking) }).Normalized;

        // A low sun only grazes the ground, so it is let fade more slowly than its intensity says.
        float aboveHorizon = InverseLerp(1, 0.85f, sinking);
        Vector3 tone = Lerp(HighSunlight, LowSunlight * 1.3f, SmoothStep(sinking * 1.25f));
        frame.DirectLight = tone * MathF.Sqrt(Max(sun?.Intensity ?? 1, 0)) * aboveHorizon;
        frame.Disc = Lerp(new Vector3(1, 0.97f, 0.85f), new Vector3(1, 0.7f, 0.35f), sinking) * aboveHorizon;
        frame.Glow *= aboveHorizon;
        frame.DiscCosine = CosDegrees(2);
    }

    private static void ShineMoon(ref FrameUniforms frame, float risen)
    {
        frame.ToLight = ToMoon;
        frame.DirectLight = Moonlight * MathF.Sqrt(risen);
        frame.Disc = new Vector3(0.75f, 0.76f, 0.7f) * risen;
        frame.Glow *= risen;
        frame.DiscCosine = CosDegrees(1.6f);
    }

    // After dark a lit room has only its lamps: no moonlight through the roof, and dim floor that their pools miss.
    private static void LightLamps(ref FrameUniforms frame, float indoors)
    {
        float dimmed = Lerp(1, LampsAtNight, frame.Night);
        frame.SkyLight = Lerp(frame.SkyLight, LampsAbove * dimmed, indoors);
        frame.GroundLight = Lerp(frame.GroundLight, LampsBelow * dimmed, indoors);
        frame.DirectLight *= 1 - indoors * frame.Night;
        frame.NearLight *= Lerp(1, LanternIndoors, indoors);
    }

    private static void Overcast(ref FrameUniforms frame, float rain)
    {
        frame.Wetness = rain;
        frame.CloudCover = Lerp(frame.CloudCover, 1, rain);
        frame.DirectLight *= 1 - Lerp(0.75f, 0.95f, frame.Night) * rain;
        // Low cloud hangs over the town's lights at night, and gives some of them back.
        frame.SkyLight = Greyed(frame.SkyLight, Lerp(1.55f, 2.4f, frame.Night));
        frame.Horizon = Greyed(frame.Horizon, 0.8f);
        frame.Zenith = Greyed(frame.Zenith, 0.95f);
        frame.CloudLit = Greyed(frame.CloudLit, 0.7f);
        frame.CloudShade = Greyed(frame.CloudShade, 0.66f);
        frame.Glow *= 1 - 0.8f * rain;
        frame.Disc *= 1 - rain;
        frame.Stars *= 1 - rain;
        frame.FogStart *= 1 - 0.85f * rain;
        frame.FogPerMetre *= 1 + 0.8f * rain;

        Vector3 Greyed(Vector3 color, float brightness) =>
            Lerp(color, Lerp(color, new Vector3(0.95f, 1, 1.08f) * (Vector3.Sum(color) / 3), 0.75f) * brightness, rain);
    }

    private static Vector3 Rgb(uint hex) => Color.Hex(hex).Rgb;
}
