using Farwind.Platform.Graphics;

namespace Farwind.Platform.Video;

/// <summary>
/// Live pictures from a camera, upright and unmirrored. It runs until it is stopped or the run ends. Ask the user first: it does not.
/// A camera that fails logs why and stops.
/// </summary>
/// <param name="device">One of <see cref="DeviceCamera.Devices"/>.</param>
/// <param name="width">A wish; the camera keeps its own proportions.</param>
/// <param name="height">A wish too.</param>
public sealed class CameraStream(CameraDevice device, int width = 1280, int height = 720)
{
    private static readonly List<CameraStream> s_playing = [];

    private ICameraFeed? _feed;
    private float _seconds;
    private int? _seenVersion;

    static CameraStream()
    {
        FrameLoop.On(FramePhase.Begin, () => ForEachPlaying(static stream => stream.Update()));
        AppRun.Ended += () => ForEachPlaying(static stream => stream.Stop());
    }

    /// <summary>Always the same object: small and black until the first picture, then of the camera's size.</summary>
    public Texture Texture { get; } = Texture.Solid(Colour.Black, 16, 9);

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>Degrees by which a view must be turned to show the picture upright. No desktop camera needs any.</summary>
    public int RotationAngle => 0;

    /// <summary>Whether a view must be flipped top to bottom. Every feed delivers its rows the right way up.</summary>
    public bool IsMirroredVertically => false;

    public bool IsPlaying => s_playing.Contains(this);

    /// <summary>A picture has arrived in this frame.</summary>
    public bool HasNewPicture { get; private set; }

    public void Play()
    {
        if (!IsPlaying)
        {
            s_playing.Add(this);
        }
    }

    /// <summary>Lets go of the camera. The last picture stays.</summary>
    public void Stop()
    {
        s_playing.Remove(this);
        _feed?.Dispose();
        (_feed, _seconds, HasNewPicture) = (null, 0, false);
    }

    private static void ForEachPlaying(Action<CameraStream> act)
    {
        for (int i = s_playing.Count - 1; i >= 0; i--)
        {
            act(s_playing[i]);
        }
    }

    private void Update()
    {
        try
        {
            _seenVersion ??= Texture.Version;
            _feed ??= device.Open(width, height);
            _feed.Update(_seconds += Clock.UnscaledDelta, Texture);
            HasNewPicture = _seenVersion != Texture.Version;
            _seenVersion = Texture.Version;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"The camera \"{device.Name}\" gives no picture: {error.Message}");
            Stop();
        }
    }
}
