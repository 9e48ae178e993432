/*
 * Lends the step camera to the bag scene and gives it back. ShowBag borrows it, the explosion may
 * change its projection, and closing the bag restores it. What has to be restored sits in
 * _original, where null means that nothing is on loan.
 */
namespace MEVRA;

public sealed partial class BrickBag
{
    /// <summary>How the step camera was before the bag, until it is given back.</summary>
    private CameraSettings? _original;

    public float lightIntensity { get; init; } = 0.5f;

    public bool showBagOrtographicCamera { get; init; } = true;

    public float showBagCameraSize { get; init; } = 10;

    public bool explodeOrtographicCamera { get; init; } = true;

    public float explodeBagCameraSize { get; init; } = 0.5f;

    public float explodeBagCameraFov { get; init; } = 50;

    private static Camera StepCamera => MevraApplication.Require().StepCamera.Must().Owner.Require<Camera>();

    private static Light? CameraLight => StepCamera.Owner.GetInChildren<Light>(includeInactive: true);

    public void ResetCameraSettings()
    {
        if (_original is { } original)
        {
            // Emptied so that a second call does nothing and the next bag records the view afresh.
            _original = null;
            Apply(original);
        }
    }

    private static void Apply(CameraSettings settings)
    {
        Camera camera = StepCamera;
        (camera.Orthographic, camera.OrthographicSize, camera.FieldOfView) = (settings.Orthographic, settings.Size, settings.FieldOfView);
        (camera.Owner.Position, camera.Owner.Rotation) = (settings.Position, settings.Rotation);
        CameraLight?.Intensity = settings.LightIntensity;
    }

    private void BorrowCamera()
    {
        Camera camera = StepCamera;
        // Only the first call records. If another bag is shown before the camera is returned, its
        // present settings are the bag's own and must not replace the step's.
        _original ??= new CameraSettings(
            camera.Orthographic, camera.OrthographicSize, camera.FieldOfView,
            camera.Owner.Position, camera.Owner.Rotation, CameraLight?.Intensity ?? 1);
        Apply(new CameraSettings(showBagOrtographicCamera, showBagCameraSize, camera.FieldOfView, Vector3.Zero, Quaternion.Identity, lightIntensity));
    }

    private void UseExplosionProjection()
    {
        (StepCamera.Orthographic, StepCamera.OrthographicSize) = (explodeOrtographicCamera, explodeBagCameraSize);
        // The field of view matters only to a perspective camera.
        if (!explodeOrtographicCamera)
        {
            StepCamera.FieldOfView = explodeBagCameraFov;
        }
    }

    private sealed record CameraSettings(
        bool Orthographic, float Size, float FieldOfView, Vector3 Position, Quaternion Rotation, float LightIntensity);
}
