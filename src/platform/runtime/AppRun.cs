namespace Farwind.Platform;

/// <summary>One run of the app, from start to quit. A test process holds many, one after another.</summary>
public static class AppRun
{
    /// <summary>
    /// Raised after the scene has been torn down. Whatever keeps static state subscribes once, from its
    /// static constructor, and returns to how a new process would find it.
    /// </summary>
    public static event Action? Ended;

    /// <summary>The user's writable folder for this app.</summary>
    public static string DataFolder { get; private set; } = "";

    /// <summary>The read-only folder of packaged files.</summary>
    public static string AssetsFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static void Begin(string dataFolder) => DataFolder = dataFolder;

    public static void End() => Ended?.Invoke();
}
