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

    /// <summary>Null when nothing is stored. A record that no longer reads is deleted, which looks like a first run.</summary>
    public static T? Load<T>(string key)
        where T : class
    {
        if (!KeyValueStore.HasKey(key))
        {
            return null;
        }

        try
        {
            return JsonConvert.DeserializeObject<T>(KeyValueStore.GetString(key), Settings);
        }
        catch (JsonException error)
        {
            KeyValueStore.DeleteKey(key);
            // The experience logs only errors by default, and this one loses the user's progress.
            TOVOLogger.LogLossWarning("PrefsXmlSerializer exception '{0}'", error);
            return null;
        }
    }
}
