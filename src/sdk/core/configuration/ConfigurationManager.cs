using Newtonsoft.Json;

namespace TOVO.Core.Configuration;

/// <summary>
/// Owns the four documents that the SDK reads from its backend. Each is there from construction, from its cache file or its built-in
/// copy, and is replaced when a download brings a readable new one.
/// </summary>
public sealed partial class ConfigurationManager
{
    private const string CorruptSignInDocument = "Cached open id configuration is corrupted";

    private readonly INetworkManager _networkManager;
    private readonly ResourcesManager _resourcesManager;
    private readonly StoredDocument _application;
    private readonly StoredDocument _openId;
    private readonly StoredDocument _urls;
    private readonly StoredDocument _keys;
    private Action<ApplicationConfiguration>? _finalApplicationConfigurationLoaded;
    private bool _isAppConfigDownloaded;

    public ConfigurationManager(INetworkManager networkManager, ResourcesManager resourcesManager, ISettingsStorage settingsStorage)
    {
        _networkManager = networkManager;
        _resourcesManager = resourcesManager;
        TOVOFixedSettingsInstaller settings = resourcesManager.TovoSettings;
        _application = new StoredDocument(settings.applicationConfigurationSettings, settingsStorage);
        _openId = new StoredDocument(settings.openIDConfigurationSettings, settingsStorage);
        _urls = new StoredDocument(settings.urlConfigurationSettings, settingsStorage);
        _keys = new StoredDocument(settings.jwksConfigurationSettings, settingsStorage);

        applicationConfiguration =
            _application.LoadCachedConfig(text => new ApplicationConfiguration(text), "Cached application configuration is corrupted")
            ?? new ApplicationConfiguration(_application.LoadBundledConfig());
        string? discoveryAddress = applicationConfiguration.OpenIdConfigDownloadUrl;
        openIDConfiguration = LoadSignInDocument(_openId, text => CreateOpenIdConfig(text, discoveryAddress));
        urlConfiguration = LoadSignInDocument(_urls, CreateConfig<UrlConfiguration>);
        jWKSConfiguration = LoadSignInDocument(_keys, CreateConfig<JWKSConfiguration>);
    }

    /// <summary>Raised after every answered download of the application configuration, also when nothing changed.</summary>
    public event Action<ApplicationConfiguration>? ApplicationConfigurationChanged;

    /// <summary>Raised once, when the first download has ended in any way. A handler added after that is called at once.</summary>
    public event Action<ApplicationConfiguration>? FinalApplicationConfigurationLoaded
    {
        add
        {
            if (_isAppConfigDownloaded)
            {
                value?.Invoke(applicationConfiguration);
            }
            else
            {
                _finalApplicationConfigurationLoaded += value;
            }
        }

        remove => _finalApplicationConfigurationLoaded -= value;
    }

    public ApplicationConfiguration applicationConfiguration { get; private set; }

    /// <summary>Null, like the other two sign-in documents, when sign-in is switched off and nothing was cached.</summary>
    public OpenIDConfiguration? openIDConfiguration { get; private set; }

    public UrlConfiguration? urlConfiguration { get; private set; }

    public JWKSConfiguration? jWKSConfiguration { get; private set; }

    private bool UsesSignIn => _resourcesManager.ServicesConfiguration.useLoginService;

    private static T CreateConfig<T>(string json) => CustomJSONPrivateSetterModel<T>.Create(json) switch
    {
        null or OpenIDConfiguration { JWKSEndpoint: null } => throw new JsonSerializationException($"The text is no {typeof(T).Name}."),
        var document => document,
    };

    /// <summary>Checks the discovery document against the address it came from; a refused one throws, as one that cannot be read.</summary>
    private static OpenIDConfiguration CreateOpenIdConfig(string json, string? address)
    {
        OpenIDConfiguration document = CreateConfig<OpenIDConfiguration>(json);
        DiscoveryCheck.Check(document, address);
        return document;
    }

    /// <param name="parse">For the cached copy; the built-in one came with the app and is taken as it is.</param>
    private T? LoadSignInDocument<T>(StoredDocument stored, Func<string, T> parse)
        where T : class =>
        stored.LoadCachedConfig(parse, CorruptSignInDocument) ?? (UsesSignIn ? CreateConfig<T>(stored.LoadBundledConfig()) : null);

    private void ExecuteFinalApplicationConfigurationLoaded()
    {
        if (!_isAppConfigDownloaded)
        {
            _isAppConfigDownloaded = true;
            _finalApplicationConfigurationLoaded?.Invoke(applicationConfiguration);
        }
    }
}
