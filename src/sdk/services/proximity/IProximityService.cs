namespace Corvel;

/// <summary>Connects two users who meet in person: one shows a token as a QR picture, the other has it verified.</summary>
public interface IProximityService
{
    /// <param name="cancel">Ends the request as an aborted one.</param>
    Promise<TokenModel> GetToken(CancellationToken cancel = default);

    Promise<Texture> GetQrCode(string token, CancellationToken cancel = default);

    Promise VerifyToken(string token);

    /// <summary>Resolves once somebody has verified the token.</summary>
    Promise GetStatus(string token, CancellationToken cancel = default);

    /// <param name="nextBatch">Null for the first page.</param>
    Promise<ProximityConnectionListModel> GetConnections(string? nextBatch = null);

    Promise DeleteConnection(string connectionId);

    bool IsTokenExpired(CoreNetworkException ex);

    bool IsAlreadyFriend(CoreNetworkException ex);
}
