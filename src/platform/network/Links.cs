namespace Farwind.Platform.Network;

/// <summary>Opens web pages in the user's browser.</summary>
public static class Links
{
    /// <summary>How long a page of the reserved host waits for a service that is still starting.</summary>
    public static readonly TimeSpan ServiceWait = TimeSpan.FromSeconds(20);

    /// <summary>
    /// What receives the checked and mapped address, on the frame thread, and says whether a browser took it. The window sets the
    /// system's browser, whose answer may come later; a test sets its own stand-in.
    /// </summary>
    public static Func<Uri, Task<bool>>? Opener { get; set; }

    /// <summary>
    /// Hands the page to the browser. A page of the reserved host is handed over only once the service has said where it listens:
    /// until then its address leads nowhere.
    /// </summary>
    /// <param name="opened">
    /// Runs on the frame thread with whether a browser took the page: false when the address is not http or https, when nothing could
    /// open it, or when the service it belongs to never started. It runs before this returns when nothing had to be waited for.
    /// </param>
    public static void Open(string? url, Action<bool>? opened = null)
    {
        if (!WebAddress.TryParse(url, out Uri? address) || Opener is null)
        {
            DebugLog.Warning(Opener is null ? "There is no browser to open a link in." : "Only http and https links are opened.");
            opened?.Invoke(false);
        }
        else if (ReservedHost.Owns(address) && ReservedHost.Origin is null)
        {
            BackgroundWork.Run(() => ReservedHost.WaitForOrigin(ServiceWait), origin =>
            {
                if (origin.IsCompletedSuccessfully && origin.Finished() is { } known)
                {
                    HandOver(ReservedHost.Map(address, known), opened);
                }
                else
                {
                    DebugLog.Warning("The link was not opened: the service it belongs to has not started.");
                    opened?.Invoke(false);
                }
            });
        }
        else
        {
            HandOver(ReservedHost.Map(address), opened);
        }
    }

    /// <summary>The address that the browser is given for <paramref name="url"/>, for a person to copy when none opens.</summary>
    public static string Mapped(string url) => WebAddress.TryParse(url, out Uri? address) ? ReservedHost.Map(address).AbsoluteUri : url;

    private static void HandOver(Uri address, Action<bool>? opened)
    {
        Func<Uri, Task<bool>>? opener = Opener;
        if (opener is null)
        {
            opened?.Invoke(false);
            return;
        }

        Task<bool> taken = opener(address);
        if (taken.IsCompleted)
        {
            opened?.Invoke(taken.IsCompletedSuccessfully && taken.Finished());
        }
        else
        {
            BackgroundWork.Run(() => taken, answer => opened?.Invoke(answer.IsCompletedSuccessfully && answer.Finished()));
        }
    }
}
