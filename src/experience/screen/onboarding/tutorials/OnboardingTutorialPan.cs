namespace MEVRA;

/// <summary>
/// Drag with two fingers, or with the right button, to move the model; it is done after a move each way.
/// The curve is a share of the view's height at the model.
/// </summary>
public sealed class OnboardingTutorialPan : OnboardingGestureTutorial
{
    private int _waysRecognized;
    private float _previousPhase;

    public required OnboardingGestureRecognizer panPositiveGR { get; init; }

    public required OnboardingGestureRecognizer panNegativeGR { get; init; }

    /// <summary>How far the demonstration has played, from 0 to 1.</summary>
    public float Phase => Clock.Now % duration / duration;

    protected override OnboardingGestureRecognizer[] Recognizers => [panPositiveGR, panNegativeGR];

    public override void StartTutorial(OnboardingCamera camera)
    {
        base.StartTutorial(camera);
        FaceModel();
        InputManager.Require().PanGestureRecognized += OnPan;
    }

    protected override void OnRecognized(OnboardingGestureRecognizer recognizer)
    {
        if (++_waysRecognized == 2)
        {
            CallTutorialCompleteEvent();
        }
    }

    protected override void OnFrame()
    {
        if (Phase < _previousPhase)
        {
            CountLoop();
        }

        _previousPhase = Phase;
        float distance = Vector3.Distance(StartPosition, StepCamera.Must().GetRotateAroundPoint());
        float viewHeight = 2 * distance * MathF.Tan(float.DegreesToRadians(StepCamera.Camera.FieldOfView / 2));
        Preview.Must().Position = StartPosition + (Preview.Right * viewHeight * animationCurve.Evaluate(Phase));
    }

    protected override void OnDestroyed() => InputManager.Instance?.PanGestureRecognized -= OnPan;

    private void OnPan(InputManager.Zone zone, Vector2 delta) => Feed(zone, delta.WithZ());
}
