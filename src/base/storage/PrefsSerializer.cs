using Newtonsoft.Json;

namespace Base;

/// <summary>Keeps records as JSON in the settings store. <see cref="StoredFieldsResolver"/> says which members are stored.</summary>
public static class PrefsSerializer
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new StoredFieldsResolver(),
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        Formatting = Formatting.Indented,
    };

    /// <summary>Flushes the whole store, so it is for user actions and not for every frame.</summary>
    public static void Save<T>(string key, T record)
        where T : class
    {
        KeyValueStore.SetString(key, JsonConvert.SerializeObject(record, Settings));
        KeyValueStore.Save();
    }

    /// <summary>
    /// A record kept as a <see cref="StoredValue{T}"/>: null when nothing is stored, or when what is stored no longer reads, which is
    /// then deleted, as for <see cref="Load{T}"/>.
    /// </summary>
    public static StoredValue<T?> Stored<T>(string key, string? lost = null)
        where T : class =>
        new(key, raw => raw is string json ? Parse<T>(key, json, lost) : null, record => JsonConvert.SerializeObject(record, Settings));

    /// <summary>A record as it would be read back.</summary>
    public static T Copy<T>(T record)
        where T : class => JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(record, Settings), Settings)!;

    /// <summary>Null when nothing is stored. A record that no longer reads is deleted, which looks like a first run.</summary>
    /// <param name="lost">What starts again when the record no longer reads, such as "the progress of product 88102".</param>
    public static T? Load<T>(string key, string? lost = null)
        where T : class
    {
        if (!KeyValueStore.HasKey(key))
        {
            return null;
        }

        return Parse<T>(key, KeyValueStore.GetString(key), lost);
    }

    private static T? Parse<T>(string key, string json, string? lost)
        where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json, Settings);
        }
        catch (JsonException error)
        {
            KeyValueStore.DeleteKey(key);
            // The experience logs only errors by default, and this one loses the user's progress. The reader's reason is enough:
            // where in this class it failed tells the user nothing.
            TOVOLogger.LogLossWarning("PrefsXmlSerializer exception '{0}'; {1} starts again", OneLine(error.Message), lost ?? $"the record {key}");
            return null;
        }
    }

    // Some of the reader's messages run over several lines, and a stored text may hold line breaks.
    private static string OneLine(string text) =>
        string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
