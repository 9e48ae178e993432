namespace Farwind.Platform.Interface;

/// <summary>
/// Lets Escape press a dialog's button that leaves it, while that button can be clicked; or a page's own back arrow, when no dialog
/// has the key.
/// </summary>
/// <param name="button">What Escape presses.</param>
/// <param name="isDialog">False for a page's back arrow, which leaves the key to what lies over the page and to no page beneath it.</param>
public sealed class BackKey(Button button, bool isDialog = true) : Component
{
    private static readonly HashSet<BackKey> s_shown = [];
    private static int s_tookAt = -1;

    static BackKey() => AppRun.Ended += () =>
    {
        s_tookAt = -1;
        s_shown.Clear();
    };

    /// <summary>
    /// Whether a dialog has Escape to itself in this frame: one is showing, or one has just closed with it.
    /// What lies under dialogs asks before it goes back.
    /// </summary>
    public static bool IsTaken => s_tookAt == Clock.Frame || s_shown.Any(key => key.CanPress);

    /// <summary>For a handler of the key other than a dialog's button, such as a stack of windows, that has gone back one level.</summary>
    public static void Take() => s_tookAt = Clock.Frame;

    /// <summary>Before the pages' own use of the key, so that they can tell that a dialog has taken it.</summary>
    public override int Priority => -2;

    /// <summary>A dialog that fades out stays active, but its button then cannot be clicked.</summary>
    private bool CanPress => button.ActiveInHierarchy && button.IsInteractable;

    protected override void OnEnabled()
    {
        if (isDialog)
        {
            s_shown.Add(this);
        }
    }

    protected override void OnDisabled() => s_shown.Remove(this);

    protected internal override void OnFrame()
    {
        if (Input.WasPressed(Key.Back) && CanPress && (isDialog || !IsTaken))
        {
            s_tookAt = Clock.Frame;
            button.Clicked.Raise();
        }
    }
}
