/*
 * Builds the settings and templates that configure the SDK. Create returns a newly built
 * ResourcesManager on each call and takes its TovoSettings from FixedSettings, which describes the
 * four backend documents through Document. ConfigurationManager receives that result in its
 * constructor, wraps each of the four descriptions in a StoredDocument and later reads the first
 * download address from CoreConfiguration. CreateCompanions stands apart from this graph and
 * passes nothing to it.
 */
namespace Corvel;

/// <summary>The settings records and templates of this build.</summary>
public static class SdkResources
{
    public static ResourcesManager Create() => new()
    {
        CoreConfiguration = new CoreConfiguration
        {
            ApplicationConfigurationURL = $"{MakerSite.Address}go/farwind",
            FallbackLocale = SdkLocales.Record(SdkLocales.Fallback),
            SupportedLocales = SdkLocales.Supported(),
            StartButtonSpawnLocation = CornerLocation.LowerLeft,
            StartButtonSprite = SdkArt.Start,
        },
        TovoSettings = FixedSettings(),
        LocalizationConfiguration = SdkLocales.Flags(),
        UiConfiguration = new UiConfiguration(),
        ServicesConfiguration = new ServicesConfiguration(),
        GalleryTags = new GalleryTags { galleryTags = [new("7b1f3c20-5d84-4a96-b0e7-2c9a41d6f813", "Space")] },
        StartButton = new(StackLayout.StartButton),
        AlertPopup = new(DialogLayout.Alert),
        ParentalGatePage = new(ParentalGateLayout.Page),
        DialogTemplate = new(DialogLayout.Dialog),
    };

    /// <summary>The core's components that live on the composition root's object.</summary>
    public static Component[] CreateCompanions() =>
    [
        new BrickloaderManager { BrickLoaderTemplate = new(DialogLayout.Brickloader) },
        SdkLocales.CreateManager(),
        new ThreadDispatcher(),
        new NativeBridgeAndroid(),
    ];

    /// <summary>
    /// Enumerable.Range takes a start and a count, so supportedPorts holds 52431 to 52440. Each
    /// Document call needs a name of its own, or two documents would share one cache file and one
    /// pair of settings keys.
    /// </summary>
    private static TOVOFixedSettingsInstaller FixedSettings() => new()
    {
        applicationConfigurationSettings = Document("application"),
        jwksConfigurationSettings = Document("jwks"),
        openIDConfigurationSettings = Document("openid"),
        urlConfigurationSettings = Document("urls"),
        editorLoginSettings = new EditorLoginSettings { supportedPorts = [.. Enumerable.Range(52431, 10)] },
        sessionSettings = new SessionSettings { authDataStorageKey = "SessionAuthData" },
        tovoidSettings = new TovoIdSettings
        {
            scope = "openid profile email offline_access",
            urlSchemePrefixIdentifier = "tovo",
            allowGuestAccount = true,
        },
        profileSettings = new ProfileSettings(),
        hubInfo = new HubInfo().Init("1.0.0", new DateTime(2026, 12, 26)),
        uiTemplates = new UiTemplates
        {
            uiManager = new(StackLayout.Manager),
            loginWindow = new(LoginWindowLayout.Build),
            settingsWindow = new(SettingsLayout.Window),
            parentalGateWindow = new(ParentalGateLayout.Window),
            productRegistrationWindow = new(ScanWindowLayout.Build),
            productRegistrationWindowChina = new(ScanWindowLayout.BuildChina),
        },
    };

    /// <summary>
    /// StoredDocument uses the name as the cache file's name, and both settings keys derive from
    /// it: "urls" gives ConfigurationLocale_urls and ConfigurationModified_urls. After a rename, a
    /// copy cached under the old name is no longer found.
    /// </summary>
    private static ConfigurationSettings Document(string name) =>
        new() { configurationName = name, localeKey = $"ConfigurationLocale_{name}", backendCacheIDKey = $"ConfigurationModified_{name}" };
}
