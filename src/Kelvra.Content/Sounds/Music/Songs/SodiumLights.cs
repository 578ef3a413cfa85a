/*
 * Builds a 49-bar song in two layers: glow, the pad and arpeggio that sound in all sections, and
 * pulse, which adds drums and bass to it for verse and chorus. Lead and bells are then laid on top
 * by section. On their return, verse and the last chorus gain the bells, which play the lead's
 * tune an octave higher.
 */
namespace Kelvra.Content.Sounds;

/// <summary>Night-time synthwave in F minor: a pulsing bass, echoing arpeggios, a big snare and a soaring lead.</summary>
internal static class SodiumLights
{
    private const string VerseTune = """
        C5:6 Ab4:2 F4:4 G4:2 Ab4 | F4:12 -:2 Ab4 | C5:6 Eb5:2 C5:4 Bb4:2 Ab4 | Bb4:8 G4:4 - |
        C5:6 Ab4:2 F4:4 G4:2 Ab4 | Db5:6 C5:2 Ab4:4 F4 | Eb4:4 Ab4 C5 Eb5 | Bb4:12 -:4
        """;

    private const string ChorusTune = """
        F5:3 F5 Eb5:2 F5:4 Ab5 | G5:6 F5:2 Eb5:4 Bb4 | Eb5:3 Eb5 C5:2 Eb5:4 G5 | F5:6 Eb5:2 C5:4 Ab4 |
        Db5:3 Db5 C5:2 Db5:4 F5 | Eb5:6 F5:2 G5:4 Bb5 | Ab5:6 G5:2 Eb5:4 C5 | G5:8 E5:6 -:2
        """;

    /// <summary>
    /// Four bars, one for each chord of the bridge. The third spells out its Dbmaj7, Db F Ab C, at
    /// 4 steps a note; the last ends on E, the third of the C chord.
    /// </summary>
    private const string BridgeTune = "Db5:4 F5 Bb5:8 | Ab5:4 F5 C5:8 | Db5:4 F5 Ab5 C6 | G5:8 E5";

    private static readonly Track
        Kick = new(Drums.DeepKick, -17.5f),
        Snare = new(Drums.GatedSnare, -21) { Room = 0.35f },
        Hat = new(Drums.Hat, -33) { Pan = -0.3f },
        OpenHat = new(Drums.OpenHat, -34) { Pan = 0.3f },
        Crash = new(Drums.Crash, -29) { Doubled = true, Pan = 0.8f, Room = 0.3f },
        Toms = new(Drums.Toms, -21) { Pan = 0.2f, Room = 0.5f },
        Bass = new(Instruments.SynthBass, -21) { Lowest = "F1" },
        Pad = new(Instruments.Strings, -25) { Lowest = "G3", Doubled = true, Pan = 0.95f, Room = 0.5f },
        Arpeggio = new(Instruments.SynthPluck, -28) { Lowest = "Ab3", Pan = 0.3f, Room = 0.2f, Echo = 0.55f },
        Lead = new(Instruments.SynthLead, -22) { Room = 0.4f, Echo = 0.3f },
        Bells = new(Instruments.Vibraphone, -26) { Pan = -0.3f, Room = 0.6f, Echo = 0.4f };

    public static Song Song
    {
        get
        {
            Part[] glow = [Pad.Plays("X--- ---- ---- ----"), Arpeggio.Plays("1585 3585 1585 3853")];
            // Takes in the parts of glow, so a change there is heard in verse and chorus as well
            // as in intro, bridge and the closing bar.
            Part[] pulse =
            [
                .. glow,
                Kick.Plays("X... .... X... .... | X... .... X.x. ...."),
                Snare.Plays(".... X... .... X..."),
                Hat.Plays("x.X. x.X. x.X. x.Xo"),
                Bass.Plays("1-1- 1-1- 1-1- 1-18"),
            ];
            Part[] fill = [Snare.Plays(".... X... .... ...."), Toms.Sings("-:8 F3:1 F3 - C3 C3 - F2 F2")];
            // The snare goes from two hits a beat to four halfway through the bar. The bridge has
            // no drums but its opening crash, so kick and snare enter only with this fill.
            Part[] build = [Kick.Plays("X... X... X... X..."), Snare.Plays("o.o. o.o. ooxx xxXX")];
            Part crash = Crash.Plays("X... .... .... ....");

            var intro = new Section("Fm Db Ab Eb", glow).With(Bass.Plays("1-.. 1-.. 1-.. 1-1-")).Ending(fill);
            var verse = new Section("Fm Db Ab Eb Fm Db Ab Eb", pulse).With(Lead.Sings(VerseTune)).Starting(crash).Ending(fill);
            // Kick, bass and hat replace those of pulse, while its snare, pad and arpeggio stay.
            // The fill was set earlier but is kept apart from Parts, so its snare and toms still
            // take the last bar.
            var chorus = new Section("Db Eb Cm Fm Bbm Eb Ab C", pulse).Starting(crash).Ending(fill).With(
                Lead.Sings(ChorusTune), Kick.Plays("X... X... X... X..."), Bass.Plays(".181 .181 .181 .181"),
                Hat.Plays("xo.o xo.o xo.o xo.o"), OpenHat.Plays("..x. ..x. ..x. ..x."));
            var bridge = new Section("Bbm Fm Dbmaj7 C", glow).With(Bells.Sings(BridgeTune)).Starting(crash).Ending(build);
            var last = new Section("Fm", glow).With(
                crash, Kick.Plays("X... .... .... ...."), Bass.Plays("1--- ---- .... ...."), Lead.Sings("F5:16"));

            // A step lasts 60 / 108 / 4 = 0.139 s, so 49 bars and RingOut make about 111.4 s.
            return new Song("Sodium Lights - Parking Level Six", Tempo: 108, Swing: 0,
                intro, verse, chorus, verse.With(Bells.Sings(VerseTune, octaves: 1)), bridge,
                chorus, chorus.With(Bells.Sings(ChorusTune, octaves: 1)), last);
        }
    }
}
