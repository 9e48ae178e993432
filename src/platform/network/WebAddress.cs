using System.Diagnostics.CodeAnalysis;

namespace Farwind.Platform.Network;

/// <summary>Tells web addresses from everything else that <see cref="Uri"/> accepts, such as "/x", which it takes for a file.</summary>
public static class WebAddress
{
    public static bool IsWeb(Uri address) => address is { IsAbsoluteUri: true, Scheme: "http" or "https" };

    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && IsWeb(address);

    public static bool SameOrigin(Uri a, Uri b) => a.Scheme == b.Scheme && a.Host == b.Host && a.Port == b.Port;

    /// <summary>Whether a redirect would move from an encrypted address to a plain one, which leaves this machine.</summary>
    public static bool IsDowngrade(Uri from, Uri to) =>
        from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp && !(ReservedHost.Map(from).IsLoopback && to.IsLoopback);
}
