namespace Farwind.Platform.Scenes;

/// <summary>Knows which components are due for their start hook and for the per-frame hooks.</summary>
internal static class Hooks
{
    private static readonly List<Component> s_unstarted = [];
    private static long s_serial;

    /// <summary>How many components were destroyed before their start since <see cref="s_unstarted"/> was last emptied or searched.</summary>
    private static int s_unstartedRetired;

    static Hooks() => AppRun.Ended += Forget;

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
            component.WasEnlisted = true;
        }

        FixedStep.Offer(component);
        Frame.Offer(component);
        LateFrame.Offer(component);
    }

    /// <summary>Notes a component that is destroyed, which may be among those due for their start.</summary>
    public static void Retired(Component component)
    {
        if (!component.IsStarted && component.WasEnlisted)
        {
            s_unstartedRetired++;
        }
    }

    /// <summary>
    /// Lets go of the components that were destroyed before their start, so that a branch that is made and destroyed before a frame
    /// runs, as the bricks of a path that is set up anew are, does not stay in memory through them until then.
    /// </summary>
    public static void ForgetRetired()
    {
        if (s_unstartedRetired > 0)
        {
            s_unstarted.RemoveAll(static unstarted => unstarted.IsDestroyed);
            s_unstartedRetired = 0;
        }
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
            Forget();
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

    private static void Forget()
    {
        s_unstarted.Clear();
        s_unstartedRetired = 0;
    }
}
