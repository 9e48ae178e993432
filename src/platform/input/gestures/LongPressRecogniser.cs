/*
 * Times a lone finger on the unscaled clock from the frame in which it lands, and raises the event
 * in the first frame that reaches the minimum.
 */
namespace Farwind.Platform;

/// <summary>A single finger held still.</summary>
public sealed class LongPressRecogniser : GestureRecogniser
{
    private const float AllowedCentimetres = 1;

    private float _landing;
    private Vector2 _landedAt;
    private bool _waiting;

    /// <summary>Raised once, while the finger is still down.</summary>
    public event Action? Recognised;

    public required float MinimumSeconds { get; init; }

    protected override void Update()
    {
        if (Fingers is [{ Phase: TouchPhase.Began }])
        {
            (_landing, _landedAt, _waiting) = (Clock.UnscaledNow, Position, true);
        }

        // This can only end the wait: after a slide too far or a second finger, going back does
        // not resume it, and a new landing is needed.
        _waiting &= Fingers is [{ IsLifted: false }] && Vector2.Distance(Position, _landedAt) <= ToPixels(AllowedCentimetres);
        if (_waiting && Clock.UnscaledNow - _landing >= MinimumSeconds)
        {
            _waiting = false;
            DebugLog.Guard(Recognised);
        }
    }
}
