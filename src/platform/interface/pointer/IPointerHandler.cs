namespace Farwind.Platform.Interface;

/// <summary>
/// An element or a component that wants pointer events. An event rises from the element that was hit to the first object with an
/// enabled handler of its kind, and reaches all of that object's handlers in order.
/// </summary>
public interface IPointerHandler;

/// <summary>Hears a press, and its release wherever that happens or when a drag of something else takes the pointer away.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press and release on the same object.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears the pointer arrive over the object and leave it.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool over);
}

/// <summary>Hears a pressed pointer move, once it has gone a few pixels.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent pointer);

    /// <summary>At the press, also when a child takes that press.</summary>
    void OnDragPrepared(PointerEvent pointer)
    {
    }

    void OnDragStarted(PointerEvent pointer)
    {
    }

    void OnDragEnded(PointerEvent pointer)
    {
    }
}

/// <summary>Hears the mouse wheel.</summary>
public interface IWheelHandler : IPointerHandler
{
    /// <param name="notches">Positive away from the user.</param>
    void OnWheel(float notches);
}
