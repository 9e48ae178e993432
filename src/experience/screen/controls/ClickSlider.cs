namespace MEVRA;

/// <summary>Reports presses on a slider, after the slider itself has handled them.</summary>
public sealed class ClickSlider : Component, IPressHandler
{
    public event Action<PointerEvent>? PointerDownEvent;

    public event Action<PointerEvent>? PointerUpEvent;

    public void OnPointerDown(PointerEvent pointer) => PointerDownEvent?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => PointerUpEvent?.Invoke(pointer);
}
