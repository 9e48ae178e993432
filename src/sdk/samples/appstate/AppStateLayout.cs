using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

internal static class AppStateLayout
{
    public static SceneObject[] Build()
    {
        var example = new AppStateExample
        {
            UploadButton = Button("Upload", Icons.Up, style: SampleTheme.Primary),
            DownloadButton = Button("Download", Icons.Down),
            FriendsButton = Button("All friends", Icons.Friends),
            SingleFriendButton = Button("First friend", Icons.User),
        };
        Column card = Card(
            1000,
            Caption("My test state"),
            Line(example.UploadButton, example.DownloadButton),
            Caption("My friends' test states"),
            Line(example.FriendsButton, example.SingleFriendButton));

        return [Page("AppStateExample", "App state", "art/space/earth", $"A state follows its user. {ConsoleNote}", card).With(example)];
    }
}
