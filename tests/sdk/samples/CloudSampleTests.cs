/*
 * Drives the cloud sample screens through a host with a signed-in player, and checks what they
 * show, log and send. A test opens a screen with `Show`, works its controls by name, and then
 * reads labels, searches the log or inspects the requests that the host's service received.
 * Failures are staged through `Faults`, which takes a piece of the address and makes matching
 * requests fail, stall or get a prepared answer. xUnit builds a new instance for each test, so
 * each starts with its own host, which `Dispose` ends. Within a test the order matters, as later
 * steps build on what earlier ones left on the screen and the service.
 */
using System.Text.Json;
using Farwind.Demo.Service;
using Farwind.Platform.Video;

namespace Farwind.Sdk.Tests;

public sealed class CloudSampleTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Open().SignIn(DemoUsers.Nova);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RewardsArePagedWithWrapAroundAndTwoIcons()
    {
        // Paging before a list is chosen has nothing to page through, so the counter has to stay
        // at NONE.
        _host.Show("rewards").Use("next");
        Assert.Equal("NONE", _host.Read("counter"));

        _host.Use("My rewards");
        Assert.Equal(["My rewards"], ChosenLists());
        // Takes the total from the screen, so the test holds for any number of rewards: "Reward
        // 1/7" splits into "Reward 1" and "7", and the wrap-around is then checked against 7.
        string count = _host.Read("counter").Split('/')[1];
        _host.Use("previous");
        Assert.Equal($"Reward {count}/{count}", _host.Read("counter"));
        _host.Use("next");
        Assert.Equal($"Reward 1/{count}", _host.Read("counter"));
        Assert.All(["earned icon", "inactive icon"], icon => Assert.NotNull(_host.Find<Picture>(icon).Texture));

        // Choosing the other list starts again at its first entry, so a single step forward gives
        // 2 of 10.
        Array.ForEach(["Templates", "next"], _host.Use);
        Assert.Equal(["Templates"], ChosenLists());
        Assert.Equal("Template 2/10", _host.Read("counter"));
        Assert.Equal(
            ["Moonwalker", "To earn it: Land on a moon.", "Counts: LandOnMoon, once", "A badge from Farwind.", "Game: Farwind"],
            [_host.Read("heading"), .. Enumerable.Range(1, 4).Select(line => _host.Read($"detail {line}"))]);
        Assert.Empty(_host.OverflowingLabels());

        // Pressing the list that is already chosen has to load it again: with the prepared empty
        // answer the counter falls back from 2/10 to NONE.
        _host.Service.Faults.Answer("reward-templates", """{"data":[]}""");
        _host.Use("Templates");
        Assert.Equal("NONE", _host.Read("counter"));
    }

    /// <summary>A badge reads as a child or a parent would say it: its title, whether it was earned, and how, without field names.</summary>
    [Fact]
    public void ARewardSaysWhetherAndHowItWasEarnedInPlainWords()
    {
        // The property names become the JSON keys of the answer, so renaming one changes what the
        // screen receives. Both rewards carry the texts for the earned and the unearned state,
        // which leaves `rewarded` alone to decide which of them the card shows.
        object Reward(string title, bool rewarded) => new
        {
            rewarded,
            experience = "Farwind",
            rewardData = new
            {
                title,
                description = "A badge.",
                howToGetIt = "Launch a rocket.",
                howYouGotIt = "You launched a rocket.",
                buttonTextUnlocked = "Well done!",
                buttonTextInactive = "Give it a try!",
                iconUrl = "icons/rocket.png",
                inactiveIconUrl = "icons/inactive/rocket.png",
            },
        };
        _host.Service.Faults.Answer("/api/v1/rewards", JsonSerializer.Serialize(new { data = new[] { Reward("Lift-off", true), Reward("Moonwalker", false) } }));
        _host.Show("rewards").Use("My rewards");
        Assert.Equal(
            ["Lift-off", "You have earned this badge!", "A badge.", "You launched a rocket.", "Well done!", "Game: Farwind"],
            Card());

        _host.Use("next");
        Assert.Equal(
            ["Moonwalker", "Not earned yet.", "A badge.", "To earn it: Launch a rocket.", "Give it a try!", "Game: Farwind"],
            Card());
    }

    [Theory]
    [InlineData("My rewards", "Your rewards could not be loaded.")]
    [InlineData("Templates", "The reward rules could not be loaded.")]
    public void RewardsThatCannotBeLoadedSayWhatFailedAndCanBeTriedAgain(string control, string failure)
    {
        _host.Show("rewards");
        // The fault lasts only for this block. It has to end before "try again" is pressed, or the
        // retry would fail as well.
        using (_host.Service.Faults.Drop(""))
        {
            Array.ForEach(["could not be loaded", "Exception : "], _host.AllowError);
            _host.Click(control);
            _host.AdvanceUntil(() => _host.Shows("load failed"), seconds: 1);
            Assert.Equal(failure, _host.Read("load failed"));
            // Neither an old card nor the loading sign may remain beside the failure text; the
            // assertion fails if either one is showing.
            Assert.False(_host.Shows("heading") || _host.Shows("Brickloader"));
        }

        _host.Use("try again");
        Assert.False(_host.Shows("load failed"));
        // Accepts both lists because the theory runs once for each; a fresh load starts at entry
        // 1, whatever the total.
        Assert.Matches(@"^(Reward|Template) 1/\d+$", _host.Read("counter"));
    }

    [Fact]
    public void RewardsThatLoadShowSoAndALateAnswerIsDropped()
    {
        _host.Show("rewards");
        // Held in a variable without `using`, because the stalled answer has to be let go in the
        // middle of the test, after the other list has been chosen.
        Fault slow = _host.Service.Faults.Stall("/api/v1/rewards");
        _host.Use("My rewards");
        Assert.Equal((true, false), (_host.Shows("Brickloader"), _host.Shows("heading")));

        _host.Use("Templates");
        slow.Dispose();
        // Gives the released answer twelve frames to arrive. Without them the test would pass even
        // if a late answer did overwrite the templates.
        _host.Step(12);

        Assert.Equal(("Template 1/10", false), (_host.Read("counter"), _host.Shows("Brickloader")));
    }

    [Fact]
    public void AppStateLogsEachOutcome()
    {
        // The first download has to fail because nothing has been uploaded yet, so this order of
        // download, upload, download is part of the test.
        _host.Show("app-state").Expect("Download", "Download failed");
        _host.Expect("Upload", "Upload successful");
        _host.Expect("Download", "Download successful");
        _host.Expect("All friends", "Download friends state successful");
        _host.Expect("First friend", "Download single friend state successful");
        // Only the request for a single friend names a user in its address; the one for all
        // friends must not add to the count.
        Assert.Equal(1, _host.CountRequests("GET", "userId="));

        // Set last, since it would also break the uploads and downloads above.
        _host.Service.Faults.Fail("/state");
        _host.Expect("Upload", "Upload failed");
    }

    [Fact]
    public void EveryActionOnAnUnknownProjectLogsItsFailureLine()
    {
        // With the field still empty the sample asks for an ID. Only after 404 is typed do the
        // actions reach the case of a project that isn't known.
        _host.Show("projects").ExpectError("Shared with", "You need to enter a valid project ID first.");
        _host.Type("project id", "404");

        foreach (string action in new[] { "Delete", "Download", "Share", "Unshare" })
        {
            _host.ExpectError(
                action, $"<==================== {action} failed! Check if you have entered the correct project ID ====================>");
        }
    }

    /// <summary>
    /// Follows one project through its life. Each step needs the one before: sharing gives the list
    /// its friends, listing gives the paging its key, and deletion comes last because it leaves
    /// nothing to work on.
    /// </summary>
    [Fact]
    public void AProjectIsListedSharedPagedDownloadedAndDeleted()
    {
        _host.Show("projects").Expect("My projects", $"      Project Server ID : {DemoUsers.NovasProjectId}      Project category : ");
        Assert.Contains(_host.Log, line => line.Contains(" You have 1 project ="));
        _host.Type("project id", DemoUsers.NovasProjectId);
        _host.Expect("Share", "Shared with 2 friends");
        // Paging needs the key that "Shared with" leaves behind, so it is refused until a first
        // page has been listed.
        _host.Expect("Next page", "Ask for the first page of friends before the next one.");
        _host.Expect("Shared with", "This project is shared with 1 friend =");
        // Two friends come one to a page: the first page leaves a key for the second, and the
        // second, being the last, clears it.
        Assert.NotEmpty(_host.Read("next key"));
        _host.Expect("Next page", "This is the last page");
        Assert.Empty(_host.Read("next key"));

        _host.Expect("Unshare", "Removed permission from 2 friends");
        _host.Expect("Download", "Downloaded project at ");
        Assert.Single(Directory.GetFiles(Path.Combine(_host.DataFolder, "samples"), "*.tnl"));
        _host.Expect("Delete", "The project was deleted");
        _host.Expect("My projects", "You have 0 projects");
    }

    [Fact]
    public void AKnownProductCodeLogsItsFields()
    {
        BoxedSet set = BoxCodes.Sets[0];
        _host.Show("registration").ExpectError("Validate code", "Enter a code first.");
        _host.Type("code", set.Code);
        _host.Expect("Validate code", "Is valid : True");
        // `Assert.Contains` on a collection compares whole entries, so title and brick count each
        // have to be a complete line in the log, not a part of one.
        Assert.All([$"Title : {set.Title}", $"Brick count : {set.BrickCount}"], line => Assert.Contains(line, _host.Log));
        _host.Expect("Redeem code", "Is registered : True");

        _host.Click("Regional service");
        _host.Expect("Redeem code", $"Product number : {set.ProductNumber}");
        // The code was redeemed once before the switch and once after it. A count of exactly 1
        // shows that only the second went to the regional address.
        Assert.Equal(1, _host.CountRequests("POST", "/registration-cn/"));
        _host.Service.Faults.Fail("/redeem");
        _host.Expect("Redeem code", "The code could not be redeemed: the service had a problem.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheScanWindowOpensAfterALoginAndItsOutcomeIsReported(bool known)
    {
        // The camera takes its picture from this static path, so the file has to be in place
        // before the scan window opens.
        DeviceCamera.Source = Path.Combine(_host.DataFolder, "box.png");
        File.WriteAllBytes(DeviceCamera.Source, QrPicture.Png(known ? BoxCodes.Sets[0].Code : "unknown"));
        // The host starts signed in; without this logout the scan would not have to ask for a
        // login first.
        _host.Await(_host.SignInService.Logout());
        _host.Show("registration-scan").Use("Scan a box");
        Assert.True(_host.Shows("loading background"));

        _host.AnswerLogin(DemoUsers.Nova);
        _host.Click("allow");
        _host.Advance(3);

        // A known code gives (true, false, false) and an unknown one (false, true, false): exactly
        // one outcome is reported, and the loading background is gone in both.
        Assert.Equal((known, !known, false), (_host.HasLogged("Product registered : "), _host.Shows("failed popup"), _host.Shows("loading background")));
    }

    [Fact]
    public void AScreenshotAndGameEventsAreUploaded()
    {
        _host.Show("gallery").Expect("Upload a screenshot", "The screenshot was uploaded.");
        // Decoding the saved file proves that it is a readable picture, and its width that it
        // spans the whole display.
        Assert.Equal(Display.Width, Texture.Decode(File.ReadAllBytes(Path.Combine(_host.DataFolder, "Screenshot.png")))!.Width);
        Assert.True(_host.HasLogged(_host.Root.resourcesManager.GalleryTags.galleryTags[0].guid));

        _host.Show("game-events").Expect("Unlock avatar items", "The event was uploaded.");
        Assert.Contains(_host.Service.Requests, request => request.Body.Contains("\"UnlockAvatarItem\""));
    }

    /// <summary>
    /// A list counts as chosen when its button has a visible border. `Single` throws if a button is
    /// missing or appears twice, so a renamed button can't pass as one that isn't chosen.
    /// </summary>
    private static List<string> ChosenLists() =>
        [.. new[] { "My rewards", "Templates" }.Where(list => Scene.FindAll<TextButton>().Single(button => button.Name == list).Style.Face.Border.Width > 0)];

    /// <summary>
    /// Gives six strings, the heading and then details 1 to 5, in the order in which the card is
    /// read.
    /// </summary>
    private List<string> Card() => [_host.Read("heading"), .. Enumerable.Range(1, 5).Select(line => _host.Read($"detail {line}"))];
}
