namespace Kelvra.Playtest;

/// <summary>
/// Notes the names of the effects that are played. One that is stopped again within its frame is never heard, and left out.
/// </summary>
public sealed class SoundLog
{
    private readonly Sound[] sounds;
    private readonly int[] startsSeen;
    private readonly List<string> names = [];

    public SoundLog(GameSession session)
    {
        sounds = session.Audio.sounds;
        startsSeen = [.. sounds.Select(sound => sound.source.Starts)];
        session.FrameStarting += Listen;
    }

    /// <summary>What has been played since the last call, oldest first.</summary>
    public string[] Take()
    {
        Listen();
        string[] taken = [.. names];
        names.Clear();
        return taken;
    }

    private void Listen()
    {
        for (int i = 0; i < sounds.Length; i++)
        {
            if (sounds[i].source.Starts != startsSeen[i] && sounds[i].source.IsPlaying) names.Add(sounds[i].name);
            startsSeen[i] = sounds[i].source.Starts;
        }
    }
}
