/*
 * Picks both services from one flag at construction, so they agree on being online or offline for
 * the manager's whole life.
 */
namespace TOVO.Core.Network;

public interface INetworkManager
{
    IHTTPService HTTPService { get; }

    IConnectivityService ConnectivityService { get; }
}

/// <summary>Builds the online or the offline network services, once.</summary>
public sealed class NetworkManager : INetworkManager
{
    public NetworkManager(bool offline)
    {
        HTTPService = offline ? new OfflineHTTPService() : new HTTPService(new HTTPCache());
        // HTTPService must be set before this, as ConnectivityService sends its first probe from
        // its constructor.
        ConnectivityService = offline ? new NoConnectivityService() : new ConnectivityService(HTTPService);
    }

    public IHTTPService HTTPService { get; }

    public IConnectivityService ConnectivityService { get; }
}
