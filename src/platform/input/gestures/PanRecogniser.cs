namespace Farwind.Platform;

/// <summary>A drag with an exact number of fingers.</summary>
public sealed class PanRecogniser(int fingers) : MovementRecogniser
{
    private Vector2 _anchor;

    /// <summary>Pixels moved since the previous event.</summary>
    public Vector2 Translation { get; private set; }

    protected override int RequiredFingers => fingers;

    protected override float Travel => Vector2.Distance(Position, _anchor);

    protected override void Anchor() => _anchor = Position;

    protected override void Measure(bool first) => Translation = Position - _anchor;
}
