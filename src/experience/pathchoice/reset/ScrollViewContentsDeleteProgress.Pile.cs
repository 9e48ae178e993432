/*
 * Gathers the path cards into a scattered pile and flies single cards. BunchIn notes each card's
 * row place, has FindSpot pick its place in the pile, then starts one Fly per card, from the last
 * to the first. Card 0 leaves last, so its landing calls FinishedBunchInAnimation, which lifts the
 * input lock. Fly also serves the way back to the row, and records in CheckMarkPlace what dragging
 * measures from.
 */
namespace MEVRA;

public sealed partial class ScrollViewContentsDeleteProgress
{
    private static readonly int ANIM_BUNCH_IN = Animator.Id("BunchIn");
    private static readonly int ANIM_SHOW = Animator.Id("Show");

    /// <summary>The bounds of the random draws that scatter the pile.</summary>
    public float minSpread { get; init; } = 50;

    public float maxSpread { get; init; } = 100;

    /// <summary>The distance wanted between two cards of the pile.</summary>
    public float minOffset { get; init; } = 50;

    /// <summary>How often a card may land too close to another before it stays there.</summary>
    public int maxRechecks { get; init; } = 10;

    public Curve animationSpeed { get; init; } = Curve.EaseInOut;

    /// <summary>Seconds for one card's flight.</summary>
    public float moveTime { get; init; } = 2;

    public float timeBetweenItems { get; init; } = 0.5f;

    /// <summary>From the first card to the pile.</summary>
    public float XAnchorOffset { get; init; } = 300;

    private IEnumerable<Wait> BunchIn()
    {
        List<PathElement> cards = Owner.GetAllInChildren<PathElement>();
        if (cards.Count == 0)
        {
            choosePathUI.ExitProgressResetView();
            EndExitProgressReset();
            yield break;
        }

        // An active row layout would compete with the flights for the cards' positions.
        Owner.Require<RowGroup>().Enabled = scrollRect.Enabled = false;
        trashcanAnimator.SetTrigger(ANIM_SHOW);
        float pileX = cards[0].rectTransform.AnchoredPosition.X + XAnchorOffset;
        foreach (PathElement card in cards)
        {
            Vector2 place = card.rectTransform.AnchoredPosition;
            _pile.Add(new PiledCard(card, place, FindSpot(place with { X = pileX })));
            card.EnableCheckmarkButton(false);
        }

        Lock(InputManager.Zone.ALL);
        for (int i = _pile.Count - 1; i >= 0; i--)
        {
            Run(Fly(_pile[i], _pile[i].PileSpot, ANIM_BUNCH_IN, i == 0 ? FinishedBunchInAnimation : null));
            yield return Wait.Seconds(timeBetweenItems);
        }

        // Comes when the launches are over, not the flights: with the defaults, card 0 still has
        // about 1.5 seconds to go.
        BunchInAnimationEndedEvent?.Invoke();
    }

    private Vector2 FindSpot(Vector2 near)
    {
        for (int closeCalls = 0; ;)
        {
            Vector2 spot = near + new Vector2(Scatter(), -Scatter());
            int tooClose = _pile.Count(other => Vector2.Distance(other.PileSpot, spot) < minOffset);
            // Close neighbours are added up over the tries: with 10 allowed, three at each try end
            // the search at the fourth, with 12. A failed try adds at least 1, so the loop does
            // end.
            closeCalls += tooClose;
            if (tooClose == 0 || closeCalls > maxRechecks)
            {
                return spot;
            }
        }

        // With the defaults this gives -50 to 0, so a card shifts up to 50 left and, through the
        // minus sign above, up to 50 towards positive Y.
        float Scatter() => (maxSpread / 2) - Chance.Range(minSpread, maxSpread);
    }

    private IEnumerable<Wait> Fly(PiledCard piled, Vector2 to, int animation, Action? landed)
    {
        yield return Wait.Frame;
        PathElement card = piled.Card;
        card.Animator.SetTrigger(animation);
        card.Animator.Speed = 1;
        // Read when the flight begins, so one that replaces a stopped flight goes on from where
        // the card was left.
        Vector2 from = card.rectTransform.AnchoredPosition;
        for (float elapsed = 0; elapsed < moveTime; elapsed += Clock.Delta)
        {
            card.rectTransform.AnchoredPosition = Maths.Lerp(from, to, animationSpeed.Evaluate(elapsed / moveTime));
            yield return Wait.Frame;
        }

        card.rectTransform.AnchoredPosition = to;
        piled.CheckMarkPlace = card.CheckMarkObject.Position.XY();
        card.CheckMarkController.DragMode(verticalOnly: false);
        landed?.Invoke();
    }
}
