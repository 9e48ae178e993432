namespace Tovo.Vaxel;

/// <summary>A concrete camera in instruction space.</summary>
public sealed class CameraInfo
{
    public string? Name { get; set; }

    /// <summary>Degrees.</summary>
    public float HorizontalFieldOfView { get; set; }

    /// <summary>From the camera to its focus.</summary>
    public float Distance { get; set; }

    public Transformation Transformation { get; set; }

    public bool Orthographic { get; set; }

    public float OrthographicSize { get; set; }

    /// <summary>Degrees in and out; 0 unless the horizontal angle lies strictly between 0 and 180.</summary>
    public static float GetVerticalFieldOfView(float horizontalFieldOfView, float aspectRatio) =>
        horizontalFieldOfView is > 0 and < 180
            ? (float)double.RadiansToDegrees(2 * Math.Atan(Math.Tan(double.DegreesToRadians(horizontalFieldOfView) / 2) / aspectRatio))
            : 0;
}
