/*
 * Connects the overlay's controls to whichever MevraApplication is current. OnFrame notices a
 * change of application and WatchApplication subscribes to the new one. When a path has been set
 * up, its bricks are stored in _stepBricks and the step and exit events are hooked; leaving the
 * player empties the list again. The counters run in a loop that lives only while the log is open.
 */
using static System.FormattableString;

namespace MEVRA;

/// <summary>The developer overlay: counters, the log, a few switches and a jump to a step by its name.</summary>
public sealed partial class MEVRADebugUI : DebugUI
{
    private const long Megabyte = 1_000_000;

    /// <summary>
    /// Filled when a path is set up and emptied on exit. Player depends on this, since it returns
    /// null while the list is empty.
    /// </summary>
    private List<StepBrick> _stepBricks = [];
    private TimedSequence? updateCor;
    private MevraApplication? _watchedApp;

    public required Toggle eopNumbersToggle { get; init; }

    public required Toggle arrowAnimationsToggle { get; init; }

    public required Toggle arrowModeToggle { get; init; }

    public required TextButton shaderModeButton { get; init; }

    public required InputField inputField { get; init; }

    public required Button goButton { get; init; }

    private static MevraApplication? App => MevraApplication.Instance;

    /// <summary>The player, while it has a path.</summary>
    private BiPlayer? Player => _stepBricks.Count > 0 ? App?.Player.IfAlive() : null;

    protected override void OnCreated()
    {
        if (Instance is null)
        {
            Instance = this;
            Owner.MakePersistent();
        }
    }

    protected override void OnStarted()
    {
        // Runs before the handlers are added below, so the switches already show the application's
        // state when they begin to listen.
        WatchApplication();
        GraphicsTier.Text = RenderingManager.IsLowTierDevice() ? "Simple tier" : "High tier";

        ToggleLogsButton.Clicked.Add(ToggleLogs);
        ClearLogsButton.Clicked.Add(ClearLogs);
        eopNumbersToggle.Changed.Add(EOPNumbersValueChanged);
        shaderModeButton.Clicked.Add(ChangeShaderMode);
        arrowAnimationsToggle.Changed.Add(ArrowAnimationsValueChanged);
        arrowModeToggle.Changed.Add(ArrowModeValueChanged);
        goButton.Clicked.Add(JumpToStep);
    }

    protected override void OnFrame()
    {
        base.OnFrame();

        // A host may make a new application for each visit, and the overlay outlives them all.
        if (App != _watchedApp)
        {
            WatchApplication();
        }
    }

    private void WatchApplication()
    {
        // Remembering the application, even a null one, makes OnFrame call this once for a change
        // and not on each frame.
        _watchedApp = App;
        App?.PlayerSetupFinishedEvent += PlayerSetupFinishedCallback;
        // Set silently, because the value comes from the application and the change handlers would
        // only write it back.
        arrowAnimationsToggle.SetOnSilently(App?.ArrowAnimations ?? false);
        arrowModeToggle.SetOnSilently(App?.ArrowMode ?? false);
        arrowAnimationsToggle.Interactable = arrowModeToggle.Interactable = App is not null;
    }

    private void PlayerSetupFinishedCallback(PathInfo pathInfo)
    {
        MevraApplication app = MevraApplication.Require();
        // Removing first keeps a single subscription when the same player finishes another setup.
        // Removing a handler that is not there does nothing.
        app.Player.Must().PostStepEvent -= OnPostStep;
        app.Player.Must().PostStepEvent += OnPostStep;
        app.ExitPlayerEvent -= OnExitBiPlayer;
        app.ExitPlayerEvent += OnExitBiPlayer;

        // A list of its own, so that the Clear on exit does not touch the path's bricks.
        _stepBricks = [.. pathInfo.StepBricksList];
        app.MevraUI.Must().EopManager.EOPNumbers = eopNumbersToggle.IsOn;
        ReportNormalMaps();
        ReportStickerSheets(pathInfo.PathDraft);
    }

    private void OnExitBiPlayer()
    {
        CurrentChronoStep.Text = "";
        App?.ExitPlayerEvent -= OnExitBiPlayer;
        _stepBricks.Clear();
    }

    private void OnPostStep(StepTransition transition)
    {
        StepInfo step = transition.to;
        // Both indexes count from zero and are shown from one: index 4 with chronological index 6
        // reads "5 / 7", followed by the name.
        CurrentStep.Text = Invariant($"{step.index + 1} / {step.ChronologicalIndex + 1} / {step.Name}");
        CurrentChronoStep.Text = Invariant($"step:\n{step.index + 1}/{step.ChronologicalIndex + 1}");
        if (App?.Provider?.BundleAssetsLoadMethod == LoadMethod.WEB)
        {
            ReportStep(step);
        }

        // The cast cuts the fraction, so 0.996 shows as 99% and 100% appears only at full
        // completion.
        CompletionCounter.Text = Invariant($"Completed : {(int)(100 * App!.BiProgressTracker.GetCompletionPercentage())}%");
    }

    private void JumpToStep()
    {
        // The name must match a step exactly, including its case. Without a path, or with an
        // unknown name, the player is left where it is.
        if (Player is { } player && player.PathInfo.Steps.Any(step => step.Name == inputField.Text))
        {
            player.SlideToStep(inputField.Text);
            player.SlidingEnded();
        }
    }

    private void ToggleLogs()
    {
        ScrollRect.SetActive(!ScrollRect.ActiveSelf);
        ScrollRect.VerticalPosition = 0;
        // The refresh loop has no end of its own. Stopping it here, before a new one may start,
        // keeps at most one running.
        updateCor?.Stop();
        updateCor = ScrollRect.ActiveSelf ? Run(RefreshCounters()) : null;
    }

    private IEnumerable<Wait> RefreshCounters()
    {
        // Collected once as the log opens, so the vertex and triangle figures stay as they are
        // until it is opened again. Bricks that are destroyed or inactive at that moment are left
        // out, and a mesh shared by several renderers is counted for each.
        Mesh[] meshes =
        [
            .. _stepBricks
                .Where(brick => brick.IsAlive() && brick.Owner.ActiveInHierarchy)
                .SelectMany(brick => brick.Owner.GetAllInChildren<Renderer>())
                .Select(renderer => (renderer as MeshRenderer)?.SharedMesh ?? (renderer as SkinnedMeshRenderer)?.SharedMesh)
                .OfType<Mesh>(),
        ];
        VertexCounter.Text = Invariant($"Vertex: {meshes.Sum(mesh => mesh.Vertices.Length)}");
        TrisCounter.Text = Invariant($"Tris: {meshes.Sum(mesh => mesh.Triangles.Length)}");
        while (true)
        {
            yield return Wait.Seconds(UpdateInterval);
            // The average since the last refresh: an accum of 600 over 10 frames shows 60.0. Max
            // avoids a division by zero when no frame was counted, and the reset below starts the
            // next interval.
            FpsCounter.Text = Invariant($"FPS: {accum / Math.Max(1, frames):0.0}");
            (accum, frames) = (0, 0);
            // Managed memory comes first, then the working set of the whole process. Whole-number
            // division drops the rest, so 52,900,000 bytes shows as 52.
            MemoryCounter.Text = Invariant($"Mem: {GC.GetTotalMemory(false) / Megabyte} / {System.Environment.WorkingSet / Megabyte} MB");
        }
    }

    private void EOPNumbersValueChanged(bool isOn)
    {
        // Without a living UI the switch only keeps its state, which PlayerSetupFinishedCallback
        // applies when the next path is ready.
        if (App?.MevraUI.IfAlive()?.EopManager is { } partsPanel)
        {
            partsPanel.EOPNumbers = isOn;
            partsPanel.SetCounters(isOn);
            partsPanel.SetStickerLayers(isOn);
        }
    }

    private void ChangeShaderMode()
    {
        if (App is not null)
        {
            DebugData.Instance.Next();
            // Read back after Next, so the caption names the mode now in force.
            shaderModeButton.Label.Text = DebugData.Instance.GetMode().Name;
        }
    }

    private void ArrowAnimationsValueChanged(bool isOn)
    {
        App?.ArrowAnimations = isOn;
        // The flag is stored on the application even when no path is loaded. Only a player with a
        // path has arrows to refresh.
        Player?.RefreshArrows();
    }

    private void ArrowModeValueChanged(bool isOn)
    {
        App?.ArrowMode = isOn;
        Player?.RefreshArrows();
    }
}
