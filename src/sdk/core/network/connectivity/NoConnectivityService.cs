namespace TOVO.Core.Network.Connectivity;

/// <summary>Connectivity in offline mode: never connected, never changing.</summary>
public sealed class NoConnectivityService : IConnectivityService
{
    public event ConnectivityChangedEventHandler? ConnectivityChanged
    {
        add { }
        remove { }
    }

    public bool IsConnected => false;

    public Promise<bool> CheckConnectivity() => Promise.Resolved(false);
}
