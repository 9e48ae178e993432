/*
 * Builds the friends tab and the rows for its pools. Fragment lays out a search bar, the scroll
 * list below it and three notices, then attaches a FriendsFragment that gets these parts, the two
 * pop-ups, and FriendRow, RequestRow and SearchRow as templates. Each row method takes a panel
 * with picture and name from UserPanel, adds its own controls and wraps the result with Row, which
 * gives the common height and leaves it inactive until UserRow.Show turns it on.
 */
namespace Corvel;

/// <summary>The friends tab and its three kinds of row.</summary>
public static class FriendsLayout
{
    private const float RowHeight = 128;
    private const float ButtonSize = 88;
    /// <summary>
    /// The picture is 112 wide and pinned 16 from the left, so it ends at 128. Text starts 24
    /// further on, at 152. Change this together with the sizes in UserPanel.
    /// </summary>
    private const float NameIndent = 152;

    /// <summary>Inactive; it takes its width from a stretching column.</summary>
    public static FriendElement FriendRow()
    {
        var remove = new IconButton("remove", Icons.Trash, style: AccountTheme.Remove with { Face = new PanelStyle(SdkTheme.Danger, 24) });
        Panel user = UserPanel(AccountTheme.UserRow, out Picture avatar, out Label name)
            .Containing(new Picture(Icons.Back).Tinted(SdkTheme.Muted).Sized(48).Pin(Anchor.Right, 32).PassThrough());

        // Inset, so that no red shows around the corners of the panel that covers it.
        Element row = Row("friend", remove.DockRight(132, offset: 2, inset: 2), user).Clipped(24);
        // The panel is passed to Row after the button, as the upper layer, and again as UserPanel,
        // so that the component knows which element covers the button.
        return row.Attach(new FriendElement { AvatarImage = avatar, NameText = name, RemoveFriendButton = remove, UserPanel = user });
    }

    internal static FriendsFragment Fragment(AddFriendPopup addPopup, RemoveFriendPopup removePopup)
    {
        var field = new CustomInputField("search");
        field.Placeholder.Add(new Localize("Friends/Search"));
        // Sits inside the field at its right end and starts inactive. SearchUsers turns it on
        // together with the cancel button once a text is long enough to search for.
        field.Add(new IconButton("clear", Icons.Close, style: SdkTheme.Secondary with { Face = new PanelStyle(Palette.Edge, PanelStyle.Round) })
            .Sized(72).Pin(Anchor.Right, 12).Inactive().As(out IconButton clear));

        // The search bar starts at 32 and is 96 high, so it ends at 128. The list begins at 152,
        // which leaves a gap of 24; a higher bar needs a larger top for the list.
        Element panel = new Element("FriendsFragment")
        {
            new Row(gap: 24)
            {
                new Picture(Icons.Search).Sized(64).As(out Picture glass),
                field.High(96).Flexible(),
                SdkPieces.Button("cancel search", "UI/Cancel", SdkTheme.Secondary).High(ButtonSize).Inactive().As(out TextButton cancel),
            }.DockTop(96, offset: 32, inset: 32),
            new ScrollView("list", new Column(gap: 16, align: Anchor.Top, padding: new Insets(Bottom: 28), stretch: true))
                .Fill(left: 32, top: 152, right: 32, bottom: 4).As(out ScrollView list),
            AccountTheme.Notice("no friends", "art/space/alien", "Friends/Empty").At(0, -56).As(out Column noFriends),
            AccountTheme.Notice("no results", "art/space/ringed-planet", "Friends/No results").At(0, -56).As(out Column noResults),
            LoadFailed(out TextButton retry).At(0, -56).As(out Column failed),
        }.Fill().Inactive();

        // Comes after the tree, because the out variables are set while the tree is built. The
        // parts are required properties, so one that is forgotten here stops the build.
        return panel.Attach(new FriendsFragment
        {
            List = list,
            NoFriendsPanel = noFriends,
            NoResultsPanel = noResults,
            LoadFailedPanel = failed,
            RetryButton = retry,
            SearchField = field,
            MagnifyingGlassImage = glass,
            SearchFieldClearButton = clear,
            CancelButton = cancel,
            FriendElementTemplate = new(FriendRow),
            FriendRequestElementTemplate = new(RequestRow),
            SearchUserElementTemplate = new(SearchRow),
            AddFriendPopup = addPopup,
            RemoveFriendPopup = removePopup,
        });
    }

    /// <summary>Says, in the SDK's language, that the friends could not be loaded, with a button that tries again. It starts hidden.</summary>
    public static Column LoadFailed(out TextButton retry) => LoadFailed("friends failed", "Friends/Failed", out retry, out _);

    /// <summary>Says what could not be loaded, with a button that tries again. It starts hidden.</summary>
    /// <param name="words">Tells another list's failure in the same place.</param>
    public static Column LoadFailed(string name, string term, out TextButton retry, out Localize words)
    {
        Column notice = AccountTheme.Notice(name, SdkArt.Warning, term, height: 240);
        // Relies on the notice holding exactly one Label with exactly one Localize; Single throws
        // otherwise. The search runs before the button is added, so that it meets only the
        // notice's own text.
        words = notice.Descendants().OfType<Label>().Single().Components.OfType<Localize>().Single();
        notice.Add(SdkPieces.Button("try again", "UI/Try again", SdkTheme.Primary).Sized(480, ButtonSize).As(out retry));
        return notice;
    }

    private static FriendRequestElement RequestRow()
    {
        Panel user = UserPanel(AccountTheme.RequestRow, out Picture avatar, out Label name).Containing(
            SdkPieces.Text("Friends/Request", AccountTheme.RequestNote).Fitted().Fill(left: NameIndent, top: 76, right: 280, bottom: 12),
            RowButton("accept", Icons.Check, AccountTheme.Confirm, fromRight: 136).As(out IconButton yes),
            RowButton("reject", Icons.Close, AccountTheme.Remove, fromRight: 24).As(out IconButton no));
        // Places the name anew to make room for the note. In a row of 128 the name's box runs from
        // 12 to 80 and the note's from 76 to 116. The right margin of 280 clears both buttons,
        // which end 224 from the edge.
        name.Fill(left: NameIndent, top: 12, right: 280, bottom: 48);
        return Row("request", user)
            .Attach(new FriendRequestElement { AvatarImage = avatar, NameText = name, YesButton = yes, NoButton = no });
    }

    private static SearchUserElement SearchRow()
    {
        // The add button and the sent note share the right end of the row, so only one may show at
        // a time. SearchUserElement.SetSent sees to that.
        Panel user = UserPanel(AccountTheme.UserRow, out Picture avatar, out Label name).Containing(
            RowButton("add", Icons.Plus, SdkTheme.Primary, fromRight: 24).As(out IconButton add),
            new Row(gap: 16)
            {
                SdkPieces.Text("Friends/Sent", SdkTheme.Note with { Colour = Palette.Green }),
                new Picture(Icons.Check).Tinted(Palette.Green).Sized(56),
            }.Pin(Anchor.Right, 40).As(out Row sent));
        return Row("hit", user).Attach(new SearchUserElement { AvatarImage = avatar, NameText = name, AddButton = add, SentNote = sent });
    }

    private static Element Row(string name, params IEnumerable<Element> layers) => new Element(name) { layers }.High(RowHeight).Inactive();

    private static Panel UserPanel(PanelStyle style, out Picture avatar, out Label name) => new Panel(style)
    {
        AccountTheme.Avatar(112, out avatar).Pin(Anchor.Left, 16),
        (name = new Label("", AccountTheme.UserName) { Wraps = false }.Named("name").Fitted().Fill(left: NameIndent, top: 8, right: 520, bottom: 8)),
    }.Named("user").Fill();

    /// <summary>
    /// The value of fromRight must allow for the neighbour: a button at 24 takes up 24 to 112, so
    /// the next one at 136 leaves a gap of 24.
    /// </summary>
    private static IconButton RowButton(string name, Artwork icon, ButtonStyle style, float fromRight) =>
        new IconButton(name, icon, style: style).Sized(ButtonSize).Pin(Anchor.Right, fromRight, 4);
}
