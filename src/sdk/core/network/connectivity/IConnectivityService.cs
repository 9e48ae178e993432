namespace TOVO.Core.Network.Connectivity;

public delegate void ConnectivityChangedEventHandler(bool isConnected);

public interface IConnectivityService
{
    event ConnectivityChangedEventHandler? ConnectivityChanged;

    bool IsConnected { get; }

    /// <summary>Probes the network. The promise never rejects.</summary>
    Promise<bool> CheckConnectivity();
}
