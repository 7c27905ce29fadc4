/*
 * Opens the default playback device and feeds it from a mixer through a callback that SDL runs
 * when its stream wants more data. Open passes the mixer to native code as a GCHandle, which Fill
 * turns back into the object, since native code cannot hold a managed reference. The speaker owns
 * both stream and handle until Dispose, and sound starts only once IsPaused is set to false.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tamberwick.Engine;
using Tamberwick.Engine.Audio;
using static SDL.SDL3;

namespace Tamberwick.Desktop.Windowing;

/// <summary>The audio device, which draws sound from the mixer on a thread of its own.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int Channels = 2;
    private const int FramesAtATime = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    private Speaker(SDL_AudioStream* stream, GCHandle<Mixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <summary>
    /// Starts true because SDL opens the stream paused; setting the same value again makes no SDL
    /// call.
    /// </summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (field != value)
                _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
            field = value;
        }
    } = true;

    /// <summary>The default device, paused; null when there is none, and the game then runs silently.</summary>
    public static Speaker? Open(Mixer mixer)
    {
        var handle = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<Mixer>.ToIntPtr(handle))
            : null;
        if (stream != null)
            return new Speaker(stream, handle);

        Log.Warning($"There is no audio device, so the game is silent ({SDL_GetError()}).");
        handle.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes first, because its callback reads the mixer through the handle that is
        // freed next.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Samples = FramesAtATime * Channels;
        var samples = stackalloc float[Samples];
        // Whole blocks of 4096 bytes are mixed, so a request for 5000 queues 8192 and the stream
        // keeps the surplus.
        for (; bytesWanted > 0; bytesWanted -= Samples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, Samples));
            SDL_PutAudioStreamData(stream, (nint)samples, Samples * sizeof(float));
        }
    }
}
