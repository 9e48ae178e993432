/*
 * Lets the child undo a finished path by dragging its check mark into a trash can. A tap on the
 * mark runs ShowTrashcan, which swaps the tap button for dragging and starts listening for
 * touches. The panel ends in one of two ways: a drop resets the progress, or a touch elsewhere
 * starts the closing animation, whose end calls CloseProgressAnimationEnd. Both pass through
 * ShowTrashcanCleanup, which undoes the listening and clears the flags.
 */
namespace MEVRA;

public sealed partial class PathElement
{
    private static readonly int ANIM_SHOW_RESET_PROGRESS = Animator.Id("ShowResetProgress");
    private static readonly int ANIM_CLOSE_RESET_PROGRESS = Animator.Id("CloseResetProgress");
    private static readonly int ANIM_RESET_PROGRESS = Animator.Id("ResetProgress");
    private static readonly int ANIM_CHECKMARK_IDLE = Animator.Id("CheckmarkIdle");

    private readonly CheckmarkSetting _checkmarkSetting = new();
    /// <summary>
    /// While this is set, touches do not close the panel.
    /// </summary>
    private bool _checkMarkDragStarted;
    /// <summary>
    /// Covers the closing animation, during which ShowingTrashcan is still true; it stops further
    /// touches from starting the animation again.
    /// </summary>
    private bool _closing;

    public delegate void CloseProgressAnimationEndHandler();

    public delegate void ResetProgressHandler();

    public event CloseProgressAnimationEndHandler? CloseProgressAnimationEndEvent;

    /// <summary>The child has dropped the check mark into this card's trash can.</summary>
    public event ResetProgressHandler? ResetProgressEvent;

    public required Element CheckMarkObject { get; init; }

    public required Button checkMarkButton { get; init; }

    public required TrashcanController trashcan { get; init; }

    public required CheckMarkDragController CheckMarkController { get; init; }

    /// <summary>From the tap on the check mark until the panel has closed.</summary>
    public bool ShowingTrashcan { get; private set; }

    /// <summary>While the button is off, a press on the check mark reaches the drag controller.</summary>
    public void EnableCheckmarkButton(bool enable)
    {
        checkMarkButton.Enabled = enable;
        // Clearing first keeps the handler single, since closing a panel enables the button twice:
        // in CloseTrashcan and again in the cleanup.
        checkMarkButton.Clicked.RemoveAll();
        if (enable)
        {
            checkMarkButton.Clicked.Add(ShowTrashcan);
        }
    }

    public void ShowTrashcan()
    {
        if (ShowingTrashcan)
        {
            return;
        }

        CheckMarkController.DragMode(verticalOnly: true);
        // The guard above lets these subscriptions happen once per opening; ShowTrashcanCleanup is
        // their counterpart and must drop the same three.
        InputManager.Require().AnyTouchEnterRecognized += ClickDetected;
        CheckMarkController.CheckMarkClickDownEvent += CheckMarkDragStarted;
        CheckMarkController.CheckMarkClickUpEvent += CheckMarkDragStopped;
        Animator.SetTrigger(ANIM_SHOW_RESET_PROGRESS);
        Animator.SetTrigger(ANIM_CHECKMARK_IDLE);
        ShowingTrashcan = true;
        EnableCheckmarkButton(false);
        // Remembers that the child has found the panel; ShowCheckMark reads this back and then
        // leaves out the shake.
        _checkmarkSetting.SetFeatureOn(true);
        PrefsSerializer.Save(_checkmarkSetting.featurePath, _checkmarkSetting);
    }

    /// <summary>Starts to close the panel, if it is open; <see cref="CloseProgressAnimationEndEvent"/> follows.</summary>
    public void CloseTrashcan()
    {
        if (ShowingTrashcan && !_closing)
        {
            _closing = true;
            Animator.SetTrigger(ANIM_CLOSE_RESET_PROGRESS);
            // The button is back at once, but a tap has no effect until the cleanup has cleared
            // ShowingTrashcan.
            EnableCheckmarkButton(true);
        }
    }

    /// <summary>
    /// Also runs when the card is disabled, with or without an open panel. Removing a handler that
    /// was not added does nothing, so that is harmless.
    /// </summary>
    public void ShowTrashcanCleanup()
    {
        if (ShowingTrashcan)
        {
            EnableCheckmarkButton(true);
        }

        _checkMarkDragStarted = ShowingTrashcan = _closing = false;
        trashcan.Disarm();
        // The input manager may be absent by now, so this does not insist on it as ShowTrashcan
        // does.
        InputManager.Instance?.AnyTouchEnterRecognized -= ClickDetected;
        CheckMarkController.CheckMarkClickDownEvent -= CheckMarkDragStarted;
        CheckMarkController.CheckMarkClickUpEvent -= CheckMarkDragStopped;
    }

    public void CloseProgressAnimationEnd()
    {
        ShowTrashcanCleanup();
        // Raised after the cleanup, so listeners already find ShowingTrashcan false.
        CloseProgressAnimationEndEvent?.Invoke();
    }

    /// <summary>
    /// Called by the graph when ShowResetProgress starts; the closing and resetting states call the
    /// opposite.
    /// </summary>
    public void AllowDrag() => CheckMarkController.ToggleDrag(true);

    public void DoNotAllowDrag() => CheckMarkController.ToggleDrag(false);

    public void ResetProgress()
    {
        ResetProgress(noAnimation: false);
        // Comes after the record is cleared and saved. The other overload does not raise it.
        ResetProgressEvent?.Invoke();
    }

    /// <summary>
    /// With noAnimation the animator and the panel are left as they are, and just the records and
    /// the bar change.
    /// </summary>
    public void ResetProgress(bool noAnimation)
    {
        if (!noAnimation)
        {
            Animator.SetTrigger(ANIM_RESET_PROGRESS);
            ShowTrashcanCleanup();
        }

        // The current model's record is reset along with the path's, if it has one. Saving comes
        // last so that it covers both.
        App.BiProgressTracker.GetSubmodelProgress(App.Submodel.Must())?.ResetProgress();
        _pathProgress.Must().ResetProgress();
        UpdateProgress();
        SaveProgress();
    }

    private void ClickDetected(InputManager.Zone zone, Vector2 position)
    {
        if (zone.HasFlag(InputManager.Zone.MAIN) && !_checkMarkDragStarted)
        {
            CloseTrashcan();
        }
    }

    private void CheckMarkDragStarted(CheckMarkDragController controller, PointerEvent pointer)
    {
        _checkMarkDragStarted = true;
        // The can takes a drop once a drag has begun, until the cleanup disarms it.
        trashcan.CanDrop(true);
    }

    private void CheckMarkDragStopped(CheckMarkDragController controller) => _checkMarkDragStarted = false;
}
