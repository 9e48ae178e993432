namespace Farwind.Platform.Interface;

public partial class ScrollView
{
    private const float SpeedLeftAfterASecond = 0.135f;
    private const float SpringSeconds = 0.08f;
    private const float WheelSeconds = 0.06f;
    private const float RestingSpeed = 5;

    private Vector2 _gripOffset;
    private Vector2 _previousPosition;
    private Vector2 _wheelBacklog;

    /// <summary>Whether the content can be pulled past its ends, and springs back.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Units for one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 160;

    /// <summary>Of the content, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>The move that would bring the content back between its ends.</summary>
    private Vector2 Overshoot
    {
        get
        {
            Rect content = ContentBox;
            return (Vector2.Min(Rect.Min - content.Min, Vector2.Zero) + Vector2.Max(Rect.Max - content.Max, Vector2.Zero)) * Freedom;
        }
    }

    public void StopMovement() => Velocity = _wheelBacklog = Vector2.Zero;

    public virtual void OnDragPrepared(PointerEvent pointer) => StopMovement();

    public virtual void OnDragStarted(PointerEvent pointer)
    {
        IsDragging = true;
        _previousPosition = Content.AnchoredPosition;
        _gripOffset = Content.AnchoredPosition - ScreenToLocal(pointer.Position - pointer.Delta);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
        {
            return;
        }

        Content.AnchoredPosition += (ScreenToLocal(pointer.Position) + _gripOffset - Content.AnchoredPosition) * Freedom;

        // Past an end the content follows ever less, and never by more than the size of the view.
        Vector2 overshoot = Overshoot;
        Vector2 stretch = Elastic ? overshoot / ((Vector2.Abs(overshoot) / Vector2.Max(Size, Vector2.One)) + new Vector2(2)) : Vector2.Zero;
        Content.AnchoredPosition += overshoot - stretch;
    }

    public virtual void OnDragEnded(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches)
    {
        Velocity = Vector2.Zero;
        _wheelBacklog += (Axes.HasFlag(ScrollAxes.Vertical) ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;
    }

    private void Move(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            Velocity = Maths.Lerp(Velocity, (Content.AnchoredPosition - _previousPosition) / seconds, seconds * 20);
            _previousPosition = Content.AnchoredPosition;
            return;
        }

        bool wheeling = _wheelBacklog != Vector2.Zero;
        Vector2 wheeled = Ease(_wheelBacklog, seconds, WheelSeconds);
        _wheelBacklog -= wheeled;
        Content.AnchoredPosition += (wheeled + (Velocity * seconds)) * Freedom;

        Vector2 overshoot = Overshoot;
        bool springs = Elastic && !wheeling;
        Content.AnchoredPosition += springs ? Ease(overshoot, seconds, SpringSeconds) : overshoot;

        float kept = overshoot.Length() < 0.01f ? MathF.Pow(SpeedLeftAfterASecond, seconds) : springs ? MathF.Exp(-2 * seconds / SpringSeconds) : 0;
        Velocity = Velocity.Length() * kept < RestingSpeed ? Vector2.Zero : Velocity * kept;
    }

    /// <summary>This frame's part of a move that slows down as it ends.</summary>
    private static Vector2 Ease(Vector2 remaining, float seconds, float timeConstant) =>
        remaining.Length() < 0.5f ? remaining : remaining * (1 - MathF.Exp(-seconds / timeConstant));
}
