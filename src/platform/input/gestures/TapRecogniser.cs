namespace Farwind.Platform;

/// <summary>One or more quick taps of a single finger.</summary>
public sealed class TapRecogniser : GestureRecogniser
{
    // A finger rarely comes down twice on the very same spot.
    private const float CentimetresBetweenTaps = 1;

    private int _tapsSoFar;
    private float _firstLanding;
    private Vector2 _landedAt;
    private bool _spoilt;

    public event Action? Recognised;

    public int Taps { get; init; } = 1;

    /// <summary>From the first landing to the last lift.</summary>
    public required float MaximumSeconds { get; init; }

    /// <summary>How far the finger may slide during each tap.</summary>
    public required float MaximumCentimetres { get; init; }

    private bool IsLate => Clock.UnscaledNow - _firstLanding > MaximumSeconds;

    protected override void Update()
    {
        if (Fingers is [{ Phase: TouchPhase.Began }])
        {
            if (_spoilt || _tapsSoFar == 0 || IsLate || Vector2.Distance(Position, _landedAt) > ToPixels(CentimetresBetweenTaps))
            {
                (_tapsSoFar, _firstLanding) = (0, Clock.UnscaledNow);
            }

            (_landedAt, _spoilt) = (Position, false);
        }

        _spoilt |= Fingers.Count > 1 || IsLate || Vector2.Distance(Position, _landedAt) > ToPixels(MaximumCentimetres);
        if (!_spoilt && Fingers[0].Phase == TouchPhase.Ended && ++_tapsSoFar == Taps)
        {
            _tapsSoFar = 0;
            DebugLog.Guard(Recognised);
        }
    }
}
