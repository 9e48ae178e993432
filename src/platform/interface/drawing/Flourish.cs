namespace Farwind.Platform.Interface;

/// <summary>How a control's state changes the drawing of all its parts.</summary>
/// <param name="Scale">About the centre of the rectangle.</param>
/// <param name="Sink">Units downwards.</param>
/// <param name="Dullness">0 keeps the colours, 1 is the look of a disabled control.</param>
internal readonly record struct Flourish(float Scale, float Sink, float Brightness, float Dullness)
{
    public static Flourish None => new(1, 0, 1, 0);
}
