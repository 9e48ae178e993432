namespace Farwind.Platform.Interface;

/// <summary>While enabled, gives its element the size that its text or its group asks for.</summary>
public sealed class SizeFitter : Component
{
    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;
}
