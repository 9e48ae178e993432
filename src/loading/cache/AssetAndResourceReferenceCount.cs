namespace Base;

/// <summary>Counts the users of run-time materials by name. A key is present only while its count is positive.</summary>
public static class AssetAndResourceReferenceCount
{
    private static readonly Dictionary<string, int> s_counts = [];

    static AssetAndResourceReferenceCount() => AppRun.Ended += s_counts.Clear;

    public static int Increment(string key) => s_counts[key] = GetRefCount(key) + 1;

    public static int Decrement(string key)
    {
        int count = GetRefCount(key) - 1;
        if (count > 0)
        {
            return s_counts[key] = count;
        }

        s_counts.Remove(key);
        return 0;
    }

    public static int GetRefCount(string key) => s_counts.GetValueOrDefault(key);

    public static bool ContainsKey(string key) => s_counts.ContainsKey(key);

    /// <summary>Keys carry no type, so <paramref name="type"/> only shows in the heading.</summary>
    public static void Print(Type? type = null)
    {
        TOVOLogger.LogInfo("START PRINTING ASSET REFERENCE COUNT{0}", type is null ? "" : " FOR TYPE " + type.Name);
        foreach ((string? key, int count) in s_counts)
        {
            TOVOLogger.LogInfo("ASSET ENTRY TYPE -> {0}   VALUE -> {1}", key, count);
        }

        TOVOLogger.LogInfo("END PRINTING ASSET REFERENCE COUNT");
    }
}
