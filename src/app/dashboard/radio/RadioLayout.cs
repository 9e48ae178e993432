/*
 * Lays out the radio as a button with a lamp, a channel label, a frequency label and a row of
 * bars. The labels are created first and handed to the components that write to them.
 * RadioTransmission sits on the button itself, beside the sound source it requires, and the panel
 * on top lets the pointer through to it.
 */
using static Farwind.App.DashboardKit;

namespace Farwind.App;

/// <summary>The radio's panel, all of which is one big button.</summary>
internal static class RadioLayout
{
    private const int Channels = 6;
    private const int Bars = 9;
    /// <summary>
    /// A bar is 20 wide, which leaves gaps of 8.
    /// </summary>
    private const float BarPitch = 28;

    public static PanelButton Build() => new("radio", Housing)
    {
        Art("radio").Pin(Anchor.Left, 16).Containing(
            Lamp("transmission light", Palette.Green, 32, new TransmissionPulsatingIndicator()).At(-8, 32)),
        new Panel(ShellTheme.Well)
        {
            new Label("", ShellTheme.Heading with { Colour = Palette.Cyan }).Named("channel").Pin(Anchor.TopLeft, 20, 12).As(out Label channel),
            new Label("", ShellTheme.Hint with { Size = 32 }).Named("frequency").Pin(Anchor.TopRight, 20, 28).As(out Label frequency),
            new Element("bars")
            {
                Enumerable.Range(0, Bars).Select(Bar),
                new CommBarGenerator { tFrequency = frequency },
            }.At(0, -36),
        }.Fill(left: 200, top: 24, right: 24, bottom: 24).PassThrough(),
        ShellAudio.NewSource(),
        new RadioTransmission { CHText = channel, clipsToPlay = Sounds("radio", Channels) },
    };

    private static Panel Bar(int index)
    {
        // The float divisor avoids integer division: index 0 gives 0, 4 gives 0.5 and 8 gives 1.
        Colour colour = Gradient.Through(Palette.Cyan, Palette.Green, Palette.Yellow, Palette.Orange).Evaluate(index / (Bars - 1f));
        // Bars / 2 is 4 in whole numbers, so the bars stand from -112 to 112, centred because
        // their count is odd.
        return new Panel(colour, PanelStyle.Round).Named("bar").Sized(20, 200).At((index - (Bars / 2)) * BarPitch, 0).PassThrough();
    }
}
