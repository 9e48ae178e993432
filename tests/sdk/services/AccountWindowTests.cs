using Farwind.Demo.Service;

namespace Farwind.Sdk.Tests;

public sealed class AccountWindowTests
{
    private static readonly string[] s_tabsAndPanels = ["friends tab", "FriendsFragment", "badges tab", "BadgesFragment"];

    [Fact]
    public void AUserLogsInEditsTheProfileAndIsFollowedByAnother()
    {
        using CoreHost host = new CoreHost().Open();
        using var browser = new Browser();
        host.Ui.ShowWindow();
        host.Step(3);
        Assert.False(host.CanClick("offline"));

        // The first browser is closed without an answer.
        host.Click("log in");
        host.Click("log in");
        Assert.NotNull(Scene.Find("LoginWindow/Brickloader"));
        Assert.Contains("Now go back to the app", browser.Submit(host.OpenedLinks[1], ("user", DemoUsers.Nova.Id)));
        host.AdvanceUntil(() => Scene.Find("friend") is not null && Scene.Find("Brickloader") is null);
        Assert.Equal("Nova", host.Read("nickname"));

        host.Click("edit profile");
        host.Click("edit");
        browser.Submit(host.OpenedLinks[2], ("nickname", "Supernova"));
        host.AdvanceUntil(() => host.Read("nickname") == "Supernova");

        host.Ui.HideWindow();
        host.Await(host.SignInService.Logout());
        host.SignIn(DemoUsers.Stardust).Ui.ShowWindow();
        Assert.Same(host.Root.profileService.UserProfile!.Avatar, host.Find<LoginWindow>("LoginWindow").AvatarImage.Texture);
        host.AdvanceUntil(() => Scene.Find("no friends") is not null);
    }

    [Theory]
    [InlineData("/account/token")]
    [InlineData("/account/userinfo")]
    public void ASignInThatGetsNoAnswerEndsItsSpinnerWhenItsTimeIsUp(string endpoint)
    {
        using CoreHost host = new CoreHost().Open();
        using var browser = new Browser();
        host.Ui.ShowWindow();
        host.Step(3);
        Fault silence = host.Service.Faults.Stall(endpoint);

        host.Click("log in");
        browser.Submit(host.OpenedLinks[0], ("user", DemoUsers.Nova.Id));
        host.AdvanceUntil(() => silence.Hits == 1);
        host.Advance(29.9f);
        Assert.NotNull(Scene.Find("LoginWindow/Brickloader"));

        host.AdvanceUntil(() => Scene.Find("Brickloader") is null, seconds: 0.2f);
        Assert.False(host.SignInService.IsAuthenticated);
    }

    [Fact]
    public void ARefusedSignInSaysSoUntilTheNextAttempt()
    {
        using CoreHost host = new CoreHost().Open();
        using var browser = new Browser();
        using Fault profile = host.Service.Faults.Fail("/account/userinfo").Times(1);
        host.Ui.ShowWindow();
        host.Step(3);

        // The first attempt is given up for the second, which says nothing of it.
        host.Click("log in");
        host.Click("log in");
        host.Step(3);
        Assert.False(host.Shows("sign-in failed"));
        Assert.True(host.Shows("description"));
        browser.Submit(host.OpenedLinks[1], ("user", DemoUsers.Nova.Id));
        host.AdvanceUntil(() => host.Shows("sign-in failed"));

        Assert.Equal("Signing in did not work. Please try again.", host.Read("sign-in failed"));
        Assert.False(host.Shows("description"));
        host.Click("log in");
        Assert.False(host.Shows("sign-in failed"));
        browser.Submit(host.OpenedLinks[2], ("user", DemoUsers.Nova.Id));
        host.AdvanceUntil(() => host.Shows("friend"));
    }

    [Fact]
    public void AUserWhoseSessionEveryRouteRefusesIsToldOfTheSignOutAndNotOfTheNetwork()
    {
        using CoreHost host = new CoreHost().Open().SignIn(DemoUsers.Nova);
        using Fault refusal = host.Service.Faults.Fail("", 401);
        host.DeclareError("Failed downloading pending...");

        host.Ui.ShowWindow();
        host.AdvanceUntil(() => !host.SignInService.IsAuthenticated);
        host.Step(3);

        Assert.Equal("You were signed out. Please log in again.", host.Read("session ended"));
        Assert.Equal((false, false, true), (host.Shows("sign-in failed"), host.Shows("description"), host.CanClick("log in")));
        Assert.False(host.Shows("offline"));
        host.Click("log in");
        Assert.Equal((false, true), (host.Shows("session ended"), host.Shows("description")));
    }

    [Fact]
    public void WithoutTheServiceTheOfflinePanelCoversTheButtons()
    {
        using CoreHost host = new CoreHost().Open();
        host.Service.Dispose();

        host.Ui.ShowWindow();
        host.AdvanceUntil(() => host.CanClick("offline"));

        Assert.False(host.CanClick("log in"));
        Assert.True(host.CanClick("back"));
    }

    [Theory]
    [InlineData(1280, 720, "5 2 | 2")]
    [InlineData(720, 1280, "3 3 1 | 2")]
    public void BadgesFillRowsThatSuitTheWindowsShape(int width, int height, string rows)
    {
        using CoreHost host = new CoreHost(width, height).Open().SignIn(DemoUsers.Nova);
        host.Ui.ShowWindow();

        for (int opening = 0; opening < 2; opening++)
        {
            host.Click("friends tab");
            host.Click("badges tab");
            host.AdvanceUntil(() => Scene.Find("badge") is not null && host.Read("badge") == "Lift-off");
            IEnumerable<SceneObject> items = host.Find<ScrollView>("BadgesFragment").Content.Where(item => item.ActiveSelf);
            Assert.Equal(rows, string.Join(' ', items.Select(item => item.Name == "separator" ? "|" : $"{item.Children.Count}")));
        }

        host.Click("badge");
        Assert.Equal("Lift-off", host.Read("badge title"));
        host.Click("close details");
        Assert.True(host.CanClick("badge"));
    }

    [Fact]
    public void RemoteControlStepsPassOverHiddenControlsAndEndOnACircle()
    {
        using CoreHost host = new CoreHost().Launch();
        Button first = new("first"), hidden = new Button("hidden").Inactive(), last = new("last");
        Scene.Add(new Canvas { first, hidden, last });
        (first.Navigation, hidden.Navigation, last.Navigation) = (new(Right: hidden), new(Right: last, Up: hidden), new(Up: hidden));
        ControllerNavigation remote = ControllerNavigation.Require();
        remote.SetDefaultSelectable(first);

        remote.ProcessDirection(Direction.RIGHT);
        remote.ProcessDirection(Direction.UP);

        Assert.Same(last, Focus.Current);
    }

    [Theory]
    [InlineData(true, "badges tab", "BadgesFragment")]
    [InlineData(false)]
    public void WithoutFriendsTheWindowShowsBadgesOrNoTabAtAll(bool rewards, params string[] shown)
    {
        using CoreHost host = new CoreHost().Open().SignIn(DemoUsers.Nova);
        UiConfiguration switches = host.Root.resourcesManager.UiConfiguration;
        (switches.useFriendsListElement, switches.useRewardsElement) = (false, rewards);

        host.Ui.ShowWindow();

        Assert.Equal(shown, s_tabsAndPanels.Where(name => Scene.Find(name) is not null));
    }
}
