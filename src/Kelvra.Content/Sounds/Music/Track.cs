namespace Kelvra.Content.Sounds;

/// <summary>One player in a band: an instrument and its place in the mix.</summary>
/// <param name="Decibels">How loud each note begins, whatever the instrument.</param>
internal sealed record Track(Instrument Instrument, float Decibels)
{
    /// <summary>The bottom of the octave in which it plays chords and their roots.</summary>
    public string Lowest { get; init; } = "A3";

    /// <summary>From −1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>Played twice over, once to each side, as wide as <see cref="Pan"/>.</summary>
    public bool Doubled { get; init; }

    /// <summary>How much of it is sent to the reverb, and to the echo.</summary>
    public float Room { get; init; }

    /// <inheritdoc cref="Room"/>
    public float Echo { get; init; }

    /// <inheritdoc cref="Groove"/>
    public Part Plays(string steps) => new Groove(this, steps);

    /// <inheritdoc cref="Tune"/>
    public Part Sings(string notes, int octaves = 0) => new Tune(this, notes, octaves);
}

/// <summary>Its start and length are in steps: sixteenth notes.</summary>
internal readonly record struct Note(Track Track, int Step, int Steps, int Pitch, float Force);
