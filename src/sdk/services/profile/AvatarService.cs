namespace Corvel;

/// <summary>The names are part of the avatar service's addresses.</summary>
public enum AvatarImageType
{
    Head,
    BigHead,
    Large,
}

public interface IAvatarService
{
    /// <summary>The pictures in the order of the ids; fails as soon as one fails.</summary>
    Promise<IReadOnlyList<Texture>> FetchAvatarBatch(IEnumerable<string> userIds, AvatarImageType type);

    Promise<Texture> FetchAvatar(string userId, AvatarImageType type);
}

/// <summary>Fetches any user's picture.</summary>
public sealed class AvatarService(INetworkManager networkManager, ConfigurationManager configurationManager) : IAvatarService
{
    private string Endpoint => configurationManager.applicationConfiguration.TextAt("endpoints", "avatarservice")
        ?? throw new ConfigurationParsingException("Application configuration missing avatarservice endpoint");

    public Promise<IReadOnlyList<Texture>> FetchAvatarBatch(IEnumerable<string> userIds, AvatarImageType type) =>
        Promise.All(userIds.Select(userId => FetchAvatar(userId, type)));

    public Promise<Texture> FetchAvatar(string userId, AvatarImageType type) =>
        Requests.Attempt(() => networkManager.HTTPService.GetTexture(new Uri($"{Endpoint}api/v3/avatar/{Requests.Segment(userId)}/{type}")))
            .Then(response => response.Data as Texture ?? throw new InvalidDataException("Data from avatar service was null"));
}
