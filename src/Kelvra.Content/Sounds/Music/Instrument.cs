namespace Kelvra.Content.Sounds;

/// <summary>
/// A recipe for a note of any pitch in hertz, and the seconds that the note takes to swell and to die after its end.
/// </summary>
internal sealed record Instrument(float Attack, float Release, Func<Wave, float, Wave> Recipe)
{
    /// <summary>All notes are made equally loud over about as long as the ear takes to judge that.</summary>
    private const float JudgingTime = 0.15f;

    /// <summary>A second take is this much sharp, so that the two shimmer against each other.</summary>
    private const float Detune = 0.004f;

    /// <summary>A drum has no pitch, and rings as long as it likes.</summary>
    public bool IsDrum { get; private init; }

    public static Instrument Drum(float seconds, Func<Wave, Wave> recipe) =>
        new(0.0005f, seconds, (wave, _) => recipe(wave)) { IsDrum = true };

    public float[] Play(int pitch, float held, int take, RandomSource random) =>
        Recipe(new Wave(IsDrum ? Release : held + Release, random), Chord.Hertz(pitch) * (1 + take * Detune))
            .HighPass(30).Loudness(1, over: JudgingTime).Fade(Attack, IsDrum ? Release / 3 : Release).Samples;
}
