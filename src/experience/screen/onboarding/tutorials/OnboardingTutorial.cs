namespace MEVRA;

/// <summary>What runs while a tip is shown. It reports when the child has done what it shows, or when it has shown it often enough.</summary>
public abstract class OnboardingTutorial : Component
{
    private bool _tutorialComplete;
    private int _tutorialLoop;

    public DataAssetEventVoid tutorialStartCompleteEvent { get; init; } = TipEvents.Done;

    public DataAssetEventVoid tutorialLoopEvent { get; init; } = TipEvents.TimedOut;

    public int maxTutorialLoops { get; init; } = 8;

    /// <summary>Whether the tip shows in the tip window, and not on a control.</summary>
    public abstract bool HasWindowAnimation { get; }

    /// <summary>The preview camera's object.</summary>
    protected SceneObject? Preview { get; private set; }

    /// <summary>Set, with <see cref="Preview"/>, by <see cref="StartTutorial"/>.</summary>
    protected StepCamera? StepCamera { get; private set; }

    public virtual void StartTutorial(OnboardingCamera camera)
    {
        (Preview, StepCamera) = (camera.Owner, camera.stepCamera.Owner.Require<StepCamera>());
        (_tutorialComplete, _tutorialLoop) = (false, 0);
    }

    public void CallLoopEvent() => tutorialLoopEvent.Raise();

    public void CallTutorialCompleteEvent()
    {
        if (!_tutorialComplete)
        {
            _tutorialComplete = true;
            tutorialStartCompleteEvent.Raise();
        }
    }

    protected void CountLoop()
    {
        if (++_tutorialLoop >= maxTutorialLoops)
        {
            CallLoopEvent();
        }
    }
}

/// <summary>The channels between the tutorials, the tip window and the controller.</summary>
internal static class TipEvents
{
    public static readonly DataAssetEventVoid Done = new();
    public static readonly DataAssetEventVoid TimedOut = new();
    public static readonly DataAssetEventVoid Closed = new();
}
