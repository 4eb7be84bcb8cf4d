/*
 * Opens an SDL audio stream on the default playback device, after which SDL pulls sound through
 * Feed, and Feed has Mixer.Render make it. If audio can't be started, the stream stays null and
 * SetPaused does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Hairpin.Desktop;

/// <summary>Plays the mixer's output on the default sound device. Without one, the game is simply silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    /// <summary>
    /// Counts floats, not frames: 512 stereo frames are 1024 floats or 4096 bytes, about 11 ms at
    /// 48000 Hz.
    /// </summary>
    private const int SamplesAtOnce = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        // Must precede SDL's audio start, which is what sets off ALSA's search.
        HushAlsa();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        // SDL opens a device stream paused, so nothing would sound without this.
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>
    /// Also closes the device that was opened with the stream.
    /// </summary>
    public void Dispose() => SDL_DestroyAudioStream(stream);

    /// <summary>On a machine with no sound card, ALSA would fill the terminal with its search for one.</summary>
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* samples = stackalloc float[SamplesAtOnce];
        // Only whole blocks are put in: a request for 5000 bytes gets 8192, and the surplus waits
        // in the stream.
        for (; bytesWanted > 0; bytesWanted -= SamplesAtOnce * sizeof(float))
        {
            Mixer.Render(new Span<float>(samples, SamplesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)samples, SamplesAtOnce * sizeof(float));
        }
    }
}
