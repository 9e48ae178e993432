namespace Farwind.Platform.Interface;

public partial class Element
{
    private bool? _catchesPointer;

    /// <summary>Off, the element itself is not drawn, not hit and handles no pointer events. Its children are unaffected.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Multiplies what the element itself draws. A transparent element is still hit.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The alpha of <see cref="Colour"/>. To fade children too, use a <see cref="PanelGroup"/>.</summary>
    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }

    /// <summary>Whether the pointer stops here. By default it does on panels, pictures, controls and whatever has a pointer handler.</summary>
    public bool CatchesPointer
    {
        get => _catchesPointer ?? (IsSolid || Handlers.Has<IPointerHandler>(this));
        set => _catchesPointer = value;
    }

    /// <summary>The tint of the control that has chosen this element to show its state.</summary>
    internal Colour StateTint { get; set; } = Colour.White;

    /// <summary>A passing change to the look of the element and its children, which leaves pose and hit area alone.</summary>
    internal virtual Flourish Flourish => Flourish.None;

    private protected virtual bool IsSolid => false;

    /// <summary>Draws the element, under its children. The painter already carries the pose, <see cref="Colour"/> and group alpha.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }
}
