/*
 * Tests the friends list inside the account window, with Nova signed in and the window opened by
 * the constructor before each test. Tests act on the controls, then `AwaitRows` advances the host
 * until the rows match exactly. Late replies are staged in pairs: `Hold` stalls the requests whose
 * path matches a fragment, and `Release` ends the stall after the screen has moved on. A hold must
 * therefore come before the action that sends the request.
 */
using Farwind.Demo.Service;
using Newtonsoft.Json;

namespace Farwind.Sdk.Tests;

public sealed class FriendsPanelTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Open().SignIn(DemoUsers.Nova);

    public FriendsPanelTests()
    {
        _host.Ui.ShowWindow();
        AwaitRows("request Orbit", "friend Comet", "friend Luna");
        _host.Advance(0.3f);
    }

    /// <summary>
    /// Looks the rows up again on every access, so it reflects the panel as it is now; rows read
    /// earlier may since have been replaced.
    /// </summary>
    private List<UserRow> Rows => _host.Find("FriendsFragment").GetAllInChildren<UserRow>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnAcceptedRequestBecomesAFriendWithTheRightPicture()
    {
        _host.Click("accept");

        AwaitRows("friend Comet", "friend Luna", "friend Orbit");
        AssertEveryRowShowsItsOwnPicture();
    }

    [Theory]
    [InlineData("en_US", "Friend request")]
    [InlineData("de_DE", "Freundschaftsanfrage")]
    [InlineData("pl_PL", "Zaproszenie")]
    public void ARequestRowNamesOneRequest(string locale, string note)
    {
        // The request row is already on screen, so its text has to follow the language change
        // without a reload.
        LocalizationManager.Require().ChangeLanguage(new Locale(locale, locale, null));
        _host.Step();

        Assert.Contains(note, _host.Find("request").GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void SearchingStartsAtFourLettersAndCancelRestoresTheLists()
    {
        _host.Type("search", "Sta");
        _host.Step(3);
        Assert.Empty(_host.Service.Requests.To("_search"));

        // Adds to the text already typed, making "Star", the fourth letter that starts the search.
        _host.Type("r");
        AwaitRows("hit Stardust", "hit Starling");
        _host.Click("add");
        _host.Click("send");
        _host.AdvanceUntil(() => Scene.Find("AddFriendPopup") is null);
        // The request went to the first hit, Stardust, so only that row loses its add button. The
        // cast also fails if a row is not a search result.
        Assert.Equal([false, true], Rows.Cast<SearchUserElement>().Select(row => row.AddButton.ActiveSelf));

        // Lengthens the text to "Starx", which nobody matches.
        _host.Type("search", "x");
        _host.AdvanceUntil(() => Scene.Find("no results") is not null);
        _host.Click("cancel search");
        AwaitRows("request Orbit", "friend Comet", "friend Luna");
    }

    [Fact]
    public void ASwipeUncoversRemoveWhichAsksFirst()
    {
        // An almost vertical drag counts as scrolling and must not uncover the button.
        _host.Drag("friend", new Vector2(-10, 120));
        _host.Advance(0.5f);
        Assert.False(_host.CanClick("remove"));

        SwipeAndPressRemove();
        _host.Click("cancel");
        Assert.False(_host.CanClick("remove"));

        SwipeAndPressRemove();
        _host.Click("unfriend");
        AwaitRows("request Orbit", "friend Luna");
    }

    [Fact]
    public void AReplyToAPopupThatWasLeftClosesNothingElse()
    {
        SwipeAndPressRemove();
        // Stalls the removal, whose path carries Comet's id, so that Back can close the popup
        // while the reply is still outstanding.
        Fault held = Hold(DemoUsers.Comet.Id);
        _host.Click("unfriend");
        _host.Press(Key.Back);

        Release(held);
        AwaitRows("request Orbit", "friend Luna");

        // The late reply still removes the friend, but must not close the window in place of the
        // popup that is already gone.
        Assert.True(_host.CanClick("edit profile"));
    }

    [Fact]
    public void LateRepliesDoNotReachWhatHasReplacedTheirList()
    {
        // Holds back Stardust's picture until the list shows Luna, then releases it to see that it
        // does not land in her row.
        Fault pictures = Hold(DemoUsers.Stardust.Id);
        _host.Type("search", "Star");
        AwaitRows("hit Stardust", "hit Starling");
        _host.Find<InputField>("search").Text = "Luna";
        AwaitRows("hit Luna");
        Release(pictures);
        AssertEveryRowShowsItsOwnPicture();

        // Here the search itself is late: its reply arrives after the cancel and must not replace
        // the three restored rows.
        Fault search = Hold("_search");
        _host.Find<InputField>("search").Text = "Star";
        _host.Click("cancel search");
        AwaitRows("request Orbit", "friend Comet", "friend Luna");
        Release(search);
        Assert.Equal(3, Rows.Count);
    }

    [Theory]
    [InlineData("Star", "request Orbit", "friend Comet", "friend Luna")]
    [InlineData("Stard", "hit Stardust")]
    public void APresetSearchNeedsFiveLetters(string preset, params string[] rows)
    {
        _host.Click("back");

        // Clears what the first opening sent, so the count below covers only the opening with a
        // preset.
        _host.Service.Requests.Clear();

        _host.Ui.OpenFriendsWindow(preset);

        AwaitRows(rows);
        // With four letters the expected rows may be there at once, so these steps give an
        // unwanted search time to be sent before the count.
        _host.Step(3);
        // "Star" has four letters and sends nothing, although typing it would start a search;
        // "Stard" has five and sends exactly one.
        Assert.Equal(preset.Length > 4 ? 1 : 0, _host.Service.Requests.To("_search").Count);
    }

    [Fact]
    public void AListThatTheServiceSendsAsNullIsEmpty()
    {
        _host.Service.Faults.Answer("/friends/pending", """{"Items":null}""");
        _host.Find<FriendsFragment>("FriendsFragment").GetFriends();

        AwaitRows("friend Comet", "friend Luna");
    }

    [Theory]
    [InlineData("/friends/accepted", "500")]
    [InlineData("/friends/accepted", "garbled")]
    [InlineData("/friends/accepted", "web page")]
    [InlineData("/friends/accepted", "cut off")]
    [InlineData("/friends/pending", "500")]
    public void AListThatCouldNotBeLoadedSaysSoAndCanBeTriedAgain(string route, string fault)
    {
        _host.DeclareError("Failed downloading pending...");
        using Fault broken = fault switch
        {
            "500" => _host.Service.Faults.Fail(route),
            "garbled" => _host.Service.Faults.Garble(route),
            "web page" => _host.Service.Faults.Answer(route, "<!doctype html><p>Down for maintenance</p>", contentType: "text/html"),
            _ => _host.Service.Faults.Drop(route),
        };
        _host.Find<FriendsFragment>("FriendsFragment").GetFriends();

        _host.AdvanceUntil(() => _host.Shows("friends failed"));
        // One failed list is enough to leave the panel without rows, even if the other one loaded,
        // and it must not be passed off as having no friends.
        Assert.Empty(Rows);
        Assert.False(_host.Shows("no friends"));

        // Lifts the fault before the retry. The `using` disposes it again at the end of the test,
        // so a second call has to be harmless.
        broken.Dispose();
        _host.Click("try again");
        AwaitRows("request Orbit", "friend Comet", "friend Luna");
        Assert.False(_host.Shows("friends failed"));
    }

    [Fact]
    public void ListsThatNeverComeEndTheirSpinnerWhenTheirTimeIsUp()
    {
        Fault silence = Hold("/friends/");
        _host.AllowError("Failed downloading");
        _host.Find<FriendsFragment>("FriendsFragment").GetFriends();
        // Both lists, pending and accepted, have to be waiting before the time is measured. The
        // spinner must then last 29.9 seconds and end within the next 0.2.
        _host.AdvanceUntil(() => silence.Hits == 2);
        _host.Advance(29.9f);
        Assert.NotNull(Scene.Find("FriendsFragment/Brickloader"));

        _host.AdvanceUntil(() => Scene.Find("Brickloader") is null, seconds: 0.2f);
        Assert.True(_host.Shows("friends failed"));
    }

    /// <summary>Names from the service keep to the rows, and to the question about one, and show only what can be drawn.</summary>
    [Fact]
    public void LongNamesKeepToTheirRowsAndToTheQuestionAboutThem()
    {
        // The names are 22,000 and 315 characters long, one with spaces to break at and one
        // without.
        string comet = string.Concat(Enumerable.Repeat("Comet Tail ", 2000));
        string orbit = string.Concat(Enumerable.Repeat("Orbit", 63));
        using Fault friends = _host.Service.Faults.RewriteText("/friends/api/v1/friends/", text => text
            .Replace("\"Comet\"", JsonConvert.ToString(comet), StringComparison.Ordinal)
            .Replace("\"Orbit\"", JsonConvert.ToString(orbit), StringComparison.Ordinal));
        using Fault hits = _host.Service.Faults.RewriteText(
            "_search", text => text.Replace("\"Stardust\"", JsonConvert.ToString($"Star\u001B[1mdust{comet}"), StringComparison.Ordinal));
        // The constructor has already loaded the short names, so the lists must be fetched again
        // for the rewrite to take effect.
        _host.Find<FriendsFragment>("FriendsFragment").GetFriends();
        AwaitRows($"request {orbit}", $"friend {comet}", "friend Luna");
        AssertNamesFit(2);

        SwipeAndPressRemove();
        _host.AdvanceUntil(() => _host.Shows("RemoveFriendPopup"));
        Assert.EndsWith("…", _host.Find("RemoveFriendPopup").GetAllInChildren<Label>().Single(label => label.Name == "name").PlainText);
        Assert.Empty(_host.OverflowingLabels());
        _host.Click("cancel");

        _host.Type("search", "Stard");
        // Waits for the kind of row rather than its text, since the name contains an escape
        // sequence that is not drawn.
        _host.AdvanceUntil(() => Rows.Any(row => row.Owner.Name == "hit"));
        Assert.StartsWith("StardustComet", Rows.Single().NameText.PlainText);
        AssertNamesFit(1);
    }

    /// <summary>
    /// Order and number must both match, so an extra or missing row keeps it waiting. Each row is
    /// written as its object's name and its full text, for example "friend Luna", even where the
    /// drawn name is cut.
    /// </summary>
    private void AwaitRows(params string[] rows) =>
        _host.AdvanceUntil(() => Rows.Select(row => $"{row.Owner.Name} {row.NameText.Text}").SequenceEqual(rows));

    /// <summary>
    /// `cut` is the exact number of shortened names: two for the long friend and request, while
    /// Luna's fits.
    /// </summary>
    private void AssertNamesFit(int cut)
    {
        Assert.Empty(_host.OverflowingLabels());
        Assert.Equal(cut, Rows.Count(row => row.NameText.PlainText.EndsWith('…')));
        Assert.All(Rows, row => Assert.Equal(1, row.NameText.LineCount));
    }

    private Fault Hold(string fragment) => _host.Service.Faults.Stall(fragment);

    /// <summary>
    /// The steps after the stall ends let a late reply do whatever it would do before the caller
    /// asserts.
    /// </summary>
    private void Release(Fault held)
    {
        held.Dispose();
        _host.Step(3);
    }

    /// <summary>
    /// Drags the first friend row, Comet's in the starting list, to the left and waits half a
    /// second for the button to become clickable.
    /// </summary>
    private void SwipeAndPressRemove()
    {
        _host.Drag("friend", new Vector2(-160, 0));
        _host.Advance(0.5f);
        _host.Click("remove");
    }

    /// <summary>
    /// Fetches each picture by the row's own user id and compares bytes, since the two textures
    /// need not be the same object. The name is passed along to identify a failing row.
    /// </summary>
    private void AssertEveryRowShowsItsOwnPicture()
    {
        foreach (UserRow row in Rows)
        {
            Texture expected = _host.Await(_host.Root.avatarService.FetchAvatar(row.UserId, AvatarImageType.Head));
            Assert.True(expected.Bytes.SequenceEqual(((Texture)row.AvatarImage.Texture!).Bytes), row.NameText.Text);
        }
    }
}
