using Farwind.Platform.Archives;
using Farwind.Platform.Graphics;

namespace Farwind.Platform.Network;

/// <summary>How a transfer ended. Status 0 means that no complete answer arrived.</summary>
internal sealed record HttpAnswer(int Status, byte[] Body)
{
    public const string Aborted = "Request aborted";

    public static HttpAnswer None { get; } = new(0, []);

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public string? Error { get; init; }

    public Texture? Picture { get; init; }

    public AssetArchive? Archive { get; init; }

    /// <summary>Why the body could not be written to its file; the download itself may have been sound.</summary>
    public IOException? SaveError { get; init; }

    public static HttpAnswer Failure(string error) => None with { Error = error };

    public HttpAnswer WithPicture() => Status is < 200 or >= 300 ? this
        : Texture.Decode(Body) is { } picture ? this with { Picture = picture }
        : this with { Error = "The answer is not a picture" };
}
