using Kelvra.Engine.Audio;

namespace Kelvra.Game;

/// <summary>An effect or a song in the <see cref="AudioManager"/>.</summary>
public sealed class Sound
{
    public required string name;
    public required AudioClip clip;

    /// <summary>What the source starts with. Songs take only the volume.</summary>
    public float volume = 1, pitch = 1;

    public bool loop;

    /// <summary>Made when the registry is created.</summary>
    public AudioSource source = null!;

    /// <summary>Only <see cref="AudioManager.UnPause"/> clears it: playing or stopping the sound does not.</summary>
    public bool isPaused;
}
