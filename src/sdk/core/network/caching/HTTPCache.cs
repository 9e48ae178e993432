namespace TOVO.Core.Network.Caching;

/// <summary>Answers kept in memory by their full address for as long as the server's max-age allows.</summary>
public sealed class HTTPCache
{
    private readonly Dictionary<string, HTTPCacheItem> _cache = [];
    private readonly Lock _lock = new();

    /// <summary>Counts the changes of sign-in, so that an answer still on its way during one is not kept for the next account.</summary>
    public int SignIn { get; private set; }

    public object? GetCacheResponse(Uri? endPoint)
    {
        lock (_lock)
        {
            if (endPoint is null || !_cache.TryGetValue(endPoint.AbsoluteUri, out HTTPCacheItem? item))
            {
                return null;
            }

            if (item.IsValid)
            {
                return item.ResponseBody;
            }

            _cache.Remove(endPoint.AbsoluteUri);
            return null;
        }
    }

    /// <param name="signIn">For an authenticated request, the value of <see cref="SignIn"/> when it was sent.</param>
    public void CacheResponse(Uri endPoint, object? body, string? cacheControl, int? signIn = null)
    {
        lock (_lock)
        {
            if (signIn is null || signIn == SignIn)
            {
                _cache[endPoint.AbsoluteUri] = new HTTPCacheItem(body, cacheControl) { IsAuthenticated = signIn is not null };
            }
        }
    }

    public void ForgetAuthenticatedResponses()
    {
        lock (_lock)
        {
            SignIn++;
            foreach ((string address, _) in _cache.Where(entry => entry.Value.IsAuthenticated))
            {
                _cache.Remove(address);
            }
        }
    }
}
