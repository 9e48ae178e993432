/*
 * Moves the map by its vertical position alone: 0 shows its bottom, upPos its top. Each time the
 * map is enabled it jumps to the top and runs one sequence that glides down and then rises to the
 * lowest available, unfinished mission. While inAnimation is set, OnFrame watches for two quick
 * touches, which stop the sequence and leave the map at the bottom.
 */
namespace Farwind.App;

/// <summary>Glides down the map whenever it is shown, then centres the next mission to play. A double tap skips that.</summary>
public sealed class MissionScreenAnimation : Component
{
    private const float downPos = 0;
    private const float DoubleTapSeconds = 0.3f;
    private const float CentringSeconds = 1;

    private List<MissionStarter> missions = [];
    private float screenHeight;
    private float upPos;
    /// <summary>
    /// Starts below zero so that an early first touch never passes for a second one: at 0.1 s the
    /// gap is 1.1 s, well over 0.3.
    /// </summary>
    private float firstClickTime = -1;
    private bool inAnimation;

    /// <summary>Seconds from the top to the bottom.</summary>
    public float duration { get; init; } = 3;

    public required Curve firstAnimCurve { get; init; }

    public required Curve secondAnimCurve { get; init; }

    /// <summary>The map, anchored and pivoted at its bottom.</summary>
    private Element rectTransform => (Element)Owner;

    public void GoUp() => ScrollToHeight(upPos);

    public void GoDown() => ScrollToHeight(downPos);

    public void ScrollToHeight(float y) => rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { Y = y };

    protected override void OnCreated()
    {
        // Lowest first, so the search after the glide finds the next mission on the way up.
        missions = [.. Owner.GetAllInChildren<MissionStarter>().OrderBy(mission => mission.Owner.Position.Y)];
        screenHeight = ((Element)Owner.Parent!).Height;
    }

    protected override void OnEnabled()
    {
        upPos = screenHeight - rectTransform.Height;
        GoUp();
        Run(AnimateDownwardsMovement());
    }

    protected override void OnFrame()
    {
        if (!inAnimation || !Input.AnyTouchBegan)
        {
            return;
        }

        if (Clock.Now - firstClickTime < DoubleTapSeconds)
        {
            // The sequence must stop first, or its next frame would move the map again. It then
            // never reaches its own last line, so the flag is cleared here.
            StopSequences();
            GoDown();
            inAnimation = false;
        }
        else
        {
            firstClickTime = Clock.Now;
        }
    }

    private IEnumerable<Wait> AnimateDownwardsMovement()
    {
        inAnimation = true;
        for (float t = 0; t < 1; t += Clock.Delta / duration)
        {
            ScrollToHeight(Maths.Lerp(upPos, downPos, firstAnimCurve.Evaluate(t)));
            yield return Wait.Frame;
        }

        GoDown();
        if (missions.Find(mission => mission.IsAvailable && !mission.finished) is { } next)
        {
            // Sliding the map down by the stop's height puts the stop on the lower edge, and half
            // a screen back up centres it: with a view 1000 high and a stop at 1640, the map goes
            // to 500 - 1640 = -1140.
            float centred = (screenHeight / 2) - rectTransform.ToLocal(next.Owner.Position).Y;
            for (float t = 0; t < 1; t += Clock.Delta / CentringSeconds)
            {
                ScrollToHeight(Maths.SmoothStep(downPos, centred, secondAnimCurve.Evaluate(t)));
                yield return Wait.Frame;
            }
        }

        inAnimation = false;
    }
}
