namespace Farwind.Platform;

/// <summary>
/// Turns the mouse into fingers, so that every gesture works without a touch screen: the left button is one finger,
/// a right-drag or Shift-drag is two that keep their distance, and the wheel is two that spread or close about the cursor.
/// </summary>
internal sealed class MouseFingers(Fingers fingers)
{
    // Wide enough for half a notch to pass the threshold of a pinch.
    private const float HalfSpacingInches = 1.25f;
    private const float SpreadPerNotch = 1.1f;
    private const float NotchesPerSecond = 12;
    private const float WheelLiftSeconds = 0.2f;

    // Past this factor either way the pair lifts and lands again, so that a notch keeps its worth however long the wheel turns.
    private const float SpreadLimit = 1.6f;

    private Mode _mode;
    private MouseButton _button;
    private Vector2 _centre;
    private float _spread;
    private float _pendingNotches;
    private float _lastSpreadTime;

    private enum Mode
    {
        None,
        Single,
        Pan,
        Pinch,
    }

    /// <summary>Call once a frame, after the mouse state was read.</summary>
    public void Update()
    {
        _pendingNotches = Input.MultiTouch && _mode is Mode.None or Mode.Pinch ? _pendingNotches + Input.Wheel : 0;
        switch (_mode)
        {
            case Mode.None:
                Land();
                break;
            case Mode.Pinch:
                Spread();
                break;
            default:
                _centre = Input.MousePosition;
                Place(Input.IsHeld(_button) ? TouchPhase.Moved : TouchPhase.Ended);
                break;
        }
    }

    /// <summary>Whether a button event has to wait until the wheel's fingers have lifted.</summary>
    public bool YieldToButton()
    {
        if (_mode == Mode.Pinch)
        {
            (_pendingNotches, _lastSpreadTime) = (0, float.MinValue);
        }

        return _mode == Mode.Pinch;
    }

    private void Land()
    {
        (_centre, _spread, _lastSpreadTime) = (Input.MousePosition, 1, Clock.UnscaledNow);
        if (Input.WasPressed(MouseButton.Left))
        {
            (_mode, _button) = (Input.IsHeld(Key.Shift) && Input.MultiTouch ? Mode.Pan : Mode.Single, MouseButton.Left);
        }
        else if (Input.WasPressed(MouseButton.Right) && Input.MultiTouch)
        {
            (_mode, _button) = (Mode.Pan, MouseButton.Right);
        }
        else if (_pendingNotches != 0)
        {
            _mode = Mode.Pinch;
        }

        if (_mode != Mode.None)
        {
            Place(TouchPhase.Began);
        }
    }

    private void Spread()
    {
        if (_spread is > SpreadLimit or < 1 / SpreadLimit || Clock.UnscaledNow - _lastSpreadTime > WheelLiftSeconds)
        {
            Place(TouchPhase.Ended);
        }
        else if (_pendingNotches != 0)
        {
            // A backlog is worked off faster, so that a spun wheel does not go on zooming after it has stopped.
            float most = MathF.Max(1, MathF.Abs(_pendingNotches)) * MathF.Min(NotchesPerSecond * Clock.UnscaledDelta, 0.34f);
            float notches = Math.Clamp(_pendingNotches, -most, most);
            _pendingNotches -= notches;
            _spread *= MathF.Pow(SpreadPerNotch, notches);
            _lastSpreadTime = Clock.UnscaledNow;
            Place(TouchPhase.Moved);
        }
    }

    private void Place(TouchPhase phase)
    {
        if (_mode == Mode.Single)
        {
            fingers.TryChange(0, TouchSource.Mouse, phase, _centre);
        }
        else
        {
            var offset = new Vector2(HalfSpacingInches * Display.DotsPerInch * _spread, 0);
            fingers.TryChange(1, TouchSource.MadeUp, phase, _centre - offset);
            fingers.TryChange(2, TouchSource.MadeUp, phase, _centre + offset);
        }

        if (phase == TouchPhase.Ended)
        {
            _mode = Mode.None;
        }
    }
}
