namespace Farwind.Platform.Network;

/// <summary>Opens web pages in the user's browser.</summary>
public static class Links
{
    /// <summary>
    /// What receives the checked and mapped address, and says whether a browser took it.
    /// The window sets the system's browser, a test its own stand-in.
    /// </summary>
    public static Func<Uri, bool>? Opener { get; set; }

    /// <returns>False when the address is not http or https, or nothing could open it.</returns>
    public static bool Open(string? url)
    {
        if (!WebAddress.TryParse(url, out Uri? address) || Opener is null)
        {
            DebugLog.Warning(Opener is null ? "There is no browser to open a link in." : "Only http and https links are opened.");
            return false;
        }

        return Opener(ReservedHost.Map(address));
    }
}
