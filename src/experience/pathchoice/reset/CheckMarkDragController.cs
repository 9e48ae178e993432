namespace MEVRA;

/// <summary>Keeps a card's check mark under the finger. It hears the pointer only while enabled.</summary>
public sealed class CheckMarkDragController : Component, IPressHandler, IDragHandler
{
    private bool _verticalOnly;
    private bool _pressed;
    private Vector2? _checkmarkPos;

    public event Action<CheckMarkDragController, PointerEvent>? CheckMarkClickDownEvent;

    public event Action<CheckMarkDragController>? CheckMarkClickUpEvent;

    public event Action<PointerEvent>? CheckMarkDragEvent;

    /// <summary>A vertical drag goes straight towards it.</summary>
    public required Element limitTransform { get; init; }

    public required Element checkmarkTransform { get; init; }

    /// <summary>A vertical drag stops at this multiple of the limit's height on the screen.</summary>
    public float limitPercentage { get; init; } = 0.7f;

    /// <summary>Whether the latest press has been dragged down to the limit.</summary>
    public bool InTrashCan { get; private set; }

    public void DragMode(bool verticalOnly) => _verticalOnly = verticalOnly;

    public bool ToggleDrag(bool enable) => Enabled = enable;

    public void OnPointerDown(PointerEvent pointer)
    {
        (_pressed, InTrashCan) = (true, false);
        CheckMarkClickDownEvent?.Invoke(this, pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        CheckMarkClickUpEvent?.Invoke(this);
        LetGo();
    }

    public void OnDrag(PointerEvent pointer)
    {
        // A drag that began on the card's button rises to here too.
        if (!_pressed)
        {
            return;
        }

        _checkmarkPos = pointer.Position;
        if (_verticalOnly)
        {
            float limit = limitTransform.Position.Y * limitPercentage;
            InTrashCan = pointer.Position.Y <= limit;
            _checkmarkPos = new Vector2(limitTransform.Position.X, Math.Max(limit, pointer.Position.Y));
        }

        CheckMarkDragEvent?.Invoke(pointer);
    }

    protected override void OnLateFrame()
    {
        if (_checkmarkPos is { } held)
        {
            checkmarkTransform.Position = held.WithZ();
        }
    }

    protected override void OnDisabled() => LetGo();

    private void LetGo() => (_pressed, _checkmarkPos) = (false, null);
}
