/*
 * Asks the real decoder for a video's details and sound, but decodes no frame. It is its own frame
 * reader, so Dispose must do nothing: one instance serves every opened video.
 */
using System.Collections.Concurrent;
using Farwind.Platform.Audio;
using Farwind.Platform.Video;

namespace Farwind.Testing;

/// <summary>Shows every video as one silent pixel, for its true length.</summary>
internal sealed class BlankVideoDecoder(IVideoDecoder real) : IVideoDecoder, IFrameReader
{
    /// <summary>
    /// Files of the same name and size share one entry across the process.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Name, long Size), VideoInfo> s_probed = new();

    public VideoInfo Probe(string file) => s_probed.GetOrAdd(
        (Path.GetFileName(file), new FileInfo(file).Length),
        _ => real.Probe(file) with { Width = 1, Height = 1, FramesPerSecond = 1, HasSound = false });

    public SoundClip ReadSound(string file, CancellationToken cancel) => real.ReadSound(file, cancel);

    public IFrameReader OpenFrames(string file, VideoInfo info) => this;

    public bool Read(byte[] pixels) => true;

    public void Dispose()
    {
    }
}
