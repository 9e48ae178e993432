namespace Farwind.App;

/// <summary>Where the device is, as far as the shell cares.</summary>
internal static class Region
{
    /// <summary>There the app offers the dashboard and the settings only.</summary>
    public static bool IsChina => TOVO.Core.Localization.LocalizationManager.Require().IsChina;
}
