using Newtonsoft.Json;

namespace TOVO.Core.Localization;

/// <summary>The texts of one locale.</summary>
public sealed class LanguageItem
{
    /// <summary>The member of a packaged table that names tables whose texts it takes over, wherever it has none of its own.</summary>
    private const string IncludeKey = "@include";

    public LanguageItem(IEnumerable<TextItem> itemsList)
    {
        foreach ((string key, string value) in itemsList)
        {
            if (!texts.TryAdd(key, value))
            {
                DebugLog.Error($"Duplicate key in language dictionary,  key = {key} value = {value}");
            }
        }
    }

    public Dictionary<string, string> texts { get; } = [];

    /// <summary>Reads a packaged table, a flat JSON object; null when there is none of that name.</summary>
    public static LanguageItem? Load(string name)
    {
        if (PackagedResources.Load<TextResource>(ApplicationPaths.MULTILANGUAGE_ASSETS_PATH + name) is not { } resource)
        {
            return null;
        }

        var table = new LanguageItem(ReadItems(resource.Text));
        table.texts.Remove(IncludeKey, out string? included);
        foreach ((string key, string value) in included?.Split(' ').SelectMany(other => Load(other)!.texts) ?? [])
        {
            table.texts.TryAdd(key, value);
        }

        return table;
    }

    private static IEnumerable<TextItem> ReadItems(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        while (reader.Read())
        {
            if (reader is { TokenType: JsonToken.PropertyName, Value: string key })
            {
                yield return new TextItem(key, reader.ReadAsString() ?? "");
            }
        }
    }

    public readonly record struct TextItem(string key, string value);
}
