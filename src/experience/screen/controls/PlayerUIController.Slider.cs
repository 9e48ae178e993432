/*
 * Turns pointer and value events of the step slider into player steps, and keeps one bookmark for
 * the way back. ClickOnHandle decides whether a press counts as a drag, MoveSlider then slides the
 * player or puts the value back, and ClickOffHandle ends the slide with Player.SlidingEnded. A
 * jump to the bookmark goes through the same SlideToStep and ClickOffHandle pair without a
 * pointer.
 */
namespace MEVRA;

// A drag of the handle moves the player and leaves a bookmark where it began. A press anywhere else on the slider is undone.
public sealed partial class PlayerUIController
{
    private const int NoBookmark = -1;

    private static readonly int s_exit = Animator.Id("Exit");

    private bool _clickedOnSlider;
    private bool _clickedOnHandle;
    private int _bookmarkStepIndex = NoBookmark;
    private int _pressedAtStep;

    /// <summary>Pixels; where the handle stood when the drag began.</summary>
    private float _handlePosX;

    public event Action? BookmarkClickedEvent;

    public required Slider stepsSlider { get; init; }

    public required SceneObject handle { get; init; }

    public required Button bookmarkButton { get; init; }

    /// <summary>A drag of the slider, or a jump to the bookmark, is moving the player.</summary>
    public bool Sliding { get; private set; }

    private void ClickOnHandle()
    {
        _clickedOnSlider = true;
        // The cast drops the fraction, so a value of 4.7 matches step 4. On a preview step the
        // press counts as a drag wherever it lands.
        _clickedOnHandle = (int)stepsSlider.Value == Player.TargetStep || Player.IsPreviewStep;
        if (_clickedOnHandle)
        {
            (_handlePosX, _pressedAtStep) = (handle.Position.X, Player.TargetStep);
        }
        else
        {
            SetSliderValueWithoutEventTrigger(Player.TargetStep);
        }
    }

    private void MoveSlider(float value)
    {
        if (_clickedOnHandle && (int)value != Player.TargetStep)
        {
            // SlideToStep sets Sliding, so only the first move of a drag gets here and the
            // bookmark keeps the step where the press began.
            if (!Sliding)
            {
                _bookmarkStepIndex = _pressedAtStep;
                PlaceBookmark();
            }

            SlideToStep((int)value);
        }
        else if (_clickedOnSlider && !_clickedOnHandle)
        {
            SetSliderValueWithoutEventTrigger(Player.TargetStep);
        }
    }

    private void ClickOffHandle()
    {
        _clickedOnSlider = _clickedOnHandle = false;
        if (Sliding)
        {
            Sliding = false;
            App.AudioManager.PlayGenericClickSound(true);
            PartsPanel.SetActive(true);
            Player.SlidingEnded();
        }
    }

    private void SlideToStep(int step)
    {
        Sliding = true;
        Player.SlideToStep(step);
        PartsPanel.SetActive(false);
        App.AudioManager.PlayNextOrBackStepSound(true, true);
    }

    private void SetSliderValueWithoutEventTrigger(float value)
    {
        // With the handler attached, the assignment would come back through MoveSlider and be
        // taken for a movement by the user.
        stepsSlider.Changed.Remove(MoveSlider);
        stepsSlider.Value = value;
        stepsSlider.Changed.Add(MoveSlider);
    }

    private void BookmarkClicked()
    {
        // The button can still be hit while it leaves.
        if (_clickedOnSlider || _bookmarkStepIndex == NoBookmark)
        {
            return;
        }

        BookmarkClickedEvent?.Invoke();
        // Sliding is set during the jump, which keeps PlayerPreStepEvent from removing the
        // bookmark on arrival. It is removed below instead.
        SlideToStep(_bookmarkStepIndex);
        ClickOffHandle();
        RemoveBookmark();
        _bookmarkStepIndex = NoBookmark;
    }

    private void RestoreBookmark(int step)
    {
        _bookmarkStepIndex = step;
        bookmarkButton.SetActive(false);
        if (step != NoBookmark)
        {
            // The bookmark takes its X from the handle, so the slider goes to the bookmarked step
            // for a moment and then back to the value it showed.
            float shown = stepsSlider.Value;
            SetSliderValueWithoutEventTrigger(step);
            _handlePosX = handle.Position.X;
            PlaceBookmark();
            SetSliderValueWithoutEventTrigger(shown);
        }
    }

    private void PlaceBookmark()
    {
        if (bookmarkButton.ActiveSelf)
        {
            RemoveBookmark();
            // Longer than the 0.25 seconds after which RemoveBookmark hides the button. A shorter
            // wait would let that call hide the new bookmark.
            CallAfter(0.35f, PlayBookmarkAnimation);
        }
        else
        {
            PlayBookmarkAnimation();
        }
    }

    private void PlayBookmarkAnimation()
    {
        // The index is read when the delay ends, so a bookmark cleared in the meantime stays
        // hidden.
        bookmarkButton.SetActive(_bookmarkStepIndex != NoBookmark);
        bookmarkButton.Position = bookmarkButton.Position with { X = _handlePosX };
    }

    private void RemoveBookmark()
    {
        bookmarkButton.Require<Animator>().SetTrigger(s_exit);
        CallAfter(0.25f, () => bookmarkButton.SetActive(false));
    }
}
