/*
 * Swaps the path-complete button in and out by firing two triggers on the next button's animator.
 * Going forward, AnimateCompleteButton disables the button, and two chained delays then bring it
 * in and enable it. Going back, WithdrawCompleteButton stops the chain and reverses whatever part
 * of it has already run. The delays share one field, so a newly scheduled call replaces the one
 * still waiting.
 */
namespace MEVRA;

// On the last step the path-complete button takes the next button's place.
public sealed partial class PlayerUIController
{
    private static readonly int s_pathComplete = Animator.Id("PathComplete");
    private static readonly int s_pathIncomplete = Animator.Id("PathIncomplete");

    private TimedSequence? _pendingCompleteCall;
    /// <summary>
    /// Set as the entrance starts, not when the button becomes usable, so a withdrawal during the
    /// last delay still plays the way out.
    /// </summary>
    private bool _completeButtonIsIn;

    public required Button pathCompleteButton { get; init; }

    public Animator? nextButtonAnimator { get; init; }

    public bool PathCompleteButtonActive => pathCompleteButton.Interactable;

    public void AnimateCompleteButton(bool forward)
    {
        if (Sliding || nextButtonAnimator is null)
        {
            return;
        }

        if (forward)
        {
            SetPathCompleteButtonInteractable(false);
            CallLater(0.5f, PathCompleteButtonAnimation);
        }
        else
        {
            WithdrawCompleteButton();
        }
    }

    /// <param name="testAnimator">Leaves the button to the animator, if there is one.</param>
    public void TogglePathCompleteButton(bool state, bool testAnimator)
    {
        if (!testAnimator || nextButtonAnimator is null)
        {
            pathCompleteButton.SetActive(state);
        }
    }

    /// <summary>The button arrives in its own colours: a grey check mark would be no reward.</summary>
    public void SetPathCompleteButtonInteractable(bool interactable = true) =>
        pathCompleteButton.ShowsState = pathCompleteButton.Interactable = interactable;

    private void PathCompleteButtonAnimation()
    {
        _completeButtonIsIn = true;
        nextButtonAnimator?.SetTrigger(s_pathComplete);
        // Counted from the entrance, so the button can be pressed about 3.5 seconds after
        // AnimateCompleteButton(true).
        CallLater(3, () => SetPathCompleteButtonInteractable());
        TogglePathCompleteButton(true, testAnimator: false);
    }

    private void WithdrawCompleteButton()
    {
        _pendingCompleteCall?.Stop();
        SetPathCompleteButtonInteractable(false);
        if (_completeButtonIsIn)
        {
            _completeButtonIsIn = false;
            // A trigger that the animator has not used yet would otherwise bring the button in
            // after its withdrawal.
            nextButtonAnimator?.ResetTrigger(s_pathComplete);
            nextButtonAnimator?.SetTrigger(s_pathIncomplete);
        }
    }

    private void CallLater(float seconds, Action call)
    {
        _pendingCompleteCall?.Stop();
        _pendingCompleteCall = CallAfter(seconds, call);
    }
}
