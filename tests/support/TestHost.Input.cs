namespace Farwind.Testing;

// Positions are pixels from the bottom-left corner. Each call runs the frames that its input takes.
public partial class TestHost
{
    public void MoveMouse(Vector2 position) => Send(new InputEvent.MouseMoved(position));

    public void MouseDown(Vector2 position, MouseButton button = MouseButton.Left) =>
        Send(new InputEvent.MouseMoved(position), new InputEvent.MouseButtonChanged(button, Down: true));

    public void MouseUp(MouseButton button = MouseButton.Left) => Send(new InputEvent.MouseButtonChanged(button, Down: false));

    public void Click(Vector2 position)
    {
        MouseDown(position);
        MouseUp();
    }

    public void DoubleClick(Vector2 position)
    {
        Click(position);
        Click(position);
    }

    /// <summary>Moves the mouse in a straight line, a little in each frame, whatever its buttons are doing.</summary>
    public void GlideMouse(Vector2 to, int frames = 10)
    {
        Vector2 from = Input.MousePosition;
        for (int i = 1; i <= frames; i++)
        {
            MoveMouse(Vector2.Lerp(from, to, (float)i / frames));
        }
    }

    public void Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left, int frames = 10)
    {
        MouseDown(from, button);
        GlideMouse(to, frames);
        MouseUp(button);
    }

    /// <summary>Turns the wheel and waits until its fingers have lifted.</summary>
    public void TurnWheel(Vector2 position, float notches)
    {
        Send(new InputEvent.MouseMoved(position), new InputEvent.WheelTurned(notches));
        AdvanceUntil(() => !Input.Touches.Any(touch => touch.Source == TouchSource.MadeUp));
    }

    public void Tap(Vector2 position)
    {
        Send(new InputEvent.FingerChanged(0, TouchPhase.Began, position));
        Send(new InputEvent.FingerChanged(0, TouchPhase.Ended, position));
    }

    /// <summary>Lands fingers on the touch screen together, moves each along its line, and lifts them.</summary>
    public void Swipe(params (Vector2 From, Vector2 To)[] fingers)
    {
        const int Frames = 12;
        for (int frame = 0; frame <= Frames + 1; frame++)
        {
            TouchPhase phase = frame switch { 0 => TouchPhase.Began, <= Frames => TouchPhase.Moved, _ => TouchPhase.Ended };
            Send([.. fingers.Select((line, id) => new InputEvent.FingerChanged(id, phase, Maths.Lerp(line.From, line.To, (float)frame / Frames)))]);
        }
    }

    public void Press(Key key)
    {
        Send(new InputEvent.KeyChanged(key, Down: true));
        Send(new InputEvent.KeyChanged(key, Down: false));
    }

    /// <summary>Posts events and runs one frame.</summary>
    public void Send(params InputEvent[] events)
    {
        Array.ForEach(events, Input.Post);
        Step();
    }
}
