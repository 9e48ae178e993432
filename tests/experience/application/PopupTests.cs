/*
 * Tests the popup queue through the static popup manager that a freshly started host provides.
 * Show queues a popup whose callback writes its name to _closed, so that list records which
 * callers were answered and in what order. Confirm presses OK on whatever is showing, and time
 * moves only when a test steps or advances the host.
 */
using static MEVRA.PopupManager;

namespace Farwind.Experience.Tests;

public sealed class PopupTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host is up before the facade below is
    /// built.
    /// </summary>
    private readonly TestHost _host = TestHost.Start(ExperienceSetup.Register);
    private readonly MEVRAManager _facade = new(ExperienceSetup.CreateSettings());
    private readonly List<string> _closed = [];

    private static PopupManager Popups => MevraApplication.PopupManager.Must();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PopupsTakeTurnsAndARepeatedKindShowsOnce()
    {
        Assert.False(Popups.DismissActivePopup());
        Show(ErrorPopup.PathLoadFailed, "first");
        Show(ErrorPopup.PathLoadFailed, "repeat");
        Show(ErrorPopup.SkuNoInternet, "second");

        Confirm();
        Assert.Equal(ErrorPopup.SkuNoInternet, Popups.Showing);
        Popups.DismissActivePopup();
        _host.Step(5);
        // This second dismissal comes five steps after the first, and "second" must still be
        // recorded only once.
        Popups.DismissActivePopup();
        _host.Advance(1);

        Assert.Null(Popups.Showing);
        Assert.Equal(["first", "second"], _closed);
    }

    [Fact]
    public void DuringTheCooldownNoPopupShowsButTheCallerGoesOn()
    {
        Show(ErrorPopup.PathNoInternet, "first");
        Confirm();
        _host.Advance(5);
        Assert.Null(Pointers.ElementAt(Display.Size / 2));

        // The callback must run even though nothing is shown, or a caller waiting on it would
        // hang.
        Show(ErrorPopup.PathNoInternet, "too soon");
        Assert.Null(Popups.Showing);
        Assert.Equal(["first", "too soon"], _closed);

        // Eleven seconds have now been advanced since Confirm returned, and the same kind may show
        // again.
        _host.Advance(6);
        Show(ErrorPopup.PathNoInternet, "later");
        Assert.Equal(ErrorPopup.PathNoInternet, Popups.Showing);
    }

    [Fact]
    public void APopupThatEndsTheVisitTakesTheWaitingOnesWithIt()
    {
        int exits = 0;
        _facade.MEVRAExitEvent += () => exits++;
        Popups.ShowErrorPopup(ErrorPopup.SkuLoadFailed, exitApp: true);
        Show(ErrorPopup.PathLoadFailed, "waiting");

        Confirm();

        Assert.Equal(1, exits);
        Assert.Null(Scene.Find("Popup", includeInactive: true));
        // The waiting popup is dropped without its callback, so nothing carries on after the exit.
        Assert.Empty(_closed);
    }

    [Fact]
    public void TheLoggersMessagesBecomePopupsOnlyWhenAskedFor()
    {
        TOVOLogger.ShowDebugPopupAction!("unseen");
        Assert.Null(Popups.Showing);

        ShowDebugPopups = true;
        TOVOLogger.ShowDebugPopupAction!("A brick is missing");
        _host.Advance(0.6f);

        Assert.Equal("A brick is missing", _host.Read("popup text"));
    }

    [Theory]
    [InlineData("de-AT", "Zeit für ein Update")]
    [InlineData("en-GB", "Time for an update")]
    [InlineData("da-DK", "Time for an update")]
    public void PopupsSpeakTheVisitsLanguage(string locale, string title)
    {
        MevraApplication.Require().LocalizationManger.Must().SetupPackageLanguage(locale);
        foreach (ErrorPopup kind in Enum.GetValues<ErrorPopup>().SkipLast(1))
        {
            Show(kind, "");
            _host.Advance(0.6f);
            Assert.Empty(_host.OverflowingLabels());
            // Comparing two booleans checks both ways: UpdateApp must have this title and no other
            // kind may. Danish expects the English one.
            Assert.Equal(kind == ErrorPopup.UpdateApp, _host.Read("popup title") == title);
            Confirm();
        }

        Assert.False(_host.HasLogged("Couldn't load localized text"));
    }

    private void Show(ErrorPopup kind, string name) => Popups.ShowErrorPopup(kind, () => _closed.Add(name), cooldown: true);

    private void Confirm()
    {
        _host.Advance(0.6f);
        _host.Click("popup ok");
        _host.Advance(0.6f);
    }
}
