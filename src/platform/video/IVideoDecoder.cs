using Farwind.Platform.Audio;

namespace Farwind.Platform.Video;

/// <summary>A clip's picture as it will be decoded. <paramref name="Seconds"/> is the whole clip's length, sound included.</summary>
internal sealed record VideoInfo(int Width, int Height, double FramesPerSecond, float PictureSeconds, float Seconds, bool HasSound);

/// <summary>Reads local video files. Every call may block, and throws <see cref="InvalidDataException"/> when it fails.</summary>
internal interface IVideoDecoder
{
    VideoInfo Probe(string file);

    SoundClip ReadSound(string file, CancellationToken cancel);

    IFrameReader OpenFrames(string file, VideoInfo info);
}

/// <summary>A clip's frames in order. Disposing it, from any thread, ends its decoder and any read under way.</summary>
internal interface IFrameReader : IDisposable
{
    /// <summary>Fills in the next frame as RGBA, top row first. Returns false after the last.</summary>
    bool Read(byte[] pixels);
}
