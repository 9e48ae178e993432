namespace Farwind.App;

/// <summary>Drifts its element from one random point to the next, within a square about the place where it started.</summary>
public sealed class FloatAround : Component
{
    private Vector2 initialPos;
    private Vector2 prevPos;
    private Vector2 nextPos;
    private bool animating;
    private float t;

    /// <summary>Half the side of the square.</summary>
    public float radius { get; init; } = 50;

    /// <summary>Legs per second.</summary>
    public float movSpeed { get; init; } = 0.3f;

    private Element Element => (Element)Owner;

    protected override void OnStarted() => initialPos = Element.AnchoredPosition;

    protected override void OnFrame()
    {
        if (!animating)
        {
            nextPos = initialPos + new Vector2(Chance.Range(-radius, radius), Chance.Range(-radius, radius));
            (prevPos, t, animating) = (Element.AnchoredPosition, 0, true);
            return;
        }

        Element.AnchoredPosition = Maths.Lerp(prevPos, nextPos, t);
        t += Clock.Delta * movSpeed;
        animating = t <= 1;
    }
}
