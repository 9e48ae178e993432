namespace MEVRA;

/// <summary>The next button beckons; pressing it completes the tip.</summary>
public sealed class OnboardingTutorialNextStep : OnboardingTutorial
{
    private PressButton? _nextButton;

    public required SceneObjectLink nextButtonLink { get; init; }

    public override bool HasWindowAnimation => false;

    public override void StartTutorial(OnboardingCamera camera)
    {
        base.StartTutorial(camera);
        _nextButton = nextButtonLink.gameObject!.Require<PressButton>();
        _nextButton.Clicked.Add(CallTutorialCompleteEvent);
        _nextButton.Require<Animator>().SetTrigger(ButtonGraphs.Beckon);
    }

    protected override void OnDestroyed()
    {
        _nextButton?.Clicked.Remove(CallTutorialCompleteEvent);
        _nextButton?.Get<Animator>()?.ResetTrigger(ButtonGraphs.Beckon);
    }
}

/// <summary>The control that closes the full-screen parts panel beckons. The step change that follows ends the tip.</summary>
public sealed class OnboardingTutorialCloseEOP : OnboardingTutorial
{
    public required SceneObjectLink closeEopButtonLink { get; init; }

    public override bool HasWindowAnimation => false;

    public override void StartTutorial(OnboardingCamera camera)
    {
        base.StartTutorial(camera);
        closeEopButtonLink.gameObject!.Require<Animator>().SetTrigger(ButtonGraphs.Beckon);
    }
}
