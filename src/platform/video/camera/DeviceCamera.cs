namespace Farwind.Platform.Video;

/// <summary>A camera that a <see cref="CameraStream"/> can be opened on.</summary>
public sealed class CameraDevice
{
    internal CameraDevice(string name, bool isFrontFacing, Func<int, int, ICameraFeed> open) =>
        (Name, IsFrontFacing, Open) = (name, isFrontFacing, open);

    public string Name { get; }

    public bool IsFrontFacing { get; }

    /// <summary>Takes the wanted width and height.</summary>
    internal Func<int, int, ICameraFeed> Open { get; }
}

/// <summary>Where camera pictures come from in this run.</summary>
public static class DeviceCamera
{
    /// <summary>A real camera if there is one, else a drawn scene.</summary>
    public const string Automatic = "auto";

    /// <summary>No camera: asking for it is refused.</summary>
    public const string None = "none";

    static DeviceCamera() => AppRun.Ended += () => Source = Automatic;

    /// <summary><see cref="Automatic"/>, <see cref="None"/>, or the path of a picture or clip to show in place of a camera.</summary>
    public static string Source { get; set; } = Automatic;

    /// <summary>When true, permission for the camera is to be refused without asking.</summary>
    public static bool IsSwitchedOff => Source == None;

    /// <summary>Empty only when <see cref="IsSwitchedOff"/>.</summary>
    public static IReadOnlyList<CameraDevice> Devices => Source switch
    {
        None => [],
        Automatic when FindRealDevices?.Invoke() is [_, ..] devices => devices,
        Automatic => [new CameraDevice("Drawn scene", isFrontFacing: false, (_, _) => new DrawnCameraFeed())],
        var file => [new CameraDevice(Path.GetFileName(file), isFrontFacing: false, (_, _) => new FileCameraFeed(file))],
    };

    /// <summary>Supplied by the desktop layer.</summary>
    internal static Func<IReadOnlyList<CameraDevice>>? FindRealDevices { get; set; }

    /// <summary>Whether a file holds a whole picture, or a clip with a moving picture, to show in place of a camera.</summary>
    /// <remarks>A file that is no picture is looked into by the video decoder, which may take some seconds.</remarks>
    public static bool CanShow(string file)
    {
        try
        {
            return File.Exists(file) && (FileCameraFeed.ReadPicture(file) is not null || VideoClip.FromFile(file).Length > 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
