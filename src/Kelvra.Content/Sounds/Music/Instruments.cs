/*
 * Defines the pitched instruments, each with its attack, its release and a recipe that takes the
 * note's frequency. Instrument.Play runs the recipe on a wave as long as the held note plus the
 * release, then evens out the loudness and fades the ends, so levels in a recipe matter only
 * against each other. Order within a recipe matters too: a filter, drive or decay works on what
 * has been added before it, and later sources escape it. The power chords share Strum, and all the
 * overdriven guitars go through Amplify. Sine exists in both Wave and Waveform, so each use names
 * its type.
 */
using static Kelvra.Content.Sounds.Wave;
using static Kelvra.Content.Sounds.Waveform;

namespace Kelvra.Content.Sounds;

internal static class Instruments
{
    public static readonly Instrument RoundBass = new(0.006f, 0.05f, (wave, hz) => wave
        .Pluck(hz, 1.1f, 420).Ring(hz, 1.2f, 0.7f).Drive(1.1f));

    public static readonly Instrument PickedBass = new(0.002f, 0.02f, (wave, hz) => wave
        .Pluck(hz, 0.8f, 1500).Ring(hz, 0.8f, 0.8f).Drive(1.5f).LowPass(2400));

    /// <summary>
    /// The filter closes from 2920 Hz towards 320 on the saw alone. The ring is added after it, so
    /// the fundamental stays whole, and its negative level turns it upside down.
    /// </summary>
    public static readonly Instrument SlapBass = new(0.002f, 0.02f, (wave, hz) => wave
        .Tone(Saw, hz, 0.7f).Sweep(Pass.Low, time => 320 + 2600 * Fall(time, 0.04f), 1.8f).Ring(hz, 1, -0.6f).Decay(0.3f));

    public static readonly Instrument SynthBass = new(0.003f, 0.02f, (wave, hz) => wave
        .Tone(Saw, hz).Tone(Square, hz, 0.5f).Sweep(Pass.Low, time => 240 + 1300 * Fall(time, 0.06f), 1.4f).Decay(0.22f));

    /// <summary>
    /// Shape comes last, so the fall and the tremolo, 14% either way, act on the bent tone and the
    /// ring alike.
    /// </summary>
    public static readonly Instrument ElectricPiano = new(0.002f, 0.14f, (wave, hz) => wave
        .Bent(hz, 1, time => 0.5f + 1.5f * Fall(time, 0.3f)).Ring(7 * hz, 0.05f, 0.1f)
        .Shape(time => Fall(time, 1.3f) * (1 + 0.14f * Wave.Sine(4.5f * time))));

    public static readonly Instrument Clavinet = new(0.001f, 0.015f, (wave, hz) => wave
        .Pluck(hz, 0.3f, 4200).Sweep(Pass.Band, time => 750 + 1900 * Fall(time, 0.07f), 1.8f));

    /// <summary>
    /// With a decay of 20 seconds three of the rings hardly fade during a note. The third harmonic
    /// dies within a fraction of a second, which gives each key its percussive start.
    /// </summary>
    public static readonly Instrument Organ = new(0.006f, 0.03f, (wave, hz) => wave
        .Ring(hz, 20, 1).Ring(2 * hz, 20, 0.7f).Ring(3 * hz, 0.25f, 0.6f).Ring(4 * hz, 20, 0.25f)
        .Shape(time => 1 + 0.18f * Wave.Sine(6.5f * time)));

    /// <summary>
    /// Overtones at 4 and 10 times the pitch, as on a tuned metal bar, die much sooner than the
    /// fundamental. The long release lets the bar ring on after the note ends.
    /// </summary>
    public static readonly Instrument Vibraphone = new(0.001f, 0.45f, (wave, hz) => wave
        .Ring(hz, 0.9f, 1).Ring(4 * hz, 0.18f, 0.3f).Ring(10 * hz, 0.03f, 0.1f).Shape(time => 1 + 0.22f * Wave.Sine(5 * time)));

    /// <summary>
    /// The two saws lie 0.6% apart and so beat slowly, about 2.6 times a second at 440 Hz, like
    /// several players.
    /// </summary>
    public static readonly Instrument Strings = new(0.18f, 0.4f, (wave, hz) => wave
        .Tone(Saw, 0.996f * hz).Tone(Saw, 1.002f * hz, 0.6f).LowPass(2100).HighPass(180));

    public static readonly Instrument SynthPluck = new(0.002f, 0.08f, (wave, hz) => wave
        .Tone(Square, hz).Sweep(Pass.Low, time => 700 + 4200 * Fall(time, 0.045f), 1.5f).Decay(0.11f));

    public static readonly Instrument SynthLead = new(0.012f, 0.12f, (wave, hz) => wave
        .Tone(Saw, Vibrato(hz, 0.007f)).Tone(Saw, Vibrato(1.005f * hz, 0.007f), 0.45f).Tone(Square, hz / 2, 0.2f)
        .Sweep(Pass.Low, time => 2400 + 2200 * Fall(time, 0.2f), 1.1f));

    /// <summary>
    /// The breath noise is centred on the octave above the note, so it moves with the tune.
    /// </summary>
    public static readonly Instrument Flute = new(0.03f, 0.08f, (wave, hz) => wave
        .Tone(Triangle, Vibrato(hz, 0.007f)).Tone(Waveform.Sine, Vibrato(2 * hz, 0.007f), 0.18f)
        .Hiss(2 * hz, 5, 0.045f).Burst(3 * hz, 1.5f, 0.03f, 0.2f).Decay(2));

    /// <summary>The lips find the note from below, and it brightens as they do.</summary>
    public static readonly Instrument Horns = new(0.012f, 0.05f, (wave, hz) => wave
        .Tone(Saw, Vibrato(hz, 0.002f, scoop: 0.03f)).Tone(Saw, Vibrato(1.004f * hz, 0.005f), 0.5f)
        .Sweep(Pass.Low, time => 600 + SmoothStep(time / 0.04f) * (1700 + 1900 * Fall(time, 0.15f)), 1.1f)
        .Resonate(1200, 1.5f, 0.7f));

    /// <summary>
    /// The resonance stays at 1500 Hz whatever the note, as that of a fixed body does.
    /// </summary>
    public static readonly Instrument Melodica = new(0.02f, 0.06f, (wave, hz) => wave
        .Tone(Square, Vibrato(hz, 0.003f), 0.6f).Tone(Saw, Vibrato(1.002f * hz, 0.003f), 0.5f)
        .Resonate(1500, 2, 1).LowPass(3000).Decay(1.8f));

    /// <summary>A chord chopped off as soon as it is struck.</summary>
    public static readonly Instrument ChoppedGuitar = new(0.002f, 0.02f, (wave, hz) => wave
        .Pluck(hz, 0.09f, 3600).Burst(2600, 1, 0.008f, 0.3f).HighPass(400));

    /// <summary>Root, fifth and octave go into the amplifier together, which is where the growl comes from.</summary>
    public static readonly Instrument PowerChord = new(0.002f, 0.03f, (wave, hz) => Amplify(Strum(wave, hz, 1.6f, 2400), 9));

    public static readonly Instrument MutedPowerChord = new(0.002f, 0.02f, (wave, hz) => Amplify(Strum(wave, hz, 0.05f, 800), 4));

    /// <summary>
    /// The filter closes to 1.6 times the pitch, below the second harmonic: for 440 Hz, from 3204
    /// towards 704. The amplifier is thus fed an ever purer tone and makes the overtones itself.
    /// </summary>
    public static readonly Instrument LeadGuitar = new(0.004f, 0.05f, (wave, hz) => Amplify(wave
        .Tone(Saw, Vibrato(hz, 0.011f, scoop: 0.025f))
        .Sweep(Pass.Low, time => 1.6f * hz + 2500 * Fall(time, 0.1f)).Decay(0.7f), 6).Resonate(1000, 1, 0.8f));

    /// <summary>
    /// The fifth and octave are slightly off 1.5 and 2, so that they beat against the root. Their
    /// delays do not overlap, which keeps the strings in order. They are drawn from the wave's own
    /// random source, which Performance seeds for each note, so a note made again is strummed the
    /// same.
    /// </summary>
    private static Wave Strum(Wave wave, float hz, float decay, float brightness) => wave
        .Pluck(hz, decay, brightness).Pluck(1.498f * hz, decay, brightness, 0.8f, at: wave.Random.Range(0.003f, 0.006f))
        .Pluck(2.003f * hz, decay, brightness, 0.6f, at: wave.Random.Range(0.007f, 0.011f)).Burst(1800, 0.8f, 0.008f, 0.5f);

    /// <summary>An overdriven amplifier and its speaker cabinet.</summary>
    private static Wave Amplify(Wave wave, float gain) => wave
        .HighPass(160).Drive(gain).Resonate(550, 0.9f, -0.4f).Resonate(2300, 1.2f, 0.9f).LowPass(4300).LowPass(5200).HighPass(95);
}
