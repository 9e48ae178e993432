using System.Net;
using System.Text;

namespace Corvel;

/// <summary>
/// Waits on a loopback port for the browser's reply to one page, and answers it with a closing page. Any other request, from
/// another program or a stray browser tab, is turned away and the wait goes on.
/// </summary>
internal sealed class ReplyListener(ExpectedReply expected) : IDisposable
{
    /// <summary>The heading of the page that answers a reply which may sign the user in.</summary>
    private const string HandedBack = "Now go back to the app";

    private readonly HttpListener _listener = new();
    private readonly Uri _publicSite = ReservedHost.Map(new Uri(MakerSite.Address));
    private volatile string? _reply;

    /// <summary>The reply's pairs, still encoded; null until it has been answered, and empty when the listener gave up.</summary>
    public string? Reply => _reply;

    /// <returns>False when the port has been taken meanwhile.</returns>
    public bool Start(string returnAddress)
    {
        DebugLog.Debug("Starting server");
        try
        {
            _listener.Prefixes.Add(returnAddress + "/");
            _listener.Start();
        }
        catch (HttpListenerException)
        {
            return false;
        }

        _ = Serve();
        return true;
    }

    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        string? reply = null;
        BackgroundWork? answering = null;
        try
        {
            while (reply is null)
            {
                HttpListenerContext context = await _listener.GetContextAsync().ConfigureAwait(false);
                answering = BackgroundWork.Begin(by: $"{nameof(ReplyListener)}.{nameof(Serve)}");
                try
                {
                    reply = await Answer(context).ConfigureAwait(false);
                }
                catch (Exception error) when (error is HttpListenerException or IOException)
                {
                    // A request that broke off is not the reply; a listener that was stopped fails to wait for the next.
                }

                if (reply is null)
                {
                    answering.Finish();
                    answering = null;
                }
            }
        }
        catch (Exception error) when (error is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The listener was stopped, or the browser went away. The flow goes on with what has arrived.
        }
        finally
        {
            _reply = reply ?? "";
            answering?.Finish();
        }
    }

    /// <returns>The reply, or null for a request that is not the one expected.</returns>
    private async Task<string?> Answer(HttpListenerContext context)
    {
        HttpListenerRequest request = context.Request;
        HttpListenerResponse response = context.Response;
        response.KeepAlive = false;

        // A page with a state posts its reply as a form; the upgrade page returns by a redirect, with a query.
        bool isPosted = expected.State is not null;
        if (request.HttpMethod != (isPosted ? "POST" : "GET") || request.Url?.AbsolutePath != "/")
        {
            response.StatusCode = (int)HttpStatusCode.NotFound;
            response.Close();
            return null;
        }

        string reply;
        if (isPosted)
        {
            using var reader = new StreamReader(request.InputStream, request.ContentEncoding);
            reply = await reader.ReadToEndAsync().ConfigureAwait(false);
        }
        else
        {
            reply = request.Url.Query.TrimStart('?');
        }

        Dictionary<string, string> pairs = BrowserReply.Parse(reply);
        if (isPosted && !IsForThisPage(pairs))
        {
            response.StatusCode = (int)HttpStatusCode.NotFound;
            response.Close();
            return null;
        }

        // The app has yet to trade the code for tokens and fetch the profile, and says there whether that worked.
        bool hasCompleted = !pairs.ContainsKey("error") && (!expected.CarriesCode || pairs.ContainsKey("code"));
        response.ContentType = "text/html; charset=utf-8";
        try
        {
            response.Close(Encoding.UTF8.GetBytes(Page(hasCompleted ? HandedBack : "The sign-in did not complete")), willBlock: true);
        }
        catch (Exception error) when (error is HttpListenerException or IOException)
        {
            // The browser went away; its reply has arrived all the same.
        }

        return reply;
    }

    // A reply that names another provider may carry a code that a page of that provider has obtained for this state.
    private bool IsForThisPage(Dictionary<string, string> pairs) =>
        pairs.TryGetValue("state", out string? state) && WebUtility.UrlDecode(state) == expected.State
        && (!pairs.TryGetValue("iss", out string? issuer) || WebUtility.UrlDecode(issuer) == expected.Issuer);

    // The empty icon keeps the browser from asking for one, which the next listener would take for its reply.
    private string Page(string heading) => $"""
        <!doctype html>
        <html lang="en">
        <head><meta charset="utf-8"><title>{AppRun.ProductName}</title><link rel="icon" href="data:,"></head>
        <body style="margin: 20vh 24px; background: #0b1437; color: #f4f7ff; font: 20px Lato, sans-serif; text-align: center">
        <h1>{heading}</h1>
        <p><b>You may now close this window.</b></p>
        <p>The browser will move on to our web site in 5 seconds.</p>
        <script>setTimeout(() => location = "{_publicSite.AbsoluteUri}", 5000)</script>
        </body>
        </html>
        """;
}
