/*
 * Runs HTTPService against the demo service and checks both what the caller gets and what reached
 * the service. A test scripts answers through Faults, sends with _http, lets _app run frames until
 * the promise settles, and then reads Requests. Provider stands behind authenticated requests and
 * numbers its tokens, so a header tells which call to it produced the token. The app is never
 * launched: the service under test is built here with a cache of its own.
 */
using Farwind.Demo.Service;
using Microsoft.AspNetCore.Http;

namespace Farwind.Sdk.Tests;

public sealed class HttpServiceTests : IDisposable
{
    private static readonly Uri s_address = new("https://farwind.test/thing");

    private readonly CoreHost _app = new();
    private readonly Provider _provider = new();
    private readonly IHTTPService _http = new HTTPService(new HTTPCache());

    /// <summary>
    /// The test runner makes a new instance for each test, so the token count, the cache and the
    /// request log start afresh.
    /// </summary>
    public HttpServiceTests() => _http.SetAuthentificationProvider(_provider);

    private RequestLog Requests => _app.Service.Requests;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// With one 401 and a successful refresh, the second request gets the 200. With nine, the
    /// second 401 is handed to the caller and no third request goes out. A refused refresh or a 500
    /// ends after the first.
    /// </summary>
    [Theory]
    [InlineData(401, 1, true, 2, 200)]
    [InlineData(401, 9, true, 2, 401)]
    [InlineData(401, 1, false, 1, 401)]
    [InlineData(500, 1, true, 1, 500)]
    public void OnlyARefreshedUnauthorisedRequestIsSentAgainAndOnlyOnce(int status, int failures, bool refreshes, int sent, int outcome)
    {
        _provider.Refreshes = refreshes;
        _app.Service.Faults.Answer("/thing", "fine");
        // The failure covers the same path as the answer above and must win while its count lasts;
        // after that "fine" comes through.
        _app.Service.Faults.Fail("/thing", status).Times(failures);

        Assert.Equal(outcome, StatusOf(_http.Get(s_address, authenticate: true)));
        // The token number equals the number of requests, so the repeat must ask the provider
        // again and not reuse the refused token.
        Assert.Equal((sent, $"Bearer {sent}"), (Requests.Count, Requests.Last().Headers["Authorization"]));
    }

    [Fact]
    public void ATooLowLevelIsRefusedWithoutARequest()
    {
        // Level 20 is above the provider's 10, so the 401 is made locally and the service sees
        // nothing.
        Assert.Equal(401, StatusOf(_http.Get(s_address, authenticate: true, requiredAuthorizationLevel: 20)));
        Assert.Empty(Requests);
    }

    [Fact]
    public void BodiesGoOutAsJsonUnlessToldOtherwise()
    {
        StatusOf(_http.Post(new Uri($"{s_address}?a=1"), null, new HttpForm().AddField("f", "v"), new() { ["b"] = "2" }));
        // The lower-case header name must replace the default content type, so names are compared
        // without regard to case.
        StatusOf(_http.Put(s_address, "text", headers: new() { ["content-type"] = "text/plain" }));

        Assert.Equal(
            [("/thing?a=1?b=2", "application/json", "f=v"), ("/thing", "text/plain", "text")],
            Requests.Select(request => (request.Target, request.Headers["Content-Type"], request.Body)));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void CredentialsFollowARedirectOnlyWithinTheOriginAndAPictureStaysAPicture(bool otherOrigin, bool keepsCredentials)
    {
        // The header lists three addresses, and the test passes only if the second is followed
        // with the space around it trimmed.
        Redirect("/thing", $"https://first.test/, {(otherOrigin ? _app.Service.Origin : MakerSite.Address)}picture ,https://third.test/");
        _app.Service.Faults.Answer("/picture", Results.Bytes(Texture.Solid(Colour.White, 3).EncodePng()).ExecuteAsync);

        HTTPResponse response = _app.Await(_http.GetTexture(s_address, headers: new() { ["csrfToken"] = "t" }, authenticate: true));

        // The width of 3 shows that the redirected answer was decoded as a picture, as the first
        // request asked.
        Assert.Equal(3, Assert.IsType<Texture>(response.Data).Width);
        Assert.All(["Authorization", "csrfToken"], header => Assert.Equal(keepsCredentials, Requests.Last().Headers.ContainsKey(header)));
    }

    /// <summary>
    /// The request goes to /thing/inner, so "picture" replaces only the last segment, "../picture"
    /// climbs one level, and "//farwind.test/picture" borrows just the scheme.
    /// </summary>
    [Theory]
    [InlineData("/picture", "/picture")]
    [InlineData("picture?size=3", "/thing/picture?size=3")]
    [InlineData("../picture", "/picture")]
    [InlineData("//farwind.test/picture", "/picture")]
    public void ARelativeRedirectIsReadAgainstTheRequestsAddressAndKeepsItsCredentials(string location, string followed)
    {
        Redirect("/thing", location);
        // The target /thing/picture contains both scripted paths, and this answer has to win there
        // or the redirect would repeat.
        _app.Service.Faults.Answer("/picture", "fine");

        Assert.Equal("fine", _app.Await(_http.Get(new Uri("https://farwind.test/thing/inner"), authenticate: true)).Text);
        Assert.Equal(("/thing/inner", followed), (Requests.First().Target, Requests.Last().Target));
        // Still token 1: a redirect carries the header along and does not ask the provider for a
        // new one.
        Assert.Equal("Bearer 1", Requests.Last().Headers["Authorization"]);
    }

    /// <summary>
    /// The trailing comma leaves an empty second address. The address that points to itself is
    /// requested 21 times, the first request and 20 redirects. The last case is refused for
    /// followRedirects alone, since its address stays within the origin.
    /// </summary>
    [Theory]
    [InlineData("https://farwind.test/other,", true, 1, "Redirect without an address")]
    [InlineData("https://farwind.test/thing", true, 21, "Redirect limit exceeded")]
    [InlineData("http://elsewhere.test/thing", true, 1, "Redirect to an insecure address")]
    [InlineData("mailto:someone@farwind.test", true, 1, "Redirect to an address that is not on the web")]
    [InlineData("/picture", false, 1, "Redirect refused: this request goes only where it was sent")]
    public void AnUnusableOrEndlessRedirectIsRejectedWithItsReason(string location, bool follow, int sent, string reason)
    {
        Redirect("/thing", location);

        Assert.Equal((302, reason), RefusalOf(_http.Get(s_address, followRedirects: follow)));
        Assert.Equal(sent, Requests.Count);
    }

    [Fact]
    public void AnotherOriginsRefusalOfARequestThatItGotWithoutCredentialsRenewsNothing()
    {
        // A refresh would succeed, so a mistaken validation would show up as a count of 1 and as a
        // third request.
        _provider.Refreshes = true;
        Redirect("/thing", $"{_app.Service.Origin}elsewhere");
        _app.Service.Faults.Fail("/elsewhere", 401);

        Assert.Equal(401, StatusOf(_http.Get(s_address, authenticate: true)));
        Assert.Equal((2, 0), (Requests.Count, _provider.Validations));
        Assert.False(Requests.Last().Headers.ContainsKey("Authorization"));
    }

    [Fact]
    public void CachedAnswersExpireAndPersonalOnesEndWithTheSignIn()
    {
        var personal = new Uri($"{s_address}/mine");
        _app.Service.Faults.Answer("/thing", context =>
        {
            context.Response.Headers.CacheControl = "public, max-age=2";
            // The body is the number of requests so far, so a repeated number means that the
            // answer came from the cache.
            return context.Response.WriteAsync($"{Requests.Count}");
        });
        Assert.Equal(["1", "2", "1", "2"], [Read(s_address), Read(personal), Read(s_address), Read(personal)]);

        _http.ForgetAuthenticatedResponses();
        // This request starts before the second forgetting and is answered after it. Its "3"
        // reaches the caller but must not be cached, so the next personal read gets "4", while the
        // public "1" survives both calls.
        Promise<HTTPResponse> onItsWay = _http.Get(personal, authenticate: true, cache: true);
        _http.ForgetAuthenticatedResponses();
        Assert.Equal(["3", "1", "4"], [_app.Await(onItsWay).Text, Read(s_address), Read(personal)]);

        // An age equal to max-age already counts as expired.
        _app.Advance(2);
        Assert.Equal("5", Read(s_address));

        string Read(Uri uri) => _app.Await(_http.Get(uri, authenticate: uri == personal, cache: true)).Text;
    }

    [Fact]
    public void AnAbortedRequestIsANetworkError()
    {
        var request = new HTTPRequestConfig(HTTPMethod.GET, new Uri(MakerSite.Address));
        Promise<HTTPResponse> answer = _http.Request(request);
        // Aborted before any frame has run; the caller sees status 0, as for any answer that never
        // arrived.
        request.Abort();

        Assert.Equal(0, StatusOf(answer));
    }

    [Fact]
    public void AnAnswerThatNeverComesIsANetworkErrorWhenItsTimeIsUp()
    {
        Fault silence = _app.Service.Faults.Stall("/thing");
        Promise<HTTPResponse> answer = _http.Post(s_address, "{}");

        // The limit is 30 s: at 29.9 the request is pending and was sent once, and at 30.1 it has
        // failed.
        _app.Advance(29.9f);
        Assert.Equal((PromiseState.Pending, 1), (answer.State, silence.Hits));
        _app.Advance(0.2f);
        Assert.Equal((0, "Request timeout"), ErrorOf(answer));
    }

    /// <summary>Each hop takes 12 s to answer with a redirect to the next, so the third is cut short by the first's limit.</summary>
    [Fact]
    public void TheLimitIsForTheWholeAnswerWithItsRedirects()
    {
        Fault[] hops = [.. Enumerable.Range(0, 3).Select(hop => _app.Service.Faults.Stall($"/hop/{hop}", Redirect(hop + 1)))];
        Promise<HTTPResponse> answer = _http.Get(new Uri("https://farwind.test/hop/0"));
        foreach (Fault hop in hops[..2])
        {
            _app.Advance(12);
            // Ending the stall releases its redirect, which sends the request on to the next hop.
            hop.Dispose();
        }

        // 12 + 12 + 5.9 = 29.9 s in all, though the third hop has waited only 5.9. A limit counted
        // for each hop would not reject the promise 0.2 s later.
        _app.Advance(5.9f);
        Assert.Equal([1, 1, 1], hops.Select(hop => hop.Hits));
        Assert.Equal(PromiseState.Pending, answer.State);
        _app.Advance(0.2f);
        Assert.Equal((0, "Request timeout"), ErrorOf(answer));

        static RequestDelegate Redirect(int hop) => Results.Redirect($"https://farwind.test/hop/{hop}").ExecuteAsync;
    }

    [Fact]
    public void ConnectivityIsAnnouncedOnlyWhenItChanges()
    {
        var connectivity = new ConnectivityService(_http);
        List<bool> changes = [];
        connectivity.ConnectivityChanged += changes.Add;
        _app.Step(2);
        // Two failed checks and then a good one give a single false and a single true, since the
        // second failure changes nothing.
        _app.Service.Faults.Fail("/").Times(2);

        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(_ => _app.Await(connectivity.CheckConnectivity())));
        Assert.Equal([false, true], changes);
        // The rejection carries status 200, so a caller can't tell failure from the status alone.
        Assert.Equal(200, Assert.Throws<CoreNetworkException>(() => _app.Await(new NetworkManager(true).HTTPService.Get(s_address))).Response.Status);
    }

    private (int Status, string Error) ErrorOf(Promise<HTTPResponse> request)
    {
        // Checked before Await, which runs frames and could hide a rejection that comes too late.
        Assert.Equal(PromiseState.Rejected, request.State);
        HTTPResponse response = Assert.IsType<CoreNetworkException>(Record.Exception(() => _app.Await(request))).Response;
        return (response.Status, response.Error);
    }

    /// <summary>
    /// Takes the reason from the exception's message, where ErrorOf reads the response. A request
    /// that succeeds gives "answered" and so fails the comparison.
    /// </summary>
    private (int Status, string Error) RefusalOf(Promise<HTTPResponse> request) =>
        _app.Await(request.Then(_ => (0, "answered")).Catch(error => (((CoreNetworkException)error).Response.Status, error.Message)));

    /// <summary>
    /// Turns a rejection back into its response, so good and bad answers are read alike. An error
    /// of another type fails the cast and the test.
    /// </summary>
    private int StatusOf(Promise<HTTPResponse> request) => _app.Await(request.Catch(error => ((CoreNetworkException)error).Response)).Status;

    private void Redirect(string path, string location) => _app.Service.Faults.Answer(path, Results.Redirect(location).ExecuteAsync);

    private sealed class Provider : IAuthenticationProvider
    {
        private int _tokensGiven;

        public event Action? ReceivedUnauthorized
        {
            add { }
            remove { }
        }

        public int AuthorizationLevel => 10;

        public bool Refreshes { get; set; }

        public int Validations { get; private set; }

        /// <summary>
        /// Throws so that a test fails if the service calls it.
        /// </summary>
        public void UpdateAuthentication(IUserProfile? profile) => throw new NotSupportedException();

        /// <summary>
        /// Setting by index replaces the token of an earlier attempt, where adding would fail on
        /// the duplicate. The first token is 1.
        /// </summary>
        public void AddAuthentication(HTTPRequestConfig config) => (config.Headers ??= [])["Authorization"] = $"Bearer {++_tokensGiven}";

        public Promise ValidateAuthenticationResponse(HTTPResponse response)
        {
            // Counted before the outcome is chosen, so refused refreshes count too.
            Validations++;
            // The IOException must not reach the caller, who still gets the 401 that led here.
            return Refreshes ? Promise.Resolved() : Promise.Rejected(new IOException());
        }
    }
}
