namespace Farwind.Platform;

/// <summary>Two fingers that spread or close.</summary>
public sealed class PinchRecogniser : MovementRecogniser
{
    private float _anchor;
    private float _spacingWhenRecognised;

    /// <summary>The change of spacing since the previous event, as a share of the spacing at recognition. Positive when spreading.</summary>
    public float ScaleChange { get; private set; }

    protected override int RequiredFingers => 2;

    protected override float Travel => MathF.Abs(Spacing - _anchor);

    private float Spacing => Vector2.Distance(Fingers[0].Position, Fingers[1].Position);

    protected override void Anchor() => _anchor = Spacing;

    protected override void Measure(bool first)
    {
        if (first)
        {
            _spacingWhenRecognised = MathF.Max(Spacing, 1);
        }

        ScaleChange = (Spacing - _anchor) / _spacingWhenRecognised;
    }
}
