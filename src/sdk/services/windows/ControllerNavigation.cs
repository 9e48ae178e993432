/*
 * Moves a remote's focus from control to control. ProcessDirection picks the link for a direction,
 * Select looks along it and raises that direction's event, and SetDefaultSelectable focuses what
 * was found. That method must also be called once with a starting control, because without one the
 * search finds nothing.
 */
namespace Corvel;

public enum Direction
{
    NONE,
    LEFT,
    RIGHT,
    UP,
    DOWN,
}

/// <summary>Keeps the control that a TV's remote has focused, and steps along the controls' navigation links.</summary>
public sealed class ControllerNavigation : Component
{
    private Control? _currentSelectable;

    public event Action<Control?>? OnSelectUp;

    public event Action<Control?>? OnSelectDown;

    public event Action<Control?>? OnSelectLeft;

    public event Action<Control?>? OnSelectRight;

    /// <summary>
    /// Reads as null once the held component is destroyed, which lets OnCreated accept a successor.
    /// </summary>
    public static ControllerNavigation? Instance { get => field.IfAlive(); private set; }

    public static ControllerNavigation Require() => SceneInstance.Require(Instance);

    public void SetDefaultSelectable(Control control)
    {
        _currentSelectable = control;
        Focus.Set(control);
    }

    public void ProcessDirection(Direction direction)
    {
        Control? candidate = direction switch
        {
            Direction.LEFT => Select(links => links.Left, OnSelectLeft),
            Direction.RIGHT => Select(links => links.Right, OnSelectRight),
            Direction.UP => Select(links => links.Up, OnSelectUp),
            Direction.DOWN => Select(links => links.Down, OnSelectDown),
            _ => null,
        };
        // With nothing found, or with NONE, the focus stays where it is.
        if (candidate is not null)
        {
            SetDefaultSelectable(candidate);
        }
    }

    protected override void OnCreated()
    {
        // The first living instance wins; a second one destroys itself before touching Instance.
        if (Instance is not null)
        {
            Destroy();
            return;
        }

        Instance = this;
        Owner.MakePersistent();
    }

    private Control? Select(Func<Navigation, Control?> link, Action<Control?>? selected)
    {
        Control? found = FirstActiveAlong(link);
        // Raised before the focus moves, and with null when the way is blocked.
        selected?.Invoke(found);
        return found;
    }

    private Control? FirstActiveAlong(Func<Navigation, Control?> link)
    {
        // Hidden controls may be linked in a circle.
        HashSet<Control> passed = [];
        Control? control = _currentSelectable;
        // If A links to hidden B, B to hidden C and C back to B, the second B is refused by the
        // set and the result is null.
        while (control is not null && passed.Add(control) && link(control.Navigation) is { } next)
        {
            control = next;
            DebugLog.Debug($"selectable = {control}");
            if (control.ActiveInHierarchy)
            {
                return control;
            }
        }

        return null;
    }
}
