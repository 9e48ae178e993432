/*
 * Downloads the four configuration documents and swaps in each one that can be read.
 * UpdateConfigurations starts the application configuration first and, when sign-in is used, the
 * three sign-in documents, without waiting for one another. Each goes through DownloadConfig,
 * which asks only for changes since the cached copy; Receive then confirms or replaces that copy,
 * and ReportFailure logs a failure and passes it on. The documents and their StoredDocument
 * objects are the state shared with the rest of the class.
 */
using System.Net;

namespace TOVO.Core.Configuration;

public sealed partial class ConfigurationManager
{
    private static Locale CurrentLocale => LocalizationManager.Require().CurrentLocale;

    /// <summary>Starts the downloads and returns. An unusable address in the app's own settings throws here.</summary>
    public void UpdateConfigurations()
    {
        CoreConfiguration core = _resourcesManager.CoreConfiguration;
        // The order of the chain matters: a failed download skips the changed event, and Done
        // comes after Catch so that the final event is raised after a failure too.
        DownloadConfig(core.ApplicationConfigurationURL, core.UseLocaleForAppConfigUrl, _application, ReplaceApplicationConfiguration)
            .Then(() => ApplicationConfigurationChanged?.Invoke(applicationConfiguration))
            .Catch(error => DebugLog.Info(DescribeWithoutDocument(error)))
            .Done(ExecuteFinalApplicationConfigurationLoaded);
        if (!UsesSignIn)
        {
            return;
        }

        // The addresses below come from the documents in place at this moment, not from the
        // download just started. A missing one costs only its own download, since
        // DownloadSignInDocument catches the refusal.
        ApplicationConfiguration current = applicationConfiguration;
        string urls = $"{current.UrlConfigurationDownloadAbsoluteUrl}?Culture={CurrentLocale.SiteCoreLocale}&ClientId={current.Clientid}";
        string? keys = openIDConfiguration?.JWKSEndpoint?.ToString();
        string? discovery = current.OpenIdConfigDownloadUrl;
        // The lambda keeps the address that was requested, so the discovery check still uses it if
        // the application configuration is replaced before the answer arrives.
        DownloadSignInDocument(discovery, _openId, text => openIDConfiguration = CreateOpenIdConfig(text, discovery));
        DownloadSignInDocument(urls, _urls, text => urlConfiguration = CreateConfig<UrlConfiguration>(text));
        DownloadSignInDocument(keys, _keys, text => jWKSConfiguration = CreateConfig<JWKSConfiguration>(text));
    }

    // The JSON library's messages quote what they stumbled over, which may be a key.
    private static string DescribeWithoutDocument(Exception error) => error is CoreNetworkException or ConfigurationParsingException
        ? error.ToString()
        : $"{error.GetType()}{Environment.NewLine}{error.StackTrace}";

    private static void Receive(HTTPResponse response, StoredDocument stored, string locale, Action<string> replace)
    {
        string? lastModified = response.Headers?.GetValueOrDefault(HTTPHeaderResponseField.LastModified.Identifier()!);
        var status = (HttpStatusCode)response.Status;
        if (status == HttpStatusCode.NotModified)
        {
            DebugLog.Debug("No new configuration was found on the remote. Using the existing configuration.");
            stored.Confirm(locale, lastModified);
        }
        else if (response.Text.Length == 0)
        {
            DebugLog.Warning(
                "The configuration response did not contain a body and no error was reported from the backend. "
                + $"The HTTP status code was '{status}'.");
            // Null leaves the stored date as it was; only the locale is recorded.
            stored.Confirm(locale, null);
        }
        else
        {
            // Parsing comes first. If it throws, the old file and its date both stay, so the next
            // request asks again from that older date.
            replace(response.Text);
            stored.Replace(response.Text, locale, lastModified);
        }
    }

    /// <summary>
    /// Rejects again after logging, because returning normally would let the chain in
    /// UpdateConfigurations announce a change. Only Reason is logged for an unreadable document, as
    /// the full message may hold its text.
    /// </summary>
    private static Promise ReportFailure(Exception error)
    {
        if (error is CoreNetworkException { Response: var response })
        {
            string detail = string.IsNullOrEmpty(response.Error) ? "" : $". Error message: '{response.Error}'.";
            DebugLog.Debug($"Failed to download a configuration with status code: '{(HttpStatusCode)response.Status}'{detail}");
            DebugLog.Warning($"A configuration could not be downloaded: {FailureWords.Describe(error)}.");
        }
        else if (error is ConfigurationParsingException unreadable)
        {
            DebugLog.Warning($"Failed to parse downloaded configuration with error: {unreadable.Reason}");
        }

        return Promise.Rejected(error);
    }

    private void ReplaceApplicationConfiguration(string text) => applicationConfiguration = new ApplicationConfiguration(text);

    /// <summary>Its address comes from a downloaded document, so a bad one costs only this download.</summary>
    private void DownloadSignInDocument(string? address, StoredDocument stored, Action<string> replace)
    {
        // Catches only what is thrown before the request starts, such as a refused address; later
        // failures travel through the promise.
        try
        {
            DownloadConfig(address, false, stored, replace);
        }
        catch (Exception error) when (error is UriFormatException or ArgumentException)
        {
            DebugLog.Warning(error.Message);
        }
    }

    /// <param name="replace">Parses a new text and makes it current; when it throws, nothing is stored.</param>
    private Promise DownloadConfig(string? address, bool applyLocale, StoredDocument stored, Action<string> replace)
    {
        // Read once, so that the address, the cache check and the stored locale agree even if the
        // language changes during the download.
        Locale locale = CurrentLocale;
        // After a change of locale this clears the stored date, so no If-Modified-Since header is
        // sent and the server returns the whole document.
        string? cachedSince = stored.CachedSince(locale.FullLocale);
        Uri uri = ConfigurationAddress.Compose(address, applyLocale ? locale : null);
        var headers = new Dictionary<string, string>();
        if (!string.IsNullOrEmpty(cachedSince))
        {
            headers[HTTPHeaderRequestField.IfModifiedSince.Identifier()!] = cachedSince;
        }

        headers[HTTPHeaderRequestField.Accept.Identifier()!] = HTTPHeaderAcceptedContent.JSON.Identifier()!;
        headers[HTTPHeaderRequestField.ContentType.Identifier()!] = HTTPHeaderAcceptedContent.JSON.Identifier()!;
        return _networkManager.HTTPService.Get(uri, headers: headers, cache: true)
            .Then(response => Receive(response, stored, locale.FullLocale, replace))
            .Catch(ReportFailure);
    }
}
