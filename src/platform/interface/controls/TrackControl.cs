namespace Farwind.Platform.Interface;

/// <summary>A knob that travels along a track, rightwards or upwards. Pressing the track moves it there; pressing the knob does not.</summary>
public abstract class TrackControl : Control, IDragHandler
{
    private float _grip;

    private protected TrackControl(string name, TrackStyle style, bool vertical, Action<float>? changed)
        : base(name)
    {
        (Style, IsVertical) = (style, vertical);
        Add(Track = new Panel(style.Track).Named("track"));
        Add(Knob = new Panel(style.Knob).Named("knob"));
        Size = Oriented(480, Math.Max(72, style.KnobSize.Y));
        if (changed is not null)
        {
            Changed.Bind(changed);
        }
    }

    public bool IsVertical { get; }

    public Panel Track { get; }

    /// <summary>May be given children, such as a number.</summary>
    public Panel Knob { get; }

    /// <summary>Raised with the new value whenever that differs, whoever set it.</summary>
    public Signal<float> Changed { get; } = new();

    /// <summary>Where the knob stands, from 0 to 1.</summary>
    public abstract float Fraction { get; set; }

    private protected TrackStyle Style { get; }

    private protected float Length => Along(Size);

    private protected abstract Vector2 KnobSize { get; }

    private protected override float Swell => 0;

    private float Travel => Length - KnobSize.X;

    /// <summary>The point of this control's space at which the knob's centre stands for a fraction.</summary>
    public Vector2 PointAt(float fraction) => Rect.Centre + Oriented((fraction - 0.5f) * Travel, 0);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        bool onKnob = Math.Abs(Along(ScreenToLocal(pointer.Position) - PointAt(Fraction))) <= KnobSize.X / 2;
        _grip = onKnob ? Along(ScreenToLocal(pointer.Position) - PointAt(Fraction)) : 0;
        if (!onKnob)
        {
            OnDrag(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable && Travel > 0)
        {
            Fraction = (Along(ScreenToLocal(pointer.Position) - PointAt(0)) - _grip) / Travel;
        }
    }

    protected override void OnLayout()
    {
        Track.Size = Oriented(Length, Style.Thickness);
        Knob.Size = Oriented(KnobSize.X + (6 * HoverAmount), KnobSize.Y + (6 * HoverAmount));
        Knob.AnchoredPosition = PointAt(Fraction) - Rect.Centre;
    }

    private protected Vector2 Oriented(float along, float across) => IsVertical ? new Vector2(across, along) : new Vector2(along, across);

    private float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;
}
