/*
 * Keeps a number between Min and Max and converts it to and from the 0 to 1 fraction by which the
 * base class places the knob and reports drags. Drags and changed bounds both go through the Value
 * setter, which stores silently, then raises Changed if the stored number differs.
 */
namespace Farwind.Platform.Interface;

/// <summary>Chooses a number in a range. The track is filled up to the knob.</summary>
public class Slider : TrackControl
{
    private float _value;

    /// <param name="style">By default <see cref="TrackStyle.Plain"/>.</param>
    public Slider(string name, Action<float>? changed = null, TrackStyle? style = null, bool vertical = false)
        : base(name, style ?? TrackStyle.Plain, vertical, changed) =>
        Track.Add(Filling = new Panel(Style.Fill).Named("filling").Pin(vertical ? Anchor.Bottom : Anchor.Left));

    public Panel Filling { get; }

    public float Min { get; set => Rebound(ref field, value); }

    public float Max { get; set => Rebound(ref field, value); } = 1;

    public bool WholeNumbers { get; set => Rebound(ref field, value); }

    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            SetValueSilently(value);
            if (_value != before)
            {
                Changed.Raise(_value);
            }
        }
    }

    public override float Fraction
    {
        get => Maths.InverseLerp(Min, Max, Value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    private protected override Vector2 KnobSize => Style.KnobSize;

    public void SetValueSilently(float value)
    {
        // Rounding comes before clamping and sends halves to the even neighbour: 2.5 becomes 2,
        // 3.5 becomes 4.
        _value = Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        OnLayout();
    }

    protected override void OnLayout()
    {
        base.OnLayout();
        // Ends at the knob's centre: for length 480, knob 60 and fraction 0.5, 30 + 210 = 240.
        Filling.Size = Oriented((KnobSize.X / 2) + (Fraction * (Length - KnobSize.X)), Style.Thickness);
    }

    private void Rebound<T>(ref T setting, T value)
    {
        setting = value;
        // Reassigning the number fits it to the new setting, so narrowing the range can raise
        // Changed.
        Value = _value;
    }
}
