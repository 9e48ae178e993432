/*
 * Maps the running platform to a new INativeAPI on each call, and throws for a platform that has
 * no entry.
 */
namespace TOVO.Core.Native;

/// <summary>Picks the native API of the platform that the SDK runs as.</summary>
public sealed class NativeApiFactory
{
    public INativeAPI GetNativeApi() => HostPlatform.Current switch
    {
        PlatformName.MacEditor or PlatformName.Mac => ByName("TOVO.Core.Native.NativeMacAPI"),
        PlatformName.WindowsEditor => new NativeWindowsAPI(),
        PlatformName.iOS => ByName("TOVO.Core.Native.NativeIOSAPI"),
        PlatformName.Android => ByName("TOVO.Core.Native.NativeAndroidAPI"),
        PlatformName.WindowsUniversal => ByName("TOVO.Core.Native.NativeWindowsUniversalAPI"),
        _ => throw new NotImplementedException($"There is no native API for {HostPlatform.Current}."),
    };

    /// <summary>
    /// Looking the type up by its text lets this compile in a build without that type; the lookup
    /// then throws a TypeLoadException at the call.
    /// </summary>
    private static INativeAPI ByName(string typeName) => (INativeAPI)NativeUtils.CreateType(typeName);
}
