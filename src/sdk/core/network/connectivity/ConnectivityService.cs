namespace TOVO.Core.Network.Connectivity;

/// <summary>Tells whether the network is there from whether the maker's web site answers. It starts out hopeful.</summary>
public sealed class ConnectivityService : IConnectivityService
{
    private readonly IHTTPService _httpService;

    public ConnectivityService(IHTTPService httpService)
    {
        _httpService = httpService;
        Initialize();
    }

    public event ConnectivityChangedEventHandler? ConnectivityChanged;

    public bool IsConnected { get; private set; } = true;

    public void Initialize() => CheckConnectivity().Done();

    public Promise<bool> CheckConnectivity()
    {
        DebugLog.Debug("Checking connectivity");
        return _httpService.Head(new Uri(MakerSite.Address)).Then(_ => true).Catch(IsAnswerOfTheSite).Then(Record);
    }

    /// <summary>A refusal of this caller, such as a 401, comes over a network that works; a server error says the site is down.</summary>
    private static bool IsAnswerOfTheSite(Exception error) => error is CoreNetworkException { Response.Status: >= 400 and < 500 };

    private bool Record(bool connected)
    {
        if (connected != IsConnected)
        {
            IsConnected = connected;
            ConnectivityChanged?.Invoke(connected);
        }

        return connected;
    }
}
