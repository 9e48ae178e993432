/*
 * Calls the SDK's services directly through `Root` against the demo service, without opening a
 * window. xUnit creates the class anew for each test, so every test starts with a fresh host
 * signed in as Nova, and `Dispose` ends it. A test waits for a service call with `_host.Await`,
 * then checks the returned value, the service's request log or both. Signing in as someone else
 * changes the user for all later calls in that test.
 */
using Farwind.Demo.Service;
using Newtonsoft.Json.Linq;

namespace Farwind.Sdk.Tests;

public sealed class CloudServiceTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Open().SignIn(DemoUsers.Nova);

    private TovoRoot Root => _host.Root;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AStateComesBackUnchangedToItsOwnerAndTheirFriends()
    {
        // The time is kept as text with an offset because Json.NET by default turns such strings
        // into dates when parsing, which could change how they are written back.
        const string State = """{"colour":2,"when":"2026-01-01T10:00:00+02:00"}""";
        var state = new JObject { ["colour"] = 2, ["when"] = "2026-01-01T10:00:00+02:00" };
        Assert.Null(_host.Await(Root.appStateService.DownloadState("settings")));

        // Stored as "Settings" and read back as "SETTINGS", so the name must match regardless of
        // case.
        Assert.True(_host.Await(Root.appStateService.UpdateState("Settings", state)));

        Assert.Equal(State, (string?)_host.Await(Root.appStateService.DownloadState("SETTINGS"))!.Content["content"]);
        // Comet is a friend of Nova and sees the state, while Orbit is not and gets an empty list
        // even when asking for Nova by id.
        _host.SignIn(DemoUsers.Comet);
        Assert.Equal(DemoUsers.Nova.Id, Assert.Single(_host.Await(Root.appStateService.DownloadFriendsState("settings"))!).UserId);
        Assert.Empty(_host.SignIn(DemoUsers.Orbit).Await(Root.appStateService.DownloadFriendsState("settings", DemoUsers.Nova.Id))!);
    }

    [Theory]
    [InlineData("tag", "words", null, true, "albums title catalog-tag description image finish")]
    [InlineData("", null, null, true, "albums title image finish")]
    [InlineData("tag", "words", "/title", false, "albums title")]
    public void AGalleryUploadWalksItsStepsAndStopsAtAFailure(string tag, string? description, string? failing, bool succeeds, string steps)
    {
        // Without a failing step the fault goes to a path that the upload does not use, so every
        // step can succeed.
        _host.Service.Faults.Fail(failing ?? "/none");
        var outcome = new Promise<bool>();

        Root.galleryService.UploadPicture("Flight", tag, description, Texture.White.EncodePng(), outcome.Resolve);

        Assert.Equal(succeeds, _host.Await(outcome));
        // Compares the last path segment of each request in order. An empty tag or a null
        // description leaves out its step, and a refused step is still logged, which is why
        // "title" ends the failing case.
        Assert.Equal(steps, string.Join(' ', _host.Service.Requests.To("/gallery/").Select(request => request.Path.Split('/')[^1])));
    }

    [Fact]
    public void TheCatalogueKnowsTheBuildsTag()
    {
        JObject tags = _host.Await(
            GalleryServiceHelper.GetTagsList(Root.networkManager.HTTPService, Root.configurationManager.applicationConfiguration));

        Assert.Contains(
            Root.resourcesManager.GalleryTags.GetGuidByTag("Space"),
            tags.SelectTokens("hits.hits[*]._source.invariantId").Values<string>());
    }

    [Fact]
    public void AGameEventEarnsItsBadgeAndRewardsLoadAfterTheTokenHasExpired()
    {
        Assert.False(IsEarned("Big Builder"));

        _host.Await(Root.gameEventService.UploadGameEvent(new GameEventModel(DateTime.Now, "Farwind", "FinishModel")));
        // The tokens expire after the event is sent and before the rewards are read, so the reads
        // below start with an expired token and must still succeed.
        _host.Service.ExpireAccessTokens();

        Assert.True(IsEarned("Big Builder"));
        Assert.Contains(
            _host.Await(Root.rewardsService.GetRewardTemplates("Deutsch (Österreich)"))!.data!,
            template => template.criteria!.fieldCondition!.actionType == "FinishModel");

        // `Single` throws if the title is missing or occurs twice, so a false result really means
        // a badge that is known but not earned.
        bool IsEarned(string title) =>
            _host.Await(Root.rewardsService.GetRewards("English (United States)", ""))!.data!.Single(
                reward => reward.rewardData.title == title).rewarded;
    }

    [Fact]
    public void BothRegistrationServicesTellAKnownSetFromARefusalAndFromAFailure()
    {
        BoxedSet set = BoxCodes.Sets[0];
        (IProductRegistrationService main, IProductRegistrationChinaService regional) =
            (Root.productRegistrationService, Root.productRegistrationChinaService);

        Assert.Equal(set.Title, _host.Await(main.ValidateProductNumber(set.ProductNumber))!.ProductInfo!.Title);
        Assert.True(_host.Await(main.RedeemCode(set.Code))!.IsRegistered);
        // A refusal is an answer with a status, whereas the failure at the end of this test yields
        // null; callers need to tell the two apart.
        Assert.Equal(Status.InvalidCodeOrNumber, _host.Await(main.ValidateCode("unknown"))!.ProductInfo!.status);
        Assert.Equal(set.Title, _host.Await(regional.ValidateProductNumber(set.ProductNumber))!.Title);
        Assert.Equal(Status.InvalidCodeOrNumber, _host.Await(regional.RedeemCode("unknown", "install"))!.status);
        // Nova is signed in here, so the missing header shows that the regional service leaves the
        // token out, not that there was none.
        Assert.DoesNotContain(_host.Service.Requests.To("/registration-cn/"), request => request.Headers.ContainsKey("Authorization"));

        _host.Service.Faults.Fail("/validate");
        _host.AllowError("Validate product number exception : ");
        Assert.Null(_host.Await(regional.ValidateCode(set.Code)));
    }

    [Fact]
    public void SignedOutNothingIsSentAndEachServiceFailsInItsOwnWay()
    {
        _host.Await(_host.SignInService.Logout());
        // Waits for the revoke request before the log is cleared; arriving later, it would break
        // the final check that nothing was sent.
        _host.AdvanceUntil(() => _host.Service.Requests.To("/account/revoke").Count == 1);
        _host.Service.Requests.Clear();

        // The ways to fail differ: false, null, quiet completion or an exception, depending on the
        // service. A caller cannot treat them all alike.
        Assert.False(_host.Await(Root.appStateService.UpdateState("state", [])));
        Assert.Null(_host.Await(Root.tarnelService.GetMyProjectList()));
        Assert.Null(_host.Await(Root.productRegistrationService.RedeemCode("code")));
        _host.Await(Root.gameEventService.UploadGameEvent(new GameEventModel(DateTime.Now, "Farwind", "action")));
        Assert.All(
            [Record.Exception(() => _host.Await(Root.leaderboardService.SubmitScore(1, ScoreType.Global))),
                Record.Exception(() => _host.Await(Root.friendsListService.GetFriends()))],
            refusal => Assert.Equal("User is not loggedin!", refusal?.Message));
        Assert.Equal("User is not authenticated", Record.Exception(() => _host.Await(Root.rewardsService.GetRewards("en", ""))).Message);
        Assert.Throws<CoreNetworkException>(() => _host.Await(Root.friendsListService.AcceptFriendship(DemoUsers.Orbit.Id)));
        Assert.Empty(_host.Service.Requests);
    }

    [Fact]
    public void ATagQueryCarriesTheSearchKeyAndNoToken()
    {
        Assert.Contains("Space", _host.Await(Root.networkServiceUtils.GetResultsFromTrevinService([], "api/v3/tag/_search")));
        // The tag search goes out while a user is signed in, so a token was available and was not
        // attached.
        Assert.False(_host.Service.Requests.To("/tag/_search")[0].Headers.ContainsKey("Authorization"));
    }
}
