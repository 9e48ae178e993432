using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Corvel;

public sealed class ProjectsListModel
{
    public List<ProjectModel>? data;
}

/// <summary>A stored project.</summary>
public sealed class ProjectModel
{
    [JsonProperty("name")]
    public string DisplayName = "";

    /// <summary>The id that the app gave the project.</summary>
    [JsonProperty("appGeneratedId")]
    public string ID = "";

    /// <summary>The id by which the service knows the project.</summary>
    [JsonProperty("ID")]
    public string ServerID = "";

    public string UserID = "";
    public string Category = "";
    public string BuildName = "";
    public string OriginalFileName = "";

    /// <summary>Seconds since 1970, like <see cref="UpdatedAt"/>.</summary>
    public double CreatedAt;

    public double UpdatedAt;

    public string CreationDate = "";
    public string ModificationDate = "";

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        (CreationDate, ModificationDate) = (Replies.DateText(CreatedAt), Replies.DateText(UpdatedAt));
}

/// <summary>One page of the friends that a project is shared with.</summary>
public sealed class FriendShareListModel
{
    public List<FriendShareModel>? data;

    /// <summary>Null or empty on the last page.</summary>
    public string? nextKey;
}

public sealed class FriendShareModel
{
    public string Status = "";
    public string DisplayName = "";
    public string UserId = "";
}

public readonly record struct UploadProjectResponse(ProjectModel? data);

public readonly record struct DownloadProjectResponse(DownloadProjectStruct data);

public readonly record struct DownloadProjectStruct(string? originalFileName, FileStruct file, string? contentType);

/// <param name="data">Sent as Base64 text or as an array of numbers.</param>
public readonly record struct FileStruct(byte[]? data, string? type);
