using Farwind.Platform.Video;

namespace Farwind.Platform.Desktop;

/// <summary>Connects the platform's media to the system.</summary>
public static class DesktopMedia
{
    /// <summary>Video decoding alone, which needs no device.</summary>
    public static void ConnectDecoder() => VideoClip.Decoder = new FfmpegDecoder();

    /// <summary>Video decoding, cameras and sound, until the result is disposed.</summary>
    public static IDisposable ConnectAll()
    {
        ConnectDecoder();
        DeviceCamera.FindRealDevices = SdlCameraFeed.FindDevices;
        return new SoundDevice();
    }
}
