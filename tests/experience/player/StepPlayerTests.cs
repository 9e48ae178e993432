/*
 * Drives the step player through demo products and checks that bricks, ghosts, events and saved
 * progress fit the step it lands on. A test opens a PlayerSession, moves by player calls, clicks
 * or mouse input, lets the host's time run, and only then compares, because a change of step takes
 * time to finish. Two walks also record the poses on opening and demand them back at step 0. The
 * random tests take their moves from a seeded generator, so a failing run can be repeated.
 */
using Farwind.Demo.Content;
using Tovo.Vaxel;
using static Farwind.Experience.Tests.PlayerTestKit;

namespace Farwind.Experience.Tests;

public sealed class StepPlayerTests
{
    [Theory]
    [MemberData(nameof(Walks), MemberType = typeof(PlayerTestKit))]
    public void EveryStepShowsItsBricksForwardsAndBackwards(string product, int model, bool ghosts)
    {
        using PlayerSession session = OpenWalk(product, model, ghosts);
        // Taken before the first move. The walk ends at step 0 and must bring back these matrices
        // exactly, so no rounding error may build up on the way.
        Dictionary<SceneObject, Matrix4x4> assembled = session.Poses();
        // Next comes before the check, so the opening step is not checked here but at the end of
        // the way back, when the last Previous lands on it.
        while (!session.Player.IsLastStep)
        {
            session.Next();
            if (!session.Player.IsPreviewStep)
            {
                Check();
            }
        }

        while (session.Player.CurrentStep > 0)
        {
            // The way back is checked without asking about previews, so each Previous has to land
            // on a step that is shown in full.
            session.Previous();
            Check();
        }

        Assert.Equal(assembled, session.Poses());

        void Check()
        {
            session.AssertShowsStep();
            Assert.Equal(ghosts, session.Player.GhostingManager.GhostingOn);
            Assert.Equal(session.Step.index, session.Player.PathProgress.savedStep);
            // Waiting for the lock to go lets the next move start with the input free, as a user
            // would find it.
            session.Host.AdvanceUntil(() => InputManager.Require().LockedZone == InputManager.Zone.NONE);
        }
    }

    /// <summary>A step sets the ghosts of only the steps that it crosses. The bricks must stand as setting their whole sub-build leaves them.</summary>
    [Theory]
    [InlineData(DemoProducts.LaunchSet, false)]
    [InlineData(DemoProducts.Lander, false)]
    [InlineData(DemoProducts.Lander, true)]
    public void SteppingWithGhostsLeavesTheBricksAsSettingTheWholeSubBuildDoes(string product, bool shareABrick)
    {
        // A brick of two steps stands as the later one says, which the steps in between alone cannot tell.
        using PlayerSession session = Open(product, edit: shareABrick ? path => path.Steps[1].InBricks.Add(path.Steps[3].InBricks[0]) : null);
        // Only the state of the scene is compared here, not pictures, so frames need drawing very
        // rarely.
        session.Host.DrawEvery = 1000;
        session.Player.GhostingManager.ToggleGhostMode(true);
        // With the shared brick, which belongs to steps 1 and 3, the walk crosses the earlier of
        // its steps before the later one. The way back meets them in reverse order, so both
        // directions have to settle which step decides.
        while (!session.Player.IsLastStep)
        {
            session.Next();
            Check();
        }

        while (session.Player.CurrentStep > 0)
        {
            session.Previous();
            Check();
        }

        void Check()
        {
            // In a preview the sub-build stands there whole, so there are no ghosts of a single
            // step to compare.
            if (session.Player.IsPreviewStep)
            {
                return;
            }

            session.AssertGhostsAsSetWhole();
        }
    }

    /// <summary>
    /// Jumps cross many steps, in either direction, into and out of sub-builds, previews and explosions, with the ghosts switched on
    /// and off on the way: each must leave the bricks as a manager that has never stepped sets them.
    /// </summary>
    [Theory]
    [InlineData(DemoProducts.LaunchSet, 0, 3)]
    [InlineData(DemoProducts.LaunchSet, 1, 4)]
    [InlineData(DemoProducts.Lander, 0, 5)]
    public void JumpingWithGhostsLeavesTheBricksAsSettingTheWholeSubBuildDoes(string product, int model, int seed)
    {
        using PlayerSession session = Open(product, model);
        (BiPlayer player, Random random) = (session.Player, new Random(seed));
        session.Host.DrawEvery = 1000;
        player.GhostingManager.ToggleGhostMode(true);
        // One of nine entries is drawn each round, so moves inside the sub-build come up twice as
        // often as the others. The relative jump is clamped: from step 5, a draw of -12 goes to 0.
        // The single steps are not clamped, so from step 0 the player is handed -1, and the bricks
        // must pass the same checks afterwards.
        Action[] moves =
        [
            () => session.JumpTo(random.Next(session.Steps.Count)),
            () => Go(Math.Clamp(player.TargetStep + random.Next(-12, 13), 0, session.Steps.Count - 1)),
            () => Go(random.Next(session.Steps.Count)),
            WithinTheSubBuild,
            WithinTheSubBuild,
            IntoAPreview,
            () => Go(player.TargetStep + 1),
            () => Go(player.TargetStep - 1),
            () => player.GhostingManager.ToggleGhostMode(!player.GhostingManager.GhostingOn),
        ];

        // The seed fixes the order of the draws, so the round number in a failure message leads
        // back to the same move.
        for (int round = 0; round < 80; round++)
        {
            moves[random.Next(moves.Length)]();
            if (!player.IsPreviewStep)
            {
                Check(round);
            }
        }

        void WithinTheSubBuild()
        {
            // A place in the sub-build's own list is not a place in the path. The step drawn from
            // the list gives its index in the whole path, which is what GoToStep takes.
            List<StepInfo> own = session.Step.Parent.Must().Steps;
            Go(own[random.Next(own.Count)].index);
        }

        // The next move leaves the preview, in whichever way it goes.
        void IntoAPreview()
        {
            // The first match is the opening step of a previewed sub-build. It is entered from the
            // step before it, since the preview comes on the way in. For a product without
            // previews the move does nothing, and the round checks the same step again.
            if (session.Steps.FirstOrDefault(step => step.Parent.Must().HasAttribute(SubBuildAttributes.HasPreview)) is { } first)
            {
                session.JumpTo(first.index - 1);
                Go(first.index);
            }
        }

        void Go(int index)
        {
            // GoToStep only starts the change. Without Settle the check would look at bricks still
            // on their way.
            player.GoToStep(index);
            session.Settle();
        }

        void Check(int round)
        {
            session.AssertShowsStep();
            session.AssertGhostsAsSetWhole($" in round {round}");
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void HastyNavigationAlwaysEndsInASoundStep(int model, int seed)
    {
        using PlayerSession session = Open(DemoProducts.LaunchSet, model);
        (BiPlayer player, Random random) = (session.Player, new Random(seed));
        session.Host.DrawEvery = int.MaxValue;
        Dictionary<SceneObject, Matrix4x4> assembled = session.Poses();
        // Forward moves fill three of the seven places against one for backward, so the walk
        // drifts towards the end. The random target stops at Count - 2, because the upper bound of
        // Next is exclusive, which leaves the last step to NextStep.
        Action[] moves =
        [
            player.NextStep, player.NextStep, player.NextStep, player.PrevStep,
            () => player.GoToStep(random.Next(session.Steps.Count - 1)),
            () => session.Camera.OrbitCamera(InputManager.Zone.MAIN, new Vector3(0.2f, 0.1f, 0)),
            ToggleGhosts,
        ];

        for (int round = 0; round < 120; round++)
        {
            for (int burst = random.Next(1, 5); burst > 0; burst--)
            {
                moves[random.Next(moves.Length)]();
                // Two waits in three draw 0 to 9, the rest 0 to 149. Moves thus interrupt a
                // running change at many points, and a draw of 0 puts one straight after another.
                session.Host.Step(random.Next(3) == 0 ? random.Next(150) : random.Next(10));
            }

            session.Settle();
            // The extra time after settling gives a change left over from the burst the chance to
            // show itself before the check.
            session.Host.Advance(1);
            if (!player.IsPreviewStep)
            {
                session.AssertShowsStep();
            }
        }

        session.JumpTo(0);
        session.JumpTo(0);
        Assert.Equal(assembled, session.Poses());

        void ToggleGhosts()
        {
            // The player's own moves are made even during a change, but ghosts are switched only
            // while no zone is locked. Otherwise this move does nothing.
            if (InputManager.Require().LockedZone == InputManager.Zone.NONE)
            {
                player.GhostingManager.ToggleGhostMode(!player.GhostingManager.GhostingOn);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NewBricksArriveOutlinedAfterTheGlide(bool simpleTier)
    {
        using PlayerSession session = OpenLander(simpleTier: simpleTier);
        // From two steps before the first "Leg" step, the click leads to the step just before the
        // sub-assembly. No introduction plays, so only the events of a plain change are expected.
        session.JumpTo(session.FirstOf("Leg").index - 2);
        List<string> events = session.RecordEvents();
        StepInfo next = session.Steps[session.Step.index + 1];

        session.App.Click("next");
        session.Host.Advance(0.7f);
        // After 0.7 the change has begun but the new bricks are not there yet. By 0.85 in all it
        // must have finished.
        Assert.Equal(["pre"], events);
        Assert.DoesNotContain(next.bricks[0], session.Solid);

        session.Host.Advance(0.15f);
        Assert.Equal(["pre", "post", "changed", "finalized"], events);
        Assert.Equal(next.bricks.ToHashSet<SceneBrick>(), [.. session.Player.RenderingCamera!.GetSelectedBricks()]);
        Colour before = session.Player.RenderingCamera.GetOutlineColor();
        // The outline pulses with time, so two samples this far apart must differ.
        session.Host.Advance(2 / 3f);
        Assert.NotEqual(before, session.Player.RenderingCamera.GetOutlineColor());
    }

    [Fact]
    public void AChangeWaitsForOneGoSignalAndCanBeReplaced()
    {
        using PlayerSession session = OpenLander();
        // With this option on, a change waits for FullScreenEopEnded before it begins.
        session.App.Application.MevraUI.Must().StepPanelUI.alwaysShowEOPButton.PressButton();
        List<string> events = session.RecordEvents();

        session.Player.NextStep();
        session.Player.NextStep();
        // The second call moves the waiting target from 1 to 2 instead of queueing another change,
        // and the current step stays at 0 with no event raised.
        Assert.Equal((0, 2), (session.Player.CurrentStep, session.Player.TargetStep));
        Assert.Empty(events);

        session.Player.FullScreenEopEnded();
        // The second signal finds nothing waiting. If it started a change of its own, the events
        // below would appear twice.
        session.Player.FullScreenEopEnded();
        session.Settle();
        Assert.Equal(["pre", "post", "changed", "finalized"], events);
        session.AssertShowsStep();
    }

    [Fact]
    public void TheSliderMovesAtOnceAndItsStepIsThereAfterReopening()
    {
        using PlayerSession session = OpenRocket();
        List<string> events = session.RecordEvents();

        session.Host.MouseDown(session.Host.PointOn(session.Host.Find<Slider>("steps").Knob));
        for (int x = 300; x <= 900; x += 40)
        {
            session.Host.MoveMouse(Input.MousePosition with { X = x });
            // No Settle comes first: while the knob is dragged, the current step has to keep up
            // with the target at once.
            Assert.Equal(session.Player.TargetStep, session.Player.CurrentStep);
            session.AssertShowsStep();
        }

        // Each step crossed may raise the pair again, hence Distinct. The events "changed" and
        // "finalized" must stay away until the knob is released, and so must the saved step, which
        // is still 0.
        Assert.Equal(["pre", "post"], events.Distinct());
        Assert.Equal(0, session.Player.PathProgress.savedStep);
        session.Host.MouseUp();
        session.Host.AdvanceUntil(() => events.Contains("finalized"));
        // Read only after "finalized", when the released slider has settled on its step.
        int reached = session.Player.CurrentStep;

        session.App.Click("exit");
        Assert.Null(Scene.Find("BI_Path", includeInactive: true));
        Assert.False(Display.KeepAwake);
        session.Choose(0);
        Assert.Equal(reached, session.Player.CurrentStep);
        session.AssertShowsStep();
    }

    [Fact]
    public void TheLastRealStepHasNoGhostsAndLendsItsPoseToTheClosingStep()
    {
        using PlayerSession session = OpenLander();
        // The closing step holds the last index, so the last real step is at Count - 2.
        session.JumpTo(session.Steps.Count - 2);
        session.Player.GhostingManager.ToggleGhostMode(true);

        Assert.Empty(session.Ghosts);
        session.AssertShowsStep();
        Assert.Same(session.Player.GetStepCameraData(session.Step), session.Player.GetStepCameraData(session.Steps[^1]));
        // The closing step is left out of the total: a path with ten entries in Steps reports
        // nine.
        Assert.Equal(session.Steps.Count - 1, session.Player.PathProgress.totalSteps);
    }

    [Theory]
    [InlineData("no steps")]
    [InlineData("broken brick")]
    public void APathThatCannotBeBuiltFailsAndLeavesNothingBehind(string fault)
    {
        using var session = new PlayerSession();
        // The damaged brick is the fourth, not the first, so sound bricks may already stand in the
        // scene when the build fails.
        Action<SubBuild> damage = fault == "no steps" ? path => path.Steps.Clear() : path => path.GetBricks()[3].Parts[0].Bones.Clear();

        Assert.False(session.Load(DemoProducts.Lander, edit: damage));

        Assert.Equal(PopupManager.ErrorPopup.PathLoadFailed, session.App.Popup);
        Assert.Null(Scene.Find("BI_Path", includeInactive: true));
        // Inactive objects are searched too, so a leftover that is merely hidden also fails the
        // test.
        Assert.Empty(Scene.FindAll<StepBrick>(includeInactive: true));
    }

    [Fact]
    public void StepsKnowTheirBagAndWhetherTheModelTurns()
    {
        using PlayerSession session = OpenRocket();

        // The first plate lies loose in the box.
        Assert.Equal([-1, 1, 2], session.Steps.Select(step => step.bag).Distinct());

        // M22 is the vertical part of the model's own up axis. It is 1 when upright and -1 after
        // half a turn about a level axis, so a value below -0.9 finds a step where the model lies
        // upside down.
        StepInfo flipped = session.Steps.First(step => step.ModelTransformation.M22 < -0.9f);
        session.JumpTo(flipped.index);
        Assert.True(flipped.isRotated);
        session.Next();
        // The flag marks the step at which the model turns, not each step at which it lies turned,
        // so it is false again one step later.
        Assert.False(session.Step.isRotated);
    }
}
