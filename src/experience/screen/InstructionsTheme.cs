namespace MEVRA;

/// <summary>The pale-sky look of the building instructions. Lengths are units of a canvas 1080 high.</summary>
public static class InstructionsTheme
{
    /// <summary>Between a control and the edge of the screen.</summary>
    public const float Margin = 48;

    public const float Gap = 24;

    public const float Radius = 32;

    public static readonly Colour Ink = Palette.Ink;
    public static readonly Colour SoftInk = Colour.Hex(0x47588F);
    public static readonly Colour Lip = Colour.Hex(0x8DB4DA);
    public static readonly Colour Hollow = Colour.Hex(0xD5E6F7);
    public static readonly Colour Accent = Palette.Orange;
    public static readonly Colour Done = Palette.Green;

    /// <summary>Dims what lies behind a dialog.</summary>
    public static readonly Colour Veil = Palette.Night with { A = 0.6f };

    public static readonly PanelStyle Sky = new(Palette.SkyTop) { FillBottom = Palette.SkyBottom };
    public static readonly PanelStyle Card = HouseTheme.Card;

    /// <summary>Behind single parts, of which the white and the clear ones would be lost on a card.</summary>
    public static readonly PanelStyle Tray = new(Colour.Hex(0xD2E8FC), Radius)
    {
        FillBottom = Colour.Hex(0xB7D9F7),
        Border = new Edging(Colour.White, 8),
    };

    public static readonly PanelStyle Pill = HouseTheme.Card with { Radius = PanelStyle.Round };

    public static readonly TextStyle Title = new(72, Ink) { Font = Font.Black };
    public static readonly TextStyle Heading = new(56, Ink) { Font = Font.Black };
    public static readonly TextStyle Number = new(44, Ink) { Font = Font.Black };
    public static readonly TextStyle Body = new(40, Ink);
    public static readonly TextStyle Caption = new(32, SoftInk);

    /// <summary>White and round: leaving, menus, going back.</summary>
    public static readonly ButtonStyle PlainButton = HouseTheme.LightButton;

    /// <summary>Orange: the one thing to do next.</summary>
    public static readonly ButtonStyle ActionButton = HouseTheme.ActionButton;

    /// <summary>Green: finished.</summary>
    public static readonly ButtonStyle DoneButton = HouseTheme.GoButton;

    /// <summary>Blue, for a choice that leads away from the building.</summary>
    public static readonly ButtonStyle NightButton = HouseTheme.NightButton;

    public static readonly TrackStyle Track = HouseTheme.LightTrack;

    /// <summary>The developer overlay's switches, which stand on the night.</summary>
    public static readonly TrackStyle Switch = HouseTheme.NightTrack;

    public static readonly FieldStyle Field = HouseTheme.LightField;

    public static readonly ParticleStyle Confetti = HouseTheme.Confetti;
    public static readonly ParticleStyle Sparkles = HouseTheme.Sparkles;

    /// <summary>The sort orders of the canvases, from back to front.</summary>
    public static class Order
    {
        public const int PartsPanel = 0;
        public const int LooseBricks = 5;
        public const int Tips = 9;
        public const int Player = 10;
        public const int PartsList = 15;
        public const int Information = 30;
        public const int PathBackground = 40;
        public const int Loading = 50;
        public const int PathCards = 60;
        public const int Survey = 70;
        public const int Popups = 80;
        public const int DeveloperOverlay = 90;
    }
}
