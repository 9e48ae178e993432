/*
 * Builds a screen for trying out TapticBridge by hand. Build makes the component first, because
 * the canvas needs its buttons and its label, and attaches it to that same canvas. Each button
 * calls the bridge directly, except the last, which writes the bridge's answer into the label.
 */
using static TOVO.Core.Native.TapticBridge;

namespace TOVO.Core.Native;

/// <summary>A sample screen with a button for every kind of haptic feedback.</summary>
public sealed class TapticEngineExample : Component
{
    private readonly TapticBridge _bridge = new();
    private readonly Label _availability = new Label("", SdkTheme.Heading).Named("availability").High(80);

    public static Canvas Build()
    {
        var example = new TapticEngineExample();
        return SdkPieces.Canvas("TapticEngineExample", null).With(example).Containing(
            new Picture(SdkArt.Night, PictureFit.Cover).Fill(),
            new Column(gap: 48)
            {
                new Label("Haptic feedback", SdkTheme.Title),
                new Grid(columns: 3, cell: new Vector2(400, 104), gap: 32) { example.Buttons() },
                example._availability,
            });
    }

    private static TextButton Button(string caption, Action clicked) => new(caption, caption, clicked, SdkTheme.Secondary);

    /// <summary>
    /// The buttons come from the enums, so a new feedback kind gets one without a change here.
    /// Three notifications, three impacts and two single buttons make eight, which fill two rows of
    /// three and leave two in the last.
    /// </summary>
    private TextButton[] Buttons() =>
    [
        .. Enum.GetValues<NotificationFeedback>().Select(feedback => Button($"{feedback}", () => _bridge.Notification(feedback))),
        .. Enum.GetValues<ImpactFeedback>().Select(feedback => Button($"{feedback}", () => _bridge.Impact(feedback))),
        Button("Selection", _bridge.Selection),
        Button("Is it available?", IsAvailable),
    ];

    private void IsAvailable()
    {
        // The bridge answers false, so the label reads "False" in the danger colour.
        bool supported = _bridge.IsSupported();
        _availability.Text = supported.ToString();
        _availability.Colour = supported ? Palette.Green : SdkTheme.Danger;
    }
}
