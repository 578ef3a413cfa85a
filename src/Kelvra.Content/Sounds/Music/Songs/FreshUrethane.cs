/*
 * Builds a 57-bar song from two grounds: the two-bar groove in pocket, which carries intro, verses
 * and breakdown, and a chorus with parts of its own. Later sections are copies of earlier ones in
 * which a track is added, dropped or given something else to play. The section's opening and fill
 * are laid over its parts only when notes are asked for, so they survive such changes.
 */
namespace Kelvra.Content.Sounds;

/// <summary>Strutting funk in A minor: slap bass, clavinet and horn stabs, opening out into a disco chorus.</summary>
internal static class FreshUrethane
{
    /// <summary>
    /// Eight bars for the eight chords of the verse. The first adds up to 4+1+1+1+2+1+2+2+2 = 16
    /// steps, rests included.
    /// </summary>
    private const string Stabs = """
        -:4 E4:1 - G4 A4:2 -:1 G4:2 E4 - | F#4:3 E4:1 -:2 C4:1 D4:3 -:6 |
        -:4 E4:1 - G4 A4:2 -:1 C5:2 B4 G4 | A4:3 F#4:1 -:2 A4:1 -:9 |
        -:4 E4:1 - G4 A4:2 -:1 G4:2 E4 - | F#4:3 E4:1 -:2 C4:1 D4:3 -:6 |
        E5:1 -:2 D5:1 -:2 C5:1 - A4:2 G4:1 A4:3 C5:2 | B4:3 G#4 E4:2 -:8
        """;

    private const string ChorusTune = """
        A4:2 C5 E5:3 E5 D5:2 C5 A4 | B4:3 G4 B4:6 -:4 | A4:2 C5 F5:3 F5 E5:2 D5 C5 | D5:3 B4 D5:6 -:4 |
        A4:2 C5 E5:3 G5 E5:2 D5 C5 | B4:3 D5 E5:4 D5:2 B4 G#4 | A4:8 -:2 G4:1 A4 C5:2 A4 | -:6 E5:1 - E5:2 -:6
        """;

    private const string Solo = """
        -:2 A4:1 C5 D5 Eb5 E5:2 G5 E5:1 D5 C5:2 A4 | C5:3 D5 F#5:4 -:2 E5:1 D5 C5 A4 |
        G5:1 A5:3 G5:1 A5:3 C6:2 A5:1 G5 E5:2 G5 | F#5:6 E5:2 D5:4 - |
        A5:1 G5 E5 A5 G5 E5 A5 G5 E5:2 D5:1 E5 G5:2 A5 | C6:3 B5 A5:2 F#5 D5 E5 F#5 |
        G5:3 E5 C5:2 D5:1 Eb5 D5 C5 A4:2 C5 | B4:4 D5 E5:6 -:2
        """;

    /// <summary>
    /// Horns and LowHorns share an instrument but differ as Track values, so With keeps both and
    /// they can play one tune an octave apart. Horns sets no Lowest, so its chords in the closing
    /// bar use the default, A3.
    /// </summary>
    private static readonly Track
        Kick = new(Drums.TightKick, -17),
        Snare = new(Drums.Snare, -20.5f) { Room = 0.12f },
        Clap = new(Drums.Clap, -24) { Doubled = true, Pan = 0.5f, Room = 0.3f },
        Hat = new(Drums.Hat, -32) { Pan = 0.3f },
        OpenHat = new(Drums.OpenHat, -32) { Pan = 0.3f },
        Crash = new(Drums.Crash, -29) { Doubled = true, Pan = 0.7f },
        Toms = new(Drums.Toms, -21) { Pan = -0.25f, Room = 0.2f },
        Bass = new(Instruments.SlapBass, -18.5f) { Lowest = "E1" },
        Clavinet = new(Instruments.Clavinet, -24) { Lowest = "E3", Pan = -0.55f, Room = 0.1f },
        Guitar = new(Instruments.ChoppedGuitar, -26) { Lowest = "E4", Pan = 0.6f, Room = 0.15f },
        Strings = new(Instruments.Strings, -26) { Lowest = "C4", Doubled = true, Pan = 0.9f, Room = 0.45f },
        Horns = new(Instruments.Horns, -20.5f) { Doubled = true, Pan = 0.35f, Room = 0.25f },
        LowHorns = new(Instruments.Horns, -26) { Pan = -0.2f, Room = 0.2f },
        Organ = new(Instruments.Organ, -22) { Pan = 0.15f, Room = 0.3f, Echo = 0.12f };

    public static Song Song
    {
        get
        {
            Part[] pocket =
            [
                Kick.Plays("X..x ..x. ..X. .... | X..x .... x.X. .x.."),
                Snare.Plays(".... X..o .o.. X..o | .o.. X..o .o.. X.o."),
                Hat.Plays("Xoxo Xoxo Xoxo Xoxo | Xoxo Xoxo Xoxo Xo.."),
                OpenHat.Plays(".... .... .... .... | .... .... .... ..x."),
                Bass.Plays("1-.1 ..8. .57- 8.5. | 1-.1 ..8. 7.5- .3>-"),
                Clavinet.Plays("1.x. .x1. x.1x .1x. | 1.x. .x1. x..x .x.5"),
            ];
            // The toms rest for 10 steps, then play six notes of one step each. A section asks the
            // fill for its notes by its own bar number, not from zero: bar 3 in the intro, bar 7
            // in a verse.
            Part[] fill =
            [
                Snare.Plays(".o.. X..x xX.. ...."), Toms.Sings("-:10 E3:1 E3 C3 C3 A2 E2"), Hat.Plays("Xoxo Xo.. .... ...."),
            ];
            Part crash = Crash.Plays("X... .... .... ...."), scratch = Guitar.Plays("..oo X.oo ..Xo X.ox");

            var intro = new Section("Am7 D9 Am7 D9", pocket).Ending(fill);
            var verse = new Section("Am7 D9 Am7 D9 Am7 D9 Am7 E7", pocket).With(Horns.Sings(Stabs), scratch)
                .Starting(crash).Ending(fill);
            var chorus = new Section("Fmaj7 Em7 Dm7 G9 Fmaj7 E7 Am7 Am7",
                Kick.Plays("X... X... X... X..."), Snare.Plays(".... x... .... x..."), Clap.Plays(".... X... .... X..."),
                Hat.Plays("xo.o xo.o xo.o xo.o"), OpenHat.Plays("..x. ..x. ..x. ..x."),
                Bass.Plays("1-8. 1-88 1-8. 5->-"), scratch,
                Strings.Plays("X--- ---- ---- ----"), Horns.Sings(ChorusTune), LowHorns.Sings(ChorusTune, octaves: -1))
                .Starting(crash).Ending(fill);
            // Without looks only at Parts, not at the fill that intro already carries, so the
            // snare still comes back in the last bar.
            var breakdown = intro.Without(Clavinet, Snare).With(Clap.Plays(".... X... .... X..x"));
            var last = new Section("Am9", Kick.Plays("X..X ..X. .... ...."), Crash.Plays(".... ..X. .... ...."),
                Bass.Plays("1..1 ..1- ---- ...."), Horns.Plays("X..X ..X- ---- ...."));

            // A step lasts 60 / 112 / 4 = 0.134 s, so 57 bars and RingOut make about 124.6 s. The
            // horns must be taken out by name before the organ solo: the organ is another track,
            // and With alone would leave both playing.
            return new Song("Fresh Urethane - Mabel and the Bushings", Tempo: 112, Swing: 0.08f,
                intro, verse, chorus, verse.With(LowHorns.Sings(Stabs, octaves: -1)), breakdown,
                verse.Without(Horns).With(Organ.Sings(Solo)), chorus, chorus.With(Organ.Sings(ChorusTune, octaves: 1)), last);
        }
    }
}
