namespace Base;

/// <summary>Joins path segments onto an address.</summary>
public static class UriExtensions
{
    public static Uri Append(this Uri uri, params IEnumerable<string> paths) =>
        new(paths.Aggregate(uri.AbsoluteUri, (current, path) => $"{current.TrimEnd('/')}/{path.TrimStart('/')}"));
}
