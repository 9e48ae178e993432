namespace MEVRA;

/// <summary>Decides when to offer one tip. It removes itself once the tip has started, and at creation if that has been shown twice.</summary>
public abstract class TutorialTrigger : Component
{
    private DecisionState? _decisionState;

    /// <summary>The request to start, which is answered at once.</summary>
    public event Action<TutorialTrigger>? OnStartTutorial;

    /// <summary>The state machine's trigger that starts the tip.</summary>
    public required string tutorialTriggerString { get; init; }

    public bool canStartOnFullscreenEOP { get; init; }

    protected static BiPlayer Player => MevraApplication.Instance.Player;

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
        _decisionState.TutorialDeclinedEvent += StopWaitingForAnswer;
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
        StopWaitingForAnswer();
    }

    private void StopWaitingForAnswer()
    {
        _decisionState?.TutorialStartedEvent -= TutorialStartedEvent;
        _decisionState?.TutorialDeclinedEvent -= StopWaitingForAnswer;
    }
}
