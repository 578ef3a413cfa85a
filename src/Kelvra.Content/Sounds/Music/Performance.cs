using Kelvra.Engine.Audio;

namespace Kelvra.Content.Sounds;

/// <summary>
/// Plays a song from start to end. Each different note is synthesised when it first comes up and kept for the next time, which
/// makes most of a song no more than adding up samples; one that has not come up for a while is let go, and made again, the
/// same, should it return.
/// </summary>
internal sealed class Performance : ISoundStream
{
    /// <summary>Keeps the band under the board's sounds.</summary>
    private const float MasterLevel = 0.58f;

    /// <summary>Players are not machines: each note is up to this much softer, and this many seconds late.</summary>
    private const float Unevenness = 0.12f, Looseness = 0.003f;

    private const int EchoSteps = 3;

    /// <summary>
    /// Most notes come round again within a bar or two. Kept to the song's end, a song's notes took up to 21 MB; let go after
    /// this long unheard, 14 MB at most.
    /// </summary>
    private const float ForgetAfterSeconds = 20;

    private const float SecondsBetweenSweeps = 10;

    private readonly Song song;
    private readonly IEnumerator<Note> notes;
    private readonly Dictionary<(Instrument, int Pitch, int Steps, int Take), Take> takes = [];
    private readonly Dictionary<Instrument, int> instruments = [];
    private readonly List<Sounding> sounding = [];
    private readonly RandomSource random = new(1);
    private readonly Reverb reverb = new();
    private readonly Echo echo;
    private readonly float forgetAfterSeconds;

    /// <summary>Left, right, and what goes to the reverb and to the echo.</summary>
    private Vector4[] desk = [];

    private bool notesLeft;
    private int frame, sweptAt;

    /// <param name="forgetAfterSeconds">How long a note may go unheard before it is let go.</param>
    public Performance(Song song, float forgetAfterSeconds = ForgetAfterSeconds)
    {
        (this.song, this.forgetAfterSeconds) = (song, forgetAfterSeconds);
        echo = new Echo(EchoSteps * song.StepSeconds);
        notes = song.Notes().GetEnumerator();
        notesLeft = notes.MoveNext();
    }

    public void Read(Span<Vector2> block)
    {
        int end = frame + block.Length;
        for (; notesLeft && StartOf(notes.Current) < end; notesLeft = notes.MoveNext()) Begin(notes.Current);

        if (desk.Length != block.Length) desk = new Vector4[block.Length];
        Array.Clear(desk);
        foreach (Sounding note in sounding) AddToDesk(note);
        sounding.RemoveAll(note => note.Start + note.Samples.Length <= end);

        MixDown(block);
        frame = end;
        if (frame - sweptAt >= AudioClip.Frames(Math.Min(SecondsBetweenSweeps, forgetAfterSeconds))) ForgetUnheard();
    }

    private void ForgetUnheard()
    {
        int forgetBefore = frame - AudioClip.Frames(forgetAfterSeconds);
        foreach (var (key, take) in takes)
            if (take.LastHeard < forgetBefore) takes.Remove(key);
        sweptAt = frame;
    }

    /// <summary>The different notes held, as made.</summary>
    public int NotesHeld => takes.Count;

    private int StartOf(Note note) => AudioClip.Frames(song.TimeOf(note.Step));

    private void Begin(Note note)
    {
        if (note.Track.Doubled)
        {
            Begin(note with { Force = note.Force * MathF.Sqrt(0.5f) }, take: 0, -note.Track.Pan);
            Begin(note with { Force = note.Force * MathF.Sqrt(0.5f) }, take: 1, note.Track.Pan);
        }
        else
        {
            Begin(note, take: 0, note.Track.Pan);
        }
    }

    private void Begin(Note note, int take, float pan)
    {
        Track track = note.Track;
        var key = (track.Instrument, note.Pitch, Steps: track.Instrument.IsDrum ? 0 : note.Steps, take);
        if (!takes.TryGetValue(key, out Take? made))
        {
            var own = new RandomSource(Seed(key.Instrument, key.Pitch, key.Steps, take));
            takes[key] = made = new Take(track.Instrument.Play(note.Pitch, note.Steps * song.StepSeconds, take, own));
        }
        made.LastHeard = StartOf(note) + made.Samples.Length;

        float level = note.Force * MathF.Pow(10, track.Decibels / 20) * (1 - Unevenness * random.Value) * made.Scale;
        var sends = new Vector4(MathF.Sqrt(1 - pan), MathF.Sqrt(1 + pan), track.Room, track.Echo);
        sounding.Add(new Sounding(made.Samples, StartOf(note) + AudioClip.Frames(Looseness * random.Value), level * sends));
    }

    /// <summary>
    /// A note's own: the instrument numbered in the order the song first plays them, so that a note made again sounds as it
    /// did.
    /// </summary>
    private int Seed(Instrument instrument, int pitch, int steps, int take)
    {
        if (!instruments.TryGetValue(instrument, out int number)) instruments[instrument] = number = instruments.Count;
        return (((number * 397 + pitch) * 397) + steps) * 2 + take;
    }

    private void AddToDesk(Sounding note)
    {
        int offset = note.Start - frame, end = Math.Min(desk.Length, offset + note.Samples.Length);
        (Vector4[] buses, short[] samples, Vector4 sends) = (desk, note.Samples, note.Sends);
        for (int i = Math.Max(offset, 0); i < end; i++) buses[i] += (float)samples[i - offset] * sends;
    }

    private void MixDown(Span<Vector2> block)
    {
        float lastFrame = AudioClip.Frames(song.Seconds), fadeFrames = AudioClip.Frames(Song.RingOut / 2);
        for (int i = 0; i < block.Length; i++)
        {
            Vector2 mix = new Vector2(desk[i].X, desk[i].Y) + reverb.Next(desk[i].Z) + echo.Next(desk[i].W);

            // Rounding off the drums' peaks glues the band together, as tape does.
            mix /= Vector2.SquareRoot(Vector2.One + 2 * mix * mix);
            block[i] = mix * (MasterLevel * Clamp01((lastFrame - frame - i) / fadeFrames));
        }
    }

    private readonly record struct Sounding(short[] Samples, int Start, Vector4 Sends);

    /// <summary>A note as played, kept in 16 bits of its own loudest sample: half the memory of floats, and as clean.</summary>
    private sealed class Take
    {
        public Take(float[] played)
        {
            float loudest = played.Length == 0 ? 0 : played.Max(MathF.Abs);
            Scale = Math.Max(loudest, float.Epsilon) / short.MaxValue;
            Samples = new short[played.Length];
            for (int i = 0; i < played.Length; i++) Samples[i] = (short)MathF.Round(played[i] / Scale);
        }

        public short[] Samples { get; }

        /// <summary>The frame at which it last stopped sounding.</summary>
        public int LastHeard { get; set; }

        /// <summary>What one step of a sample stands for.</summary>
        public float Scale { get; }
    }
}
