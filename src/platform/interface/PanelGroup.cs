namespace Farwind.Platform.Interface;

/// <summary>Fades, disables or lets the pointer through everything at and below its object.</summary>
public sealed class PanelGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Off, the controls below look disabled and do not react, but still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, the pointer passes through everything below. Alpha has no bearing on this.</summary>
    public bool BlocksPointer { get; set; } = true;
}
