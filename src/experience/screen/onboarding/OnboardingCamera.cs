namespace MEVRA;

/// <summary>The tip window's camera. It takes the step camera's pose at every step, and the tutorials move it from there.</summary>
public sealed class OnboardingCamera : Component
{
    private BiPlayer? _player;

    public required Camera stepCamera { get; init; }

    /// <summary>Switches the preview on, with the bricks that the step view has now, or off.</summary>
    public void Show(bool show)
    {
        OnboardingRenderingCamera view = Owner.Require<OnboardingRenderingCamera>();
        view.Enabled = show;
        if (show)
        {
            view.InitBrickList();
        }
    }

    protected override void OnStarted() => MevraApplication.Require().PlayerSetupFinishedEvent += PlayerSetupFinished;

    protected override void OnDisabled() => UnregisterPlayerEvents();

    protected override void OnDestroyed() => MevraApplication.Instance?.PlayerSetupFinishedEvent -= PlayerSetupFinished;

    private void PlayerSetupFinished(PathInfo pathInfo)
    {
        UnregisterPlayerEvents();
        _player = MevraApplication.Require().Player.Must();
        _player.FinalizedStepEvent += FinalizedStepCallback;
        _player.PreprocessStepEvent += PreprocessStepCallback;
    }

    private void UnregisterPlayerEvents()
    {
        _player?.FinalizedStepEvent -= FinalizedStepCallback;
        _player?.PreprocessStepEvent -= PreprocessStepCallback;
    }

    private void PreprocessStepCallback(StepTransition transition) => Show(false);

    private void FinalizedStepCallback(StepInfo step)
    {
        (Owner.Position, Owner.Rotation) = (stepCamera.Owner.Position, stepCamera.Owner.Rotation);
        Owner.Require<Camera>().FieldOfView = stepCamera.FieldOfView;
    }
}
