using System.Globalization;

namespace Farwind.Demo.Service;

/// <summary>What a project list tells about a project. Times are seconds since 1970.</summary>
internal sealed record ProjectInfo(
    string Id, string Name, string AppGeneratedId, string UserId, string Category, string BuildName, string OriginalFileName,
    long CreatedAt, long UpdatedAt);

internal sealed record Project(ProjectInfo Info, string Experience, byte[] File, string[] SharedWith);

/// <summary>Project sharing. Owners may do anything with a project; the friends that they name may download it.</summary>
internal sealed class ProjectRoutes(Database database)
{
    private readonly Table<Project> _projects = database.Table<Project>();

    public void Map(IEndpointRouteBuilder routes)
    {
        RouteGroupBuilder code = routes.MapGroup("/projects/api/v1/code");
        code.MapGet("/list", (Caller caller, string experience) => List(experience, project => project.Info.UserId == caller.Id));
        code.MapGet(
            "/shared-with-me", (Caller caller, string experience) => List(experience, project => project.SharedWith.Contains(caller.Id)));
        code.MapPost("/upload", (Caller caller, Upload upload) => database.Exclusively(() => Store(caller, upload)));
        code.MapGet("/{id}/download", Download);
        code.MapGet("/{id}/shared-with", ListReaders);
        code.MapPost(
            "/{id}/permissions", (Caller caller, string id, Permissions change) => database.Exclusively(() => Share(caller, id, change)));
        code.MapDelete("/{id}", (Caller caller, string id) =>
            Owned(caller, id) is not null && _projects.Take(id) is not null ? Results.NoContent() : Results.NotFound());
    }

    private Project? Owned(Caller caller, string id) =>
        _projects.Find(id) is { } project && project.Info.UserId == caller.Id ? project : null;

    private IResult List(string experience, Func<Project, bool> isListed) =>
        Results.Json(new
        {
            data = _projects.All().Where(project => project.Experience == experience && isListed(project)).Select(project => project.Info),
        });

    private IResult Store(Caller caller, Upload upload)
    {
        Project? earlier = upload.ProjectCodeId is null ? null : Owned(caller, upload.ProjectCodeId);
        if (upload.ProjectCodeId is not null && earlier is null)
        {
            return Results.NotFound();
        }

        if (upload.File.Length == 0 || (upload.OriginalFileName ?? earlier?.Info.OriginalFileName) is not { } fileName)
        {
            return Results.BadRequest();
        }

        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var info = new ProjectInfo(
            earlier?.Info.Id ?? Guid.NewGuid()
                .ToString(), upload.ProjectName, earlier?.Info.AppGeneratedId ?? upload.AppGeneratedId, caller.Id,
            upload.Category, upload.BuildName, fileName, earlier?.Info.CreatedAt ?? now, now);
        _projects.Put(info.Id, new Project(info, upload.Experience, upload.File, earlier?.SharedWith ?? []));
        return Results.Json(new { data = info });
    }

    private IResult Download(Caller caller, string id) =>
        _projects.Find(id) is { } project && (project.Info.UserId == caller.Id || project.SharedWith.Contains(caller.Id))
            ? Results.Json(new { data = new { project.Info.OriginalFileName, file = new { data = project.File }, contentType = "application/zip" } })
            : Results.NotFound();

    private IResult ListReaders(Caller caller, string id, int size, int? lastKey)
    {
        if (Owned(caller, id) is not { } project)
        {
            return Results.NotFound();
        }

        int first = lastKey ?? 0;
        return Results.Json(new
        {
            data = project.SharedWith.Skip(first).Take(size)
                .Select(userId => new { status = "Shared", displayName = database.Table<Account>().Find(userId)?.Nickname, userId }),
            nextKey = size > 0 && first < project.SharedWith.Length - size ? (first + size).ToString(CultureInfo.InvariantCulture) : null,
        });
    }

    private IResult Share(Caller caller, string id, Permissions change)
    {
        if (Owned(caller, id) is not { } project)
        {
            return Results.NotFound();
        }

        if (!new Friendships(database).FriendsOf(caller.Id).IsSupersetOf(change.AddFriends ?? []))
        {
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        }

        _projects.Put(
            id, project with { SharedWith = [.. project.SharedWith.Union(change.AddFriends ?? []).Except(change.RemoveFriends ?? [])] });
        return Results.NoContent();
    }

    internal sealed record Upload(
        byte[] File, string ProjectName, string BuildName, string Category, string Experience,
        string? OriginalFileName = null, string AppGeneratedId = "", string? ProjectCodeId = null);

    internal sealed record Permissions(string[]? AddFriends = null, string[]? RemoveFriends = null);
}
