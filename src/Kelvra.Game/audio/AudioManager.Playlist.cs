namespace Kelvra.Game;

public sealed partial class AudioManager
{
    public required Sound[] songs;

    /// <summary>The song last started, whether it is playing, paused or over.</summary>
    public Sound? currentSong;

    public List<Sound> shuffledPlaylist = [];

    /// <summary>The place in <see cref="shuffledPlaylist"/> of the song that comes next.</summary>
    public int currentSongIndex;

    /// <summary>A paused song is not playing either, but has not reached its end.</summary>
    private bool SongIsOver => currentSong is { source.IsPlaying: false } song && song.source.Time >= song.clip.Length;

    public void PlayNextSong()
    {
        if (shuffledPlaylist.Count == 0)
        {
            World.Log("No songs available in the list!");
            return;
        }

        currentSong?.source.Stop();
        currentSong = shuffledPlaylist[currentSongIndex];
        currentSong.source.Play();
        if (++currentSongIndex >= shuffledPlaylist.Count) ShufflePlaylist();
    }

    public void PlayPreviousSong()
    {
        if (shuffledPlaylist.Count == 0)
        {
            World.Log("No songs in the playlist!");
            return;
        }

        currentSongIndex -= 2;
        if (currentSongIndex < 0) currentSongIndex = shuffledPlaylist.Count - 1;
        PlayNextSong();
    }

    /// <summary>The music's volume. Effects keep theirs.</summary>
    public void SetVolume(float volume)
    {
        foreach (Sound song in songs) song.source.Volume = volume;
        menu.musicVolume = volume;
    }

    private void StartMusic()
    {
        ShufflePlaylist();
        PlayNextSong();
        StartRoutine(FollowSongWithSong());
    }

    private void ShufflePlaylist()
    {
        shuffledPlaylist = [.. songs];
        for (int i = 0; i < songs.Length; i++)
        {
            int other = World.Random.Range(0, songs.Length);
            (shuffledPlaylist[i], shuffledPlaylist[other]) = (shuffledPlaylist[other], shuffledPlaylist[i]);
        }
        currentSongIndex = 0;
    }

    private IEnumerable<float> FollowSongWithSong()
    {
        while (true)
        {
            yield return 0;
            if (SongIsOver) PlayNextSong();
        }
    }
}
