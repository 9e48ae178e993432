/*
 * Drives a popup panel through opening, closing and reopening, and records in `_calls` which
 * callback ran. The constructor builds the scene with the dimmer, the panel below the screen and
 * the Popups component that moves them. Show opens the panel and advances the host so that the
 * slide has ended before anything is checked.
 */
namespace Farwind.Base.Tests;

public sealed class PopupTests : IDisposable
{
    private readonly TestHost _app = TestHost.Start();
    private readonly List<string> _calls = [];
    private readonly Element _dim = new("ScreenDim");
    /// <summary>
    /// The shown panel is expected at Y 200, the same number as this marker's local height.
    /// </summary>
    private readonly SceneObject _panel = new("Notice") { new SceneObject("PanelTopBounds") { LocalPosition = new Vector3(0, 200, 0) } };
    private readonly Popups _popups;

    public PopupTests()
    {
        var group = new PanelGroup { BlocksPointer = false };
        _panel.Position = new Vector3(50, -300, 0);
        // A sleep time of 10 outlasts the single Advance(1) between closing and reopening in the
        // tests.
        _popups = new Popups { AllPopupPanels = [_panel], PopupsCanvasGroup = group, PopupSleepTime = 10 };
        Scene.Add(new SceneObject("Popups") { _dim, _panel, group, _popups });
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void APopupSlidesInAndClosesOnceHoweverOftenItIsAsked()
    {
        Show();
        Assert.Equal((new Vector3(50, 200, 0), 0.6f, true), (_panel.Position, _dim.Alpha, _popups.PopupsCanvasGroup.BlocksPointer));

        _popups.DiscardPopup();
        _app.Step(3);
        _popups.DiscardPopup();
        _popups.SecondActionHandler(closesPopup: true);
        // Callbacks wait for the slide out to end. The first request decides which one runs; the
        // two that follow while the panel is closing add nothing.
        Assert.Empty(_calls);
        _app.Advance(1);

        Assert.Equal(["first"], _calls);
        Assert.Equal((new Vector3(50, -300, 0), 0f, false), (_panel.Position, _dim.Alpha, _popups.DiscardPopup()));
    }

    [Fact]
    public void LockedInputLeavesTheSecondActionAndAClosedPanelSleeps()
    {
        Show();
        _popups.InputLocked = true;
        // Locking the input stops DiscardPopup but not the second action.
        Assert.False(_popups.DiscardPopup());
        _popups.SecondActionHandler(closesPopup: true);
        _app.Advance(1);

        // The panel closed a moment ago and still sleeps, so this call runs the refusal callback
        // instead of opening it.
        Show();
        Assert.Equal(["second", "refused"], _calls);
        Show(ignoreSleepTimer: true);
        Assert.Equal(200, _panel.Position.Y);
        Assert.Throws<MissingMemberException>(() => _popups.ShowPopUpPanel("Other"));
    }

    private void Show(bool ignoreSleepTimer = false)
    {
        _popups.ShowPopUpPanel("Notice", ignoreSleepTimer, () => _calls.Add("refused"), () => _calls.Add("first"), () => _calls.Add("second"));
        _app.Advance(1);
    }

    private sealed class Popups : PopupGUIBase
    {
        public override void LocalizePanels(string languageRoot) => throw new NotSupportedException();
    }
}
