namespace Farwind.Platform.Storage;

/// <summary>Lets the app tell the user when the data folder is full or read-only, whoever found out.</summary>
public static class SaveFailures
{
    static SaveFailures() => AppRun.Ended += () => (Reported, InUse) = (null, null);

    /// <summary>A file or a setting could not be written. Raised on the frame thread, in the next frame.</summary>
    public static event Action? Reported;

    /// <summary>
    /// Another program has held the settings file for a while, so progress waits to be saved. Raised on the frame thread, at most once
    /// a run; the disk itself is fine.
    /// </summary>
    public static event Action? InUse;

    /// <summary>Runs work on files of the data folder. If the disk refuses it, that is logged and reported.</summary>
    /// <returns>Whether it succeeded.</returns>
    public static bool Try(Action save)
    {
        try
        {
            save();
            return true;
        }
        catch (Exception error) when (IsRefusal(error))
        {
            DebugLog.Warning($"Something could not be saved: {error.Message}");
            Report();
            return false;
        }
    }

    internal static bool IsRefusal(Exception error) => error is (IOException and not PathTooLongException) or UnauthorizedAccessException;

    internal static void Report() => MainThread.Post(() => Reported?.Invoke());

    internal static void ReportInUse() => InUse?.Invoke();
}
