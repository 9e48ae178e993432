/*
 * Drives the account window through a `CoreHost` and its demo service, with `Browser` answering
 * the links that the host records in `OpenedLinks`. Each test builds its own host, so faults,
 * links and sign-ins do not carry over. Control alternates between acting on named scene objects
 * and stepping or advancing the host until the scene shows the result. A fault has to be set
 * before the request it should meet, and a link is answered by its index, counted from the first
 * one that the host opened.
 */
using Farwind.Demo.Service;
using Newtonsoft.Json;

namespace Farwind.Sdk.Tests;

public sealed class AccountWindowTests
{
    /// <summary>
    /// The order matters: the filter in the last test keeps it and compares the result as a
    /// sequence, so expected names must be listed in this order too.
    /// </summary>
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
        // Clicking again opens a second link, so the answer below goes to index 1 while index 0
        // stays unanswered.
        host.Click("log in");
        Assert.NotNull(Scene.Find("LoginWindow/Brickloader"));
        Assert.Contains("Now go back to the app", browser.Submit(host.OpenedLinks[1], ("user", DemoUsers.Nova.Id)));
        // Both conditions are needed: a friend row proves that the list arrived, and the missing
        // loader proves that nothing in the scene is still waiting.
        host.AdvanceUntil(() => Scene.Find("friend") is not null && Scene.Find("Brickloader") is null);
        Assert.Equal("Nova", host.Read("nickname"));

        host.Click("edit profile");
        host.Click("edit");
        // The edit page is the third link opened, after the two login links, hence index 2.
        browser.Submit(host.OpenedLinks[2], ("nickname", "Supernova"));
        host.AdvanceUntil(() => host.Read("nickname") == "Supernova");

        // The user changes while the window is hidden, so the next showing has to pick up
        // Stardust's data instead of what it last displayed for Nova.
        host.Ui.HideWindow();
        host.Await(host.SignInService.Logout());
        host.SignIn(DemoUsers.Stardust).Ui.ShowWindow();
        // Compares references, not pixels: the window must show the very texture object that the
        // profile holds.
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
        // Waits until the service has received the stalled request, so that the time measured
        // below starts with the request and not with the click.
        host.AdvanceUntil(() => silence.Hits == 1);
        // Together with the 0.2 seconds allowed below, this brackets a limit of about 30 seconds:
        // the spinner is still there at 29.9 and must be gone by about 30.1.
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
        // Gives the abandoned first attempt a chance to report something before the test asserts
        // that it stays silent.
        host.Step(3);
        Assert.False(host.Shows("sign-in failed"));
        Assert.True(host.Shows("description"));
        browser.Submit(host.OpenedLinks[1], ("user", DemoUsers.Nova.Id));
        host.AdvanceUntil(() => host.Shows("sign-in failed"));

        Assert.Equal("Signing in did not work. Please try again.", host.Read("sign-in failed"));
        Assert.False(host.Shows("description"));
        host.Click("log in");
        // Checked before the browser answers, so it is the new attempt that clears the message,
        // not its success.
        Assert.False(host.Shows("sign-in failed"));
        // The fault was limited to one hit and the previous attempt used it up, so this sign-in
        // can load its profile.
        browser.Submit(host.OpenedLinks[2], ("user", DemoUsers.Nova.Id));
        host.AdvanceUntil(() => host.Shows("friend"));
    }

    [Fact]
    public void AUserWhoseSessionEveryRouteRefusesIsToldOfTheSignOutAndNotOfTheNetwork()
    {
        using CoreHost host = new CoreHost().Open().SignIn(DemoUsers.Nova);
        using Fault refusal = host.Service.Faults.Fail("", 401);
        // The 401 fault is set only after `SignIn` has finished, so a valid session exists first
        // and is refused once the window is shown.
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

    /// <summary>A service may send a name of any length, with any characters in it: the window shows what fits of it, on one line.</summary>
    [Theory]
    [InlineData("one word", 314)]
    [InlineData("words", 314)]
    [InlineData("words", 20_000)]
    [InlineData("control characters", 0)]
    public void AProfileNameKeepsToItsPlaceAndShowsOnlyWhatCanBeDrawn(string kind, int length)
    {
        // `length` is not used for the control characters; its zero only selects the other branch
        // of assertions below.
        string name = kind switch
        {
            "one word" => Repeat("Supernova", length),
            "words" => Repeat("Supernova ", length),
            _ => "No\u0007va\u001B[31m Red\u001B[0m\r\nStar\u0000\u001B]0;title\u0007",
        };
        using CoreHost host = new CoreHost().Open();
        using Fault renamed = host.Service.Faults.RewriteText(
            "/userinfo", text => text.Replace("\"Nova\"", JsonConvert.ToString(name), StringComparison.Ordinal));
        // The rewrite must be in place before the sign-in, which reads the name.
        // `JsonConvert.ToString` adds quotes and escapes, so the changed reply remains valid JSON
        // even with control characters in it.
        host.SignIn(DemoUsers.Nova).Ui.ShowWindow();
        host.AdvanceUntil(() => host.Shows("friend") && host.Read("nickname").Length > 0);

        Label nickname = host.Find<Label>("nickname");
        Assert.Empty(host.OverflowingLabels());
        Assert.Equal(1, nickname.LineCount);
        Assert.True(host.CanClick("back") && host.CanClick("edit profile"));
        if (length > 0)
        {
            Assert.StartsWith("Supernova", nickname.PlainText);
            Assert.EndsWith("…", nickname.PlainText);
        }
        else
        {
            // The bell, the null character and the whole escape sequences vanish, including the
            // title text inside the last one, while the line break becomes a single space.
            Assert.Equal("Nova Red Star", host.Read("nickname"));
        }
    }

    /// <summary>The badge's own texts come from the service too.</summary>
    [Fact]
    public void ABadgesLongTextsAreCutToTheirPlaces()
    {
        using CoreHost host = new CoreHost().Open().SignIn(DemoUsers.Nova);
        using Fault renamed = host.Service.Faults.RewriteText("/api/v1/rewards", text => text
            .Replace("\"Lift-off\"", JsonConvert.ToString(Repeat("Lift-off ", 600)), StringComparison.Ordinal)
            .Replace("Launch a rocket.", JsonConvert.ToString(Repeat("Launch a rocket\tto the moon. ", 5000))[1..^1], StringComparison.Ordinal));
        // The title replaces a whole quoted value and keeps its new quotes, whereas the
        // description is replaced inside a string, so `[1..^1]` strips them. The escaped tab turns
        // into a real one when the reply is parsed.
        host.Ui.ShowWindow();
        host.Click("badges tab");
        host.AdvanceUntil(() => Scene.Find("badge") is not null && host.Read("badge").StartsWith("Lift-off", StringComparison.Ordinal));

        Assert.Empty(host.OverflowingLabels());
        Assert.EndsWith("…", host.Read("badge"));
        host.Click("badge");
        Assert.Empty(host.OverflowingLabels());
        Assert.All(["badge title", "badge unlock"], label => Assert.EndsWith("…", host.Read(label)));
        Assert.DoesNotContain('\t', host.Read("badge unlock"));
        // Unlike the nickname, this text may wrap, so it has to fill several lines before it is
        // cut.
        Assert.True(host.Find<Label>("badge unlock").LineCount > 1);
    }

    [Fact]
    public void WithoutTheServiceTheOfflinePanelCoversTheButtons()
    {
        using CoreHost host = new CoreHost().Open();
        // The service goes away before the window is first shown, so the window never gets an
        // answer from it.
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

        // The second pass leaves the tab and returns, which would expose rows that pile up or
        // change when the badges are shown again.
        for (int opening = 0; opening < 2; opening++)
        {
            host.Click("friends tab");
            host.Click("badges tab");
            host.AdvanceUntil(() => Scene.Find("badge") is not null && host.Read("badge") == "Lift-off");
            IEnumerable<SceneObject> items = host.Find<ScrollView>("BadgesFragment").Content.Where(item => item.ActiveSelf);
            // Each row becomes its number of badges and the separator a bar. In the wide window
            // seven badges split into 5 and 2, in the tall one into 3, 3 and 1, with two more
            // after the bar in both.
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

        // Right of `first` lies the inactive `hidden`, so the step follows that control's own
        // `Right` and lands on `last`.
        remote.ProcessDirection(Direction.RIGHT);
        // Up from `last` leads to `hidden`, whose `Up` is itself. The search must notice the
        // circle and end, leaving the focus where it was.
        remote.ProcessDirection(Direction.UP);

        Assert.Same(last, Focus.Current);
    }

    [Theory]
    [InlineData(true, "badges tab", "BadgesFragment")]
    [InlineData(false)]
    public void WithoutFriendsTheWindowShowsBadgesOrNoTabAtAll(bool rewards, params string[] shown)
    {
        using CoreHost host = new CoreHost().Open().SignIn(DemoUsers.Nova);
        // With no names in the inline data `shown` is an empty array, so turning both switches off
        // expects neither tabs nor panels. The switches are set before the window is shown.
        UiConfiguration switches = host.Root.resourcesManager.UiConfiguration;
        (switches.useFriendsListElement, switches.useRewardsElement) = (false, rewards);

        host.Ui.ShowWindow();

        Assert.Equal(shown, s_tabsAndPanels.Where(name => Scene.Find(name) is not null));
    }

    /// <summary>
    /// Takes one copy more than the whole division gives, then cuts to the exact length: for 314
    /// and a text of 9 characters, 35 copies make 315, cut to 314. `text` must not be empty, since
    /// its length is the divisor.
    /// </summary>
    private static string Repeat(string text, int length) => string.Concat(Enumerable.Repeat(text, (length / text.Length) + 1))[..length];
}
