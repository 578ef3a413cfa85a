/*
 * Writes a 45-bar song out as data: note strings, a band of tracks, and sections that lay parts
 * over chords. Reading Song builds it anew, and Playlist turns the result into a clip. With and
 * Ending hand back changed copies, so verse and hook can each be used twice with different
 * additions. Parts are matched by Track, which settles whether a new part replaces another or
 * joins in.
 */
namespace Kelvra.Content.Sounds;

/// <summary>
/// Head-nodding jazz hip hop in D minor: a dusty swung beat, electric piano, vibraphone, and a flute for the hook.
/// </summary>
internal static class CurbWax
{
    /// <summary>
    /// Eight bars, one for each chord of the verse. A length holds until another is given, and a
    /// bar adds up to 16 steps: the first is 2+2+1+3+3+3+2.
    /// </summary>
    private const string VerseTune = """
        -:2 A4 C5:1 D5:3 F5 E5 C5:2 | D5:6 A4:2 -:8 | -:2 Bb4 D5:1 F5:3 A5 G5 F5:2 | E5:6 C#5:2 A4:4 - |
        -:2 A4 C5:1 D5:3 F5 E5 C5:2 | D5:6 F5:2 A5:4 - | Bb5:3 A5 F5:2 D5:3 F5 G5:2 | E5:8 -
        """;

    private const string Hook = """
        A5:3 F5 D5:2 A5:4 G5:2 F5 | G5:3 E5 C#5:2 G5:4 F5:2 E5 | F5:3 E5 D5:2 A4:6 -:2 | -:2 C5 Eb5 G5 A5:3 G5 F5:2 |
        A5:3 F5 D5:2 A5:4 G5:2 F5 | G5:3 E5 C#5:2 Bb5:4 A5:2 G5 | F5:3 E5 C5:2 D5:8 | -:16
        """;

    private const string BridgeTune = """
        -:4 D5:2 F5 A5:6 G5:2 | E5:6 D5:2 C5:4 Bb4 | A4:4 C5:2 E5 G5:6 F5:2 | D5:12 -:4 |
        -:4 G4:2 Bb4 D5:6 E5:2 | C#5:6 E5:2 G5:4 E5 | F5:3 E5 D5:6 -:4 | -:4 A4:2 C#5 E5 G5 Bb5:4
        """;

    private static readonly Track
        Kick = new(Drums.DeepKick, -16),
        Snare = new(Drums.DustySnare, -19) { Room = 0.18f },
        Hat = new(Drums.Hat, -32) { Pan = 0.3f },
        OpenHat = new(Drums.OpenHat, -34) { Pan = 0.3f },
        Shaker = new(Drums.Shaker, -36) { Pan = -0.5f },
        Bass = new(Instruments.RoundBass, -20) { Lowest = "G1" },
        Piano = new(Instruments.ElectricPiano, -21) { Lowest = "F3", Doubled = true, Pan = 0.6f, Room = 0.25f },
        Strings = new(Instruments.Strings, -30) { Lowest = "D4", Doubled = true, Pan = 0.9f, Room = 0.5f },
        Vibes = new(Instruments.Vibraphone, -22) { Pan = -0.2f, Room = 0.35f, Echo = 0.2f },
        Flute = new(Instruments.Flute, -21) { Pan = 0.15f, Room = 0.35f, Echo = 0.22f };

    public static Song Song
    {
        get
        {
            Part[] beat =
            [
                Kick.Plays("X... ...x ..X. .... | X..x .... x.X. ...o"),
                Snare.Plays(".... X... .... X... | .... X..o .... X.o."),
                Hat.Plays("X.x. X.xo X.x. X.x. | X.x. X.x. X.xo X..."),
                OpenHat.Plays(".... .... .... .... | .... .... .... ..x."),
                Bass.Plays("1--- ..51 ..1- --.. | 1--8 .... 5-7- 5->-"),
                Piano.Plays("X--- --x- ---- .... | X--. ..x- --.. x--."),
            ];
            // As a fill this replaces kick, snare and hat in the last bar. Open hat, bass and
            // piano are not named, so they play on.
            Part[] dropOut =
            [
                Kick.Plays("X... .... .... ..xx"), Snare.Plays(".... X... .... .o.."), Hat.Plays("X.x. X... .... ...."),
            ];
            Part[] roll = [Kick.Plays("X..x .... X... ...."), Snare.Plays(".... X..o .xo. Xoxx")];

            var intro = new Section("Dm9 Dm9 Gm9 A7", Piano.Plays("X--- ---- --x- ----"), Hat.Plays("x.o. x.o. x.o. x.oo"));
            var verse = new Section("Dm9 Dm9 Gm9 A7 Dm9 Dm9 Gm9 A7", beat).With(Vibes.Sings(VerseTune));
            // Piano and bass take the place of those in beat; flute, strings and shaker join it.
            // In the fourth bar ChordAt picks chord step * 2 / 16, so Cm7 covers steps 0 to 7 and
            // F7 steps 8 to 15.
            var hook = new Section("Bbmaj7 A7 Dm9 Cm7,F7 Bbmaj7 A7 Dm9 Dm9", beat).With(
                Flute.Sings(Hook), Piano.Plays("X--- --x- X--- --.."), Strings.Plays("x--- ---- x--- ----"),
                Bass.Plays("1--- ..11 ..5- 8->- | 1--1 .... 1-1- 5->-"), Shaker.Plays("xoxo xoxo xoxo xoxo"));
            var bridge = new Section("Gm9 C9 Fmaj7 Bbmaj7 Em7b5 A7 Dm9 A7", beat).Without(OpenHat).With(
                Flute.Sings(BridgeTune), Kick.Plays("X... .... ..x. ...."), Snare.Plays(".... o... .... x..."),
                Bass.Plays("1--- ---- 5--- -->-"), Piano.Plays("X--- ---- --x- ----"), Vibes.Plays(".... ..5. 8.7. 5..."));
            var last = new Section("Dm9", Kick.Plays("X... .... .... ...."), Bass.Plays("1--- ---- ---- ----"),
                Piano.Plays("X--- ---- ---- ----"), Vibes.Sings("D5:1 F5 A5 E6:13"));

            // A step lasts 60 / 90 / 4 = 0.167 s, and odd ones come 0.033 s late. The 45 bars take
            // 120 s, and RingOut makes it 122.5 s. The last hook is given no fill and runs
            // straight into the closing bar.
            return new Song("Curb Wax - The Low Pressures", Tempo: 90, Swing: 0.2f,
                intro.Ending(roll), verse.Ending(dropOut), hook.Ending(roll), bridge.Ending(roll),
                verse.With(Shaker.Plays("xoxo xoxo xoxo xoxo")).Ending(dropOut), hook.With(Vibes.Sings(Hook, octaves: -1)), last);
        }
    }
}
