using static Kelvra.Content.Sounds.Bodies;
using static Kelvra.Content.Sounds.Clips;

namespace Kelvra.Content.Sounds;

/// <summary>One kind of ground: the words in a material's name that mean it, and the board's sounds on it.</summary>
internal sealed record Ground(string Name, string[] Keywords, Effect Roll, Effect[] Landings, Effect Grind, Effect Slide);

/// <summary>
/// Rolling loops are heard at about half their pitch at a cruising speed, and on tile at a fifth, so they are written that much
/// higher. The same goes for grinds on tile. Rolling is also played well below full volume.
/// </summary>
internal static class Grounds
{
    private const float RollSeconds = 3, ScrapeSeconds = 2;

    /// <summary>
    /// A landing from any height is played at full volume at the most. At this peak it stays clear of the mix's limiter, also over
    /// the rolling that follows it, and is heard a few decibels above a grind.
    /// </summary>
    private const float LandingPeak = 0.5f;

    public static readonly Ground Concrete = Describe("concrete", ["concrete"],
        roll: wave => Wheels(wave, rumbleHz: 330, hiss: 0.35f).Grit(260, 3600, 1.5f, 0.2f),
        landing: wave => Landing(wave, slapHz: 1500),
        grind: wave => Crunch(wave, 1700),
        slide: wave => Drag(wave, 1150));

    /// <summary>In the order in which they are tried.</summary>
    public static readonly Ground[] All =
    [
        Describe("metal", ["metal"],
            roll: wave => Wheels(wave, rumbleHz: 300, hiss: 0.3f).Rub(Sheet[..6], 520, 28, 0.45f),
            landing: wave => Landing(wave, slapHz: 2000).Strike(Sheet, wave.Random.Range(170f, 200f), 0.13f, 0.25f),
            grind: wave => Crunch(wave, 2600).Rub(Pipe[..5], 760, 40, 0.8f),
            slide: wave => Drag(wave, 1600).Rub(Pipe[..3], 520, 22, 0.6f)),

        // A ramp is a drum.
        Describe("wood", ["wood"],
            roll: wave => Wheels(wave, rumbleHz: 240, hiss: 0.22f).Rub(Plank[..4], 260, 9, 0.7f),
            landing: wave => Landing(wave, slapHz: 900).Strike(Plank[..5], wave.Random.Range(82f, 96f), 0.1f, 0.5f),
            grind: wave => Crunch(wave, 1100).Rub(Plank[..4], 190, 10, 0.6f),
            slide: wave => Drag(wave, 800).Rub(Plank[..3], 170, 8, 0.5f)),

        // Both axles click over every joint.
        Describe("tile", ["tile"],
            roll: wave => Wheels(wave, rumbleHz: 900, hiss: 0.3f).Every(0.05f, time => wave
                .Burst(4800, 1.5f, 0.0016f, wave.Random.Range(5f, 8f), time)
                .Burst(3900, 1.5f, 0.0016f, wave.Random.Range(4f, 6f), time + 0.017f)),
            landing: wave => Landing(wave, slapHz: 2400).Strike(Truck, 1450, 0.018f, 0.2f),
            grind: wave => Crunch(wave, 4400).Every(0.05f, time => wave.Burst(3600, 2, 0.003f, 5, time)),
            slide: wave => Drag(wave, 3200).Every(0.05f, time => wave.Burst(2200, 2, 0.003f, 4, time))),

        Describe("asphalt", ["asphalt", "brick"],
            roll: wave => Wheels(wave, rumbleHz: 270, hiss: 0.4f).Grit(900, 1900, 0.9f, 0.5f).Roughen(110, 0.45f),
            landing: wave => Landing(wave, slapHz: 1150).Layer(grit => grit.Grit(900, 3000, 1, 0.12f).Decay(0.06f)),
            grind: wave => Crunch(wave, 1700).Grit(120, 900, 1.5f, 0.6f),
            slide: wave => Drag(wave, 1300).Grit(300, 2000, 1, 0.4f)),

        Describe("grass", ["grass", "dirt", "sand"], loudness: 0.6f,
            roll: wave => Rustle(wave, 6000).Hiss(190, 1, 1).Roughen(16, 0.5f),
            landing: wave => wave.Thump(60, 0.05f, 1).Burst(260, 0.8f, 0.04f, 0.9f)
                .Layer(blades => Rustle(blades, 3200).Decay(0.07f), 0.25f),
            grind: wave => Rustle(wave, 2200).Hiss(220, 1, 0.6f),
            slide: wave => Rustle(wave, 1500).Hiss(170, 1, 0.5f)),

        Concrete,
    ];

    private static Ground Describe(
        string name, string[] keywords,
        Func<Wave, Wave> roll, Func<Wave, Wave> landing, Func<Wave, Wave> grind, Func<Wave, Wave> slide,
        float loudness = 1) => new(
            name,
            keywords,
            Loop(name + "Roll", RollSeconds, 0.22f * loudness, roll),
            Hits(name + "Land", 3, 0.5f, LandingPeak * loudness, landing),
            Loop(name + "Grind", ScrapeSeconds, 0.15f * loudness, grind),
            Loop(name + "Slide", ScrapeSeconds, 0.135f * loudness, slide));

    /// <summary>The deck's rumble, the hum of the urethane and the hiss of the surface, throbbing as the wheels turn.</summary>
    private static Wave Wheels(Wave wave, float rumbleHz, float hiss) => wave
        .Hiss(rumbleHz, 1.1f, 1).Hiss(3 * rumbleHz, 2, 0.65f).Hiss(8 * rumbleHz, 0.7f, hiss)
        .Shape(time => 1 + 0.12f * Wave.Sine(35 * time)).Roughen(11, 0.18f);

    /// <summary>The skater's weight, and the two pairs of wheels a moment apart.</summary>
    private static Wave Landing(Wave wave, float slapHz)
    {
        float secondAxle = wave.Random.Range(0.014f, 0.032f);
        return wave
            .Thump(wave.Random.Range(66f, 78f), 0.05f, 1.1f)
            .Burst(slapHz, 0.9f, 0.011f, 1.1f).Burst(0.85f * slapHz, 0.9f, 0.014f, 0.9f, secondAxle)
            .Strike(Plank, 0.75f * DeckHz, 0.045f, 0.55f).Strike(Plank, 0.8f * DeckHz, 0.04f, 0.4f, secondAxle)
            .Drive(1).Rattle(0.12f, secondAxle).Burst(700, 0.6f, 0.06f, 0.1f);
    }

    /// <summary>Trucks tearing at an edge.</summary>
    private static Wave Crunch(Wave wave, float hz) => wave
        .Hiss(hz, 0.7f, 0.8f).Grit(700, 1.5f * hz, 1.2f, 0.7f).Hiss(0.16f * hz, 1.2f, 0.75f).Rub(Truck[..2], 0.6f * hz, 14, 0.25f)
        .Roughen(90, 0.7f).Roughen(12, 0.25f).Drive(0.4f);

    /// <summary>The deck dragged along an edge.</summary>
    private static Wave Drag(Wave wave, float hz) => wave
        .Hiss(hz, 0.8f, 1).Hiss(3 * hz, 1, 0.25f).Hiss(0.22f * hz, 2.5f, 0.6f).Roughen(45, 0.35f).Roughen(7, 0.2f);

    private static Wave Rustle(Wave wave, float hz) =>
        wave.Layer(rustle => rustle.Hiss(hz, 0.6f, 0.35f).Grit(350, hz, 0.8f, 0.3f).Roughen(30, 0.7f));
}
