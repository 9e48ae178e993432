namespace Farwind.Demo.Service;

internal sealed record Album(
    string UserId, string Title = "", string Tag = "", string Description = "", byte[]? Image = null, bool IsFinished = false);

/// <summary>The gallery: an album is created, described, given its picture and finished, one request at a time.</summary>
internal sealed class GalleryRoutes(Database database)
{
    /// <summary>The titles of the catalogue's tags, by id.</summary>
    public static readonly IReadOnlyDictionary<string, string> Tags = new Dictionary<string, string>
    {
        ["7b1f3c20-5d84-4a96-b0e7-2c9a41d6f813"] = "Space",
        ["c48e9a17-20b3-4f5d-8d61-e5037b92a4c6"] = "Games",
    };

    private readonly Table<Album> _albums = database.Table<Album>();

    public void Map(IEndpointRouteBuilder routes)
    {
        RouteGroupBuilder gallery = routes.MapGroup("/gallery/api/v1/albums");
        gallery.MapPost("/", Create);
        gallery.MapPost(
            "/{id}/title", (Caller caller, string id, Wording title) => Change(caller, id, album => album with { Title = title.Text }));
        gallery.MapPost(
            "/{id}/catalog-tag", (Caller caller, string id, Tagging tag) => Change(caller, id, album => album with { Tag = tag.Tag }));
        gallery.MapPost("/{id}/description", (Caller caller, string id, Wording description) =>
            Change(caller, id, album => album with { Description = description.Text }));
        gallery.MapPost("/{id}/image", AddImage);
        gallery.MapPost("/{id}/finish", (Caller caller, string id) =>
            Change(caller, id, album => album.Image is null ? null : album with { IsFinished = true }));
    }

    private IResult Create(Caller caller)
    {
        string id = Guid.NewGuid().ToString();
        _albums.Put(id, new Album(caller.Id));
        return Results.Json(id);
    }

    private async Task<IResult> AddImage(Caller caller, string id, HttpRequest request)
    {
        if ((await request.Form()).Files["file"] is not { Length: > 0 } file)
        {
            return Results.BadRequest();
        }

        using var image = new MemoryStream();
        await file.CopyToAsync(image);
        return Change(caller, id, album => album with { Image = image.ToArray() });
    }

    /// <param name="change">Gives null to refuse the step.</param>
    private IResult Change(Caller caller, string id, Func<Album, Album?> change) => database.Exclusively(() =>
    {
        if (_albums.Find(id) is not { } album || album.UserId != caller.Id)
        {
            return Results.NotFound();
        }

        if (album.IsFinished || change(album) is not { } changed)
        {
            return Results.Conflict();
        }

        _albums.Put(id, changed);
        return Results.NoContent();
    });

    internal sealed record Wording(string Text);

    internal sealed record Tagging(string Tag);
}
