namespace Farwind.Platform.Network;

/// <summary>Opens web pages in the user's browser.</summary>
public static class Links
{
    /// <summary>What receives the checked and mapped address. The window sets the system's browser, a test its own recorder.</summary>
    public static Action<Uri>? Opener { get; set; }

    /// <returns>False when the address is not http or https, or nothing can open it.</returns>
    public static bool Open(string? url)
    {
        if (!WebAddress.TryParse(url, out Uri? address) || Opener is null)
        {
            DebugLog.Warning(Opener is null ? "There is no browser to open a link in." : "Only http and https links are opened.");
            return false;
        }

        Opener(ReservedHost.Map(address));
        return true;
    }
}
