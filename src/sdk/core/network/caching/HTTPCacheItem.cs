using System.Globalization;
using System.Text.RegularExpressions;

namespace TOVO.Core.Network.Caching;

/// <summary>One cached body, a text or a texture.</summary>
public sealed partial class HTTPCacheItem(object? body, string? cacheControl)
{
    /// <summary>The time on the frame clock up to which the item is valid.</summary>
    public float TimeToLive { get; } = Clock.Now + GetTimeToLiveFromCacheControl(cacheControl);

    public object? ResponseBody => body;

    public bool IsAuthenticated { get; init; }

    public bool IsValid => Clock.Now <= TimeToLive;

    public static int GetTimeToLiveFromCacheControl(string? cacheControl) =>
        int.TryParse(MaxAge().Match(cacheControl ?? "").Groups[1].ValueSpan, CultureInfo.InvariantCulture, out int seconds) ? seconds : 0;

    [GeneratedRegex(@"max-age=(\d*)")]
    private static partial Regex MaxAge();
}
