/*
 * Checks what plays between the last step before a sub-assembly and its first step: a fade, a
 * slide or a preview of the whole. A test jumps to the step before, starts recording events, moves
 * on once, and looks at ghosts, solid bricks and camera while the sequence runs. After Settle it
 * compares the full list of events and the step shown. The order matters, as recording before the
 * jump would mix in that jump's events.
 */
using static Farwind.Experience.Tests.PlayerTestKit;

namespace Farwind.Experience.Tests;

public sealed class SubBuildTests
{
    /// <summary>
    /// The first three belong to the sequence that leads into a sub-assembly. The other four are
    /// those of any plain change of step, which begins only after the sequence has ended.
    /// </summary>
    private static readonly string[] s_withSequence = ["initialized", "started", "ended", "pre", "post", "changed", "finalized"];

    [Fact]
    public void ALargeSubAssemblyFadesInAndTheModelFadesOutAndBack()
    {
        using PlayerSession session = OpenRocket();
        StepInfo first = session.FirstOf("Upper stage");
        session.JumpTo(first.index - 1);
        // The solid bricks before the move are the model so far. They serve below to tell the old
        // model's bricks from the new sub-assembly's.
        HashSet<StepBrick> model = session.Solid;
        List<string> events = session.RecordEvents();

        session.App.Click("next");
        session.Host.AdvanceUntil(() => session.Ghosts.Count > 0);
        // At first the ghosts are the new bricks fading in while the model is still solid. Once
        // "started" is raised, the roles change and the model itself fades out.
        Assert.Equal([.. first.subBuildBricks], session.Ghosts);
        Assert.Equal(model, session.Solid);
        Assert.False(session.Host.CanClick("next") || session.Host.CanClick("previous") || session.Host.CanClick("exit"));

        session.Host.AdvanceUntil(() => events.Contains("started"));
        session.Host.Advance(0.5f);
        Assert.Equal(model, session.Ghosts);
        // Half a unit of time into the fade, the alpha has to be about half way.
        Assert.InRange(RenderingManager.GhostAlpha, 0.45f, 0.55f);

        session.Settle();
        Assert.Equal(s_withSequence, events);
        Assert.False(session.Player.GhostingManager.GhostingOn);
        session.AssertShowsStep();

        // The way out of the sub-assembly is tested from its last step, where one more step brings
        // the model back through the ghosts.
        session.JumpTo(first.Parent.Must().LastStep.index);
        session.App.Click("next");
        session.Host.AdvanceUntil(() => session.Ghosts.Count > 0);
        Assert.Equal(model, session.Ghosts);
        session.Settle();
        session.AssertShowsStep();
    }

    [Fact]
    public void BeforeASmallSubAssemblyTheModelSlidesAway()
    {
        using PlayerSession session = OpenRover();
        StepInfo first = session.FirstOf("Camera head");
        session.JumpTo(first.index - 1);
        (HashSet<StepBrick> model, Vector3 start) = (session.Solid, session.Camera.Owner.Position);
        List<string> events = session.RecordEvents();

        session.App.Click("next");
        session.Host.Advance(0.5f);
        Assert.Equal(model, session.Ghosts);
        // The range catches a camera that has not moved as well as one that has jumped too far.
        Assert.InRange(Vector3.Distance(start, session.Camera.Owner.Position), 0.9f, 1.2f);

        session.Settle();
        Assert.Equal(s_withSequence, events);
        session.AssertShowsStep();
    }

    [Fact]
    public void AMultiBuildIsPreviewedWholeAndOnlyOrbits()
    {
        using PlayerSession session = OpenRocket();
        StepInfo first = session.FirstOf("Booster");
        session.JumpTo(first.index - 1);
        List<string> events = session.RecordEvents();

        // The first move ends in the preview and the second enters the step, so "pre" must not be
        // raised yet.
        session.Next();
        Assert.Equal(["preview"], events);
        Assert.Equal([.. first.subBuildBricks], session.Solid);
        Bounds whole = StepCameraProcessor.GetBounds(first.subBuildBricks);
        // The top of the bounds has to lie in the upper half of the view and inside it, so the
        // sub-build is large enough and not cut off.
        Assert.InRange(CameraTricks.BoundsToViewPortBounds(whole, session.Camera.Camera).Top, 0.5f, 1);
        Vector3 start = session.Camera.Owner.Position;
        session.Host.TurnWheel(OpenSky, 3);
        session.Host.Drag(OpenSky, OpenSky + new Vector2(80, 0), MouseButton.Right);
        // Neither the wheel nor a drag with the right button may move the camera. The same 80
        // pixels without naming a button must turn it.
        Assert.Equal(start, session.Camera.Owner.Position);
        session.Host.Drag(OpenSky, OpenSky + new Vector2(80, 0));
        Assert.NotEqual(start, session.Camera.Owner.Position);

        session.Next();
        Assert.Equal(["preview", "previewed", "pre", "post", "changed", "finalized"], events);
        Assert.Equal(first.index, session.Player.CurrentStep);
        string logged = session.Host.Log.Last(line => line.Contains("BIPlayer.GotoStep", StringComparison.Ordinal));
        Assert.EndsWith(FormattableString.Invariant($"BIPlayer.GotoStep {first.index}({first.Name})"), logged, StringComparison.Ordinal);
        session.AssertShowsStep();
    }

    [Fact]
    public void LeavingInTheMiddleOfASequenceUnlocksEverything()
    {
        using PlayerSession session = OpenRocket();
        int before = session.FirstOf("Upper stage").index - 1;
        session.JumpTo(before);
        session.App.Click("next");
        session.Host.Advance(2.2f);

        // Called directly because "exit" cannot be clicked while a sequence has the controls
        // locked.
        session.App.Application.MevraUI.Must().StepPanelUI.BackButtonPressed();
        // Leaves enough time for anything still running from the sequence to lock the input again,
        // which the next line would notice.
        session.Host.Advance(4);

        Assert.Equal((InputManager.Zone.NONE, false), (InputManager.Require().LockedZone, RenderingManager.GhostArrows));
        // The step that the tap led to was stored as the change began.
        session.Choose(0);
        Assert.Equal(before + 1, session.Player.CurrentStep);
        session.AssertShowsStep();
    }
}
