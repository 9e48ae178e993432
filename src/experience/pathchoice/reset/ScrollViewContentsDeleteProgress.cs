/*
 * Runs the reset-all view from entry to exit. StartBunchInAnimation closes a card's open trash
 * can, if there is one; ContinueBunchInAnimation then scrolls to the start and runs BunchIn, which
 * fills _pile and, once the cards have landed, leads to dragging. A drop calls ResetProgress,
 * which resets the cards and flies them home through ExitProgressResetAnimation, while the back
 * button clears the view at once. Both ways end in EndExitProgressReset, which empties _pile,
 * lifts the input lock and makes a new start possible.
 */
namespace MEVRA;

/// <summary>The reset-all view: gathers the path cards into a pile, from which a check mark is dragged to the large trash can.</summary>
public sealed partial class ScrollViewContentsDeleteProgress : Component
{
    public static readonly int ANIM_BUNCH_OUT = Animator.Id("BunchOut");
    public static readonly int ANIM_RESET_ALL_PROGRESS = Animator.Id("ResetAllProgress");

    private static readonly int ANIM_IDLE_NO_SHOW = Animator.Id("IdleNoShow");
    private static readonly int ANIM_HIDE = Animator.Id("Hide");

    // In strip order; empty outside the view.
    private readonly List<PiledCard> _pile = [];
    private PathElement? _closingCard;
    /// <summary>
    /// True from StartBunchInAnimation until EndExitProgressReset. Meanwhile a second start is
    /// ignored, and disabling the component clears the view.
    /// </summary>
    private bool _bunchedIn;

    public event Action? ResetProgressEndedEvent;

    public event Action? BunchInAnimationEndedEvent;

    public required Animator trashcanAnimator { get; init; }

    public required TrashcanController trashcanController { get; init; }

    public required ScrollViewController scrollViewController { get; init; }

    public required ScrollView scrollRect { get; init; }

    private ChoosePathUI choosePathUI => Owner.GetInParents<ChoosePathUI>()!;

    public void StartBunchInAnimation()
    {
        if (_bunchedIn)
        {
            return;
        }

        choosePathUI.EnableBackButton(false);
        _bunchedIn = true;
        // A touch would stop the go-to that follows, and since GotoItemDoneEvent is raised for a
        // stopped one too, the gathering would begin before the strip is at its start.
        scrollViewController.IgnoreScreenTouched(true);
        choosePathUI.EnterResetProgressView();
        _closingCard = Owner.GetAllInChildren<PathElement>().Find(card => card.ShowingTrashcan);
        choosePathUI.EnableCheckmarkButtons(false);
        if (_closingCard is null)
        {
            ContinueBunchInAnimation();
            return;
        }

        _closingCard.CloseProgressAnimationEndEvent += ContinueBunchInAnimation;
        _closingCard.CloseTrashcan();
    }

    /// <summary>Sends the strip to its start and, called again when it is there, gathers the cards.</summary>
    public void ContinueBunchInAnimation()
    {
        // Being subscribed is the sign that the strip was already sent off, so this has to be read
        // before StopWaiting unsubscribes.
        bool isAtStart = scrollViewController.DelegateExists(ContinueBunchInAnimation);
        StopWaiting();
        if (isAtStart)
        {
            Run(BunchIn());
        }
        else
        {
            // Subscribed first, because a go-to with no distance to cover reports without waiting
            // a frame.
            scrollViewController.GotoItemDoneEvent += ContinueBunchInAnimation;
            scrollViewController.GotoItem(0);
        }
    }

    public void FinishedBunchInAnimation()
    {
        Lock(InputManager.Zone.NONE);
        AllowDragging();
        choosePathUI.EnableBackButton(true);
    }

    public void ResetProgress()
    {
        choosePathUI.ExitProgressResetView();
        foreach (PiledCard piled in _pile)
        {
            piled.Card.CheckMarkObject.SetActive(false);
            piled.Card.ResetProgress(noAnimation: true);
        }

        ExitProgressResetAnimation(ANIM_RESET_ALL_PROGRESS);
    }

    /// <summary>Flies the cards back into their row.</summary>
    /// <param name="animationID">The trigger that each card is given.</param>
    public void ExitProgressResetAnimation(int animationID)
    {
        // May cut off a gathering under way. BunchIn fills _pile before the first flight, so each
        // card already has a row place to return to.
        StopSequences();
        EndDragging();
        // Without a card, no landing would call EndExitProgressReset.
        if (_pile.Count == 0)
        {
            EndExitProgressReset();
            return;
        }

        Lock(InputManager.Zone.MAIN);
        // The row layout, unlike the scrolling, stays off until EndExitProgressReset, so that it
        // does not disturb the flights.
        scrollRect.Enabled = true;
        trashcanAnimator.SetTrigger(ANIM_HIDE);
        for (int i = _pile.Count - 1; i >= 0; i--)
        {
            Run(Fly(_pile[i], _pile[i].RowPlace, animationID, i == 0 ? EndExitProgressReset : null));
        }
    }

    /// <summary>Ends the view at once, in whatever state it is.</summary>
    public void ClearTransformList()
    {
        StopSequences();
        EndExitProgressReset();
    }

    public void EndExitProgressReset()
    {
        StopWaiting();
        // Unhooks the controllers by way of _pile, so it has to come before the pile is cleared.
        EndDragging();
        // PoseCards may have left the animators at speed 0.
        _pile.ForEach(piled => piled.Card.Animator.Speed = 1);
        _pile.Clear();
        _bunchedIn = false;
        Owner.Require<RowGroup>().Enabled = scrollRect.Enabled = true;
        Lock(InputManager.Zone.NONE);
        ResetProgressEndedEvent?.Invoke();
        scrollViewController.IgnoreScreenTouched(false);
        foreach (PathElement card in Owner.GetAllInChildren<PathElement>(includeInactive: true))
        {
            card.EnableCheckmarkButton(true);
        }

        choosePathUI.EnableBackButton(true);
        choosePathUI.ShowNpsCard(true);
    }

    protected override void OnCreated()
    {
        trashcanController.ItemDroppedEvent += ResetProgress;
        // Nothing here asks whether the view is open, so clearing has to work with an empty pile
        // and nothing to wait for.
        choosePathUI.BackButtonPressedEvent += ClearTransformList;
    }

    protected override void OnEnabled() => trashcanAnimator.SetTrigger(ANIM_IDLE_NO_SHOW);

    protected override void OnDisabled()
    {
        // A load may begin while the cards are still flying back.
        if (_bunchedIn)
        {
            ClearTransformList();
        }
    }

    private static void Lock(InputManager.Zone zones) => InputManager.Instance?.SetLockedZones(zones);

    private void StopWaiting()
    {
        _closingCard?.CloseProgressAnimationEndEvent -= ContinueBunchInAnimation;
        _closingCard = null;
        scrollViewController.GotoItemDoneEvent -= ContinueBunchInAnimation;
    }

    private sealed record PiledCard(PathElement Card, Vector2 RowPlace, Vector2 PileSpot)
    {
        /// <summary>On the screen, once the card has landed.</summary>
        public Vector2 CheckMarkPlace { get; set; }
    }
}
