namespace TOVO.Core.Native;

/// <summary>Fixed answers for the desktop editor.</summary>
public sealed class NativeWindowsAPI : INativeAPI
{
    public string GetDeviceLocale() => "en_US";

    public string GetDisplayStringForLocale(string localeString) => "USA";
}
