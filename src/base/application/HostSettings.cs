namespace Base;

/// <summary>The web hosts that the base layer knows before it has read any configuration.</summary>
public static class HostSettings
{
    private const string DefaultHost = "https://farwind.test/";

    static HostSettings() => AppRun.Ended += () => LiveHost = QAHost = DevHost = ProbeAddress = DefaultHost;

    public static string LiveHost { get; set; } = DefaultHost;

    public static string QAHost { get; set; } = DefaultHost;

    public static string DevHost { get; set; } = DefaultHost;

    /// <summary>The page whose answer shows that the network can be reached.</summary>
    public static string ProbeAddress { get; set; } = DefaultHost;
}
