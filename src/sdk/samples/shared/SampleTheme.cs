namespace Tovo.Example;

/// <summary>What the samples add to <see cref="SdkTheme"/>. They hold more controls than a child's window, so theirs are smaller.</summary>
internal static class SampleTheme
{
    public static ButtonStyle Button { get; } = Compact(SdkTheme.Secondary);

    public static ButtonStyle Primary { get; } = Compact(SdkTheme.Primary);

    public static ButtonStyle Confirm { get; } = Compact(AccountTheme.Confirm);

    public static ButtonStyle Remove { get; } = Compact(AccountTheme.Remove);

    /// <summary>The tab whose list is shown: lit by a cyan edge, where the others stay plain.</summary>
    public static ButtonStyle Chosen { get; } = Button with { Face = Button.Face with { Border = new Edging(Palette.Cyan, 6) }, Ink = Palette.Cyan };

    /// <summary>Says that a user found is a friend already.</summary>
    public static TextStyle FriendNote { get; } = SdkTheme.Note with { Colour = Palette.Green };

    /// <summary>White, as on the game's menus.</summary>
    public static ButtonStyle LightButton => HouseTheme.LightButton;

    /// <summary>The shadow under the game's title.</summary>
    public static Colour LogoShadow => Palette.OrangeLip;

    public static PanelStyle Well { get; } = HouseTheme.Well with { Radius = 24 };

    public static TextStyle Note { get; } = SdkTheme.Note with { Size = 34, LineSpacing = 1.1f };

    public static TextStyle Caption { get; } = new(34, Palette.Cyan) { Font = Font.Black, Align = Anchor.BottomLeft };

    public static TextStyle Text { get; } = SdkTheme.RowText with { Size = 36 };

    /// <summary>Says what went wrong, in place of what should have been shown.</summary>
    public static TextStyle Message { get; } = SdkTheme.Body with { Size = 36 };

    public static TextStyle Error { get; } = Text with { Size = 32, Colour = SdkTheme.DangerLight };

    public static TextStyle Figure { get; } = SdkTheme.Heading with { Colour = Palette.Yellow };

    private static ButtonStyle Compact(ButtonStyle style) => style with { FontSize = 34, IconScale = 0.5f };
}
