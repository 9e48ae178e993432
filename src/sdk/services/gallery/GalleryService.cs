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
    private static string Albums => ServiceSettings.Current.Gallery + "api/v1/albums";

    public void UploadPicture(string albumName, string? albumTag, string? albumDescription, byte[] imageBytes, Action<bool>? onCompleteCallback) =>
        CreateNewAlbum()
            .Then(album => Post($"{album}/title", new { Text = albumName })
                .Then(_ => TagAlbum(album, albumTag))
                .Then(() => SetAlbumDescription(album, albumDescription))
                .Then(() => AddPicture(album, imageBytes))
                .Then(_ => Post($"{album}/finish", new { })))
            .Succeeded()
            .Done(succeeded => onCompleteCallback?.Invoke(succeeded));

    /// <returns>The album's address.</returns>
    private Promise<string> CreateNewAlbum()
    {
        ApplicationConfiguration app = configurationManager.applicationConfiguration;
        return Post(Albums, new { Requests.Culture, Experiences = new[] { app.Experience }, SystemTags = new[] { app.Name }, ContextUrl = "" })
            .Then(response => $"{Albums}/{response.Text.Replace("\"", "")}");
    }

    private Promise TagAlbum(string album, string? tag)
    {
        if (string.IsNullOrEmpty(tag))
        {
            return Promise.Resolved();
        }

        string body = Requests.ToJson(new { Tag = tag });
        DebugLog.Info(body);
        return networkManager.PostAsUser($"{album}/catalog-tag", Requests.JsonHeaders(), body).IgnoreBody();
    }

    private Promise SetAlbumDescription(string album, string? description) =>
        string.IsNullOrEmpty(description) ? Promise.Resolved() : Post($"{album}/description", new { Text = description }).IgnoreBody();

    private Promise<HTTPResponse> AddPicture(string album, byte[] imageBytes)
    {
        HttpForm form = new HttpForm().AddFile("file", imageBytes, "file.dat");
        return networkManager.HTTPService.Post(
            new Uri($"{album}/image"), null, form, null, GenerateHeaders(form.ContentType), authenticate: true, Requests.UserLevel);
    }

    private Promise<HTTPResponse> Post(string address, object body) =>
        networkManager.PostAsUser(address, GenerateHeaders(Requests.JsonType), Requests.ToJson(body));

    private Dictionary<string, string> GenerateHeaders(string contentType) =>
        Requests.JsonHeaders(contentType).With("csrfToken", session.AccessToken);
}
