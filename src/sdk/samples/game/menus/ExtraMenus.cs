/*
 * Runs the menu buttons' actions for a signed-in player and opens the login popup for anyone else.
 * OnCreated binds the buttons whose targets are known from the layout; Init adds the screenshot
 * button and the world, which supplies the popup and receives the saved colour.
 */
namespace Wrenbo;

/// <summary>The row of buttons that need a signed-in player.</summary>
public sealed class ExtraMenus : Component
{
    private World? _world;

    public required IReadOnlyList<Colour> ColorOptions { get; init; }

    public required Button LeaderboardButton { get; init; }

    public required Button ParentalButton { get; init; }

    public required Button ScreenshotButton { get; init; }

    public required Button ColorMenuButton { get; init; }

    public required ColorMenu ColorMenu { get; init; }

    /// <summary>What the trophy shows.</summary>
    public required TrophyBoard Board { get; init; }

    public void Init(Template<ParentalGatePage> parentalGatePage, Action uploadScreenshot, World world)
    {
        parentalGatePage.Create();
        Bind(ScreenshotButton, uploadScreenshot);
        _world = world;
        // Sets the colour menu up again whenever settings arrive. World raises this event while it
        // sets up its settings, so Init has to be called before that for the menu to get its first
        // values.
        world.OnSettingsDownloaded += settings => ColorMenu.Init(ColorOptions, settings.birdColor, SaveColor);
    }

    public void Show() => Owner.SetActive(true);

    public void Close() => Owner.SetActive(false);

    protected override void OnCreated()
    {
        Bind(LeaderboardButton, Board.Open);
        Bind(ParentalButton, () => TovoRoot.Require().corvelUIService.ShowParentalGate(LogGateResult));
        Bind(ColorMenuButton, () => ColorMenu.Owner.SetActive(true));
    }

    /// <summary>
    /// Sign-in is checked at each press, not when binding, so the same button follows a later login
    /// or logout.
    /// </summary>
    private void Bind(Button button, Action? whenSignedIn) => button.Clicked.Add(() =>
    {
        if (TovoRoot.Require().tovoidService.IsAuthenticated)
        {
            whenSignedIn?.Invoke();
        }
        else
        {
            _world.Must().LoginPopup.SetActive(true);
        }
    });

    private void SaveColor(int index) => _world.Must().ChangeBirdColor(index, ColorOptions[index]);
}
