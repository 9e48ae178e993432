using Newtonsoft.Json.Linq;

namespace TOVO.Core.Configuration;

/// <summary>What the backend publishes for this app: its switches, its addresses and the texts of the blocking alerts.</summary>
public sealed partial class ApplicationConfiguration
{
    public string Name { get; }

    public bool KillSwitch { get; }

    public string ContentLanguage { get; }

    public Version? Version { get; }

    /// <summary>Identifies the app to the account, sharing, app-state and leaderboard services.</summary>
    public string Experience { get; }

    public Version? MinimumVersion { get; }

    public bool Tracking { get; }

    public string LiteTracking { get; }

    public string NoTracking { get; }

    public string TrackingSampling { get; }

    public bool GameStatsTrackingPerLevel { get; }

    public string? OpenIdConfigDownloadUrl => TextAt("commonconfigurations", "tovoid3", "endpoints", "openid-configuration");

    public string UrlConfigurationDownloadUrlEditor => $"{UrlConfigurationDownloadAbsoluteUrl}?Culture=en-US&ClientId={Clientid}";

    public string? UrlConfigurationDownloadAbsoluteUrl => TextAt("commonconfigurations", "tovoid3", "endpoints", "url-configuration");

    public string? Clientid => TextAt("customvalues", "tovoidclientid");

    public IReadOnlyDictionary<string, JToken>? CustomValues { get; }

    public IReadOnlyDictionary<string, JToken>? Endpoints { get; }

    public IReadOnlyDictionary<string, JToken>? Assets { get; }

    public JObject RawJson { get; }

    public string? KillSwitchTitle => AlertText("warning");

    public string? KillSwitchMessage => AlertText("killswitchtext");

    public string? MinimumVersionTitle => AlertText("warning");

    public string? MinimumVersionMessage => AlertText("minimumversiontext");

    public static bool operator ==(ApplicationConfiguration? left, ApplicationConfiguration? right) => Equals(left, right);

    public static bool operator !=(ApplicationConfiguration? left, ApplicationConfiguration? right) => !Equals(left, right);

    /// <summary>The text at a path of member names under "configuration"; null when a step is missing.</summary>
    public string? TextAt(params string[] path) =>
        path.Aggregate(RawJson["configuration"], (token, name) => (token as JObject)?[name]) is JValue value ? (string?)value : null;

    /// <summary>The same document, whose maps also hold the very same value objects.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj)
        || (obj is ApplicationConfiguration other && ToString() == other.ToString()
            && SameValues(CustomValues, other.CustomValues) && SameValues(Endpoints, other.Endpoints) && SameValues(Assets, other.Assets));

    public override int GetHashCode() => base.GetHashCode();

    /// <summary>The whole document, keys included: not for logs.</summary>
    public override string ToString() => RawJson.ToString();

    private static bool SameValues(IReadOnlyDictionary<string, JToken>? left, IReadOnlyDictionary<string, JToken>? right) =>
        (left?.Values ?? []).SequenceEqual(right?.Values ?? [], ReferenceEqualityComparer.Instance);

    private string? AlertText(string name) => TextAt("commonconfigurations", "appdialogue", "customvalues", name);
}
