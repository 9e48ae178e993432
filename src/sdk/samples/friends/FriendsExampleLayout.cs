/*
 * Builds the friends sample page: a search field, a card with the list, a line of tabs and a
 * template for the rows, all wired to one FriendsExample component. Build makes the elements
 * first, hands them to the component, and binds the clicks last, because the handlers are methods
 * of the component. Item is the factory that the row template is given; it makes a row and the
 * DemoFriendItem attached to it, with Buttons and FriendNote adding what stands at the row's right
 * edge.
 */
using static Tovo.Example.DemoFriendItem;
using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

internal static class FriendsExampleLayout
{
    public static SceneObject[] Build()
    {
        Column failed = FriendsLayout.LoadFailed("friends failed", "Friends/Failed", out TextButton retry, out Localize words);
        Panel list = List(out Column rows, failed);
        // Starts inactive, and nothing in this class activates it; the component holds it as
        // SearchField.
        InputField search = Field("search", "Type a nickname").Inactive();
        Label note = SdkPieces.Text("Friends/Sign in first", SampleTheme.Note);
        var example = new FriendsExample
        {
            Note = note,
            RowTemplate = new(Item),
            FriendItemsParent = rows,
            SearchField = search,
            LoadFailedPanel = failed,
            LoadFailedWords = words,
            ListCard = list,
        };
        retry.Clicked.Bind(example.TryAgain);
        // Added only now because its handler needs the component. Submitting the field runs the
        // same search as this button.
        search.Add(new IconButton("find", Icons.Search, example.SearchForFriend, SdkTheme.Primary).Sized(72).Pin(Anchor.Right, 16, 4));
        search.Submitted.Bind(_ => example.SearchForFriend());

        (DemoFriendType Type, TextButton Button)[] tabs =
        [
            (DemoFriendType.Friends, Tab("Friends", "Friends/Title", Icons.Friends, example.OnFriendsSelected)),
            (DemoFriendType.Requests, Tab("Requests", "Friends/Requests", Icons.Star, example.OnRequestsSelected)),
            (DemoFriendType.Search, Tab("Search", "Friends/Search tab", Icons.Search, example.OnSearchSelected)),
        ];
        // Restyles all three tabs at each choice, so the one chosen before loses its mark. When
        // Requests is chosen, Friends and Search go back to the plain button style. The avatars
        // button is not in the array, so it keeps its own style.
        example.Chosen += chosen => Array.ForEach(tabs, tab => tab.Button.Style = tab.Type == chosen ? SampleTheme.Chosen : SampleTheme.Button);

        Column content = new Column(gap: 32, stretch: true)
        {
            Line([.. tabs.Select(tab => tab.Button), Tab("Avatars", "Friends/Avatars", Icons.User, example.PopulateAvatars, SampleTheme.Primary)]),
            search,
            list.Flexible(),
        }.Fill();

        return [TranslatedPage("FriendsExample", "Friends/Title", "art/space/alien", note, content).With(example)];
    }

    /// <summary>Named in English, whatever it says.</summary>
    private static TextButton Tab(string name, string term, Artwork icon, Action clicked, ButtonStyle? style = null)
    {
        TextButton button = TranslatedButton(name, term, icon, style);
        button.Clicked.Bind(clicked);
        return button;
    }

    /// <summary>
    /// Each call makes a separate row with its own buttons and handlers, so rows share no state
    /// through this method.
    /// </summary>
    private static DemoFriendItem Item()
    {
        Panel row = UserRow("user", out Picture avatar, out Label name);
        // The three button groups and the note are all pinned to the right of the same row, so
        // they would overlap if more than one were active.
        DemoFriendItem item = row.Attach(new DemoFriendItem
        {
            FriendButtons = Buttons(row, Button("Remove", Icons.Trash, style: SampleTheme.Remove).As(out TextButton remove)),
            RequestButtons = Buttons(
                row,
                Button("Accept", Icons.Check, style: SampleTheme.Confirm).As(out TextButton accept),
                Button("Reject", Icons.Close, style: SampleTheme.Remove).As(out TextButton reject)),
            SearchButtons = Buttons(row, Button("Request", Icons.Plus, style: SampleTheme.Primary).As(out TextButton request)),
            FriendNote = FriendNote(row),
            AvatarImage = avatar,
            UserName = name,
        });
        // The clicks are bound after the item exists, while the item itself needs the finished
        // button groups; this order satisfies both.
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

    private static Row FriendNote(Panel row)
    {
        Row note = new Row(gap: 16)
        {
            SdkPieces.Text("Friends/Already friends", SampleTheme.FriendNote).Named("already friends"),
            new Picture(Icons.Check).Tinted(SampleTheme.FriendNote.Colour).Sized(56),
        }.Pin(Anchor.Right, 40);
        row.Add(note);
        return note;
    }
}
