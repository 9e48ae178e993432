/*
 * Asks DecisionState for the tip on each orbit, zoom or pan event of the step camera, however
 * small the movement, while the trigger is enabled.
 */
namespace MEVRA;

/// <summary>Offers the tip on resetting the view when the child has moved it.</summary>
public sealed class CameraResetTutorialTrigger : TutorialTrigger
{
    private StepCamera? _stepCamera;

    protected override TutorialSetting SetupSettings() => new CameraResetTutorialSetting();

    protected override void OnEnabled()
    {
        // Kept in the field so that OnDisabled unsubscribes from this same camera. With no camera
        // alive, the trigger hears nothing until it is next enabled.
        _stepCamera = MevraApplication.Require().StepCamera.IfAlive();
        _stepCamera?.CameraOrbitEvent += OnOrbit;
        _stepCamera?.CameraZoomEvent += OnZoom;
        _stepCamera?.CameraPanEvent += OnPan;
    }

    protected override void OnDisabled()
    {
        _stepCamera?.CameraOrbitEvent -= OnOrbit;
        _stepCamera?.CameraZoomEvent -= OnZoom;
        _stepCamera?.CameraPanEvent -= OnPan;
    }

    private void OnOrbit(Vector3 delta) => AttemptStartTutorial();

    private void OnZoom(float delta) => AttemptStartTutorial();

    private void OnPan(Vector2 delta) => AttemptStartTutorial();
}
