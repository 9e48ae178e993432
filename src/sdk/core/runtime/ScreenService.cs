/*
 * Records the rotation that callers ask for and, separately, reports when the display changes
 * shape. Locks alter only Requested and CurrentOrientation, while IsPortrait, IsLandscape and the
 * event follow the display alone. The event depends on WatchOrientation, which AsyncProcessor
 * calls once a frame. For a temporary lock, call CacheScreenOrientation before it and
 * RestoreCachedScreenOrientation after it.
 */
namespace TOVO.Core.Utilities;

public enum ScreenOrientation
{
    /// <summary>
    /// Must stay first: as the default value it is what _lastScreenOrientation starts with, and
    /// since DisplayOrientation never returns it, the first watched frame sees a change.
    /// </summary>
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}

/// <summary>The screen's orientation. A window cannot be turned, so it follows the display's shape and locks are only recorded.</summary>
public sealed class ScreenService
{
    /// <summary>
    /// Null until CacheScreenOrientation is first called; restoring does not clear it, so the same
    /// state can be restored again.
    /// </summary>
    private ScreenOrientationStatus? _screenOrientationStatus;
    private ScreenOrientation _lastScreenOrientation;

    public delegate void OnOrientationChanged();

    /// <summary>Also raised once in the first watched frame.</summary>
    public event OnOrientationChanged? OnOrientationChangedEvent;

    /// <summary>
    /// A square display counts as portrait: 800 by 800 is not wider than high.
    /// </summary>
    public static ScreenOrientation DisplayOrientation =>
        Display.Width > Display.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>What was last locked or unlocked.</summary>
    public ScreenOrientation CurrentOrientation { get; set; }

    /// <summary>The rotation that has been asked of the device.</summary>
    public ScreenOrientationStatus Requested { get; set; } = new(true, true, true, true, ScreenOrientation.AutoRotation);

    public bool IsPortrait() => DisplayOrientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    public bool IsLandscape() => DisplayOrientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public void ChangeAll(bool value) => Requested = new(value, value, value, value, Requested.currentOrientation);

    public void LockOrientationTo(ScreenOrientation orientation) => Request(orientation, mayRotate: false);

    public void EnableAutoRotation() => Request(ScreenOrientation.AutoRotation, mayRotate: true);

    public void CacheScreenOrientation() => _screenOrientationStatus = Requested;

    public void RestoreCachedScreenOrientation()
    {
        if (_screenOrientationStatus is not { } saved)
        {
            return;
        }

        // Four false flags mean a lock, which returns with its orientation. Otherwise rotation was
        // allowed, so a saved (true, false, false, false, Portrait) returns with AutoRotation in
        // place of Portrait.
        Requested = saved is (false, false, false, false, _) ? saved : saved with { currentOrientation = ScreenOrientation.AutoRotation };
        DebugLog.Debug($"autorotateToLandscapeLeft = {Requested.autorotateToLandscapeLeft}");
        DebugLog.Debug($"autorotateToLandscapeRight = {Requested.autorotateToLandscapeRight}");
        DebugLog.Debug($"autorotateToPortrait = {Requested.autorotateToPortrait}");
        DebugLog.Debug($"autorotateToPortraitUpsideDown = {Requested.autorotateToPortraitUpsideDown}");
        DebugLog.Debug($"orientation = {Requested.currentOrientation}");
    }

    internal void WatchOrientation()
    {
        if (DisplayOrientation != _lastScreenOrientation)
        {
            // Stored before the event, so a handler already finds the change recorded.
            _lastScreenOrientation = DisplayOrientation;
            OnOrientationChangedEvent?.Invoke();
        }
    }

    private void Request(ScreenOrientation orientation, bool mayRotate)
    {
        // Sets the flags but keeps the old orientation, which the next line replaces.
        ChangeAll(mayRotate);
        Requested = Requested with { currentOrientation = orientation };
        CurrentOrientation = orientation;
    }

    public sealed record ScreenOrientationStatus(
        bool autorotateToLandscapeLeft,
        bool autorotateToLandscapeRight,
        bool autorotateToPortrait,
        bool autorotateToPortraitUpsideDown,
        ScreenOrientation currentOrientation);
}
