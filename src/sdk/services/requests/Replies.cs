using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TOVO.Core.Generic;

namespace Corvel;

/// <summary>Reads the JSON replies of the web services. A body that holds no record fails like one that cannot be read.</summary>
internal static class Replies
{
    public static T Read<T>(this HTTPResponse response) => Read<T>(response.Text);

    public static T Read<T>(this JToken? token) => Read<T>(token?.ToString(Formatting.None) ?? "");

    /// <summary>The body as a tree, in which texts that look like dates stay texts.</summary>
    public static JObject ReadObject(this HTTPResponse response)
    {
        using var reader = new JsonTextReader(new StringReader(response.Text)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
    }

    public static string Text(this JObject reply, string member) =>
        (string?)(reply[member] as JValue) ?? throw new JsonSerializationException($"The reply has no '{member}'.");

    /// <summary>A time in seconds since 1970, kept in UTC and written for the user.</summary>
    public static string DateText(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds).ToString(CultureInfo.CurrentCulture);

    private static T Read<T>(string json) =>
        CustomJSONPrivateSetterModel<T>.Create(json) ?? throw new JsonSerializationException($"The reply holds no {typeof(T).Name}.");
}
