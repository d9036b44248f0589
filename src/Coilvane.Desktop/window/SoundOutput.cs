using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Coilvane.Desktop;

/// <summary>Feeds the sound device from the mixer on the device's own thread. Without a device the game runs silent.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly AudioMixer mixer;
    private readonly SDL_AudioStream* stream;
    private GCHandle<AudioMixer> handle;

    public SoundOutput(AudioMixer mixer)
    {
        this.mixer = mixer;
        handle = new GCHandle<AudioMixer>(mixer);
        var token = GCHandle<AudioMixer>.ToIntPtr(handle);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioMixer.SampleRate };
        stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, token)
            : null;

        if (stream is null)
        {
            Log.Warning($"No sound device, so the game is silent: {SDL_GetError()}");
        }
        else
        {
            SDL_ResumeAudioStreamDevice(stream);
        }
    }

    /// <summary>Lets clips run their course when no device is pulling them.</summary>
    public void Advance(double seconds)
    {
        if (stream is null)
        {
            mixer.Skip(seconds);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint mixerHandle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = GCHandle<AudioMixer>.FromIntPtr(mixerHandle).Target;
        var chunk = stackalloc float[ChunkSamples];
        for (; wantedBytes > 0; wantedBytes -= ChunkSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
