using System.Net;
using System.Net.Sockets;

namespace Corvel;

/// <summary>Sign-in on a desktop: the default browser shows the page and posts the reply to a listener on this computer.</summary>
public sealed class EditorTOVOIDService(SignInContext context, EditorLoginSettings editorLoginSettings, AsyncProcessor asyncProcessor)
    : TOVOIDService(context)
{
    private TimedSequence? _waiting;

    protected override string ResponseMode => "form_post";

    protected override string GetRedirectUri() => editorLoginSettings.supportedPorts.FindIndex(IsFree) is var index and >= 0
        ? $"http://127.0.0.1:{editorLoginSettings.supportedPorts[index]}"
        : throw new TOVOIDAuthenticationException("All supported ports in use");

    protected override void PerformBrowserAction(string url, string returnAddress, ExpectedReply expected, Action<string> ended) =>
        _waiting = asyncProcessor.Run(AwaitReply(url, returnAddress, expected, ended));

    protected override void StopWaiting() => _waiting?.Stop();

    private static bool IsFree(int port)
    {
        using var probe = new TcpClient(AddressFamily.InterNetwork);
        try
        {
            probe.Connect(IPAddress.Loopback, port);
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    // However the sequence ends, also with the app, the listener gives up its port.
    private IEnumerable<Wait> AwaitReply(string url, string returnAddress, ExpectedReply expected, Action<string> ended)
    {
        var listener = new ReplyListener(expected);
        using (listener)
        {
            // Listening comes first: a provider that knows the user answers at once.
            if (listener.Start(returnAddress))
            {
                bool? opened = null;
                Links.Open(url, taken => opened = taken);
                yield return Wait.Until(() => listener.Reply is not null || opened == false);
            }
        }

        _waiting = null;
        ended(listener.Reply ?? "");
    }
}
