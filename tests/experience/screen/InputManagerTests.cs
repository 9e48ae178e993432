/*
 * Checks how InputManager turns pointer input into zones, swipe directions and gestures.
 * CreateManager builds one with two zones, the main view over the whole screen and a panel in one
 * corner above it. The tests then move the host's mouse or ask the manager directly. A TestHost
 * must be running before CreateManager is called, because the manager and its cameras are put into
 * the scene.
 */
using Zone = MEVRA.InputManager.Zone;

namespace Farwind.Experience.Tests;

public sealed class InputManagerTests
{
    /// <summary>
    /// Has to lie inside the panel's viewport as CreateManager sets it, x 0 to 0.3 and y 0.7 to 1
    /// of the screen.
    /// </summary>
    private static readonly Vector2 s_onPanel = new(100, 650);

    /// <summary>
    /// No movement at all, the second row, counts as Right instead of having a value of its own.
    /// </summary>
    [Theory]
    [InlineData(1, 0, SwipeDirection.Right)]
    [InlineData(0, 0, SwipeDirection.Right)]
    [InlineData(1, 1, SwipeDirection.UpRight)]
    [InlineData(0, 1, SwipeDirection.Up)]
    [InlineData(-1, 1, SwipeDirection.UpLeft)]
    [InlineData(-1, 0, SwipeDirection.Left)]
    [InlineData(-1, -1, SwipeDirection.DownLeft)]
    [InlineData(0, -1, SwipeDirection.Down)]
    [InlineData(1, -1, SwipeDirection.DownRight)]
    public void AMovementFallsIntoOneOfEightDirections(float x, float y, SwipeDirection expected) =>
        Assert.Equal(expected, InputManager.DirectionFromDelta(new Vector3(x, y, 0)));

    /// <summary>
    /// With the panel locked, the same point belongs to the main zone beneath it. With all zones
    /// locked it belongs to none. In both cases the panel must stop blocking the pointer, or it
    /// would swallow touches meant for what lies below.
    /// </summary>
    [Theory]
    [InlineData(Zone.NONE, Zone.EOP, true)]
    [InlineData(Zone.EOP, Zone.MAIN, false)]
    [InlineData(Zone.ALL, Zone.NONE, false)]
    public void ALockedZoneLetsThePointFallThrough(Zone locked, Zone found, bool panelTakesTouches)
    {
        using var host = TestHost.Start();
        InputManager input = CreateManager();
        input.SetLockedZones(locked);
        Assert.Equal((found, panelTakesTouches), (input.GetInputCameraZone(s_onPanel), input.eopCanvasGroup.BlocksPointer));
    }

    [Fact]
    public void ADragKeepsItsFirstZoneUntilItLiftsAndIsMeasuredInInches()
    {
        using var host = TestHost.Start();
        InputManager input = CreateManager();
        List<Zone> zones = [];
        float inches = 0;
        input.FullscreenSwipeGestureRecognized += (zone, delta) => inches += zone == Zone.EOP ? delta.X : 0;
        input.AnyTouchExitRecognized += (zone, _) => zones.Add(zone);
        input.TapRecognized += (zone, _) => zones.Add(zone);

        // Four times the dots per inch is four inches of travel, whatever the display. The zone
        // stays EOP throughout because it is set where the drag begins.
        host.Drag(s_onPanel, s_onPanel + new Vector2(4 * Display.DotsPerInch, 0));
        host.Click(PlayerScreen.Middle);

        Assert.Equal(4, inches, precision: 2);
        // The drag adds one exit and no tap, and the click adds a tap and an exit, both in the
        // main zone.
        Assert.Equal([Zone.EOP, Zone.MAIN, Zone.MAIN], zones);
    }

    [Fact]
    public void ADestroyedManagerTakesOnlyItsOwnRecognisersAlong()
    {
        using var host = TestHost.Start();
        InputManager input = CreateManager();
        // CreateManager has already called Init, so this is the second call. The count of 10 shows
        // that it registers nothing twice.
        input.Init();
        Assert.Equal(10, Gestures.All.Count);

        var other = new AnyTouchRecogniser { Area = Display.SafeArea };
        Gestures.Add(other);
        input.Owner.DestroyNow();
        // The recogniser added from outside must survive, so the manager may not simply clear the
        // shared list.
        Assert.Equal([other], Gestures.All);
    }

    private static InputManager CreateManager()
    {
        InputManager input = Scene.Create("input").Attach(new InputManager
        {
            restrictedAreaCanvas = new(),
            mainZoneCanvasGroups = [new()],
            prevNextZoneCanvasGroups = [],
            eopCanvasGroup = new(),
            eopBackgroundCanvasGroup = new(),
        });
        input.AddInputZone(new(Zone.MAIN, Scene.Create("model").Attach(new Camera())));
        // The higher order puts the panel's camera above the main one, so a point that lies in
        // both is taken as the panel's.
        input.AddInputZone(new(Zone.EOP, Scene.Create("panel").Attach(new Camera { Order = 1, Viewport = new Rect(0, 0.7f, 0.3f, 0.3f) })));
        input.Init();
        return input;
    }
}
