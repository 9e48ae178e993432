namespace Farwind.Platform.Storage;

/// <summary>
/// The app's stored settings. A value read as another type than it was stored with gives the default. Every call answers from memory;
/// the file is read and written off the frame thread.
/// </summary>
public static class KeyValueStore
{
    public const string FileName = "settings.db";

    /// <summary>
    /// Seconds for which another program may hold the file before a screen that needs what was stored is built without it. Only the
    /// time that attempts found the file held counts, so a slow disk or a busy machine is never taken for such a program.
    /// </summary>
    public const float ReadPatienceSeconds = 10;

    /// <summary>Seconds that a save may wait for another program before the user is told.</summary>
    public const float InUseSeconds = KeyValueFile.InUseSeconds;

    private static readonly List<(float Patience, Action Then)> s_waiting = [];
    private static KeyValueFile? s_file;
    private static bool s_isGivenUpTold;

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

    /// <summary>
    /// Whether what reads stored values may go ahead: what was stored has been read, or the disk refused the file, or another program
    /// has held it for <see cref="ReadPatienceSeconds"/>, when the run goes on with defaults. Does no file work.
    /// </summary>
    public static bool IsWaitOver => IsReadOrGivenUp(File, ReadPatienceSeconds);

    /// <summary>
    /// Whether everything that the run changed has been read, written and made to survive a power cut, with no attempt under way.
    /// Does no file work.
    /// </summary>
    public static bool IsWritten => File.IsWritten;

    private static KeyValueFile File => s_file ?? throw new InvalidOperationException($"The settings are used outside a run: {FileName} is not open.");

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
    public static void Open()
    {
        s_file?.Dispose();
        s_file = new KeyValueFile(Path.Combine(AppRun.DataFolder, FileName));
    }

    /// <summary>
    /// Runs <paramref name="then"/> on the frame thread once what was stored has been read, or once the run goes on with defaults: when
    /// the disk refused the file, or another program has held it for <paramref name="seconds"/> (the time that attempts found it held,
    /// as for <see cref="IsWaitOver"/>). With infinite patience it runs only once the read has landed.
    /// </summary>
    public static void WhenRead(Action then, float seconds = ReadPatienceSeconds)
    {
        if (IsReadOrGivenUp(File, seconds))
        {
            then();
            return;
        }

        s_waiting.Add((seconds, then));
    }

    private static bool IsReadOrGivenUp(KeyValueFile file, float patience) =>
        file.IsRead || (float.IsFinite(patience) && (file.IsRefused || file.HeldSeconds >= patience));

    private static void Pump()
    {
        if (s_file is not { } file)
        {
            return;
        }

        file.Pump();
        if (!s_isGivenUpTold && !file.IsRead && file.HeldSeconds >= ReadPatienceSeconds)
        {
            s_isGivenUpTold = true;
            DebugLog.Warning($"Another program holds {FileName}: the run goes on with defaults until what was stored can be read");
        }

        if (s_waiting.Count > 0)
        {
            RunDue(file);
        }
    }

    // By itself, so that a frame with nobody waiting allocates nothing.
    private static void RunDue(KeyValueFile file)
    {
        List<(float Patience, Action Then)> due = [.. s_waiting.Where(waiting => IsReadOrGivenUp(file, waiting.Patience))];
        s_waiting.RemoveAll(due.Contains);
        foreach ((_, Action then) in due)
        {
            DebugLog.Guard(then);
        }
    }

    private static void Close()
    {
        s_waiting.Clear();
        s_isGivenUpTold = false;
        s_file?.Dispose();
        s_file = null;
    }
}
