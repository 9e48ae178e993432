/*
 * Builds the project sharing page and wires its buttons to one TarnelExample. The example shares
 * just two controls with the layout: the field it reads the project id from and the label where it
 * shows the key of the next page. The outcomes themselves go to the log.
 */
using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

internal static class TarnelLayout
{
    public static SceneObject[] Build()
    {
        var example = new TarnelExample
        {
            InputField = Field("project id", "Project server id"),
            KeyText = new Label("", SampleTheme.Text).Named("next key").Fitted(),
        };
        // Keeps the example's id in step with the field. Without this binding the id would stay
        // empty, and Download, Delete and the sharing buttons would work on that empty id.
        example.InputField.Changed.Bind(_ => example.InputFieldChanged());

        // The key label takes the flexible space of its row, as its text comes from the service
        // and its length is not known here.
        Column card = Card(
            1340,
            Line(
                Button("My projects", Icons.List, example.GetMyProjects, SampleTheme.Primary),
                Button("Shared with me", Icons.Friends, example.GetProjectsSharedWithMe)),
            Caption("One project"),
            Line(example.InputField, Button("Download", Icons.Down, example.DownloadProject), Button("Delete", Icons.Trash, example.Delete)),
            Line(
                Button("Share", null, example.ShareWithFriends),
                Button("Unshare", null, example.UnShareWithFriends),
                Button("Shared with", null, example.GetSharedWith),
                Button("Next page", null, example.GetSharedWithNextPage)),
            new Row(gap: Gap) { new Label("Next-page key", SampleTheme.Note), example.KeyText.High(48).Flexible() },
            Caption("Left empty, for an app to fill in"),
            Line(
                Button("Upload folder", null, example.UploadFolder),
                Button("Upload file", null, example.UploadArchive),
                Button("Update folder", null, example.UpdateProjectWithFolder),
                Button("Update file", null, example.UpdateProject)));

        return [Page("TarnelExample", "Project sharing", "art/space/station", ConsoleNote, card).With(example)];
    }
}
