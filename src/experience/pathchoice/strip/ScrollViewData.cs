namespace MEVRA;

/// <summary>How the cards slide in. Times are seconds.</summary>
public sealed record ScrollViewData
{
    /// <summary>The share of <see cref="initialOffset"/> that a card has yet to go, from 1 to 0.</summary>
    public Curve slideInCurve { get; init; } = new(new CurveKey(0, 1, -2.4f, -2.4f), new CurveKey(0.75f, -0.015f), new CurveKey(1, 0));

    public float initialOffset { get; init; } = 2000;

    public float itemsDelay { get; init; } = 0.15f;

    public float slideInTime { get; init; } = 0.5f;

    /// <summary>Before the first slide-in after the loading screen.</summary>
    public float delayRealTime { get; init; } = 0.1f;
}
