/*
 * Walks through the screen where a child picks a model and then a path, and checks that it
 * survives haste, second thoughts and a failing disk. Tests click cards or press the back key at
 * chosen moments, often in the middle of an animation, and then look at the screen's state, its
 * covers and the path that loads. Locked must come back to NONE after each change, or input would
 * stay blocked. Settle lets movement finish where a test needs the screen at rest.
 */
using static Farwind.Experience.Tests.PathScreen;

namespace Farwind.Experience.Tests;

public sealed class ChoosePathTests
{
    /// <summary>
    /// The launch set offers its models first, while the lander goes straight to its path, so a
    /// different card is awaited for each.
    /// </summary>
    [Theory]
    [InlineData(DemoProducts.LaunchSet, "model 1")]
    [InlineData(DemoProducts.Lander, "path 0")]
    public void TheCardsKnockTheLoadingScreenAway(string product, string card)
    {
        using var app = ExperienceHost.Start();
        app.BeginVisit(product);
        // Waits for the logo first, so that the next wait is about a loading screen that was
        // really shown.
        app.Host.AdvanceUntil(() => Scene.Find("logo") is not null);
        app.Host.AdvanceUntil(() => app.Host.CanClick(card) && !app.IsLoading());
        Assert.Equal(InputManager.Zone.NONE, Locked);
    }

    [Fact]
    public void ACoverFliesToTheCentre_EscapeFliesItBack_AndItCanBeChosenAgain()
    {
        using var app = ExperienceHost.Start();
        app.OpenProduct(DemoProducts.LaunchSet);
        app.Click("model 1");
        app.Click("path 1");
        // After 0.65 seconds the flight must be within 10 pixels of its goal, on the way out and
        // on the way back.
        app.Host.Advance(0.65f);
        Assert.True(Vector2.Distance(app.Host.Find("flying cover").Position.XY(), Display.Size / 2) < 10);

        app.Host.Press(Key.Back);
        app.Host.Advance(0.65f);
        Assert.True(Vector2.Distance(app.Host.Find("flying cover").Position.XY(), app.Card(1).GetMainImagePos()) < 10);
        app.Settle();
        // The card's own picture has to be visible again once the flying cover has brought it
        // home.
        Assert.True(app.Card(1).mainImage.ActiveInHierarchy);
        Assert.Equal((false, InputManager.Zone.NONE), (app.IsLoading(), Locked));

        app.ChoosePath(1);
        Assert.Equal(DemoProducts.TrailerPath, app.Player.PathName);
    }

    [Fact]
    public void APathChosenWhileTheLoadingScreenIsLeavingStillLoads()
    {
        using var app = ExperienceHost.Start();
        app.BeginVisit(DemoProducts.Lander);
        app.Host.AdvanceUntil(() => ExperienceHost.CardsAreSliding);
        app.Host.Click(Display.Size / 2);
        Assert.True(app.IsLoading());
        // Pressed with the loading screen still up; within 0.3 seconds the input lock must be free
        // again.
        app.Host.Click("path 0");
        app.Host.Advance(0.3f);
        Assert.Equal(InputManager.Zone.NONE, Locked);

        app.Host.Press(Key.Back);
        app.Host.Advance(0.2f);
        app.ChoosePath(0);
        Assert.Equal(DemoProducts.LanderPath, app.Player.PathName);
    }

    [Fact]
    public void ATouchEndsTheSlideInAndTheButtonsStillCome()
    {
        using var app = ExperienceHost.Start();
        app.OpenProduct(DemoProducts.LaunchSet);
        app.Settle();
        Assert.False(app.Host.CanClick("parts list"));
        app.Host.Click("model 0");
        // Touches a spot near the edge while the cards slide in. No time passes before the check,
        // so the touch itself must end the slide and bring the buttons.
        app.Host.Click(new Vector2(640, 40));
        Assert.True(app.Host.CanClick("path 1") && app.Host.CanClick("parts list"));
    }

    [Fact]
    public void ThePartsListOpensAndReturns_EscapeTwiceLeaves_AndASecondVisitWorks()
    {
        using var app = ExperienceHost.Start();
        app.OpenProduct(DemoProducts.LaunchSet);
        app.Click("model 0");
        app.Click("parts list");
        // Goes back just 0.3 seconds after opening the list, and then opens it again to show that
        // the early return left it usable.
        app.Host.Advance(0.3f);
        app.Host.Press(Key.Back);
        app.Click("parts list");
        app.Click("parts list back");
        app.Settle();
        Assert.NotNull(app.Card(0).mainImage.Texture.IfAlive());

        app.Host.Press(Key.Back);
        // The first press returns from the paths to the models, the second leaves for the start
        // screen.
        Assert.Equal(ChoosePathUI.State.SUBMODEL_VIEW, Ui.CurrentState);
        app.Host.Press(Key.Back);
        app.Host.AdvanceUntil(() => app.Host.CanClick("start"));
        app.OpenPath(DemoProducts.Lander);
        Assert.True(Input.MultiTouch);
    }

    [Fact]
    public void AVisitThatContinuesPicksTheLastCardsByItself()
    {
        using var app = ExperienceHost.Start();
        // Plays the second path of the second model first, so that there is a last choice for
        // "Continue" to repeat after the restart.
        app.OpenPath(DemoProducts.LaunchSet, model: 1, path: 1);
        app.Restart().Example.LoadSku(DemoProducts.LaunchSet, ExperienceSetup.SpaceThemeId, "Continue");
        app.Host.AdvanceUntil(() => Scene.Find("continue cover") is not null);
        // The cards must not take clicks while the choice is being made for the child.
        Assert.False(app.Host.CanClick("model 0"));
        app.Host.AdvanceUntil(() => !Ui.IsRunning);
        Assert.Equal(DemoProducts.TrailerPath, app.Player.PathName);
    }

    /// <summary>A cover that the disk would not keep is shown from its answer, also when the child comes back from a path.</summary>
    [Fact]
    public void ACoverThatCannotBeCachedIsStillShownAndTheDiskIsReported()
    {
        using var app = ExperienceHost.Start();
        Directory.CreateDirectory(Path.Join(app.Host.DataFolder, "data"));
        // A file stands where the cache needs a folder of that name, so saving a cover fails.
        File.WriteAllText(Path.Join(app.Host.DataFolder, "data", "Images"), "in the way of the folder");
        int refusals = 0;
        SaveFailures.Reported += () => refusals++;
        Texture missing = AssetCache.GetLazyLoadResourceEntity<Texture>(ThemeResources.MissingPicture)!;

        app.OpenProduct(DemoProducts.Station);
        AssertCoversShown();
        app.ChoosePath(0);
        app.Host.Press(Key.Back);
        app.Host.AdvanceUntil(() => app.Host.CanClick("path 1") && !ExperienceHost.CardsAreSliding);
        AssertCoversShown();
        Assert.True(refusals > 0);

        // The picture for missing covers is refused too, so falling back on it does not pass as
        // showing the cover.
        void AssertCoversShown() => Assert.All([app.Card(0).mainImage.Texture, app.Card(1).mainImage.Texture], cover =>
            Assert.True(cover.IsAlive() && cover != missing && cover.Width > 1));
    }

    [Fact]
    public void EscapeWhileTheBricksDownloadReturnsToTheCards()
    {
        using ExperienceHost app = WithCompleted(0);
        app.Host.Click("path 1");
        // Waits until the download shows its progress, so that the back key interrupts a load that
        // is under way.
        app.Host.AdvanceUntil(() => app.Application.loadingScreen.loadingProgressAnimator.State is not (null or "Empty"));
        app.Host.Press(Key.Back);
        app.Settle();
        Assert.Equal((ChoosePathUI.State.PATH_VIEW, InputManager.Zone.NONE, null), (Ui.CurrentState, Locked, app.Popup));
        app.ChoosePath(1);
    }

    /// <summary>
    /// The strip holds cards 0 to 6: index -3 ends at the first, 99 at the last, and 3 can stand in
    /// the middle.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(3, 3)]
    [InlineData(99, 6)]
    public void ALongStripBringsTheChosenCardAsNearToTheMiddleAsItsEndsAllow(int index, int shown)
    {
        using ExperienceHost app = WithCompleted(0);
        // Adds five cards to the two already there, which makes the strip wider than the display.
        for (int i = 2; i < 7; i++)
        {
            PathElement extra = Ui.pathTemplate();
            extra.Init(app.Application.Submodel.Must().Paths[0], new PathProgress(), Ui.LoadPath, Ui.particleCamera);
            extra.indexInList = i;
            Ui.contentParentRect.Add(extra.Owner);
            extra.Owner.SetActive(true);
        }

        Ui.scrollViewController.SetFocusedItem(index, immediately: false);
        app.Host.Advance(3);
        Rect strip = Ui.contentParentRect.WorldRect;
        // At the ends the strip's edge must meet the display's edge; otherwise the card's centre
        // must be at 640, half of 1280. Half a pixel is tolerated.
        Assert.Equal(0, shown switch { 0 => strip.X, 6 => strip.Right - Display.Width, _ => app.Centre($"path {shown}").X - 640 }, 0.5f);
    }

    /// <summary>
    /// Of eight bricks, 0.49 is 3.92 and shows 3, as part bricks are dropped; but 0.01 already
    /// shows 1, so a path once begun does not look untouched.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.01f, 1)]
    [InlineData(0.49f, 3)]
    [InlineData(1, 8)]
    public void ACardsBarFillsInWholeBricks(float progress, int bricks)
    {
        using ExperienceHost app = WithCompleted(0);
        ProgressBar bar = app.Card(0).progressSlider;
        bar.SetProgress(progress);
        // The first stump position is the width of one brick, so the mask's width divided by it
        // gives the number shown. A hidden image counts as 0.
        Assert.Equal(bricks, bar.progressImage.ActiveSelf ? bar.maskRectTransform.Width / bar.stumpsPositions[0] : 0);
    }

    [Fact]
    public void ACompletedPathCelebratesOnce()
    {
        using ExperienceHost app = WithCompleted(1);
        Assert.True(app.Card(0).particleRawImage.ActiveSelf);
        Assert.False(app.Card(1).CheckMarkObject.ActiveSelf);
        // Shows the cards a second time: the check mark must stay, but the particles must not play
        // again.
        Ui.ReturnFromPath();
        app.Settle();
        Assert.False(app.Card(0).particleRawImage.ActiveSelf);
        Assert.True(app.Host.CanClick("check mark 0"));
    }
}
