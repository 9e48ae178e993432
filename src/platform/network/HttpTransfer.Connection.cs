using System.Net.Sockets;

namespace Farwind.Platform.Network;

/// <summary>
/// Making a connection, timed on the network's clock: the socket, and for HTTPS the handshake after it. However large the answer, a
/// connection that is not made within its time will not be.
/// </summary>
internal sealed partial class HttpTransfer
{
    private const int ConnectSeconds = 10;

    private static readonly HttpRequestOptionsKey<HttpTransfer> s_transferKey = new("Farwind.Transfer");
    private static readonly HttpRequestOptionsKey<Connecting> s_connectingKey = new("Farwind.Connecting");

    private volatile bool _missedConnection;

    /// <summary>
    /// Opens the socket for a connection that a request asked for, and cuts it should its time be up before <see cref="Connected"/>.
    /// The client lets each request ask for one connection at most, so one request's options hold the limit of one connection.
    /// </summary>
    private static async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        HttpRequestOptions options = context.InitialRequestMessage.Options;
        options.TryGetValue(s_transferKey, out HttpTransfer? transfer);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        var connecting = new Connecting(socket, transfer);
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            if (!((IDictionary<string, object?>)options).TryAdd(s_connectingKey.Key, connecting))
            {
                // Nothing could tell when this one's handshake ends: the request's own limit has to do.
                connecting.Dispose();
            }

            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            connecting.Dispose();
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Called once a connection is made, its handshake done, before any request goes over it.</summary>
    private static ValueTask<Stream> Connected(SocketsHttpPlaintextStreamFilterContext context, CancellationToken cancel)
    {
        var options = (IDictionary<string, object?>)context.InitialRequestMessage.Options;
        if (options.Remove(s_connectingKey.Key, out object? pending))
        {
            ((Connecting)pending!).Dispose();
        }

        return ValueTask.FromResult(context.PlaintextStream);
    }

    private void MissConnection()
    {
        _missedConnection = true;
        overdue();
    }

    /// <summary>The limit of one connection that is being made.</summary>
    private sealed class Connecting : IDisposable
    {
        private readonly CancellationTokenSource _limit = new(TimeSpan.FromSeconds(ConnectSeconds), NetworkClock.Time);
        private readonly CancellationTokenRegistration _cut;

        public Connecting(Socket socket, HttpTransfer? transfer) => _cut = _limit.Token.Register(() =>
        {
            transfer?.MissConnection();

            // The connection attempt, and the request that waits for it, fail on the closed socket.
            socket.Dispose();
        });

        /// <summary>Ends the limit; when its cut is already under way, once that has ended.</summary>
        public void Dispose()
        {
            _cut.Dispose();
            _limit.Dispose();
        }
    }
}
