namespace Kelvra.Engine.Audio;

/// <summary>Plays one stretch of a stream while a worker thread makes the next.</summary>
internal sealed class StreamedVoice : Voice
{
    private const int StretchFrames = 300 * Mixer.BlockFrames;

    private ISoundStream? stream;
    private Vector2[] playing = new Vector2[StretchFrames], coming = new Vector2[StretchFrames];
    private Task making;
    private int played = StretchFrames, framesLeft;

    public StreamedVoice(Func<ISoundStream> begin, int frames)
    {
        framesLeft = frames;
        making = Task.Run(() => (stream = begin()).Read(coming));
    }

    protected override Task Preparation => played < StretchFrames ? Task.CompletedTask : making;

    protected override void Read(Span<Vector2> block)
    {
        if (played == StretchFrames) TakeNextStretch();
        playing.AsSpan(played, block.Length).CopyTo(block);
        played += block.Length;
        framesLeft -= block.Length;
        RanOut = framesLeft <= 0;
        if (RanOut) LetGo();
    }

    /// <summary>
    /// A song's notes, made once and kept for when they come again, are the most memory that sound takes, and its channel
    /// remembers the voice until the song is played again.
    /// </summary>
    private void LetGo() => making = making.ContinueWith(_ => (stream, playing, coming) = (null, [], []));

    private void TakeNextStretch()
    {
        making.Wait();
        (playing, coming, played) = (coming, playing, 0);
        making = Task.Run(() => stream!.Read(coming));
    }
}
