/*
 * Opens the default playback device on a pool thread and plays what a mixer produces. The
 * constructor returns before the device is open, and `Open` starts the stream only if it got one.
 * From then on SDL calls `Fill` for more samples, which finds the mixer through a GC handle.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>Plays a mixer on the default audio device, or nothing when there is none.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int ChunkLength = 1024;

    private readonly Task opening;
    private GCHandle<AudioMixer> mixerHandle;
    private SDL_AudioStream* stream;

    public AudioOutput(AudioMixer mixer, ILogger logger)
    {
        mixerHandle = new GCHandle<AudioMixer>(mixer);

        // Finding a device can take longer than the whole first frame.
        opening = Task.Run(() => Open(logger));
    }

    public void Dispose()
    {
        // The order matters: the wait makes `stream` final, destroying the stream ends the
        // callbacks, and only then may the handle they read be freed.
        opening.Wait();
        if (stream is not null) SDL_DestroyAudioStream(stream);
        mixerHandle.Dispose();
    }

    private void Open(ILogger logger)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<AudioMixer>.ToIntPtr(mixerHandle));
        }

        // The stream opens paused, so it stays silent until it is resumed here.
        if (stream is null) logger.LogInformation("There is no sound: {Reason}", SDL_GetError());
        else SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixerHandle, SDL_AudioStream* stream, int missingBytes, int totalBytes)
    {
        var mixer = GCHandle<AudioMixer>.FromIntPtr(mixerHandle).Target;
        var chunk = stackalloc float[ChunkLength];
        // The stack buffer keeps its size whatever SDL asks for: 10000 bytes are 2500 samples,
        // mixed as 1024, 1024 and 452.
        for (var missing = missingBytes / sizeof(float); missing > 0; missing -= ChunkLength)
        {
            var length = Math.Min(missing, ChunkLength);
            mixer.Mix(new Span<float>(chunk, length));
            SDL_PutAudioStreamData(stream, (nint)chunk, length * sizeof(float));
        }
    }
}
