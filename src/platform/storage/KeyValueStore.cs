namespace Farwind.Platform.Storage;

/// <summary>The app's stored settings. A value read as another type than it was stored with gives the default.</summary>
public static class KeyValueStore
{
    public const string FileName = "settings.db";

    private static KeyValueFile? s_file;

    static KeyValueStore() => AppRun.Ended += Close;

    private static KeyValueFile File => s_file ??= new KeyValueFile(Path.Combine(AppRun.DataFolder, FileName));

    /// <summary>
    /// False while the file cannot be opened: what was stored earlier then looks absent, and nothing lasts. Asking tries to open it again,
    /// as every change does.
    /// </summary>
    public static bool IsAvailable => File.TryOpen();

    public static bool HasKey(string key) => File.Get(key) is not null;

    public static int GetInt(string key, int defaultValue = 0) => File.Get(key) is long value ? (int)value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) => File.Get(key) is double value ? (float)value : defaultValue;

    public static string GetString(string key, string defaultValue = "") => File.Get(key) as string ?? defaultValue;

    public static void SetInt(string key, int value) => File.Set(key, (long)value);

    public static void SetFloat(string key, float value) => File.Set(key, (double)value);

    public static void SetString(string key, string? value) => File.Set(key, value ?? "");

    public static void DeleteKey(string key) => File.Delete(key);

    public static void DeleteAll() => File.DeleteAll();

    /// <summary>Every change already survives the process; this also makes it survive a power cut.</summary>
    public static void Save() => File.Flush();

    private static void Close()
    {
        s_file?.Dispose();
        s_file = null;
    }
}
