namespace TOVO.Core;

public enum CornerLocation
{
    LowerLeft,
    LowerRight,
    UpperLeft,
    UpperRight,
}

/// <summary>The SDK's core settings, fixed by the build.</summary>
public sealed class CoreConfiguration
{
    /// <summary>Must be an HTTPS address.</summary>
    public string? ApplicationConfigurationURL { get; set; }

    public Colour BrickLoadingColor { get; set; } = Colour.White;

    public LocalizationConfiguration.SupportedLocale? FallbackLocale { get; set; }

    public bool OfflineMode { get; set; }

    /// <summary>Wins over the device's locale, but not over a language that the user chose.</summary>
    public LocalizationConfiguration.SupportedLocale? OverrideLocale { get; set; }

    public CornerLocation StartButtonSpawnLocation { get; set; }

    public Artwork? StartButtonSprite { get; set; }

    public List<LocalizationConfiguration.SupportedLocale> SupportedLocales { get; set; } = [];

    public List<LocalizationConfiguration.SupportedLocale> ExtraLocales { get; set; } = [];

    public bool UseLocaleForAppConfigUrl { get; set; } = true;
}
