namespace Farwind.Platform.Interface;

public partial class Control
{
    private const float TransitionSeconds = 0.08f;

    private bool _lookIsSettled;
    private float _dullness;

    /// <summary>Whether the control with all its children lights up, gives way and greys out by itself. Off for an invisible one.</summary>
    public bool ShowsState { get; set; } = true;

    /// <summary>An element, such as a highlight, that takes <see cref="Tints"/> on top of its own colour.</summary>
    public Element? TintTarget { get; set; }

    public StateTints Tints { get; set; } = new();

    /// <summary>How far the hovered look has come in, from 0 to 1.</summary>
    private protected float HoverAmount { get; private set; }

    private protected float PressAmount { get; private set; }

    internal override Flourish Flourish => ShowsState
        ? new Flourish(1 + Swell, Sink, 1 + (0.08f * HoverAmount) - (0.1f * PressAmount), _dullness)
        : Flourish.None;

    /// <summary>The growth in the present state, as a fraction. It is a few units, whatever the control's size.</summary>
    private protected virtual float Swell => (HoverAmount - PressAmount) * Math.Min(0.05f, 8 / Math.Max(Width, Height));

    private protected virtual float Sink => 0;

    private protected float Approach(float current, bool on)
    {
        float next = _lookIsSettled ? Maths.MoveTowards(current, on ? 1 : 0, Clock.UnscaledDelta / TransitionSeconds) : on ? 1 : 0;
        if (next != current)
        {
            FrameLoop.Wake(TransitionSeconds);
        }

        return next;
    }

    private protected virtual void ShowState()
    {
        ControlState state = State;
        HoverAmount = Approach(HoverAmount, state == ControlState.Hovered);
        PressAmount = Approach(PressAmount, state == ControlState.Pressed);
        _dullness = Approach(_dullness, state == ControlState.Disabled);
        _lookIsSettled = true;
        Colour enabledTint = Colour.Lerp(Colour.Lerp(Tints.Normal, Tints.Hovered, HoverAmount), Tints.Pressed, PressAmount);
        TintTarget?.StateTint = Colour.Lerp(enabledTint, Tints.Disabled, _dullness);
    }
}

/// <summary>The colours by which a control multiplies its <see cref="Control.TintTarget"/>.</summary>
public sealed record StateTints
{
    public Colour Normal { get; init; } = Colour.White;

    public Colour Hovered { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Colour Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);

    public Colour Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);
}
