namespace Corvel;

/// <summary>An album that an upload is building. A text is set once the service has accepted it.</summary>
public sealed class CreateAlbumModel(string albumId)
{
    public string AlbumId => albumId;

    public string? AlbumName { get; set; }

    public string? AlbumTag { get; set; }

    public string? AlbumDescription { get; set; }
}
