namespace MEVRA;

/// <summary>A tip in the window: it moves the preview along a curve, and watches the child with one recogniser for each way.</summary>
public abstract class OnboardingGestureTutorial : OnboardingTutorial
{
    /// <summary>How far the preview has turned or moved, over one demonstration from 0 to 1.</summary>
    public required Curve animationCurve { get; init; }

    /// <summary>Seconds of one demonstration.</summary>
    public float duration { get; init; } = 3;

    public override bool HasWindowAnimation => true;

    protected abstract OnboardingGestureRecognizer[] Recognizers { get; }

    protected Vector3 StartPosition { get; private set; }

    public override void StartTutorial(OnboardingCamera camera)
    {
        base.StartTutorial(camera);
        Array.ForEach(Recognizers, recognizer => recognizer.GestureRecognizedEvent += OnRecognized);
        StartPosition = StepCamera.Must().GetStepPosition();
        Owner.SetActive(true);
    }

    protected virtual void OnRecognized(OnboardingGestureRecognizer recognizer) => CallTutorialCompleteEvent();

    /// <summary>Keeps the step's own up, which points down where the model is turned over.</summary>
    protected void FaceModel()
    {
        (Preview.Must().Position, Preview.Rotation) = (StartPosition, StepCamera.Must().GetStepRotation());
        Preview.LookAt(StepCamera.GetRotateAroundPoint(), Preview.Up);
    }

    /// <summary>Only what moves the model counts.</summary>
    protected void Feed(InputManager.Zone zone, Vector3 delta)
    {
        if (zone == InputManager.Zone.MAIN && !StepCamera.Must().IgnoreTouchGestures)
        {
            Array.ForEach(Recognizers, recognizer => recognizer.RecognizeGesture(delta));
        }
    }
}
