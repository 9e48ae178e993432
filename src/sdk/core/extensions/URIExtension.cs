namespace TOVO.Core.Extensions;

public static class URIExtension
{
    public static bool IsValidNetworkURL(this Uri uri) => uri.Host.Length > 0 && !uri.IsUnc;

    public static bool IsSecure(this Uri uri) => uri.Scheme == Uri.UriSchemeHttps;

    /// <summary>The pieces of the query that hold exactly one "=", still escaped.</summary>
    public static IEnumerable<KeyValuePair<string, string>> GetQueryParameters(this Uri uri) => uri.Query.Length == 0
        ? []
        : uri.Query[1..].Split('&')
            .Select(piece => piece.Split('='))
            .Where(parts => parts.Length == 2)
            .Select(parts => KeyValuePair.Create(parts[0], parts[1]));

    /// <summary>Puts the parameter last, in place of any of the same key. Nothing is escaped.</summary>
    public static Uri AddOrUpdateValueForQueryParameter(this Uri uri, string key, string value)
    {
        IEnumerable<string> others = uri.GetQueryParameters().Where(pair => pair.Key != key).Select(pair => $"{pair.Key}={pair.Value}");
        return new Uri($"{uri.AbsoluteUri.Split('?')[0]}?{string.Join('&', others.Append($"{key}={value}"))}");
    }
}
