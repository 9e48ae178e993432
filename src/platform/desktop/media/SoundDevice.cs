/*
 * Opens a stereo float stream on the default output and lets SDL pull sound through Feed, which
 * fills it from Speaker.Mix. Speaker.IsConnected tells the rest of the program whether that stream
 * is running. Feed is called on SDL's audio thread, not the one that built the device.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Farwind.Platform.Audio;
using SDL;
using static SDL.SDL3;

namespace Farwind.Platform.Desktop;

/// <summary>Feeds the system's default sound output, which SDL follows when devices are plugged in or pulled out.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private SDL_AudioStream* _stream;

    /// <summary>Without a device this logs why, and the app runs on in silence.</summary>
    public SoundDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Speaker.Rate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        }

        // SDL opens the device paused, so it must be resumed before Feed is called.
        Speaker.IsConnected = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        if (!Speaker.IsConnected)
        {
            DebugLog.Info($"There will be no sound: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        Speaker.IsConnected = false;
        if (_stream is not null)
        {
            // This also closes the device that was opened with the stream.
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int BlockLength = 512;
        Vector2* block = stackalloc Vector2[BlockLength];
        // Whole blocks of 4096 bytes are mixed, so a wish for 5000 gets 8192; the stream keeps the
        // surplus for later.
        for (; wantedBytes > 0; wantedBytes -= BlockLength * sizeof(Vector2))
        {
            Speaker.Mix(new Span<Vector2>(block, BlockLength));
            SDL_PutAudioStreamData(stream, (nint)block, BlockLength * sizeof(Vector2));
        }
    }
}
