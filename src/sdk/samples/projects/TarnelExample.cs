/*
 * Sends project requests for the id that was last copied from the input field. Two helpers carry
 * the work: List handles replies that hold projects, and Report handles actions that end in a
 * success line or null. Both start the request inside Account.WhenSignedIn and treat a null reply
 * as a failure reported by the service, while a rejection goes to LogError. The sharing actions of
 * this class use Report and the same _id.
 */
namespace Tovo.Example;

/// <summary>Lists, downloads, deletes and shares projects. Every result goes to the log.</summary>
public sealed partial class TarnelExample : Component
{
    private const string NoList = "The project list could not be loaded.";

    /// <summary>
    /// Starts empty, not null, so that its length can be tested before anything has been typed.
    /// </summary>
    private string _id = "";

    public required InputField InputField { get; init; }

    /// <summary>
    /// Looked up on each use and not kept, so TovoRoot has to be available whenever an action runs.
    /// </summary>
    private static ITarnelService Service => TovoRoot.Require().tarnelService;

    private static ITOVOIDService Account => TovoRoot.Require().tovoidService;

    public void InputFieldChanged() => _id = InputField.Text;

    public void GetMyProjects()
    {
        // The wording is chosen when the button is pressed, before List goes through sign-in. A
        // user who was not yet signed in at that moment gets the short summary.
        Func<ProjectModel, string> describe = Account.IsAuthenticated
            ? project => $"Original file name : {project.OriginalFileName}      {Summary(project)}      Project category : {project.Category}"
                + $"      Project buildName : {project.BuildName}      User ID : {project.UserID}"
            : project => Summary(project);
        List(Service.GetMyProjectList, ("project", "projects"), describe, NoList);
    }

    /// <summary>
    /// The last argument is also settled at the press: a user who is signed in by then gets the
    /// plain failure text, others get it inside a banner.
    /// </summary>
    public void GetProjectsSharedWithMe() => List(
        Service.GetProjectsSharedWithMe,
        ("project shared with you", "projects shared with you"),
        project => Summary(project, padding: " "),
        Account.IsAuthenticated ? NoList : Banner(NoList));

    /// <summary>
    /// The id is read when Report runs the lambda, after sign-in, and not at the press. An empty
    /// path counts as failure and becomes null.
    /// </summary>
    public void DownloadProject() => Report(
        "Download", () => Service.DownloadProject(_id, DataFolder).Then(path => path.Length > 0 ? $"Downloaded project at {path}" : null));

    public void Delete() => Report("Delete", () => Service.DeleteProject(_id).Then(deleted => deleted ? "The project was deleted" : null));

    // Uploading needs an app's own project files, so the sample leaves these actions empty.
    public void UploadFolder()
    {
    }

    public void UploadArchive()
    {
    }

    public void UpdateProjectWithFolder()
    {
    }

    public void UpdateProject()
    {
    }

    private static string Banner(string text) => $"<==================== {text} ====================>";

    private static string Summary(ProjectModel project, string padding = "") =>
        $"Project ID : {project.ID}{padding}      Display name : {project.DisplayName}      Project Server ID : {project.ServerID}";

    /// <param name="kind">Names one project, and more or none.</param>
    private static void List(
        Func<Promise<ProjectsListModel?>> request, (string One, string Many) kind, Func<ProjectModel, string> describe, string noReply)
    {
        // The request comes as a delegate so that nothing is sent before WhenSignedIn runs this
        // callback.
        Account.WhenSignedIn(() => request().Done(Write, LogError), LogLoginFailed);

        void Write(ProjectsListModel? list)
        {
            // A null list is a failure, but a list whose data is null is a valid reply: it counts
            // as 0 and prints no project lines.
            if (list is null)
            {
                DebugLog.Error(noReply);
                return;
            }

            DebugLog.Info(Banner($"You have {Count(list.data?.Count ?? 0, kind.One, kind.Many)}"));
            list.data?.ForEach(project => DebugLog.Info(describe(project)));
        }
    }

    /// <param name="action">Names the action in the failure line.</param>
    /// <param name="request">Resolves with the success line, or with null when the service reported a failure; a rejection says why.</param>
    private static void Report(string action, Func<Promise<string?>> request)
    {
        Account.WhenSignedIn(() => request().Done(Write, LogError), LogLoginFailed);

        void Write(string? success)
        {
            // Null carries no reason, so the line names only the action, as in "Delete failed!",
            // and suggests checking the id. A rejection does not come through here.
            if (success is null)
            {
                DebugLog.Error(Banner($"{action} failed! Check if you have entered the correct project ID"));
            }
            else
            {
                DebugLog.Info(Banner(success));
            }
        }
    }
}
