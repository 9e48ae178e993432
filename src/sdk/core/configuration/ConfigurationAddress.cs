/*
 * Checks a configured address and adds what the backend needs to pick a document. Compose runs the
 * steps in a fixed order: validation, then the locale segment, then the platform segment, and last
 * the query parameter format=json. Nothing is kept between calls, and a bad address leaves as an
 * exception for the caller to handle.
 */
namespace TOVO.Core.Configuration;

/// <summary>Turns a configured address into the one that a document is downloaded from.</summary>
public static class ConfigurationAddress
{
    /// <param name="locale">Becomes the first segment of a path on the maker's site; null leaves the path alone.</param>
    public static Uri Compose(string? configurationURL, Locale? locale)
    {
        Uri uri = ValidateConfigurationURL(configurationURL);
        string text = locale is { } wanted ? ApplyLocaleToConfigurationUri(uri, wanted) : uri.OriginalString;
        return ApplyPlatformToConfigurationString(text).AddOrUpdateValueForQueryParameter("format", "json");
    }

    /// <summary>
    /// Null throws ArgumentNullException and every other refusal UriFormatException;
    /// DownloadSignInDocument catches exactly these kinds, so a new exception type here would
    /// escape it.
    /// </summary>
    private static Uri ValidateConfigurationURL(string? configurationURL)
    {
        ArgumentNullException.ThrowIfNull(configurationURL);
        string invalid = $"The configuration URL '{configurationURL}' is invalid, please ensure that you have entered the correct URL.";
        Uri uri;
        try
        {
            uri = new Uri(configurationURL, UriKind.Absolute);
        }
        catch (UriFormatException error)
        {
            throw new UriFormatException($"{invalid} Reported error: '{error.Message}'.");
        }

        if (!uri.IsValidNetworkURL())
        {
            throw new UriFormatException(invalid);
        }

        return uri.IsSecure() ? uri : throw new UriFormatException("The configuration URL can only be used with the HTTPS protocol.");
    }

    /// <summary>
    /// Only text where the maker's domain is directly followed by "/" changes; an address on
    /// another host comes back without a locale.
    /// </summary>
    private static string ApplyLocaleToConfigurationUri(Uri uri, Locale locale) =>
        uri.AbsoluteUri.Replace($"{MakerSite.Domain}/", $"{MakerSite.Domain}/{locale.SiteCoreLocale}/");

    /// <summary>
    /// Only "/go/" addresses get a platform: on iOS, one ending in "/go/farwind" becomes
    /// "/go/farwind/ios". An unlisted platform adds no segment but still leaves the closing slash.
    /// </summary>
    private static Uri ApplyPlatformToConfigurationString(string text)
    {
        if (!text.Contains("/go/"))
        {
            return new Uri(text);
        }

        string segment = HostPlatform.Current switch
        {
            PlatformName.Android => "android",
            PlatformName.iOS => "ios",
            PlatformName.tvOS => "tvos",
            PlatformName.WindowsEditor => Assume("Windows", "android"),
            PlatformName.MacEditor => Assume("OSX", "ios"),
            _ => "",
        };
        return new Uri(text + (text.EndsWith('/') ? "" : "/") + segment);
    }

    private static string Assume(string editor, string segment)
    {
        DebugLog.Warning(
            $"We're in {editor} Editor, but we can't know the editor build target, "
            + $"so we're appending '{segment}' platform to the application configuration GO URL");
        return segment;
    }
}
