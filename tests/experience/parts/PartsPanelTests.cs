/*
 * Follows the parts panel through its small, full-screen, collapsed and slid-away states while
 * steps change around it. Many tests start from PartsScreen.OpenSmall, with bags and automatic
 * full screen off, move the panel with clicks, drags or the back key, and finish in AssertAtRest
 * or AssertCollapsed. The waits matter: AwaitStep and AwaitFullScreenPanel let a change finish
 * before anything is measured. Panel and part positions are compared as viewport fractions from 0
 * to 1, so pixel positions are divided by the display size first.
 */
using Farwind.Demo.Content;
using Farwind.Rendering;
using static MEVRA.EopManager;

namespace Farwind.Experience.Tests;

public sealed class PartsPanelTests
{
    /// <summary>
    /// The full range of viewport coordinates. For the panel's camera it means the whole display,
    /// for parts seen through that camera the whole panel.
    /// </summary>
    private static readonly Rect s_wholeScreen = new(0, 0, 1, 1);

    [Fact]
    public void AStepWaitsBehindTheFullScreenPanelWhileItsPartsAreTurned()
    {
        // Automatic full screen is left as it is, but bags are turned off so that none comes
        // before the panel.
        using var app = ExperienceHost.Start(settings => settings.DisableBags = true);
        app.OpenPath(DemoProducts.LaunchSet);
        app.AwaitFullScreenPanel();
        List<StepBrick> bricks = app.Player.PathInfo.Steps[0].bricks;
        Assert.Equal(s_wholeScreen, app.PanelViewport);
        // Labels count groups of equal bricks: "3x" and "2x" account for five.
        Assert.Equal(bricks.Count, Counts(app).Sum());

        StepBrickEop part = app.PartCopies[0];
        Vector2 onPart = app.PartsPanel.EopCamera.Camera.WorldToScreen(part.Pivot.Position).XY();
        // Drags by one inch, whatever the display's density.
        app.Host.Drag(onPart, onPart + new Vector2(Display.DotsPerInch, 0));
        app.Host.Advance(0.5f);
        // Euler angles are read from 0 to 360, so this is a turn of between -55 and -40 degrees.
        Assert.InRange(part.Pivot.EulerAngles.Y, 305, 320);
        Assert.All(app.PartCopies.Skip(1), other => Assert.Equal(Quaternion.Identity, other.Pivot.Rotation));
        Assert.Equal(EopState.FULLSCREEN, app.PartsPanel.State);

        app.Click("next");
        // Goes on one frame at a time, so that not even a single frame may show the step's bricks
        // while the panel still fills the screen.
        while (app.PartsPanel.State == EopState.FULLSCREEN)
        {
            Assert.DoesNotContain(bricks, brick => brick.Owner.ActiveInHierarchy);
            app.Host.Step();
        }

        app.AwaitStep(0);
        Assert.All(bricks, brick => Assert.True(brick.Owner.ActiveInHierarchy));
        // The turned part must be back at its starting rotation once the panel is small again.
        Assert.Equal(0, Rotations.Angle(Quaternion.Identity, part.Pivot.Rotation));
        AssertAtRest(app);
    }

    [Fact]
    public void WithoutAutomaticFullScreenThePanelResizesAndOpensOnRequest()
    {
        using ExperienceHost app = PartsScreen.OpenSmall();
        Rect roomy = app.PanelViewport;
        // With a StepCount of 10, last is 8: the jump goes to step 6 and the press to step 7,
        // where the panel must be narrower than at the first step but keep its top edge.
        int last = app.Player.StepCount - 2;
        app.JumpTo(step => step.index == last - 2);
        app.Click("next");
        app.AwaitStep(last - 1);
        Assert.True(app.PanelViewport.Width < roomy.Width);
        Assert.Equal(roomy.Top, app.PanelViewport.Top, 0.002f);
        AssertAtRest(app);

        // The back key, a click beside the parts and the previous button must each close the panel
        // and leave the step as it is; here "previous" does not go back a step.
        foreach (Action close in new Action[] { () => app.Host.Press(Key.Back), () => app.Host.Click(new Vector2(640, 700)), () => app.Click("previous") })
        {
            app.Click("parts panel");
            app.AwaitFullScreenPanel();
            Assert.False(app.Host.CanClick("exit"));
            close();
            app.Host.Advance(0.5f);
            Assert.Equal(last - 1, app.Player.TargetStep);
            AssertAtRest(app);
        }
    }

    [Fact]
    public void OrbitingSlidesThePanelAwayAndAStepMayChangeWhileItReturns()
    {
        using ExperienceHost app = PartsScreen.OpenSmall();
        Orbit(app);
        // A right edge at or below 0 puts the whole panel beyond the left side of the display.
        Assert.True(app.PanelViewport.Right <= 0);

        app.Host.MouseUp();
        // Five frames after the release the panel is still on its way back, which is when the step
        // has to change.
        app.Host.Step(5);
        app.Player.NextStep();
        app.AwaitStep(1);
        AssertAtRest(app);
    }

    [Fact]
    public void LeavingInTheMiddleOfAnOrbitDoesNotHideTheNextPathsPanel()
    {
        using ExperienceHost app = PartsScreen.OpenSmall();
        Orbit(app);
        // Leaves while the mouse button is still down, so the release reaches the app only after
        // the path has been left.
        app.Host.Press(Key.Back);
        app.Host.MouseUp();
        app.ChoosePath(0);
        app.AwaitStep(0);
        AssertAtRest(app);
    }

    [Fact]
    public void ASubBuildTransitionEndsInTheFullScreenPanelAndThenTheStep()
    {
        using ExperienceHost app = PartsScreen.OpenSmall(DemoProducts.LaunchSet, model: 1);
        int entry = app.Player.PathInfo.Steps.FindIndex(step => step.Parent?.SubBuild.Name == "Camera head");
        // Starts one step before the sub-build, so that the next press crosses into it.
        app.JumpTo(step => step.index == entry - 1);
        app.Click("menu");
        app.Host.Advance(0.5f);
        // OpenSmall starts with automatic full screen off; the menu turns it on for the steps that
        // follow.
        app.Click("auto full screen");
        bool hadTransition = false;
        app.Player.TransitionEndedEvent += _ => hadTransition = true;

        // The second step shows that only the first was prepared ahead by the transition.
        foreach (StepInfo step in app.Player.PathInfo.Steps.GetRange(entry, 2))
        {
            app.Click("next");
            if (step.index == entry)
            {
                // An eager press, before the panel has begun to grow, must not start a second change beneath it.
                app.Host.AdvanceUntil(() => hadTransition);
                app.Click("next");
                Assert.Equal(entry, app.Player.TargetStep);
            }

            app.AwaitFullScreenPanel();
            // Single also demands that the panel holds exactly one copy, so a part left over from
            // the step before would fail.
            Assert.Equal(step.bricks[0].Brick, app.PartCopies.Single().StepBrick.Must().Brick);
            app.Click("next");
            app.AwaitStep(step.index);
            AssertAtRest(app);
        }

        Assert.True(hadTransition);
    }

    [Fact]
    public void ACollapsedPanelStaysCollapsedAcrossStepsAndRestarts()
    {
        using ExperienceHost app = PartsScreen.OpenSmall();
        // Collapses the panel once; the loop and the restart then check that nothing opens it
        // again by itself.
        app.Click("parts handle");
        for (int step = 1; step <= 2; step++)
        {
            app.Click("next");
            app.AwaitStep(step);
            AssertCollapsed(app);
        }

        app.Restart().OpenPath(DemoProducts.Lander);
        app.AwaitStep(2);
        AssertCollapsed(app);

        // Dragging the handle to the right opens the panel, and dragging the panel to the left
        // collapses it again.
        app.Host.Drag("parts handle", new Vector2(200, 0));
        app.Host.Advance(0.5f);
        AssertAtRest(app);
        Assert.False(EopCollapseController.IsEopCollapsed());

        app.Host.Drag("parts panel", new Vector2(-60, 0));
        app.Host.Advance(0.5f);
        AssertCollapsed(app);
    }

    [Fact]
    public void EveryStepsPartsLieInsideThePanelWithoutOverlapping()
    {
        using ExperienceHost app = PartsScreen.OpenSmall(DemoProducts.LaunchSet, model: 1);
        // Steps without bricks, or marked to show no panel, have nothing to lay out.
        foreach (StepInfo step in app.Player.PathInfo.Steps.Where(step => step.bricks.Count > 0 && !step.dontShowEop))
        {
            app.Player.SlideToStep(step.index);
            app.Player.SlidingEnded();
            app.Host.Step(20, draw: false);
            Rect[] covered = CoveredByParts(app);
            Assert.Equal(step.bricks.Count, Counts(app).Sum());
            // Each rectangle overlaps itself once, so three that stay apart sum to 3, while one
            // overlapping pair among them makes 5.
            Assert.Equal(covered.Length, covered.Sum(one => covered.Count(one.Overlaps)));
            AssertAtRest(app);
        }
    }

    /// <summary>Each row length is tried, but what the grid allocates must grow with the groups as they do, not with their square.</summary>
    [Fact]
    public void LayingOutMoreGroupsAllocatesInProportion()
    {
        using ExperienceHost app = PartsScreen.OpenSmall();
        List<StepBrickEop> copies = app.PartCopies;
        (long few, long many) = (Allocated(16), Allocated(64));
        // Four times the groups may cost up to five times the memory: 1000 bytes allow 5000,
        // whereas growth with the square would need about 16000.
        Assert.True(many <= 5 * few, $"16 groups allocated {few} bytes and 64 groups {many}.");

        long Allocated(int count)
        {
            // Reuses the few copies in turn, so any number of groups can be made: with 5 copies,
            // group 7 takes copy 2.
            List<EopBrickGroup> groups = [.. Enumerable.Range(0, count).Select(i => new EopBrickGroup([copies[i % copies.Count]]))];
            // A first run takes the one-off allocations, so that the measured run below shows just
            // the repeating cost.
            _ = app.PartsPanel.CreateBricksGrid(groups);
            long before = GC.GetAllocatedBytesForCurrentThread();
            _ = app.PartsPanel.CreateBricksGrid(groups);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void ALongSolarWingStaysClearOfThePanelsHandle()
    {
        using ExperienceHost app = PartsScreen.OpenSmall(DemoProducts.Station);
        Camera camera = app.Application.StepCamera.Must().Camera;
        Panel tab = app.Host.Find("parts handle").GetAllInChildren<Panel>().First();
        List<StepInfo> wing = [.. app.Player.PathInfo.Steps.Where(step => step.Parent?.SubBuild.Name == "Solar wing")];
        // Without steps in the wing the loop would check nothing and the test would pass.
        Assert.NotEmpty(wing);
        foreach (StepInfo step in wing)
        {
            app.JumpTo(candidate => candidate == step);
            Rect handle = tab.GetScreenSpaceRect();
            // Turns pixels into viewport fractions, the unit of the brick bounds below: 64 pixels
            // of 1280 become 0.05.
            handle = new Rect(handle.Min / Display.Size, handle.Size / Display.Size);
            foreach (StepBrick brick in app.Player.PathInfo.StepBricksList.Where(brick => brick.Owner.ActiveInHierarchy && !brick.Ghosted))
            {
                Rect seen = CameraTricks.BoundsToViewPortBounds(brick.GetBrickBounds(), camera);
                Assert.False(seen.Overlaps(handle), $"At step {step.index} a brick at {seen} reaches under the handle at {handle}.");
            }
        }
    }

    [Fact]
    public void YoungBuildersSeeEveryBrickAndNoCounts()
    {
        using ExperienceHost app = PartsScreen.OpenSmall(DemoProducts.Lander);
        // One copy for each brick, where other products group equal bricks under a count.
        Assert.Equal(app.Player.PathInfo.Steps[0].bricks.Count, app.PartCopies.Count);
        Assert.Empty(Counts(app));
    }

    [Fact]
    public void AMiniBuildIsOneCopyOfTheStepsBricksAssembled()
    {
        using ExperienceHost app = PartsScreen.OpenSmall(DemoProducts.LaunchSet);
        List<StepBrick> bricks = app.Player.PathInfo.Steps[1].bricks;
        StepBrickEop view = app.PartsPanel.Owner.Require<EopCreator>().CreateMinibuildEop(bricks).Single().Bricks.Single();

        Assert.Equal("1x", view.counterText.Text);
        Assert.Equal(Distances(bricks.SelectMany(brick => brick.BrickParts.Values)), Distances(view.StepBrick.Must().Owner), (a, b) => Math.Abs(a - b) < 0.01f);

        // Distances from the first part do not depend on where the copy stands or how it is
        // turned, but they change if it is scaled or put together differently. The parts must come
        // in the same order on both sides.
        static float[] Distances(IEnumerable<SceneObject> parts) => [.. parts.Select(part => Vector3.Distance(part.Position, parts.First().Position))];
    }

    [Fact]
    public void OnTheSimpleTierThePanelsCornerKeepsNoFringeFromTheFullScreen()
    {
        using var app = ExperienceHost.Start(settings => (settings.FullscreenEopDefaultOn, settings.DisableBags) = (false, true));
        // Set before the path opens, so that the panel is drawn on the low tier from its first
        // frame.
        RenderingManager.ForceLowTier = true;
        app.OpenPath(DemoProducts.Lander);
        app.AwaitStep(0);
        app.Click("parts panel");
        app.AwaitFullScreenPanel();
        // The full-screen panel has to be really drawn once, or it could leave nothing behind in
        // the corner.
        app.Host.Step(draw: true);
        app.Click("next");
        app.AwaitStep(0);

        Texture screen = app.Host.Capture();
        (int right, int bottom) = (Maths.RoundToInt(app.PanelViewport.Right * 1280) - 1, Maths.RoundToInt(app.PanelViewport.Y * 720));
        // The panel's lower right corner pixel must match the one two pixels further right,
        // outside the panel, so the background shows through at the corner.
        Assert.Equal(screen.GetPixel(right + 2, bottom).R, screen.GetPixel(right, bottom).R, 0.01f);
        Assert.All(Enumerable.Range(0, 20), inwards =>
        {
            Colour edge = screen.GetPixel(right - inwards, bottom + 2);
            // Along the lower edge, red above green counts as a fringe.
            Assert.True(edge.R <= edge.G, $"{edge} is pink.");
        });
    }

    [Fact]
    public void DarkeningTheThemesColourStopsAtZero()
    {
        using var host = TestHost.Start();
        // Built by hand on a bare host, with just the fields given here and no path opened.
        var manager = new EopManager
        {
            eopCanvas = new Canvas(),
            eopButton = new Button("button"),
            backgroundEOPImage = new Element(),
            eopCollapseControllerLink = new SceneObjectLink(),
            franchiseData = FranchiseData.Shared,
            colorDarkenOffset = byte.MaxValue,
        };
        // An offset of 255 takes any colour channel to zero or below: 200 - 255 is -55, which must
        // become 0 and not wrap round to 201.
        Assert.Equal(Colour.FromBytes(0, 0, 0, 240), manager.SetBackgroundColor());
    }

    /// <summary>
    /// Returns with the mouse button still held; the caller has to release it.
    /// </summary>
    private static void Orbit(ExperienceHost app)
    {
        app.Host.MouseDown(PartsScreen.OnTheModel);
        app.Host.GlideMouse(PartsScreen.OnTheModel + new Vector2(120, 0));
        app.Host.Advance(0.5f);
    }

    private static IEnumerable<int> Counts(ExperienceHost app) =>
        app.PartsPanel.eopButton.GetAllInChildren<Label>().Select(label => int.Parse(label.Text.TrimEnd('x'), provider: null));

    /// <summary>
    /// Bounds as seen by the panel's own camera, so 0 to 1 spans the panel and not the display.
    /// </summary>
    private static Rect[] CoveredByParts(ExperienceHost app) =>
        [.. app.PartCopies.Select(part => CameraTricks.BoundsToViewPortBounds(part.Bounds, app.PartsPanel.EopCamera.Camera))];

    /// <summary>The small panel is in its corner, frames its parts, and nothing is locked.</summary>
    private static void AssertAtRest(ExperienceHost app)
    {
        Assert.Equal(EopState.SMALL, app.PartsPanel.State);
        // The viewport must have reached the size the camera wants for the small panel, so a panel
        // still growing or shrinking fails.
        Assert.InRange(Vector2.Distance(app.PartsPanel.EopCamera.GetSmallEopRect().Size, app.PanelViewport.Size), 0, 0.003f);
        Assert.True(app.PanelViewport.X > 0);
        Assert.All(CoveredByParts(app), part => Assert.True(s_wholeScreen.Contains(part.Min) && s_wholeScreen.Contains(part.Max)));
        Assert.True(app.Host.CanClick("parts panel") && app.Host.CanClick("exit") && app.Host.CanClick("next"));
    }

    private static void AssertCollapsed(ExperienceHost app)
    {
        // A tenth of the width stays on screen: a panel 0.2 wide must end at about 0.02.
        Assert.Equal(0.1f, app.PanelViewport.Right / app.PanelViewport.Width, 0.02f);
        Assert.True(app.Host.CanClick("parts handle"));
        Assert.True(EopCollapseController.IsEopCollapsed());
    }
}
