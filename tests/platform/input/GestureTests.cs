/*
 * Drives seven recognisers with simulated mouse, wheel and finger input and checks which of them
 * answer, and in what order. xUnit builds the class afresh for each test case, so the constructor
 * starts a host and registers the recognisers anew, and Dispose ends the host. Events go through
 * See into _seen, which AssertSeen compares and then empties, so one test can check several
 * gestures in turn.
 */
namespace Farwind.Platform.Tests;

public sealed class GestureTests : IDisposable
{
    private static readonly Vector2 s_middle = new(640, 360);

    private readonly TestHost _host = TestHost.Start();
    private readonly List<string> _seen = [];
    private Vector2 _panned;
    private float _pinched;

    public GestureTests()
    {
        // The area begins at y = 100, so a touch that starts at y = 20 is outside it.
        var area = new Rect(0, 100, 1280, 620);
        var swipe = new PanRecogniser(fingers: 1) { Area = area, MinimumCentimetres = 0.1f };
        var pan = new PanRecogniser(fingers: 2) { Area = area, MinimumCentimetres = 0.1f };
        var pinch = new PinchRecogniser { Area = area, MinimumCentimetres = 0.25f };
        var touch = new AnyTouchRecogniser { Area = area };
        var tap = new TapRecogniser { Area = area, MaximumSeconds = 0.25f, MaximumCentimetres = 0.25f };
        var doubleTap = new TapRecogniser { Area = area, Taps = 2, MaximumSeconds = 0.5f, MaximumCentimetres = 0.2f };
        var hold = new LongPressRecogniser { Area = area, MinimumSeconds = 1 };
        swipe.Moved += See("swipe");
        pan.Moved += See("pan") + (() => _panned += pan.Translation);
        pan.Completed += See("pan ended");
        pinch.Moved += See("pinch") + (() => _pinched += pinch.ScaleChange);
        pinch.Completed += See("pinch ended");
        touch.Entered += See("enter");
        touch.Exited += See("exit");
        tap.Recognised += See("tap");
        doubleTap.Recognised += See("double tap");
        hold.Recognised += See("hold");
        Array.ForEach<GestureRecogniser>([swipe, pan, pinch, touch, tap, doubleTap, hold], Gestures.Add);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheLeftButtonIsOneFinger()
    {
        _host.DoubleClick(s_middle);
        AssertSeen("enter, exit, tap, enter, exit, tap, double tap");

        // A drag that begins inside the area still counts when it ends outside; the reverse drag
        // at the end of this test is ignored throughout.
        _host.Drag(s_middle, new(640, 20));
        AssertSeen("enter, swipe, exit");

        _host.MouseDown(s_middle);
        // 1.5 seconds is past the hold's 1 and the tap's limit of 0.25, so the release brings no
        // tap.
        _host.Advance(1.5f);
        _host.MouseUp();
        AssertSeen("enter, hold, exit");

        _host.Drag(new(640, 20), s_middle);
        AssertSeen("");
    }

    [Fact]
    public void ARightDragOrShiftDragPansAndNothingElse()
    {
        _host.Drag(new(20, 360), new(120, 310), MouseButton.Right);
        AssertSeen("enter, pan, pan ended, exit");
        Assert.Equal(new Vector2(100, -50), _panned);

        _host.Send(new InputEvent.KeyChanged(Key.Shift, Down: true));
        _host.Drag(s_middle, s_middle + new Vector2(0, 100));
        AssertSeen("enter, pan, pan ended, exit");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(30)]
    [InlineData(-30)]
    public void EveryWheelNotchPinchesByAboutATenth(int notches)
    {
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            _host.Send(new InputEvent.MouseMoved(s_middle), new InputEvent.WheelTurned(Math.Sign(notches)));
            _host.Step(3);
        }

        // A second without the wheel lets the pinch end and its fingers leave Input.Touches.
        _host.Advance(1);

        // Both numbers are negative when the wheel turns back, so the quotient is positive either
        // way: -30 notches must add up to between -1.8 and -4.2.
        Assert.InRange(_pinched / notches, 0.06f, 0.14f);
        // Distinct keeps the first of each name, so a pinch that ends and starts again between
        // notches passes too.
        Assert.Equal(["enter", "pinch", "pinch ended", "exit"], _seen.Distinct());
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void RealFingersPassThroughUnlessMultiTouchIsOff()
    {
        (Vector2, Vector2)[] spread = [(new(600, 360), new(500, 360)), (new(680, 360), new(780, 360))];
        // The fingers part evenly, from 80 to 280 pixels, so their midpoint stays at 640 and no
        // pan is heard.
        _host.Swipe(spread);
        AssertSeen("enter, pinch, pinch ended, exit");

        Input.MultiTouch = false;
        _host.Swipe(spread);
        AssertSeen("enter, swipe, exit");
    }

    [Fact]
    public void APressAndItsReleaseNeverShareAFrame()
    {
        _host.Send(
            new InputEvent.KeyChanged(Key.Back, Down: true),
            new InputEvent.KeyChanged(Key.Back, Down: false),
            new InputEvent.MouseMoved(s_middle),
            new InputEvent.MouseButtonChanged(MouseButton.Left, Down: true),
            new InputEvent.MouseButtonChanged(MouseButton.Left, Down: false));
        // The events were sent together, yet the press shows in one frame and the release in the
        // next.
        Assert.Equal((true, false), (Input.WasPressed(Key.Back), Input.WasReleased(Key.Back)));

        _host.Step();
        Assert.Equal((false, true), (Input.WasPressed(Key.Back), Input.WasReleased(Key.Back)));
        AssertSeen("enter");

        _host.Step();
        AssertSeen("exit, tap");
    }

    private Action See(string gesture) => () =>
    {
        // A movement can be reported in many frames, so a name equal to the last is left out: pan,
        // pan, pan ended becomes pan, pan ended.
        if (_seen.LastOrDefault() != gesture)
        {
            _seen.Add(gesture);
        }
    };

    private void AssertSeen(string expected)
    {
        Assert.Equal(expected, string.Join(", ", _seen));
        _seen.Clear();
    }
}
