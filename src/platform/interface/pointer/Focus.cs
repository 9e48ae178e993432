namespace Farwind.Platform.Interface;

/// <summary>The control that the keyboard talks to. Arrow keys follow its <see cref="Navigation"/> links and Enter operates it.</summary>
public static class Focus
{
    static Focus() => AppRun.Ended += () => (Current, IsShown) = (null, false);

    public static Control? Current { get; private set; }

    /// <summary>False when the pointer gave the focus, as a clicked button should not stay highlighted.</summary>
    internal static bool IsShown { get; private set; }

    public static void Set(Control? control) => Set(control, shown: true);

    public static void Clear() => Set(null);

    internal static void Set(Control? control, bool shown)
    {
        IsShown = shown;
        if (control != Current)
        {
            (Control? previous, Current) = (Current, control);
            DebugLog.Guard(static left => left?.OnFocusLost(), previous);
            DebugLog.Guard(static entered => entered?.OnFocused(), Current == control ? control : null);
        }
    }

    internal static void Update()
    {
        if (Current is { ActiveInHierarchy: true, Enabled: true, IsInteractable: true } control)
        {
            control.ReadKeys();
        }
    }
}

/// <summary>Where each arrow key takes the focus from a control.</summary>
public readonly record struct Navigation(Control? Up = null, Control? Down = null, Control? Left = null, Control? Right = null);
