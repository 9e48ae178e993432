namespace TOVO.Core.Native;

public interface INativeAPI
{
    /// <summary>Language and country joined by "_"; either may be empty.</summary>
    string GetDeviceLocale();

    /// <summary>The locale's name in its own language, never empty.</summary>
    string GetDisplayStringForLocale(string localeString);
}
