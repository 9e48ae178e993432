namespace Farwind.Look;

/// <summary>The looks that several surfaces share, mixed from the <see cref="Palette"/>. Each surface's theme starts from these.</summary>
public static class HouseTheme
{
    /// <summary>Orange: the one thing to do next.</summary>
    public static ButtonStyle ActionButton { get; } = ButtonStyle.Chunky(Palette.OrangeTop, Palette.OrangeBottom, Palette.OrangeLip, Palette.Ink);

    public static ButtonStyle GoButton { get; } = ButtonStyle.Chunky(Palette.GreenTop, Palette.GreenBottom, Palette.GreenLip, Palette.Ink);

    /// <summary>White, for the pale sky.</summary>
    public static ButtonStyle LightButton { get; } = ButtonStyle.Chunky(Colour.White, Palette.WhiteBottom, Palette.SkyLip, Palette.Ink);

    /// <summary>Blue, for the night.</summary>
    public static ButtonStyle NightButton { get; } = ButtonStyle.Chunky(Palette.BlueTop, Palette.BlueBottom, Palette.BlueLip, Palette.Text);

    /// <summary>A dark blue console panel.</summary>
    public static PanelStyle Console { get; } = new(Palette.Console, 32)
    {
        FillBottom = Palette.Panel,
        Border = new Edging(Palette.Edge, 3),
        Lip = new Edging(Palette.ConsoleLip, 8),
    };

    /// <summary>A dark hollow in a console panel.</summary>
    public static PanelStyle Well { get; } = new(Palette.Deep, 16);

    /// <summary>A white card for the pale sky.</summary>
    public static PanelStyle Card { get; } = new(Colour.White, 32) { Lip = new Edging(Palette.SkyLip, 8) };

    /// <summary>The house's type scale: every surface titles, counts and writes at these sizes, each in its own ink.</summary>
    public static TextStyle TitleText(Colour ink) => new(72, ink) { Font = Font.Black };

    public static TextStyle NumberText(Colour ink) => new(44, ink) { Font = Font.Black };

    public static TextStyle BodyText(Colour ink) => new(40, ink);

    public static FieldStyle LightField { get; } = new(
        new PanelStyle(Colour.White, 24) { Border = new Edging(Palette.SkyLip, 3) },
        BodyText(Palette.Ink) with { Align = Anchor.Left },
        Palette.Orange);

    public static FieldStyle NightField { get; } = new(
        Well with { Radius = 24, Border = new Edging(Palette.Edge, 3) },
        BodyText(Palette.Text) with { Align = Anchor.Left },
        Palette.Cyan);

    public static TrackStyle LightTrack { get; } = new(Pill(Colour.White), Pill(Palette.Orange), LightButton.Face);

    public static TrackStyle NightTrack { get; } = new(
        Pill(Well.Fill) with { Border = new Edging(Palette.Edge, 2) },
        Pill(Palette.Green),
        LightButton.Face with { Lip = new Edging(Palette.KnobLip, 4) });

    /// <summary>Over a full-screen video, whichever surface starts it.</summary>
    public static VideoControlsStyle VideoControls { get; } =
        new(LightButton, ActionButton, Palette.Panel.WithAlpha(0.85f), Palette.Night, Palette.Orange);

    /// <summary>Its scroll bar fills the viewer's margin of 72, so that its knob makes a target for a finger.</summary>
    public static PdfViewerStyle Booklet { get; } = new(Palette.Night, Palette.Cyan, NightTrack with { Thickness = 72 });

    /// <summary>The developer tools' forms.</summary>
    public static FormStyle ToolForm { get; } = new(
        new TextStyle(30, Palette.Text) { Align = Anchor.Left },
        NightButton.WithRadius(16) with { FontSize = 30, Height = 72 },
        NightField with { Text = new TextStyle(30, Palette.Text) { Align = Anchor.Left } });

    /// <summary>Paper in the house colours.</summary>
    public static ParticleStyle Confetti { get; } = ParticleStyle.Confetti with
    {
        StartColour = Gradient.Bands(Palette.Orange, Palette.Cyan, Palette.Green, Palette.Yellow, Palette.Pink),
    };

    public static ParticleStyle Sparkles { get; } = ParticleStyle.Sparkles with
    {
        StartColour = Gradient.Through(Palette.Yellow, Colour.Hex(0xFFA51F)),
    };

    /// <summary>Its own shading, from a white-hot core through the house yellow and orange to a faint red.</summary>
    public static ParticleStyle Flame { get; } = ParticleStyle.Flame with
    {
        ColourOverLife = Gradient.Through(Colour.Hex(0xFFFBE0), Palette.Yellow, Palette.Orange, Colour.Hex(0xE5391B, 0.2f)),
    };

    private static PanelStyle Pill(Colour colour) => new(colour, PanelStyle.Round);
}
