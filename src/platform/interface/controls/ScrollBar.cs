namespace Farwind.Platform.Interface;

/// <summary>A knob whose length shows how much of something is in view. Its value is 0 at the left or the bottom.</summary>
/// <param name="style">By default <see cref="TrackStyle.Plain"/>. The knob is drawn in its fill.</param>
public class ScrollBar(string name, Action<float>? changed = null, TrackStyle? style = null, bool vertical = false)
    : TrackControl(name, KnobFromFill(style ?? TrackStyle.Plain), vertical, changed)
{
    public float Value
    {
        get => Fraction;
        set => Fraction = value;
    }

    /// <summary>The knob's share of the track.</summary>
    public float KnobShare { get; set => field = Maths.Clamp01(value); } = 0.2f;

    public override float Fraction
    {
        get;
        set
        {
            float clamped = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            if (field != clamped)
            {
                field = clamped;
                Changed.Raise(clamped);
            }
        }
    }

    private protected override Vector2 KnobSize => new(Math.Max(KnobShare * Length, 2 * Style.Thickness), Style.Thickness);

    private static TrackStyle KnobFromFill(TrackStyle style) => style with { Knob = style.Fill };
}
