namespace Corvel;

/// <summary>The catalogue tags that the app may attach to a picture.</summary>
public sealed class GalleryTags
{
    public List<GalleryTag> galleryTags = [];

    public string? GetGuidByIndex(int index) => galleryTags.ElementAtOrDefault(index)?.guid;

    public string? GetGuidByTag(string tag) => galleryTags.Find(entry => entry.tag == tag)?.guid;

    /// <param name="guid">The tag's id in the catalogue.</param>
    /// <param name="tag">A readable name.</param>
    public sealed record GalleryTag(string guid, string tag);
}
