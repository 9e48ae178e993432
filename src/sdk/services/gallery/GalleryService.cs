/*
 * Publishes a picture through a chain of requests: create an album, name it, tag and describe it
 * if asked, upload the image, then finish. Each step starts only when the one before has
 * succeeded, and passes on the album, whose id from the first reply is part of every later
 * address. The first failure skips the remaining steps, and the callback then gets false.
 */
namespace Corvel;

public interface IGalleryService
{
    /// <summary>Publishes a picture as a new album. An empty tag or description is left out.</summary>
    /// <param name="onCompleteCallback">Told, once, whether every step succeeded.</param>
    void UploadPicture(string albumName, string? albumTag, string? albumDescription, byte[] imageBytes, Action<bool>? onCompleteCallback);
}

/// <summary>The client of the gallery service. An upload that fails part-way is not undone.</summary>
public sealed class GalleryService(INetworkManager networkManager, ISession session, ConfigurationManager configurationManager) : IGalleryService
{
    /// <summary>
    /// No slash is added here, so the Gallery setting has to end with one.
    /// </summary>
    private static string Albums => ServiceSettings.Current.Gallery + "api/v1/albums";

    /// <summary>
    /// The finishing step is nested inside the upload step because the upload yields a response and
    /// not the album, which finishing still needs for its address.
    /// </summary>
    public void UploadPicture(string albumName, string? albumTag, string? albumDescription, byte[] imageBytes, Action<bool>? onCompleteCallback) =>
        CreateNewAlbum()
            .Then(album => NameAlbum(album, albumName))
            .Then(album => TagAlbum(album, albumTag))
            .Then(album => SetAlbumDescription(album, albumDescription))
            .Then(album => UploadPicture(album, imageBytes).Then(_ => FinalizePictureUpload(album)))
            .Succeeded()
            .Done(succeeded => onCompleteCallback?.Invoke(succeeded));

    private static string Step(CreateAlbumModel album, string name) => $"{Albums}/{album.AlbumId}/{name}";

    /// <summary>
    /// Returning the album makes the step that calls this yield the album for the next step, in
    /// place of the HTTP response. The tag and description setters work the same way.
    /// </summary>
    private static CreateAlbumModel UpdateAlbumName(CreateAlbumModel album, string name)
    {
        album.AlbumName = name;
        return album;
    }

    private static CreateAlbumModel UpdateAlbumTag(CreateAlbumModel album, string tag)
    {
        album.AlbumTag = tag;
        return album;
    }

    private static CreateAlbumModel UpdateAlbumDescripton(CreateAlbumModel album, string description)
    {
        album.AlbumDescription = description;
        return album;
    }

    private Promise<CreateAlbumModel> CreateNewAlbum()
    {
        ApplicationConfiguration app = configurationManager.applicationConfiguration;
        // The reply is the bare id, possibly in JSON quotes. They are stripped, so "abc" in quotes
        // becomes plain abc, because the id goes straight into the later addresses.
        return Post(Albums, new { Requests.Culture, Experiences = new[] { app.Experience }, SystemTags = new[] { app.Name }, ContextUrl = "" })
            .Then(response => new CreateAlbumModel(response.Text.Replace("\"", "")));
    }

    private Promise<CreateAlbumModel> NameAlbum(CreateAlbumModel album, string name) =>
        Post(Step(album, "title"), new { Text = name }).Then(_ => UpdateAlbumName(album, name));

    private Promise<CreateAlbumModel> TagAlbum(CreateAlbumModel album, string? tag)
    {
        // With nothing to send, the unchanged album is passed on at once and the chain continues
        // without a request.
        if (string.IsNullOrEmpty(tag))
        {
            return Promise.Resolved(album);
        }

        string body = Requests.ToJson(new { Tag = tag });
        DebugLog.Debug(body);
        return networkManager.PostAsUser(Step(album, "catalog-tag"), Requests.JsonHeaders(), body).Then(_ => UpdateAlbumTag(album, tag));
    }

    /// <summary>
    /// Skips the request for an empty text, as TagAlbum does, and otherwise records the description
    /// only after the service has taken it.
    /// </summary>
    private Promise<CreateAlbumModel> SetAlbumDescription(CreateAlbumModel album, string? description) => string.IsNullOrEmpty(description)
        ? Promise.Resolved(album)
        : Post(Step(album, "description"), new { Text = description }).Then(_ => UpdateAlbumDescripton(album, description));

    private Promise<HTTPResponse> UploadPicture(CreateAlbumModel album, byte[] imageBytes)
    {
        // The form is the body here, so the headers below take their content type from it and not
        // the JSON type that the other steps use.
        HttpForm form = new HttpForm().AddFile("file", imageBytes, "file.dat");
        return networkManager.HTTPService.Post(
            new Uri(Step(album, "image")), null, form, null, GenerateHeaders(form.ContentType), authenticate: true, Requests.UserLevel);
    }

    /// <summary>
    /// Must come after the image has been accepted. The address says it all, so the body is an
    /// empty JSON object.
    /// </summary>
    private Promise<HTTPResponse> FinalizePictureUpload(CreateAlbumModel album) => Post(Step(album, "finish"), new { });

    private Promise<HTTPResponse> Post(string address, object body) =>
        networkManager.PostAsUser(address, GenerateHeaders(Requests.JsonType), Requests.ToJson(body));

    /// <summary>
    /// The token is read for each request, so a later step sends the one that the session holds by
    /// then.
    /// </summary>
    private Dictionary<string, string> GenerateHeaders(string contentType) =>
        Requests.JsonHeaders(contentType).With("csrfToken", session.AccessToken);
}
