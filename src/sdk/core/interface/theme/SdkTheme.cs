/*
 * Supplies the colours, text and control styles, and sort orders that the SDK's windows share.
 * Properties written with an arrow pass on a HouseTheme style at each read, while those with an
 * initialiser are built once. Several styles are copies of others with a few values changed, and
 * static initialisers run from top to bottom, so a style must stay below the fields and
 * initialised properties it is built from.
 */
namespace Corvel;

/// <summary>The colours, type and drawing order of the SDK's windows.</summary>
public static class SdkTheme
{
    /// <summary>
    /// The layers are 100 apart, so a new one fits between two others without renumbering: 1350
    /// would fall between dialogs and system prompts.
    /// </summary>
    public const int StartButtonOrder = 900;
    public const int WindowOrder = 1000;
    public const int GatePageOrder = 1100;
    public const int LoaderOrder = 1200;
    public const int DialogOrder = 1300;
    public const int SystemPromptOrder = 1400;
    public const int AlertOrder = 1500;

    public static readonly Colour Muted = Colour.Hex(0xB9C7EC);
    public static readonly Colour Danger = Colour.Hex(0xFF5C6C);

    /// <summary>A lighter <see cref="Danger"/>, for words and faces on the night.</summary>
    public static readonly Colour DangerLight = Colour.Hex(0xFF8A94);
    public static readonly Colour Scrim = Colour.Hex(0x050920, 0.8f);

    /// <summary>The tints of the start button's picture while it idles, and while it is lit.</summary>
    public static readonly Colour StartButtonDim = new(0.5f, 0.5f, 0.5f);
    public static readonly Colour StartButtonLight = Colour.White;

    public static TextStyle Title { get; } = HouseTheme.TitleText(Palette.Text);

    public static TextStyle Heading { get; } = new(56, Palette.Text) { Font = Font.Black };

    public static TextStyle Number { get; } = new(144, Palette.Yellow) { Font = Font.Black };

    public static TextStyle Body { get; } = new(44, Palette.Text);

    /// <summary>
    /// Differs from Body only in its alignment, so a change of Body's size or colour carries over.
    /// </summary>
    public static TextStyle RowText { get; } = Body with { Align = Anchor.Left };

    public static TextStyle Note { get; } = new(36, Muted);

    /// <summary>For long documents.</summary>
    public static TextStyle Reading { get; } = new(36, Palette.Text) { Font = Font.Regular, Align = Anchor.TopLeft, LineSpacing = 1.15f };

    public static PanelStyle Card => HouseTheme.Console;

    public static PanelStyle Well => HouseTheme.Well;

    public static PanelStyle Row { get; } = HouseTheme.NightButton.Face with { Radius = 24 };

    public static ButtonStyle Primary => HouseTheme.ActionButton;

    public static ButtonStyle Secondary => HouseTheme.NightButton;

    public static FieldStyle Field => HouseTheme.NightField;

    /// <summary>
    /// Keeps the box of Field and the font of Number, but at size 112 instead of 144 and in the
    /// plain text colour.
    /// </summary>
    public static FieldStyle AnswerField { get; } = Field with { Text = Number with { Size = 112, Colour = Palette.Text } };

    /// <summary>
    /// Changes only the box and the accent, so the text keeps its size and place when an answer
    /// turns out wrong.
    /// </summary>
    public static FieldStyle WrongAnswerField { get; } =
        AnswerField with { Box = new PanelStyle(Colour.Hex(0x6B1630), 24) { Border = new Edging(Danger, 6) }, Accent = Danger };

    public static TrackStyle Switch => HouseTheme.NightTrack;

    public static PanelStyle SwitchOn => HouseTheme.NightTrack.Fill;

    public static PanelStyle SwitchOff => HouseTheme.NightTrack.Track;

    public static PanelStyle SwitchKnob => HouseTheme.NightTrack.Knob;

    public static TrackStyle ScrollBar { get; } = HouseTheme.NightTrack with { Fill = new PanelStyle(Palette.Cyan, PanelStyle.Round), Thickness = 16 };
}
