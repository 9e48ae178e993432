/*
 * Covers the screen during a load and turns the spinner in each frame. ShowLoad activates the
 * overlay and stores which mission is awaited; a touch then broadcasts that index as a failed
 * load. HideLoad takes the overlay away and sets the spinner upright for the next time.
 */
namespace Farwind.App;

/// <summary>The spinner of the loading overlay, which is its grandparent. A tap gives up the wait for a mission.</summary>
public sealed class ActivityIndicator : Component
{
    private const int NoMission = -1;

    private int loadIndex = NoMission;

    static ActivityIndicator() => AppRun.Ended += () => Instance = null;

    public static ActivityIndicator? Instance { get => field.IfAlive(); private set; }

    public static ActivityIndicator Require() => SceneInstance.Require(Instance);

    /// <summary>Degrees a second, clockwise.</summary>
    public float rotateSpeed { get; init; } = 200;

    private SceneObject Overlay => Owner.Parent!.Parent!;

    public void ShowLoad(int missionIndex = NoMission)
    {
        Overlay.SetActive(true);
        loadIndex = missionIndex;
    }

    public void HideLoad()
    {
        Overlay.SetActive(false);
        Owner.LocalRotation = Quaternion.Identity;
    }

    protected override void OnCreated()
    {
        Instance = this;
        HideLoad();
    }

    protected override void OnFrame()
    {
        Owner.Rotate(new Vector3(0, 0, -rotateSpeed * Clock.Delta));
        // Index 0 is a real mission, so the test is >= 0: only a wait without a mission, -1,
        // ignores touches.
        if (Input.AnyTouchBegan && loadIndex >= 0)
        {
            Messenger<int>.Broadcast(Constants.MSG_FAILED_LOADING_MISSION, loadIndex, MessengerMode.DONT_REQUIRE_LISTENER);
        }
    }
}
