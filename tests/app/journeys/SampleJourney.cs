/*
 * Takes one signed-in user through the sample screens, restarting the app at each on the same data
 * folder so that the stored session carries over. Visit does the restart, waits for the session,
 * presses the named controls and checks the layout, while AwaitLine and AwaitRow wait for the
 * outcome in the log or in a list. The order matters: sign-in comes first, and the game is played
 * before the leaderboards are read, as they must show its score. The names of the screens visited
 * are gathered and compared with the full list at the end.
 */
using Corvel;
using Farwind.Demo.Service;
using Farwind.Launcher;
using Farwind.Platform.Interface;
using Farwind.Platform.Video;
using Farwind.Sdk.Tests;
using Tovo.Example;
using Wrenbo;

namespace Farwind.App.Tests;

/// <summary>A developer signs in once, and then starts the app at one sample after another on the stored session.</summary>
public sealed class SampleJourney : IDisposable
{
    private readonly TestApp _app = TestApp.Start(new LaunchOptions { Screen = "interface" });
    /// <summary>
    /// Starts with the screen that the app is launched at, since Visit records only those it
    /// restarts into.
    /// </summary>
    private readonly List<string> _visited = ["interface"];

    public SampleJourney() => _app.WaitForStoreAttempt();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void OneSignInServesEverySampleAndTheGamesScoreReachesTheBoards()
    {
        _app.DrawEvery = 120;
        SignIn();
        PlayTheGame();

        Visit("leaderboard-list", "Regional");
        AwaitRow("Nova");
        Visit("leaderboard-text", "Global board", "Around me");
        // The 20 is the score made in PlayTheGame.
        _app.AdvanceUntil(() => _app.Read("result").Contains("Nova 20", StringComparison.Ordinal));
        Visit("friends", "Requests", "Accept", "Friends");
        AwaitRow("Orbit");
        Visit("proximity", "Show my code");
        _app.AdvanceUntil(() => _app.Find<Picture>("qr code").Texture is not null);
        Visit("rewards", "My rewards", "next");
        // One press on "next" leads from the first reward to the second; the total after the slash
        // is left open.
        Assert.StartsWith("Reward 2/", _app.Read("counter"), StringComparison.Ordinal);
        Visit("game-events", "Unlock avatar items");
        AwaitLine("The event was uploaded.");
        Visit("gallery", "Upload a screenshot");
        AwaitLine("The screenshot was uploaded.");
        Visit("app-state", "Upload", "Download");
        AwaitLine("Download successful");
        Visit("projects", "My projects");
        AwaitLine($"Project Server ID : {DemoUsers.NovasProjectId}");
        Visit("registration");
        _app.Type("code", BoxCodes.Sets[0].Code);
        _app.Click("Redeem code");
        AwaitLine("Is registered : True");
        ScanABox();
        Visit("haptics", "Selection", "Is it available?");
        Assert.Equal("False", _app.Read("availability"));

        // Both lists are sorted, so the order of visits is free, but a sample that is left out or
        // visited twice fails the test.
        Assert.Equal(SampleScreens.All.Select(sample => sample.Name).Order(), _visited.Order());

        // The one sign-in: the friends sample asks for none while someone is signed in.
        Assert.Single(_app.OpenedLinks);
    }

    private void SignIn()
    {
        _app.WaitFor("Show button");
        // Must be set before "log in" is pressed below; a free port keeps the sign-in from
        // clashing with another listener.
        TovoRoot.Require().resourcesManager.TovoSettings.editorLoginSettings.supportedPorts = [Browser.FreePort()];
        Use("Show button", "start", "log in");
        _app.Choose(DemoUsers.Nova);
        // The nickname is read only once "signed in" shows, and waited for as well, because it
        // need not be there at the same moment.
        _app.AdvanceUntil(() => _app.Shows("signed in") && _app.Read("nickname") == "Nova");
    }

    private void PlayTheGame()
    {
        Visit("game");
        _app.ClickWhenReady("play");
        _app.FlyTo(20);
        Assert.Equal("Score: 20", World.instance!.ScoreText.Text);
        // Waiting for this line keeps the next restart from cutting off the score on its way to
        // the service.
        AwaitLine("Registered Score: Score 20.");
        _app.WaitFor("play");
    }

    private void ScanABox()
    {
        Visit("registration-scan");
        // The picture stands in for what the camera sees, so it is in place before scanning
        // begins. It holds the second code, because the first has already been redeemed by typing.
        string box = DeviceCamera.Source = Path.Combine(_app.DataFolder, "box.png");
        File.WriteAllBytes(box, QrPicture.Png(BoxCodes.Sets[1].Code));
        Use("Scan a box", "allow");
        AwaitLine("Product registered : ");
    }

    private void Visit(string sample, params string[] controls)
    {
        _visited.Add(sample);
        _app.RestartAt(sample);
        // Holds the visit back only while a root exists and is not signed in. A sample without one
        // gives null, which is not false, and so passes at once.
        _app.AdvanceUntil(() => Screens.ActiveName is not null && Scene.FindFirst<TovoRoot>()?.tovoidService.IsAuthenticated != false);
        Use(controls);
        _app.Step(draw: true);
        Assert.Empty(_app.OverflowingLabels());
    }

    private void Use(params string[] controls)
    {
        // A frame for each link of a short chain of requests.
        const int Frames = 12;
        // Runs even when no controls are named, so that a screen's opening requests can finish
        // before the caller looks at it.
        _app.Step(Frames);
        foreach (string control in controls)
        {
            _app.ClickWhenReady(control);
            _app.Step(Frames);
        }
    }

    private void AwaitLine(string text) => _app.AdvanceUntil(() => _app.HasLogged(text), description: text);

    private void AwaitRow(string name) =>
        _app.AdvanceUntil(() => Scene.FindAll<Label>().Any(label => label.Name == "name" && label.Text == name), description: name);
}
