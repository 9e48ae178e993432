using Tovo.Vaxel;

namespace MEVRA;

/// <summary>The camera of the step view. The player places and moves it; the child orbits, pans and zooms it.</summary>
public sealed partial class StepCamera : Component
{
    private const float MoveSeconds = 0.8f;
    private const float EPSILON = 1e-4f;
    private const float SameRotationDot = 0.999999f;
    private const float ArrivedDistanceSquared = 1e-7f;

    private StepCameraData _stepCameraData = new();
    private TimedSequence? _move;
    private Action? _onCompleteAnimation;
    private Vector3 _getStepPosition;
    private Quaternion _stepRotation = Quaternion.Identity;
    private Vector3 _animatedPosition;

    /// <summary>How far the model may turn between two steps, in degrees per axis, before the child is told to turn it.</summary>
    public Vector3 angleThreshold { get; init; } = new(90);

    public required StepCameraRef stepCameraRef { get; init; }

    /// <summary>Fills the bags, which are shown through this camera.</summary>
    public BricksSwapper? brickSwapper { get; set; }

    public Camera Camera => field ??= Owner.Require<Camera>();

    public CameraInfo? CameraInfo { get; set; }

    public BoundsTracker BoundsTracker { get; private set; } = null!;

    /// <summary>The pose of the last placement, or of the last move that arrived.</summary>
    public StepCameraData PoseInForce => _stepCameraData;

    public float FocusPointDistance => _stepCameraData.focusPointDistance;

    public Vector3 AngleThreshold => angleThreshold;

    /// <summary>Whether two cameras of the instruction stand or look differently.</summary>
    public static bool WillMove(CameraInfo cameraInfoStep, CameraInfo cameraInfoOtherStep) =>
        Differs(cameraInfoStep, cameraInfoOtherStep.ScenePosition, cameraInfoOtherStep.SceneRotation);

    public void Initialize(PathInfo pathInfo)
    {
        RegisterGestures(true);
        _touchExclusionRect = MevraApplication.Require().MevraUI.Must().StepPanelUI.TouchExclusionRect;
        BoundsTracker = new BoundsTracker(pathInfo);
        CameraInfo = null;
        (Owner.Position, Owner.Rotation) = (Vector3.Zero, Quaternion.Identity);
        ActiveGestures = Gestures.ALL;
    }

    public void SetActive(bool active) => Enabled = active;

    public Vector3 GetRotateAroundPoint() => _stepCameraData.rotationPoint;

    /// <summary>Where the last <see cref="Position"/> put the camera.</summary>
    public Vector3 GetStepPosition() => _getStepPosition;

    public Quaternion GetStepRotation() => _stepRotation;

    /// <summary>Takes a step's pose at once.</summary>
    public void Position(StepInfo step)
    {
        _stepCameraData.Reset();
        _stepCameraData = MevraApplication.Require().Player.Must().GetStepCameraData(step);
        Place(_stepCameraData);
        (_getStepPosition, _stepRotation) = (Owner.Position, Owner.Rotation);
    }

    public bool WillMove(CameraInfo cameraInfo) => Differs(cameraInfo, Owner.Position, Owner.Rotation);

    /// <summary>Glides to a pose. The completion runs once: on arrival, or when the move is stopped.</summary>
    public void AnimateCamera(StepCameraData data, Action? onComplete)
    {
        StopCameraAnimation();
        if (Run(CoAnimateCamera(data, onComplete)) is { IsRunning: true } move)
        {
            (_move, _onCompleteAnimation) = (move, onComplete);
        }
    }

    /// <summary>The move itself. It swings round the point in focus, so that the model stays in view all the way.</summary>
    public IEnumerable<Wait> CoAnimateCamera(StepCameraData data, Action? onComplete)
    {
        (float startDistance, Quaternion startRotation, float startFov) = (FocusPointDistance, Owner.Rotation, Camera.FieldOfView);
        Vector3 startTarget = FocusPoint;
        data.Reset();
        bool arrived = Vector3.DistanceSquared(data.position, Owner.Position) < ArrivedDistanceSquared
            && Quaternion.Dot(startRotation, data.rotation) > SameRotationDot
            && MathF.Abs(data.fov - startFov) < EPSILON;

        for (float time = 0; !arrived && time < MoveSeconds; time += Clock.Delta)
        {
            float progress = Maths.SmoothStep(0, 1, time / MoveSeconds);
            Owner.Rotation = Rotations.Lerp(startRotation, data.rotation, progress);
            float distance = Maths.Lerp(startDistance, data.focusPointDistance, progress);
            Owner.Position = _animatedPosition = Vector3.Lerp(startTarget, data.target, progress) - (Owner.Forward * distance);
            Camera.FieldOfView = Maths.Lerp(startFov, data.fov, progress);
            yield return Wait.Frame;
        }

        (_move, _onCompleteAnimation) = (null, null);
        Place(data);
        DebugLog.Debug(FormattableString.Invariant(
            $"Step: {_stepCameraData.stepName}; sd: {startDistance} => {data.stepName}; ed: {data.focusPointDistance}"));
        _stepCameraData = data;
        onComplete?.Invoke();
    }

    /// <summary>Leaves the camera where a running move has brought it, and runs that move's completion.</summary>
    public void StopCameraAnimation()
    {
        Action? onComplete = _onCompleteAnimation;
        _move?.Stop();
        (_move, _onCompleteAnimation) = (null, null);
        onComplete?.Invoke();
    }

    /// <summary>Goes back to where the last move or placement left the camera.</summary>
    public void ResetPosition() => Owner.Position = _animatedPosition;

    protected override void OnCreated() => stepCameraRef.stepCamera = Camera;

    protected override void OnStarted() => InputManager.Require().AddInputZone(new InputManager.InputZone(InputManager.Zone.MAIN, Camera));

    protected override void OnDestroyed()
    {
        if (stepCameraRef.stepCamera == Camera)
        {
            stepCameraRef.stepCamera = null;
        }
    }

    private static bool Differs(CameraInfo camera, Vector3 position, Quaternion rotation) =>
        Vector3.Distance(camera.ScenePosition, position) >= EPSILON || Quaternion.Dot(camera.SceneRotation, rotation) <= SameRotationDot;

    private void Place(StepCameraData data)
    {
        data.Reset();
        (Owner.Position, Owner.Rotation, Camera.FieldOfView) = (data.position, data.rotation, data.fov);
        _animatedPosition = data.position;
    }
}
