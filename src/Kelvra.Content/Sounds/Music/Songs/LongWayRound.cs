/*
 * Builds a 41-bar song on oneDrop, a groove that intro, verse, chorus and dub each thin out or add
 * to. Verse and chorus are made once and listed twice in the song, unchanged. The dub drops the
 * chop and the organ and brings in a second guitar track with far more echo, which returns in the
 * closing bar.
 */
namespace Kelvra.Content.Sounds;

/// <summary>
/// Sunny reggae in C: a one-drop beat, off-beat chops and a melodica, with a dub in the middle where the echo takes over.
/// </summary>
internal static class LongWayRound
{
    private const string VerseTune = """
        -:2 E5:1 G5 G5:2 E5 G5:3 A5:1 G5:2 E5 | F5:3 E5:1 D5:4 -:8 |
        -:2 E5:1 G5 B5:2 G5 B5:3 A5:1 G5:2 E5 | A5:3 G5:1 F5:2 D5 -:8 |
        -:2 E5:1 G5 G5:2 E5 G5:3 A5:1 G5:2 E5 | F5:3 E5:1 D5:2 F5 A5:4 - | -:2 A5 G5 F5 E5:3 F5:1 E5:2 C5 | D5:8 -
        """;

    private const string ChorusTune = """
        A4:2 C5 F5:3 E5:1 F5:2 A5:4 -:2 | G5:3 F5:1 D5:2 B4 D5:4 - | G4:2 B4 E5:3 D5:1 E5:2 G5:4 -:2 | E5:3 D5:1 C5:2 A4 C5:4 - |
        A4:2 C5 F5:3 E5:1 F5:2 A5:4 G5:2 | G5:3 A5:1 G5:2 F5 D5 B4 D5 E5 | C5:10 -:6 | -:8 G4:2 A4:1 C5 D5:2 E5
        """;

    /// <summary>
    /// Six bars, to match the six chords of the dub. Two of them are rests of 16 steps, and the
    /// others rest for at least 8.
    /// </summary>
    private const string DubTune = """
        -:8 E5:1 G5 A5:2 -:4 | -:16 | -:8 C6:1 B5 A5:2 -:4 | G5:2 E5 -:12 | -:8 F5:1 E5 D5:2 -:4 | -:16
        """;

    /// <summary>
    /// DubChop copies Chop, so it must stay below it: static fields are set in the order they are
    /// written, and a Chop not yet set would be null. The copy keeps instrument, level, Lowest and
    /// Pan.
    /// </summary>
    private static readonly Track
        Kick = new(Drums.DeepKick, -17),
        Rim = new(Drums.Rim, -23) { Room = 0.35f },
        Snare = new(Drums.Snare, -22) { Room = 0.3f, Echo = 0.25f },
        Hat = new(Drums.Hat, -31) { Pan = 0.3f },
        Shaker = new(Drums.Shaker, -35) { Pan = -0.55f },
        Crash = new(Drums.Crash, -30) { Doubled = true, Pan = 0.7f },
        Toms = new(Drums.Toms, -22) { Pan = -0.2f, Room = 0.3f },
        Bass = new(Instruments.RoundBass, -18) { Lowest = "A1" },
        Chop = new(Instruments.ChoppedGuitar, -21) { Lowest = "D4", Pan = 0.45f, Room = 0.25f },
        DubChop = Chop with { Room = 0.5f, Echo = 0.95f },
        Bubble = new(Instruments.Organ, -26) { Lowest = "E3", Pan = -0.5f, Room = 0.15f },
        Melodica = new(Instruments.Melodica, -22) { Room = 0.3f, Echo = 0.3f },
        Horns = new(Instruments.Horns, -24) { Doubled = true, Pan = 0.5f, Room = 0.3f, Echo = 0.1f };

    public static Song Song
    {
        get
        {
            Part[] oneDrop =
            [
                Kick.Plays(".... X... .... X..."),
                Rim.Plays(".... X... .... X... | .... X... ...x X..o"),
                Hat.Plays("x.Xo x.Xo x.Xo xoXo"),
                Bass.Plays("1-.1 3-5- ..1v 1-.. | 1-.1 3-5- 8-5. 3.1."),
                Chop.Plays("..X. ..X. ..X. ..X. | ..X. ..Xo ..X. ..Xx"),
                Bubble.Plays(".x.x .x.x .x.x .x.x"),
            ];
            Part[] fill = [Snare.Plays(".... .... ..xx .x.."), Toms.Sings("-:12 G3:1 - E3 C3"), Rim.Plays(".... X... .... ....")];
            Part crash = Crash.Plays("X... .... .... ....");

            // Kick and bass are gone from both bars, as the fill names neither. The fill's own rim
            // replaces the groove's in the second.
            var intro = new Section("C Dm", oneDrop).Without(Kick, Bass).Ending(fill);
            var verse = new Section("C Dm Em Dm C Dm F G", oneDrop).With(Melodica.Sings(VerseTune)).Starting(crash).Ending(fill);
            var chorus = new Section("F G Em Am F G C C", oneDrop).Starting(crash).Ending(fill).With(
                Melodica.Sings(ChorusTune), Horns.Sings(ChorusTune, octaves: -1), Kick.Plays("x... X... x... X..."),
                Shaker.Plays("xoxo xoxo xoxo xoxo"), Bass.Plays("1-11 ..5. 1-.3 5-3. | 1-11 ..5. 8-5. 3-1."));
            // DubChop differs from Chop in Room and Echo and so counts as another track; Chop has
            // to be removed by name or both would sound. In the last bar the fill's snare wins
            // over the one given here, although With is called after Ending.
            var dub = new Section("Am Em Am Em Dm G", oneDrop).Without(Chop, Bubble).Ending(fill).With(
                DubChop.Plays("..X. .... .... .... | .... ..X. .... ...."),
                Snare.Plays(".... .... .... .... | .... .... .... X..."),
                Melodica.Sings(DubTune));
            var last = new Section("C", crash, Kick.Plays("X... .... .... ...."), Bass.Plays("1--- ---- .... ...."),
                DubChop.Plays("X... .... .... ...."), Melodica.Sings("C5:8 -"));

            // A step lasts 60 / 80 / 4 = 0.1875 s, and odd ones come 0.24 of that, 0.045 s, late.
            // The 41 bars take 123 s, and RingOut makes it 125.5 s.
            return new Song("Long Way Round - Harbor Sound Club", Tempo: 80, Swing: 0.24f,
                intro, verse, chorus, dub, verse, chorus, last);
        }
    }
}
