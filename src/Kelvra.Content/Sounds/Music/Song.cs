using Kelvra.Engine.Audio;

namespace Kelvra.Content.Sounds;

/// <param name="Name">"Title - Band", which the music widget shows on two lines.</param>
/// <param name="Tempo">In quarter notes a minute.</param>
/// <param name="Swing">How late every second step is, as a share of a step.</param>
internal sealed record Song(string Name, float Tempo, float Swing, params Section[] Sections)
{
    /// <summary>Seconds for the last chord to die away.</summary>
    public const float RingOut = 2.5f;

    public float StepSeconds => 60 / Tempo / 4;
    public float Seconds => Sections.Sum(section => section.Bars) * Part.StepsPerBar * StepSeconds + RingOut;

    public AudioClip Clip() => new StreamedClip(Name, Seconds, () => new Performance(this));

    public float TimeOf(int step) => (step + step % 2 * Swing) * StepSeconds;

    /// <summary>All notes, in the order in which they begin.</summary>
    public IEnumerable<Note> Notes()
    {
        int start = 0;
        foreach (Section section in Sections)
        {
            foreach (Note note in section.Notes().OrderBy(note => note.Step)) yield return note with { Step = start + note.Step };
            start += section.Bars * Part.StepsPerBar;
        }
    }
}
