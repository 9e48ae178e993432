/*
 * Builds the overlays of the game and wires their components. Title makes the start screen and
 * gives its button to the caller. Menus makes the button row together with the colour menu and the
 * trophy board, which it hands to ExtraMenus as properties; it does not add those two popups to
 * the row itself. The row and both popups start inactive and are activated later through their
 * components.
 */
using Tovo.Example;

namespace Wrenbo;

/// <summary>What lies over the game: the title, the menu row and the colour menu.</summary>
internal static class MenusLayout
{
    /// <summary>
    /// The with expression makes a changed copy, so the shared theme style keeps its own size.
    /// </summary>
    private static readonly TextStyle s_logo = SdkTheme.Number with { Size = 192 };
    private static readonly ButtonStyle s_start = SdkTheme.Primary with { Height = 160, FontSize = 72 };

    /// <summary>
    /// The start button is assigned while the element's children are being listed, so the caller
    /// gets the finished button, focus ring included. The shadow is the same word placed 10 units
    /// lower and added before the logo, so that the logo lies over it.
    /// </summary>
    public static Element Title(out Button start) => new Element("title")
    {
        new Label("Wrenbo", s_logo with { Colour = SampleTheme.LogoShadow }).At(0, 278),
        new Label("Wrenbo", s_logo).At(0, 288),
        (start = SdkPieces.WithFocusRing(SdkPieces.Button("play", "Wrenbo/Play", s_start, Icons.Play).Wide(440).At(0, -8))),
        new Panel(SdkTheme.Scrim, PanelStyle.Round)
        {
            SdkPieces.Text("Wrenbo/Flap hint", SdkTheme.Body).Named("flap hint").Fitted().Fill(24, 8, 24, 8),
        }.Sized(656, 88).At(0, -176),
    }.Fill();

    public static ExtraMenus Menus()
    {
        // Inactive until ExtraMenus.Show is called, which World does while it sets up the SDK.
        Row row = new Row(gap: 24)
        {
            MenuButton("leaderboard", Icons.Trophy).As(out IconButton leaderboard),
            MenuButton("parental", Icons.Lock).As(out IconButton parental),
            MenuButton("colour", Icons.Edit).As(out IconButton colour),
            MenuButton("screenshot", Icons.Camera).As(out IconButton screenshot),
        }.Named("ExtraMenus").Pin(Anchor.BottomRight, 24, 20).Inactive();

        return row.Attach(new ExtraMenus
        {
            ColorOptions = GameArt.BirdColours,
            LeaderboardButton = leaderboard,
            ParentalButton = parental,
            ColorMenuButton = colour,
            ScreenshotButton = screenshot,
            ColorMenu = ColourMenu(),
            Board = Board(),
        });
    }

    /// <summary>Its button, or Escape, closes it.</summary>
    private static TrophyBoard Board()
    {
        // The lines and the failure text fill the same area of the well. TrophyBoard.Open empties
        // the first and deactivates the second before it loads, so a failure message never lies
        // over old flights.
        Panel well = new Panel(SampleTheme.Well)
        {
            new Label("", SdkTheme.Body).Named("flights").Aligned(Anchor.Left).Fitted().Fill(40, 24, 40, 24).As(out Label lines),
            SdkPieces.Text("Leaderboards/Failed", SdkTheme.Body).Named("board failed").Fill(40, 24, 40, 24).Inactive().As(out Label failed),
        }.High(380);
        // Starts inactive; TrophyBoard.Open activates the popup, since the component is attached
        // to it and acts on its owner.
        Element popup = SdkPieces.Popup(
            "board popup",
            1000,
            new Picture(Icons.Trophy).Tinted(SampleTheme.Figure.Colour).High(120),
            SdkPieces.Text("Wrenbo/Best flights", SdkTheme.Heading),
            well,
            SdkPieces.Button("board ok", "UI/OK", SdkTheme.Primary, Icons.Check).As(out TextButton ok)).Inactive();
        TrophyBoard board = popup.With(new BackKey(ok)).Attach(new TrophyBoard { Lines = lines, LoadFailed = failed, Well = well });
        // Bound only here because the button has to exist for the popup, and the board is attached
        // to the popup afterwards.
        ok.Clicked.Bind(board.Close);
        return board;
    }

    /// <summary>
    /// The name is only an identifier for the element; the button shows just the icon, and all four
    /// share one style and size.
    /// </summary>
    private static IconButton MenuButton(string name, Artwork icon) => new IconButton(name, icon, style: SampleTheme.LightButton).Sized(88);

    /// <summary>Escape, like its close button, leaves without saving.</summary>
    private static ColorMenu ColourMenu() => SdkPieces.Popup(
        "ColorMenu",
        1000,
        new Label("Pick a colour", SdkTheme.Heading),
        new Row(gap: 40)
        {
            new IconButton("previous", Icons.Back, style: SdkTheme.Secondary).As(out IconButton previous),
            new Panel(SampleTheme.Well) { BirdLayout.Portrait(unit: 150, out List<Picture> swatch) }.Sized(560, 440),
            new IconButton("next", Icons.Forward, style: SdkTheme.Secondary).As(out IconButton next),
        },
        new TextButton("save", "Save", style: AccountTheme.Confirm, icon: Icons.Check).As(out TextButton save),
        new IconButton("close", Icons.Close, style: SdkTheme.Secondary).Floating().Pin(Anchor.TopRight, 32, 32).As(out IconButton close))
        .Inactive()
        .With(new BackKey(close))
        .Attach(new ColorMenu { Swatch = swatch, PreviousButton = previous, NextButton = next, SaveButton = save, CloseButton = close });
}
