/*
 * Builds one vertical slider per tank, with its sign beneath it, and wires each to the countdown.
 * SliderHandler sets a flag on the slider's animator, whose two states switch the VaryingSlider's
 * wandering on and off and pulse the sign. The level itself is moved by VaryingSlider alone.
 */
using static Farwind.App.DashboardKit;

namespace Farwind.App;

/// <summary>The panel of the rocket's four tanks.</summary>
internal static class GaugesLayout
{
    private const float Pitch = 116;

    /// <summary>
    /// The name picks the sign's picture and also begins the gauge's name.
    /// </summary>
    private static readonly (string Icon, Colour Colour)[] s_tanks =
        [("fuel", Palette.Cyan), ("power", Palette.Yellow), ("heat", Palette.Orange), ("air", Palette.Green)];

    public static Panel Build()
    {
        Panel panel = new Panel(Housing).Named("gauges");
        foreach ((int index, (string icon, Colour colour)) in s_tanks.Index())
        {
            // Subtracting 1.5, the middle of indices 0 to 3, centres the row: -174, -58, 58 and
            // 174. A fifth tank would need 2 here.
            float x = (index - 1.5f) * Pitch;
            Picture sign = Art(icon).Tinted(colour).Pin(Anchor.Bottom).Pivoted(Anchor.Centre).At(x, 44);
            panel.Containing(Tank(icon, colour, sign).Pin(Anchor.Top, x, 24), sign);
        }

        return panel;
    }

    private static Slider Tank(string name, Colour colour, Picture sign)
    {
        const float Width = 80;
        var style = new TrackStyle(
            Track: ShellTheme.Well with { Radius = 20 },
            Fill: new PanelStyle(colour, 20) { FillBottom = Colour.Lerp(colour, Palette.Night, 0.25f), Border = new Edging(ShellTheme.Deep, 6) },
            Knob: new PanelStyle(Colour.Lerp(colour, Colour.White, 0.6f), PanelStyle.Round))
        {
            Thickness = Width,
            KnobSize = new Vector2(24, Width + 8),
        };
        // Held in a variable because both animator states call it. Idle also holds the sign at
        // scale one, so a pulse broken off by the end of a countdown does not leave it enlarged.
        var gauge = new VaryingSlider();
        var slider = new Slider($"{name} gauge", style: style, vertical: true)
        {
            gauge,
            new PanelGroup { BlocksPointer = false },
            new SliderHandler(),
            new Animator(
                new AnimatorState("Idle").At(0, () => gauge.StartOrStopPlaying(true))
                    .Hold(() => sign.LocalScale = Vector3.One)
                    .To("Filling", When.Flag(SliderHandler.ActiveFlag)),
                new AnimatorState("Filling", 1).Loop().At(0, () => gauge.StartOrStopPlaying(false))
                    .Drive(scale => sign.LocalScale = new Vector3(scale), Curve.Through(1, 1.2f, 1))
                    .To("Idle", When.Flag(SliderHandler.ActiveFlag, false))),
        };
        return slider.Sized(Width, 200);
    }
}
