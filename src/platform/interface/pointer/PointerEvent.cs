namespace Farwind.Platform.Interface;

/// <summary>A finger or the mouse, as handlers see it. Positions are screen pixels, y up.</summary>
/// <param name="Delta">Since the previous frame.</param>
/// <param name="Hit">The topmost element under the pointer now.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, Element? Hit);
