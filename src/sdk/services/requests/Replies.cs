using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TOVO.Core.Generic;

namespace Corvel;

/// <summary>Reads the JSON replies of the web services. A body that holds no record fails like one that cannot be read.</summary>
internal static class Replies
{
    /// <summary>Characters. A body up to this long is read at once; reading a longer one could hold a frame, so it is read elsewhere.</summary>
    private const int ReadAtOnce = 64 << 10;

    public static T Read<T>(this HTTPResponse response) => Read<T>(response.Text);

    /// <summary>Reads the body off the frame thread when it is long, and settles in a later frame.</summary>
    public static Promise<T> ReadSoon<T>(this HTTPResponse response, Func<HTTPResponse, T> read) =>
        response.Text.Length <= ReadAtOnce
            ? Promise.Resolved().Then(() => read(response))
            : new Promise<T>((resolve, reject) => BackgroundWork.Run(
                () => Task.FromResult(read(response)),
                reading =>
                {
                    if (reading.Exception is { } error)
                    {
                        reject(error.GetBaseException());
                    }
                    else
                    {
                        resolve(reading.Finished());
                    }
                }));

    public static Promise<T> ReadSoon<T>(this HTTPResponse response) => response.ReadSoon(Read<T>);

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
