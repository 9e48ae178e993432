namespace Farwind.Platform.Storage;

/// <summary>
/// The app's stored settings. A value read as another type than it was stored with gives the default. Every call answers from memory;
/// the file is read and written off the frame thread.
/// </summary>
public static class KeyValueStore
{
    public const string FileName = "settings.db";

    /// <summary>Seconds that a screen which needs what was stored waits behind its loading view for a file that another program holds.</summary>
    public const float ReadPatienceSeconds = 10;

    /// <summary>Seconds that a save may wait for another program before the user is told.</summary>
    public const float InUseSeconds = KeyValueFile.InUseSeconds;

    private static readonly List<(float Until, Action Then)> s_waiting = [];
    private static KeyValueFile? s_file;

    static KeyValueStore()
    {
        AppRun.Ended += Close;
        FrameLoop.On(FramePhase.End, Pump);
    }

    /// <summary>
    /// Whether what was stored has been read, which happens off the frame thread soon after the start, or once another program that
    /// held the file lets it go. Until then reads give what the run set, or defaults; what the run sets, deletes or resets stands
    /// over what was stored. Does no file work.
    /// </summary>
    public static bool IsRead => File.IsRead;

    /// <summary>False once the disk has refused the file, for another reason than a lock, until a write works again. Does no file work.</summary>
    public static bool IsAvailable => !File.IsRefused;

    private static KeyValueFile File => s_file ??= new KeyValueFile(Path.Combine(AppRun.DataFolder, FileName));

    public static bool HasKey(string key) => File.Get(key) is not null;

    public static int GetInt(string key, int defaultValue = 0) => File.Get(key) is long value ? (int)value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) => File.Get(key) is double value ? (float)value : defaultValue;

    public static string GetString(string key, string defaultValue = "") => File.Get(key) as string ?? defaultValue;

    public static void SetInt(string key, int value) => File.Set(key, (long)value);

    public static void SetFloat(string key, float value) => File.Set(key, (double)value);

    public static void SetString(string key, string? value) => File.Set(key, value ?? "");

    public static void DeleteKey(string key) => File.Delete(key);

    public static void DeleteAll() => File.DeleteAll();

    /// <summary>Every change is written soon after it is made; this also makes them survive a power cut. It does not wait.</summary>
    public static void Save() => File.Flush();

    /// <summary>Begins to read what was stored as the run begins; it does not wait.</summary>
    public static void Open() => _ = File;

    /// <summary>
    /// Runs <paramref name="then"/> on the frame thread once what was stored has been read, or after
    /// <paramref name="seconds"/> without it, when the run goes on with defaults.
    /// </summary>
    public static void WhenRead(Action then, float seconds = ReadPatienceSeconds)
    {
        if (IsRead)
        {
            then();
            return;
        }

        s_waiting.Add((Clock.UnscaledNow + seconds, then));
    }

    private static void Pump()
    {
        if (s_file is not { } file)
        {
            return;
        }

        file.Pump();
        if (s_waiting.Count > 0)
        {
            RunDue(file.IsRead, Clock.UnscaledNow);
        }
    }

    // By itself, so that a frame with nobody waiting allocates nothing.
    private static void RunDue(bool isRead, float now)
    {
        List<(float Until, Action Then)> due = [.. s_waiting.Where(waiting => isRead || now >= waiting.Until)];
        s_waiting.RemoveAll(due.Contains);
        if (!isRead && due.Count > 0)
        {
            DebugLog.Warning($"Another program holds {FileName}: the run goes on with defaults until what was stored can be read");
        }

        foreach ((_, Action then) in due)
        {
            DebugLog.Guard(then);
        }
    }

    private static void Close()
    {
        s_waiting.Clear();
        s_file?.Dispose();
        s_file = null;
    }
}
