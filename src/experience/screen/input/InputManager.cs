namespace MEVRA;

/// <summary>The hub through which the experience hears gestures, each tagged with the part of the screen that it belongs to.</summary>
public sealed partial class InputManager : Component
{
    private static InputManager? s_instance;

    private readonly List<InputZone> _camerasList = [];

    static InputManager() => AppRun.Ended += () => s_instance = null;

    public delegate void LockInputHandler(Zone zone);

    public event LockInputHandler? OnLockInput;

    [Flags]
    public enum Zone
    {
        NONE = 0,

        /// <summary>The model view.</summary>
        MAIN = 1,

        /// <summary>The parts panel.</summary>
        EOP = 2,

        /// <summary>The step buttons. It has no camera and exists for locking only.</summary>
        PREVNEXT = 4,
        ALL = MAIN | EOP | PREVNEXT,
    }

    /// <summary>Null before the first visit and once the manager has gone with its screen.</summary>
    public static InputManager? Instance => s_instance.IfAlive();

    public static InputManager Require() => SceneInstance.Require(Instance);

    public required CanvasGroupRef restrictedAreaCanvas { get; init; }

    public required CanvasGroupRef[] mainZoneCanvasGroups { get; init; }

    public required CanvasGroupRef[] prevNextZoneCanvasGroups { get; init; }

    public required PanelGroup eopCanvasGroup { get; init; }

    public required PanelGroup eopBackgroundCanvasGroup { get; init; }

    public CanvasGroupRef[] CanvasGroupsMainZone => mainZoneCanvasGroups;

    public PanelGroup CanvasGroupEOP => eopCanvasGroup;

    public Vector3 RestrictedAreaScale => restrictedAreaCanvas.canvasGroup?.Owner.LocalScale ?? Vector3.One;

    /// <summary>Setting it changes the zone look-up only; <see cref="SetLockedZones"/> also locks the controls.</summary>
    public Zone LockedZone { get; set; }

    public void AddInputZone(InputZone zone)
    {
        if (!_camerasList.Contains(zone))
        {
            _camerasList.Add(zone);
            SortZones();
        }
    }

    public void RemoveInputZone(InputZone zone)
    {
        _camerasList.Remove(zone);
        SortZones();
    }

    /// <summary>The zone of the topmost camera that covers a point. Locked zones let it fall through.</summary>
    public Zone GetInputCameraZone(Vector2 position)
    {
        foreach ((Zone zone, Camera camera) in _camerasList)
        {
            if (camera.PixelRect.Contains(position) && !IsLocked(zone))
            {
                return zone;
            }
        }

        return Zone.NONE;
    }

    /// <summary>Replaces the whole set of locked zones. Gesture events go on; subscribers judge by the zone they are given.</summary>
    public void SetLockedZones(Zone zones)
    {
        LockedZone = zones;
        OnLockInput?.Invoke(zones);
        ApplyLock(mainZoneCanvasGroups, Zone.MAIN);
        ApplyLock(prevNextZoneCanvasGroups, Zone.PREVNEXT);
        eopCanvasGroup.BlocksPointer = eopBackgroundCanvasGroup.BlocksPointer = !IsLocked(Zone.EOP);
    }

    public void Dispose()
    {
        Gestures.RemoveAll();
        _recognizers = [];
        _camerasList.Clear();
        ClearGestureEvents();
        OnLockInput = null;
        s_instance = null;
    }

    protected override void OnCreated() => s_instance = s_instance.IfAlive() ?? this;

    protected override void OnDestroyed() => Array.ForEach(_recognizers, Gestures.Remove);

    private bool IsLocked(Zone zone) => (LockedZone & zone) == zone;

    private void SortZones() => _camerasList.Sort(static (a, b) => b.camera.Order.CompareTo(a.camera.Order));

    private void ApplyLock(CanvasGroupRef[] groups, Zone zone)
    {
        foreach (CanvasGroupRef link in groups)
        {
            link.canvasGroup?.BlocksPointer = !IsLocked(zone);
        }
    }

    /// <summary>A camera whose rectangle on the screen belongs to a zone.</summary>
    public sealed record InputZone(Zone zone, Camera camera);
}
