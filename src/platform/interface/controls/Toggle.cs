/*
 * Holds an on/off state and draws it as a knob on a panel. A click or a submit flips IsOn, which
 * raises Changed. ShowState moves _travel towards the state, and Draw takes both the knob's place
 * and the panel's look from _travel, not from IsOn.
 */
namespace Farwind.Platform.Interface;

/// <summary>An on/off switch with a sliding knob.</summary>
public class Toggle : Control, IClickHandler
{
    private const float KnobMargin = 8;

    private bool _isOn;
    private float _travel;

    /// <param name="style">By default <see cref="TrackStyle.Plain"/>.</param>
    public Toggle(string name, bool on = false, Action<bool>? changed = null, TrackStyle? style = null)
        : base(name)
    {
        Style = style ?? TrackStyle.Plain;
        // Set before the callback is bound, so the starting state does not reach it.
        IsOn = on;
        this.Sized(136, 72);
        if (changed is not null)
        {
            Changed.Bind(changed);
        }
    }

    public TrackStyle Style { get; set; }

    public Signal<bool> Changed { get; } = new();

    /// <summary>A different value raises <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                _isOn = value;
                Changed.Raise(value);
            }
        }
    }

    public void SetOnSilently(bool on) => _isOn = on;

    /// <summary>
    /// XOR with false keeps the state, so a click while not interactable raises nothing.
    /// </summary>
    public void OnClick(PointerEvent pointer) => IsOn ^= IsInteractable;

    protected internal override void Draw(Painter painter)
    {
        float side = Height - (2 * KnobMargin);
        painter.DrawPanel(Rect, _travel > 0.5f ? Style.Fill : Style.Track);
        // At 136 by 72 the side is 56 and the knob's left edge runs from 8 to 72, leaving 8 at
        // either end.
        painter.DrawPanel(new Rect(Rect.X + KnobMargin + ((Width - Height) * _travel), Rect.Y + KnobMargin + 2, side, side), Style.Knob);
    }

    protected override void OnSubmit() => IsOn = !IsOn;

    private protected override void ShowState()
    {
        _travel = Approach(_travel, IsOn);
        base.ShowState();
    }
}
