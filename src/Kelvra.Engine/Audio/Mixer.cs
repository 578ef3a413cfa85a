using System.Collections.Concurrent;

namespace Kelvra.Engine.Audio;

/// <summary>
/// Turns a world's audio sources into one stereo signal. The game's thread calls <see cref="Listen"/> and any one thread calls
/// <see cref="Mix"/>; a queue is all they share, so neither ever waits for the other.
/// </summary>
public sealed class Mixer(World world)
{
    public const int BlockFrames = 160;
    public const int FramesPerTick = AudioClip.SampleRate / 60;

    private readonly ConcurrentQueue<(Channel Channel, Cue Cue)> changes = new();
    private readonly Dictionary<AudioSource, Channel> channels = [];

    private readonly List<Voice> voices = [];
    private readonly Vector2[] scratch = new Vector2[BlockFrames];
    private readonly Limiter limiter = new();

    /// <summary>
    /// A recording waits for samples that are still being made, and comes out the same every time. A sound device cannot
    /// wait: there such a sound starts a moment late.
    /// </summary>
    public bool WaitsForClips { get; init; }

    /// <summary>Notes what the sources have been told since the last call. Call it after each tick.</summary>
    public void Listen()
    {
        foreach (AudioSource source in world.All<AudioSource>())
            if (!channels.ContainsKey(source)) channels[source] = new Channel(source);

        foreach ((AudioSource source, Channel channel) in channels)
        {
            Cue cue = source.Cue;
            if (cue.Transport == Transport.Stopped) cue = default;
            if (cue != channel.Sent) changes.Enqueue((channel, channel.Sent = cue));
            if (source.IsDestroyed) channels.Remove(source);
        }
    }

    /// <summary>Fills a whole number of blocks with what is heard next: left in X, right in Y, within ±1.</summary>
    public void Mix(Span<Vector2> output)
    {
        while (changes.TryDequeue(out (Channel Channel, Cue Cue) change)) Apply(change.Channel, change.Cue);

        output.Clear();
        for (int start = 0; start < output.Length; start += BlockFrames)
        {
            foreach (Voice voice in voices) voice.AddTo(output.Slice(start, BlockFrames), scratch, WaitsForClips);
            voices.RemoveAll(static voice => voice.IsOver);
        }
        limiter.Apply(output);
    }

    private void Apply(Channel channel, in Cue cue)
    {
        if (cue.Starts != channel.Starts)
        {
            channel.Voice?.Release();
            channel.Voice = cue.Transport == Transport.Stopped ? null : channel.Clip.Open(channel.Loop);
            channel.Starts = cue.Starts;
            if (channel.Voice is not null) voices.Add(channel.Voice);
        }
        channel.Voice?.Follow(cue);
    }

    /// <summary>
    /// A source as the mixer knows it. <see cref="Sent"/> belongs to the game's thread, the rest to the mixing one.
    /// </summary>
    private sealed class Channel(AudioSource source)
    {
        public AudioClip Clip { get; } = source.Clip;
        public bool Loop { get; } = source.Loop;
        public Cue Sent { get; set; }

        /// <summary>What had played out before the mixer began to listen is not played again.</summary>
        public int Starts { get; set; } = source.Time >= source.Clip.Length ? source.Starts : 0;

        public Voice? Voice { get; set; }
    }
}
