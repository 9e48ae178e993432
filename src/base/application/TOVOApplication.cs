using System.Xml;

namespace Base;

/// <summary>The root object of an application. Its creation fixes the platform facts and reads its preferences and version.</summary>
public abstract partial class TOVOApplication : Component
{
    private const float ProbeTimeoutSeconds = 5;

    protected AssetProvider? provider;
    protected BaseEndpoints? endpoints;

    /// <summary>The sound switch as the application found it.</summary>
    protected bool storedAudioState;

    static TOVOApplication() => AppRun.Ended += () => (PlatformTag, MemorySize, StandaloneMode, AuthToken) = ("", 0, false, null);

    /// <summary>Names the platform in download paths and in the bundle manifest.</summary>
    public static string PlatformTag { get; private set; } = "";

    /// <summary>The memory class in MB: 512, 1024 or 2048, and 0 until an application has been created.</summary>
    public static int MemorySize { get; set; }

    public static bool StandaloneMode { get; set; }

    public static string? AuthToken { get; set; }

    /// <summary>Names the start-up folder and the resources that hold the preferences and the version.</summary>
    public abstract string AppName { get; }

    public virtual AssetProvider? Provider => provider;

    public virtual BaseEndpoints? Endpoints => endpoints;

    public Version? AppVersion { get; private set; }

    public Preferences? AppSettings { get; private set; }

    public ICacheManifest? Manifest { get; protected set; }

    public static void SetupPlatformTag() => PlatformTag = "android";

    /// <summary>Blocks the frame thread for up to five seconds.</summary>
    public static bool HasInternetConnection()
    {
        using var probe = HttpCall.Get(HostSettings.ProbeAddress);
        probe.TimeoutSeconds = ProbeTimeoutSeconds;
        return !probe.SendAndBlock().Failed;
    }

    /// <summary>The power of two from 512 to 2048 that is nearest to the system's memory.</summary>
    public static int MemoryClassOf(long megabytes) => megabytes switch
    {
        < 768 => 512,
        < 1536 => 1024,
        _ => 2048,
    };

    /// <summary>Reads a loaded configuration document and returns the node that holds the application's settings.</summary>
    public abstract XmlNode? ReadConfiguration(Asset configuration);

    protected override void OnCreated()
    {
        SetupPlatformTag();
        MemorySize = MemoryClassOf(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
        AssetCache.LoadStartupResources(AppName);

        TextResource preferences = AssetCache.GetResourceEntity<TextResource>(AppName + "Prefs")
            ?? throw new FileNotFoundException($"The preferences '{AppName}Prefs' are not packaged.");
        AppSettings = new Preferences(preferences.Text);

        if (AssetCache.GetResourceEntity<TextResource>(AppName + "Version") is { } version)
        {
            AppVersion = Version.Parse(version.Text);
        }
        else
        {
            TOVOLogger.LogError<FileNotFoundException>("Couldn't locate application version file!!");
        }
    }
}
