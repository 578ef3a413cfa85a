/*
 * Appends each frame's mixed sound to a WAV file as 16-bit samples. The constructor writes a
 * header that claims no sound, then hooks Record to the session's FrameEnded. Dispose works out
 * the real size from the file's length and writes the header again over the first one. Both passes
 * must therefore write exactly the same number of bytes.
 */
using Kelvra.Engine.Audio;

namespace Kelvra.Playtest;

/// <summary>Writes all that a session sounds like into a 16-bit stereo WAV file, frame by frame.</summary>
internal sealed class WavRecorder : IDisposable
{
    private const short Pcm = 1, Channels = 2, BytesPerFrame = Channels * sizeof(short);
    /// <summary>
    /// WriteHeader's fields add up to HeaderBytes: 24 up to the sample rate, 12 to the bit depth, 8
    /// for the data tag and size.
    /// </summary>
    private const int HeaderBytes = 44, FormatBytes = 16;

    private readonly BinaryWriter file;
    private readonly Mixer mixer;
    private readonly Vector2[] tick = new Vector2[Mixer.FramesPerTick];

    public WavRecorder(GameSession session, string path)
    {
        try
        {
            file = new BinaryWriter(File.Create(path));
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new UsageException($"Cannot write {path}: {refusal.Message}");
        }

        WriteHeader(0);
        mixer = new Mixer(session.World) { WaitsForClips = true };
        session.FrameEnded += Record;
    }

    public void Dispose()
    {
        int soundBytes = (int)file.BaseStream.Length - HeaderBytes;
        file.Seek(0, SeekOrigin.Begin);
        WriteHeader(soundBytes);
        file.Dispose();
    }

    private void Record()
    {
        mixer.Listen();
        mixer.Mix(tick);
        foreach (Vector2 frame in tick)
        {
            file.Write((short)MathF.Round(frame.X * short.MaxValue));
            file.Write((short)MathF.Round(frame.Y * short.MaxValue));
        }
    }

    private void WriteHeader(int soundBytes)
    {
        file.Write("RIFF"u8);
        // RIFF counts what follows its first 8 bytes, so an empty recording gives 36.
        file.Write(HeaderBytes - 8 + soundBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(AudioClip.SampleRate);
        file.Write(AudioClip.SampleRate * BytesPerFrame);
        file.Write(BytesPerFrame);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(soundBytes);
    }
}
