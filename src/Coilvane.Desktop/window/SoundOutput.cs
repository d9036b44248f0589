using SDL;
using static SDL.SDL3;

namespace Coilvane.Desktop;

/// <summary>
/// Keeps the sound device supplied from a thread of its own, far enough ahead that neither a long frame nor a garbage
/// collection is heard. Without a device the game runs silent.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int Channels = 2;
    private const int ChunkSamples = 256 * Channels;
    private const int LeadMilliseconds = 60;
    private const int LeadBytes = AudioMixer.SampleRate * LeadMilliseconds / 1000 * Channels * sizeof(float);

    private static readonly TimeSpan topUpInterval = TimeSpan.FromMilliseconds(5);

    private readonly AudioMixer mixer;
    private readonly SDL_AudioStream* stream;
    private readonly ManualResetEventSlim closing = new(initialState: false, spinCount: 0);
    private readonly Thread? feeder;

    public SoundOutput(AudioMixer mixer)
    {
        this.mixer = mixer;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioMixer.SampleRate };
        stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is null)
        {
            Log.Warning($"No sound device, so the game is silent: {SDL_GetError()}");
            return;
        }

        feeder = new Thread(Feed) { Name = "Sound", IsBackground = true };
        feeder.Start();
        SDL_ResumeAudioStreamDevice(stream);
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
        closing.Set();
        feeder?.Join();
        closing.Dispose();
        SDL_DestroyAudioStream(stream);
    }

    private void Feed()
    {
        var chunk = stackalloc float[ChunkSamples];
        do
        {
            for (var queued = SDL_GetAudioStreamQueued(stream); queued < LeadBytes; queued += ChunkSamples * sizeof(float))
            {
                mixer.Mix(new Span<float>(chunk, ChunkSamples));
                SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
            }
        }
        while (!closing.Wait(topUpInterval));
    }
}
