using Farwind.Demo.Service;

namespace Farwind.Sdk.Tests;

/// <summary>The own code of the proximity page, while the token service hangs, lapses, or is asked again.</summary>
public sealed class ProximitySampleTests : IDisposable
{
    private const string Status = "/token/status/";

    private readonly CoreHost _host = new CoreHost().Open();

    private Picture Code => _host.Find<Picture>("qr code");

    private int TokenRequests => _host.CountRequests("GET", "/api/v1/token?");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACodeRequestThatGetsNoAnswerFailsAtItsTimeAndIsAskedAgainAfterAPause()
    {
        using Fault silence = _host.Service.Faults.Stall("/api/v1/token?");
        _host.SignIn(DemoUsers.Nova).Show("proximity").Click("Show my code");
        _host.Advance(29.8f);
        Assert.Equal((1, false), (TokenRequests, _host.Shows("code failed")));

        _host.Advance(0.4f);
        Assert.Equal("Your code could not be fetched.\nTrying again in 1 s.", _host.Read("code failed"));
        Assert.Equal("Refreshing QR code", _host.Read("failed popup"));
        _host.Advance(0.6f);
        Assert.Equal(1, TokenRequests);
        _host.Advance(0.5f);
        Assert.Equal(2, TokenRequests);

        // The second wait for an answer ends in a failure too, and the pause after it is longer.
        _host.Advance(30.1f);
        Assert.Equal("Your code could not be fetched.\nTrying again in 2 s.", _host.Read("code failed"));
    }

    [Theory]
    [InlineData("its wait for a friend ends")]
    [InlineData("its time is up")]
    public void ALapsedCodeGoesAtOnceWhileTheNextOneIsAwaited(string when)
    {
        _host.SignIn(DemoUsers.Nova).Show("proximity").Click("Show my code");
        _host.AdvanceUntil(() => Code.Texture is not null);
        using Fault silence = _host.Service.Faults.Stall("/api/v1/token?");
        if (when == "its time is up")
        {
            // The service gives its codes two minutes; it holds the wait for a friend until then, and may hold it for longer.
            _host.Advance(121);
        }
        else
        {
            _host.Advance(40);
            _host.PassTime(5 * 60);
            _host.Step(2);
        }

        Assert.Null(Code.Texture);
        Assert.Equal((false, 2, 0), (_host.Shows("code failed"), TokenRequests, ServedHost.OpenRequests(Status)));

        _host.Advance(30.1f);
        Assert.True(_host.Shows("code failed"));
    }

    [Fact]
    public void ANewPressEndsTheRequestsOfTheRoundBefore()
    {
        _host.SignIn(DemoUsers.Nova).Show("proximity");
        for (int press = 1; press <= 5; press++)
        {
            _host.Click("Show my code");
            _host.AdvanceUntil(() => _host.CountRequests("GET", Status) == press);
        }

        _host.Step(2);
        Assert.Equal(1, ServedHost.OpenRequests(Status));

        using (_host.Service.Faults.Stall("/api/v1/token?"))
        {
            Array.ForEach(["Show my code", "Show my code", "Show my code"], _host.Click);
            _host.Step(2);
            Assert.Equal((8, 1, 0), (TokenRequests, ServedHost.OpenRequests("/api/v1/token?"), ServedHost.OpenRequests(Status)));
        }
    }

    /// <summary>A code that the page no longer shows, and whose use it would not hear of, connects nobody.</summary>
    [Fact]
    public void AnEndedRoundsCodeGoesAtOnceAndConnectsNobody()
    {
        _host.SignIn(DemoUsers.Nova).Show("proximity").Click("Show my code");
        _host.AdvanceUntil(() => Code.Texture is not null);
        string token = SocialServiceTests.Decode(_host, (Texture)Code.Texture!)!;
        var wait = new Uri($"https://farwind.test/proximity/api/v1/token/status/{token}");
        _host.AdvanceUntil(() => _host.Service.Held.Contains(wait));

        using (_host.Service.Faults.Stall("/api/v1/token?"))
        {
            _host.Click("Show my code");
            _host.Step();
            Assert.Null(Code.Texture);

            // The service hears that the page stopped waiting for that code when the page's wait for it ends there.
            _host.AdvanceUntil(() => !_host.Service.Held.Contains(wait));
            CoreNetworkException failure = Assert.IsType<CoreNetworkException>(
                Record.Exception(() => _host.SignIn(DemoUsers.Starling).Await(_host.Root.proximityService.VerifyToken(token))));
            Assert.True(_host.Root.proximityService.IsTokenExpired(failure));
        }

        Assert.Empty(_host.Await(_host.Root.proximityService.GetConnections()).Friends);
    }

    /// <summary>
    /// Something between the app and the service may keep the app's hang-up from the service: the service still holds the wait for the
    /// old code, which a new code for the same holder ends.
    /// </summary>
    [Fact]
    public void ANewCodeEndsTheHoldersEarlierOneThoughItsWaitWasNeverEnded()
    {
        IProximityService service = _host.SignIn(DemoUsers.Nova).Root.proximityService;
        string old = _host.Await(service.GetToken()).token;
        Promise kept = service.GetStatus(old);
        _host.AdvanceUntil(() => _host.Service.Held.Contains(new Uri($"https://farwind.test/proximity/api/v1/token/status/{old}")));

        string shown = _host.Await(service.GetToken()).token;
        _host.AdvanceUntil(() => kept.State != PromiseState.Pending);
        CoreNetworkException ended = Assert.IsType<CoreNetworkException>(Record.Exception(() => _host.Await(kept)));
        Assert.True(service.IsTokenExpired(ended));

        _host.SignIn(DemoUsers.Starling);
        CoreNetworkException refused = Assert.IsType<CoreNetworkException>(Record.Exception(() => _host.Await(service.VerifyToken(old))));
        Assert.True(service.IsTokenExpired(refused));
        Assert.Empty(_host.Await(service.GetConnections()).Friends);

        _host.Await(service.VerifyToken(shown));
        Assert.Single(_host.Await(service.GetConnections()).Friends);
    }

    [Fact]
    public void UnderTheAccountWindowThePageAsksForNothingAndItsCodeComesBackOnceTheWindowCloses()
    {
        _host.SignIn(DemoUsers.Nova).Show("proximity").Click("Show my code");
        _host.AdvanceUntil(() => Code.Texture is not null);

        _host.Click("Account");
        _host.Advance(60);
        Assert.Null(Code.Texture);
        Assert.Equal((1, 0), (TokenRequests, ServedHost.OpenRequests(Status)));

        _host.Ui.HideWindow();
        _host.AdvanceUntil(() => Code.Texture is not null, seconds: 1);
        Assert.Equal((2, 1), (TokenRequests, ServedHost.OpenRequests(Status)));
    }
}
