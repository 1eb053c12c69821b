/*
 * Opens a stream on the default playback device and lets SDL call back for samples, which the
 * mixer writes in blocks. Whether this worked is kept in Mixer.HasOutput, and a failure is logged
 * rather than thrown.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Sends the mixer's stream to the default sound device. Without a device the game is silent.</summary>
sealed unsafe class SoundOutput : IDisposable
{
    const int Channels = 2;
    /// <summary>
    /// Counts floats over both channels, so one block holds 512 stereo frames.
    /// </summary>
    const int SamplesAtOnce = 1024;

    readonly SDL_AudioStream* stream;

    public SoundOutput()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = SoundClip.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        // The stream opens paused, so Feed gets no regular calls from the device until it is
        // resumed.
        Mixer.HasOutput = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!Mixer.HasOutput)
            Log.Info($"Playing without sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        Mixer.HasOutput = false;
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>
    /// SDL calls this from native code on its audio thread, so no exception may leave it and it
    /// must not wait long.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesQueued)
    {
        const int BytesAtOnce = SamplesAtOnce * sizeof(float);
        var samples = stackalloc float[SamplesAtOnce];
        // Rounds up to whole blocks of 4096 bytes: a request for 5000 puts 8192, and the surplus
        // stays queued in the stream.
        for (; bytesWanted > 0; bytesWanted -= BytesAtOnce)
        {
            Mixer.Fill(new Span<float>(samples, SamplesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)samples, BytesAtOnce);
        }
    }
}
