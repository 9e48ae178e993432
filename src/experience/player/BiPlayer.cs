using System.Diagnostics;
using System.Globalization;
using Tovo.Vaxel;

namespace MEVRA;

/// <summary>
/// Plays a build path step by step. Every change runs through the same events: <see cref="PreprocessStepEvent"/>, a wait for
/// <see cref="FullScreenEopEnded"/>, <see cref="PreStepEvent"/>, the camera's move, <see cref="PostStepEvent"/>, and, unless the slider
/// is held, <see cref="StepChangedEvent"/> and <see cref="FinalizedStepEvent"/>.
/// </summary>
public sealed partial class BiPlayer : Component
{
    private readonly Dictionary<string, StepCameraData> _stepsCameraData = [];
    private StepCamera _stepCamera = null!;
    private PathInfo _pathInfo = null!;
    private ExplosionsManager _explosionManager = null!;
    private StepTransition _stepTransition = new();
    private Action? _pathLoadedAction;

    public delegate void SetupFinishedHandler(PathInfo pathInfo);

    public event SetupFinishedHandler? SetupFinishedEvent;

    public GhostingManager GhostingManager { get; private set; } = null!;

    public MevraRenderingCamera? RenderingCamera { get; private set; }

    public LooseBricksDraft? LooseBricksDraft { get; private set; }

    public PathInfo PathInfo => _pathInfo;

    public PathProgress PathProgress => _pathInfo.PathProgress;

    public SceneObject BricksRoot => _pathInfo.BricksRoot;

    public string? PathName => _pathInfo.Name;

    /// <summary>The closing step counts.</summary>
    public int StepCount => _pathInfo.Steps.Count;

    private bool HasPath => _pathInfo is { Steps.Count: > 0 };

    public void Init(StepCamera stepCamera)
    {
        _stepCamera = stepCamera;
        ListenForStoredStep();
    }

    /// <summary>Builds a path and starts the change to its saved step.</summary>
    /// <param name="onComplete">Runs when that change is announced.</param>
    /// <param name="onFail">Runs instead, with nothing left in the scene, when the path cannot be built.</param>
    public void SetupPath(
        PathDraft pathDraft,
        LooseBricksDraft? looseBricksDraft,
        IReadOnlyDictionary<Brick, Bag?>? bagMapping,
        PathProgress pathProgress,
        Action? onComplete,
        Action? onFail)
    {
        LooseBricksDraft = looseBricksDraft;
        Display.KeepAwake = true;
        _pathLoadedAction = onComplete;
        _pathInfo = new PathInfo(bagMapping, pathProgress) { PathDraft = pathDraft, LooseBricksDraft = looseBricksDraft };
        _stepTransition = new StepTransition();
        int savedStep = pathProgress.savedStep;
        if (!TryBuildPath())
        {
            UnloadPath();
            onFail?.Invoke();
            return;
        }

        ComputeCameraData();
        (InitialStep, _previewed, _processStepRunning) = (true, null, false);
        SetupFinishedEvent?.Invoke(_pathInfo);
        GoToStep(savedStep);
        RenderingCamera?.Setup(_pathInfo.StepBricksList);
    }

    public void UnloadPath()
    {
        InterruptSubbuildTransition();
        CheckFinishSubbuildTransition();
        _stepCamera.StopCameraAnimation();
        (_awaitingGo, _storedStepDue) = (false, false);
        Display.KeepAwake = false;
        _pathInfo?.Cleanup();
        _explosionManager?.Clear();
        _stepCamera.RegisterGestures(false);
        RenderingCamera?.Setup([]);
    }

    /// <summary>The pose computed for a step at set-up. Steps that share an instruction step share it.</summary>
    public StepCameraData GetStepCameraData(StepInfo step) => _stepsCameraData[GetStepName(step)];

    public void StopCameraAnimation() => _stepCamera.StopCameraAnimation();

    public void ToggleVisibility(bool visible)
    {
        BricksRoot.SetActive(visible);
        RenderingCamera?.ToggleVisible(visible);
    }

    /// <summary>Switches the step view's pipeline, of which the outline is a part, and leaves the bricks as they are.</summary>
    public void ToggleOutline(bool visible) => RenderingCamera?.ToggleVisible(visible);

    public void OpenAllBags() => _pathInfo.OpenAllBags();

    public void RefreshArrows() => _explosionManager?.RefreshArrows();

    private static string GetStepName(StepInfo step) =>
        string.Create(CultureInfo.InvariantCulture, $"{(string.IsNullOrEmpty(step.Name) ? "ChronoIdx" : step.Name)}_{step.ChronologicalIndex}");

    private bool TryBuildPath()
    {
        if (!_pathInfo.Initialize())
        {
            return false;
        }

        RenderingCamera = _stepCamera.Owner.Get<MevraRenderingCamera>();
        GhostingManager = new GhostingManager(RenderingCamera);
        _stepCamera.SetActive(true);
        if (!PathBuilder.CreateBricks(_pathInfo))
        {
            return false;
        }

        _pathInfo.SetupSteps();
        _stepCamera.Initialize(_pathInfo);
        _stepCamera.CameraResetEvent -= CameraResetCallback;
        _stepCamera.CameraResetEvent += CameraResetCallback;
        _stepCamera.CameraAnimationStopEvent -= _stepCamera.StopCameraAnimation;
        _stepCamera.CameraAnimationStopEvent += _stepCamera.StopCameraAnimation;
        RenderingCamera?.Init(_stepCamera);
        if (!PathBuilder.CreateExplosionsRoots(_pathInfo))
        {
            return false;
        }

        _explosionManager = new ExplosionsManager(_pathInfo, GhostingManager.Forget);
        return true;
    }

    private void ComputeCameraData()
    {
        long start = Stopwatch.GetTimestamp();
        (int major, int minor) = MevraApplication.Require().BiVaxelVersion;
        float bottomOffset = StepCameraProcessor.ComputeBottomOffset();
        StepCameraProcessor processor = major <= 5 && minor < 6
            ? new StepCameraProcessorV1(_stepCamera.Camera, bottomOffset, _pathInfo)
            : new StepCameraProcessorV2(_stepCamera.Camera, bottomOffset);

        _stepsCameraData.Clear();
        _stepsCameraData.EnsureCapacity(_pathInfo.Steps.Count);

        // The first step of each name gives the pose, and its name is made once.
        foreach (StepInfo step in _pathInfo.Steps)
        {
            string name = GetStepName(step);
            if (_stepsCameraData.ContainsKey(name))
            {
                continue;
            }

            _explosionManager.ApplyStepExplosions(step);
            _stepsCameraData[name] = processor.Compute(step, step.isLast);
            _explosionManager.RevertStepExplosions(step);
        }

        DebugLog.Debug(FormattableString.Invariant($"Process Time {Stopwatch.GetElapsedTime(start).TotalSeconds}"));
    }
}
