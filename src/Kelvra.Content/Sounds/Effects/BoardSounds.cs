using static Kelvra.Content.Sounds.Bodies;
using static Kelvra.Content.Sounds.Clips;

namespace Kelvra.Content.Sounds;

/// <summary>The board's own sounds, whatever the ground.</summary>
internal static class BoardSounds
{
    /// <summary>
    /// Pops and lock-ins are played at full volume, over the loops that run then and often with a landing: at these peaks
    /// even all of them together stay clear of the mix's limiter.
    /// </summary>
    private const float PopPeak = 0.6f, LockinPeak = 0.55f;

    /// <summary>Steel trucks on a steel pipe, which rings.</summary>
    public static readonly Effect RailGrind = Loop("railGrind", 2.5f, 0.135f, wave => wave
        .Rub(Pipe, 620, 70, 0.8f)
        .Layer(scrape => scrape.Hiss(3400, 1.1f, 0.5f).Grit(500, 2300, 2, 0.4f).Roughen(70, 0.6f))
        .Hiss(240, 1.4f, 0.35f));

    /// <summary>Waxed wood on the same pipe: a smooth, hollow hum.</summary>
    public static readonly Effect RailSlide = Loop("railSlide", 2.5f, 0.125f, wave => wave
        .Rub(Pipe[..4], 410, 35, 0.6f)
        .Layer(scrape => scrape.Hiss(1500, 0.9f, 0.7f).Roughen(22, 0.3f))
        .Hiss(DeckHz, 3, 0.45f));

    public static readonly Effect[] RailGrindLockins = Hits("railGrindLockin", 2, 0.8f, LockinPeak, wave => wave
        .Strike(Pipe, wave.Random.Range(600f, 640f), 0.2f, 0.6f).Burst(4200, 0.9f, 0.006f, 1.3f).Thump(110, 0.03f, 0.7f)
        .Rattle(0.3f, at: 0.01f));

    public static readonly Effect[] RailSlideLockins = Hits("railSlideLockin", 2, 0.6f, LockinPeak, wave => wave
        .Clack(1).Strike(Pipe[..5], wave.Random.Range(395f, 425f), 0.14f, 0.4f).Thump(100, 0.03f, 0.6f));

    public static readonly Effect[] GrindLockins = Hits("grindLockin", 2, 0.3f, LockinPeak, wave => wave
        .Strike(Truck, wave.Random.Range(880f, 1000f), 0.022f, 0.6f).Burst(1900, 0.7f, 0.022f, 1).Thump(95, 0.035f, 1)
        .Rattle(0.25f, at: 0.015f).Drive(0.8f));

    public static readonly Effect[] SlideLockins = Hits("slideLockin", 2, 0.3f, LockinPeak, wave => wave
        .Clack(1, pitch: 0.8f).Thump(90, 0.035f, 0.9f).Burst(900, 0.8f, 0.04f, 0.35f).Drive(0.8f));

    public static Effect[] All =>
    [
        RailGrind, RailSlide, .. RailGrindLockins, .. RailSlideLockins, .. GrindLockins, .. SlideLockins,

        // The tail cracks on the ground, and the front foot drags up the grip tape.
        Hit("pop001", 0.32f, PopPeak, wave => wave
            .Clack(1.3f, pitch: 1.15f).Thump(125, 0.022f, 0.7f).Drive(1.1f)
            .Burst(1500, 0.6f, 0.045f, 0.1f).Rattle(0.07f, at: 0.02f)
            .Layer(Scuff, 0.045f, at: 0.04f, length: 0.16f)),

        // The tail is swept round along the ground as it hits.
        Hit("scoop001", 0.36f, PopPeak, wave => wave
            .Clack(1, pitch: 0.95f).Thump(110, 0.022f, 0.6f).Clack(0.4f, at: 0.035f, pitch: 1.3f).Drive(1)
            .Layer(scrape => scrape.Noise().Sweep(Pass.Band, time => 1300 + 9000 * time, 1.4f).Roughen(160, 0.8f).Loudness(0.3f)
                .Decay(0.06f).Fade(0.012f, 0.05f), at: 0.005f, length: 0.26f)),

        // Played at a thirtieth of its level, so it is made far louder than the rest: rushing air, and bearings spinning free.
        Loop("inAir", 3, 0.7f, wave => wave
            .Layer(air => air.Hiss(900, 0.6f, 1).Roughen(3, 0.35f))
            .Layer(bearings => bearings.Hiss(4300, 5, 0.5f).Hiss(6900, 7, 0.3f).Shape(time => 1 + 0.5f * Wave.Sine(40 * time)))),

        // Urethane sticks and slips: a chattering bark with a squeal in it.
        Loop("sliding", 2, 0.15f, wave => wave
            .Layer(squeal => Squeal(squeal, 980), 0.45f)
            .Hiss(1900, 0.8f, 0.6f).Hiss(420, 1.5f, 0.5f)
            .Shape(time => 1 + 0.45f * Wave.Sine(65 * time)).Roughen(14, 0.3f)),

        // With nobody on it the board is light and tinny.
        Loop("boardRolling", 2.5f, 0.035f, wave => wave
            .Hiss(520, 1.2f, 1).Hiss(1700, 1.5f, 0.4f).Grit(160, 2400, 3, 0.35f).Roughen(18, 0.35f)),

        .. Hits("boardSideHit", 3, 0.25f, 0.45f, wave => wave
            .Clack(1, pitch: wave.Random.Range(1.3f, 1.7f)).Rattle(0.12f, at: 0.01f)),

        // The grip tape deadens the blow.
        .. Hits("boardTopHit", 2, 0.3f, 0.45f, wave => wave
            .Clack(1, pitch: 0.85f).Clack(0.45f, at: 0.05f).LowPass(2200).Layer(Scuff, 0.08f, length: 0.14f)),

        .. Hits("boardBottomHit", 2, 0.3f, 0.45f, wave => wave
            .Thump(150, 0.02f, 0.8f).Clack(0.6f).Clack(0.5f, at: wave.Random.Range(0.03f, 0.06f), pitch: 1.1f).Rattle(0.35f)),

        // Heel, then sole.
        Hit("footStep", 0.2f, 0.2f, wave => wave
            .Thump(85, 0.016f, 0.8f).Burst(650, 1, 0.012f, 0.8f).Burst(1500, 0.8f, 0.016f, 0.35f, at: 0.045f)
            .Layer(Scuff, 0.03f, at: 0.04f, length: 0.1f)),
    ];

    /// <summary>Rubber at the edge of its grip: a note that cannot hold its pitch.</summary>
    public static Wave Squeal(Wave wave, float hz)
    {
        Curve drift = wave.Wander(7), jitter = wave.Wander(170);
        return wave.Tone(Waveform.Saw, time => hz * (1 + 0.05f * drift(time) + 0.05f * jitter(time)))
            .LowPass(2.5f * hz).Loudness(1);
    }

    private static Wave Scuff(Wave wave) => wave.Hiss(4200, 0.9f, 1).Roughen(200, 0.7f).Fade(0.03f, 0.7f * wave.Seconds);
}
