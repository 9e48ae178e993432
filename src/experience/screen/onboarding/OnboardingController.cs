/*
 * Connects the player's step events, the tip state machine and the tip window. Around each step
 * the player's events first interrupt an open tip and then ask the state machine for a decision. A
 * chosen tip is created by SelectTutorial and run by StartTutorial, and every way of ending it
 * passes through CompleteTip. TutorialClosedCallback then tells the state machine that the tip is
 * over. The player's handlers are attached when its setup finishes and removed on exit, disabling
 * or a new setup.
 */
namespace MEVRA;

/// <summary>Hosts the tips: asks its state machine for a decision around every step, and starts and closes the tip that is chosen.</summary>
public sealed class OnboardingController : Component
{
    private Colour _franchiseColor;
    private float _prevProgress;
    /// <summary>
    /// Set from SelectTutorial until CompleteTip. Null means that no tip is open, which turns
    /// CompleteTip into a no-op.
    /// </summary>
    private OnboardingTutorial? _selectedTutorial;
    private BiPlayer? _player;

    /// <summary>
    /// Both numbers and names matter: CompletedState casts an animator integer to this enum, from
    /// Vertical as 0 to CloseEop as 6, and OnboardingLayout uses the names as trigger strings.
    /// Moving or renaming a member affects them.
    /// </summary>
    public enum TutorialsIndex
    {
        Vertical,
        Horizontal,
        Pinch,
        Pan,
        CameraReset,
        NextStep,
        CloseEop,
    }

    /// <summary>Sits on the tip window.</summary>
    public required Animator tipAnimator { get; init; }

    public required Element frameImage { get; init; }

    public required Element checkmarkImage { get; init; }

    public required Button completeButton { get; init; }

    public required OnboardingAnimatedValue animatedValue { get; init; }

    public required Colour targetFrameColor { get; init; }

    public required OnboardingCamera onboardingCamera { get; init; }

    /// <summary>Raised when a tip without a window closes.</summary>
    public DataAssetEventVoid? completedTutorialsEvent { get; init; }

    public required FranchiseData franchiseData { get; init; }

    /// <summary>The bricks of the step that the player is moving to.</summary>
    public IReadOnlyList<StepBrick> Bricks { get; private set; } = [];

    public bool CanStartTutorial { get; private set; }

    /// <summary>
    /// The animator on this object, which decides about tips. tipAnimator is another one, which
    /// moves the window.
    /// </summary>
    private Animator StateMachine => Owner.Require<Animator>();

    public void SetFranchiseColor(Colour colour) => frameImage.Colour = checkmarkImage.Colour = _franchiseColor = colour;

    public void SelectTutorial(Template<OnboardingTutorial> template) => _selectedTutorial = template.Create(onboardingCamera.Owner);

    /// <summary>
    /// Needs SelectTutorial first; without a selected tip it throws. Idle rendering stays off while
    /// the tip runs, until CompleteTip allows it again.
    /// </summary>
    public void StartTutorial()
    {
        if (_selectedTutorial!.HasWindowAnimation)
        {
            tipAnimator.SetTrigger("ShowTip");
        }

        _selectedTutorial.StartTutorial(onboardingCamera);
        AllowIdleRendering(false);
    }

    /// <summary>
    /// Callers need not check whether a tip is open, since without one nothing happens.
    /// userCompleted only chooses the closing animation of a tip that has a window.
    /// </summary>
    public void CompleteTip(bool userCompleted)
    {
        if (_selectedTutorial is not { } tutorial)
        {
            return;
        }

        // Cleared before any trigger or event goes out, so that a call arriving during the closing
        // finds no tip and cannot close it twice.
        _selectedTutorial = null;
        if (tutorial.HasWindowAnimation)
        {
            tipAnimator.SetTrigger(userCompleted ? "CloseTip" : "AutoCloseTip");
        }
        else
        {
            completedTutorialsEvent?.Raise();
        }

        tutorial.Owner.Destroy();
        AllowIdleRendering(true);
    }

    public void EopGoingFullscreenCallback() => CompleteTip(false);

    public void TutorialStartCompleteCallback() => CompleteTip(true);

    public void TutorialLoopCallback() => CompleteTip(false);

    public void TutorialClosedCallback()
    {
        StateMachine.SetTrigger(OnboardingGraph.Completed);
        AllowIdleRendering(true);
    }

    protected override void OnCreated()
    {
        completeButton.Clicked.Add(() => CompleteTip(true));
        SetFranchiseColor(franchiseData.GetPrimaryColor());
        ((Element)tipAnimator.Owner).Size = new Vector2(Display.Width / 4, Display.Height / 4);
    }

    protected override void OnStarted()
    {
        MevraApplication.Require().PlayerSetupFinishedEvent += PlayerSetupFinished;
        MevraApplication.Require().ExitPlayerEvent += ExitPlayerCallback;
    }

    protected override void OnFrame()
    {
        // The frame is recoloured only when the animated value has changed. It moves from the
        // franchise colour at 0 to the target colour at 1.
        if (animatedValue.normalizedProgress != _prevProgress)
        {
            _prevProgress = animatedValue.normalizedProgress;
            frameImage.Colour = Colour.Lerp(_franchiseColor, targetFrameColor, _prevProgress);
        }
    }

    protected override void OnDisabled() => UnregisterPlayerEvents();

    protected override void OnDestroyed()
    {
        MevraApplication.Instance?.PlayerSetupFinishedEvent -= PlayerSetupFinished;
        MevraApplication.Instance?.ExitPlayerEvent -= ExitPlayerCallback;
    }

    private static void AllowIdleRendering(bool allow) => OnDemandRenderingController.Instance?.StartOnDemandRendering(allow);

    private void PlayerSetupFinished(PathInfo pathInfo)
    {
        // _player may still be the one from the path before, so its handlers go before the field
        // is overwritten.
        UnregisterPlayerEvents();
        CanStartTutorial = true;
        _player = MevraApplication.Require().Player.Must();
        _player.PostStepEvent += PlayerOnPostStepEvent;
        _player.PreStepEvent += PlayerOnPreStepEvent;
        _player.PreprocessStepEvent += PlayerOnPreprocessStepEvent;
        _player.TransitionInitializedEvent += PlayerOnTransitionInitializedEvent;
        _player.PreviewStepStartedEvent += PlayerOnPreviewStepEvent;
    }

    /// <summary>
    /// May run more than once, as on exit and then on disabling: removing a handler that is not
    /// attached does nothing.
    /// </summary>
    private void UnregisterPlayerEvents()
    {
        if (_player is not null)
        {
            _player.PostStepEvent -= PlayerOnPostStepEvent;
            _player.PreStepEvent -= PlayerOnPreStepEvent;
            _player.PreprocessStepEvent -= PlayerOnPreprocessStepEvent;
            _player.TransitionInitializedEvent -= PlayerOnTransitionInitializedEvent;
            _player.PreviewStepStartedEvent -= PlayerOnPreviewStepEvent;
        }
    }

    /// <summary>
    /// The old tip is closed first, and the bricks are replaced before the decision is asked for,
    /// so that it is made with those of the coming step.
    /// </summary>
    private void PlayerOnPreprocessStepEvent(StepTransition transition)
    {
        Interrupt(canStartAnother: true);
        Bricks = transition.to.bricks;
        Decide(beforeStep: true);
    }

    /// <summary>
    /// Closes the tip and bars new ones until a later event, such as the end of the step, sets
    /// CanStartTutorial again. A preview step does the same.
    /// </summary>
    private void PlayerOnTransitionInitializedEvent() => Interrupt(canStartAnother: false);

    private void PlayerOnPreStepEvent(StepTransition transition) => Interrupt(canStartAnother: true);

    private void PlayerOnPreviewStepEvent(StepTransition transition) => Interrupt(canStartAnother: false);

    private void PlayerOnPostStepEvent(StepTransition transition)
    {
        CanStartTutorial = true;
        Decide(beforeStep: false);
    }

    private void ExitPlayerCallback()
    {
        Interrupt(canStartAnother: true);
        UnregisterPlayerEvents();

        // A decision that waited behind the tip would be about a path that is gone.
        StateMachine.ResetTrigger(OnboardingGraph.Decision);
    }

    private void Interrupt(bool canStartAnother)
    {
        CanStartTutorial = canStartAnother;
        CompleteTip(false);
    }

    /// <summary>
    /// Asks for nothing while the player is sliding. The flag is set before the trigger, so that
    /// the state machine knows which side of the step it decides for.
    /// </summary>
    private void Decide(bool beforeStep)
    {
        if (!_player!.Sliding)
        {
            StateMachine.SetFlag(OnboardingGraph.Prestep, beforeStep);
            StateMachine.SetTrigger(OnboardingGraph.Decision);
        }
    }
}
