/*
 * Fetches pictures over HTTP and remembers those that arrive. A failure is not stored, so the next
 * call for that address tries again. The address is parsed inside the promise chain, so a
 * malformed one also ends as a logged null instead of an exception.
 */
namespace TOVO.Core.Utilities;

/// <summary>Downloaded pictures, kept by their address for the life of the app.</summary>
public sealed class SpriteCache
{
    /// <summary>
    /// Read once, at construction, so the root must be available by then.
    /// </summary>
    private readonly INetworkManager _networkManager = TovoRoot.Require().networkManager;
    private readonly Dictionary<string, Artwork> _spriteDict = [];

    /// <summary>Never rejects: a failure is logged and gives null.</summary>
    public Promise<Artwork?> GetCachedSprite(string url) => _spriteDict.TryGetValue(url, out Artwork? known)
        ? Promise.Resolved<Artwork?>(known)
        : Promise.Resolved()
            .Then(() => _networkManager.HTTPService.GetTexture(new Uri(url)))
            .Then<Artwork?>(response =>
                _spriteDict[url] = CreateSprite(response.Data as Texture ?? throw new InvalidDataException("The answer is not a picture")))
            .Catch(Artwork? (error) =>
            {
                FailureWords.Report("A picture could not be loaded", error, $"Failed to download texture from : {url}    Exception : {error.Message}");
                return null;
            });

    public Artwork CreateSprite(Texture texture) => Artwork.FromTexture(texture);
}
