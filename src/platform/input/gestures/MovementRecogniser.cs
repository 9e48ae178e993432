namespace Farwind.Platform;

/// <summary>A gesture that is recognised once its fingers have moved far enough, and lasts until a finger lands or lifts.</summary>
public abstract class MovementRecogniser : GestureRecogniser
{
    // Pixels; less is rounding noise, as between two fingers that spread about a point.
    private const float Stillness = 0.01f;

    private bool _anchored;
    private bool _recognised;

    /// <summary>Raised for every movement from the recognition on.</summary>
    public event Action? Moved;

    /// <summary>Raised when a recognised gesture ends.</summary>
    public event Action? Completed;

    public required float MinimumCentimetres { get; init; }

    protected abstract int RequiredFingers { get; }

    /// <summary>Pixels moved since <see cref="Anchor"/>.</summary>
    protected abstract float Travel { get; }

    /// <summary>Takes the fingers' present places as the start of the next movement.</summary>
    protected abstract void Anchor();

    /// <summary>Works out the movement since <see cref="Anchor"/>.</summary>
    protected abstract void Measure(bool first);

    protected sealed override void Update()
    {
        if (FingersChanged || Fingers.Count != RequiredFingers)
        {
            _anchored = false;
            if (_recognised)
            {
                _recognised = false;
                DebugLog.Guard(Completed);
            }
        }

        if (Fingers.Count != RequiredFingers || (FingersChanged && Fingers.Any(static finger => finger.IsLifted)))
        {
            return;
        }

        if (!_anchored)
        {
            Anchor();
            _anchored = true;
        }
        else if (Travel > (_recognised ? Stillness : ToPixels(MinimumCentimetres)))
        {
            Measure(first: !_recognised);
            Anchor();
            _recognised = true;
            DebugLog.Guard(Moved);
        }
    }
}
