/*
 * Scrolls the strip so that the card at _currentItem comes as near the middle as the strip's ends
 * allow. SetFocusedItem measures the cards, then either jumps or subscribes GotoItem to the
 * slide-in's completion. GoTo does the scrolling as a sequence, with _goToItemStarted keeping a
 * second one waiting. A touch in the main zone ends the scroll and, outside the reset view, the
 * slide-in through StopGotoItem, unless IgnoreScreenTouched has turned that off.
 */
namespace MEVRA;

/// <summary>Brings a chosen card to the middle of the strip, and lets go as soon as the child touches the screen.</summary>
public sealed class ScrollViewController : Component
{
    private List<BaseElement> _items = [];
    private float[] _itemPositions = [];
    private float _scrollContainerWidth;
    private float _viewportCenter;
    private int _currentItem;
    private TimedSequence? _goTo;
    private bool _goToItemStarted;
    private bool _ignoreScreenTouched;

    public delegate void GotoItemCompleteHandler();

    /// <summary>A go-to has ended or was stopped.</summary>
    public event GotoItemCompleteHandler? GotoItemDoneEvent;

    public required ScrollViewContentsAnimator scrollViewContentsAnimator { get; init; }

    private ChoosePathUI choosePathUI => Owner.GetInParents<ChoosePathUI>()!;

    private ScrollView View => (ScrollView)Owner;

    private float ContentX
    {
        get => View.Content.AnchoredPosition.X;
        set => View.Content.AnchoredPosition = View.Content.AnchoredPosition with { X = value };
    }

    /// <param name="immediately">Otherwise the cards slide in first.</param>
    public void SetFocusedItem(int itemIndex, bool immediately)
    {
        Owner.SetActive(true);
        // Has to precede CalculateSizes, which measures the list that is filled here.
        UpdateItems();
        _currentItem = itemIndex;

        // A slide-in that is still under way would be measured with its cards parked.
        StopAnimations();
        CalculateSizes();
        // Removed in both cases, so that a jump is not followed by a go-to and a repeated call
        // does not subscribe twice.
        scrollViewContentsAnimator.AnimationCompleteEvent -= GotoItem;
        InterruptGoTo();
        if (immediately)
        {
            GotoItemNow();
        }
        else
        {
            scrollViewContentsAnimator.AnimationCompleteEvent += GotoItem;
            scrollViewContentsAnimator.StartAnimation();
        }
    }

    public void GotoItem()
    {
        // A running go-to needs no restart: GoTo reads TargetX anew each frame, and so turns
        // towards a changed _currentItem.
        if (_goTo is not { IsRunning: true })
        {
            scrollViewContentsAnimator.AnimationCompleteEvent -= GotoItem;
            _goTo = Run(GoTo(immediately: false));
        }
    }

    public void GotoItem(int index)
    {
        _currentItem = index;
        GotoItem();
    }

    public void GotoItemNow() => _goTo = Run(GoTo(immediately: true));

    public void StopGotoItem()
    {
        bool reported = InterruptGoTo();
        // Stopping the slide-in also switches the row layout on, which the reset view keeps off
        // while its cards are piled.
        if (choosePathUI.CurrentState != ChoosePathUI.State.PROGRESS_RESET_VIEW)
        {
            // Read first, since StopAnimations empties the list that IsSliding looks through.
            bool wasSliding = scrollViewContentsAnimator.IsSliding;
            StopAnimations();

            // No go-to will follow the slide-in, and the screen's buttons wait for one.
            if (wasSliding && !reported)
            {
                choosePathUI.GotoItemDoneCallback();
            }
        }

        CheckTriggerConfetti();
        choosePathUI.StopLoadingScreenAnimation();
    }

    public void IgnoreScreenTouched(bool ignore) => _ignoreScreenTouched = ignore;

    public void UpdateItems() => _items = View.Content.GetAllInChildren<BaseElement>();

    /// <summary>Measures the cards, and puts the strip back at its start.</summary>
    public void CalculateSizes()
    {
        View.RefreshLayout();
        ContentX = 0;
        View.StopMovement();
        _scrollContainerWidth = View.Content.Width;
        _itemPositions = [.. _items.Select(card => card.rectTransform.AnchoredPosition.X + (card.rectTransform.Width / 2))];
    }

    public void CheckTriggerConfetti()
    {
        foreach (BaseElement card in _items.Where(card => card.IsRunning))
        {
            card.CheckTriggerConfetti();
        }
    }

    public void StopAnimations() => scrollViewContentsAnimator.StopAnimation();

    /// <summary>Whether a handler of the same method, on whatever object, waits for <see cref="GotoItemDoneEvent"/>.</summary>
    public bool DelegateExists(Action action) => GotoItemDoneEvent?.GetInvocationList().Any(handler => handler.Method == action.Method) == true;

    protected override void OnCreated() => _viewportCenter = View.Width / 2;

    protected override void OnEnabled() => InputManager.Require().AnyTouchEnterRecognized += ScreenTouched;

    protected override void OnDisabled()
    {
        InputManager.Instance?.AnyTouchEnterRecognized -= ScreenTouched;
        _goToItemStarted = false;
    }

    private void ScreenTouched(InputManager.Zone zone, Vector2 position)
    {
        if (!_ignoreScreenTouched && zone.HasFlag(InputManager.Zone.MAIN))
        {
            StopGotoItem();
        }
    }

    /// <returns>Whether one was running.</returns>
    private bool InterruptGoTo()
    {
        if (_goTo is not { IsRunning: true })
        {
            return false;
        }

        _goTo.Stop();
        // The stopped sequence can no longer clear this itself, and the next GoTo would wait for
        // it without end.
        _goToItemStarted = false;
        GotoItemDoneEvent?.Invoke();
        return true;
    }

    private float TargetX()
    {
        // The furthest left that the content may go. With a view of 1000 and content of 3000 it is
        // -2000: a card position of 800 gives -300, 200 gives 0 and 2800 gives -2000. Content that
        // fits the view, or a strip without cards, stays at 0.
        float leftmost = (2 * _viewportCenter) - _scrollContainerWidth;
        return leftmost < 0 && _itemPositions.Length > 0
            ? Maths.Clamp(_viewportCenter - _itemPositions[Math.Clamp(_currentItem, 0, _itemPositions.Length - 1)], leftmost, 0)
            : 0;
    }

    private IEnumerable<Wait> GoTo(bool immediately)
    {
        // GotoItemNow does not ask whether another go-to is running, so the wait for it is here.
        while (_goToItemStarted)
        {
            yield return Wait.Frame;
        }

        _goToItemStarted = true;
        for (float t = 0; !immediately && t < 1 && Math.Abs(MathF.Floor(ContentX) - MathF.Floor(TargetX())) > 1; t += Clock.Delta)
        {
            // Each step starts from the present place while t grows, so the scroll gathers pace:
            // towards -1000, in frames of 0.1 seconds, it passes 0, -100, -280 and -496.
            ContentX = Maths.Lerp(ContentX, TargetX(), t);
            yield return Wait.Frame;
        }

        // Serves the jump, and closes the gap that the loop leaves when it ends within about a
        // unit of the target.
        ContentX = TargetX();
        CheckTriggerConfetti();
        _goToItemStarted = false;
        GotoItemDoneEvent?.Invoke();
    }
}
