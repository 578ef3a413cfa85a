/*
 * Builds the sounds of menus and rewards as recipes, each a lambda that Hit holds and that layers
 * sounds onto a Wave. Blocks and Bells place note i at i * interval, so an interval of 0 strikes
 * them together, while Whoosh adds a layer of filtered noise. Each helper returns the wave it was
 * given, which lets a recipe chain them with the Wave's own methods.
 */
using static Kelvra.Content.Sounds.Bodies;
using static Kelvra.Content.Sounds.Clips;

namespace Kelvra.Content.Sounds;

/// <summary>Menus and rewards: one family of wooden notes and bells, which go up for onward and down for back.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Pitches in hertz. D6 and G6 are the octaves of D5 and G5, and G, B and D make the G major
    /// chord that ends challengeAchived.
    /// </summary>
    private const float D5 = 587.3f, G5 = 784, A5 = 880, B5 = 987.8f, D6 = 1174.7f, G6 = 1568;

    public static Effect[] All =>
    [
        Hit("menuNext", 0.16f, 0.3f, wave => wave.Blocks(0, A5)),
        Hit("menuPrevious", 0.16f, 0.3f, wave => wave.Blocks(0, D5)),
        Hit("menuOpen", 0.3f, 0.3f, wave => wave.Blocks(0.06f, D5, A5).Whoosh(700, 3000, 0.14f, 0.07f)),
        Hit("menuClose", 0.3f, 0.3f, wave => wave.Blocks(0.06f, A5, D5).Whoosh(3000, 700, 0.14f, 0.07f)),
        Hit("menuClick", 0.14f, 0.35f, wave => wave.Clack(1, pitch: 2.2f).Clack(0.6f, at: 0.045f, pitch: 2.8f)),
        Hit("menuTeleport", 1.1f, 0.35f, wave => wave
            .Whoosh(250, 6000, 0.45f, 0.3f).Thump(70, 0.09f, 0.7f, at: 0.3f)
            .Layer(arrival => arrival.Bells(0.045f, 0.16f, G5, D6, G6), 0.4f, at: 0.3f)),

        // Heard at about twice this pitch, and higher the fuller the meter.
        Hit("multiplyer", 0.6f, 0.6f, wave => wave.Bells(0, 0.14f, G5 / 2)),
        Hit("multiplyer2", 0.9f, 0.7f, wave => wave.Bells(0.07f, 0.18f, G5, D6, G6)),
        Hit("challengeAchived", 1.6f, 0.5f, wave => wave
            .Bells(0.085f, 0.16f, D5, G5, B5, D6).Layer(chord => chord.Bells(0.008f, 0.4f, G5, B5, D6, G6), 0.7f, at: 0.4f)),
    ];

    /// <summary>
    /// The overtone at 3.9 times the pitch (3432 Hz for A5) dies in 0.008 against the note's 0.03,
    /// and that quick loss of brightness is what sounds wooden.
    /// </summary>
    private static Wave Blocks(this Wave wave, float interval, params ReadOnlySpan<float> notes)
    {
        for (int i = 0; i < notes.Length; i++)
            wave.Ring(notes[i], 0.03f, 1, i * interval).Ring(3.9f * notes[i], 0.008f, 0.35f, i * interval)
                .Burst(2500, 1, 0.002f, 0.3f, i * interval);
        // The loop drops what Ring returns, so this relies on Ring adding to the wave itself.
        return wave;
    }

    private static Wave Bells(this Wave wave, float interval, float decay, params ReadOnlySpan<float> notes)
    {
        for (int i = 0; i < notes.Length; i++)
            wave.Ring(notes[i], decay, 0.7f, i * interval).Strike(Bell, notes[i], 0.7f * decay, 0.4f, i * interval);
        return wave;
    }

    /// <summary>
    /// The band moves by equal ratios in equal times, so the glide sounds even: from 700 to 3000 Hz
    /// it is at about 1449 Hz halfway. The two fades add up to the length, with the peak at 60% of
    /// it. Neither fromHz nor length may be zero.
    /// </summary>
    private static Wave Whoosh(this Wave wave, float fromHz, float toHz, float length, float level) => wave.Layer(
        air => air.Noise().Sweep(Pass.Band, time => fromHz * MathF.Pow(toHz / fromHz, time / length), 2.5f).Loudness(level)
            .Fade(0.6f * length, 0.4f * length),
        length: length);
}
