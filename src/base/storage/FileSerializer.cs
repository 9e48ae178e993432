using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Base;

/// <summary>Saves one object to a file as JSON, together with the name of its type.</summary>
public static class FileSerializer
{
    public static void Save<T>(string filePath, T value)
        where T : class
    {
        var document = new JObject { ["type"] = typeof(T).FullName, ["value"] = JToken.FromObject(value) };
        AtomicFile.WriteAllText(filePath, document.ToString());
    }

    /// <summary>Null when the file is missing, damaged or holds another type.</summary>
    public static T? Load<T>(string filePath)
        where T : class
    {
        if (!File.Exists(filePath))
        {
            return null;
        }

        try
        {
            // The stored name is only compared: a file never chooses which type is made.
            var document = JObject.Parse(File.ReadAllText(filePath));
            return (string?)document["type"] == typeof(T).FullName ? document["value"]?.ToObject<T>() : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            DebugLog.Info(error.Message);
            return null;
        }
    }
}
