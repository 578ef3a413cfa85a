namespace Kelvra.Content.Sounds;

/// <summary>A chord as on a lead sheet: "F#m", "Bbmaj7". Pitches are MIDI numbers, where 60 is middle C.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    public const int Octave = 12;

    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
    };

    public static Chord Parse(string name)
    {
        (int root, string kind) = SplitLetter(name);
        return new Chord(root, Kinds[kind]);
    }

    /// <summary>The pitch of a note such as "C#5".</summary>
    public static int Pitch(string note)
    {
        (int semitone, string octave) = SplitLetter(note);
        return semitone + Octave * (int.Parse(octave) + 1);
    }

    public static float Hertz(int pitch) => 440 * MathF.Pow(2, (pitch - 69f) / Octave);

    /// <summary>
    /// All its notes within the octave above a pitch, so that one chord leads smoothly to the next. A ninth chord leaves its
    /// root to the bass.
    /// </summary>
    public int[] Voiced(int lowest) => [.. Intervals.TakeLast(4).Select(interval => Above(lowest, Root + interval))];

    /// <summary>One of its notes, counted from the first root above a pitch: 1, 3, 5, 7, 8, or v for the fifth below.</summary>
    public int Degree(char degree, int lowest) => Above(lowest, Root) + degree switch
    {
        '1' => 0,
        '3' => Intervals[1],
        '5' => Intervals[2],
        '7' => Intervals.Length > 3 ? Intervals[3] : 10,
        '8' => Octave,
        'v' => Intervals[2] - Octave,
        _ => throw new FormatException($"A chord has no note '{degree}'."),
    };

    private static int Above(int lowest, int pitch) => lowest + (int)Repeat(pitch - lowest, Octave);

    private static (int Semitone, string Remainder) SplitLetter(string name)
    {
        int shift = name[1..] switch { ['#', ..] => 1, ['b', ..] => -1, _ => 0 };
        return ("C D EF G A B".IndexOf(name[0]) + shift, name[(shift == 0 ? 1 : 2)..]);
    }
}
