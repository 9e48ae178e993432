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
    public static readonly Colour Lip = Palette.SkyLip;
    public static readonly Colour Hollow = Colour.Hex(0xD5E6F7);
    public static readonly Colour Accent = Palette.Orange;
    public static readonly Colour Done = Palette.Green;

    /// <summary>Marks a wrong answer: a pink box in a red frame.</summary>
    public static readonly Colour Wrong = Colour.Hex(0xFFD9DF);
    public static readonly Colour WrongEdge = Colour.Hex(0xE5395B);

    /// <summary>The background of the parts panel: a white with a breath of sky, so that white bricks stand out.</summary>
    public static readonly Colour PanelWhite = Colour.Hex(0xFBFDFF);

    /// <summary>The filled bricks of the loading bar, a little lighter than the action orange.</summary>
    public static readonly Colour LoadingOrange = Colour.Hex(0xFF8A2B);

    /// <summary>The blue sheet behind a path card, and the sky-blue stage on it.</summary>
    public static readonly Colour SheetBottom = Colour.Hex(0x3F8FE8);
    public static readonly Colour StageTop = Colour.Hex(0xA9D6FB);
    public static readonly Colour StageBottom = Colour.Hex(0xEAF5FF);

    /// <summary>The mars theme's own colours: a plum for progress and a dust for outlines.</summary>
    public static readonly Colour MarsPlum = Colour.Hex(0x7E3452);
    public static readonly Colour MarsDust = Colour.Hex(0xDBA68C);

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

    public static readonly TextStyle Title = HouseTheme.TitleText(Ink);
    public static readonly TextStyle Heading = new(56, Ink) { Font = Font.Black };
    public static readonly TextStyle Number = HouseTheme.NumberText(Ink);
    public static readonly TextStyle Body = HouseTheme.BodyText(Ink);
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

    /// <summary>The colours of the explosion arrows, which stored instructions choose by number.</summary>
    public static class Arrows
    {
        public static readonly Colour Red = Colour.FromBytes(204, 34, 41);
        public static readonly Colour Green = Colour.FromBytes(51, 164, 87);
        public static readonly Colour LightGreen = Colour.FromBytes(159, 197, 77);
        public static readonly Colour Yellow = Colour.FromBytes(242, 202, 49);
        public static readonly Colour Blue = Colour.FromBytes(0, 172, 236);
        public static readonly Colour White = Colour.White;

        /// <summary>For the default and any number outside the table.</summary>
        public static readonly Colour Standard = Colour.FromBytes(255, 235, 4);
    }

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
