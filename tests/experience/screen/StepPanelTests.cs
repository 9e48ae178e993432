/*
 * Plays through the step view as a child would: dragging the model, using the menu, celebrating,
 * leaving and coming back. Most tests open a path through PlayerScreen.Open, bring the player to
 * the step they need, act by control name or by point, and let simulated time run before they
 * look. A restart in the middle of a test shows that a value was stored and not merely kept in
 * memory. Tests that need bags start the host themselves, because Open turns bags off.
 */
using Farwind.Demo.Content;
using Tovo.Vaxel;
using static Farwind.Experience.Tests.PlayerScreen;

namespace Farwind.Experience.Tests;

public sealed class StepPanelTests
{
    private static SceneObject Confetti => ScreenLinks.Confetti.gameObject!;

    [Fact]
    public void TheControlsMakeWayForADragAndADoubleClickResetsTheView()
    {
        using ExperienceHost app = Open();
        // The camera's starting position is kept so that the distance to it can show first that
        // the drag moved the view and later that the double click brought it back.
        SceneObject camera = app.Application.StepCamera.Must().Owner;
        Vector3 start = camera.Position;
        Assert.False(app.Host.CanClick("reset view"));

        // The drag is made of separate calls because the controls must be looked at while the
        // button is still down.
        app.Host.MouseDown(Middle);
        app.Host.GlideMouse(Middle + new Vector2(200, 0), frames: 40);
        Assert.False(app.Host.CanClick("next") || app.Host.CanClick("exit"));
        app.Host.MouseUp();
        app.Host.Advance(1);
        Assert.True(app.Host.CanClick("next") && app.Host.CanClick("reset view"));
        Assert.True(Vector3.Distance(start, camera.Position) > 1);

        app.Host.DoubleClick(Middle);
        app.Host.Advance(2);
        Assert.True(Vector3.Distance(start, camera.Position) < 0.01f);
        Assert.False(app.Host.CanClick("reset view"));
    }

    [Fact]
    public void TheThreeSwitchesActAndSurviveARestart()
    {
        using ExperienceHost app = Open();
        Assert.False(app.Host.CanClick("ghost"));
        app.Click("menu");
        app.Host.Advance(0.5f);
        // The switches can be clicked only once the menu is open, and the half second lets it
        // open.
        Array.ForEach(["ghost", "sound", "auto full screen"], app.Click);
        app.Click("next");
        // Open starts with automatic full screen off, so a panel that fills the screen on the next
        // step shows that the switch took effect at once.
        app.Host.AdvanceUntil(() => app.PartsFillScreen);

        app.Restart().OpenPath(DemoProducts.Lander);
        Assert.Equal((true, false, true), (app.Panel.ghostViewButton.on, app.Panel.soundButton.on, app.Panel.alwaysShowEOPButton.on));
    }

    [Fact]
    public void HoldingTheMenuButtonShowsWhereTheChildIs()
    {
        using ExperienceHost app = Open();
        app.StepOn();
        Rect next = app.Controls.nextStepButton.WorldRect;
        // The holds of 4.9 and 5.2 seconds lie on either side of the time needed, so a change to
        // that time beyond either value fails here.
        app.Host.Hold("menu", 4.9f);
        Assert.False(app.Panel.infoPanel.ActiveSelf);

        foreach (Action close in new Action[] { () => app.Click("information back"), () => app.Host.Press(Key.Back) })
        {
            app.Host.Hold("menu", 5.2f);
            Assert.Equal($"{DemoProducts.Lander}-{app.Application.Submodel.Must().Index}-{DemoProducts.LanderPath}-1", app.Host.Read("identification"));
            close();
            app.FinishStep();
            // The button's rectangle was taken before the first hold, so both ways of closing must
            // put the controls back exactly where they were.
            Assert.Equal(next, app.Controls.nextStepButton.WorldRect);
        }
    }

    [Fact]
    public void NextSparklesOnceAfterALargeSubBuild()
    {
        using ExperienceHost app = Open(DemoProducts.LaunchSet);
        // The sparkle belongs to leaving a step that mounts more than ten bricks from sub-builds.
        // The test slides to the step before it and then steps on, so that the step is reached in
        // the ordinary way.
        int mounting = app.Player.PathInfo.Steps.First(step => step.bricksInSubbuilds.Count > 10).index;
        app.SlideTo(mounting - 1);
        app.FinishStep();
        app.StepOn();

        // StepOn would wait until the next step stands and miss the sparkle, so the button is
        // clicked directly.
        app.Click("next");
        app.Host.Advance(0.5f);
        Assert.True(Confetti.ActiveSelf && Confetti.GetInChildren<ParticleEmitter>() is { Count: > 0, Style.Shape: ParticleShape.Star });
        // The target has not moved yet: the player waits for the sparkle before it goes on to
        // mounting + 1.
        Assert.Equal(mounting, app.Player.TargetStep);
        app.Host.AdvanceUntil(() => app.Player.TargetStep == mounting + 1, seconds: 4);
        Assert.False(Confetti.ActiveSelf);
    }

    [Fact]
    public void TheConfettiHasACameraOfItsOwnAndTheStepViewSeesOnlyTheModelAndItsBackdrop()
    {
        using ExperienceHost app = Open();
        int confetti = Layers.Find("Confetti");
        Camera stepView = ScreenLinks.StepCamera.stepCamera!;
        SceneObject backdrop = stepView.Owner.Children.Single(child => child.Name == "Background");

        // A mask of exactly one layer keeps the model out of the confetti camera. The emitters
        // must all lie on that layer, including inactive ones, or they would not be drawn by it.
        Assert.Equal(Layers.Mask(confetti), Confetti.Require<Camera>().CullingMask);
        Assert.All(Confetti.GetAllInChildren<ParticleEmitter>(includeInactive: true), emitter => Assert.Equal(confetti, emitter.Owner.Layer));
        Assert.Equal(Layers.Mask(RenderingLayers.BACKGROUND_LAYER, Layers.Default), stepView.CullingMask);
        Assert.Equal(RenderingLayers.BACKGROUND_LAYER, backdrop.Layer);
    }

    [Fact]
    public void TheLastStepIsCelebratedAndItsCheckButtonSavesTheCompletion()
    {
        using ExperienceHost app = Open();
        app.SlideTo(app.LastStep);
        app.Host.Advance(1.5f);
        // Escape is pressed during the celebration and must not leave the path, which the check of
        // IsRunning below confirms.
        app.Host.Press(Key.Back);
        Assert.True(Confetti.GetInChildren<ParticleEmitter>() is { Count: > 100, Style.Shape: ParticleShape.Paper });
        Assert.True(app.Panel.IsRunning);

        // The lander has no bags, so no newly opened one saves the record by the way.
        app.Click("path complete");
        app.Restart().OpenProduct(DemoProducts.Lander);
        // A completion of 1 is the whole product. It is read after a restart, so it must have been
        // stored by the click on the check button.
        Assert.Equal(1, app.Application.BiProgressTracker.GetCompletionPercentage());
    }

    [Fact]
    public void AHostsOwnCelebrationHoldsTheScreenUntilItHasEnded()
    {
        using ExperienceHost app = Open(adjust: settings => settings.UseCustomCelebrationEvents = true);
        app.SlideTo(app.LastStep);
        app.Host.Advance(6);
        // Six seconds pass and the whole screen is still locked, so the lock does not run out by
        // itself within that time. The notification below is what ends the wait.
        Assert.Equal(InputManager.Zone.ALL, InputManager.Require().LockedZone);
        Assert.False(app.Controls.pathCompleteButton.ActiveSelf);

        app.Application.NotifyCustomCelebrationAnimationFinished();
        app.Host.AdvanceUntil(() => app.Host.CanClick("path complete"), seconds: 4);
    }

    [Fact]
    public void EscapeLeadsOutToTheHostAndASecondVisitsGesturesWork()
    {
        using ExperienceHost app = Open();
        app.LeaveToCards();
        app.Click("parts list");
        app.Click("parts list back");
        app.Host.AdvanceUntil(() => app.Host.CanClick("path 0"));
        app.Host.Advance(1);
        app.Host.Press(Key.Back);
        app.Host.AdvanceUntil(() => app.Host.CanClick("start"));
        // Gestures.All is shared, so a gesture left in it would outlive the screen that added it.
        // The drag on the second visit then shows that the gestures are registered again.
        Assert.Empty(Gestures.All);

        app.OpenPath(DemoProducts.Lander);
        app.FinishStep();
        app.Host.Drag(Middle, Middle + new Vector2(200, 0));
        app.Host.AdvanceUntil(() => app.Host.CanClick("reset view"), seconds: 2);
    }

    /// <summary>On the finished copy of a multi-build that a step forward shows first, Escape goes where the back arrow goes.</summary>
    [Theory]
    [InlineData("arrow")]
    [InlineData("escape")]
    public void EscapeOnAMultiBuildsPreviewGoesBackAsItsArrowDoes(string back)
    {
        using ExperienceHost app = Open(DemoProducts.Lander);
        // The finished copy is shown between the step before the multi-build and its first step.
        // The chosen step must therefore not be step 0, or there would be nothing to slide to and
        // step on from.
        StepInfo first = app.Player.PathInfo.Steps.First(step => step.Parent.Must().HasAttribute(SubBuildAttributes.HasPreview));
        app.SlideTo(first.index - 1);
        app.FinishStep();
        app.Click("next");
        app.Host.AdvanceUntil(() => app.Player.IsPreviewStep);
        app.Host.Advance(1);

        if (back == "escape")
        {
            app.Host.Press(Key.Back);
        }
        else
        {
            app.Click("previous");
        }

        app.Host.Advance(3);
        Assert.False(app.Player.IsPreviewStep);
        // Both numbers are compared because a target still pointing at first.index would mean that
        // the step forward was merely delayed.
        Assert.Equal((first.index - 1, first.index - 1), (app.Player.CurrentStep, app.Player.TargetStep));
        Assert.True(app.Host.CanClick("exit"));
        // Escape must close the preview and no more, so the path cards may not be on show.
        Assert.False(app.Host.CanClick("path 0"));
    }

    [Fact]
    public void NextClosesTheFirstPartsPanelAfterAPathWasLeftFromItsLastStep()
    {
        using ExperienceHost app = Open(DemoProducts.LaunchSet, adjust: settings => settings.FullscreenEopDefaultOn = true);
        // The first path is left while it stands on its last step. The second must start without
        // anything left over from that, so that "next" closes its parts panel and lands on step 0.
        app.SlideTo(app.LastStep);
        app.FinishStep();
        app.LeaveToCards();

        app.ChoosePath(1);
        app.Host.AdvanceUntil(() => app.PartsFillScreen);
        app.Click("next");
        app.Host.AdvanceUntil(() => app.Player.CurrentStep == 0);
    }

    [Fact]
    public void APathThatStartsWithLooseBricksShowsTheFirstBagAhead()
    {
        // The bags are needed here, so the host is started with its own settings and not through
        // Open.
        using var app = ExperienceHost.Start();
        app.Host.DrawEvery = RarelyDrawn;
        app.OpenProduct(DemoProducts.LaunchSet);
        app.Click("model 0");
        app.Host.AdvanceUntil(() => app.Host.CanClick("path 0"));
        BuildingInstruction instruction = app.Application.BuildingInstruction.Must();
        // The first step's bricks are moved from their bag to the loose ones. This has to happen
        // before the path is chosen, since the bag numbers checked below come from the path's
        // set-up. A brick that has no bag gives null here and stays where it is.
        foreach (Brick brick in instruction.RootSubBuild.GetSubBuildWithName(app.Application.Submodel.Must().Paths[0].PathName)!.Steps[0].GetBricks())
        {
            if (instruction.GetBagForBrick(brick)?.Elements.Bricks.Remove(brick) == true)
            {
                instruction.LooseElements.Bricks.Add(brick);
            }
        }

        app.ChoosePath(0);
        // A bag of -1 means that the step has none, yet a bag is on show: it is the one of the
        // first later step that has a bag.
        Assert.Equal((-1, true), (app.Player.PathInfo.Steps[0].bag, app.Panel.ShowingBag));
        app.FinishStep();
        Assert.True(app.Application.BiProgressTracker.IsBagOpened(app.Player.PathInfo.Steps.First(step => step.bag != -1).bag));
    }
}
