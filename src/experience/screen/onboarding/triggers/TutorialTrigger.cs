namespace MEVRA;

/// <summary>Decides when to offer one tip. It removes itself once the tip has started, and at creation if that has been shown twice.</summary>
public abstract class TutorialTrigger : Component
{
    private DecisionState? _decisionState;

    public delegate void StartTutorialHandler(TutorialTrigger trigger);

    /// <summary>The request to start, which is answered at once.</summary>
    public event StartTutorialHandler? OnStartTutorial;

    /// <summary>The state machine's trigger that starts the tip.</summary>
    public required string TutorialTriggerString { get; init; }

    public bool CanStartOnFullscreenEop { get; init; }

    protected static BiPlayer Player => MevraApplication.Require().Player.Must();

    public void Setup(DecisionState decisionState)
    {
        _decisionState = decisionState;
        decisionState.PreStepEvent += PreStepEvent;
        decisionState.PostStepEvent += PostStepEvent;
    }

    protected abstract TutorialSetting SetupSettings();

    protected virtual void TutorialStartedEvent() => Owner.Destroy();

    protected virtual void PreStepEvent()
    {
    }

    protected virtual void PostStepEvent()
    {
    }

    protected void AttemptStartTutorial()
    {
        _decisionState!.TutorialStartedEvent += TutorialStartedEvent;
        _decisionState.TutorialDeclinedEvent += TutorialDeclinedEvent;
        OnStartTutorial?.Invoke(this);
    }

    protected override void OnCreated()
    {
        if (SetupSettings().Completed())
        {
            Owner.DestroyNow();
        }
    }

    protected override void OnDestroyed()
    {
        _decisionState?.PreStepEvent -= PreStepEvent;
        _decisionState?.PostStepEvent -= PostStepEvent;
        TutorialDeclinedEvent();
    }

    private void TutorialDeclinedEvent()
    {
        _decisionState?.TutorialStartedEvent -= TutorialStartedEvent;
        _decisionState?.TutorialDeclinedEvent -= TutorialDeclinedEvent;
    }
}
