/*
 * Defines the drum kit as Instruments, whose recipes run only when Instrument.Play hands them a
 * new Wave. Those made by Drum last their own fixed seconds and ignore the pitch and length of the
 * note; Toms uses the plain constructor, so it follows both. Skin, Wires and Brass are the bodies
 * that kicks and toms, snares, and cymbals share, and each drum adds its own attack, filter or
 * decay.
 */
using static Kelvra.Content.Sounds.Instrument;

namespace Kelvra.Content.Sounds;

internal static class Drums
{
    /// <summary>
    /// Skin begins near 182 Hz (52 + 130) and drops towards 52. Drive comes last, so it distorts
    /// the click along with the skin.
    /// </summary>
    public static readonly Instrument DeepKick =
        Drum(0.35f, wave => Skin(wave, 52, 0.1f).Burst(1800, 0.8f, 0.004f, 0.35f).Drive(1.8f));
    public static readonly Instrument TightKick =
        Drum(0.2f, wave => Skin(wave, 60, 0.05f).Burst(3200, 0.8f, 0.005f, 0.6f).Drive(1.6f));

    public static readonly Instrument Snare = Drum(0.3f, wave => Wires(wave, 195, 4200, 0.06f));
    /// <summary>
    /// The low pass follows the drive to trim the overtones that the drive adds.
    /// </summary>
    public static readonly Instrument DustySnare = Drum(0.3f, wave => Wires(wave, 175, 2400, 0.055f).Drive(1.5f).LowPass(7000));

    /// <summary>With a roar that is cut off short.</summary>
    public static readonly Instrument GatedSnare =
        Drum(0.28f, wave => Wires(wave, 170, 3000, 0.05f).Burst(1900, 0.5f, 0.3f, 0.4f));

    public static readonly Instrument Rim =
        Drum(0.15f, wave => wave.Strike(Bodies.Truck, 470, 0.022f, 1).Burst(2300, 1.2f, 0.008f, 1));

    /// <summary>
    /// Two short bursts and a longer one, at 0, 10 and 21 ms, are heard as several hands rather
    /// than one.
    /// </summary>
    public static readonly Instrument Clap = Drum(0.3f, wave => wave
        .Burst(1200, 1.4f, 0.005f, 1).Burst(1400, 1.4f, 0.005f, 1, at: 0.01f).Burst(1300, 1, 0.045f, 0.9f, at: 0.021f));

    public static readonly Instrument Hat = Drum(0.15f, wave => Brass(wave, 7000).Decay(0.02f));
    public static readonly Instrument OpenHat = Drum(0.3f, wave => Brass(wave, 6200).Decay(0.12f));
    public static readonly Instrument Crash = Drum(2.2f, wave => Brass(wave, 3600).Burst(2600, 0.8f, 0.1f, 0.5f).Decay(0.6f));
    /// <summary>
    /// The slow fade in makes the beads swell; the attack of 0.0005 that Drum sets would leave a
    /// hard edge.
    /// </summary>
    public static readonly Instrument Shaker = Drum(0.15f, wave => wave.Hiss(6500, 1.6f, 1).Decay(0.025f).Fade(0.014f, 0.01f));

    /// <summary>Tuned, so that a fill is written as a tune.</summary>
    public static readonly Instrument Toms =
        new(0.0005f, 0.25f, (wave, hz) => Skin(wave, hz, 0.11f).Burst(1500, 0.7f, 0.012f, 0.5f));

    /// <summary>A skin is tightest, and so highest, at the moment it is hit.</summary>
    private static Wave Skin(Wave wave, float hz, float decay) =>
        wave.Tone(Waveform.Sine, time => hz + 130 * Wave.Fall(time, 0.016f)).Decay(decay);

    /// <summary>
    /// The shell's second ring is at 1.7 times the first (331.5 Hz for 195), which is no whole
    /// multiple, so it sounds like a drum and not a note.
    /// </summary>
    private static Wave Wires(Wave wave, float shellHz, float wiresHz, float decay) => wave
        .Ring(shellHz, 0.04f, 0.8f).Ring(1.7f * shellHz, 0.025f, 0.45f)
        .Burst(wiresHz, 0.5f, decay, 0.9f).Burst(1100, 0.8f, 0.015f, 0.6f);

    /// <summary>Clashing square waves and noise, of which only the top is kept.</summary>
    private static Wave Brass(Wave wave, float lowestHz)
    {
        foreach (float overtone in Bodies.Sheet[..6]) wave.Tone(Waveform.Square, 317 * overtone, 0.3f);
        // Two high passes in a row cut more steeply than one: at 7000 and 5600 Hz for the closed
        // hat. Loudness then gives a known level, against which Crash balances its burst.
        return wave.Noise().HighPass(lowestHz).HighPass(0.8f * lowestHz).LowPass(13000).Loudness(0.5f);
    }
}
