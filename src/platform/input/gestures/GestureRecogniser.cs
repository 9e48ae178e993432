namespace Farwind.Platform;

/// <summary>Follows the fingers that land inside an area, wherever they go afterwards.</summary>
public abstract class GestureRecogniser
{
    private const float CentimetresPerInch = 2.54f;

    private readonly List<Touch> _fingers = [];

    /// <summary>Screen pixels.</summary>
    public required Rect Area { get; init; }

    /// <summary>Says whether a finger that lands at a point, in pixels, belongs to something else, such as a card over the screen.</summary>
    public Func<Vector2, bool>? Ignores { get; init; }

    /// <summary>The mean position of the followed fingers, in pixels; after they have lifted, where that was.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Those that lift in this frame are still listed.</summary>
    protected IReadOnlyList<Touch> Fingers => _fingers;

    /// <summary>Whether a finger landed or lifted in this frame.</summary>
    protected bool FingersChanged { get; private set; }

    internal void Feed(IReadOnlyList<Touch> touches)
    {
        _fingers.RemoveAll(static finger => finger.IsLifted);
        FingersChanged = false;
        for (int i = 0; i < touches.Count; i++)
        {
            Follow(touches[i]);
        }

        if (_fingers.Count > 0)
        {
            Vector2 sum = Vector2.Zero;
            foreach (Touch finger in _fingers)
            {
                sum += finger.Position;
            }

            Position = sum / _fingers.Count;
            Update();
        }
    }

    protected static float ToPixels(float centimetres) => centimetres / CentimetresPerInch * Display.DotsPerInch;

    /// <summary>Runs in every frame that has a followed finger.</summary>
    protected abstract void Update();

    private void Follow(Touch touch)
    {
        for (int i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].Id == touch.Id && _fingers[i].Source == touch.Source)
            {
                _fingers[i] = touch;
                FingersChanged |= touch.IsLifted;
                return;
            }
        }

        if (touch.Phase != TouchPhase.Began)
        {
            return;
        }

        // A made-up pair stands for the cursor between them: near an edge, one of the two may lie outside.
        Vector2 landing = touch.Source == TouchSource.MadeUp ? Input.MousePosition : touch.Position;
        if (Area.Contains(landing) && Ignores?.Invoke(landing) != true)
        {
            _fingers.Add(touch);
            FingersChanged = true;
        }
    }
}
