/*
 * Switches the frame loop between the full rate and a slow one by timing the pauses between
 * touches. A touch, pan or pinch calls FullFps, which also stops the countdown; its end starts the
 * countdown anew, and DropRate runs when that is over. StartOnDemandRendering(false) blocks the
 * restart until a call with true.
 */
namespace MEVRA;

/// <summary>Saves power while a child is busy with real bricks: some seconds after the last touch, only one frame a second is drawn.</summary>
public sealed class OnDemandRenderingController : Component
{
    /// <summary>
    /// Serves both as the target rate and as the idle interval: of 60 frames a second, one in 60 is
    /// drawn.
    /// </summary>
    private const int FrameRate = 60;

    private static OnDemandRenderingController? s_instance;

    private InputManager? _input;
    private TimedSequence? _idleTimer;
    private bool _dontStart;

    public static OnDemandRenderingController? Instance => s_instance.IfAlive();

    public static OnDemandRenderingController Require() => SceneInstance.Require(Instance);

    /// <summary>Seconds without input before the rate drops.</summary>
    public float onDemandRenderingTriggerTime { get; init; } = 5;

    /// <param name="start">False holds the full rate, for an animation, until a call with true.</param>
    public void StartOnDemandRendering(bool start)
    {
        _dontStart = !start;
        if (start)
        {
            // The old countdown must go first, or it would drop the rate too early: with 5
            // seconds, touches that end at 0 and 3 seconds drop it at 8, not at 5.
            _idleTimer?.Stop();
            _idleTimer = CallAfter(onDemandRenderingTriggerTime, DropRate);
        }
        else
        {
            FullFps();
        }
    }

    public void FullFps()
    {
        _idleTimer?.Stop();
        FrameLoop.RenderInterval = 1;
    }

    protected override void OnCreated()
    {
        if (Instance is null)
        {
            s_instance = this;
        }
        else
        {
            Owner.Destroy();
        }
    }

    protected override void OnStarted()
    {
        _input = InputManager.Require();
        _input.AnyTouchEnterRecognized += TouchBegan;
        _input.FullscreenPanGestureRecognized += TouchBegan;
        _input.FullscreenPinchGestureRecognized += Pinched;
        _input.AnyTouchExitRecognized += TouchEnded;
        _input.FullscreenPanGestureEnded += GestureEnded;
        _input.FullscreenPinchGestureEnded += GestureEnded;
        (FrameLoop.TargetFrameRate, FrameLoop.RenderInterval) = (FrameRate, 1);
        StartOnDemandRendering(true);
    }

    protected override void OnDestroyed()
    {
        // Null when the component is destroyed before OnStarted, in which case nothing was
        // subscribed.
        if (_input is not null)
        {
            _input.AnyTouchEnterRecognized -= TouchBegan;
            _input.FullscreenPanGestureRecognized -= TouchBegan;
            _input.FullscreenPinchGestureRecognized -= Pinched;
            _input.AnyTouchExitRecognized -= TouchEnded;
            _input.FullscreenPanGestureEnded -= GestureEnded;
            _input.FullscreenPinchGestureEnded -= GestureEnded;
        }

        // A surplus instance must not touch the rate that the registered one governs. When that
        // one goes, it restores the full rate, which no later touch could do through it.
        if (s_instance == this)
        {
            s_instance = null;
            FullFps();
        }
    }

    private static void DropRate()
    {
        if (!RenderingManager.DisableRenderingInterval)
        {
            FrameLoop.RenderInterval = FrameRate;
        }
    }

    private void TouchBegan(InputManager.Zone zone, Vector2 position) => FullFps();

    private void Pinched(InputManager.Zone zone, float delta) => FullFps();

    private void TouchEnded(InputManager.Zone zone, Vector2 position) => GestureEnded(zone);

    private void GestureEnded(InputManager.Zone zone)
    {
        // While an animation holds the full rate, the end of a touch must not start the countdown.
        if (!_dontStart)
        {
            StartOnDemandRendering(true);
        }
    }
}
