using Newtonsoft.Json;

namespace Corvel;

/// <summary>The short-lived token that one user shows and another scans.</summary>
public sealed class TokenModel
{
    public string token = "";

    [JsonProperty("expires")]
    public double expireDate;

    public override string ToString() => FormattableString.Invariant($"token = {token} expireDate = {expireDate}");
}

public sealed class ProximityConnectionListModel
{
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<ProximityConnectionModel> Friends { get; init; } = [];

    /// <summary>The key of the next page; null on the last.</summary>
    public string? NextBatch { get; init; }
}

public sealed class ProximityConnectionModel : FriendModel
{
    public bool ProximityConnected { get; init; }

    public string ProximityConnectionId { get; init; } = "";
}
