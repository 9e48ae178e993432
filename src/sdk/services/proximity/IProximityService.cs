namespace Corvel;

/// <summary>Connects two users who meet in person: one shows a token as a QR picture, the other has it verified.</summary>
public interface IProximityService
{
    Promise<TokenModel> GetToken();

    Promise<Texture> GetQrCode(string token);

    Promise VerifyToken(string token);

    /// <summary>Resolves once somebody has verified the token.</summary>
    Promise GetStatus(string token);

    /// <param name="nextBatch">Null for the first page.</param>
    Promise<ProximityConnectionListModel> GetConnections(string? nextBatch = null);

    Promise DeleteConnection(string connectionId);

    bool IsTokenExpired(CoreNetworkException ex);

    bool IsAlreadyFriend(CoreNetworkException ex);
}
