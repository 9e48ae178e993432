/*
 * Checks the interface samples: that each opens with its texts in place, and that the buttons,
 * alert, gate and sign-in of the "interface" sample behave. Each test works the controls by name
 * and then asks the host what is visible or can be clicked. The sign-in tests put a fault on the
 * service before they click, and then wait for the alert that reports the failure.
 */
using Farwind.Demo.Service;
using Tovo.Example;

namespace Farwind.Sdk.Tests;

public sealed class InterfaceSampleTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Open(guests: true);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EverySampleOpensWithItsTextsInPlace()
    {
        foreach (Sample sample in SampleScreens.All)
        {
            _host.Show(sample.Name);
            // A screen that failed to build would have no overflowing labels either, so the
            // buttons are checked first.
            Assert.NotEmpty(Scene.FindAll<Button>());
            Assert.Empty(_host.OverflowingLabels());
        }
    }

    [Fact]
    public void TheStartButtonOpensTheSignedOutView()
    {
        _host.Show("interface");
        Array.ForEach(["Show button", "Hide button"], _host.Use);
        Assert.False(_host.Shows("start"));

        // After "Destroy button" there is nothing left to reveal, so "Show button" has to make a
        // new one that still opens the view.
        Array.ForEach(["Destroy button", "Show button", "start"], _host.Use);

        Assert.True(_host.CanClick("log in"));
        Assert.False(_host.Shows("offline"));
    }

    [Fact]
    public void TheAlertCanBeLeftTheGateGuardsTheLegalPageAndAGuestGetsTheWindow()
    {
        _host.Show("interface").Use("Alert");
        // Login stays on the screen but can't be clicked while the alert covers it; closing the
        // alert frees it again.
        Assert.False(_host.CanClick("Login"));
        _host.Press(Key.Back);
        Assert.True(_host.CanClick("Login"));

        _host.Use("Alert");
        Array.ForEach(["close alert", "Legal page"], _host.Use);
        _host.Press(Key.Back);
        Assert.False(_host.Shows("UIManager"));

        _host.Click("Guest");

        _host.AdvanceUntil(() => _host.Shows("signed in"));
        // The gate was left with the back key, so the legal page must not have been opened at any
        // point of the test.
        Assert.Empty(_host.OpenedLinks);
    }

    [Fact]
    public void ARefusedGuestIsToldSoOverTheWindow()
    {
        using Fault refusal = _host.Service.Faults.Fail("auto-register", 403);
        _host.Show("interface").Click("Guest");

        _host.AdvanceUntil(() => _host.Shows("AlertPopup"));
        AlertPopup alert = _host.Find<AlertPopup>("AlertPopup");
        Assert.Equal(("Your account", "Signing in did not work. Please try again."), (alert.Headline.Text, alert.Message.Text));
        // The alert lies over the account window, which has to stay open in its signed-out view.
        Assert.True(_host.Shows("signed out"));
    }

    /// <summary>
    /// A sign-in from the sample's own button that fails after the browser has answered is told over the sample, and the page that the
    /// browser ends on has promised nothing meanwhile.
    /// </summary>
    [Theory]
    [InlineData("garbage", "application/json")]
    [InlineData("<html><body>Busy</body></html>", "text/html")]
    [InlineData("""{"access_token":["a"],"expires_in":3600}""", "application/json")]
    [InlineData("""{"access_token":"a","expires_in":"soon"}""", "application/json")]
    public void ALoginThatFailsIsToldOverTheSample(string answer, string contentType)
    {
        using Fault broken = _host.Service.Faults.Answer("/account/token", answer, contentType: contentType);
        _host.Show("interface").Click("Login");

        string page = _host.Choose(DemoUsers.Nova);

        _host.AdvanceUntil(() => _host.Shows("AlertPopup"));
        AlertPopup alert = _host.Find<AlertPopup>("AlertPopup");
        Assert.Equal(("Your account", "Signing in did not work. Please try again."), (alert.Headline.Text, alert.Message.Text));
        // One hit proves that the login received the broken answer and didn't ask again; after it,
        // no session may be active or stored.
        Assert.Equal((1, false, ""), (broken.Hits, _host.SignInService.IsAuthenticated, _host.StoredSession));
        Assert.DoesNotContain("authorized", page, StringComparison.OrdinalIgnoreCase);
    }
}
