using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

internal static class FriendsExampleLayout
{
    public static SceneObject[] Build()
    {
        Panel list = List(out Column rows, FriendsLayout.LoadFailed(out TextButton retry).As(out Column failed));
        InputField search = Field("search", "Type a nickname").Inactive();
        var example = new FriendsExample { RowTemplate = new(Item), FriendItemsParent = rows, SearchField = search, LoadFailedPanel = failed };
        retry.Clicked.Bind(example.TryAgain);
        search.Add(new IconButton("find", Icons.Search, example.SearchForFriend, SdkTheme.Primary).Sized(72).Pin(Anchor.Right, 16, 4));
        search.Submitted.Bind(_ => example.SearchForFriend());

        Column content = new Column(gap: 32, stretch: true)
        {
            Line(
                Button("Friends", Icons.Friends, example.OnFriendsSelected),
                Button("Requests", Icons.Star, example.OnRequestsSelected),
                Button("Search", Icons.Search, example.OnSearchSelected),
                Button("Avatars", Icons.User, example.PopulateAvatars, SampleTheme.Primary)),
            search,
            list.Flexible(),
        }.Fill();

        return [Page("FriendsExample", "Friends", "art/space/alien", "Sign in on the page that opens, then choose a list.", content).With(example)];
    }

    private static DemoFriendItem Item()
    {
        Panel row = UserRow("user", out Picture avatar, out Label name);
        DemoFriendItem item = row.Attach(new DemoFriendItem
        {
            FriendButtons = Buttons(row, Button("Remove", Icons.Trash, style: SampleTheme.Remove).As(out TextButton remove)),
            RequestButtons = Buttons(
                row,
                Button("Accept", Icons.Check, style: SampleTheme.Confirm).As(out TextButton accept),
                Button("Reject", Icons.Close, style: SampleTheme.Remove).As(out TextButton reject)),
            SearchButtons = Buttons(row, Button("Request", Icons.Plus, style: SampleTheme.Primary).As(out TextButton request)),
            AvatarImage = avatar,
            UserName = name,
        });
        remove.Clicked.Bind(item.OnRemove);
        accept.Clicked.Bind(item.OnAccept);
        reject.Clicked.Bind(item.OnReject);
        request.Clicked.Bind(item.OnRequest);
        return item;
    }

    private static Row Buttons(Panel row, params IEnumerable<TextButton> buttons)
    {
        Row group = new Row(gap: 16) { buttons.Select(button => button.High(80)) }.Pin(Anchor.Right, 24, 4);
        row.Add(group);
        return group;
    }
}
