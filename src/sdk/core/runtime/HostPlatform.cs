namespace TOVO.Core;

public enum PlatformName
{
    Android,
    iOS,
    tvOS,
    WindowsEditor,
    MacEditor,
    Mac,
    WindowsUniversal,
    Other,
}

/// <summary>The platform that the SDK runs as. A desktop runs as Android, for which all content is tagged; tests try the others.</summary>
public static class HostPlatform
{
    static HostPlatform() => AppRun.Ended += () => Current = PlatformName.Android;

    public static PlatformName Current { get; set; }

    public static bool IsTv => Current == PlatformName.tvOS;

    public static bool IsMobile => Current is PlatformName.Android or PlatformName.iOS;
}
