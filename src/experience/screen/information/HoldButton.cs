/*
 * Adds up frame time while the pointer is down and raises the event when the total passes the
 * threshold; release or disabling cancels the press.
 */
namespace MEVRA;

/// <summary>Raises its event once in a press that lasts long enough.</summary>
public sealed class HoldButton : Component, IPressHandler
{
    private float timer;
    private bool pressed;

    public event Action? HoldEvent;

    /// <summary>Seconds.</summary>
    public float triggerTime { get; init; } = 5;

    public void OnPointerDown(PointerEvent pointer) => (pressed, timer) = (true, 0);

    public void OnPointerUp(PointerEvent pointer) => pressed = false;

    protected override void OnDisabled() => pressed = false;

    protected override void OnFrame()
    {
        if (pressed && (timer += Clock.Delta) > triggerTime)
        {
            // Cleared before the event, so a finger that stays down cannot raise it again.
            pressed = false;
            HoldEvent?.Invoke();
        }
    }
}
