using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Kelvra.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Kelvra.Desktop.Platform;

/// <summary>Feeds a world's mix to the default sound device. Without one the game says so once and plays on in silence.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const string NoDevice = "No sound device was found: playing on in silence.";
    private const string LostDevice = "The sound device has gone away: playing on in silence.";

    private readonly World world;
    private readonly Mixer mixer;
    private readonly SDL_AudioStream* stream;
    private GCHandle<SoundOutput> handle;
    private volatile ExceptionDispatchInfo? mixingFault;
    private bool silent;

    public SoundOutput(World world)
    {
        this.world = world;
        mixer = new Mixer(world);
        handle = new GCHandle<SoundOutput>(this);

        HushAlsa();
        stream = OpenStream();
        if (stream is not null) return;

        FallSilent(NoDevice);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        stream = OpenStream();
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
    }

    public void AfterTick()
    {
        mixingFault?.Throw();
        if (stream is not null) mixer.Listen();
    }

    /// <summary>
    /// SDL moves the sound to another device by itself, as long as there is one, and to the next that is plugged in.
    /// </summary>
    public void DeviceRemoved(in SDL_AudioDeviceEvent removal)
    {
        if (stream is null || removal.recording) return;
        if (removal.which == SDL_GetAudioStreamDevice(stream) || CountDevices() == 0) FallSilent(LostDevice);
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            SDL_DestroyAudioStream(stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        handle.Dispose();
    }

    /// <summary>On a Linux machine without a sound card, ALSA would print a dozen lines that mean nothing to a player.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        { }
    }

    private static int CountDevices()
    {
        int count;
        SDL_free(SDL_GetAudioPlaybackDevices(&count));
        return count;
    }

    /// <summary>Called on SDL's sound thread whenever the device wants more.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        SoundOutput output = GCHandle<SoundOutput>.FromIntPtr(handle).Target;
        try
        {
            if (output.mixingFault is null) Pour(output.mixer, stream, bytesWanted);
        }
        catch (Exception fault)
        {
            // Thrown into SDL it would abort the process; the game's thread can still write the crash log.
            output.mixingFault = ExceptionDispatchInfo.Capture(fault);
        }
    }

    private static void Pour(Mixer mixer, SDL_AudioStream* stream, int bytesWanted)
    {
        const int blockBytes = Mixer.BlockFrames * 2 * sizeof(float);
        Vector2* block = stackalloc Vector2[Mixer.BlockFrames];
        for (; bytesWanted > 0; bytesWanted -= blockBytes)
        {
            mixer.Mix(new Span<Vector2>(block, Mixer.BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }

    private SDL_AudioStream* OpenStream()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioClip.SampleRate };
        SDL_AudioStream* opened =
            SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<SoundOutput>.ToIntPtr(handle));
        if (opened is null) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        else SDL_ResumeAudioStreamDevice(opened);
        return opened;
    }

    private void FallSilent(string why)
    {
        if (!silent) world.Log(why);
        silent = true;
    }
}
