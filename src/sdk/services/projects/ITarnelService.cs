namespace Corvel;

/// <summary>
/// Stores projects, which are folders of JSON files, and shares them with friends. A failed call resolves with null, false or the
/// empty text; only an archive that is too large rejects.
/// </summary>
public interface ITarnelService
{
    Promise<ProjectsListModel?> GetMyProjectList();

    Promise<ProjectsListModel?> GetProjectsSharedWithMe();

    /// <summary>Packs the folder into a ".tnl" archive beside it, which is deleted afterwards. Throws when it cannot be packed.</summary>
    Promise<ProjectModel?> UploadFolderAsTNLFile(string folderPath, string category, string buildName, string ID, string projectName);

    Promise<ProjectModel?> UploadProject(string archivePath, string category, string buildName, string ID, string projectName);

    /// <inheritdoc cref="UploadFolderAsTNLFile"/>
    Promise<ProjectModel?> UpdateProjectWithFolder(
        string folderPath, string category, string buildName, string projectCodeId, bool updateOriginalFileName, string projectName);

    Promise<ProjectModel?> UpdateProject(
        string archivePath, string category, string buildName, string projectCodeId, bool updateOriginalFileName, string projectName);

    Promise<bool> DeleteProject(string projectID);

    /// <returns>The path of the saved archive, which is not unpacked.</returns>
    Promise<string> DownloadProject(string projectCodeID, string archiveSavePath);

    Promise<bool> UpdatePermissions(string projectCodeID, string[]? friendsToAdd, string[]? friendsToRemove);

    Promise<FriendShareListModel?> GetSharedWith(string projectCodeID, string numberOfFriends, string? nextPage);
}
