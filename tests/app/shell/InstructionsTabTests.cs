/*
 * Walks through the instructions tab of the running app: from a product to its covers, its booklet
 * or the 3D instructions, and back again. Every test gets its own app, which the constructor has
 * already taken to the tab. Faults set on the demo service play a lost connection, a broken file
 * or a stalled download, and afterwards the tests check what is on screen, what was requested and
 * whether the tab can still be used.
 */
using Farwind.Demo.Service;
using Farwind.Platform.Interface;
using Farwind.Platform.Video;

namespace Farwind.App.Tests;

public sealed class InstructionsTabTests : IDisposable
{
    private readonly TestApp _app = TestApp.StartShell();

    public InstructionsTabTests() => _app.Click("instructions tab");

    public void Dispose() => _app.Dispose();

    /// <summary>Escape goes where the back arrow goes: to the covers, to the products, and only then home.</summary>
    [Theory]
    [InlineData("arrow")]
    [InlineData("escape")]
    public void ABookletOpensFromItsCoverAndLeadsBackTheWayItCame(string back)
    {
        // Kept to show at the end that the way back leads to the same products in the same order.
        string[] products = [.. _app.Cards().Select(card => card.Title.Text)];
        _app.ClickCard("Explorer Pack");
        _app.Advance(0.3f);
        Assert.Equal([true, true, true], _app.Cards().Select(card => card.Picture.Artwork is not null));
        _app.Click("product card");
        Assert.True(_app.WaitForBooklet().PageCount > 1);
        Rect arrow = _app.Find<Element>("instructions back").WorldRect;
        // A page that reached under the arrow would compete with it for taps.
        Assert.DoesNotContain(_app.Find<PdfViewer>("pdf viewer").View.GetAllInChildren<Panel>(), page => page.WorldRect.Overlaps(arrow));
        Assert.False(_app.Shows("tab bar"));

        // The first step back leaves the booklet for the three covers, where the back button
        // stays; the second leaves the covers for the products, where it is gone.
        GoBack();
        Assert.Equal((false, true, Tabs.Instructions), (_app.Shows("pdf viewer"), _app.Shows("tab bar"), TabSwitcher.Require().currentTab));
        Assert.Equal(3, _app.Cards().Count);
        Assert.True(_app.CanClick("instructions back"));

        GoBack();
        _app.Advance(0.3f);
        Assert.Equal(products, _app.Cards().Select(card => card.Title.Text));
        Assert.True(_app.Shows("tab bar") && !_app.Shows("instructions back"));
        Assert.Equal(Tabs.Instructions, TabSwitcher.Require().currentTab);

        // With no arrow left on the product list, both cases use the key for the last step, which
        // now changes the tab.
        _app.Press(Key.Back);
        Assert.Equal(Tabs.Home, TabSwitcher.Require().currentTab);

        void GoBack()
        {
            if (back == "escape")
            {
                _app.Press(Key.Back);
            }
            else
            {
                _app.Click("instructions back");
            }
        }
    }

    [Fact]
    public void ATapOnTheMarginBesideABookletOpensNothingBeneathIt()
    {
        _app.ClickCard("Pocket Shuttle");
        _app.WaitForBooklet();
        Rect viewer = _app.Find<Element>("pdf viewer").WorldRect;
        Rect back = _app.Find<Element>("instructions back").WorldRect;
        CarouselCard card = _app.Cards().First(card => card.WorldRect.X < viewer.X);
        // Halfway between the card's visible left edge and the viewer's. With a card at -40 and a
        // viewer at 100 that is (0 + 100) / 2 = 50, a point on the screen and outside the viewer.
        var margin = new Vector2((Math.Max(0, card.WorldRect.X) + viewer.X) / 2, card.WorldRect.Centre.Y);
        // Guards the premise: without a card below the point, or with the back button there, the
        // tap would prove nothing.
        Assert.True(card.WorldRect.Contains(margin) && !back.Contains(margin), $"No card lies under the margin at {margin}.");
        // Recording starts once the booklet is there, so its own requests are not taken for ones
        // that the tap caused.
        _app.Service.Requests.IsRecording = true;
        _app.Service.Requests.Clear();

        _app.Tap(margin);
        _app.Advance(1);

        Assert.Empty(_app.Service.Requests.To("/api/v1/"));
        Assert.Empty(_app.Service.Requests.To(".pdf"));
        Assert.True(_app.CanClick("instructions back"));
    }

    /// <summary>Only a failed connection check brings the notice; a broken booklet on a good connection just closes.</summary>
    [Theory]
    [InlineData("offline", true)]
    [InlineData("lost on the way", true)]
    [InlineData("broken", false)]
    public void ABookletThatCannotBeHadLeavesTheProductsUsable(string fault, bool notice)
    {
        Faults faults = _app.Service.Faults;
        // The last arm is "lost on the way": the service works until the PDF is asked for, then
        // drops everything and aborts that request, so a connection check made after the failure
        // fails too. "broken" cuts only the PDF short and leaves the connection good.
        _ = fault switch
        {
            "offline" => faults.Drop("/"),
            "broken" => faults.Truncate(".pdf"),
            _ => faults.Answer(".pdf", context =>
            {
                faults.Drop("/");
                context.Abort();
                return Task.CompletedTask;
            }),
        };

        _app.ClickCard("Pocket Shuttle");
        _app.AdvanceUntil(() => !_app.Shows("pdf viewer"));
        _app.Advance(0.3f);

        Assert.Equal(notice, _app.ShowsNotice);
        Assert.True(_app.Shows("tab bar") && !_app.Shows("instructions back"));
        if (notice)
        {
            _app.Click("close notice");
        }

        faults.Clear();
        // With the faults cleared, another product must open, which shows that the failed booklet
        // left nothing in the way.
        _app.ClickCard("Explorer Pack");
        _app.WaitFor("instructions back");
    }

    /// <summary>A booklet that is slow to come can be left with the back button, which ends its download.</summary>
    [Fact]
    public void TheBackButtonShowsWhileABookletDownloadsAndStopsIt()
    {
        _app.Service.Requests.IsRecording = true;
        using (_app.Service.Faults.Stall(".pdf"))
        {
            _app.ClickCard("Pocket Shuttle");
            _app.Advance(1);
            // The base loses its trailing slash so that joining it to the request's target does
            // not double one. Assert.Single also requires that the tap asked for one PDF only.
            Uri booklet = new(DemoService.PublicBase.TrimEnd('/') + Assert.Single(_app.Service.Requests.To(".pdf")).Target);
            Assert.True(_app.Service.Held.Contains(booklet));

            _app.Click("instructions back");
            // The stall is still in force here, so the download ends because the app gave it up
            // and not because the answer was let through.
            _app.AdvanceUntil(() => !_app.Service.Held.Contains(booklet), description: "the download has ended");
        }

        // Leaves time for anything that a cancelled download might still bring up, such as a
        // viewer or a file.
        _app.Advance(1);
        Assert.False(_app.Shows("pdf viewer") || _app.Shows("instructions back"));
        Assert.True(_app.Shows("tab bar"));
        Assert.Empty(Directory.Exists(Path.Combine(_app.DataFolder, "booklets")) ? Directory.GetFiles(Path.Combine(_app.DataFolder, "booklets")) : []);
    }

    [Fact]
    public void ADiskThatRefusesABookletShowsTheSaveNoticeAtEveryTap()
    {
        // A file that bears the folder's name keeps the folder from being created, so saving fails
        // without a change to the disk's rights.
        File.WriteAllText(Path.Combine(_app.DataFolder, "booklets"), "in the way of the folder");

        // The second round shows that the notice comes at each failure and not just at the first.
        for (int tap = 0; tap < 2; tap++)
        {
            _app.ClickCard("Pocket Shuttle");
            _app.ClickWhenReady("close save notice");
            _app.Advance(0.3f);
            Assert.False(_app.ShowsNotice || _app.Shows("pdf viewer"));
            Assert.True(_app.Shows("tab bar"));
        }
    }

    [Fact]
    public void AVisitToThe3DInstructionsEndsOnThisTabWithTheShellWorking()
    {
        for (int visit = 0; visit < 2; visit++)
        {
            _app.ClickCard("Moon Hopper");
            // A missing animator also counts as not sliding, so it is the clickable path that
            // proves the 3D screen is there.
            _app.AdvanceUntil(() => Scene.FindFirst<MEVRA.ScrollViewContentsAnimator>()?.IsSliding != true && _app.CanClick("path 0"));
            // The main scene is unloaded during the visit, so coming back has to load it again.
            // Two visits bring out what piles up over such loads.
            Assert.False(Screens.IsLoaded(Constants.MAIN_SCENE));

            _app.Click("paths back");
            _app.WaitFor("product card");
            _app.Advance(0.3f);
            Assert.Equal(Tabs.Instructions, TabSwitcher.Require().currentTab);
        }

        // Forgets the sounds of the visits, so that the single click expected below belongs to the
        // dashboard tab. A listener left over from an earlier main scene could make it sound
        // twice.
        _app.PlayedSounds.Clear();
        _app.Click("dashboard tab");
        _app.AdvanceUntil(() => _app.Heard("radar-beep").Count > 0, seconds: 60);
        Assert.Single(_app.Heard("click"));
        Assert.True(Scene.FindFirst<VerticalCarousel>()!.Owner.Require<Mask>().Enabled);
        Assert.Single(Scene.FindAll<MevraCommunicator>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutTheServiceAProductEndsInAPopupThatLeadsBackToThisTab(bool byBackKey)
    {
        // The connection is back only after the product list has returned, so the way out of the
        // popup has to work offline.
        using (_app.Service.Faults.Drop("/"))
        {
            _app.ClickCard("Moon Hopper");
            _app.WaitFor("popup ok");
            _app.Advance(0.6f);
            Assert.Equal(MEVRA.PopupManager.ErrorPopup.SkuNoInternet, MEVRA.MevraApplication.PopupManager?.Showing);
            if (byBackKey)
            {
                _app.Press(Key.Back);
            }
            else
            {
                _app.Click("popup ok");
            }

            _app.WaitFor("product card");
        }

        Assert.Equal(Tabs.Instructions, TabSwitcher.Require().currentTab);
        // Back on the popup must close just the popup; the app itself may not take the key as a
        // wish to quit.
        Assert.False(AppRun.QuitRequested);
        _app.ClickCard("Moon Hopper");
        _app.WaitFor("path 0");
    }
}
