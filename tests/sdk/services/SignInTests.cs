/*
 * Tests how the app signs in, renews, restores and ends its session, with real HTTP requests to
 * the demo service. Login and Register add a link to the host's opened links; a test then plays
 * the browser through Choose or the browser helper, or hands the redirect's query to OnAuthReply
 * when desktop sign-in is off, and awaits the promise. Opening the host again starts the app anew
 * on the same stored data. Faults are set before the request that they alter, and the recorded
 * requests show what the app really sent.
 */
using System.Buffers.Text;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using System.Web;
using Farwind.Demo.Service;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;

namespace Farwind.Sdk.Tests;

public sealed class SignInTests : IDisposable
{
    private readonly CoreHost _host = new();
    private readonly Browser _browser = new();

    /// <summary>
    /// Asks the host at each use, because a service kept from before another Open could belong to
    /// the earlier start.
    /// </summary>
    private ITOVOIDService SignIn => _host.SignInService;

    public void Dispose()
    {
        _browser.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void ASessionSurvivesARestartAndNoSecretIsLoggedOrStoredInTheClear()
    {
        List<bool> announced = [];
        _host.Open().SignInService.OnAuthenticationChanged += () => announced.Add(SignIn.IsAuthenticated);
        _host.SignIn(DemoUsers.Nova);
        // A sign-in announces itself twice: first that nobody is signed in any more, then the new
        // user.
        Assert.Equal([false, true], announced);
        string firstToken = _host.Root.session.AccessToken;

        // With the old access token expired, the restart below must renew it, which yields a
        // second access token and a refresh request to search for.
        _host.Service.ExpireAccessTokens();
        _host.Open();

        Assert.Equal((true, 20, "Nova"), (SignIn.IsAuthenticated, _host.Level, _host.Root.profileService.UserProfile!.DisplayName));
        (NameValueCollection? exchange, NameValueCollection? renewal) = (TokenRequest(0), TokenRequest(1));
        // Token request 0 is the exchange of the code and request 1 the renewal at the restart.
        // Together they supply each kind of secret that was sent.
        string[] secrets =
            [firstToken, _host.Root.session.AccessToken, exchange["code"]!, exchange["code_verifier"]!, renewal["refresh_token"]!];
        // Log and store are written with a delay, so both must be finished before the files are
        // read.
        _host.Settle();
        _host.WaitForStoreAttempt();
        string files = string.Concat(Directory.GetFiles(_host.DataFolder, "*", SearchOption.AllDirectories).Select(ReadShared));
        // Finding the start of the stored session proves that the search covers the file in which
        // it lies. Without this, looking in the wrong folder would pass as finding no secrets.
        Assert.Contains(_host.StoredSession[..100], files, StringComparison.Ordinal);
        string visible = string.Concat([files, _host.StoredSession, .. _host.Log]);
        Assert.All(secrets, secret => Assert.False(visible.Contains(secret, StringComparison.Ordinal)));
    }

    [Fact]
    public void AnUnverifiedUserWhoChoosesLogoutKeepsNothing()
    {
        Promise login = StartUnverifiedLogin();
        _host.Click("cancel");
        _host.Await(login);

        // Choosing "cancel" settles the login without an error, so a caller learns from the state,
        // not from an exception, that nobody is signed in.
        Assert.Equal(
            (false, 0, "", null), (SignIn.IsAuthenticated, _host.Level, _host.StoredSession, _host.Root.profileService.UserProfile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnverifiedUserUpgradesUnlessTheRenewalFails(bool renewalFails)
    {
        Promise login = StartUnverifiedLogin();
        _host.Click("ok");
        _host.AdvanceUntil(() => _host.OpenedLinks.Count == 2);
        // The upgrade page gets its token in the fragment, which browsers do not send to a server,
        // so it is submitted as a form field below. The range drops the leading "#".
        string oneTimeToken = _host.OpenedLinks[1].Fragment[1..];
        // Zero times leaves the fault without effect, so both cases share this line.
        _host.Service.Faults.Fail("/account/token").Times(renewalFails ? 1 : 0);

        Assert.Contains("Now go back to the app", _browser.Submit(_host.OpenedLinks[1], ("ott", oneTimeToken)));

        // A failed renewal rejects the login and leaves nobody signed in, even though the upgrade
        // in the browser itself went through.
        Assert.Equal(renewalFails, Record.Exception(() => _host.Await(login)) is not null);
        Assert.Equal(renewalFails ? (false, 0) : (true, 20), (SignIn.IsAuthenticated, _host.Level));
        Assert.False(_host.HasLogged(oneTimeToken));
    }

    [Fact]
    public void AGuestNeedsNoBrowserAndAFailedAttemptStillResolves()
    {
        // The replaced code holds "+" and "&", which a form body must escape: unescaped, it would
        // arrive as "a b" and end at the "&". The service does not know this code, so the first
        // attempt fails; the second gets a real one.
        _host.Open(guests: true)
            .Service.Faults.RewriteText("auto-register", _ => """{"code":"a+b&c","scope":"","state":"","session_state":""}""").Times(1);
        _host.Await(SignIn.CreateGuestAccount());
        Assert.False(SignIn.IsAuthenticated);
        // Index 1, because another token request precedes the exchange of the code in the guest
        // flow.
        Assert.Equal("a+b&c", TokenRequest(1)["code"]);

        _host.Await(SignIn.CreateGuestAccount());
        // A guest gets level 10, where a verified user gets 20.
        Assert.Equal((true, 10, 0), (SignIn.IsAuthenticated, _host.Level, _host.OpenedLinks.Count));
        Assert.False(_host.HasLogged(ServiceSettings.Current.GuestClientSecret));
    }

    [Fact]
    public void RegisteringCreatesAnAccountAndRefusesOneThatIsNotVerified()
    {
        Promise refused = _host.Open().SignInService.Register(adult: false);
        Assert.Equal("flow:registerchild", _host.OpenedLinks[0].Parameter("acr_values"));
        Assert.Equal("FULL", _host.OpenedLinks[0].Parameter("childsignupexperience"));
        // Leaving out the "verified" field creates an account that is not verified. Registering
        // refuses it, whereas a login would offer the upgrade.
        _browser.Submit(_host.OpenedLinks[0], ("nickname", "Zed"));
        Assert.Throws<InvalidOperationException>(() => _host.Await(refused));

        Promise accepted = SignIn.Register(adult: true);
        _browser.Submit(_host.OpenedLinks[1], ("nickname", "Zoe"), ("verified", "on"));
        _host.Await(accepted);
        Assert.Equal("Zoe", _host.Root.profileService.UserProfile!.DisplayName);
    }

    [Fact]
    public void ANewFlowTakesOverTheOnlyPortAndACancelledOneSaysSo()
    {
        Promise abandoned = _host.Open().SignInService.Login(adult: false);
        Promise cancelled = SignIn.Login(adult: false);
        // Starting the second flow rejects the first at once, without a frame in between, since
        // both need the same port.
        Assert.Equal(PromiseState.Rejected, abandoned.State);

        string page = _browser.Submit(_host.OpenedLinks[1], ("cancel", "true"));

        Assert.Contains("did not complete", page);
        Assert.Throws<TOVOIDAuthenticationException>(() => _host.Await(cancelled));
        // This sign-in also shows that the cancelled flow has given the port back.
        Assert.True(_host.SignIn(DemoUsers.Nova).SignInService.IsAuthenticated);
    }

    [Fact]
    public void TheListenerTurnsAwayStrayRequestsAndTheLogKeepsNothingOfTheQuery()
    {
        Promise login = _host.Open().SignInService.Login(adult: false);
        Uri page = _host.OpenedLinks[0];
        string state = page.Parameter("state")!;
        // The listener's address is the redirect address in the link, so the stray requests reach
        // the same port as the true reply.
        var listener = new Uri(page.Parameter("redirect_uri")!);
        (string Method, string Path, string? State, string? Issuer)[] strays =
        [
            ("GET", "/", state, null), ("POST", "/favicon.ico", state, null), ("POST", "/", "another", null), ("POST", "/", null, null),
            ("POST", "/", state, "https://elsewhere.example/"),
        ];

        using var client = new HttpClient();
        // Each request departs from a proper reply in one respect: its method, its path, another
        // state, no state or another issuer. The listener must answer "not found" and keep
        // waiting, so that a stranger can neither finish nor end the flow.
        foreach ((string method, string path, string? sent, string? issuer) in strays)
        {
            // A null marks a field to leave out, and the filter below drops it, so a missing state
            // is really missing and not empty.
            KeyValuePair<string, string>[] pairs = [new("code", "stolen"), new("state", sent!), new("iss", issuer!)];
            using var stray = new HttpRequestMessage(new HttpMethod(method), new Uri(listener, path + (method == "GET" ? "?code=stolen" : "")))
            {
                Content = new FormUrlEncodedContent(pairs.Where(pair => pair.Value is not null)),
            };
            Assert.Equal(HttpStatusCode.NotFound, client.Send(stray).StatusCode);
            // A few frames give a wrongly accepted request time to settle the login before its
            // state is checked.
            _host.Step(3);
            Assert.Equal(PromiseState.Pending, login.State);
        }

        Assert.Contains("Now go back to the app", _host.Choose(DemoUsers.Nova));
        _host.Await(login);
        Assert.True(SignIn.IsAuthenticated);
        // A single exchange, with a code other than "stolen", shows that none of the stray codes
        // was passed on to the service.
        Assert.Single(_host.Service.Requests.To("/account/token"));
        Assert.NotEqual("stolen", TokenRequest(0)["code"]);
        string[] secrets = [page.Query[1..], state, page.Parameter("nonce")!, page.Parameter("code_challenge")!];
        Assert.All(secrets, secret => Assert.False(_host.HasLogged(secret)));
    }

    /// <summary>
    /// A null value removes the member from the reply, and a null refusal means that the sign-in
    /// succeeds. A missing state is refused, but a missing issuer is accepted; just a wrong one is
    /// not.
    /// </summary>
    [Theory]
    [InlineData("state", "another", "The reply belongs to another sign-in")]
    [InlineData("state", null, "The reply belongs to another sign-in")]
    [InlineData("iss", "https://elsewhere.example/", "The reply comes from another issuer")]
    [InlineData("iss", null, null)]
    public void AReplyMustBringBackItsStateAndNameItsIssuer(string member, string? value, string? refusal)
    {
        Promise login = _host.Open(desktopSignIn: false).SignInService.Login(adult: false);
        // Starts from a genuine reply, so that the one member changed below is the sole reason for
        // a refusal.
        Dictionary<string, string?> reply = BrowserReplyOf(RedirectOf(_host.OpenedLinks[0]));
        Assert.Equal((_host.OpenedLinks[0].Parameter("state"), "https://farwind.test/account/"), (reply["state"], reply["iss"]));
        reply[member] = value;
        string text = string.Join('&', reply.Where(pair => pair.Value is not null).Select(pair => $"{pair.Key}={HttpUtility.UrlEncode(pair.Value)}"));
        _host.Find("AsyncProcessor").Require<AsyncProcessor>().OnAuthReply(text);

        Assert.Equal(refusal, Record.Exception(() => _host.Await(login))?.Message);
        Assert.Equal(refusal is null, SignIn.IsAuthenticated);
        // A refused reply must be stopped before its code is exchanged, hence no token request at
        // all.
        Assert.Equal(refusal is null ? 1 : 0, _host.Service.Requests.To("/account/token").Count);

        // A refusal must not block the next flow, which here gets the redirect's query untouched.
        Promise again = SignIn.Login(adult: false);
        _host.Find("AsyncProcessor").Require<AsyncProcessor>().OnAuthReply(RedirectOf(_host.OpenedLinks[1]).Query[1..]);
        _host.Await(again);
        Assert.True(SignIn.IsAuthenticated);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LogoutRevokesTheRefreshTokenAndEndsTheSessionEvenIfThatFails(bool revocationFails)
    {
        _host.Open().SignIn(DemoUsers.Nova).Service.Faults.Fail("/account/revoke").Times(revocationFails ? 1 : 0);

        _host.Await(SignIn.Logout());

        Assert.Equal((false, "", 0), (SignIn.IsAuthenticated, _host.StoredSession, _host.Level));
        // Logout may settle before the revocation reaches the service, so the request is awaited
        // separately.
        _host.AdvanceUntil(() => _host.Service.Requests.To("/account/revoke").Count == 1);
        NameValueCollection revocation = HttpUtility.ParseQueryString(_host.Service.Requests.To("/account/revoke")[0].Body);
        Assert.Equal("refresh_token", revocation["token_type_hint"]);
        using var client = new HttpClient();
        // Tries the token taken from the revocation outside the app. It still works if the
        // revocation failed and is refused otherwise, while the app has ended its own session in
        // both cases.
        using var renewal = new HttpRequestMessage(HttpMethod.Post, new Uri(_host.Service.Origin, "account/token"))
        {
            Content = new FormUrlEncodedContent(
            [
                new("grant_type", "refresh_token"), new("refresh_token", revocation["token"]!), new("client_id", revocation["client_id"]!),
            ]),
        };
        Assert.Equal(revocationFails ? HttpStatusCode.OK : HttpStatusCode.BadRequest, client.Send(renewal).StatusCode);
        Assert.False(_host.HasLogged(revocation["token"]!));
        Assert.True(_host.SignIn(DemoUsers.Nova).SignInService.IsAuthenticated);
    }

    [Theory]
    [InlineData("exchange", "/account/token")]
    [InlineData("renewal", "/account/token")]
    [InlineData("profile", "/account/userinfo")]
    [InlineData("revocation", "/account/revoke")]
    public void ACallThatCarriesACodeOrATokenFollowsNoRedirect(string call, string endpoint)
    {
        _host.Open();
        if (call is "renewal" or "revocation")
        {
            _host.SignIn(DemoUsers.Nova);
        }

        // The endpoint answers with a redirect to another path of the same service. Following it
        // would show up there as a request, and could carry the code or token along.
        Fault moved = _host.Service.Faults.Answer(endpoint, Results.Redirect($"{_host.Service.Origin}elsewhere").ExecuteAsync);
        Promise flow = call switch
        {
            "renewal" => _host.Root.session.Refresh(),
            "revocation" => SignIn.Logout(),
            _ => SignIn.Login(adult: false),
        };
        // Renewal and revocation use the session from above; the other two start a login, which
        // waits for the user's choice.
        if (call is "exchange" or "profile")
        {
            _host.Choose(DemoUsers.Nova);
        }

        // Some of these flows fail and others do not, which does not matter here, so any exception
        // is set aside.
        Record.Exception(() => _host.Await(flow));
        _host.AdvanceUntil(() => moved.Hits > 0);
        // A followed redirect would arrive after the first answer, so it gets some frames to
        // appear before its absence is checked.
        _host.Step(5);

        Assert.Empty(_host.Service.Requests.To("/elsewhere"));
    }

    [Fact]
    public void ATakenPortIsPassedOverAndQuittingReleasesTheListener()
    {
        // This is the settings' own list and not a copy, so the port added further down is seen by
        // the next login.
        List<int> ports = _host.Open().Root.resourcesManager.TovoSettings.editorLoginSettings.supportedPorts;
        using var other = new TcpListener(IPAddress.Loopback, ports[0]);
        other.Start();
        // With no port free, Login throws at once instead of returning a rejected promise.
        Assert.Equal("All supported ports in use", Assert.Throws<TOVOIDAuthenticationException>(() => SignIn.Login(adult: false)).Message);

        ports.Add(Browser.FreePort());
        SignIn.Login(adult: false);
        Assert.Equal($"http://127.0.0.1:{ports[1]}", _host.OpenedLinks[0].Parameter("redirect_uri"));

        // Restarting must close the listener of the pending login. Otherwise the port would still
        // be taken and starting the successor would throw.
        _host.Restart();
        using var successor = new TcpListener(IPAddress.Loopback, ports[1]);
        successor.Start();
    }

    [Theory]
    [InlineData("[\"plain\"]")]
    [InlineData("[]")]
    public void TheChallengeIsAlwaysHashedAndNotLogged(string methods)
    {
        // The document now offers "plain" alone or no method at all. The app must send the hashed
        // challenge regardless, so it cannot be talked into sending the verifier itself.
        _host.Service.Faults.RewriteText("openid-configuration", text => text.Replace("[\"S256\"]", methods));
        Promise login = _host.Open(desktopSignIn: false).SignInService.Login(adult: false);
        Uri page = _host.OpenedLinks[0];

        Assert.Equal("S256", page.Parameter("code_challenge_method"));
        _host.Find("AsyncProcessor").Require<AsyncProcessor>().OnAuthReply(RedirectOf(page).Query[1..]);
        _host.Await(login);
        string verifier = TokenRequest(0)["code_verifier"]!;
        // Recomputes the challenge from the verifier sent with the code: the SHA-256 of its ASCII
        // text in unpadded Base64 for URLs, as PKCE defines S256.
        Assert.Equal(Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(verifier))), page.Parameter("code_challenge"));
        // The log does mention the link, so the missing challenge below is not the effect of an
        // empty log.
        Assert.True(_host.HasLogged("URL = https://"));
        Assert.False(_host.HasLogged(page.Parameter("code_challenge")!));
    }

    [Theory]
    [InlineData("\"issuer\": \"https://farwind.test/account/\"", "\"issuer\": \"https://elsewhere.example/account/\"", false)]
    [InlineData("\"issuer\": \"https://farwind.test/account/\"", "\"issuer\": \"https://farwind.test/\"", false)]
    [InlineData("\"issuer\": \"https://farwind.test/account/\"", "\"issuer\": \"https://farwind.test/account\"", true)]
    [InlineData("https://farwind.test/account/token", "http://tokens.example/token", false)]
    [InlineData("https://farwind.test/account/authorize", "http://farwind.test/account/authorize", false)]
    [InlineData("https://farwind.test/account/keys", "ftp://farwind.test/account/keys", false)]
    [InlineData("https://farwind.test/account/userinfo", "userinfo", false)]
    [InlineData("https://farwind.test/account/revoke", "http://127.0.0.1:9/revoke", true)]
    [InlineData("https://farwind.test/account/token", "http://localhost:9/token", true)]
    [InlineData("https://farwind.test/account/token", "http://[::1]:9/token", true)]
    public void ADiscoveryDocumentIsCheckedBeforeItIsUsedOrCached(string old, string replacement, bool accepted)
    {
        string cache = Path.Combine(_host.DataFolder, "TOVO_SDK_Cache", "openid");
        // The first start gets no document, so the configuration read below is the built-in one
        // and no cache file exists yet.
        using (_host.Service.Faults.Fail("openid-configuration"))
        {
            _host.Open();
        }

        string builtIn = JsonConvert.SerializeObject(_host.Root.configurationManager.openIDConfiguration);
        Fault changed = _host.Service.Faults.RewriteText("openid-configuration", text => text.Replace(old, replacement));

        _host.Open();

        // Any difference from the built-in configuration means that the changed document was taken
        // over.
        Assert.Equal(accepted, JsonConvert.SerializeObject(_host.Root.configurationManager.openIDConfiguration) != builtIn);
        Assert.Equal(accepted, File.Exists(cache));
        if (accepted)
        {
            return;
        }

        // Nothing of the refused document is kept, so the next start downloads it whole, and signs in.
        changed.Dispose();
        _host.Open();
        // A conditional request could be answered with "not modified", which would leave the app
        // without a document to use. The missing header shows a full download.
        Assert.False(_host.Service.Requests.To("openid-configuration")[^1].Headers.ContainsKey("If-Modified-Since"));
        Assert.Contains("https://farwind.test/account/token", File.ReadAllText(cache));
        Assert.True(_host.SignIn(DemoUsers.Nova).SignInService.IsAuthenticated);
    }

    [Fact]
    public void ADocumentCachedUncheckedIsNotUsed()
    {
        _host.Open();
        string cache = Path.Combine(_host.DataFolder, "TOVO_SDK_Cache", "openid");
        // Changes the file behind the app's back, between two starts, so that the check at reading
        // is tested and not the one at download.
        File.WriteAllText(cache, File.ReadAllText(cache).Replace("https://farwind.test/account/token", "http://tokens.example/token"));
        _host.AllowError("Cached open id configuration is corrupted");

        _host.Open();

        Assert.Equal("https://farwind.test/account/token", _host.Root.configurationManager.openIDConfiguration!.TokenEndpoint!.AbsoluteUri);
        // The rejected file must not count as a cached copy either: the document is asked for
        // unconditionally and the new one replaces it.
        Assert.False(_host.Service.Requests.To("openid-configuration")[^1].Headers.ContainsKey("If-Modified-Since"));
        Assert.DoesNotContain("tokens.example", File.ReadAllText(cache));
    }

    [Fact]
    public void OnAPhoneAClosedTabFailsTheFlowAndAReplyCompletesIt()
    {
        Promise closed = _host.Open(desktopSignIn: false).SignInService.Login(adult: false);
        // Regaining the focus without a reply counts as a closed tab and fails the pending flow.
        AppRun.SetFocused(true);
        Assert.Throws<TOVOIDAuthenticationException>(() => _host.Await(closed));

        Promise login = SignIn.Login(adult: false);
        Uri link = RedirectOf(_host.OpenedLinks[1]);
        // On a phone the reply comes through the app's own link scheme instead of a local
        // listener.
        Assert.Equal("tovofarwind://authresponse/", link.GetLeftPart(UriPartial.Path));
        _host.Find("AsyncProcessor").Require<AsyncProcessor>().OnAuthReply(link.Query[1..]);
        _host.Await(login);
        Assert.True(SignIn.IsAuthenticated);
    }

    [Fact]
    public void ARenewalKeepsTheRefreshTokenWhenNoneComesAndAFailedOneSignsOut()
    {
        _host.Open().SignIn(DemoUsers.Nova);
        // The refresh token contains characters with a meaning in form bodies, so the comparison
        // below also shows that it is escaped.
        _host.Root.session.SetAuthData(AuthenticationModel.Parse("""{"access_token":"a","refresh_token":"x+y&z%"}"""));
        // The one faked answer brings no refresh token, so the session has to keep the old one.
        // Later requests reach the real endpoint again.
        _host.Service.Faults.Answer("/account/token", """{"access_token":"b"}""").Times(1);
        _host.Await(_host.Root.session.Refresh());
        int changes = 0;
        SignIn.OnAuthenticationChanged += () => changes++;

        // The service does not know the token "b", so this call leads to a renewal. The made-up
        // refresh token is refused there, the user is signed out and the call gives null.
        Assert.Null(_host.Await(_host.Root.friendsListService.GetFriends()));

        // Requests 0 and 1 were the sign-in and the renewal above. The third still carries the
        // original refresh token.
        Assert.Equal("x+y&z%", TokenRequest(2)["refresh_token"]);
        Assert.Equal((false, 0, "", 1), (SignIn.IsAuthenticated, _host.Level, _host.StoredSession, changes));
    }

    /// <summary>
    /// Pairs each of the twelve lifetimes with the three ways to get a token, which makes 36 cases.
    /// The texts go into the reply as raw JSON: "3600" in quotes is accepted like the number, while
    /// 2147483648 is one more than an int can hold.
    /// </summary>
    public static TheoryData<string, string, bool> Lifetimes()
    {
        (string Lifetime, bool Accepted)[] lifetimes =
        [
            ("absent", true), ("1", true), ("3600", true), ("\"3600\"", true), ("-3600", false), ("0", false), ("1.5", false),
            ("\"soon\"", false), ("null", false), ("true", false), ("2147483648", false), ("1e400", false),
        ];
        var cases = new TheoryData<string, string, bool>();
        foreach (string answer in (string[])["exchange", "renewal", "guest"])
        {
            foreach ((string lifetime, bool accepted) in lifetimes)
            {
                cases.Add(answer, lifetime, accepted);
            }
        }

        return cases;
    }

    /// <summary>A token answer that says its token has run out, or says nothing sensible of it, is no token answer.</summary>
    [Theory]
    [MemberData(nameof(Lifetimes))]
    public void ATokenThatDoesNotLastAPositiveNumberOfSecondsIsRefused(string answer, string lifetime, bool accepted)
    {
        _host.Open(guests: answer == "guest");
        if (answer == "renewal")
        {
            // Expiring the tokens makes the next start renew. It must precede the rewriting below,
            // which applies to one token answer and would otherwise be spent on the sign-in.
            _host.SignIn(DemoUsers.Nova).Service.ExpireAccessTokens();
        }

        using Fault changed = _host.Service.Faults.RewriteText("/account/token", text => Regex.Replace(
            text, ",\"expires_in\":\\d+", lifetime == "absent" ? "" : $",\"expires_in\":{lifetime}", RegexOptions.None, TimeSpan.FromSeconds(1))).Times(1);
        // The three ways report a refusal differently: the sign-in throws, whereas the restart and
        // the guest account end quietly without a session.
        Exception? refusal = answer switch
        {
            "exchange" => Record.Exception(() => _host.SignIn(DemoUsers.Nova)),
            "renewal" => Record.Exception(() => _host.Open()),
            _ => Record.Exception(() => _host.Await(SignIn.CreateGuestAccount())),
        };

        // Guards against a rewriting that did not apply, in which case the accepted rows would
        // prove nothing.
        Assert.Equal(1, changed.Hits);
        Assert.Equal(answer == "exchange" && !accepted, refusal is not null);
        Assert.Equal((accepted, accepted, accepted), (SignIn.IsAuthenticated, _host.Root.session.HasActiveSession(), _host.StoredSession != ""));
    }

    [Fact]
    public void RepliesThatArriveAfterALogoutDoNotSignTheUserInAgain()
    {
        _host.Open().SignIn(DemoUsers.Nova);
        // Both requests are under way with Nova's tokens when the logout comes, and neither is
        // awaited before it.
        Promise renewal = _host.Root.session.Refresh();
        Promise<IUserProfile> download = _host.Root.profileService.Download();

        SignIn.Logout();
        _host.Await(renewal);

        // The renewal resolves without storing its tokens, and the download is cancelled, so the
        // profile stays empty.
        Assert.Throws<OperationCanceledException>(() => _host.Await(download));
        Assert.Equal(("", null), (_host.StoredSession, _host.Root.profileService.UserProfile));
    }

    [Theory]
    [InlineData("""{"access_token":"plain"}""", true)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", false)]
    [InlineData("{damaged", false)]
    public void AStoredSessionIsReadIfItCanBe(string stored, bool signedIn)
    {
        // The service did not issue the token "plain", so the profile has to come from a fixed
        // answer.
        _host.Open().Service.Faults.Answer("/account/userinfo", """{"sub":"1","email_verified":true}""");
        // Writes straight to the place from which the next start reads its session. Text that
        // cannot be read as a session must leave the user signed out, not make the start fail.
        KeyValueStore.SetString(_host.Root.resourcesManager.TovoSettings.sessionSettings.authDataStorageKey, stored);

        Assert.Equal(signedIn, _host.Open().SignInService.IsAuthenticated);
    }

    [Fact]
    public void OfflineEveryServiceIsBuiltButNoFlowStartsAndASecondRootRemovesItself()
    {
        TovoRoot first = _host.Launch(configure: resources => resources.CoreConfiguration.OfflineMode = true).Root;
        // Adds a second root to the running scene. It gets two frames to remove itself, and the
        // shared instances must still belong to the first.
        Scene.Add(TovoRootLayout.Build());
        _host.Step(2);

        Assert.Same(first, TovoRoot.Instance);
        Assert.Same(first.Owner, LocalizationManager.Require().Owner);
        Assert.Same(first.Owner, NativeBridgeAndroid.Require().Owner);
        Assert.Equal("TOVOID is not configured", Record.Exception(() => _host.Await(SignIn.Login(adult: false))).Message);
        Assert.Empty(_host.Service.Requests);
    }

    [Fact]
    public void ARefusedAccountDoesNotInheritTheSignInOfTheOneBefore()
    {
        // The new login is deliberately not awaited, since Pip's account is unverified and the
        // flow stops at the upgrade dialog.
        _host.Open().SignIn(DemoUsers.Nova).SignInService.Login(adult: false);
        _host.Choose(DemoUsers.Pip);
        _host.AdvanceUntil(() => _host.CanClick("DialogPanel/popup/card"));

        // While the dialog is open, level 10 stands for the unverified user; 20 would be left over
        // from Nova.
        Assert.Equal((false, 10), (SignIn.IsAuthenticated, _host.Level));
    }

    [Theory]
    [InlineData("userinfo fails")]
    [InlineData("userinfo is a web page")]
    [InlineData("avatar is no picture")]
    [InlineData("userinfo refuses the tokens, also after their renewal")]
    public void ASignInWhoseProfileFailsKeepsNothing(string fault)
    {
        // With Comet signed in beforehand, the failing sign-in has an earlier session and profile
        // to clear, not just its own.
        _host.Open().SignIn(DemoUsers.Comet);
        using Fault broken = fault switch
        {
            "userinfo fails" => _host.Service.Faults.Fail("/account/userinfo"),
            "userinfo is a web page" => _host.Service.Faults.Answer("/account/userinfo", "<html>busy</html>", contentType: "text/html"),
            "avatar is no picture" => _host.Service.Faults.Answer("/api/v3/avatar/", "not a picture", contentType: "image/png"),
            _ => _host.Service.Faults.Fail("/account/userinfo", StatusCodes.Status401Unauthorized),
        };

        Assert.ThrowsAny<Exception>(() => _host.SignIn(DemoUsers.Nova));

        // A refusal of the tokens leads to one renewal and one more try, hence two requests. The
        // other faults are not tried again.
        Assert.Equal(fault.Contains("renewal", StringComparison.Ordinal) ? 2 : 1, broken.Hits);
        Assert.Equal((false, 0, ""), (SignIn.IsAuthenticated, _host.Level, _host.StoredSession));
        Assert.Null(_host.Root.profileService.UserProfile);
        // With the fault gone a stored session could be restored, so staying signed out shows that
        // none was kept.
        broken.Dispose();
        Assert.False(_host.Open().SignInService.IsAuthenticated);
    }

    [Fact]
    public void ACachedProfileIsNotServedToTheNextAccount()
    {
        (string subject, string nickname) = (DemoUsers.Nova.Id, "First");
        // The handler captures both variables, not their values, so assigning them later changes
        // what the service answers from then on.
        _host.Open().Service.Faults.Answer("/account/userinfo", context =>
        {
            // Makes the reply cacheable for an hour, without which the test could not tell a
            // cached profile from a fresh one.
            context.Response.Headers.CacheControl = "max-age=3600";
            return context.Response.WriteAsync($$"""{"sub":"{{subject}}","nickname":"{{nickname}}","email_verified":true}""");
        });
        _host.SignIn(DemoUsers.Nova);
        (subject, nickname) = (DemoUsers.Comet.Id, "Second");
        // The service would answer "Second" by now, so "First" proves that this profile came from
        // the cache.
        Assert.Equal("First", _host.Await(_host.Root.profileService.Download()).DisplayName);

        _host.Await(SignIn.Logout());

        Assert.Equal("Second", _host.SignIn(DemoUsers.Comet).Root.profileService.UserProfile!.DisplayName);
    }

    [Fact]
    public void ALateRestoreDoesNotLendItsLevelToTheNextAccount()
    {
        _host.Open().SignIn(DemoUsers.Nova);
        // Holds back the request for Nova's avatar, whose address contains the id, and with it the
        // end of the restored sign-in.
        Fault avatar = _host.Service.Faults.Stall(DemoUsers.Nova.Id);
        _host.Launch(configure: resources => resources.TovoSettings.editorLoginSettings.supportedPorts = [Browser.FreePort()]);
        bool restoreEnded = false;
        SignIn.OnInitialized += () => restoreEnded = true;
        _host.AdvanceUntil(() => avatar.Hits == 1);

        // The guest signs in while Nova's restore is still waiting. Once released, the restore
        // must neither replace the guest nor raise the level from 10 to 20.
        _host.Await(SignIn.CreateGuestAccount());
        avatar.Dispose();
        _host.AdvanceUntil(() => restoreEnded);

        Assert.Equal((true, 10), (SignIn.IsAuthenticated, _host.Level));
    }

    [Fact]
    public void ARequestIsNotSentAgainOnceItsUserHasLoggedOut()
    {
        _host.Open().SignIn(DemoUsers.Nova).Service.ExpireAccessTokens();
        Fault renewal = _host.Service.Faults.Stall("/account/token");
        Promise<bool> saved = _host.Root.appStateService.UpdateState("state", []);
        // The expired token had the first attempt refused, and the app now waits for the stalled
        // renewal before it would try again.
        _host.AdvanceUntil(() => renewal.Hits == 1);

        SignIn.Logout();
        renewal.Dispose();

        Assert.False(_host.Await(saved));
        // One request is the refused first attempt. A second would have been sent on behalf of a
        // user who has logged out.
        Assert.Single(_host.Service.Requests.To("/api/v1/state"));
    }

    /// <summary>
    /// Both texts spell the same two bytes: the URL alphabet writes "-" and "_" for "+" and "/",
    /// and may omit the padding.
    /// </summary>
    [Theory]
    [InlineData("-_8")]
    [InlineData("+/8=")]
    public void KeysAreReadInEitherBase64Alphabet(string text) => Assert.Equal([0xFB, 0xFF], Conversion.ConvertFromBase64UrlToBytes(text));

    /// <summary>
    /// Sharing for reading and writing lets it open files that the running app still holds open.
    /// Latin-1 turns each byte into one character, so a secret in ASCII is found even inside binary
    /// data.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Chooses Nova on the sign-in page and returns where the service would send the browser.
    /// Redirects are not followed, because the target may use the app's own scheme, which
    /// HttpClient cannot open.
    /// </summary>
    private static Uri RedirectOf(Uri signInPage)
    {
        using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false });
        using var choice =
            new HttpRequestMessage(HttpMethod.Post, signInPage) { Content = new FormUrlEncodedContent([new("user", DemoUsers.Nova.Id)]) };
        using HttpResponseMessage response = client.Send(choice);
        return response.Headers.Location!;
    }

    private static Dictionary<string, string?> BrowserReplyOf(Uri redirect)
    {
        NameValueCollection pairs = HttpUtility.ParseQueryString(redirect.Query);
        return pairs.AllKeys.ToDictionary(key => key!, key => pairs[key]);
    }

    /// <summary>
    /// Reads the form fields of a token request, decoded. The index counts in order of arrival and
    /// runs on across restarts of the app.
    /// </summary>
    private NameValueCollection TokenRequest(int index) =>
        HttpUtility.ParseQueryString(_host.Service.Requests.To("/account/token")[index].Body);

    /// <summary>
    /// Leaves the login pending at the upgrade dialog; the caller presses a button there and then
    /// awaits the returned promise.
    /// </summary>
    private Promise StartUnverifiedLogin()
    {
        Promise login = _host.Open().SignInService.Login(adult: false);
        _host.Choose(DemoUsers.Pip);
        _host.AdvanceUntil(() => _host.CanClick("DialogPanel/popup/card"));
        Assert.Equal("Upgrade required", _host.Read("DialogPanel"));
        return login;
    }
}
