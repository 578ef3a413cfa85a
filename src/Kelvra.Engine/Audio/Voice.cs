namespace Kelvra.Engine.Audio;

/// <summary>One playing of a clip inside the mixer. Its gain and pitch glide, since any jump would be heard as a click.</summary>
internal abstract class Voice
{
    /// <summary>The share of the gap closed with each sample: about 4 ms to get most of the way.</summary>
    protected const float Glide = 0.005f;

    private const float Inaudible = 1e-4f;

    /// <summary>Below this pitch a sound fades away, so that one standing still leaves no offset in the mix.</summary>
    private const float StandstillPitch = 0.02f;

    private float gain, wantedGain;
    private bool cued, held, released;

    public bool IsOver => RanOut || (released && gain < Inaudible);

    protected bool RanOut { get; set; }
    protected float Pitch { get; private set; }

    /// <summary>What must be finished before the next samples can be read.</summary>
    protected abstract Task Preparation { get; }

    /// <summary>A clip that begins in silence keeps its attack; a loop begins in full swing and has to be faded in.</summary>
    protected virtual bool FadesIn => false;

    public void Follow(in Cue cue)
    {
        (held, Pitch) = (cue.Transport == Transport.Paused, cue.Pitch);
        wantedGain = held ? 0 : cue.Volume * Min(cue.Pitch / StandstillPitch, 1);
        if (!cued && !FadesIn) gain = wantedGain;
        cued = true;
    }

    public void Release() => (released, wantedGain) = (true, 0);

    public void AddTo(Span<Vector2> mix, Span<Vector2> scratch, bool mayWait)
    {
        if (held && gain < Inaudible) return;
        if (!mayWait && !Preparation.IsCompleted)
        {
            gain = wantedGain;
            return;
        }

        Read(scratch);
        for (int i = 0; i < mix.Length; i++)
        {
            gain += (wantedGain - gain) * Glide;
            mix[i] += scratch[i] * gain;
        }
        if (Abs(wantedGain - gain) < Inaudible) gain = wantedGain;
    }

    /// <summary>Fills one block of <see cref="Mixer.BlockFrames"/>, with silence past the clip's end.</summary>
    protected abstract void Read(Span<Vector2> block);
}
