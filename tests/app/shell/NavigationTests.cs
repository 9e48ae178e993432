/*
 * Drives the running app by clicks, key presses and simulated time to check how it gets from the
 * splash to the dashboard and how its tabs behave. Tests built with TestApp.Start wait for the
 * store's attempt themselves before they look at the screen, while those built with StartShell
 * begin clicking at once. TabSwitcher is asked for the current tab, its pages and its buttons, and
 * TestApp for what a user could see or click. Faults put on the service stand for a backend that
 * fails, garbles, stalls or answers null.
 */
using Farwind.Launcher;
using Farwind.Platform.Interface;

namespace Farwind.App.Tests;

public sealed class NavigationTests
{
    /// <summary>
    /// The order is that of the tab indices, because the loops below use a name's position here as
    /// an index into switcher.tabs and compare it with currentTab.
    /// </summary>
    private static readonly string[] s_tabs = ["settings tab", "dashboard tab", "missions tab", "reports tab", "videos tab", "instructions tab"];

    [Fact]
    public void TheSplashFadesInAndStaysThenTheIntroPlaysThenTheDashboardAppears()
    {
        using TestApp app = TestApp.Start(new LaunchOptions());
        app.WaitForStoreAttempt();
        app.Advance(0.2f);
        // At 0.2 seconds the fade must be under way but unfinished; at 5 seconds (0.2 + 4.8) the
        // splash is still there at full strength.
        Assert.InRange(app.Find<Picture>("splash picture").Alpha, 0.01f, 0.5f);
        app.Advance(4.8f);
        Assert.Equal(1, app.Find<Picture>("splash picture").Alpha);

        app.Advance(0.5f);
        Launcher intro = Scene.FindFirst<Launcher>()!;
        // Stops short of the clip's end, so the intro can still be caught playing; the 0.8 seconds
        // further down then carry it past the end.
        app.Advance(intro.player.Clip!.Length - 0.5f);
        Assert.InRange(intro.player.Time, 3, intro.player.Clip.Length);
        Assert.Equal(Constants.INTRO_VIDEO_SCENE, Screens.ActiveName);

        app.Advance(0.8f);
        Assert.True(app.Shows("dashboard"));
        Assert.All(s_tabs, tab => Assert.True(app.CanClick(tab)));
    }

    [Fact]
    public void EachTabShowsOnlyItsPageAndTheBackKeyLeadsTowardsHome()
    {
        using TestApp app = TestApp.StartShell();
        TabSwitcher switcher = TabSwitcher.Require();
        foreach ((int index, string tab) in s_tabs.Index())
        {
            app.Click(tab);
            Assert.Equal([switcher.tabs[index]], switcher.tabs.Where(page => page.ActiveSelf));
            Assert.Equal(tab, switcher.tabButtons.Single(button => button.IsSelected).Name);

            app.Press(Key.Back);
            // Reports sits one level below Missions, so Back from it stops there; from the other
            // tabs, and from Home itself, it ends at Home.
            Assert.Equal(index == Tabs.Reports ? Tabs.Missions : Tabs.Home, switcher.currentTab);
        }
    }

    [Fact]
    public void ThePagesStandInTheOrderOfTheTabIndicesThatTheShellRelyOn()
    {
        using TestApp app = TestApp.StartShell();
        (int Index, string Page)[] pages =
        [
            (Tabs.Settings, "settings page"),
            (Tabs.Home, "home page"),
            (Tabs.Missions, "missions page"),
            (Tabs.Reports, "reports page"),
            (Tabs.Videos, "videos page"),
            (Tabs.Instructions, "instructions page"),
        ];

        TabSwitcher switcher = TabSwitcher.Require();
        // Looks up each page through its constant, so a constant that moved without its page, or a
        // page without its constant, shows as a wrong name at that place.
        Assert.Equal(pages.Select(page => page.Page), pages.Select(page => switcher.tabs[page.Index].Name));
        Assert.Equal(s_tabs, switcher.tabButtons.Select(button => button.Name));
        Assert.Equal(Tabs.Home, switcher.currentTab);
    }

    [Fact]
    public void ChinaGetsTwoTabsAndNoReset()
    {
        using TestApp app = TestApp.StartShell(locale: "zh-Hans-CN");
        Assert.Equal(["settings tab", "dashboard tab"], s_tabs.Where(app.CanClick));

        app.Click("settings tab");
        app.Click("grown-ups");
        app.SolveGate();

        Assert.False(app.Shows("reset progress"));
    }

    [Theory]
    [InlineData("down", "/content/", true)]
    [InlineData("garbled", "/content/media/", true)]
    [InlineData("garbled", "/content/", true)]
    [InlineData("null", "/content/v", true)]
    [InlineData("null", "/content/missions", true)]
    [InlineData("silent", "/content/", false)]
    public void EveryTabStaysReachableWithABadBackend(string fault, string route, bool notice)
    {
        using TestApp app = TestApp.Start(new LaunchOptions { Screen = "main" }, service => _ = fault switch
        {
            "down" => service.Faults.Drop(route),
            "garbled" => service.Faults.Garble(route),
            "null" => service.Faults.Answer(route, "null"),
            _ => service.Faults.Stall(route),
        });
        app.WaitForStoreAttempt();
        app.AllowError(TestApp.ContentAddress);
        app.Advance(0.3f);
        // A stalled request has neither failed nor answered after 0.3 seconds, so that case alone
        // expects no notice.
        Assert.Equal(notice, app.ShowsNotice);

        foreach ((int index, string tab) in s_tabs.Index())
        {
            // The notice can come back after any tab change, so it is closed before the next
            // click.
            if (app.ShowsNotice)
            {
                app.Click("close notice");
            }

            app.Click(tab);
            app.Advance(0.3f);
            Assert.Equal(index, TabSwitcher.Require().currentTab);
        }
    }

    [Fact]
    public void EscapeClosesTheNoNetworkNoticeAndLeavesThePageWhereItIs()
    {
        using TestApp app = TestApp.StartShell(service => service.Faults.Fail("/content/products/").Times(1));
        // The single fault is spent on the first request for products, and its notice has to go
        // before a tab can be clicked.
        app.ClickWhenReady("close notice");
        app.Click("instructions tab");
        app.Advance(0.3f);
        TabSwitcher.Require().ShowNetworkError();
        app.Advance(0.3f);

        app.Press(Key.Back);
        app.Advance(0.3f);
        Assert.Equal((false, Tabs.Instructions), (app.ShowsNotice, TabSwitcher.Require().currentTab));
        app.Press(Key.Back);
        Assert.Equal(Tabs.Home, TabSwitcher.Require().currentTab);
    }

    [Fact]
    public void OpeningTheInstructionsTabAsksAgainForProductsThatFailed()
    {
        using TestApp app = TestApp.StartShell(service => service.Faults.Fail("/content/products/").Times(1));
        app.ClickWhenReady("close notice");
        // Two switches with no time between them must still end in one card for the product, not
        // two.
        TabSwitcher.Require().SwitchToTab(Tabs.Instructions);
        TabSwitcher.Require().SwitchToTab(Tabs.Instructions);
        app.Advance(0.3f);

        Assert.Single(app.Cards(), card => card.Title.Text == "Moon Hopper");
    }
}
