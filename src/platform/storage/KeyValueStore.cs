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

    // Keys that the run chose before what was stored had been read: those values stand, and their owners hear of no arrival.
    private static readonly HashSet<string> s_chosen = [];

    // Changes of stored values that wait for the read, made in order to what was stored once it lands, with what each loses if not.
    private static readonly Dictionary<string, Pending> s_pending = [];

    // Owners that take up their stored value once the read lands.
    private static readonly List<(string Key, Action Then)> s_arrivals = [];

    private static KeyValueFile? s_file;
    private static bool s_isGivenUpTold;
    private static bool s_isEveryKeyChosen;
    private static bool s_isTakenUp;
    private static string? s_readsNothingStored;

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
    public static bool IsWritten => File.IsWritten && s_pending.Count == 0;

    private static KeyValueFile File => s_file ?? throw new InvalidOperationException($"The settings are used outside a run: {FileName} is not open.");

    public static bool HasKey(string key) => Raw(key) is not null;

    public static int GetInt(string key, int defaultValue = 0) => Raw(key) is long value ? (int)value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) => Raw(key) is double value ? (float)value : defaultValue;

    public static string GetString(string key, string defaultValue = "") => Raw(key) as string ?? defaultValue;

    public static void SetInt(string key, int value) => Choose(key, (long)value);

    public static void SetFloat(string key, float value) => Choose(key, (double)value);

    public static void SetString(string key, string? value) => Choose(key, value ?? "");

    public static void DeleteKey(string key) => Choose(key, null);

    public static void DeleteAll()
    {
        File.DeleteAll();
        s_pending.Clear();
        s_isEveryKeyChosen |= !File.IsRead;
    }

    /// <summary>
    /// Whether a change of the key's stored value waits for the read, to be made to what was stored once it lands: what the run reads of
    /// the key until then is that change made to nothing stored. Does no file work.
    /// </summary>
    public static bool WaitsForTheRead(string key) => s_pending.ContainsKey(key);

    /// <summary>What the store holds for the key, with the changes that wait for the read made to it: a long, a double, a string or null.</summary>
    internal static object? Raw(string key)
    {
        if (s_readsNothingStored is { } screen && !IsWaitOver)
        {
            DebugLog.Error($"The screen \"{screen}\" says that it reads nothing stored, but reads {key} as it is built, before what was stored is known");
        }

        return s_pending.TryGetValue(key, out Pending pending) ? pending.Change(File.Get(key)) : File.Get(key);
    }

    /// <summary>Until disposed, a stored read before the wait is over is logged as an error: the screen has said that it makes none.</summary>
    internal static IDisposable ForbidReads(string screen)
    {
        s_readsNothingStored = screen;
        return new Allowed();
    }

    /// <summary>Whether the run chose the value before what was stored had been read, so that it stands over that.</summary>
    internal static bool IsChosen(string key) => s_isEveryKeyChosen || s_chosen.Contains(key);

    /// <param name="value">Null deletes.</param>
    internal static void Choose(string key, object? value)
    {
        KeyValueFile file = File;
        s_pending.Remove(key);
        if (!file.IsRead)
        {
            s_chosen.Add(key);
        }

        if (value is null)
        {
            file.Delete(key);
        }
        else
        {
            file.Set(key, value);
        }
    }

    internal static void Change(string key, Func<object?, object?> change, Func<object?, string>? lost)
    {
        if (File.IsRead || IsChosen(key))
        {
            Choose(key, change(File.Get(key)));
            return;
        }

        s_pending[key] = s_pending.TryGetValue(key, out Pending earlier)
            ? new(raw => change(earlier.Change(raw)), lost is null ? earlier.Lost : raw => lost(change(earlier.Change(raw))))
            : new(change, lost is null ? null : raw => lost(change(raw)));
    }

    internal static void WhenArrived(string key, Action? then)
    {
        if (then is not null && s_file is { IsRead: false })
        {
            s_arrivals.Add((key, then));
        }
    }

    internal static void StopWaiting(string key, Action? then) => s_arrivals.Remove((key, then!));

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
        if (file.IsRead && !s_isTakenUp)
        {
            TakeUp(file);
        }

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

    /// <summary>
    /// What was stored has been read: the changes that waited for it are made to it and written, and every owner whose value the run
    /// did not choose takes it up.
    /// </summary>
    private static void TakeUp(KeyValueFile file)
    {
        s_isTakenUp = true;
        TakeUpPending(file);

        List<(string Key, Action Then)> arrivals = [.. s_arrivals.Where(arrival => !IsChosen(arrival.Key))];
        s_arrivals.Clear();
        foreach ((_, Action then) in arrivals)
        {
            DebugLog.Guard(then);
        }
    }

    private static void TakeUpPending(KeyValueFile file)
    {
        foreach ((string key, Pending pending) in s_pending.ToList())
        {
            s_pending.Remove(key);
            Choose(key, pending.Change(file.Get(key)));
        }
    }

    private static void Close()
    {
        long began = Environment.TickCount64;
        if (s_pending.Count > 0 && s_file is { IsRead: false } file)
        {
            // Should the file come free as the run ends, the changes are made to what it held, and written with the rest.
            file.WriteNow(KeyValueFile.EndPatienceMilliseconds);
            if (file.IsRead)
            {
                TakeUpPending(file);
            }
        }

        if (s_pending.Count > 0)
        {
            // Each is written only onto what was stored, which the run never got to read.
            string lost = string.Join("; ", s_pending.Select(pending => pending.Value.Lost?.Invoke(null) ?? pending.Key).Order(StringComparer.Ordinal));
            DebugLog.Warning($"{s_pending.Count} changes could not be saved before the end, as {FileName} could not be read: {lost}");
        }

        s_pending.Clear();
        s_chosen.Clear();
        s_arrivals.Clear();
        (s_isEveryKeyChosen, s_isTakenUp, s_readsNothingStored) = (false, false, null);
        s_waiting.Clear();
        s_isGivenUpTold = false;
        int left = (int)Math.Max(0, KeyValueFile.EndPatienceMilliseconds - (Environment.TickCount64 - began));
        s_file?.Close(left);
        s_file = null;
    }

    /// <summary>A change of a stored value that waits for the read; what it loses is told of what it would have made of nothing stored.</summary>
    private readonly record struct Pending(Func<object?, object?> Change, Func<object?, string>? Lost);

    private sealed class Allowed : IDisposable
    {
        public void Dispose() => s_readsNothingStored = null;
    }
}
