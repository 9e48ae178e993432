using System.Net;
using System.Text;

namespace Corvel;

/// <summary>Waits on a loopback port for the browser's one request, and answers it with a closing page.</summary>
internal sealed class ReplyListener : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Uri _publicSite = ReservedHost.Map(new Uri(MakerSite.Address));
    private volatile string? _reply;

    /// <summary>The request's body; null until it has been answered, and empty when there was none.</summary>
    public string? Reply => _reply;

    /// <returns>False when the port has been taken meanwhile.</returns>
    public bool Start(string returnAddress)
    {
        DebugLog.Info("Starting server");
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
        string body = "";
        BackgroundWork? answering = null;
        try
        {
            HttpListenerContext context = await _listener.GetContextAsync().ConfigureAwait(false);
            answering = BackgroundWork.Begin();
            using var reader = new StreamReader(context.Request.InputStream, context.Request.ContentEncoding);
            body = await reader.ReadToEndAsync().ConfigureAwait(false);

            bool hasFailed = BrowserReply.Parse(body).ContainsKey("error") || context.Request.QueryString["error"] is not null;
            context.Response.ContentType = "text/html; charset=utf-8";
            context.Response.KeepAlive = false;
            context.Response.Close(
                Encoding.UTF8.GetBytes(Page(hasFailed ? "The sign-in did not complete" : "User now authorized")), willBlock: true);
        }
        catch (Exception error) when (error is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The listener was stopped, or the browser went away. The flow goes on with what has arrived.
        }
        finally
        {
            _reply = body;
            answering?.Finish();
        }
    }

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
