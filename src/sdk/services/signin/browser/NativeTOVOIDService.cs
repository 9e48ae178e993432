/*
 * Opens the sign-in page in the phone's browser and waits for the link that brings the app back. A
 * reply or a closed view, both events of the async processor, ends up in _reply; a sequence polls
 * that field and passes it to the caller's callback. StopWaiting abandons the wait and drops both
 * subscriptions.
 */
namespace Corvel;

/// <summary>Sign-in on a phone: the reply comes back as a link into the app, which the system hands to the async processor.</summary>
public sealed class NativeTOVOIDService : TOVOIDService
{
    private readonly SignInContext _context;
    private readonly AsyncProcessor _asyncProcessor;
    private TimedSequence? _waiting;
    private string? _reply;

    public NativeTOVOIDService(SignInContext context, AsyncProcessor asyncProcessor)
        : base(context)
    {
        _context = context;
        _asyncProcessor = asyncProcessor;
    }

    protected override string ResponseMode => "query";

    protected override string GetRedirectUri() =>
        $"{_context.Settings.urlSchemePrefixIdentifier}{_context.Configuration.applicationConfiguration.Experience}://authresponse";

    // Any app can open the app's address; the flow tells a stray reply by its state.
    protected override void PerformBrowserAction(string url, string returnAddress, ExpectedReply expected, Action<string> ended)
    {
        _asyncProcessor.OnAuthEvent += OnAuthReply;
        _asyncProcessor.OnViewClosedEvent += OnAuthViewClosed;
        _asyncProcessor.OpenNativeBrowserView();
        // Cleared before the page opens: a reply left from the last page would end the new wait at
        // once, and clearing it later could wipe out a failure that the callback has already
        // noted.
        _reply = null;
        WebBrowser.Open(url, opened =>
        {
            if (!opened)
            {
                OnAuthViewClosed();
            }
        });

        _waiting = _asyncProcessor.Run(AwaitReply(ended));
    }

    protected override void StopWaiting()
    {
        _waiting?.Stop();
        Unsubscribe();
    }

    private IEnumerable<Wait> AwaitReply(Action<string> ended)
    {
        yield return Wait.Until(() => _reply is not null);
        // Forgotten before the callback runs, so that a StopWaiting from within it does not stop
        // the sequence that is running it.
        _waiting = null;
        ended(_reply!);
    }

    private void OnAuthReply(string reply)
    {
        Unsubscribe();
        WebBrowser.DismissNativeView();
        _reply = reply;
    }

    private void OnAuthViewClosed()
    {
        DebugLog.Debug("OnAuthViewClosed");
        Unsubscribe();
        // Empty but not null, so the wait ends here too.
        _reply = "";
    }

    private void Unsubscribe()
    {
        _asyncProcessor.OnAuthEvent -= OnAuthReply;
        _asyncProcessor.OnViewClosedEvent -= OnAuthViewClosed;
    }
}
