/*
 * Parses the text of an application configuration into the read-only properties of the class. The
 * constructor turns the text into RawJson through Parse, then reads the members under
 * "configuration" with small helpers that decide what absence means for each kind. A missing
 * required member ends construction with an exception, so ConfigurationManager gets a complete
 * object or none and can keep or fall back to another document.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TOVO.Core.Configuration;

public sealed partial class ApplicationConfiguration
{
    private static readonly JsonSerializer s_versionReader = new() { Converters = { new VersionConverter() } };

    public ApplicationConfiguration(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            throw new ConfigurationParsingException("Received JSON string was null or empty");
        }

        RawJson = Parse(json) ?? throw new ConfigurationParsingException("Received invalid JSON to application configuration: ", json);
        JObject root = RawJson["configuration"] as JObject ?? throw Missing("find", "configuration");

        Name = NonEmpty(root["@name"]) ?? throw Missing("find", "configuration.@name");
        KillSwitch = IsOn(root["killswitch"]);
        ContentLanguage = NonEmpty(root["@contentlanguage"]) ?? throw Missing("find or parse", "configuration.@contentlanguage", " ");
        Version = (root["@version"] ?? throw Missing("find or parse", "configuration.@version")).ToObject<Version>(s_versionReader);
        Experience = NonEmpty(root["experience"]) ?? throw Missing("find or parse", "configuration.experience");
        MinimumVersion = ReadMinimum(root["minimumversion"] ?? throw Missing("find or parse", "configuration.minimumversion"));
        Tracking = IsOn(root["tracking"]);
        LiteTracking = StringOrEmpty(root["litetracking"]);
        TrackingSampling = StringOrEmpty(root["trackingsampling"]);
        NoTracking = StringOrEmpty(root["notracking"]);
        GameStatsTrackingPerLevel = IsOn(root["gamestatstrackingperlevel"]);
        CustomValues = ReadMap(root["customvalues"]);
        Endpoints = ReadMap(root["endpoints"]);
        Assets = ReadMap(root["assets"]);

        // The document is passed as a separate argument to keep it out of Reason, which also loses
        // the trailing ": ".
        ConfigurationParsingException Missing(string verb, string field, string separator = ": ") =>
            new($"Failed to {verb} required field '{field}' in application configuration JSON{separator}", json);
    }

    private static JObject? Parse(string json)
    {
        try
        {
            // DateParseHandling.None keeps date-like strings as the text that was published. The
            // cast turns a root that is no object, such as an array, into null, so it is refused
            // like broken JSON.
            return JsonConvert.DeserializeObject<JToken>(json, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None }) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Works on the token's text, so the number 5 passes as "5", while a JSON null has empty text
    /// and counts as missing.
    /// </summary>
    private static string? NonEmpty(JToken? member) => member?.ToString() is { Length: > 0 } text ? text : null;

    private static string StringOrEmpty(JToken? member) => member?.Type == JTokenType.String ? member.ToString() : "";

    /// <summary>
    /// Absent means off. The string "1" and the number 1 mean on, "0" means off, and a string such
    /// as "yes" throws rather than counting as off.
    /// </summary>
    private static bool IsOn(JToken? member)
    {
        if (member?.Type != JTokenType.String)
        {
            return member is not null && (int)member == 1;
        }

        return int.TryParse(member.ToString(), CultureInfo.InvariantCulture, out int number)
            ? number == 1
            : throw new ConfigurationParsingException(
                $"Failed to parse value in Application Configuration: {member} - cannot be converted to number.");
    }

    /// <summary>
    /// Null means no lower limit, because CheckForMinVersion finds no version below null. The
    /// shortest MAJOR.MINOR text, "1.0", has three characters; a shorter one such as "5" is logged
    /// and then makes the converter throw.
    /// </summary>
    private static Version? ReadMinimum(JToken member)
    {
        string? text = (string?)member;
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        if (text.Length >= 3)
        {
            return new Version(text);
        }

        DebugLog.Error($"Min version must have contain at least MAJOR and MINOR version, current min version is: {text}");
        return member.ToObject<Version>(s_versionReader);
    }

    private static Dictionary<string, JToken>? ReadMap(JToken? member) => member switch
    {
        null => null,
        JObject map => map.Properties().ToDictionary(property => property.Name, property => property.Value),
        _ => throw new JsonSerializationException($"'{member.Path}' is not an object."),
    };
}
