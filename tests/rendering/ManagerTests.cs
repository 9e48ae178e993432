/*
 * Tests which cameras get rendered and in what order, when the shadow map is prepared, where the
 * ground is placed, how the ghost alpha fades and how redraws are counted. A test opens a Studio,
 * acts on its view or on the static RenderingManager, and reads the state left behind. Probes take
 * the place of real cameras and write into one list per test, so the order of its entries is the
 * order of the calls.
 */
using Farwind.Demo.Content;

namespace Farwind.Rendering.Tests;

public sealed class ManagerTests
{
    [Fact]
    public void ViewsAreComposedByPriorityWhileEnabledAndNotSuspended()
    {
        using var studio = new Studio(simple: false, 64, 36);
        List<string> calls = [];
        // The late probe is added first but expected last, so the order must come from priority
        // and not from insertion.
        Probe late = AddProbe(calls, 10), early = AddProbe(calls, -1), suspended = AddProbe(calls, 5), disabled = AddProbe(calls, 6);
        (suspended.Suspended, disabled.Enabled) = (true, false);
        studio.Step(draw: true);

        Assert.Equal(["render -1", "render 10"], calls);
        Assert.False(late.LocalCamera.Enabled || early.LocalCamera.Enabled);
    }

    [Fact]
    public void TheShadowMapIsBuiltInTheLastTwoFramesOfTheCountdownThenFadesIn()
    {
        using var studio = new Studio(simple: true, 64, 36);
        List<string> calls = [];
        AddProbe(calls, 1);
        studio.Add(Shapes.Brick1x1, Studio.Red, 0, 0, 0);
        studio.CastShadow();
        RenderingManager.SetShadowDirty(perpetual: true);
        studio.Step(20, draw: true);
        Assert.Equal(-1, RenderingManager.GetShadowFrameCounter());

        RenderingManager.SetShadowDirty(perpetual: false);
        studio.Step(15, draw: true);
        // The list has been filling since the first step, so this also proves that nothing was
        // prepared while the perpetual hold kept the counter at -1.
        Assert.Equal(["prepare 2", "prepare 1"], calls.Where(call => call.StartsWith('p')));
        Assert.False(RenderingManager.Instance.ShadowPlane!.ActiveSelf);

        studio.Step(120, draw: true);
        Assert.True(RenderingManager.ReadyToRenderShadows && RenderingManager.Instance.ShadowPlane.ActiveSelf);
        Assert.Equal(0.5f, RenderingManager.GetShadowIntensity(), 0.01f);
    }

    [Fact]
    public void TheGroundLiesUnderTheFirstLowestBrickThatIsSwitchedOn()
    {
        using var studio = new Studio(simple: false, 64, 36);
        // The brick at -9 is lowest but is switched off next, which leaves a tie at -5 that the
        // earlier brick must win.
        SceneBrick[] bricks = [.. new[] { 1, -5, -5, -9 }.Select(plates => studio.Add(Shapes.Brick1x1, Studio.Red, 0, plates, 0))];
        bricks[^1].Renderers.ForEach(renderer => renderer.Owner.SetActive(false));

        Assert.Same(bricks[1], RenderingManager.ComputeShadowPosition(bricks));
        RenderingManager.SetShadows(new Bounds(Vector3.Zero, new Vector3(6, 0, 8)), -Vectors.Up);
        Camera sun = RenderingManager.ShadowCamera!;
        SceneObject ground = RenderingManager.Instance.ShadowPlane!;
        Assert.Equal(-1.6f, ground.Position.Y, 0.01f);
        // Half the diagonal of the 6 by 8 bounds is √(3² + 4²) = 5, and the other sizes are
        // multiples of it: 15, 30, 20 and 10.
        Assert.Equal((15, 5, 30), (sun.Owner.Position.Y, sun.OrthographicSize, sun.FarClip));
        Assert.Equal((20, 10), (ground.LocalScale.X, RenderingManager.SoftShadowCamera!.OrthographicSize));
        Assert.Null(RenderingManager.ComputeShadowPosition([]));
    }

    [Fact]
    public void TheGhostFadeStopsShortOfItsEndAndNeedsAManager()
    {
        using var studio = new Studio(simple: false, 64, 36);
        TimedSequence fade = studio.View.Run(RenderingManager.FadeAlpha(1, 0, 0.49f));
        Assert.Equal(1, RenderingManager.GhostAlpha);
        studio.AdvanceUntil(() => !fade.IsRunning);
        // Some alpha is left when the fade ends, hence the wait on the sequence and not on the
        // alpha reaching 0.
        Assert.InRange(RenderingManager.GhostAlpha, 0.001f, 0.04f);

        RenderingManager.DestroyInstance();
        // Without a manager the 0.9 is not kept, and reading gives 0.25.
        RenderingManager.GhostAlpha = 0.9f;
        Assert.Equal((0.25f, null), (RenderingManager.GhostAlpha, RenderingManager.GetCamera()));
    }

    /// <summary>
    /// A negative result counts open holds, a positive one the frames left to render. In "++--" the
    /// last release sets 7. In "-rr?" the optional request leaves 7 - 2 = 5 alone, but in
    /// "-rrrrrr?" only 1 is left and the count returns to 7. Drawing neither changes a hold nor
    /// takes the count below 0.
    /// </summary>
    [Theory]
    [InlineData("++", -2)]
    [InlineData("++-", -1)]
    [InlineData("++--", 7)]
    [InlineData("-rr+r", -1)]
    [InlineData("-rr?", 5)]
    [InlineData("-rrrrrr?", 7)]
    [InlineData("+?i", -1)]
    [InlineData("irrrrrrrr", 0)]
    public void DirtyHoldsNestAndRendersCountDown(string script, int expected)
    {
        using var studio = new Studio(simple: true, 64, 36);
        foreach (char step in script)
        {
            Action act = step switch
            {
                '+' or '-' => () => studio.View.SetDirty(perpetual: step == '+'),
                '?' => () => studio.View.SetDirtyOptional(perpetual: false),
                'i' => studio.View.Init,
                _ => Gpu.DrawFrame,
            };
            act();
        }

        Assert.Equal(expected, studio.View.dirtyFrames);
    }

    private static Probe AddProbe(List<string> calls, int priority)
    {
        var probe = new Probe(calls) { priority = priority };
        Scene.Add(new SceneObject("Probe") { new Camera(), probe });
        return probe;
    }

    /// <summary>
    /// Records instead of drawing, and reads the shadow counter at the moment of the call.
    /// </summary>
    private sealed class Probe(List<string> calls) : RenderingCamera
    {
        public override void RenderWithPipeline(RenderingPipeline2 renderingPipeline, RenderTexture source, RenderTexture? destination) =>
            calls.Add($"render {priority}");

        public override void PrepareShadows() => calls.Add($"prepare {RenderingManager.GetShadowFrameCounter()}");
    }
}
