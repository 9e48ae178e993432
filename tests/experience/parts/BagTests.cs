/*
 * Plays a product through its interface until a parts bag is on screen, then checks what the bag
 * holds, how it opens and what remains when the child leaves early. Open returns with the bag
 * already showing, and TouchOpen supplies the two clicks that opening takes. The tests expect the
 * bag to be recorded as opened by the time the full-screen parts panel has arrived, not while the
 * bricks are still bursting out. Contents searches the scene afresh at each read, so it follows
 * the bricks as they come and go.
 */
using Farwind.Demo.Content;

namespace Farwind.Experience.Tests;

public sealed class BagTests
{
    private const int Rocket = 0;
    private const int Rover = 1;

    private static List<BrickJiggler> Contents => Scene.FindAll<BrickJiggler>();

    [Fact]
    public void ABagHoldsItsWobblingBricksUntilTheyBurstOut()
    {
        using ExperienceHost app = Open(Rocket);

        // The largest few fit only at some angles.
        int packed = app.Player.PathInfo.StepBricksList.Count(brick => brick.Bag?.Number == 1);
        // Up to five bricks may be left out: with 40 packed, 35 to 40 pass and 41 fails.
        Assert.InRange(Contents.Count, packed - 5, packed);
        // CountBy lists the colours in the order they are first met, so the rarest colour must
        // come first and the commonest last. Shares of 2, 5, 4, 9 pass and 3, 2, 9 fail; the order
        // in between is not checked.
        int[] shares = [.. Contents.CountBy(brick => brick.Owner.GetInChildren<Renderer>()!.SharedMaterial!.Colour).Select(colour => colour.Value)];
        Assert.Equal((shares.Min(), shares.Max()), (shares[0], shares[^1]));

        SceneObject first = Contents[0].Owner;
        Vector3 resting = first.Position;
        app.Host.AdvanceUntil(() => Vector3.Distance(first.Position, resting) > 0.001f, seconds: 2);

        // Measured before the touch, because the bricks must later lie more than twice as far out
        // as this.
        float spread = Spread();
        TouchOpen(app);
        app.Host.Advance(1);
        Assert.True(Spread() > 2 * spread);
        Assert.False(app.Application.BiProgressTracker.IsBagOpened(1));

        app.AwaitFullScreenPanel();
        Assert.True(app.Application.BiProgressTracker.IsBagOpened(1));
        Assert.False(app.Application.StepCamera.Must().Camera.Orthographic);
        // Inactive objects are searched too, so bricks that were merely switched off would fail
        // here.
        Assert.Empty(Scene.FindAll<BrickJiggler>(includeInactive: true));
        Assert.Equal(2, app.Host.PlayedSounds.Count(sound => sound.Contains("bag-", StringComparison.Ordinal)));

        // A step takes two presses here: one leaves the full-screen panel for the step, the next
        // brings up the panel of the step after it.
        app.Click("next");
        app.AwaitStep(0);
        app.Click("next");
        app.AwaitFullScreenPanel();
        app.Click("next");
        app.AwaitStep(1);
        app.Restart().OpenPath(DemoProducts.LaunchSet, Rocket);
        // Gives the bag a second to appear, so that its absence below means something.
        app.Host.Advance(1);
        Assert.Equal(1, app.Player.TargetStep);
        Assert.False(app.IsShowingBag);

        // Mean distance from the origin, ignoring depth. Average throws on an empty list, so the
        // bricks must still exist a second after the touch.
        static float Spread() => Contents.Average(brick => brick.Owner.Position.XY().Length());
    }

    [Fact]
    public void LooseBricksAreShownBesideTheBagBeforeItOpens()
    {
        using ExperienceHost app = Open(Rover);
        int loose = Scene.FindFirst<BrickBag>()!.LooseStepBricks.Count;
        Assert.InRange(loose, 1, 3);

        // A single click brings out the loose bricks and moves the bag to the left; the bag must
        // still be showing three seconds later.
        app.Host.Click(PartsScreen.OnTheModel);
        app.Host.Advance(3);
        Assert.True(app.IsShowingBag);
        Assert.True(app.Host.Find("bag").Position.X < -4);
        List<LooseBrickImage> images = Scene.FindAll<LooseBrickImage>();
        Assert.Equal(loose, images.Count);
        Assert.All(images, image =>
        {
            Assert.True(Display.SafeArea.Contains(image.brickImage.WorldRect.Max));
            Colour[] pixels = ((RenderTexture)image.brickImage.Texture!).ReadBack().GetPixels();
            // An average alpha near 0 would be an empty picture and near 1 a filled one; the range
            // asks for a brick with clear space around it.
            Assert.InRange(pixels.Average(pixel => pixel.A), 0.02f, 0.9f);
        });

        app.Host.Click(PartsScreen.OnTheModel);
        app.AwaitFullScreenPanel();
        Assert.Empty(Scene.FindAll<LooseBrickImage>(includeInactive: true));
        Assert.Empty(Scene.FindAll<LooseBrickCamera>(includeInactive: true));
    }

    [Fact]
    public void ClearBricksAreDrawnInTheBagToo()
    {
        using ExperienceHost app = Open(0, DemoProducts.Station);
        app.Host.Step(draw: true);
        Renderer[] clear = [.. Contents.Select(brick => brick.Owner.GetInChildren<Renderer>()!)
            .Where(shell => shell.SharedMaterial!.Queue >= RenderQueue.Transparent)];
        // Assert.All passes on an empty array, so this line keeps the test from succeeding without
        // a single clear brick.
        Assert.NotEmpty(clear);
        Assert.All(clear, shell => Assert.True(shell.IsVisible));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.8f)]
    public void LeavingDuringTheOpeningLeavesTheBagWholeAndUnopened(float seconds)
    {
        using ExperienceHost app = Open(Rocket);
        TouchOpen(app);
        app.Host.Advance(seconds);
        app.Host.Press(Key.Back);
        app.ChoosePath(0);
        // Leaves time for anything still running from the interrupted opening to show itself
        // before the bag is checked.
        app.Host.Advance(2);

        Assert.True(app.IsShowingBag);
        Assert.False(app.Application.BiProgressTracker.IsBagOpened(1));
        Assert.True(BrickBagData.Shared.plasticBagObject!.ActiveInHierarchy);
        Assert.False(BrickBagData.Shared.bagOpenFx!.ActiveSelf);
        Assert.NotEmpty(Contents);
    }

    [Fact]
    public void TheWayOutOfTheBagLooksAndSitsLikeTheExit_AndWhereThePreviousStepWouldBeATouchOpensTheBag()
    {
        using ExperienceHost app = Open(Rocket);
        IconButton way = app.Host.Find<IconButton>("bag back");
        var exit = (IconButton)app.Application.MevraUI.Must().StepPanelUI.exitBiButton;
        Assert.Equal((Icons.Close, exit.Style, exit.WorldRect), (way.Icon.Artwork, way.Style, way.WorldRect));
        // Clicks where the exit stands rather than on the bag's own button, which proves that the
        // two share one place.
        app.Host.Click(exit.WorldRect.Centre);
        app.Host.AdvanceUntil(() => app.Host.CanClick("path 0"));
        Assert.False(app.Application.BiProgressTracker.IsBagOpened(1));

        app.ChoosePath(0);
        app.Host.AdvanceUntil(() => app.IsShowingBag);
        app.Host.Advance(0.4f);

        // Where the previous button stands on every other step.
        float unit = Display.Height / 1080f;
        // The single argument fills both coordinates. On a display 720 high, unit is 2/3 and both
        // touches land near (83, 83).
        TouchOpen(app, at: new Vector2(124 * unit));
        app.AwaitFullScreenPanel();
        Assert.True(app.Application.BiProgressTracker.IsBagOpened(1));
    }

    /// <summary>The first touch shows the loose bricks.</summary>
    private static void TouchOpen(ExperienceHost app, Vector2? at = null)
    {
        app.Host.Click(at ?? PartsScreen.OnTheModel);
        app.Host.Advance(0.5f);
        app.Host.Click(at ?? PartsScreen.OnTheModel);
    }

    private static ExperienceHost Open(int model, string product = DemoProducts.LaunchSet)
    {
        var app = ExperienceHost.Start();
        app.OpenPath(product, model);
        app.Host.AdvanceUntil(() => app.IsShowingBag);
        app.Host.Advance(0.4f);
        return app;
    }
}
