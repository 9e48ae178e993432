namespace Farwind.Platform.Scenes;

/// <summary>Knows which components are due for their start hook and for the per-frame hooks.</summary>
internal static class Hooks
{
    private static readonly List<Component> s_unstarted = [];
    private static long s_serial;

    static Hooks() => AppRun.Ended += s_unstarted.Clear;

    public static HookList FixedStep { get; } = new(1, nameof(Component.OnFixedStep), static component => component.OnFixedStep());

    public static HookList Frame { get; } = new(2, nameof(Component.OnFrame), static component => component.OnFrame());

    public static HookList LateFrame { get; } = new(4, nameof(Component.OnLateFrame), static component => component.OnLateFrame());

    public static long NextSerial() => ++s_serial;

    public static int Compare(Component a, Component b) => (a.Priority, a.Serial).CompareTo((b.Priority, b.Serial));

    public static void Enlist(Component component)
    {
        if (!component.IsStarted)
        {
            s_unstarted.Add(component);
        }

        FixedStep.Offer(component);
        Frame.Offer(component);
        LateFrame.Offer(component);
    }

    public static void BeginFrame()
    {
        FixedStep.Refresh();
        Frame.Refresh();
        LateFrame.Refresh();
    }

    public static void RunStart()
    {
        while (s_unstarted.Count > 0)
        {
            Component[] due = [.. s_unstarted];
            s_unstarted.Clear();
            Array.Sort(due, Compare);
            foreach (Component component in due)
            {
                if (component is { IsStarted: false, IsRunning: true, IsDoomed: false, Owner.IsDoomed: false })
                {
                    component.IsStarted = true;
                    DebugLog.Guard(static starting => starting.OnStarted(), component);
                }
            }
        }
    }
}
