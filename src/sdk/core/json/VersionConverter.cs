/*
 * Reads a JSON string into a Version with all four numbers set, reads null or an empty string as
 * null, and reports anything else as a JsonSerializationException.
 */
using Newtonsoft.Json;

namespace TOVO.Core.JSON.Converters;

/// <summary>Reads versions of one to four numbers, filling up with zeros.</summary>
public sealed class VersionConverter : Newtonsoft.Json.Converters.VersionConverter
{
    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType is not (JsonToken.String or JsonToken.Null))
        {
            throw new JsonSerializationException(
                $"Unexpected token or value when parsing version. Token: {reader.TokenType}, Value: {reader.Value}");
        }

        if (reader.Value is not string { Length: > 0 } text)
        {
            return null;
        }

        try
        {
            int missingParts = Math.Max(0, 4 - text.Split('.').Length);
            return new Version(text + string.Concat(Enumerable.Repeat(".0", missingParts)));
        }
        catch (Exception error) when (error is FormatException or ArgumentException or OverflowException)
        {
            throw new JsonSerializationException($"Error parsing version string: {text}", error);
        }
    }
}
