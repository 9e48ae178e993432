/*
 * Each frame, Update settles hover, then the wheel, then every touch. A touch that begins gets a
 * Press, kept under its id and source, which receives its moves and is dropped when it lifts. The
 * hovered object is remembered between frames, so only a change is announced.
 */
namespace Farwind.Platform.Interface;

/// <summary>Turns fingers and the mouse into the events of the interface, early in every frame.</summary>
public static class Pointers
{
    private static readonly Dictionary<(long Id, TouchSource Source), Press> s_presses = [];
    private static SceneObject? s_hovered;

    static Pointers() => AppRun.Ended += () =>
    {
        s_presses.Clear();
        s_hovered = null;
    };

    /// <summary>The topmost element that catches the pointer at a screen point.</summary>
    public static Element? ElementAt(Vector2 screenPoint) => CanvasStack.Hit(screenPoint);

    internal static void Update()
    {
        // Without a mouse this is null, which makes Hover tell the last hovered object that the
        // pointer has left.
        Element? underMouse = Input.UsingMouse ? ElementAt(Input.MousePosition) : null;
        Hover(Handlers.Find<IHoverHandler>(underMouse));
        if (Input.Wheel != 0)
        {
            Handlers.Send<IWheelHandler>(Handlers.Find<IWheelHandler>(underMouse), static handler => handler.OnWheel(Input.Wheel));
        }

        for (int i = 0; i < Input.Touches.Count; i++)
        {
            Follow(Input.Touches[i]);
        }
    }

    private static void Hover(SceneObject? target)
    {
        if (target != s_hovered)
        {
            Handlers.Send<IHoverHandler>(s_hovered, static handler => handler.OnHover(false));
            s_hovered = target;
            Handlers.Send<IHoverHandler>(target, static handler => handler.OnHover(true));
        }
    }

    private static void Follow(Touch touch)
    {
        (long, TouchSource) finger = (touch.Id, touch.Source);
        // Made-up touches get no Press, and since the source is part of the key, their later
        // phases find none.
        if (touch is { Phase: TouchPhase.Began, Source: not TouchSource.MadeUp })
        {
            s_presses[finger] = new Press(touch);
        }
        else if (touch.IsLifted && s_presses.Remove(finger, out Press? lifted))
        {
            // The entry is already removed here, so the handlers that Lift calls run with this
            // finger no longer tracked.
            lifted.Lift(touch);
        }
        else if (touch.Phase == TouchPhase.Moved)
        {
            s_presses.GetValueOrDefault(finger)?.Move(touch);
        }
    }
}
