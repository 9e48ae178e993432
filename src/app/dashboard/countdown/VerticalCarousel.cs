namespace Farwind.App;

/// <summary>The wheel of timers. It rolls down one slot at a time, and is locked while a countdown runs. Its object needs a <see cref="Mask"/>.</summary>
public sealed class VerticalCarousel : Component
{
    private const float RollsPerSecond = 2;

    private List<Element> elements = [];
    private List<CountdownTimer> timers = [];
    private float btnDistance;
    private int elementFurthestDown;
    private bool animating;
    private bool countingDown;

    /// <summary>Holds four or five timers from the lowest upwards, the second of them in the window.</summary>
    public required Element panel { get; init; }

    private int bttnsLength => elements.Count;

    public void GoToNextTimer()
    {
        if (!animating && !countingDown)
        {
            animating = true;
            Run(GoDownSequence());
            Messenger.Broadcast(Constants.MSG_SWITCH_TIMER_START, MessengerMode.DONT_REQUIRE_LISTENER);
        }
    }

    protected override void OnEnabled() => Messenger<bool>.AddListener(Constants.MSG_COUNTDOWN_ACTIVE, EnableScrolling);

    protected override void OnDisabled() => Messenger<bool>.RemoveListener(Constants.MSG_COUNTDOWN_ACTIVE, EnableScrolling);

    protected override void OnStarted() => Setup();

    private void Setup()
    {
        elements = [.. panel.Children.Cast<Element>()];
        timers = elements.ConvertAll(element => element.Require<CountdownTimer>());
        btnDistance = MathF.Abs(elements[0].AnchoredPosition.Y - elements[1].AnchoredPosition.Y);
        BringIntoView(1);

        // Not a sequence: coming back from the 3D instructions hides this page in its very first frame.
        CallAfter(0, ActivateMaskAfterDelay);
    }

    private void ActivateMaskAfterDelay() => Owner.Require<Mask>().Enabled = true;

    private void EnableScrolling(bool running) => countingDown = running;

    private IEnumerable<Wait> GoDownSequence()
    {
        List<Vector2> starts = elements.ConvertAll(element => element.AnchoredPosition);
        try
        {
            for (float t = 0; t < 1; t += RollsPerSecond * Clock.Delta)
            {
                Lower(starts, t);
                yield return Wait.Frame;
            }
        }
        finally
        {
            // Also when the page is left in mid-roll, or the wheel would stay jammed between two slots.
            Lower(starts, 1);
            BringIntoView((elementFurthestDown + (bttnsLength / 2)) % bttnsLength);
            elements[elementFurthestDown].AnchoredPosition = starts.MaxBy(start => start.Y);
            elementFurthestDown = (elementFurthestDown + 1) % bttnsLength;
            animating = false;
        }
    }

    private void Lower(List<Vector2> starts, float slots)
    {
        for (int i = 0; i < bttnsLength; i++)
        {
            elements[i].AnchoredPosition = starts[i] - new Vector2(0, btnDistance * slots);
        }
    }

    private void BringIntoView(int index)
    {
        timers.ForEach(timer => timer.InView = false);
        timers[index].InView = true;
    }
}
