namespace Kelvra.Content.Sounds;

/// <summary>A verse, a chorus or the like.</summary>
/// <param name="Chords">One word for each bar. Two chords joined by a comma share their bar.</param>
internal sealed record Section(string Chords, params Part[] Parts)
{
    private readonly string[] bars = Chords.Split(' ');

    public int Bars => bars.Length;

    private Part[] Opening { get; init; } = [];
    private Part[] Fill { get; init; } = [];

    /// <summary>The same with more parts. Each takes the place of what its track played before.</summary>
    public Section With(params Part[] parts) => this with { Parts = Replace(Parts, parts) };

    public Section Without(params Track[] tracks) => this with { Parts = [.. Parts.Where(part => !tracks.Contains(part.Track))] };

    /// <summary>The same with these parts in its first bar.</summary>
    public Section Starting(params Part[] parts) => this with { Opening = parts };

    /// <summary>The same with a fill in its last bar.</summary>
    public Section Ending(params Part[] parts) => this with { Fill = parts };

    /// <summary>Past its end, the section begins again.</summary>
    public Chord ChordAt(int step)
    {
        string[] chords = bars[step / Part.StepsPerBar % Bars].Split(',');
        return Chord.Parse(chords[step % Part.StepsPerBar * chords.Length / Part.StepsPerBar]);
    }

    public IEnumerable<Note> Notes() =>
        Enumerable.Range(0, Bars).SelectMany(bar => PartsOf(bar).SelectMany(part => part.NotesOf(bar, this)));

    private static Part[] Replace(Part[] parts, Part[] others) => [.. others.UnionBy(parts, part => part.Track)];

    private Part[] PartsOf(int bar) => Replace(Parts, bar == 0 ? Opening : bar == Bars - 1 ? Fill : []);
}
