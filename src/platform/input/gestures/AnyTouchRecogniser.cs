namespace Farwind.Platform;

/// <summary>Reports when the area is first touched and when it is free again.</summary>
public sealed class AnyTouchRecogniser : GestureRecogniser
{
    private bool _touched;

    public event Action? Entered;

    /// <summary>The last finger has lifted. A drag that strays outside the window still counts as touching.</summary>
    public event Action? Exited;

    protected override void Update()
    {
        if (FingersChanged && _touched != Fingers.Any(static finger => !finger.IsLifted))
        {
            _touched = !_touched;
            DebugLog.Guard(_touched ? Entered : Exited);
        }
    }
}
