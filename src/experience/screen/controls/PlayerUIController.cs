namespace MEVRA;

/// <summary>The row of controls under the model: previous, next, the step slider with its bookmark, and the path-complete button.</summary>
public sealed partial class PlayerUIController : Component
{
    private PathProgress? _pathProgress;

    /// <summary>The argument advances the player. The subscriber decides when.</summary>
    public event Action<Action>? NextStepClickedEvent;

    public required Button prevStepButton { get; init; }

    public required Button nextStepButton { get; init; }

    private static MevraApplication App => MevraApplication.Require();

    private static BiPlayer Player => App.Player.Must();

    private static EopManager PartsPanel => App.MevraUI.Must().EopManager;

    public void NextStep()
    {
        if (TakeStepPress())
        {
            App.AudioManager.PlayNextOrBackStepSound(true, false);
            NextStepClickedEvent?.Invoke(Player.NextStep);
        }
    }

    public void PrevStep()
    {
        if (TakeStepPress())
        {
            TriggerPrevStep();
        }
    }

    public void TriggerPrevStep() => Run(StepBack());

    protected override void OnCreated()
    {
        prevStepButton.Clicked.Add(PrevStep);
        nextStepButton.Clicked.Add(NextStep);
        bookmarkButton.Clicked.Add(BookmarkClicked);

        ClickSlider clicks = stepsSlider.Require<ClickSlider>();
        clicks.PointerDownEvent += _ => ClickOnHandle();
        clicks.PointerUpEvent += _ => ClickOffHandle();
        App.PlayerSetupFinishedEvent += PlayerLoaded;
        App.ProgressTakenUpEvent += BookmarkTakenUp;
        App.ExitToParentAppEvent += AppExit;
    }

    // A hidden slider never hears its pointer lift.
    protected override void OnDisabled() => Sliding = _clickedOnSlider = _clickedOnHandle = false;

    private void AppExit()
    {
        App.PlayerSetupFinishedEvent -= PlayerLoaded;
        App.ProgressTakenUpEvent -= BookmarkTakenUp;
        App.ExitToParentAppEvent -= AppExit;
    }

    // The next step's save would clear a bookmark that the path's record took up from the file.
    private void BookmarkTakenUp()
    {
        if (_pathProgress is { BookmarkStep: not NoBookmark } progress && _bookmarkStepIndex == NoBookmark)
        {
            RestoreBookmark(progress.BookmarkStep);
        }
    }

    /// <summary>Whether a press of previous or next is to change the step. Over a full-screen parts panel it only closes that.</summary>
    private bool TakeStepPress()
    {
        if (_clickedOnSlider || Input.Touches.Count > 1 || PartsPanel.IsGrowingOrShrinking)
        {
            return false;
        }

        if (PartsPanel.State == EopManager.EopState.FULLSCREEN)
        {
            PartsPanel.CloseFullscreenEop(true);
            return false;
        }

        return true;
    }

    private IEnumerable<Wait> StepBack()
    {
        yield return Wait.Frame;
        App.AudioManager.PlayNextOrBackStepSound(false, false);
        Player.PrevStep();
        if (PathCompleteButtonActive)
        {
            AnimateCompleteButton(false);
        }
    }

    private void PlayerLoaded(PathInfo pathInfo)
    {
        _pathProgress = pathInfo.PathProgress;
        stepsSlider.Changed.RemoveAll();
        stepsSlider.Max = pathInfo.Steps.Count - 1;
        SetSliderValueWithoutEventTrigger(_pathProgress.savedStep);
        _clickedOnSlider = _clickedOnHandle = false;
        RestoreBookmark(_pathProgress.BookmarkStep);
        DisablePrevious((int)stepsSlider.Value == 0);

        // The path before may have been left from its last step, and this one's parts panel is closed with next before any step changes.
        nextStepButton.Interactable = true;

        Player.PreStepEvent -= PlayerPreStepEvent;
        Player.PreStepEvent += PlayerPreStepEvent;
        WithdrawCompleteButton();
    }

    private void PlayerPreStepEvent(StepTransition transition)
    {
        StepInfo target = transition.to;
        SetSliderValueWithoutEventTrigger(target.index);
        if (!Sliding && _bookmarkStepIndex == target.index)
        {
            RemoveBookmark();
            _bookmarkStepIndex = NoBookmark;
        }

        _pathProgress!.SaveBookmark(_bookmarkStepIndex);
        DisablePrevious(target.IsFirst);
        nextStepButton.Interactable = !target.isLast;
        if (!target.isLast)
        {
            WithdrawCompleteButton();
        }
    }

    private void DisablePrevious(bool disable) => prevStepButton.Require<DisableButton>().DisableButtonInteraction(disable);
}
