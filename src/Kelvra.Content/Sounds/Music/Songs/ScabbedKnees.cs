/*
 * Builds an 85-bar song, mostly on the groove in drive; intro, breakdown and closing bar list
 * parts of their own. Sections grow out of one another: louderVerse is verse with more guitar, and
 * bigChorus is chorus with a second voice. Fills are mostly chosen where the song is put together,
 * since Ending replaces the fill of the copy it makes and leaves the section it came from as it
 * was.
 */
namespace Kelvra.Content.Sounds;

/// <summary>Flat-out skate punk in E: chugging verses, wide open choruses, a half-time breakdown and a solo.</summary>
internal static class ScabbedKnees
{
    /// <summary>
    /// Four bars for a section of eight, whose chords also come round again after four.
    /// </summary>
    private const string Riff = """
        E5:2 B4 E5 G#5:4 F#5:2 E5:4 | D#5:2 B4 D#5 F#5:4 E5:2 D#5:4 | E5:2 C#5 E5 G#5:4 F#5:2 E5:4 | A5:4 G#5 E5 C#5
        """;

    private const string VerseTune = """
        -:4 G#4:2 G#4 G#4 A4 B4:4 | B4:2 A4 G#4:4 E4 - | -:4 G#4:2 G#4 G#4 B4 C#5:4 | C#5:2 B4 G#4:4 E4 - |
        -:4 A4:2 A4 A4 B4 C#5:4 | E5:4 C#5 B4 A4 | B4:6 F#4:2 F#4:4 G#4:2 A4 | B4:8 -
        """;

    private const string ChorusTune = """
        E5:6 C#5 E5:4 | G#5:6 F#5:2 E5:4 B4 | F#5:6 E5:2 D#5:4 F#5 | E5:8 C#5:4 - |
        E5:6 C#5 E5:4 | G#5:6 A5:2 G#5:4 E5 | F#5:6 G#5:2 F#5:4 D#5 | B4:12 -:4
        """;

    /// <summary>
    /// Has the same lengths as ChorusTune, bar for bar, and lies three to five semitones below it:
    /// E5 over C#5, later B4 over F#4. Change a rhythm in one and the other has to follow, or the
    /// two voices come apart.
    /// </summary>
    private const string ChorusHarmony = """
        C#5:6 A4 C#5:4 | E5:6 D#5:2 B4:4 G#4 | D#5:6 C#5:2 B4:4 D#5 | C#5:8 G#4:4 - |
        C#5:6 A4 C#5:4 | E5:6 F#5:2 E5:4 B4 | D#5:6 E5:2 D#5:4 B4 | F#4:12 -:4
        """;

    private const string Solo = """
        B5:6 G#5:2 B5 G#5 F#5 E5 | F#5:1 G#5 F#5:2 D#5 B4 D#5 F#5 B5:4 | C#6:6 B5:2 G#5 B5 G#5 E5 | A5:2 G#5 E5 C#5 E5:8 |
        E5:1 G#5 B5:2 E5:1 G#5 B5:2 E5:1 G#5 B5:2 C#6 B5 | D#5:1 F#5 B5:2 D#5:1 F#5 B5:2 D#5:1 F#5 B5:2 C#6 B5 |
        C#6:4 B5:2 G#5 E5 G#5 B5 C#6 | E6:12 -:4
        """;

    private static readonly Track
        Kick = new(Drums.TightKick, -19),
        Snare = new(Drums.Snare, -19.5f) { Room = 0.2f },
        Hat = new(Drums.Hat, -32) { Pan = 0.35f },
        OpenHat = new(Drums.OpenHat, -33) { Pan = 0.35f },
        Crash = new(Drums.Crash, -27) { Doubled = true, Pan = 0.7f },
        Toms = new(Drums.Toms, -19) { Pan = -0.2f, Room = 0.2f },
        Bass = new(Instruments.PickedBass, -22) { Lowest = "E1" },
        Guitars = new(Instruments.PowerChord, -22.5f) { Lowest = "E2", Doubled = true, Pan = 0.95f, Room = 0.06f },
        Chugs = new(Instruments.MutedPowerChord, -23) { Lowest = "E2", Doubled = true, Pan = 0.85f },
        Lead = new(Instruments.LeadGuitar, -22.5f) { Pan = -0.1f, Room = 0.25f, Echo = 0.15f },
        Second = new(Instruments.LeadGuitar, -27) { Pan = 0.45f, Room = 0.3f };

    public static Song Song
    {
        get
        {
            const string once = "X... .... .... ....", tacet = ".... .... .... ....";
            Part[] drive =
            [
                Kick.Plays("X... ..x. X.x. .... | X... .... X.x. ..x."),
                Snare.Plays(".... X... .... X..."),
                OpenHat.Plays("X.o. X.o. X.o. X.o."),
                Bass.Plays("1-1- 1-1- 1-1- 1-1- | 1-1- 1-1- 1-1- 8-5-"),
                Guitars.Plays("1--- 1-1- --1- 1-1-"),
            ];
            // A fill leaves alone the tracks it does not name, so the open hat needs a silent bar
            // of its own to stop it. Where a section has no open hat, as in the verses, that bar
            // changes nothing.
            Part[] roll = [Kick.Plays("X... X... X... X..."), Snare.Plays("x.x. x.x. xxxx XXXX"), OpenHat.Plays(tacet)];
            Part[] tumble =
            [
                Snare.Plays(".... X.xx .... ...."), OpenHat.Plays("X.o. X... .... ...."),
                Toms.Sings("-:8 E3:1 E3 B2 B2 G#2 G#2 E2 E2"),
            ];
            Part crash = Crash.Plays(once);

            var intro = new Section("E B C#m A", Guitars.Plays("1--- 1-1- --1- 1-1-"), Hat.Plays("x... x... x... x..."));
            var riff = new Section("E B C#m A E B C#m A", drive).With(Lead.Sings(Riff)).Starting(crash).Ending(tumble);
            var verse = new Section("E E C#m C#m A A B B", drive).Without(Guitars, OpenHat).Starting(crash).With(
                Chugs.Plays("1-1- 1-1- 1-1- 1-1-"), Hat.Plays("X.x. X.x. X.x. X.x."), Lead.Sings(VerseTune));
            // Verse has lost its guitars, so these are added, not swapped, and the chugs go on
            // beneath them as a track of their own. They play in the first of two bars and are
            // silent in the second.
            var louderVerse = verse.With(Guitars.Plays($"1--- --1- ---- .... | {tacet}")).Ending(roll);
            // The crash is an ordinary part here, not an opening, so that it can sound in every
            // second bar and not just the first.
            var chorus = new Section("A E B C#m A E B B", drive).With(Lead.Sings(ChorusTune), Crash.Plays($"{once} | {tacet}"));
            var bigChorus = chorus.With(Second.Sings(ChorusHarmony));
            // Second sets no Lowest, so here, where it plays from the chords, it uses the default,
            // A3. In the choruses it is given its notes by name.
            var breakdown = new Section("F#m A C#m B F#m A B B",
                Kick.Plays("X... ..x. .... ..x."), Snare.Plays(".... .... X... ...."), OpenHat.Plays("X... x... X... x..."),
                Bass.Plays("1--- --1- ---- --1-"), Guitars.Plays("1--- --1- ---- ----"), Second.Plays("8-5- 3-8- 5-3- 8-5-"));
            var last = new Section("E", Kick.Plays(once), crash, Bass.Plays("1--- ---- ---- ----"),
                Guitars.Plays("1--- ---- ---- ----"), Lead.Sings("E5:16"));

            // A step lasts 60 / 184 / 4 = 0.0815 s, and without swing all are evenly spaced. The
            // 85 bars and RingOut make about 113.4 s. The solo takes the riff's place because both
            // are on Lead, and that copy keeps riff's crash and tumble.
            return new Song("Scabbed Knees - Ninth Try", Tempo: 184, Swing: 0,
                intro.Ending(roll), riff, verse, louderVerse, chorus.Ending(tumble),
                louderVerse, bigChorus.Ending(tumble), breakdown.Starting(crash).Ending(roll),
                riff.With(Lead.Sings(Solo)), chorus.Ending(roll), bigChorus.Ending(tumble), last);
        }
    }
}
