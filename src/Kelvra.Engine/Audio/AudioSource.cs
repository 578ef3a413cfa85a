namespace Kelvra.Engine.Audio;

internal enum Transport { Stopped, Running, Paused }

/// <summary>What a mixer needs to know of a source at the end of a tick.</summary>
internal readonly record struct Cue(int Starts, Transport Transport, float Volume, float Pitch);

/// <summary>
/// Plays one clip. All that it reports follows from the world's ticks and never from a sound device, so a game runs the same
/// whether or not it is heard.
/// </summary>
public sealed class AudioSource : Component
{
    private Transport transport;
    private double markedTime;
    private long markedFrame;

    public required AudioClip Clip { get; init; }
    public bool Loop { get; init; }

    public float Volume { get; set => field = value > 0 ? Min(value, 1) : 0; } = 1;

    /// <summary>The speed of playback: 1 is normal, 0 stands still.</summary>
    public float Pitch
    {
        get;
        set
        {
            if (transport == Transport.Running) Mark(Position);
            field = float.IsFinite(value) ? Max(value, 0) : 0;
        }
    } = 1;

    /// <summary>How often it has been started from the beginning.</summary>
    public int Starts { get; private set; }

    public bool IsPlaying => transport == Transport.Running && (Loop || Time < Clip.Length);

    /// <summary>Seconds into the clip: its length once it has played out, and 0 after a stop.</summary>
    public float Time => (float)Position;

    internal Cue Cue => new(Starts, IsActive ? transport : Transport.Stopped, Volume, Pitch);

    private double Position
    {
        get
        {
            double time = markedTime + (transport == Transport.Running ? (World.Frame - markedFrame) * (double)Dt * Pitch : 0);
            return Loop ? time % Clip.Length : Math.Min(time, Clip.Length);
        }
    }

    public void Play()
    {
        Starts++;
        Mark(0);
        transport = Transport.Running;
    }

    public void Stop()
    {
        Mark(0);
        transport = Transport.Stopped;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        Mark(Position);
        transport = Transport.Paused;
    }

    public void UnPause()
    {
        if (transport != Transport.Paused) return;
        Mark(markedTime);
        transport = Transport.Running;
    }

    private void Mark(double time) => (markedTime, markedFrame) = (time, World.Frame);
}
