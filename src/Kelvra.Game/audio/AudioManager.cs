namespace Kelvra.Game;

/// <summary>Sounds by name, and the music.</summary>
public sealed partial class AudioManager : GameComponent
{
    public void Play(string name) { }

    public void Stop(string name) { }

    public void Pause(string name) { }

    public void UnPause(string name) { }

    public void Volume(string name, float value) { }

    public void Pitch(string name, float value) { }

    public bool IsPlaying(string name) => false;

    public void SetVolume(float volume) { }

    protected override void OnCreate() => World.KeepOnlyInstance(this);
}
