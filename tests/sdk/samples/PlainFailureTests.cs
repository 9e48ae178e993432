/*
 * Provokes failures in the samples and the account window, and checks each line that a person
 * would then read. The constructor subscribes to the log, `Shown` filters what was collected, and
 * `AssertPlain` searches it for developer words. Most tests open their screen while the service
 * still answers and only then move its address to a port where nothing listens, so that the
 * failure falls on the click and not on the opening.
 */
using System.Collections.Concurrent;
using Farwind.Demo.Service;
using Farwind.Platform.Network;

namespace Farwind.Sdk.Tests;

/// <summary>
/// What a person reads in the terminal when a call fails: every line but a debug line is shown without --debug, so those lines say in
/// plain words what happened, and carry no type names, traces or developer words.
/// </summary>
public sealed class PlainFailureTests : IDisposable
{
    /// <summary>
    /// Compared with case, which is why "Exception" and "exception" are both listed. A single match
    /// anywhere in a shown line fails the test.
    /// </summary>
    private static readonly string[] s_developerWords =
        ["Exception", "exception", "TOVO.", "Corvel.", "   at ", "Refresh unsuccessful", "notifying", "gave no answer", "Connection refused", "loggedin"];

    /// <summary>
    /// Pieces of the lines that the samples log when a call works; none of them may turn up after a
    /// call that failed.
    /// </summary>
    private static readonly string[] s_successes = ["uploaded.", "successful", "Shared with ", "Removed permission", "is shared with"];

    private readonly CoreHost _host = new CoreHost().Open().SignIn(DemoUsers.Nova);
    /// <summary>
    /// A concurrent queue, so that lines can be added from other threads while a test is reading
    /// them.
    /// </summary>
    private readonly ConcurrentQueue<LogEntry> _written = [];

    /// <summary>
    /// Field initialisers run before this body, so the host is already open and signed in, and the
    /// lines from its start are not collected.
    /// </summary>
    public PlainFailureTests() => DebugLog.Written += _written.Enqueue;

    /// <summary>The lines shown without --debug, as they are printed.</summary>
    private IEnumerable<string> Shown =>
        _written.Where(entry => entry.Severity != LogSeverity.Debug).Select(entry => entry.Exception?.ToString() ?? entry.Message);

    public void Dispose()
    {
        // The event is static and would go on holding this instance and feeding it lines from
        // later tests. Unsubscribing first also keeps the host's shutdown out of the queue.
        DebugLog.Written -= _written.Enqueue;
        _host.Dispose();
    }

    /// <summary>Nothing listens where the services are: the connection is refused.</summary>
    [Theory]
    [InlineData("registration", "Validate code", "The code or number could not be checked: the service could not be reached.")]
    [InlineData("registration", "Redeem code", "The code could not be redeemed: the service could not be reached.")]
    [InlineData("rewards", "My rewards", "The rewards could not be loaded: the service could not be reached.")]
    [InlineData("leaderboard-list", "Global", "The board could not be loaded: the service could not be reached.")]
    [InlineData("leaderboard-text", "Top ten", "The service could not be reached.")]
    [InlineData("friends", "Friends", "The friends list could not be loaded: the service could not be reached.")]
    public void AServiceThatCannotBeReachedIsSaidToBeSo(string sample, string control, string line)
    {
        _host.Show(sample);
        // With an empty code the sample only asks for one and doesn't get as far as calling the
        // service.
        if (sample == "registration")
        {
            _host.Type("code", BoxCodes.Sets[0].Code);
        }

        ClickWithoutTheService(control, line);
        AssertPlain();
    }

    /// <summary>Every button of these samples says what failed, and none says that something worked.</summary>
    [Theory]
    [InlineData("game-events", "Upload an event", "The event could not be uploaded: the service could not be reached.")]
    [InlineData("game-events", "Unlock avatar items", "The event could not be uploaded: the service could not be reached.")]
    [InlineData("projects", "Share", "Nothing was shared, as the friends list could not be loaded.")]
    [InlineData("projects", "Unshare", "No permission was removed, as the friends list could not be loaded.")]
    [InlineData("projects", "Shared with", "The project's friends could not be listed: the service could not be reached.")]
    [InlineData("app-state", "All friends", "The friends list could not be loaded: the service could not be reached.")]
    [InlineData("app-state", "First friend", "The friends list could not be loaded: the service could not be reached.")]
    public void EveryButtonSaysWhatFailedWithoutTheService(string sample, string control, string line)
    {
        _host.Show(sample);
        // Without an ID the sample stops at its own request for one, and the service is not
        // called.
        if (sample == "projects")
        {
            _host.Type("project id", DemoUsers.NovasProjectId);
        }

        int before = _written.Count;
        ClickWithoutTheService(control, line);
        // Runs on for a second after the expected line, so that a message of success that comes
        // late is caught as well.
        _host.Advance(1);

        AssertPlain();
        Assert.DoesNotContain(Shown.Skip(before), said => s_successes.Any(said.Contains));
    }

    /// <summary>Leads the services' address to a port where nothing listens, clicks, and waits for the line.</summary>
    private void ClickWithoutTheService(string control, string line)
    {
        ReservedHost.Origin = new Uri($"http://127.0.0.1:{Browser.FreePort()}/");
        _host.AllowError("");
        _host.Click(control);
        // `Contains` on the sequence compares whole lines, so the expected text has to be
        // complete, including its full stop.
        _host.AdvanceUntil(() => Shown.Contains(line), seconds: 120, description: line);
    }

    /// <summary>The board's text sample shows its failures on screen too.</summary>
    [Theory]
    [InlineData("Top ten")]
    [InlineData("Friends' top ten")]
    [InlineData("Submit score")]
    public void TheBoardsTextSampleShowsPlainWords(string control)
    {
        _host.Show("leaderboard-text");
        _host.Type("score", "12");
        ReservedHost.Origin = new Uri($"http://127.0.0.1:{Browser.FreePort()}/");
        _host.AllowError("");
        _host.Click(control);
        // Waits for any text at all and compares it afterwards, so a wrong message fails at once
        // and shows itself instead of running into the time limit.
        _host.AdvanceUntil(() => _host.Read("error").Length > 0, seconds: 120);

        // The friends' board needs the friends list first, so its failure names that list; the
        // other two controls report the service itself.
        Assert.Equal(control == "Friends' top ten" ? "The friends list is not available" : "The service could not be reached.", _host.Read("error"));
        Assert.Equal("", _host.Read("result"));
    }

    /// <summary>The account window's lists and pictures, which the SDK's own panels load.</summary>
    [Fact]
    public void TheAccountWindowSaysWhatItCouldNotReach()
    {
        _host.Ui.ShowWindow();
        // The window has to be up before the address changes, as this test is about the calls its
        // panels make and not about opening it.
        _host.AdvanceUntil(() => _host.Shows("FriendsFragment"));
        ReservedHost.Origin = new Uri($"http://127.0.0.1:{Browser.FreePort()}/");
        _host.AllowError("");

        _host.Find<FriendsFragment>("FriendsFragment").GetFriends();
        // A picture that can't be loaded comes back as null and must not throw. Its line is
        // already written once the call has been awaited, while the one about friend requests
        // still has to be waited for.
        Assert.Null(_host.Await(_host.Root.SpriteCache.GetCachedSprite("https://farwind.test/picture.png")));

        _host.AdvanceUntil(() => Shown.Contains("Your friend requests could not be loaded: the service could not be reached."));
        Assert.Contains("A picture could not be loaded: the service could not be reached.", Shown);
        AssertPlain();
    }

    [Fact]
    public void ASessionThatCannotBeRenewedIsSaidToHaveEnded()
    {
        // Gives the session tokens of its own, whose renewal the service then refuses with 400.
        // The friends call therefore ends in null, and the log has to say that the player was
        // signed out.
        _host.Root.session.SetAuthData(AuthenticationModel.Parse("""{"access_token":"a","refresh_token":"b"}"""));
        _host.Service.Faults.Fail("/account/token", 400);
        _host.AllowError("");

        Assert.Null(_host.Await(_host.Root.friendsListService.GetFriends()));

        Assert.Contains(Shown, line => line.Contains("signed out", StringComparison.Ordinal));
        AssertPlain();
    }

    /// <summary>
    /// Goes through all lines shown since the constructor, not only the last failure, and gives the
    /// offending line as the message.
    /// </summary>
    private void AssertPlain() => Assert.All(Shown, line => Assert.False(s_developerWords.Any(line.Contains), line));
}
