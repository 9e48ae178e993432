/*
 * Runs the score, friends, proximity and id handling of the client services against a demo service
 * that logs its requests and whose answers can be replaced, rewritten or stalled. Each test case
 * gets its own instance, and so its own host, already signed in as Nova. Calls return promises;
 * the host's Await runs them to their end and throws when they are rejected. Tests that need a
 * second user call SignIn again on the same host, after which service objects taken earlier act
 * for the new user.
 */
using Farwind.Demo.Service;

namespace Farwind.Sdk.Tests;

public sealed class SocialServiceTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Open().SignIn(DemoUsers.Nova);

    public void Dispose() => _host.Dispose();

    /// <summary>A service may send far more than was asked for: each client passes on no more than the page it asked for.</summary>
    [Theory]
    [InlineData("board", 10)]
    [InlineData("friends' board", 10)]
    [InlineData("friends", FriendsListService.PageSize)]
    public void AnAnswerLongerThanAskedIsCutToThePage(string list, int page)
    {
        // Has to stay above each page size in the rows, otherwise nothing would be cut and the
        // count would prove nothing.
        const int Sent = 250;
        // Scores fall as positions rise, from 249 at position 1 to 0 at position 250, so the flood
        // is already in rank order.
        string scores = "[" + string.Join(',', Enumerable.Range(1, Sent).Select(position =>
            $$"""{"Score":{{Sent - position}},"Position":{{position}},"DisplayName":"Player {{position}}","UserId":"{{Guid.NewGuid()}}"}""")) + "]";
        // The reply states a PageSize of 100 yet carries 250 items, so its own figure does not
        // describe its contents.
        string friends = """{"PageSize":100,"Items":[""" + string.Join(',', Enumerable.Range(1, Sent).Select(number =>
            $$"""{"UserId":"{{Guid.NewGuid()}}","DisplayName":"Friend {{number}}","Status":"accepted"}""")) + "]}";
        using Fault flood = list == "friends"
            ? _host.Service.Faults.Answer("/friends/accepted", friends)
            : _host.Service.Faults.Answer("/highscores/", scores);

        // GetFriends takes no page argument, so its row expects the service's own constant; both
        // boards ask for 10 entries from position 1.
        int shown = list switch
        {
            "board" => _host.Await(_host.Root.leaderboardService.GetRange(ScoreType.Global, 1, page)).Count,
            "friends' board" => _host.Await(_host.Root.leaderboardService.GetRange(ScoreType.Friends, 1, page)).Count,
            _ => _host.Await(_host.Root.friendsListService.GetFriends())!.Items.Count,
        };

        Assert.Equal(page, shown);
    }

    [Fact]
    public void ScoresAreCheckedAndRanked()
    {
        ILeaderboardService board = _host.Root.leaderboardService;
        // Before a first submission the answer is null, not a rejection.
        Assert.Null(_host.Await(board.GetMyHighscore(ScoreType.Global)));

        Assert.Equal(3, _host.Await(board.SubmitScore(20, ScoreType.Global))!.Position);
        Score best = _host.Await(board.SubmitScore(5, ScoreType.Regional))!;

        // The 5 does not replace the 20: the submission returns the best score so far, ranked
        // within the board named in the call, so third globally becomes second regionally.
        Assert.Equal((20, 2, true), (best.Value, best.Position, best.IsCurrentUser));
        // The numbers are a first position and a count: 2 and 2 give positions 2 and 3, and Nova
        // is third.
        Assert.Equal(["Comet", "Nova"], Names(board.GetRange(ScoreType.Global, 2, 2)));
        Assert.Equal(["Comet", "Nova", "Luna"], Names(board.GetRange(ScoreType.Friends, 1, 10)));
        Assert.Equal(["Comet", "Nova", "Luna"], Names(board.GetCloseRange(ScoreType.Friends)));
        Assert.Equal(["Comet", "Nova", "Luna", "Orbit"], Names(board.GetCloseRange(ScoreType.Regional)));

        // This has to be the submission of 20, because the replacement below looks for that number
        // in its body; if it matched nothing, the body would go out unchanged.
        LoggedRequest honest = _host.Service.Requests.First(request => request.Headers.ContainsKey("x-tovo-highscore"));
        // Sends the header made for a score of 20 with a body that says 99. The call is still
        // signed in, so the 403 answers the mismatch and not a missing login.
        Promise<HTTPResponse> forged = _host.Root.networkManager.HTTPService.Post(
            new Uri(_host.Service.Origin, honest.Target), honest.Body.Replace("\"Score\":20", "\"Score\":99"),
            headers: new() { ["x-tovo-highscore"] = honest.Headers["x-tovo-highscore"] }, authenticate: true);
        Assert.Equal(403, Assert.Throws<CoreNetworkException>(() => _host.Await(forged)).Response.Status);
    }

    [Fact]
    public void AUserIdThatIsNoGuidRejectsTheScoreCallsInsteadOfThrowing()
    {
        using Fault fault = _host.Service.Faults.RewriteText("/userinfo", text => text.Replace(DemoUsers.Nova.Id, "no-guid", StringComparison.Ordinal));
        // Whether the download itself fails does not matter here; the next check makes sure that
        // the profile took over the unusable id.
        Record.Exception(() => _host.Await(_host.Root.profileService.Download()));
        Assert.Equal("no-guid", _host.Root.profileService.UserProfile!.UserID);
        ILeaderboardService board = _host.Root.leaderboardService;

        Func<object>[] calls = [() => board.GetMyHighscore(ScoreType.Global), () => board.GetCloseRange(ScoreType.Regional)];

        foreach (Func<object> call in calls)
        {
            // Called outside Await, so an exception thrown directly fails the test, and the
            // promise must already be rejected when it is returned.
            object promise = call();
            // The promise types share no common state here, hence the switch; an unexpected type
            // counts as Pending and fails the comparison.
            Assert.Equal(PromiseState.Rejected, promise switch
            {
                Promise<Score?> one => one.State,
                Promise<IReadOnlyList<Score>> many => many.State,
                _ => PromiseState.Pending,
            });
        }
    }

    [Fact]
    public void ARequestBecomesAFriendshipOnlyWhenItsReceiverAccepts()
    {
        IFriendsListService friends = _host.Root.friendsListService;
        // A quote, a backslash and a space in the search text must give an empty result, not a
        // broken request.
        Assert.Empty(_host.Await(friends.GetUserResults("\"\\ quoted")));
        string stardust = Assert.Single(_host.Await(friends.GetUserResults("dust"))).PublicUserId;
        _host.Await(friends.RequestFriendship(stardust));
        // Nova sent this request, so Nova cannot accept it as well.
        Assert.Throws<CoreNetworkException>(() => _host.Await(friends.AcceptFriendship(stardust)));
        // Once Orbit is turned down the pending list must be empty, although the request to
        // Stardust is still open: requests one has sent are not listed.
        _host.Await(friends.RejectFriendship(DemoUsers.Orbit.Id));
        Assert.Empty(_host.Await(friends.GetPendingFriends()).Items);

        // Stardust accepts by naming the sender, so the id passed is Nova's; the friends list read
        // next is Stardust's.
        _host.SignIn(DemoUsers.Stardust).Await(friends.AcceptFriendship(DemoUsers.Nova.Id));

        Assert.Equal("Nova", Assert.Single(_host.Await(friends.GetFriends())!.Items).DisplayName);
    }

    [Fact]
    public void ATokensStatusIsHeldUntilASecondUserVerifiesIt()
    {
        IProximityService proximity = _host.Root.proximityService;
        string token = _host.Await(proximity.GetToken()).token;
        // Reading the picture back shows that the QR code holds exactly the token's text.
        Assert.Equal(token, Decode(_host, _host.Await(proximity.GetQrCode(token))));
        // Started as Nova and left unawaited: it has to stay open through the sign-ins below,
        // until somebody's verification succeeds.
        Promise status = proximity.GetStatus(token);

        _host.SignIn(DemoUsers.Luna);
        // Luna is refused as an existing friend, and a refused verification must leave the status
        // pending.
        Assert.True(proximity.IsAlreadyFriend(Assert.Throws<CoreNetworkException>(() => _host.Await(proximity.VerifyToken(token)))));
        Assert.Equal(PromiseState.Pending, status.State);

        _host.SignIn(DemoUsers.Starling).Await(proximity.VerifyToken(token));
        _host.Await(status);
        // The successful verification used the token up, so the same call a second time is told as
        // expired.
        Assert.True(proximity.IsTokenExpired(Assert.Throws<CoreNetworkException>(() => _host.Await(proximity.VerifyToken(token)))));

        // Starling is still signed in, so the one connection shown is Nova; a null NextBatch means
        // that no further page follows.
        ProximityConnectionListModel page = _host.Await(proximity.GetConnections());
        Assert.Equal(("Nova", null), (Assert.Single(page.Friends).DisplayName, page.NextBatch));
        _host.Await(proximity.DeleteConnection(page.Friends[0].ProximityConnectionId));
        Assert.Empty(_host.Await(proximity.GetConnections()).Friends);
    }

    /// <summary>The status waits for a friend to scan the token, so its answer has longer than others to come.</summary>
    [Fact]
    public void ATokensStatusIsWaitedForFiveMinutes()
    {
        using Fault silence = _host.Service.Faults.Stall("/token/status/");
        // Quarter seconds are exact in binary, so the frames add up to the limit without rounding
        // error.
        _host.FrameLength = 0.25f;
        Promise status = _host.Root.proximityService.GetStatus("token");

        // One frame short of 300 seconds the call is still pending after a single request; the
        // half second below carries it to 300.25.
        _host.Advance(299.75f);
        Assert.Equal((PromiseState.Pending, 1), (status.State, silence.Hits));
        _host.Advance(0.5f);
        HTTPResponse response = Assert.IsType<CoreNetworkException>(Record.Exception(() => _host.Await(status))).Response;
        Assert.Equal((0, "Request timeout"), (response.Status, response.Error));
    }

    [Fact]
    public void ScannedOrTypedTextCannotSteerARequest()
    {
        // Drops what opening and signing in sent, so that the final list holds this test's
        // requests alone.
        _host.Service.Requests.Clear();
        // The first three texts cannot stand as a path segment, since dot segments are resolved
        // away, and must send nothing. The last is sent with its slash, question mark and hash
        // escaped. Nine calls thus leave three requests.
        foreach (string text in new[] { "", ".", "..", "../x?y#z" })
        {
            Assert.NotNull(Record.Exception(() => _host.Await(_host.Root.proximityService.VerifyToken(text))));
            Assert.False(_host.Await(_host.Root.tarnelService.DeleteProject(text)));
        }

        _host.Await(_host.Root.productRegistrationService.ValidateCode("a&Culture=b"));

        Assert.Equal(
            [
                "/proximity/api/v1/token/verify/..%2Fx%3Fy%23z?experience=farwind",
                "/projects/api/v1/code/..%2Fx%3Fy%23z?experience=farwind",
                "/registration/api/v1/registrations/validate?Culture=en-US&code=a%26Culture%3Db",
            ],
            _host.Service.Requests.Select(request => request.Target));
    }

    [Fact]
    public void IdsFromRepliesCannotSteerARequest()
    {
        const string id = "../x?y=1";
        const string escaped = "..%2Fx%3Fy%3D1";
        // A null target means that the call must not send a request at all, as for an empty id or
        // a bare "..".
        TovoRoot root = _host.Root;
        (Action Send, string? Target)[] cases =
        [
            (() => _host.Await(root.proximityService.DeleteConnection(id)), $"/proximity/api/v1/connection/{escaped}"),
            (() => _host.Await(root.proximityService.GetConnections(id)), $"/proximity/api/v1/connection/list?experience=farwind&nextBatch={escaped}"),
            (() => _host.Await(root.friendsListService.RequestFriendship(id)), $"/friends/api/v1/friends/{escaped}"),
            (() => _host.Await(root.friendsListService.AcceptFriendship(id)), $"/friends/api/v1/friends/{escaped}/accept"),
            (() => _host.Await(root.friendsListService.RejectFriendship(id)), $"/friends/api/v1/friends/{escaped}/reject"),
            (() => _host.Await(root.friendsListService.RemoveFriend(id)), $"/friends/api/v1/friends/{escaped}"),
            (() => _host.Await(root.avatarService.FetchAvatar(id, AvatarImageType.Head)), $"/avatars/api/v3/avatar/{escaped}/Head"),
            (() => _host.Await(root.tarnelService.GetSharedWith(id, "5&y=1", id)),
                $"/projects/api/v1/code/{escaped}/shared-with?lastKey={escaped}&size=5%26y%3D1"),
            (() => _host.Await(root.avatarService.FetchAvatar("..", AvatarImageType.Head)), null),
            (() => _host.Await(root.friendsListService.RemoveFriend("")), null),
        ];

        foreach ((Action send, string? target) in cases)
        {
            _host.Service.Requests.Clear();
            // The ids are unknown to the service, so a call may well fail; what counts is the
            // address it went to.
            Record.Exception(send);
            // Comparing the whole list also catches a second request, not just a wrong address.
            Assert.Equal(target is null ? [] : [target], _host.Service.Requests.Select(request => request.Target));
        }
    }

    /// <summary>
    /// No body, a body that is not JSON, and JSON whose error is plain text: the checks must answer
    /// false for each and not throw while reading it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("""{"error":"text"}""")]
    public void AFailureWithoutTheServicesMessageIsNeitherOfTheKnownOnes(string? body)
    {
        var failure = new CoreNetworkException(new HTTPResponse(body, null, 0, ""));

        Assert.False(_host.Root.proximityService.IsTokenExpired(failure) || _host.Root.proximityService.IsAlreadyFriend(failure));
    }

    internal static string? Decode(CoreHost host, Texture picture)
    {
        var text = new Promise<string?>();
        var reader = new Reader();
        reader.SetData(picture.Bytes.ToArray(), picture.Width, picture.Height);
        // The result goes through MainThread.Post, so the promise is resolved while Await runs the
        // host, whichever thread the scan reports on. A picture without a readable code gives
        // null.
        reader.Scan(result => MainThread.Post(() => text.Resolve(result?.Text)), CancellationToken.None);
        return host.Await(text);
    }

    private IEnumerable<string> Names(Promise<IReadOnlyList<Score>> scores) => _host.Await(scores).Select(score => score.DisplayName);
}
