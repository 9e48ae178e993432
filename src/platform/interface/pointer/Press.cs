/*
 * Carries one finger's press through to a click, a drag or both. The constructor fixes the pressed
 * and dragged objects from what was hit at landing; Move starts and continues the drag, and Lift
 * ends whatever is still open. Starting a drag on a different object releases the pressed one
 * early.
 */
namespace Farwind.Platform.Interface;

/// <summary>One finger from landing to lifting.</summary>
internal sealed class Press
{
    private const float DragThresholdInches = 1 / 16f;

    private readonly Vector2 _origin;
    private readonly SceneObject? _dragged;
    private SceneObject? _pressed;
    private bool _dragging;

    public Press(Touch touch)
    {
        _origin = touch.Position;
        PointerEvent pointer = Describe(touch);
        _pressed = Handlers.FindPressable(pointer.Hit);
        _dragged = Handlers.Find<IDragHandler>(pointer.Hit);
        // Done before the press is sent, so that focus taken in OnPointerDown is kept. A press on
        // nothing also clears it.
        if (Focus.Current is { } focused && pointer.Hit?.IsUnder(focused) != true)
        {
            Focus.Clear();
        }

        Handlers.Send<IPressHandler>(_pressed, handler => handler.OnPointerDown(pointer));
        Handlers.Send<IDragHandler>(_dragged, handler => handler.OnDragPrepared(pointer));
    }

    public void Move(Touch touch)
    {
        // At 160 dots per inch a drag starts after 10 pixels; once started, smaller moves count
        // too.
        if (_dragged is null || (!_dragging && Vector2.Distance(touch.Position, _origin) < DragThresholdInches * Display.DotsPerInch))
        {
            return;
        }

        PointerEvent pointer = Describe(touch);
        if (!_dragging)
        {
            _dragging = true;
            Handlers.Send<IDragHandler>(_dragged, handler => handler.OnDragStarted(pointer));
            if (_pressed != _dragged)
            {
                Handlers.Send<IPressHandler>(_pressed, handler => handler.OnPointerUp(pointer));
                // Forgetting the pressed object prevents a second release and a click in Lift.
                _pressed = null;
            }
        }

        Handlers.Send<IDragHandler>(_dragged, handler => handler.OnDrag(pointer));
    }

    public void Lift(Touch touch)
    {
        if (touch.Delta != Vector2.Zero)
        {
            // Movement in the lifting frame may still start a drag, which must be settled before
            // the click is decided.
            Move(touch);
        }

        PointerEvent pointer = Describe(touch);
        Handlers.Send<IPressHandler>(_pressed, handler => handler.OnPointerUp(pointer));
        if (touch.Phase == TouchPhase.Ended && Handlers.Find<IClickHandler>(pointer.Hit) == _pressed)
        {
            Handlers.Send<IClickHandler>(_pressed, handler => handler.OnClick(pointer));
        }

        Handlers.Send<IDragHandler>(_dragging ? _dragged : null, handler => handler.OnDragEnded(pointer));
    }

    private PointerEvent Describe(Touch touch) => new(touch.Position, _origin, touch.Delta, Pointers.ElementAt(touch.Position));
}
