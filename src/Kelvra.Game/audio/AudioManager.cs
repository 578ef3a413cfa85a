/*
 * Gives each sound and song an AudioSource on this node and lets other components work the sounds
 * by name. OnCreate fills the sources and soundsByName, so it must run before the first order or
 * question. Songs get no entry there: they are reached through the playlist, which OnStart sets
 * going.
 */
using Kelvra.Engine.Audio;

namespace Kelvra.Game;

/// <summary>
/// Sounds by name, and the music. An order for a name that it lacks is ignored; a question about one is logged.
/// </summary>
public sealed partial class AudioManager : GameComponent
{
    public required Sound[] sounds;

    private readonly Dictionary<string, Sound> soundsByName = [];

    public void Play(string name) => Find(name)?.source.Play();

    public void Stop(string name) => Find(name)?.source.Stop();

    public void Pause(string name)
    {
        if (Find(name) is not { } sound) return;
        sound.source.Pause();
        // Play and Stop leave this flag as it is, so IsPaused can still be true after them.
        sound.isPaused = true;
    }

    public void UnPause(string name)
    {
        if (Find(name) is not { } sound) return;
        sound.source.UnPause();
        sound.isPaused = false;
    }

    public void Volume(string name, float value) => Find(name)?.source.Volume = value;

    public void Pitch(string name, float value) => Find(name)?.source.Pitch = value;

    public bool IsPlaying(string name) => FindOrWarn(name)?.source.IsPlaying ?? false;

    public bool IsPaused(string name) => FindOrWarn(name)?.isPaused ?? false;

    public AudioClip? GetClip(string name) => FindOrWarn(name)?.clip;

    protected override void OnCreate()
    {
        Node.SetParent(null);
        foreach (Sound sound in sounds)
        {
            sound.source = Node.Add(new AudioSource { Clip = sound.clip, Loop = sound.loop });
            (sound.source.Volume, sound.source.Pitch) = (sound.volume, sound.pitch);
            // Of two sounds with one name the first is kept; the later one gets a source but
            // cannot be found by name.
            soundsByName.TryAdd(sound.name, sound);
        }
        foreach (Sound song in songs) song.source = Node.Add(new AudioSource { Clip = song.clip, Volume = song.volume });
    }

    protected override void OnStart()
    {
        // A manager for which this returns false starts no music, so two playlists do not run at
        // once.
        if (World.KeepOnlyInstance(this)) StartMusic();
    }

    private Sound? Find(string name) => soundsByName.GetValueOrDefault(name);

    private Sound? FindOrWarn(string name)
    {
        Sound? sound = Find(name);
        if (sound is null) World.Log($"Sound: {name} not found!");
        return sound;
    }
}
