using Farwind.Platform.Network;

namespace Farwind.Platform.Archives;

/// <summary>
/// Fetches an archive through the cache, decoding it off the frame thread. The request is sent only when the cache does not hold
/// that version, or holds it damaged.
/// </summary>
public sealed class ArchiveDownload : Operation
{
    private readonly ArchiveCache _cache = ArchiveCache.Current;
    private readonly HttpCall _request;
    private readonly ArchiveKey _key;

    public ArchiveDownload(HttpCall request, ArchiveKey key)
    {
        (_request, _key) = (request, key);
        if (_cache.Contains(key))
        {
            BackgroundWork.Run(() => Task.Run(() => _cache.Open(key)), read => OnCacheRead(read.Result));
        }
        else
        {
            Download();
        }
    }

    /// <summary>Null unless an archive arrived and decoded.</summary>
    public AssetArchive? Archive { get; private set; }

    private void OnCacheRead(AssetArchive? archive)
    {
        if (archive is null)
        {
            Download();
        }
        else
        {
            Finish(archive);
        }
    }

    private void Download() => _request.Send().WhenDone(() =>
    {
        if (_request.Status == 200)
        {
            BackgroundWork.Run(() => Task.Run(() => _cache.Add(_key, _request.Bytes)), added => Finish(added.Result));
        }
        else
        {
            Complete();
        }
    });

    private void Finish(AssetArchive? archive)
    {
        Archive = archive;
        Complete();
    }
}
