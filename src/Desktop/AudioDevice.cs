/*
 * Plays the engine's mix through a stream that SDL drains at its own pace. TryOpen makes the
 * stream, turns the mix on and starts the device; from then on SDL calls Feed whenever it wants
 * more, and Feed answers with freshly mixed blocks. Dispose destroys the stream, which also closes
 * its device and ends the calls.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Gridwalker.Desktop;

/// <summary>The system's default loudspeaker, fed from the engine's mix.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int Channels = 2;
    private const int FramesPerBlock = 256;

    private readonly SDL_AudioStream* _stream;

    private AudioDevice(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Null when there is none: the game then runs silent.</summary>
    public static AudioDevice? TryOpen()
    {
        // Must come before SDL looks for a device, since that search is what makes ALSA complain.
        SilenceAlsaComplaints();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioOutput.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream == null)
        {
            Log.Warning($"Running silent, because there is no audio device: {SDL_GetError()}");
            return null;
        }

        // The stream opens paused, so the mix can be enabled before the first call to Feed.
        AudioOutput.Enable();
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    // Without a sound card ALSA fills the terminal with its own errors, where one line in the log says it all.
    private static void SilenceAlsaComplaints()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    /// <summary>
    /// SDL calls this on its audio thread, beside the game's own. No exception may leave it, since
    /// native code cannot catch one.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int samples = FramesPerBlock * Channels;
        var block = stackalloc float[samples];
        // Only whole blocks of 256 * 2 * 4 = 2048 bytes are put. A need of 3000 takes two, and the
        // stream keeps the extra 1096 for later.
        for (; neededBytes > 0; neededBytes -= samples * sizeof(float))
        {
            AudioOutput.Mix(new Span<float>(block, samples));
            SDL_PutAudioStreamData(stream, (nint)block, samples * sizeof(float));
        }
    }
}
