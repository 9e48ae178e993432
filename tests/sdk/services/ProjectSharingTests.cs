/*
 * Exercises the project service against the demo service: packing a folder for upload, sharing and
 * downloading the result, and turning away files and replies that cannot be used. The host starts
 * signed in as Nova, and later SignIn calls change the user that the same service property acts
 * for. Uploads and downloads both go through the "work" folder, so listing its files shows whether
 * an archive was written or left behind.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Farwind.Demo.Service;

namespace Farwind.Sdk.Tests;

public sealed class ProjectSharingTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Open().SignIn(DemoUsers.Nova);

    private ITarnelService Projects => _host.Root.tarnelService;

    private string Work => Path.Combine(_host.DataFolder, "work");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OnlyTheJsonOfAFolderTravelsAndOnlyToTheFriendsThatItIsSharedWith()
    {
        // The folder's name becomes the archive's name, "proj.tnl". Of the three files just
        // a/model.json is packed: the extension is compared by case, so LOUD.JSON stays behind
        // like the picture.
        string folder = Folder(("a/model.json", "{}"), ("a/picture.png", "png"), ("LOUD.JSON", "{}"));
        ProjectModel project = _host.Await(Projects.UploadFolderAsTNLFile(folder, "space", "build", "mine", "Rocket"))!;
        Assert.Equal(("mine", "Rocket", "proj.tnl"), (project.ID, project.DisplayName, project.OriginalFileName));
        // GetFiles does not look into subfolders, so the source folder does not count, while a
        // leftover archive would.
        Assert.Empty(Directory.GetFiles(Work));
        Assert.Equal("Renamed", _host.Await(Projects.UpdateProjectWithFolder(folder, "space", "build", project.ServerID, false, "Renamed"))!.DisplayName);
        Assert.True(_host.Await(Projects.UpdatePermissions(project.ServerID, [DemoUsers.Comet.Id], null)));
        Assert.Equal("Comet", Assert.Single(_host.Await(Projects.GetSharedWith(project.ServerID, "10", ""))!.data!).DisplayName);

        Assert.Equal("", _host.SignIn(DemoUsers.Luna).Await(Projects.DownloadProject(project.ServerID, Work)));

        Assert.Equal("Renamed", Assert.Single(_host.SignIn(DemoUsers.Comet).Await(Projects.GetProjectsSharedWithMe())!.data!).DisplayName);
        // Comet is still the current user here and may read but not delete. The download that
        // follows also shows that the refused deletion left the project in place.
        Assert.False(_host.Await(Projects.DeleteProject(project.ServerID)));
        using ZipArchive archive = ZipFile.OpenRead(_host.Await(Projects.DownloadProject(project.ServerID, Work)));
        Assert.Equal("a/model.json", Assert.Single(archive.Entries).FullName);
    }

    [Theory]
    [InlineData("moon-base.tnl", "moon-base.tnl")]
    [InlineData("../../out.tnl", "out.tnl")]
    [InlineData(@"..\\out.tnl", "out.tnl")]
    [InlineData("settings.db", null)]
    public void ADownloadIsWrittenOnlyAsAnArchiveInTheGivenFolder(string servedName, string? savedName)
    {
        Directory.CreateDirectory(Work);
        // The name is put into the JSON as it stands, so the two backslashes of the third case are
        // one escaped backslash to the reader.
        _host.Service.Faults.Answer("/download", $$"""{"data":{"originalFileName":"{{servedName}}","file":{"data":[1,2]} } }""");

        string path = _host.Await(Projects.DownloadProject(DemoUsers.NovasProjectId, Work));

        Assert.Equal(savedName is null ? "" : $"{Work}/{savedName}", path);
        Assert.Equal(savedName is null ? [] : [[1, 2]], Directory.GetFiles(Work).Select(File.ReadAllBytes));
    }

    [Fact]
    public void AnArchiveThatIsUnreadableOrTooLargeIsNotSent()
    {
        // Base64 text of random bytes cannot be compressed below the size of those bytes, so the
        // finished archive still exceeds the limit.
        string folder = Folder(("noise.json", Convert.ToBase64String(RandomNumberGenerator.GetBytes(TarnelService.MAX_ARCCHIVE_SIZE))));
        _host.AllowError("Update with folder exception : File is too large.");
        _host.AllowError("The project could not be packed for sending.");

        Assert.Null(_host.Await(Projects.UpdateProjectWithFolder(folder, "space", "build", DemoUsers.NovasProjectId, true, "Big")));
        // Here the JSON file itself is passed as the archive, which fails as unreadable and not
        // for its size.
        Assert.Null(_host.Await(Projects.UpdateProject(Path.Combine(folder, "noise.json"), "space", "build", DemoUsers.NovasProjectId, true, "Bad")));

        Assert.True(_host.HasLogged("File is too large."));
        Assert.Empty(_host.Service.Requests.To("/upload"));
        Assert.Empty(Directory.GetFiles(Work));
    }

    [Theory]
    [InlineData("86400", true)]
    [InlineData("1e15", false)]
    public void ATimeThatIsNoDateFailsTheCallRatherThanItsReader(string seconds, bool readable)
    {
        _host.Service.Faults.Answer("/code/list", $$"""{"data":[{"id":"7","createdAt":{{seconds}}}]}""");

        // A failed call gives null, which the operators below carry into both values. 86400
        // seconds are one day after 1 January 1970, while 1e15 lies beyond the last year that
        // DateTime can hold.
        ProjectModel? project = _host.Await(Projects.GetMyProjectList())?.data![0];

        Assert.Equal(readable ? ("7", $"{new DateTime(1970, 1, 2)}") : (null, null), (project?.ServerID, project?.CreationDate));
    }

    private string Folder(params (string Name, string Text)[] files)
    {
        string folder = Path.Combine(Work, "proj");
        Array.ForEach(files, file => AtomicFile.WriteAllText(Path.Combine(folder, file.Name), file.Text));
        return folder;
    }
}
