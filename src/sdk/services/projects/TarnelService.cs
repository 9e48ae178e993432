/*
 * Sends project requests and turns the replies into models, or into null, false or the empty text
 * on failure. Uploads and updates meet in SendArchive, which has ProjectArchive filter and encode
 * the archive, checks its length and posts the JSON body that the caller's delegate builds around
 * it. The folder variants go through SendFolder first, which packs a temporary archive and hands
 * it to the matching archive method. No state is kept between calls.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvel;

/// <summary>The client of the project-sharing service.</summary>
public sealed class TarnelService(INetworkManager networkManager, ConfigurationManager configurationManager) : ITarnelService
{
    /// <summary>Characters of Base64.</summary>
    public const int MAX_ARCCHIVE_SIZE = 1048576;

    /// <summary>
    /// Read on each access, so a changed setting applies to the next request. The setting must end
    /// in a slash, because the path is appended as it is.
    /// </summary>
    private static string BaseEndpoint => ServiceSettings.Current.ProjectSharing + "api/v1/code/";

    private string Experience => configurationManager.LowerCaseExperience();

    public Promise<ProjectsListModel?> GetMyProjectList() => GetList("list");

    public Promise<ProjectsListModel?> GetProjectsSharedWithMe() => GetList("shared-with-me");

    /// <summary>
    /// The archive is named after the folder, so "/work/Robot" is sent with "Robot.tnl" as its
    /// originalFileName.
    /// </summary>
    public Promise<ProjectModel?> UploadFolderAsTNLFile(string folderPath, string category, string buildName, string ID, string projectName) =>
        SendFolder(
            folderPath, "Upload folder as TNL file exception : ", archive => UploadProject(archive, category, buildName, ID, projectName));

    public Promise<ProjectModel?> UploadProject(string archivePath, string category, string buildName, string ID, string projectName) =>
        SendArchive(archivePath, file => new JObject
        {
            ["originalFileName"] = Path.GetFileName(archivePath),
            ["file"] = file,
            ["projectName"] = projectName,
            ["buildName"] = buildName,
            ["category"] = category,
            ["appGeneratedId"] = ID,
            ["experience"] = Experience,
        });

    public Promise<ProjectModel?> UpdateProjectWithFolder(
        string folderPath, string category, string buildName, string projectCodeId, bool updateOriginalFileName, string projectName) =>
        SendFolder(
            folderPath,
            "Update with folder exception : ",
            archive => UpdateProject(archive, category, buildName, projectCodeId, updateOriginalFileName, projectName));

    public Promise<ProjectModel?> UpdateProject(
        string archivePath, string category, string buildName, string projectCodeId, bool updateOriginalFileName, string projectName) =>
        SendArchive(archivePath, file =>
        {
            var body = new JObject
            {
                ["file"] = file,
                ["projectName"] = projectName,
                ["projectCodeId"] = projectCodeId,
                ["buildName"] = buildName,
                ["category"] = category,
                ["experience"] = Experience,
            };
            // Without the flag the key is absent from the body, not null.
            if (updateOriginalFileName)
            {
                body.AddFirst(new JProperty("originalFileName", Path.GetFileName(archivePath)));
            }

            return body;
        });

    public Promise<bool> DeleteProject(string projectID) => Requests
        .Attempt(() => networkManager.DeleteAsUser($"{BaseEndpoint}{Requests.Segment(projectID)}?experience={Experience}", Requests.AcceptJson()))
        .Succeeded();

    /// <summary>
    /// SaveProject keeps only the last part of the sent name: "a/Robot.tnl" saved to "/saves" gives
    /// "/saves/Robot.tnl". A failed request, a failed write, a name without ".tnl" and missing data
    /// give the same empty text, so callers cannot tell them apart.
    /// </summary>
    public Promise<string> DownloadProject(string projectCodeID, string archiveSavePath) =>
        Requests.Attempt(() => Get($"{Requests.Segment(projectCodeID)}/download?experience={Experience}"))
            .Then(response => ProjectArchive.SaveProject(response.Read<DownloadProjectResponse>().data, archiveSavePath))
            .Catch(_ => "");

    public Promise<bool> UpdatePermissions(string projectCodeID, string[]? friendsToAdd, string[]? friendsToRemove)
    {
        // A null or empty list adds no key; with neither list filled, the body holds just the
        // experience.
        var body = new JObject { ["experience"] = Experience };
        if (friendsToAdd is { Length: > 0 })
        {
            body["addFriends"] = JArray.FromObject(friendsToAdd);
        }

        if (friendsToRemove is { Length: > 0 })
        {
            body["removeFriends"] = JArray.FromObject(friendsToRemove);
        }

        return Requests.Attempt(() => Post($"{Requests.Segment(projectCodeID)}/permissions", body)).Succeeded();
    }

    public Promise<FriendShareListModel?> GetSharedWith(string projectCodeID, string numberOfFriends, string? nextPage)
    {
        // The key comes from the nextKey of the page before. With key "a b" and size 20 the query
        // is "lastKey=a%20b&size=20"; without a key it is "size=20", which asks for the first
        // page. A caller must therefore stop at an empty nextKey, or it starts over.
        string page = string.IsNullOrEmpty(nextPage) ? "" : $"lastKey={Uri.EscapeDataString(nextPage)}&";
        return Requests
            .Attempt(() => Get($"{Requests.Segment(projectCodeID)}/shared-with?{page}size={Uri.EscapeDataString(numberOfFriends)}"))
            .Then(response => response.Read<FriendShareListModel>())
            .OrNull(error => FailureWords.Report("The project's friends could not be listed", error));
    }

    private static Promise<ProjectModel?> SendFolder(string folderPath, string failure, Func<string, Promise<ProjectModel?>> send)
    {
        // Runs before there is a promise, so a packing failure is thrown straight at the caller
        // and does not pass through the Catch below.
        string archivePath = ProjectArchive.CreateTNLFile(folderPath);
        // The Catch turns a rejection, including the one for a too large archive, into a log line
        // and null. The Finally comes last because the archive must exist until the send has
        // settled.
        return send(archivePath)
            .Catch(error =>
            {
                DebugLog.Error(failure + error.Message);
                return (ProjectModel?)null;
            })
            .Finally(() => File.Delete(archivePath));
    }

    /// <summary>
    /// A null from PrepareProjectForSending has already been logged there, so it is passed on
    /// without a request. The limit applies to the encoded, filtered copy and not to the file on
    /// disk: 1048576 characters of Base64 carry 1048576 / 4 * 3 = 786432 bytes, and exactly that
    /// length still passes. The body is built only after this check.
    /// </summary>
    private Promise<ProjectModel?> SendArchive(string archivePath, Func<string, JObject> describe) =>
        ProjectArchive.PrepareProjectForSending(archivePath) switch
        {
            null => Promise.Resolved<ProjectModel?>(null),
            { Length: > MAX_ARCCHIVE_SIZE } => Promise<ProjectModel?>.Rejected(new InvalidOperationException("File is too large.")),
            var file => Post("upload", describe(file)).Then(response => response.Read<UploadProjectResponse>().data!).OrNull(),
        };

    private Promise<ProjectsListModel?> GetList(string list) =>
        Get($"{list}?experience={Experience}").Then(response => response.Read<ProjectsListModel>()).OrNull();

    private Promise<HTTPResponse> Get(string pathAndQuery) => networkManager.GetAsUser(BaseEndpoint + pathAndQuery, Requests.AcceptJson());

    private Promise<HTTPResponse> Post(string path, JObject body) =>
        networkManager.PostAsUser(BaseEndpoint + path, Requests.AcceptJson(), body.ToString(Formatting.None));
}
