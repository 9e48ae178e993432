namespace Corvel;

/// <summary>What the account and scan windows add to <see cref="SdkTheme"/>.</summary>
public static class AccountTheme
{
    public static ButtonStyle Confirm => HouseTheme.GoButton;

    public static ButtonStyle Remove { get; } =
        ButtonStyle.Chunky(SdkTheme.DangerLight, SdkTheme.Danger, Colour.Hex(0xA3243A), Palette.Ink);

    public static PanelStyle UserRow { get; } = new(Colour.Hex(0x34499A), 24) { FillBottom = Palette.BlueBottom };

    public static PanelStyle RequestRow { get; } = UserRow with { Border = new Edging(Palette.Yellow, 4) };

    public static PanelStyle AvatarFrame { get; } = HouseTheme.Well with { Radius = PanelStyle.Round };

    public static PanelStyle Viewfinder { get; } = HouseTheme.Well with { Radius = 32 };

    public static TextStyle UserName { get; } = SdkTheme.RowText with { Size = 48, Font = Font.Black };

    public static TextStyle RequestNote { get; } = new(30, Palette.Yellow) { Align = Anchor.Left };

    public static TextStyle BadgeTitle { get; } = new(32, Palette.Text);

    /// <summary>For the grown-up who tried to sign in.</summary>
    public static TextStyle Failure { get; } = SdkTheme.Body with { Font = Font.Bold, Colour = Palette.Yellow, Align = Anchor.Left };

    /// <summary>A round frame that shows a plain figure until its picture is given one.</summary>
    public static Panel Avatar(float size, out Picture picture) => new Panel(AvatarFrame)
    {
        new Picture(Icons.User).Tinted(Palette.Edge).Fill(size / 5).PassThrough(),
        (picture = new Picture().Named("avatar").Fill(size / 32).PassThrough()),
    }.Sized(size).PassThrough();

    /// <summary>A picture over a line of text, in place of a list or a page. It starts hidden.</summary>
    public static Column Notice(string name, Artwork picture, string term, float height = 280) =>
        new Column(gap: 32) { new Picture(picture).Sized(height * 1.5f, height), SdkPieces.Text(term, SdkTheme.Body).Wide(1000) }
            .Named(name).Inactive();
}
