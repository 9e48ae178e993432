/*
 * Fixes the order in which a component's hooks run, and how activation, destruction, errors and
 * screen changes affect it. Tests attach Probe components that write to the shared journal, step
 * the host by whole frames and compare the journal with an exact list. A probe can also act inside
 * a hook, which is how changes in the middle of a frame are made. AssertJournal empties the
 * journal after each comparison, so each later check covers only what came since.
 */
using System.Runtime.CompilerServices;

namespace Farwind.Platform.Tests;

public sealed class HookTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFrameRunsInItsFixedOrder()
    {
        Probe probe = Scene.Create("a").Attach(new Probe("a", _journal));
        probe.Run(Steps());
        // Destroy takes effect only after the end of the frame, so the second step, the late hook
        // and the end-of-frame step still run before "a disabled, a destroyed".
        probe.During["frame"] = self => self.Owner.Destroy();

        // The 0.045 seconds make room for two fixed steps, hence "a fixed" twice ahead of a single
        // "a frame".
        _host.Step(seconds: 0.045f);

        AssertJournal("a created, a enabled, first step, a started, a fixed, a fixed, a frame, second step, a late, end of frame, a disabled, a destroyed");

        IEnumerable<Wait> Steps()
        {
            _journal.Add("first step");
            yield return Wait.Frame;
            _journal.Add("second step");
            yield return Wait.EndOfFrame;
            _journal.Add("end of frame");
        }
    }

    [Fact]
    public void TheRenderIntervalSkipsOnlyDrawingAndLongFramesAreClamped()
    {
        (_host.DrawEvery, FrameLoop.RenderInterval, Clock.Scale) = (null, 3, 0.5f);
        Scene.Create("a").Attach(new Probe("a", _journal));

        bool[] drawn = [.. Enumerable.Range(0, 6).Select(_ =>
        {
            // Ten seconds is more than a frame may last, so the unscaled delta is cut to
            // LongestFrame, and the scale of 0.5 then halves it for Delta.
            _host.Step(seconds: 10);
            return FrameLoop.Drew;
        })];

        // With an interval of 3 the third and sixth frames draw, while the frame hook runs in all
        // six.
        Assert.Equal([false, false, true, false, false, true], drawn);
        Assert.Equal(6, _journal.Count(entry => entry == "a frame"));
        Assert.Equal((Clock.LongestFrame, Clock.LongestFrame / 2), (Clock.UnscaledDelta, Clock.Delta));
    }

    [Fact]
    public void CreationWaitsForActivationAndGoesByPriority()
    {
        var root = new SceneObject("root")
        {
            new Probe("off", _journal) { Enabled = false },
            new Probe("shy", _journal) { During = { ["created"] = self => self.Enabled = false } },
            new SceneObject("child") { new Probe("urgent", _journal, priority: -1) },
            new SceneObject("hidden") { new Probe("hidden", _journal) }.Inactive().As(out SceneObject hidden),
        };
        // Building a tree runs no hooks; they wait until it joins the scene.
        AssertJournal("");

        Scene.Add(root);
        // The root is active already, so this must not bring a second round of hooks.
        root.SetActive(true);
        // Priority -1 puts "urgent" first although it sits deeper in the tree. All are created
        // before any is enabled, so "shy", which switches itself off when created, is never
        // enabled.
        AssertJournal("urgent created, off created, shy created, urgent enabled");

        hidden.SetActive(true);
        root.SetActive(false);
        // "off" and "shy" were never enabled, so they get no disabled hook when the root is
        // hidden.
        AssertJournal("hidden created, hidden enabled, urgent disabled, hidden disabled");
    }

    [Fact]
    public void WhatIsEnabledMidFrameStartsBeforeDrawingAndUpdatesFromTheNextFrame()
    {
        SceneObject late = Scene.Add(new SceneObject("b") { new Probe("b", _journal) }.Inactive());
        Scene.Create("a").Attach(new Probe("a", []) { During = { ["frame"] = _ => late.SetActive(true) } });

        // At zero seconds no fixed step falls due, which keeps "b fixed" out of the journal.
        _host.Step(seconds: 0);
        AssertJournal("b created, b enabled, b started");
        _host.Step(seconds: 0);
        AssertJournal("b frame, b late");
    }

    [Fact]
    public void AnEscapingErrorEndsOnlyItsOwnCallAndFailsTheTest()
    {
        Scene.Create("a").Attach(new Probe("a", []) { During = { ["frame"] = _ => throw new InvalidOperationException("boom") } });
        Scene.Create("b").Attach(new Probe("b", _journal));

        Assert.Contains("boom", Assert.ThrowsAny<Exception>(() => _host.Step(seconds: 0)).Message, StringComparison.Ordinal);
        // The error comes out of Step, yet b, attached after a, had its frame hook all the same.
        Assert.Contains("b frame", _journal);
    }

    [Fact]
    public void ADuplicateThatDestroysItselfAtCreationNeverRuns()
    {
        // The probe destroys its owner while being created, so it gets neither the enabled nor the
        // disabled hook.
        var duplicate = new Probe("a", _journal) { During = { ["created"] = self => self.Owner.Destroy() } };
        SceneObject root = Scene.Add(new SceneObject("a") { duplicate, new SceneObject("child").As(out SceneObject child) });
        root.Destroy();
        // Destroyed objects live on until the frame ends, and a second Destroy does not hasten
        // that.
        Assert.True(root.IsAlive());

        _host.Step();
        // The root is already gone by now; "a destroyed" must still appear just once.
        root.DestroyNow();

        AssertJournal("a created, a destroyed");
        Assert.All(new IDestroyable[] { root, child, duplicate }, gone => Assert.Null(gone.IfAlive()));
        Assert.Null(Scene.Find("a"));
    }

    [Fact]
    public void AHeldScreenWaitsThenReplacesAllButPersistentObjects()
    {
        Screens.Register(
            new Screen("old", () => [new SceneObject("old") { new Probe("old", _journal) }, new SceneObject("kept") { new SceneObject("child") }])
            {
                ReadsNothingStored = true,
            },
            new Screen("new", () => [new SceneObject("new") { new Probe("new", _journal) }]) { ReadsNothingStored = true },
            new Screen("extra", () => [new SceneObject("extra")]) { ReadsNothingStored = true });
        Assert.False(Screens.Load("old").IsDone);
        _host.Step();
        _host.Find("kept").MakePersistent();
        _host.Find("kept/child").MakePersistent();

        ScreenLoad load = Screens.Load("new");
        load.AllowActivation = false;
        load.WhenDone(() => _journal.Add("loaded"));
        _host.Step(3);
        // While activation is held back, progress stops at 0.9 and the old screen stays.
        Assert.Equal((0.9f, false), (load.Progress, load.IsDone));

        _journal.Clear();
        load.AllowActivation = true;
        Screens.Load("extra", additive: true);
        _host.Step(seconds: 0);
        // The whole exchange fits in one frame, ahead of its frame hooks: the old screen goes, the
        // new one is created and started, and the callback runs before "new frame".
        AssertJournal("old disabled, old destroyed, new created, new enabled, new started, loaded, new frame, new late");
        Assert.Equal(["kept", "child", "new", "extra"], Scene.All(includeInactive: true).Select(item => item.Name));

        Screens.Unload("extra");
        _host.Step();
        // "child" was made persistent too but stays under "kept", so it is not among the roots.
        Assert.Equal(["kept", "new"], Scene.Roots.Select(item => item.Name));
    }

    [Fact]
    public void BranchesDestroyedBeforeTheirStartAreLetGoWithoutAFrame()
    {
        // The branches are made in a separate method that is not inlined, so no local variable
        // here can keep one alive through the collection.
        WeakReference[] gone = [.. Enumerable.Range(0, 3).Select(_ => MakeAndDestroy())];
        SceneObject kept = Scene.Add(new SceneObject("kept") { new Probe("kept", _journal) });

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.All(gone, branch => Assert.False(branch.IsAlive));

        _host.Step(seconds: 0);
        // Dropping the destroyed components must not lose others that are still waiting to start.
        Assert.Contains("kept started", _journal);
        Assert.True(kept.IsAlive());
    }

    /// <summary>A branch of enabled components without per-frame hooks that have not started, as a path's renderers are when it is set up anew.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MakeAndDestroy()
    {
        SceneObject root = Scene.Add(new SceneObject("branch"));
        for (int i = 0; i < 100; i++)
        {
            root.Add(new SceneObject("leaf") { new Starter() });
        }

        root.DestroyNow();
        return new WeakReference(root);
    }

    private sealed class Starter : Component
    {
        protected internal override void OnStarted()
        {
        }
    }

    private void AssertJournal(string expected)
    {
        Assert.Equal(expected, string.Join(", ", _journal));
        _journal.Clear();
    }
}
