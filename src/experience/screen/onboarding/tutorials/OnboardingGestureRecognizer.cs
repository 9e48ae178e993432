namespace MEVRA;

/// <summary>Recognises, once, a movement that goes one way for far enough or long enough without reversing.</summary>
public sealed class OnboardingGestureRecognizer : Component
{
    private bool _gestureRecognized;
    private float _gestureAccumulatedTime;
    private float _gestureAccumulatedDistance;

    public delegate void GestureRecognizedHandler(OnboardingGestureRecognizer recognizer);

    public event GestureRecognizedHandler? GestureRecognizedEvent;

    public enum Axis
    {
        Vertical,
        Horizontal,
    }

    /// <summary>Seconds; only frames with movement count.</summary>
    public float gestureSuccessTime { get; init; } = 0.5f;

    /// <summary>In the units of the deltas. Its sign is the way to go.</summary>
    public float gestureSuccessDistance { get; init; } = 3;

    public Axis checkAxis { get; init; }

    public void RecognizeGesture(Vector3 delta) => RecognizeGesture(checkAxis == Axis.Vertical ? delta.Y : delta.X);

    public void RecognizeGesture(float delta)
    {
        if (_gestureRecognized)
        {
            return;
        }

        bool onwards = delta * gestureSuccessDistance > 0;
        _gestureAccumulatedDistance = onwards ? _gestureAccumulatedDistance + delta : 0;
        _gestureAccumulatedTime = onwards ? _gestureAccumulatedTime + Clock.Delta : 0;
        if (Math.Abs(_gestureAccumulatedDistance) >= Math.Abs(gestureSuccessDistance) || _gestureAccumulatedTime >= gestureSuccessTime)
        {
            _gestureRecognized = true;
            GestureRecognizedEvent?.Invoke(this);
        }
    }
}
