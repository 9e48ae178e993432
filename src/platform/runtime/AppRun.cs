namespace Farwind.Platform;

/// <summary>One run of the app, from start to quit. A test process holds many, one after another.</summary>
public static class AppRun
{
    private static readonly ManualResetEventSlim s_hurried = new();

    /// <summary>
    /// Raised after the scene has been torn down. Whatever keeps static state subscribes once, from its
    /// static constructor, and returns to how a new process would find it.
    /// </summary>
    public static event Action? Ended;

    /// <summary>The user's writable folder for this app.</summary>
    public static string DataFolder { get; private set; } = "";

    /// <summary>The read-only folder of packaged files.</summary>
    public static string AssetsFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string ProductName => "Farwind";

    /// <summary>Four numbers, as in "1.0.0.0".</summary>
    public static string Version { get; } = typeof(AppRun).Assembly.GetName().Version!.ToString();

    /// <summary>The device's locale, such as "en-US"; empty when the system names none.</summary>
    public static string DeviceLocale { get; set; } = "";

    /// <summary>Whether developer aids are shown.</summary>
    public static bool IsDebug { get; set; }

    public static bool IsPaused { get; private set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// Set when the user insists on the end, as a second signal does: the end waits for nothing more, and what the run holds is
    /// offered to its files once, without waiting. Any thread may set it.
    /// </summary>
    public static WaitHandle Hurried => s_hurried.WaitHandle;

    /// <summary>
    /// Set, once for the process, by whatever keeps other copies of the app out of the data folder. It makes the folder again if it
    /// has been deleted, and claims it, before anything is written there; it throws an <see cref="IOException"/> when another copy
    /// has claimed it meanwhile, so that nothing of this run is written over what that copy keeps.
    /// </summary>
    public static Action? FolderClaim { get; set; }

    /// <summary>Called before a folder is made for a file, which may be the data folder made again.</summary>
    /// <exception cref="IOException">Another copy of the app holds the data folder now.</exception>
    public static void ClaimFolder() => FolderClaim?.Invoke();

    public static void Begin(string dataFolder)
    {
        DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        QuitRequested = false;
        s_hurried.Reset();
        MainThread.BeginRun();
        Storage.KeyValueStore.Open();
    }

    /// <summary>Ends the run after the current frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>See <see cref="Hurried"/>.</summary>
    public static void Hurry() => s_hurried.Set();

    public static void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            Scene.NotifyAll(component => component.OnAppPaused(paused));
        }
    }

    public static void SetFocused(bool focused) => Scene.NotifyAll(component => component.OnAppFocused(focused));

    public static void End()
    {
        Scene.NotifyAll(component => component.OnAppQuit());
        Scene.Clear();
        foreach (Action handler in Delegate.EnumerateInvocationList(Ended))
        {
            DebugLog.Guard(handler);
        }

        (IsPaused, IsDebug, DeviceLocale) = (false, false, "");
        MainThread.EndRun();
    }
}
