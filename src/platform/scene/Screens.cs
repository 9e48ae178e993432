using Farwind.Platform.Storage;

namespace Farwind.Platform.Scenes;

/// <summary>
/// Loads and unloads screens. Requests are carried out in order at the start of a later frame, never inside the call; a screen that
/// reads stored values waits, with every request behind it, until the settings have been read, while frames go on.
/// </summary>
public static class Screens
{
    private static readonly Dictionary<string, Screen> s_known = [];
    private static readonly List<Placement> s_loaded = [];
    private static readonly Queue<Operation> s_requests = new();

    static Screens() => AppRun.Ended += () =>
    {
        s_known.Clear();
        s_loaded.Clear();
        s_requests.Clear();
        Active = new Placement("");
    };

    /// <summary>The screen that new root objects join; empty before the first one has loaded.</summary>
    public static string ActiveName => Active.ScreenName;

    internal static Placement Active { get; private set; } = new("");

    /// <summary>Makes screens known by name for this run.</summary>
    public static void Register(params ReadOnlySpan<Screen> screens)
    {
        foreach (Screen screen in screens)
        {
            s_known[screen.Name] = screen;
        }
    }

    public static bool IsLoaded(string name) => s_loaded.Exists(loaded => loaded.ScreenName == name);

    public static void SetActive(string name) => Active = s_loaded.Find(loaded => loaded.ScreenName == name) ?? Active;

    /// <param name="name">Of a registered screen.</param>
    /// <param name="additive">False replaces every loaded screen; persistent objects stay either way.</param>
    public static ScreenLoad Load(string name, bool additive = false)
    {
        MainThread.Check("Screens.Load");
        var load = new ScreenLoad(s_known.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no screen \"{name}\"."), additive);
        s_requests.Enqueue(load);
        return load;
    }

    /// <summary>Completes without effect if the screen is not loaded by then.</summary>
    public static Operation Unload(string name)
    {
        var unload = new ScreenUnload(name);
        s_requests.Enqueue(unload);
        return unload;
    }

    internal static void Advance()
    {
        for (int left = s_requests.Count; left > 0; left--)
        {
            if (s_requests.Peek() is ScreenLoad { Screen.ReadsNothingStored: false } && !KeyValueStore.IsWaitOver)
            {
                return;
            }

            if (s_requests.Peek() is ScreenLoad { AllowActivation: false } held)
            {
                held.MarkReady();
                return;
            }

            switch (s_requests.Dequeue())
            {
                case ScreenLoad load:
                    DebugLog.Guard(Activate, load);
                    load.Finish();
                    break;
                case ScreenUnload unload:
                    Remove(placement => placement.ScreenName == unload.Name);
                    unload.Finish();
                    break;
            }
        }
    }

    private static void Activate(ScreenLoad load)
    {
        var placement = new Placement(load.Screen.Name);
        if (!load.Additive)
        {
            Remove(old => old != Placement.Persistent);
            Active = placement;
        }

        s_loaded.Add(placement);

        // Such a screen is built before what was stored is known: a stored read while it is built would give a default.
        using (load.Screen.ReadsNothingStored ? KeyValueStore.ForbidReads(load.Screen.Name) : null)
        {
            Scene.AddAll(load.Screen.Build(), placement);
            Hooks.RunStart();
        }
    }

    private static void Remove(Predicate<Placement> leaving)
    {
        Scene.DestroyRoots(leaving);
        s_loaded.RemoveAll(leaving);
        if (leaving(Active))
        {
            Active = s_loaded.FirstOrDefault() ?? new Placement("");
        }
    }

    private sealed class ScreenUnload(string name) : Operation
    {
        public string Name => name;

        public void Finish() => Complete();
    }
}
