/*
 * Drives the leaderboard, friends and proximity samples through a CoreHost and checks the shown
 * texts, the visible objects and the requests that the demo service recorded. A test opens a
 * sample with Show, works its controls by name, moves time on with Step, Advance or PassTime, and
 * then reads the scene. Faults set on the service make routes stall, fail, drop or give a prepared
 * answer. A fault has to be in place before the press that sends the request, and disposing it
 * lets the route work again. Helpers at the end build large answers, tell which buttons are marked
 * as chosen, and time the token requests.
 */
using Farwind.Demo.Service;
using Farwind.Platform.Video;
using Microsoft.AspNetCore.Http;
using Tovo.Example.Leaderboards;
using static Farwind.Sdk.Tests.SampleHost;

namespace Farwind.Sdk.Tests;

public sealed class SocialSampleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each fact and each InlineData row, so no test sees the
    /// requests, sign-in or faults of another.
    /// </summary>
    private readonly CoreHost _host = new CoreHost().Open();

    /// <summary>
    /// Counts only pictures that already have artwork, so the number rises as images arrive and
    /// tells a loaded avatar from an empty frame.
    /// </summary>
    private static int Avatars => Scene.FindAll<Picture>().Count(picture => picture is { Name: "avatar", Artwork: not null });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheLeaderboardListReusesItsRowsAndFillsAvatarsOnRequest()
    {
        _host.Show("leaderboard-list");
        Assert.Equal((true, false), (_host.Shows("empty"), _host.Shows("scroll bar")));
        _host.Use("Global");
        // Texts reads from the top, so the first entry is the leader. The list is kept to show
        // that a second load gives the same names in the same order, with no row left over or
        // doubled.
        List<string> everyone = Texts("name");
        Assert.Equal(("Stardust", 0), (everyone[0], Avatars));
        Assert.Equal((false, true), (_host.Shows("empty"), _host.Shows("scroll bar")));
        _host.Use("Load avatars");
        Assert.Equal(everyone.Count, Avatars);
        _host.Use("Global");
        Assert.Equal(everyone, Texts("name"));

        _host.Use("Friends");
        // The press before this opens the sign-in page, which AnswerLogin needs. Its closing
        // frames let the chosen board load without a second press.
        _host.AnswerLogin(DemoUsers.Nova);
        Assert.Equal(["Comet", "Luna"], Texts("name"));
        Assert.False(_host.Shows("scroll bar"));
        _host.Use("My high score");
        Assert.Equal((0, true), (Texts("name").Count, _host.Shows("empty")));
    }

    [Fact]
    public void ABoardFetchesAFewAvatarsAtATimeForTheRowsInView()
    {
        // Board gives each player a new id, so no two rows can share an avatar request and the
        // counts below stay exact.
        _host.Service.Faults.Answer("/highscores/?from", Board(LeaderboardsExample.PageSize));
        _host.Show("leaderboard-list").Use("Global");
        List<LeaderboardItem> rows = [.. Scene.FindAll<LeaderboardItem>()];
        Assert.Equal(LeaderboardsExample.PageSize, rows.Count);

        // While the avatar requests hang, none of them finishes to make room for another, so the
        // number sent stays at the limit. Leaving the block lets the remaining ones go out.
        using (_host.Service.Faults.Stall("/avatars/"))
        {
            _host.Use("Load avatars");
            Assert.Equal(LeaderboardsExample.AvatarsAtOnce, _host.Service.Requests.To("/avatars/").Count);
        }

        _host.AdvanceUntil(() => rows[0].AvatarImage.Artwork is not null);
        ScrollView view = rows[0].Owner.GetInParents<ScrollView>()!;
        // Zero is the end of the list. The last row gets its picture after this scroll, without
        // another press.
        view.VerticalPosition = 0;
        _host.AdvanceUntil(() => rows[^1].AvatarImage.Artwork is not null);
        _host.Step(12);

        // One request for each row in total: the extra frames before this would expose a row that
        // asks again after being scrolled past.
        Assert.Equal(LeaderboardsExample.PageSize, _host.Service.Requests.To("/avatars/").Count);
    }

    /// <summary>A service may answer with far more than a page: the list shows the page, and the next press is not held up.</summary>
    [Theory]
    [InlineData("leaderboard-list", "/highscores/?from", "Global", "Regional", "/highscores/?from")]
    [InlineData("friends", "/friends/accepted", "Friends", "Requests", "/friends/pending")]
    public void AnAnswerFarLargerThanAskedShowsAPageAndTheNextPressGoesOut(string sample, string route, string ask, string next, string nextRoute)
    {
        const int Page = 100;
        // The answers hold 40,000 friends or 25,000 scores, while only 100 rows may appear.
        _host.Service.Faults.Answer(route, sample == "friends" ? Friends(40_000) : Board(25_000));
        _host.Show(sample);
        // The friends sample opens a sign-in page as it starts, whereas the global board loads
        // without one.
        if (sample == "friends")
        {
            _host.AnswerLogin(DemoUsers.Nova);
        }

        _host.Click(ask);
        _host.AdvanceUntil(() => Texts("name").Count > 0);
        Assert.Equal(Page, Texts("name").Count);

        // Counted before the press because both leaderboard presses use the same route, so the
        // first board's request is already in the number. The next request must then go out within
        // two frames.
        int sent = _host.CountRequests("GET", nextRoute);
        _host.Click(next);
        _host.Step(2);
        Assert.Equal(sent + 1, _host.CountRequests("GET", nextRoute));
    }
    /// <summary>The friends sample's rows, like the board's, show what fits of a name and what can be drawn of it.</summary>
    [Fact]
    public void AFriendsNameIsCutToItsRowAndShowsOnlyWhatCanBeDrawn()
    {
        string name = string.Concat(Enumerable.Repeat("Comet Tail ", 2000));
        // The JSON reader turns the escapes of the second name into control characters. The whole
        // terminal sequence has to go and not just its first character, or the row would read
        // "Luna[2J" in place of "Luna".
        _host.Service.Faults.Answer("/friends/accepted", $$"""
            {"PageSize":100,"Items":[{"UserId":"{{Guid.NewGuid()}}","DisplayName":"{{name}}","Status":"accepted"},
             {"UserId":"{{Guid.NewGuid()}}","DisplayName":"Lu\u0000na\u001B[2J\u0085","Status":"accepted"}]}
            """);
        _host.Show("friends");
        _host.AnswerLogin(DemoUsers.Nova);
        _host.Click("Friends");
        _host.AdvanceUntil(() => Texts("name").Count == 2);

        Assert.Empty(_host.OverflowingLabels());
        // The labels come from the top, so index 0 is the 22,000-character name and index 1 the
        // one with control characters.
        List<Label> rows = [.. Scene.FindAll<Label>().Where(label => label.Name == "name")];
        Assert.Equal(("Luna", 1), (rows[1].PlainText, rows[0].LineCount));
        Assert.StartsWith("Comet Tail", rows[0].PlainText);
        Assert.EndsWith("…", rows[0].PlainText);
    }

    [Fact]
    public void ANameTooLongForItsRowKeepsTheRowsSizeAndEndsInAnEllipsis()
    {
        string name = string.Concat(Enumerable.Repeat("Rocket ", 3000));
        _host.Service.Faults.Answer("/highscores/?from", $$"""
            [{"Score":9,"Position":1,"DisplayName":"{{name}}","UserId":"{{Guid.NewGuid()}}"},
             {"Score":8,"Position":2,"DisplayName":"Luna","UserId":"{{Guid.NewGuid()}}"}]
            """);
        _host.Show("leaderboard-list").Use("Global");

        // A label's Text keeps the full name even when the row is cut, so it can be used to find
        // the row. What is drawn is in PlainText, which ends in the ellipsis.
        List<Label> rows = [.. Scene.FindAll<Label>().Where(label => label.Name == "name")];
        (Label shown, Label other) = (rows.Single(label => label.Text == name), rows.Single(label => label.Text == "Luna"));
        Assert.Empty(_host.OverflowingLabels());
        Assert.Equal((1, name), (shown.LineCount, shown.Text));
        Assert.EndsWith("…", shown.PlainText);
        // Both labels are held to the short name's font size, so a long name must be cut and not
        // shrunk to fit.
        Assert.Equal((other.FontSize, other.FontSize), (shown.ShownFontSize, other.ShownFontSize));

        // The cut name reaches its score, which stands at the right of its box, with the usual gap between them.
        Label score = Scene.FindAll<LeaderboardItem>().Single(row => row.NameText == shown).ScoreText;
        // World length of one label unit, needed because the rectangles are in world space while
        // PreferredWidth is in label units.
        float unit = score.WorldRect.Width / score.Width;
        // The score's text ends at the right of its box, so its left edge is the box's right edge
        // less the text width. With a unit of 0.5, a right edge at 400 and a text 40 wide, the
        // text starts at 380; a name ending at 368 leaves 12, which is 24 units.
        float gap = (score.WorldRect.Right - (score.PreferredWidth * unit) - shown.WorldRect.Right) / unit;
        Assert.InRange(gap, 23, 25);
    }

    [Theory]
    [InlineData("Regional", "The scores could not be loaded.")]
    [InlineData("Around me", "The scores could not be loaded.")]
    [InlineData("Load avatars", "The players' pictures could not be loaded.")]
    public void ABoardThatCannotBeLoadedSaysWhatFailedInPlaceOfTheOldRowsAndCanBeTriedAgain(string control, string failure)
    {
        _host.SignIn(DemoUsers.Stardust).Show("leaderboard-list").Use("Global");
        List<string> everyone = Texts("name");
        // The fault ends with this block, so the later press of "try again" meets a working
        // service.
        using (_host.Service.Faults.Drop(""))
        {
            _host.Click(control);
            _host.AdvanceUntil(() => _host.Shows("load failed"), seconds: 1);
            // The failure text stands alone: old rows, the empty note and the loading sign would
            // each contradict it.
            Assert.Equal((0, false, false), (Texts("name").Count, _host.Shows("empty"), _host.Shows("Brickloader")));
            Assert.Equal(failure, _host.Read("load failed"));
        }

        _host.Use("try again");
        Assert.False(_host.Shows("load failed"));
        Assert.NotEmpty(Texts("name"));
        // Retrying the avatars must bring back the same board with its pictures. The other two
        // controls load a different board, so for them it is enough that rows appear.
        if (control == "Load avatars")
        {
            Assert.Equal(everyone, Texts("name"));
            _host.AdvanceUntil(() => Avatars == everyone.Count, seconds: 2);
        }
    }

    [Fact]
    public void TheChosenBoardIsMarkedAsTheChosenFriendsTabIs()
    {
        string[] boards = ["Global", "Regional", "Friends", "Around me", "My high score"];
        _host.Show("leaderboard-list");
        // No board is marked until one has been pressed.
        Assert.Empty(Chosen(boards));

        _host.Use("Global");
        Assert.Equal(["Global"], Chosen(boards));
        _host.Use("Regional");
        _host.Use("Load avatars");
        // "Load avatars" acts on the current board and is no board itself. It is added to the
        // names looked at to show that pressing it leaves the mark on "Regional".
        Assert.Equal(["Regional"], Chosen([.. boards, "Load avatars"]));
    }

    [Fact]
    public void APlayerWithoutAPictureLeavesTheBoardAsItIs()
    {
        _host.Show("leaderboard-list").Use("Global");
        List<string> everyone = Texts("name");
        // Only Comet's picture fails, so the count settles one below the number of rows.
        _host.Service.Faults.Fail($"/avatar/{DemoUsers.Comet.Id}/");
        _host.Use("Load avatars");
        _host.AdvanceUntil(() => Avatars == everyone.Count - 1, seconds: 2);
        // Further frames give a wrong failure notice time to appear before its absence is checked.
        _host.Step(12);

        Assert.Equal((everyone.Count - 1, false), (Avatars, _host.Shows("load failed")));
        Assert.Equal(everyone, Texts("name"));
    }

    [Fact]
    public void ABoardThatLoadsShowsSoAndALateOneIsDropped()
    {
        _host.Show("leaderboard-list").Use("Global");
        List<string> everyone = Texts("name");
        // Holds back the regional board, whose request is told from the global one by its culture
        // parameter.
        Fault slow = _host.Service.Faults.Stall("culture=");
        _host.Use("Regional");
        Assert.Equal((0, true, false), (Texts("name").Count, _host.Shows("Brickloader"), _host.Shows("empty")));

        // The second board is chosen and loaded while the first still hangs. Only then is the
        // stall lifted, so an answer for "Regional" would come too late and must not replace these
        // rows.
        _host.Use("Global");
        slow.Dispose();
        _host.Step(12);

        Assert.Equal(everyone, Texts("name"));
        Assert.False(_host.Shows("Brickloader"));
        Assert.Equal(1, _host.CountRequests("GET", "culture="));
    }

    [Fact]
    public void TheLeaderboardTextScreenPrintsResultsAndFailures()
    {
        _host.SignIn(DemoUsers.Nova).Show("leaderboard-text").Type("score", "20");
        _host.Press(Key.Enter);
        _host.Step(12);
        Assert.Equal("Registered Score: Score 20. \nYour position: 3", _host.Read("result"));
        // Click lacks the twelve extra frames of Use, so the second board is asked for close
        // behind the first, and the result must be that of the later press.
        _host.Click("Global board");
        _host.Use("Around me");
        Assert.Contains("\n -- 2. Nova 20 -- \n3. Luna ", _host.Read("result"));

        _host.Type("score", "x");
        _host.Use("Submit score");
        // A score that is no number empties the earlier result, so an error never stands beside a
        // stale success.
        Assert.Equal(("", "Register Score status: Score text is not a number"), (_host.Read("result"), _host.Read("error")));
        // Nothing was typed as a user id in this test, so the check of the id answers here.
        _host.Use("Around this user");
        Assert.Equal("The user id is not a GUID", _host.Read("error"));

        _host.Service.Faults.Answer("/highscores", "busy", 503);
        // The error has to be allowed before the press that causes it. The screen shows the
        // general message and not the body "busy" that came with the 503.
        _host.AllowError("The service had a problem.");
        _host.Use("Friends' top ten");
        Assert.Equal(("", "The service had a problem."), (_host.Read("result"), _host.Read("error")));
    }

    [Fact]
    public void FriendRowsFollowSearchRequestAcceptAndRemove()
    {
        _host.Show("friends").AnswerLogin(DemoUsers.Nova);
        _host.Use("Search");
        _host.Type("search", "Star");
        _host.Press(Key.Enter);
        _host.Step(12);
        Assert.Equal(["Stardust", "Starling"], Texts("name").Order());
        _host.Use("Request");
        // The search found two players; the one who was sent a request leaves the list.
        Assert.Single(Texts("name"));

        _host.Use("Requests");
        Assert.Equal(("Orbit", false), (Assert.Single(Texts("name")), _host.Shows("search")));
        _host.Use("Accept");
        Assert.Empty(Texts("name"));
        // Expect looks only at log lines written after its click, so an older line with the same
        // text cannot satisfy it.
        _host.Expect("Requests", "You have no friend requests.");

        // The accepted Orbit joins Comet and Luna, which makes three rows and three pictures.
        Array.ForEach(["Friends", "Avatars"], _host.Use);
        Assert.Equal(["Comet", "Luna", "Orbit"], Texts("name").Order());
        Assert.Equal(3, Avatars);
        // Loading the friends again after the removal shows that the service dropped the
        // friendship, and not only the page its row.
        Array.ForEach(["Remove", "Friends"], _host.Use);
        Assert.Equal(2, Texts("name").Count);

        _host.Service.Faults.Fail("/api/v1/friends/");
        // With the service failing, the row must stay: two friends before the press and two after
        // it.
        _host.ExpectError("Remove", "Remove friendship exception : ");
        Assert.Equal(2, Texts("name").Count);
    }

    [Theory]
    [InlineData("500")]
    [InlineData("no answer")]
    [InlineData("cut off")]
    public void AListThatCouldNotBeLoadedSaysSoUnderEveryTabAndCanBeTriedAgain(string fault)
    {
        _host.Show("friends").AnswerLogin(DemoUsers.Nova);
        (string Tab, Action Ask, string[] Rows, string Failure)[] tabs =
        [
            ("Friends", () => _host.Click("Friends"), ["Comet", "Luna"], "Your friends could not be loaded."),
            ("Requests", () => _host.Click("Requests"), ["Orbit"], "Your friend requests could not be loaded."),
            ("Search", () => _host.Click("find"), ["Stardust", "Starling"], "The search did not work."),
        ];
        foreach ((string tab, Action ask, string[] rows, string failure) in tabs)
        {
            // Every tab is first loaded well, to show that a failure clears real rows, and is then
            // broken and tried again.
            _host.Use(tab);
            if (tab == "Search")
            {
                _host.Type("search", "Star");
                _host.Use("find");
            }

            Assert.Equal(rows, Texts("name").Order());
            // Both routes are broken each time because the search goes to another route than the
            // two lists.
            List<Fault> broken = [.. new[] { "/api/v1/friends/", "_search" }.Select(route => fault switch
            {
                "500" => _host.Service.Faults.Fail(route),
                "no answer" => _host.Service.Faults.Stall(route),
                _ => _host.Service.Faults.Drop(route),
            })];
            ask();
            _host.Step(3);
            // Takes the stalled request past its time limit. The other two kinds of fault need no
            // such wait, but the jump does them no harm.
            _host.PassTime(31);
            _host.AdvanceUntil(() => _host.Shows("friends failed"), seconds: 1);

            Assert.Empty(Texts("name"));
            // No row button, empty note or loading sign may stand beside the failure. The tab is
            // passed as the message, so a failed check names the round.
            Assert.False(new[] { "Remove", "Accept", "Request", "empty", "Brickloader" }.Any(_host.Shows), tab);
            Assert.Equal(failure, _host.Read("friends failed"));
            // The faults are lifted before the retry, which would otherwise fail again.
            broken.ForEach(route => route.Dispose());
            _host.Use("try again");
            Assert.Equal(rows, Texts("name").Order());
            Assert.False(_host.Shows("friends failed"));
        }
    }

    [Fact]
    public void AListChosenWhileSignedOutLoadsOnceTheSignInEnds()
    {
        _host.Show("friends");
        Assert.Equal(("Sign in on the page that opens, then choose a list.", 1), (_host.Read("note"), _host.OpenedLinks.Count));

        // The page that the start opened is the one to sign in on.
        _host.Use("Friends");
        // The press made while signed out is neither a failure nor a load, and opens no second
        // page.
        Assert.Equal((false, false, 1), (_host.Shows("friends failed"), _host.Shows("Brickloader"), _host.OpenedLinks.Count));
        _host.AnswerLogin(DemoUsers.Nova);

        // The list chosen before the sign-in loads by itself afterwards.
        Assert.Equal(["Comet", "Luna"], Texts("name").Order());
        Assert.Equal((false, "Choose a list."), (_host.Shows("friends failed"), _host.Read("note")));
    }

    [Fact]
    public void ASignOutByRefusalIsSaidAndATapOffersASignIn()
    {
        _host.Show("friends").AnswerLogin(DemoUsers.Nova);
        using (_host.Service.Faults.Fail("", 401))
        {
            _host.Use("Requests");
            // Waits for both the lost sign-in and the notice, as the two need not come in the same
            // frame.
            _host.AdvanceUntil(() => !_host.SignInService.IsAuthenticated && _host.Shows("friends failed"));
        }

        Assert.Equal("You were signed out. Please log in again.", _host.Read("friends failed"));
        Assert.Equal("Sign in on the page that opens, then choose a list.", _host.Read("note"));
        // Earlier sign-ins opened pages too, so only the increase by one shows that the press
        // opened a new one.
        int pages = _host.OpenedLinks.Count;
        _host.Use("Friends");
        Assert.Equal((pages + 1, false), (_host.OpenedLinks.Count, _host.Shows("friends failed")));

        _host.AnswerLogin(DemoUsers.Nova);
        Assert.Equal(["Comet", "Luna"], Texts("name").Order());
    }

    [Theory]
    [InlineData("Requests", false)]
    [InlineData("Requests", true)]
    [InlineData("Search", false)]
    public void ALateAnswerForATabNoLongerChosenIsDropped(string next, bool lateFailure)
    {
        _host.Show("friends").AnswerLogin(DemoUsers.Nova);
        _host.Use("Requests");
        Assert.Equal(["Orbit"], Texts("name"));
        // With lateFailure the held request ends in a 500 instead of the list, so a late error is
        // tested as well as a late success.
        Fault slow = _host.Service.Faults.Stall("/friends/accepted", lateFailure ? Results.StatusCode(500).ExecuteAsync : null);

        // A tab that loads shows none of the rows of the tab before, and says that it loads.
        _host.Use("Friends");
        Assert.Empty(Texts("name"));
        Assert.Equal((true, false, false), (_host.Shows("Brickloader"), _host.Shows("Accept"), _host.Shows("empty")));
        Assert.Equal(["Friends"], ChosenTabs());

        // The tab changes before the stall is lifted, so whatever arrives then belongs to a tab
        // that is no longer chosen.
        _host.Use(next);
        slow.Dispose();
        _host.Step(12);

        Assert.Equal([next], ChosenTabs());
        // "Remove" belongs to the rows of friends, so seeing it here would mean that the late list
        // had been drawn.
        Assert.False(_host.Shows("friends failed") || _host.Shows("Remove"));
        // "Search" has no rows until something is looked for, while "Requests" loads its one row
        // afresh.
        Assert.Equal(next == "Search" ? [] : ["Orbit"], Texts("name"));
        Assert.Equal(next == "Search", _host.Shows("search"));
    }

    [Fact]
    public void ASearchHitWhoIsAFriendAlreadyIsOfferedNoRequest()
    {
        _host.Show("friends").AnswerLogin(DemoUsers.Nova);
        _host.Use("Search");
        // The letter is in both "Luna", a friend of Nova, and "Stardust", who is not, so one
        // search gives both kinds of row.
        _host.Type("search", "u");
        _host.Use("find");

        Dictionary<string, bool> offered = Scene.FindAll<Tovo.Example.DemoFriendItem>().ToDictionary(row => row.Data.displayName, row => row.SearchButtons.ActiveSelf);
        Assert.Equal(new Dictionary<string, bool> { ["Luna"] = false, ["Stardust"] = true }, offered);
        Assert.Equal("Already friends", Assert.Single(Texts("already friends")));
    }

    [Fact]
    public void ALateReplyLeavesARowThatNowShowsSomeoneElse()
    {
        _host.Show("friends").AnswerLogin(DemoUsers.Nova);
        _host.Use("Requests");
        using (_host.Service.Faults.Stall($"{DemoUsers.Orbit.Id}/reject"))
        {
            // The list of friends takes over the rows while the reply to the rejection is still
            // held back; the reply must not remove or change the friend now shown there.
            Array.ForEach(["Reject", "Friends"], _host.Use);
        }

        _host.Step(5);

        Assert.Equal(["Comet", "Luna"], Texts("name").Order());
        // The rejection did reach the service, although its row had moved on.
        _host.Expect("Requests", "You have no friend requests.");
    }

    [Fact]
    public void AShownCodeAnnouncesAFriendOnlyOnceItIsVerified()
    {
        _host.SignIn(DemoUsers.Nova).Show("proximity").Use("Verify");
        // No code has been entered yet, so the press must send nothing.
        Assert.Equal(0, _host.CountRequests("POST", "/verify"));

        _host.Use("Show my code");
        _host.Advance(4);
        Assert.False(_host.Shows("new friend popup") || _host.Shows("failed popup"));

        // Reads the token out of the picture on the screen, as another player's camera would.
        string token = SocialServiceTests.Decode(_host, (Texture)_host.Find<Picture>("qr code").Texture!)!;
        _host.SignIn(DemoUsers.Starling).Await(_host.Root.proximityService.VerifyToken(token));
        _host.AdvanceUntil(() => _host.Shows("new friend popup"), seconds: 1);
    }

    [Fact]
    public void ScanningAnotherUsersCodeMakesAConnectionThatCanBeRemoved()
    {
        IProximityService proximity = _host.SignIn(DemoUsers.Stardust).Root.proximityService;
        // The camera takes its picture from this file, which must be written before the camera is
        // opened.
        DeviceCamera.Source = Path.Combine(_host.DataFolder, "code.png");
        File.WriteAllBytes(DeviceCamera.Source, _host.Await(proximity.GetToken().Then(model => proximity.GetQrCode(model.token))).EncodePng());

        // The scan is to happen while signed out. The links are cleared so that the check below
        // counts only the page opened by the scan.
        _host.Await(_host.SignInService.Logout());
        _host.OpenedLinks.Clear();
        _host.Show("proximity").Click("Open camera");
        _host.Click("allow");
        // The camera sees the same code for five seconds, yet only one sign-in page may open.
        _host.Advance(5);
        Assert.Single(_host.OpenedLinks);

        _host.Choose(DemoUsers.Starling);
        _host.AdvanceUntil(() => _host.Shows("new friend popup"));
        // The popup lasts about three seconds: it is still there after 2.9 and gone after 3.1.
        _host.Advance(2.9f);
        Assert.Equal((true, false), (_host.Shows("new friend popup"), _host.Shows("failed popup")));
        _host.Advance(0.2f);
        Assert.False(_host.Shows("new friend popup"));

        // The scanned code has been used by now, so verifying it again is refused as expired.
        _host.Use("Verify");
        Assert.StartsWith("Token is expired", _host.Read("failed popup"));

        _host.Use("Connections");
        Assert.Equal(("Stardust", 1), (Assert.Single(Texts("name")), Avatars));
        _host.Advance(0.3f);
        // Dragging the row to the left uncovers its remove button, and the time after it lets the
        // row settle before the press.
        _host.Drag("friend", new Vector2(-160, 0));
        _host.Advance(0.5f);
        Array.ForEach(["remove", "unfriend"], _host.Use);
        Assert.Empty(Texts("name"));
        _host.Press(Key.Back);
        Assert.False(_host.Shows("connections"));
        // Asks the service itself, since an empty list on the page would not prove that the
        // connection is gone.
        Assert.Empty(_host.Await(proximity.GetConnections()).Friends);
    }

    [Fact]
    public void AFailingCodeIsAskedForByOneLoopThatWaitsLongerAfterEachFailure()
    {
        Fault broken = _host.Service.Faults.Fail("/api/v1/token?");
        _host.SignIn(DemoUsers.Nova).Show("proximity");
        for (int press = 0; press < 3; press++)
        {
            // Each press asks at once, and the half second after it is shorter than the first
            // pause of one second. Three presses thus make three requests, and the failures add up
            // over the presses: pauses of 1, 2 and then 4 seconds.
            _host.Click("Show my code");
            _host.Advance(0.5f);
        }

        Assert.Equal(3, TokenRequests);
        Assert.Equal("Your code could not be fetched.\nTrying again in 4 s.", _host.Read("code failed"));
        // Half a second of the 4-second pause is over, so the next request comes at 3.5, then 8
        // later at 11.5 and 16 later at 27.5. Loops left over from earlier presses would add more
        // times.
        Assert.Equal([3.5f, 11.5f, 27.5f], TimesOfTokenRequests(seconds: 30).Select(time => MathF.Round(time * 2) / 2));
        Assert.Equal("Refreshing QR code", _host.Read("failed popup"));

        // The waits stop growing at half a minute.
        Assert.Equal([30f, 30f, 30f], Gaps(TimesOfTokenRequests(seconds: 130)).Select(gap => MathF.Round(gap)));

        broken.Dispose();
        // The wait is a little longer than the longest pause, so it surely reaches the next
        // attempt.
        _host.AdvanceUntil(() => _host.Find<Picture>("qr code").Texture is not null, seconds: 31);
        Assert.False(_host.Shows("code failed"));

        // A code that waited for a friend until it lapsed is replaced at once.
        int before = TokenRequests;
        _host.Advance(40);
        _host.PassTime(5 * 60);
        // The short limit shows that the half-minute pause of the failures is not carried over
        // once a code has been fetched.
        _host.AdvanceUntil(() => TokenRequests > before, seconds: 1.1f);
        Assert.False(_host.Shows("code failed"));

        Display.Configure(720, 1280);
        _host.Step(3);
        // On a display taller than wide the panel stacks its parts in a column. Single also shows
        // that the former layout group is gone, not just joined by a second one.
        Assert.IsType<ColumnGroup>(Assert.Single(_host.Find("main panel").Components.OfType<LineGroup>()));
    }

    [Theory]
    [InlineData("waiting to ask again")]
    [InlineData("asking")]
    public void ClosingTheProximityPageEndsItsLoop(string when)
    {
        using Fault broken = when == "asking" ? _host.Service.Faults.Stall("/api/v1/token?") : _host.Service.Faults.Fail("/api/v1/token?");
        _host.SignIn(DemoUsers.Nova).Show("proximity").Click("Show my code");
        _host.Advance(0.5f);
        Assert.Equal(1, TokenRequests);

        // Opening another sample closes the page, either in the middle of a request or during the
        // pause after a failure.
        _host.Show("leaderboard-list");
        // With the service working again, a loop that still ran would get a token and go on to
        // fetch its picture. Ninety seconds is well beyond the longest pause, so it would show in
        // the counts.
        broken.Dispose();
        _host.Advance(90);

        Assert.Equal((1, 0), (TokenRequests, _host.CountRequests("GET", "/token-qr")));
    }

    /// <summary>The tabs of the friends sample that are marked as chosen.</summary>
    private static List<string> ChosenTabs() => Chosen("Friends", "Requests", "Search");

    /// <summary>
    /// A chosen button is known by a border with some width. Single throws when a name has no
    /// button or more than one, so a misspelt name fails the test instead of passing as not chosen.
    /// </summary>
    private static List<string> Chosen(params string[] among) =>
        [.. among.Where(tab => Scene.FindAll<TextButton>().Single(button => button.Name == tab).Style.Face.Border.Width > 0)];

    private int TokenRequests => _host.CountRequests("GET", "/api/v1/token?");

    /// <summary>
    /// Pairs each time with the one after it, so n times give n - 1 gaps, and fewer than two give
    /// none: 27.5, 57.5 and 87.5 become 30 and 30.
    /// </summary>
    private static IEnumerable<float> Gaps(List<float> times) => times.Zip(times.Skip(1), (earlier, later) => later - earlier);

    /// <summary>When the page asked for a token over the next seconds, counted from now.</summary>
    private List<float> TimesOfTokenRequests(float seconds)
    {
        List<float> times = [];
        int seen = TokenRequests;
        // Goes one frame at a time and notes the time at which the frame began, so the results are
        // exact only to about a frame and callers round them. Two requests in the same frame would
        // give one entry.
        for (float waited = 0; waited < seconds; waited += TestHost.FrameSeconds)
        {
            _host.Step();
            if (TokenRequests > seen)
            {
                (seen, times) = (TokenRequests, [.. times, waited]);
            }
        }

        return times;
    }

    /// <summary>
    /// Builds a leaderboard answer whose scores fall by one for each place: three players get 2, 1
    /// and 0 at positions 1 to 3.
    /// </summary>
    private static string Board(int players) => "[" + string.Join(',', Enumerable.Range(1, players).Select(position =>
        $$"""{"Score":{{players - position}},"Position":{{position}},"DisplayName":"Player {{position}}","UserId":"{{Guid.NewGuid()}}"}""")) + "]";

    /// <summary>
    /// The answer states a page size of 100 however many friends it holds, so the page cannot rely
    /// on the service to keep to it.
    /// </summary>
    private static string Friends(int count) => """{"PageSize":100,"Items":[""" + string.Join(',', Enumerable.Range(1, count).Select(number =>
        $$"""{"UserId":"{{Guid.NewGuid()}}","DisplayName":"Friend {{number}}","Status":"accepted"}""")) + "]}";
}
