namespace Corvel;

/// <summary>A sliding switch.</summary>
public sealed class CustomToggle : Button
{
    private const float TrackWidth = 208;
    private const float TrackHeight = 104;

    private readonly Panel _track = new Panel(SdkTheme.SwitchOff).Named("track").Sized(TrackWidth, TrackHeight).Pin(Anchor.Left);
    private readonly Element _knob = new Element("knob").Sized(TrackHeight).Pin(Anchor.Left);

    public CustomToggle(string name)
        : base(name)
    {
        _knob.Add(new Panel(SdkTheme.SwitchKnob).Fill(left: 12, top: 10, right: 12, bottom: 14));
        _track.Add(_knob);

        // The knob rests at 0 when the switch is on; mirrored, that is the right-hand end, where people expect it.
        Add(new Element("mirror") { LocalScale = new Vector3(-1, 1, 1) }.Fill().Containing(_track));
        this.Sized(TrackWidth, TrackHeight);
        TintTarget = _track;
        Clicked.Bind(ChangeState);
        SetSelected(false);
    }

    public delegate void OnToggleValueChanged(bool value);

    /// <summary>Raised whenever <see cref="IsOn"/> is set, changed or not.</summary>
    public event OnToggleValueChanged? OnValueChanged;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            SetSelected(value);
            OnValueChanged?.Invoke(value);
        }
    }

    public void ChangeState() => IsOn = !IsOn;

    private void SetSelected(bool active)
    {
        _track.Style = active ? SdkTheme.SwitchOn : SdkTheme.SwitchOff;
        _knob.LocalPosition = _knob.LocalPosition with { X = active ? 0 : _track.Width - _knob.Width };
    }
}
