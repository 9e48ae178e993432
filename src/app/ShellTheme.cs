namespace Farwind.App;

/// <summary>The shell's colours, type and measures. Lengths are units of a screen 1920 by 1080.</summary>
public static class ShellTheme
{
    public const float TabBarHeight = 160;

    /// <summary>Between the screen's edge and what stands on a page.</summary>
    public const float Margin = 48;

    public static readonly Colour Deep = Palette.Deep;
    public static readonly Colour Soft = Colour.Hex(0xBCC8FA);
    public static readonly Colour Red = Colour.Hex(0xFF4D5E);

    /// <summary>The face of a dashboard panel: the console's, without its gradient.</summary>
    public static readonly Colour Housing = Colour.Hex(0x1F3069);

    /// <summary>The sockets sunk into a console, around a button.</summary>
    public static readonly Colour Socket = Colour.Hex(0x121D4D);

    /// <summary>The radar's sweep, a paler green than the echoes it leaves.</summary>
    public static readonly Colour Sweep = Colour.Hex(0x9CFFC8);

    /// <summary>A fourth colour of target, beside the palette's orange, yellow and cyan.</summary>
    public static readonly Colour Pink = Colour.Hex(0xFF8FB3);

    /// <summary>Dims what lies behind a dialog.</summary>
    public static readonly Colour Veil = new(0.02f, 0.035f, 0.12f, 0.82f);

    public static readonly PanelStyle Sky = new(Palette.Night) { FillBottom = Colour.Hex(0x141F57) };
    public static readonly PanelStyle Console = HouseTheme.Console;
    public static readonly PanelStyle Well = HouseTheme.Well;

    /// <summary>For the dashboard, which is redrawn in every frame and covers nearly all of it.</summary>
    public static readonly PanelStyle FlatSky = new(Colour.Hex(0x0F1947));

    /// <summary>The pale window in which a model stands.</summary>
    public static readonly PanelStyle Showcase = new(Palette.SkyTop, 26) { FillBottom = Palette.SkyBottom };

    public static readonly PanelStyle Sticker =
        new(Colour.Hex(0xFFE27A), 24) { FillBottom = Palette.Yellow, Lip = new Edging(Colour.Hex(0xB98A00), 6) };

    /// <summary>Behind the words of a story, over its picture.</summary>
    public static readonly PanelStyle Speech = new(Palette.Night.WithAlpha(0.9f), 40) { Border = new Edging(Palette.Cyan, 4) };

    /// <summary>Behind the words of a badge, which falling confetti must not show through.</summary>
    public static readonly PanelStyle Praise = Speech with { Fill = Palette.Night };

    /// <summary>The track of a switch that is on: green, and darker than its knob.</summary>
    public static readonly PanelStyle SwitchOn =
        new(Colour.Hex(0x0E4D2F), PanelStyle.Round) { FillBottom = Colour.Hex(0x15724A), Border = new Edging(Palette.Green, 4) };

    public static readonly PanelStyle SwitchOff = new(Palette.Night, PanelStyle.Round) { FillBottom = Palette.Panel, Border = new Edging(Palette.Edge, 4) };

    /// <summary>The white border of a photo.</summary>
    public static readonly PanelStyle Print = new(Colour.White, 24) { FillBottom = Colour.Hex(0xE4E9FB), Lip = new Edging(Colour.Hex(0x8794CC), 8) };

    public static readonly TextStyle Title = HouseTheme.TitleText(Palette.Text);
    public static readonly TextStyle Heading = new(52, Palette.Text) { Font = Font.Black };
    public static readonly TextStyle Body = HouseTheme.BodyText(Palette.Text);
    public static readonly TextStyle Hint = Body with { Colour = Soft };
    public static readonly TextStyle Number = HouseTheme.NumberText(Palette.Yellow);

    public static readonly ParticleStyle Confetti = HouseTheme.Confetti;
    public static readonly ParticleStyle Flame = HouseTheme.Flame;

    public static readonly VideoControlsStyle Video = HouseTheme.VideoControls;
    public static readonly PdfViewerStyle Booklet = HouseTheme.Booklet;

    public static readonly ButtonStyle Action = HouseTheme.ActionButton;
    public static readonly ButtonStyle Go = HouseTheme.GoButton;
    public static readonly ButtonStyle Plain = HouseTheme.NightButton;

    /// <summary>White, on the night: the countdown's pause and stop.</summary>
    public static readonly ButtonStyle Light = HouseTheme.LightButton;
    public static readonly ButtonStyle Danger = ButtonStyle.Chunky(Colour.Hex(0xDE3349), Colour.Hex(0xC42038), Colour.Hex(0x741022), Colour.White);

    public static readonly ButtonStyle Tab =
        ButtonStyle.Chunky(Colour.Hex(0x22336F), Palette.Panel, Palette.BlueLip, Soft).WithRadius(32) with { IconScale = 0.7f };

    public static readonly ButtonStyle SelectedTab = HouseTheme.ActionButton.WithRadius(32) with { IconScale = 0.7f };
}
