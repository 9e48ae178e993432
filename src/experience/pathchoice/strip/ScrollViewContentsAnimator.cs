/*
 * Parks the strip's cards to the right and moves them to the places that the row layout gave them.
 * StartAnimation runs SlideIn, which measures the cards, switches the layout off and starts a Move
 * for each card that is near enough to the canvas. When the last card in view lands, its Move
 * switches the layout on again and then calls the handlers of AnimationCompleteEvent. _running
 * holds these sequences, so that StopAnimation can end them at any point and have the cards laid
 * out afresh.
 */
namespace MEVRA;

/// <summary>Slides the cards of the strip in from the right, one after another.</summary>
public sealed class ScrollViewContentsAnimator : Component
{
    private const float LaterDelay = 0.25f;

    private readonly List<TimedSequence> _running = [];
    private LoadingScreen? _loadingScreen;
    /// <summary>
    /// Stays 0 until the loading screen's event sets it to delayRealTime; a slide-in that has
    /// waited for it leaves LaterDelay for the next.
    /// </summary>
    private float _slideInDelay;
    private float _canvasWidth;

    public delegate void AnimationCompleteHandler();

    /// <summary>The last card in view has arrived.</summary>
    public event AnimationCompleteHandler? AnimationCompleteEvent;

    public ScrollViewData scrollViewData { get; init; } = new();

    public SceneObjectLink loadingScreenLink { get; init; } = ScreenLinks.LoadingScreen;

    public bool IsSliding => _running.Exists(sequence => sequence.IsRunning);

    private RowGroup Layout => Owner.Require<RowGroup>();

    private PanelGroup Group => Owner.Require<PanelGroup>();

    public void StartAnimation()
    {
        StopAnimation();
        _running.Add(Run(SlideIn()));
    }

    /// <summary>Puts every card in its place, without <see cref="AnimationCompleteEvent"/>.</summary>
    public void StopAnimation()
    {
        _running.ForEach(sequence => sequence.Stop());
        _running.Clear();
        Layout.Enabled = true;
        Owner.Require<Element>().RefreshLayout();
        Group.Alpha = 1;
    }

    public void SetSlideInDelay() => _slideInDelay = scrollViewData.delayRealTime;

    protected override void OnCreated()
    {
        _loadingScreen = loadingScreenLink.gameObject?.Get<LoadingScreen>();
        _loadingScreen?.WaitAfterLoadingEvent += SetSlideInDelay;
        _canvasWidth = Owner.GetInParents<Canvas>()!.Width;
    }

    protected override void OnDisabled() => StopAnimation();

    protected override void OnDestroyed() => _loadingScreen?.WaitAfterLoadingEvent -= SetSlideInDelay;

    private IEnumerable<Wait> SlideIn()
    {
        Group.Alpha = 0;
        Slot[] slots = [.. Owner.OfType<Element>().Where(card => card.ActiveInHierarchy).Select(card => new Slot(card, card.AnchoredPosition))];
        foreach ((Element card, Vector2 target) in slots)
        {
            // With the default offset, a card whose place is at 300 is parked at 600000. Move does
            // not start from there but from 2000 to the right of the place.
            card.AnchoredPosition = target with { X = target.X * scrollViewData.initialOffset };
        }

        Layout.Enabled = false;
        yield return Wait.Seconds(_slideInDelay);
        _slideInDelay = LaterDelay;
        Group.Alpha = 1;

        AnimationCompleteHandler? arrived = null;
        for (int i = 0; i < slots.Length; i++)
        {
            // Finds the last card that begins inside the canvas: with a width of 1000 and left
            // edges at 0, 400, 800 and 1200, it is the third.
            if (slots[i].LeftEdge < _canvasWidth && (i == slots.Length - 1 || slots[i + 1].LeftEdge > _canvasWidth))
            {
                // The handlers are taken at this moment, so one that subscribes later is not
                // called by this slide-in.
                arrived = AnimationCompleteEvent;
            }

            // Reaches half a card further than the test above, so a card just out of sight slides
            // too. Those beyond are put in place without sound or delay.
            if (slots[i].Target.X - slots[i].Card.Width < _canvasWidth)
            {
                MevraApplication.Require().AudioManager.PlayFrameSnap();
                _running.Add(Run(Move(slots[i], arrived)));
                yield return Wait.Seconds(scrollViewData.itemsDelay);
            }
            else
            {
                slots[i].Card.AnchoredPosition = slots[i].Target;
            }
        }
    }

    private IEnumerable<Wait> Move(Slot slot, AnimationCompleteHandler? arrived)
    {
        for (float timer = 0; timer < scrollViewData.slideInTime; timer += Clock.Delta)
        {
            // At the default curve's key of 0.75 the share is -0.015, so a card overshoots its
            // place by 30 before it settles.
            float offset = scrollViewData.slideInCurve.Evaluate(timer / scrollViewData.slideInTime) * scrollViewData.initialOffset;
            slot.Card.AnchoredPosition = slot.Target + new Vector2(offset, 0);
            yield return Wait.Frame;
        }

        slot.Card.AnchoredPosition = slot.Target;
        if (arrived is not null)
        {
            Layout.Enabled = true;
            arrived();
        }
    }

    private readonly record struct Slot(Element Card, Vector2 Target)
    {
        public float LeftEdge => Target.X - (Card.Width / 2);
    }
}
