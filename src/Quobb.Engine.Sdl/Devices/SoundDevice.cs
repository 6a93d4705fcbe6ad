/*
 * Plays the mixer's output through an SDL audio stream that asks for samples by a callback. Play
 * hands the current voices to the mixer, and Feed has it mix them into blocks of stereo floats.
 * The two meet only in the Mixer, which Feed reaches through a GCHandle, since native code can't
 * carry a managed reference.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quobb.Engine.Sdl;

/// <summary>Feeds the machine's sound device from the mixer. Without a device it does nothing, and the game is silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int FramesAtOnce = 512;

    private readonly Mixer _mixer = new();
    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixerHandle;

    public SoundDevice()
    {
        _mixerHandle = GCHandle.Alloc(_mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Mixer.SampleRate,
        };
        SoundDriverNotes.Silence();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle.ToIntPtr(_mixerHandle)
            );
        }

        // The stream opens paused, so it must be resumed before it asks for any samples.
        IsSilent = _stream is null || !SDL_ResumeAudioStreamDevice(_stream);
        if (IsSilent)
        {
            Log.Info($"There is no sound device, so the game is silent: {SDL_GetError()}");
        }
    }

    /// <summary>Whether no device could be opened.</summary>
    public bool IsSilent { get; }

    public void Play(ReadOnlySpan<Voice> voices)
    {
        if (_stream is not null)
        {
            _mixer.SetVoices(voices);
        }
    }

    public void Dispose()
    {
        if (_stream is not null)
        {
            // The stream goes first, because Feed may still use the mixer's handle until it is
            // destroyed.
            SDL_DestroyAudioStream(_stream);
        }

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixerHandle.Free();
    }

    /// <summary>Runs on the device's own thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var frames = stackalloc Vector2[FramesAtOnce];
        // Whole blocks are mixed, so the stream may get more than it asked for and keeps the rest
        // queued. A frame is 8 bytes and a block 4096, so a request for 5000 bytes gets 8192.
        for (; bytesWanted > 0; bytesWanted -= FramesAtOnce * sizeof(Vector2))
        {
            mixer.Mix(new Span<Vector2>(frames, FramesAtOnce));
            SDL_PutAudioStreamData(stream, (IntPtr)frames, FramesAtOnce * sizeof(Vector2));
        }
    }
}
