namespace Kelvra.Content.Sounds;

/// <summary>
/// What one track plays in a section. It is written in bars divided by "|", which repeat until the section is full.
/// </summary>
internal abstract record Part(Track Track, string Written)
{
    public const int StepsPerBar = 16;

    /// <summary>The notes of one of the section's bars, counted from the start of the section.</summary>
    public IEnumerable<Note> NotesOf(int bar, Section section)
    {
        string[] bars = Written.Split('|', StringSplitOptions.TrimEntries);
        return Read(bars[bar % bars.Length], bar * StepsPerBar, section);
    }

    protected abstract IEnumerable<Note> Read(string bar, int firstStep, Section section);

    protected static void CheckLength(string bar, int steps)
    {
        if (steps != StepsPerBar) throw new FormatException($"The bar \"{bar}\" has {steps} steps.");
    }
}

/// <summary>
/// A rhythm that follows the chords, one character a step. X, x and o strike the drum or the whole chord, from hard to soft;
/// 1, 3, 5, 7, 8 and v play one of its notes; &gt; leads into the next chord from a semitone below; - holds and . rests.
/// </summary>
internal sealed record Groove(Track Track, string Written) : Part(Track, Written)
{
    protected override IEnumerable<Note> Read(string bar, int firstStep, Section section)
    {
        string signs = bar.Replace(" ", "");
        CheckLength(bar, signs.Length);
        for (int i = 0; i < signs.Length; i++)
        {
            if (signs[i] is '.' or '-') continue;

            int steps = 1 + signs.Skip(i + 1).TakeWhile(sign => sign == '-').Count();
            int[] pitches = Track.Instrument.IsDrum ? [0] : Pitches(signs[i], firstStep + i, steps, section);
            float force = signs[i] switch { 'X' => 1, 'x' => 0.75f, 'o' => 0.3f, _ => i % 4 == 0 ? 1 : 0.85f };
            foreach (int pitch in pitches)
                yield return new Note(Track, firstStep + i, steps, pitch, force / MathF.Sqrt(pitches.Length));
        }
    }

    private int[] Pitches(char sign, int step, int steps, Section section)
    {
        int lowest = Chord.Pitch(Track.Lowest);
        return sign switch
        {
            'X' or 'x' or 'o' => section.ChordAt(step).Voiced(lowest),
            '>' => [section.ChordAt(step + steps).Degree('1', lowest) - 1],
            _ => [section.ChordAt(step).Degree(sign, lowest)],
        };
    }
}

/// <summary>
/// A melody: "E5:3" is a note of three steps and "-:2" a rest of two. Without a length it is as long as the one before.
/// </summary>
internal sealed record Tune(Track Track, string Written, int Octaves) : Part(Track, Written)
{
    protected override IEnumerable<Note> Read(string bar, int firstStep, Section section)
    {
        int step = 0, steps = 0;
        foreach (string[] word in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split(':')))
        {
            if (word is [_, var length]) steps = int.Parse(length);
            float force = steps > 2 ? 1 : 0.85f;
            if (word[0] != "-")
                yield return new Note(Track, firstStep + step, steps, Chord.Pitch(word[0]) + Octaves * Chord.Octave, force);
            step += steps;
        }
        CheckLength(bar, step);
    }
}
