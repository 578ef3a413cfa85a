using static Kelvra.Content.Sounds.Bodies;
using static Kelvra.Content.Sounds.Clips;

namespace Kelvra.Content.Sounds;

/// <summary>Weather, cars and doors.</summary>
internal static class WorldSounds
{
    /// <summary>Turns of the whole firing order in a second. A whole number of them fits the loop.</summary>
    private const float IdleHz = 11;

    private const float IdleLoudness = 0.1f;

    public static Effect[] All =>
    [
        Loop("rainSound", 6, 0.16f, wave => wave
            .Layer(sheet => sheet.Hiss(4200, 0.4f, 0.8f).Hiss(700, 0.5f, 0.45f).Roughen(0.8f, 0.15f))
            .Grit(420, 5200, 2, 0.45f).Grit(60, 2100, 6, 0.25f).Grit(14, 1200, 10, 0.12f)),

        // The starter labours, the engine catches, flares and settles; the idling loop takes over where this ends.
        Hit("engineStart", 1.5f, 0.36f, fadeOut: 0.02f, recipe: wave => wave
            .Layer(starter => starter
                .Tone(Waveform.Saw, time => 170 + 35 * Wave.Sine(9 * time)).BandPass(800, 0.8f).Hiss(2200, 1, 0.12f)
                .Shape(time => 1 + 0.7f * Wave.Sine(9 * time)).Loudness(0.07f).Fade(0.02f, 0.1f), length: 0.6f)
            .Layer(engine => Engine(engine, time => IdleHz * (1 + 1.3f * Flare(time)))
                .Shape(time => 1 + 0.8f * Flare(time)).Loudness(1.3f * IdleLoudness).Fade(0.05f, 0.01f), at: 0.45f)),

        Loop("engineIdle", 2, IdleLoudness, wave => Engine(wave, _ => IdleHz)),

        // The latch, then the door slams.
        Hit("exitVehicle", 0.7f, 0.6f, wave => wave
            .Strike(Truck, 1300, 0.012f, 0.25f).Burst(2500, 1, 0.006f, 0.25f)
            .Thump(62, 0.06f, 1, at: 0.24f).Burst(380, 0.8f, 0.035f, 0.9f, at: 0.24f).Strike(Sheet, 130, 0.05f, 0.3f, at: 0.24f)
            .Strike(Truck, 1500, 0.01f, 0.3f, at: 0.265f)),

        Hit("vehicleGear", 0.3f, 0.35f, wave => wave
            .Strike(Truck, 720, 0.014f, 0.5f).Thump(95, 0.03f, 1, at: 0.07f).Strike(Truck, 430, 0.025f, 0.6f, at: 0.07f)),

        Loop("vehicleBrake", 2, 0.11f, wave => wave
            .Layer(tyre => BoardSounds.Squeal(tyre, 820)).Layer(tyre => BoardSounds.Squeal(tyre, 1090), 0.6f)
            .Hiss(1400, 0.6f, 0.5f).Roughen(12, 0.3f)),

        // A motor, and slats clattering onto the roller.
        Loop("WarehouseDoor", 2, 0.09f, wave => wave
            .Tone(Waveform.Saw, 100, 0.5f).LowPass(600).Hiss(300, 1, 0.25f)
            .Every(0.125f, time => wave.Strike(Sheet, wave.Random.Range(250f, 330f), 0.05f, wave.Random.Range(0.25f, 0.5f), time))
            .Grit(70, 2600, 5, 0.1f)),
    ];

    /// <summary>Up to 1 and back, as the revs jump when an engine catches.</summary>
    private static float Flare(float time) => time / 0.2f * MathF.Exp(1 - time / 0.2f) * SmoothStep((1.05f - time) / 0.5f);

    /// <summary>Four cylinders that do not fire quite alike, through an exhaust pipe.</summary>
    private static Wave Engine(Wave wave, Curve hz) => wave
        .Tone(Waveform.Saw, time => 4 * hz(time)).Tone(Waveform.Saw, time => 2 * hz(time), 0.45f).Tone(Waveform.Saw, hz, 0.25f)
        .HighPass(40).Resonate(190, 2, 1.5f).Resonate(520, 3, 1.5f).Roughen(60, 0.25f).Drive(0.9f).LowPass(1100)
        .Hiss(1800, 0.8f, 0.025f);
}
